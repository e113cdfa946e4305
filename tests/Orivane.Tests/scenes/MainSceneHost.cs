using Orivane.Engine;

namespace Orivane.Tests.scenes;

/// <summary>The main scene on the headless host, started and one frame in (its controller has run On_Start).</summary>
static class MainSceneHost
{
    /// <summary>The glow shaders are the renderer's; a plain stand-in does for a host that draws nothing.</summary>
    public static void Ensure_Shaders()
    {
        const string plain = "#version 330\nout vec4 finalColor;\nvoid main() { finalColor = vec4(1.0); }\n";
        if (Shaders.Find("Logo_Text") == null) Shaders.Register("Logo_Text", plain);
        if (Shaders.Find("Finger_1") == null) Shaders.Register("Finger_1", plain);
    }

    public static (HeadlessHost host, Main main) Start(MemorySettingsStore store = null, Action<Runtime> before = null)
    {
        var (host, main) = Built(store, before);
        host.Step();
        return (host, main);
    }

    /// <summary>
    /// The scene built and its controller's On_Start run, before any frame: the builders' values as they
    /// leave them, with no fade stepped yet.
    /// </summary>
    public static (HeadlessHost host, Main main) Started_Before_First_Frame(MemorySettingsStore store = null, Action<Runtime> before = null)
    {
        var (host, main) = Built(store, before);
        main.Started = true;
        main.On_Start();
        return (host, main);
    }

    static (HeadlessHost host, Main main) Built(MemorySettingsStore store, Action<Runtime> before)
    {
        Ensure_Shaders();
        Main main = null;
        var host = new HeadlessHost(rt => rt.RegisterScene(MainScene.Index, b => main = MainScene.Build(b)), store);
        before?.Invoke(host.Runtime);
        // The logo or tutorial scene fills the tables before the main scene ever starts.
        Language.Get_Current_Language();
        host.Start(MainScene.Index);
        return (host, main);
    }

    /// <summary>Today's stamp on the host's clock, for a store that should count as already drawn today.</summary>
    public static string Today(HeadlessHost host) => Main.Date_Stamp(host.Clock.Today());
}
