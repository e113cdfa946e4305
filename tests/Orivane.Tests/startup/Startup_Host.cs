using Orivane.Engine;

namespace Orivane.Tests.Startup;

/// <summary>The app's scenes in a headless host, with a marker standing in for the main scene.</summary>
static class Startup_Host
{
    public const string Main_Marker = "Main_Scene_Marker";

    public static HeadlessHost Make(MemorySettingsStore store = null, string language = "en", FixedClock clock = null,
        Action<Runtime> onMainBuilt = null)
    {
        return new HeadlessHost(rt =>
        {
            App.Register(rt);
            rt.RegisterScene(3, b =>
            {
                b.Object(Main_Marker);
                onMainBuilt?.Invoke(b.Runtime);
            });
        }, store, clock, language: language);
    }

    /// <summary>Runs frames until the scene index changes to <paramref name="scene"/>.</summary>
    public static bool Run_Until_Scene(this HeadlessHost h, int scene, float maxSeconds = 30) =>
        h.RunUntil(() => h.Runtime.CurrentScene == scene, maxSeconds);

    /// <summary>Plays the three tutorial pages, tapping Next as soon as it is shown.</summary>
    public static void Play_Tutorial(this HeadlessHost h, float maxSeconds = 60)
    {
        var frames = (int)(maxSeconds / h.FrameTime);
        for (var i = 0; i < frames && h.Runtime.CurrentScene == 2; i++)
        {
            var t = h.Runtime.FindByName("Tutorial")?.GetComponent<Tutorial>();
            if (t != null && t.Episode == 111) h.Click(h.Find("Next_Tutorial"));
            else h.Step();
        }
    }
}
