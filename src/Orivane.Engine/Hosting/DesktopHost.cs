using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Orivane.Engine;

/// <summary>
/// One raylib window titled "Orivane": the canvas fitted to the window's height, letterboxed at the sides.
/// The window belongs to the process (raylib has one); a host runs one runtime in it. <see cref="Run"/>
/// is the app's whole life; tests open the window once and drive hosts frame by frame with
/// <see cref="Start"/>, <see cref="Step"/> and <see cref="Stop"/>.
/// </summary>
public sealed class DesktopHost
{
    public const int CanvasWidth = 1080, CanvasHeight = 1920;

    static bool _windowOpen;

    public Runtime Runtime { get; }
    readonly Func<Runtime, IRenderer> _makeRenderer;
    IRenderer _renderer;
    readonly Stopwatch _clock = new();
    double _last;
    bool _started, _stopped;
    bool _pointerDown;
    bool _focused = true;
    int _appliedFps = -1;

    /// <summary>Frames to run before <see cref="Run"/> quits by itself (0: until the window closes).</summary>
    public int MaxFrames { get; set; }
    /// <summary>Called after each drawn frame with the frame number.</summary>
    public Action<DesktopHost, long> AfterFrame { get; set; }
    /// <summary>A fixed frame time in seconds instead of the real time since the last frame (scripted runs).</summary>
    public double? FixedFrameTime { get; set; }
    /// <summary>Whether frames wait for the target frame rate; scripted runs may go as fast as drawing allows.</summary>
    public bool Throttle { get; set; } = true;
    /// <summary>Frames drawn since <see cref="Start"/>.</summary>
    public long Frames { get; private set; }
    /// <summary>Seconds from the start of the process to the end of the first drawn frame (NaN before it).</summary>
    public double SecondsToFirstFrame { get; private set; } = double.NaN;

    public IRenderer Renderer => _renderer;
    public static bool WindowOpen => _windowOpen;

    public DesktopHost(Runtime runtime, Func<Runtime, IRenderer> makeRenderer)
    {
        Runtime = runtime;
        _makeRenderer = makeRenderer;
    }

    /// <summary>Exits with status 2 and one clear line when there is no display (raylib would abort the process).</summary>
    public static void RequireDisplay()
    {
        if (Display.Available()) return;
        Console.Error.WriteLine("Orivane needs a display: DISPLAY is not set or cannot be opened (run it on a desktop, or under xvfb-run).");
        Environment.Exit(2);
    }

    /// <summary>Opens the process's window, resizable, at the largest canvas-shaped size that fits the screen.</summary>
    public static void OpenWindow()
    {
        if (_windowOpen) return;
        RequireDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, "Orivane");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        FitToScreen();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _windowOpen = true;
    }

    /// <summary>Resizes the open window, as a user dragging its border would.</summary>
    public static void SetWindowSize(int width, int height)
    {
        if (_windowOpen) Raylib.SetWindowSize(width, height);
    }

    /// <summary>Raised just before the window (and its GL context) goes: what lives as long as the window lets go here.</summary>
    internal static event Action WindowClosing;

    public static void CloseWindow()
    {
        if (!_windowOpen) return;
        WindowClosing?.Invoke();
        _windowOpen = false;
        Raylib.CloseWindow();
    }

    static void FitToScreen()
    {
        var m = Raylib.GetCurrentMonitor();
        var mh = Raylib.GetMonitorHeight(m);
        var mw = Raylib.GetMonitorWidth(m);
        if (mh <= 0 || mw <= 0) return;
        var (w, h) = FittedWindowSize(mw, mh);
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
    }

    /// <summary>The window size for a screen: nine tenths of its height (or width, for a narrow screen), canvas-shaped.</summary>
    public static (int width, int height) FittedWindowSize(int screenWidth, int screenHeight)
    {
        var h = (int)(screenHeight * 0.9);
        var w = h * CanvasWidth / CanvasHeight;
        if (w > screenWidth * 0.9) { w = (int)(screenWidth * 0.9); h = w * CanvasHeight / CanvasWidth; }
        return (Math.Max(w, 1), Math.Max(h, 1));
    }

    /// <summary>The app's whole life: window, first scene, frames until the window closes or the app quits, orderly end.</summary>
    public void Run(int firstScene)
    {
        try
        {
            Start(firstScene);
            while (Step())
                if (MaxFrames > 0 && Frames >= MaxFrames) break;
            Stop();
        }
        finally
        {
            // After a crash nothing of the app runs again (no On_Quit, no save of a half-changed store).
            _stopped = true;
            _renderer?.Dispose();
            _renderer = null;
            CloseWindow();
        }
    }

    /// <summary>Opens the window if it is not open, makes the renderer and loads the first scene.</summary>
    public void Start(int firstScene)
    {
        if (_started) throw new InvalidOperationException("host already started");
        _started = true;
        OpenWindow();
        Runtime.Screen.RefreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        ReadWindowSize();
        _renderer = _makeRenderer(Runtime);
        _focused = Raylib.IsWindowFocused();
        Runtime.LoadSceneNow(firstScene);
        _clock.Restart();
        _last = 0;
    }

    /// <summary>One frame: input, the runtime's frame with drawing, the scene load. False once the window asks to close or the app quits.</summary>
    public bool Step()
    {
        if (!_started || _stopped) return false;
        if (Raylib.WindowShouldClose() || Runtime.QuitRequested) return false;
        ApplyFrameRate();
        ReadWindowSize();
        PollInput();
        var now = _clock.Elapsed.TotalSeconds;
        var dt = FixedFrameTime ?? now - _last;
        _last = now;
        Runtime.Frame(dt, DrawFrame);
        Frames++;
        if (Frames == 1) SecondsToFirstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        AfterFrame?.Invoke(this, Frames);
        return !Runtime.QuitRequested;
    }

    void DrawFrame()
    {
        Raylib.BeginDrawing();
        _renderer.Draw(Runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    /// <summary>The orderly end: every <c>On_Quit</c>, the store saved, the renderer's textures freed. The window stays open.</summary>
    public void Stop()
    {
        if (!_started || _stopped) return;
        _stopped = true;
        try { Runtime.Shutdown(); }
        finally
        {
            _renderer?.Dispose();
            _renderer = null;
        }
    }

    void ApplyFrameRate()
    {
        var target = Runtime.Screen.TargetFrameRate > 0 ? Runtime.Screen.TargetFrameRate : Runtime.Screen.RefreshRate;
        if (!Throttle) target = 0;
        if (target == _appliedFps) return;
        _appliedFps = target;
        Raylib.SetTargetFPS(target);
    }

    void ReadWindowSize()
    {
        Runtime.Screen.Width = Raylib.GetScreenWidth();
        Runtime.Screen.Height = Raylib.GetScreenHeight();
    }

    // ---- screenshots --------------------------------------------------------

    /// <summary>Draws the current state again (no time passes) and returns the window's pixels, opaque RGBA.</summary>
    public unsafe SKBitmap Capture()
    {
        if (_renderer == null) throw new InvalidOperationException("host not running");
        Raylib.BeginDrawing();
        _renderer.Draw(Runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var bmp = new SKBitmap(new SKImageInfo(img.Width, img.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
            Buffer.MemoryCopy(img.Data, (void*)bmp.GetPixels(), (long)img.Width * img.Height * 4, (long)img.Width * img.Height * 4);
            return bmp;
        }
        finally { Raylib.UnloadImage(img); }
    }

    /// <summary>Saves the current frame as a PNG file and returns its pixels.</summary>
    public SKBitmap SaveScreenshot(string path)
    {
        var bmp = Capture();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var image = SKImage.FromBitmap(bmp);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using (var f = File.Create(path)) data.SaveTo(f);
        return bmp;
    }

    // ---- placement and input ---------------------------------------------------

    /// <summary>The canvas's place in the window: scale, and the left and top offsets in pixels.</summary>
    public static (float scale, float left, float top) CanvasPlacement(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowHeight / (float)CanvasHeight, windowWidth / (float)CanvasWidth);
        var left = (windowWidth - CanvasWidth * scale) / 2;
        var top = (windowHeight - CanvasHeight * scale) / 2;
        return (scale, left, top);
    }

    public static Vector2 WindowToCanvas(Vector2 p, int windowWidth, int windowHeight)
    {
        var (scale, left, top) = CanvasPlacement(windowWidth, windowHeight);
        var x = (p.X - left) / scale - CanvasWidth / 2f;
        var y = CanvasHeight / 2f - (p.Y - top) / scale;
        return new Vector2(x, y);
    }

    public static Vector2 CanvasToWindow(Vector2 c, int windowWidth, int windowHeight)
    {
        var (scale, left, top) = CanvasPlacement(windowWidth, windowHeight);
        return new Vector2(left + (c.X + CanvasWidth / 2f) * scale, top + (CanvasHeight / 2f - c.Y) * scale);
    }

    /// <summary>A pointer press at a window pixel, as if the mouse had been pressed there; routed in the next frame.</summary>
    public void PointerDown(Vector2 window) => Runtime.Input.QueueDown(WindowToCanvas(window, Runtime.Screen.Width, Runtime.Screen.Height));
    public void PointerUp(Vector2 window) => Runtime.Input.QueueUp(WindowToCanvas(window, Runtime.Screen.Width, Runtime.Screen.Height));

    void PollInput()
    {
        var p = WindowToCanvas(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var focused = Raylib.IsWindowFocused();
        if (_focused && !focused && _pointerDown) { _pointerDown = false; Runtime.Input.QueueFocusLost(); }
        _focused = focused;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) { _pointerDown = true; Runtime.Input.QueueDown(p); }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && _pointerDown) { _pointerDown = false; Runtime.Input.QueueUp(p); }
    }
}

/// <summary>Draws the scene tree into the window each frame.</summary>
public interface IRenderer : IDisposable
{
    void Draw(Runtime runtime, int windowWidth, int windowHeight);
}

/// <summary>Clears to the night colour; what a window shows before anything is drawn in it.</summary>
public sealed class ClearRenderer : IRenderer
{
    public void Draw(Runtime runtime, int w, int h) => Raylib.ClearBackground(new Raylib_cs.Color(8, 6, 24, 255));
    public void Dispose() { }
}
