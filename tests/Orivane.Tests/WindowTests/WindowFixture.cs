using System.Numerics;
using Orivane.Engine;
using SkiaSharp;
using Xunit;

namespace Orivane.Tests.WindowTests;

/// <summary>Every test that uses the real window joins this collection: raylib has one window per process.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}

/// <summary>
/// Owns the process's window: opened at the first run, closed when the collection is done. Each test
/// runs its scenes in a <see cref="ScreenRun"/> of its own (a fresh runtime and renderer in the same window).
/// </summary>
public sealed class WindowFixture : IDisposable
{
    /// <summary>
    /// A runtime with recording kits, an in-memory store, a set clock and a seed, its scenes registered by
    /// <paramref name="register"/>, started at <paramref name="scene"/> in the window.
    /// </summary>
    public ScreenRun Run(Action<Runtime> register, int scene = 0, MemorySettingsStore store = null,
        DateTimeOffset? now = null, int seed = 12345, string language = "en")
    {
        Skip.IfNot(Display.Available(), "no display (run under xvfb-run)");
        return new ScreenRun(register, scene, store, now, seed, language);
    }

    public void Dispose() => DesktopHost.CloseWindow();
}

/// <summary>A scene on the real window, stepped frame by frame with a fixed frame time.</summary>
public sealed class ScreenRun : IDisposable
{
    public Runtime Runtime { get; }
    public DesktopHost Host { get; }
    public RaylibRenderer Renderer { get; private set; }
    public MemorySettingsStore Store { get; }
    public FixedClock Clock { get; }
    public RecordingLog Log { get; } = new();
    public FixedLocale Locale { get; }
    public float FrameTime { get; set; } = 1f / 60f;

    internal ScreenRun(Action<Runtime> register, int scene, MemorySettingsStore store, DateTimeOffset? now, int seed, string language)
    {
        Store = store ?? new MemorySettingsStore();
        Clock = new FixedClock(now ?? new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero));
        Runtime = new Runtime(Store, Clock, seed);
        Locale = new FixedLocale(language);
        Runtime.Kits.Log = Log;
        Runtime.Kits.Locale = Locale;
        // Every window run draws its labels as the app does, with the app's fonts.
        Text_Setup.Install(Runtime);
        register?.Invoke(Runtime);
        Host = new DesktopHost(Runtime, rt => Renderer = new RaylibRenderer())
        {
            FixedFrameTime = FrameTime,
            Throttle = false,
        };
        Host.Start(scene);
    }

    public int WindowWidth => Runtime.Screen.Width;
    public int WindowHeight => Runtime.Screen.Height;

    public void Step(int frames = 1)
    {
        Host.FixedFrameTime = FrameTime;
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            if (!Host.Step()) break;
        }
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the test holds; false if it did not within the time.</summary>
    public bool RunUntil(Func<bool> test, float maxSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (test()) return true;
            Step();
        }
        return test();
    }

    // ---- pointer, at window pixels as the mouse would give them ----------------

    public Vector2 WindowPoint(SceneObject o) => DesktopHost.CanvasToWindow(o.CanvasPosition, WindowWidth, WindowHeight);
    public void PointerDown(Vector2 window) => Host.PointerDown(window);
    public void PointerUp(Vector2 window) => Host.PointerUp(window);
    public void PointerDown(SceneObject o) => PointerDown(WindowPoint(o));
    public void PointerUp(SceneObject o) => PointerUp(WindowPoint(o));

    /// <summary>Press in one frame and release in the next, over the object's centre.</summary>
    public void Click(SceneObject o)
    {
        PointerDown(o); Step();
        PointerUp(o); Step();
    }

    public SceneObject Find(string name) => Runtime.FindByName(name);

    // ---- what is on the screen ----------------------------------------------------

    /// <summary>The object's rectangle (its size, through its whole transform) in window pixels, bounding box.</summary>
    public SKRectI WindowRect(SceneObject o, float growUnits = 0)
    {
        var m = o.LocalToCanvas;
        float hw = o.Size.X / 2 + growUnits, hh = o.Size.Y / 2 + growUnits;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in new[] { new Vector2(-hw, -hh), new Vector2(hw, -hh), new Vector2(hw, hh), new Vector2(-hw, hh) })
        {
            var w = DesktopHost.CanvasToWindow(Vector2.Transform(c, m), WindowWidth, WindowHeight);
            minX = MathF.Min(minX, w.X); maxX = MathF.Max(maxX, w.X);
            minY = MathF.Min(minY, w.Y); maxY = MathF.Max(maxY, w.Y);
        }
        return new SKRectI((int)MathF.Floor(minX), (int)MathF.Floor(minY), (int)MathF.Ceiling(maxX), (int)MathF.Ceiling(maxY));
    }

    /// <summary>Saves the current frame as artifacts/&lt;name&gt;.png at the repository root and returns its pixels.</summary>
    public SKBitmap Shot(string name) => Host.SaveScreenshot(Artifacts.PathOf(name + ".png"));

    public void Dispose()
    {
        Host.Stop();
    }
}

/// <summary>The artifacts folder at the repository root (found by walking up to Orivane.slnx).</summary>
public static class Artifacts
{
    static string _dir;

    public static string Dir
    {
        get
        {
            if (_dir != null) return _dir;
            var d = new DirectoryInfo(AppContext.BaseDirectory);
            while (d != null && !File.Exists(Path.Combine(d.FullName, "Orivane.slnx"))) d = d.Parent;
            var root = d?.FullName ?? Directory.GetCurrentDirectory();
            _dir = Path.Combine(root, "artifacts");
            Directory.CreateDirectory(_dir);
            return _dir;
        }
    }

    public static string PathOf(string file) => Path.Combine(Dir, file);
}

/// <summary>Pixel measures of screenshots.</summary>
public static class Pixels
{
    public static float Luma(SKColor c) => 0.2126f * c.Red + 0.7152f * c.Green + 0.0722f * c.Blue;

    static SKRectI Clip(SKBitmap b, SKRectI r) =>
        SKRectI.Intersect(r, new SKRectI(0, 0, b.Width, b.Height));

    /// <summary>Mean of each channel over the rectangle.</summary>
    public static (float r, float g, float b) Mean(SKBitmap bmp, SKRectI rect)
    {
        rect = Clip(bmp, rect);
        double r = 0, g = 0, b = 0; long n = 0;
        for (var y = rect.Top; y < rect.Bottom; y++)
            for (var x = rect.Left; x < rect.Right; x++)
            {
                var c = bmp.GetPixel(x, y);
                r += c.Red; g += c.Green; b += c.Blue; n++;
            }
        return n == 0 ? (0, 0, 0) : ((float)(r / n), (float)(g / n), (float)(b / n));
    }

    /// <summary>Mean over the band between <paramref name="inner"/> and <paramref name="outer"/>.</summary>
    public static (float r, float g, float b) MeanRing(SKBitmap bmp, SKRectI inner, SKRectI outer)
    {
        outer = Clip(bmp, outer);
        double r = 0, g = 0, b = 0; long n = 0;
        for (var y = outer.Top; y < outer.Bottom; y++)
            for (var x = outer.Left; x < outer.Right; x++)
            {
                if (inner.Contains(x, y)) continue;
                var c = bmp.GetPixel(x, y);
                r += c.Red; g += c.Green; b += c.Blue; n++;
            }
        return n == 0 ? (0, 0, 0) : ((float)(r / n), (float)(g / n), (float)(b / n));
    }

    /// <summary>The largest difference of any channel from <paramref name="background"/> inside the rectangle.</summary>
    public static int MaxDifference(SKBitmap bmp, SKRectI rect, SKColor background)
    {
        rect = Clip(bmp, rect);
        var max = 0;
        for (var y = rect.Top; y < rect.Bottom; y++)
            for (var x = rect.Left; x < rect.Right; x++)
            {
                var c = bmp.GetPixel(x, y);
                max = Math.Max(max, Math.Max(Math.Abs(c.Red - background.Red),
                    Math.Max(Math.Abs(c.Green - background.Green), Math.Abs(c.Blue - background.Blue))));
            }
        return max;
    }

    /// <summary>How many pixels in the rectangle are brighter than <paramref name="luma"/>.</summary>
    public static int CountBrighter(SKBitmap bmp, SKRectI rect, float luma)
    {
        rect = Clip(bmp, rect);
        var n = 0;
        for (var y = rect.Top; y < rect.Bottom; y++)
            for (var x = rect.Left; x < rect.Right; x++)
                if (Luma(bmp.GetPixel(x, y)) > luma) n++;
        return n;
    }

    /// <summary>The bounding box of pixels brighter than <paramref name="luma"/> inside the rectangle (empty if none).</summary>
    public static SKRectI InkBounds(SKBitmap bmp, SKRectI rect, float luma)
    {
        rect = Clip(bmp, rect);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        for (var y = rect.Top; y < rect.Bottom; y++)
            for (var x = rect.Left; x < rect.Right; x++)
                if (Luma(bmp.GetPixel(x, y)) > luma)
                {
                    minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
                }
        return minX == int.MaxValue ? SKRectI.Empty : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }

    /// <summary>Rows of the rectangle that hold ink, grouped into runs (text lines, roughly).</summary>
    public static int InkRowRuns(SKBitmap bmp, SKRectI rect, float luma, int minGap = 3)
    {
        rect = Clip(bmp, rect);
        int runs = 0, gap = minGap;
        for (var y = rect.Top; y < rect.Bottom; y++)
        {
            var ink = false;
            for (var x = rect.Left; x < rect.Right && !ink; x++) ink = Luma(bmp.GetPixel(x, y)) > luma;
            if (ink) { if (gap >= minGap) runs++; gap = 0; }
            else gap++;
        }
        return runs;
    }

    public static SKRectI Grow(SKRectI r, int px) => new(r.Left - px, r.Top - px, r.Right + px, r.Bottom + px);
}
