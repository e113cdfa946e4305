using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Orivane.Engine;

/// <summary>One raylib window titled "Orivane": the canvas fitted to the window's height, letterboxed at the sides.</summary>
public sealed class DesktopHost
{
    public const int CanvasWidth = 1080, CanvasHeight = 1920;

    public Runtime Runtime { get; }
    readonly Func<Runtime, IRenderer> _makeRenderer;
    IRenderer _renderer;
    bool _pointerDown;
    bool _focused = true;

    /// <summary>Frames to run before quitting by itself (0: until the window closes); for scripted runs.</summary>
    public int MaxFrames { get; set; }
    /// <summary>Called after each drawn frame with the frame number; screenshots hook in here.</summary>
    public Action<DesktopHost, long> AfterFrame { get; set; }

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

    public void Run(int firstScene)
    {
        RequireDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Orivane");
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToScreen();
        var monitor = Raylib.GetCurrentMonitor();
        Runtime.Screen.RefreshRate = Raylib.GetMonitorRefreshRate(monitor);
        Raylib.SetTargetFPS(Runtime.Screen.RefreshRate);
        _renderer = _makeRenderer(Runtime);

        Runtime.LoadSceneNow(firstScene);
        var sw = Stopwatch.StartNew();
        var last = sw.Elapsed.TotalSeconds;
        long frame = 0;
        var target = Runtime.Screen.TargetFrameRate;
        while (!Raylib.WindowShouldClose() && !Runtime.QuitRequested)
        {
            if (Runtime.Screen.TargetFrameRate != target)
            {
                target = Runtime.Screen.TargetFrameRate;
                Raylib.SetTargetFPS(target > 0 ? target : Runtime.Screen.RefreshRate);
            }
            Runtime.Screen.Width = Raylib.GetScreenWidth();
            Runtime.Screen.Height = Raylib.GetScreenHeight();
            PollInput();
            var now = sw.Elapsed.TotalSeconds;
            var dt = now - last;
            last = now;
            Runtime.Frame(dt, () =>
            {
                Raylib.BeginDrawing();
                _renderer.Draw(Runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Raylib.EndDrawing();
            });
            frame++;
            AfterFrame?.Invoke(this, frame);
            if (MaxFrames > 0 && frame >= MaxFrames) break;
        }
        Runtime.Shutdown();
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    void FitToScreen()
    {
        var m = Raylib.GetCurrentMonitor();
        var mh = Raylib.GetMonitorHeight(m);
        var mw = Raylib.GetMonitorWidth(m);
        if (mh <= 0 || mw <= 0) return;
        var h = (int)(mh * 0.9);
        var w = h * CanvasWidth / CanvasHeight;
        if (w > mw) { w = (int)(mw * 0.9); h = w * CanvasHeight / CanvasWidth; }
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
    }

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
