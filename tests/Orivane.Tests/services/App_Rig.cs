using Orivane.Engine;

namespace Orivane.Tests.services;

/// <summary>
/// The whole app on the headless host: loading, logo and main scene as the app registers them, with the
/// recording advertising kit and the desktop review kit. The store is marked as not the first run and the
/// tutorial as done, so a launch goes from the logo straight to the main scene.
/// </summary>
sealed class App_Rig
{
    public HeadlessHost H { get; private init; }
    public DesktopReviewKit Review { get; private init; }

    /// <summary>The recording kit (unused when another network was given).</summary>
    public RecordingAdvertising Ads => H.Ads;
    public MemorySettingsStore Store => H.Store;
    public Runtime Rt => H.Runtime;
    public IReadOnlyList<string> Log => H.Log.Lines;
    public SceneObject Ads_Object => Rt.FindWithTag("Ads_Manager");
    public Rewarded_Manager Rewarded => Ads_Object.GetComponent<Rewarded_Manager>();
    /// <summary>The controller of the main scene now loaded, or null.</summary>
    public Main Main => Rt.FindWithTag("MainCamera")?.GetComponent<Main>();
    public List<RecordingAdvertising.Loader> Rewarded_Loaders => Ads.Loaders.Where(l => l.Rewarded).ToList();
    public int Rewarded_Requests => Ads.Requests.Count(r => r.loader.Rewarded);

    /// <param name="count">the launch counter before this launch (the logo raises it by one)</param>
    /// <param name="sameDay">the store already holds today's answers: these indexes, these done marks</param>
    /// <param name="network">an advertising kit in place of the recording one</param>
    public static App_Rig Launch(int count = 5, bool sameDay = false, int canRepeat = 1, int[] done = null,
        Func<Runtime, IAdvertising> network = null)
    {
        var store = new MemorySettingsStore();
        store.SetInt("NEW_2", 1);
        store.SetInt("Tutorial", 1);
        store.SetInt("Count", count);
        var h = new HeadlessHost(App.Register, store);
        if (sameDay)
        {
            store.SetString("Data", Main.Date_Stamp(h.Clock.Today()));
            store.SetInt("Can_Repeat", canRepeat);
            for (var n = 1; n <= 9; n++) store.SetInt("My_Index_" + n, n);
            foreach (var n in done ?? Array.Empty<int>()) store.SetInt("Already_" + n, 1);
        }
        if (network != null) h.Runtime.Kits.Set(network(h.Runtime));
        var review = new DesktopReviewKit(h.Runtime);
        h.Runtime.Kits.Set<IReviewKit>(review);
        var rig = new App_Rig { H = h, Review = review };
        h.Start(0);
        rig.Run_Until(() => rig.Rt.CurrentScene == 3 && rig.Main?.Episode >= 1, 20, "the main scene started");
        return rig;
    }

    public void Step(int frames = 1) => H.Step(frames);

    public void Run_Until(Func<bool> test, float seconds = 20, string what = "condition")
    {
        if (!H.RunUntil(test, seconds))
            throw new Xunit.Sdk.XunitException($"not reached in {seconds} s: {what} (scene {Rt.CurrentScene}, Episode {Main?.Episode})");
    }

    /// <summary>Reloads the main scene and runs until its controller has started.</summary>
    public Main Restart_Main()
    {
        var old = Main;
        Rt.LoadScene(3);
        Run_Until(() => Main != null && Main != old && Main.Episode >= 1, 5, "the main scene restarted");
        return Main;
    }

    /// <summary>
    /// From the menu through the Lucky number, which must be done today (its result page comes at once),
    /// and its two pages back to the menu: the return to the menu after a feature.
    /// </summary>
    public void Lucky_Number_And_Back()
    {
        Run_Until(() => Main.Episode == 111, 10, "menu idle");
        Main.Button_Vibor(4);
        Run_Until(() => Main.Episode == 7 && Main.Fade_Exit >= 1, 10, "result page");
        Main.Next_B();
        Run_Until(() => Main.Episode == 9 && Main.Fade_Exit >= 1, 10, "second page");
        Main.Next_B();
        Run_Until(() => Main.Episode == 1, 10, "menu again");
    }

    public int[] Indexes() => Enumerable.Range(1, 9).Select(n => Store.GetInt("My_Index_" + n)).ToArray();
}
