namespace Orivane.Engine;

/// <summary>Frame time and time since start, as the frame loop measures them.</summary>
public sealed class FrameClock
{
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>Seconds since the last frame, capped at a third of a second.</summary>
    public float FrameTime { get; private set; }
    public float SinceStart => (float)SinceStartPrecise;
    public double SinceStartPrecise { get; private set; }
    public long FrameCount { get; private set; }

    internal void Advance(double realSeconds)
    {
        var dt = Math.Clamp(realSeconds, 0, MaxFrameTime);
        FrameTime = (float)dt;
        SinceStartPrecise += dt;
        FrameCount++;
    }
}

/// <summary>What the display reports, and the frame rate the app asks for.</summary>
public sealed class ScreenInfo
{
    int _refresh = 60;

    /// <summary>Hertz; a display that reports none (0 or less) counts as 60.</summary>
    public int RefreshRate
    {
        get => _refresh;
        set => _refresh = value > 0 ? value : 60;
    }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Window size in pixels.</summary>
    public int Width { get; set; } = 1080;
    public int Height { get; set; } = 1920;

    /// <summary>Safe area in window pixels (x, y from the bottom left, width, height); the whole window on a desktop.</summary>
    public (float x, float y, float width, float height) SafeArea => (0, 0, Width, Height);
}
