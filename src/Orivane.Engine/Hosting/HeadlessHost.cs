using System.Numerics;

namespace Orivane.Engine;

/// <summary>
/// The frame loop with no window and no GL: a fixed frame time, a seeded generator, a set clock and an
/// in-memory store, so a test can play a scene frame by frame.
/// </summary>
public sealed class HeadlessHost
{
    public Runtime Runtime { get; }
    public MemorySettingsStore Store { get; }
    public FixedClock Clock { get; }
    public float FrameTime { get; set; } = 1f / 60f;
    public RecordingLog Log { get; } = new();
    public RecordingVibration Vibration { get; } = new();
    public FixedLocale Locale { get; }
    public RecordingAdvertising Ads { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingNotifications Notifications { get; } = new();

    public HeadlessHost(Action<Runtime> registerScenes, MemorySettingsStore store = null, FixedClock clock = null,
        int seed = 12345, string language = "en")
    {
        Store = store ?? new MemorySettingsStore();
        Clock = clock ?? new FixedClock(new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero));
        Runtime = new Runtime(Store, Clock, seed);
        Locale = new FixedLocale(language);
        Runtime.Kits.Log = Log;
        Runtime.Kits.Vibration = Vibration;
        Runtime.Kits.Locale = Locale;
        Runtime.Kits.Set<IAdvertising>(Ads);
        Runtime.Kits.Set<IAnalytics>(Analytics);
        Runtime.Kits.Set<INotifications>(Notifications);
        registerScenes?.Invoke(Runtime);
    }

    public void Start(int scene) => Runtime.LoadSceneNow(scene);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Runtime.Frame(FrameTime);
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

    public void PointerDown(Vector2 canvas) => Runtime.Input.QueueDown(canvas);
    public void PointerUp(Vector2 canvas) => Runtime.Input.QueueUp(canvas);
    public void PointerDown(SceneObject o) => PointerDown(o.CanvasPosition);
    public void PointerUp(SceneObject o) => PointerUp(o.CanvasPosition);

    /// <summary>Press in one frame and release in the next, over the object's centre.</summary>
    public void Click(SceneObject o)
    {
        PointerDown(o); Step();
        PointerUp(o); Step();
    }

    public SceneObject Find(string name) => Runtime.FindByName(name);

    public void Quit() => Runtime.Shutdown();
}
