/*
 * Renders the logo, the tutorial and an ad card in a real window and judges the screenshots by
 * mean colour and by counts of bright pixels, not by exact images. Every test passes Register to
 * the fixture's Run, which sets the _ads and _notifications fields that the tests read later. A
 * test then waits for a state in which the screen is fully shown, takes its shot and, where there
 * is a button, clicks it and checks the result.
 */
using Orivane.Engine;
using Orivane.Tests.WindowTests;
using SkiaSharp;
using Xunit;

namespace Orivane.Tests.Startup;

/// <summary>
/// Tests within one xUnit collection do not run in parallel, so the window is not used by two of
/// them at once.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartupScreenTests : IDisposable
{
    readonly WindowFixture _window;
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder name and no
    /// permission saved by one run reaches another.
    /// </summary>
    readonly string _state = Path.Combine(Path.GetTempPath(), "orivane-screens-" + Guid.NewGuid().ToString("N"));
    public StartupScreenTests(WindowFixture window) => _window = window;
    /// <summary>
    /// The folder may never have been created, and Directory.Delete throws when it is missing.
    /// </summary>
    public void Dispose() { if (Directory.Exists(_state)) Directory.Delete(_state, true); }

    SimulatedAdNetwork _ads;
    DesktopNotifications _notifications;

    void Register(Runtime rt)
    {
        App.Register(rt);
        // Loading is short to keep the wait small, but still takes time, so callers must wait for
        // the ad. The five-second countdown leaves room for a shot halfway through.
        _ads = new SimulatedAdNetwork(rt, loadDelaySeconds: 0.2f, countdownSeconds: 5f, failLoads: false);
        rt.Kits.Set<IAdvertising>(_ads);
        rt.Kits.Set<IAnalytics>(new RecordingAnalytics());
        _notifications = new DesktopNotifications(rt, "Orivane", Path.Combine(_state, DesktopNotifications.FileName));
        rt.Kits.Set<INotifications>(_notifications);
    }

    /// <summary>The title's violet halo and white core, and ink where the date is.</summary>
    static void Assert_Glowing_Text(ScreenRun run, SKBitmap shot, string name)
    {
        var rect = run.WindowRect(run.Find(name));
        var (r, g, b) = Pixels.Mean(shot, rect);
        // Violet here means blue above red above green on average over the label's rectangle, so
        // the dark sky around the letters is part of the mean.
        Assert.True(b > r && r > g, $"{name} should glow violet: mean {r:F0} {g:F0} {b:F0}");
        Assert.True(Pixels.CountBrighter(shot, rect, 200) > 50, $"{name} should have a bright core");
    }

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("zh")]
    [InlineData("th")]
    [InlineData("hi")]
    [InlineData("vi")]
    public void Logo_with_the_title_and_the_date(string language)
    {
        using var run = _window.Run(Register, scene: 1, language: language);
        Language.Language_Current = language;
        var logo = run.Find("Logo").GetComponent<RequestPermissionScript>();
        // At 999 both texts have faded in, after about 244 frames or four seconds, so six is
        // enough. The shot has to be taken before the fade-out starts.
        Assert.True(run.RunUntil(() => logo.Episode == 999, 6));
        using var shot = run.Shot("logo_" + language);
        Assert_Glowing_Text(run, shot, "Logo_Text");
        Assert_Glowing_Text(run, shot, "Data_Text");
        // The sky is dark and not flat: stars and haze.
        var corner = new SKRectI(0, shot.Height - shot.Height / 4, shot.Width / 3, shot.Height);
        var (r, g, b) = Pixels.Mean(shot, corner);
        Assert.True(r + g + b < 150, "a night sky");
        Assert.True(Pixels.CountBrighter(shot, new SKRectI(0, 0, shot.Width, shot.Height), 150) > 20, "stars");
    }

    [SkippableFact]
    public void Tutorial_pages_and_the_permission_dialog_on_leaving_page_two()
    {
        using var run = _window.Run(Register, scene: 2);
        var t = run.Find("Tutorial").GetComponent<Tutorial>();
        var next = run.Find("Next_Tutorial");
        for (var page = 1; page <= 3; page++)
        {
            // Episode 111 is a page at rest with its button accepting taps; an earlier shot could
            // catch a half-faded page.
            Assert.True(run.RunUntil(() => t.Episode == 111, 6));
            using (var shot = run.Shot($"tutorial_page_{page}"))
            {
                Assert_Glowing_Text(run, shot, "Text_Tutorial");
                var button = run.WindowRect(next);
                Assert.True(Pixels.CountBrighter(shot, button, 180) > 100, "the Next button is drawn");
            }
            run.Click(next);
            if (page == 2)
            {
                Assert.NotNull(_notifications.Dialog);
                using var shot = run.Shot("tutorial_page_2_permission");
                var panel = run.WindowRect(run.Find("Permission_Panel"));
                // The rectangle is pulled in by 40 on its sides so that the panel's edges stay out
                // of the mean.
                var (r, g, b) = Pixels.Mean(shot, Pixels.Grow(panel, -40));
                Assert.True(r > 180 && g > 180 && b > 180, "a light dialog panel over the page");
                run.Click(run.Find("Permission_Allow"));
                Assert.Null(_notifications.Dialog);
                Assert.Equal(PermissionStatus.Allowed, _notifications.Permission);
            }
        }
    }

    [SkippableFact]
    public void An_interstitial_card_mid_countdown_over_the_screen_below()
    {
        var store = new MemorySettingsStore();
        store.SetInt("NEW_2", 1);
        using var run = _window.Run(Register, scene: 1, store: store);
        var manager = AddManager(run.Runtime);
        var logo = run.Find("Logo").GetComponent<RequestPermissionScript>();
        Assert.True(run.RunUntil(() => logo.Episode == 999, 6));
        manager.Go_Req();
        Assert.True(run.RunUntil(() => manager.Ad_Loaded, 2));
        // Shown only once Ad_Loaded is true, since the simulated load takes 0.2 s.
        manager.Show_Ads();
        run.RunSeconds(2.5f);
        Assert.NotNull(_ads.Card);
        using var shot = run.Shot("interstitial_card");
        var badge = run.WindowRect(run.Find("Ad_Badge"));
        var (r, g, b) = Pixels.Mean(shot, Pixels.Grow(badge, -8));
        Assert.True(r > 180 && g > 140 && b < 120, "the yellow Advertisement badge");
        // After 2.5 of 5 seconds 2.5 remain, which the label rounds up to 3.
        Assert.Contains("Closes in 3 s", run.Find("Ad_Countdown").GetComponent<Label>().Text);
        run.Click(run.Find("Ad_Close"));
        run.Step(2);
        Assert.Null(_ads.Card);
    }

    static Interstitial_Manager AddManager(Runtime rt)
    {
        // The tag and KeepAlive come before AddComponent, so both are in place when the
        // component's own code first runs.
        var o = rt.CreateObject("Ads_Manager");
        o.Tag = "Ads_Manager";
        rt.KeepAlive(o);
        return o.AddComponent<Interstitial_Manager>();
    }
}
