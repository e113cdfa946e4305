/*
 * Plays the rewarded advertisement and the review dialog through the real screens in a window, and
 * checks both the state and the pixels of screenshots. Register sets up the app with simulated
 * kits and keeps two of them in fields, so a test can use those fields only once its run has
 * begun. Same_Day supplies a store that leads straight to the menu. Each test then waits for a
 * state with Until, clicks, takes a shot and measures brightness inside an object's rectangle.
 */
using Orivane.Engine;
using Orivane.Tests.WindowTests;
using SkiaSharp;
using Xunit;

namespace Orivane.Tests.services;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, so the shared window serves one test at a
/// time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RewardedScreenTests
{
    readonly WindowFixture _window;
    public RewardedScreenTests(WindowFixture window) => _window = window;

    SimulatedAdNetwork _ads;
    DesktopReviewKit _review;

    void Register(Runtime rt)
    {
        App.Register(rt);
        // Short times keep the test quick, yet the four-second countdown leaves room to photograph
        // the card before the reward comes.
        _ads = new SimulatedAdNetwork(rt, loadDelaySeconds: 0.3f, countdownSeconds: 4f, failLoads: false);
        rt.Kits.Set<IAdvertising>(_ads);
        rt.Kits.Set<IAnalytics>(new RecordingAnalytics());
        rt.Kits.Set<INotifications>(new RecordingNotifications());
        _review = new DesktopReviewKit(rt);
        rt.Kits.Set<IReviewKit>(_review);
    }

    /// <summary>A store past its first run, the tutorial done, today's answers drawn (on the run's clock), the Lucky number already scanned.</summary>
    static MemorySettingsStore Same_Day(int count)
    {
        var s = new MemorySettingsStore();
        s.SetInt("NEW_2", 1);
        s.SetInt("Tutorial", 1);
        s.SetInt("Count", count);
        s.SetString("Data", "26.12.2026");
        s.SetInt("Can_Repeat", 1);
        for (var n = 1; n <= 9; n++) s.SetInt("My_Index_" + n, n);
        s.SetInt("Already_4", 1);
        // An interstitial was shown a moment ago, so none covers the feature pages here.
        s.SetString("Last_Time", new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds().ToString());
        return s;
    }

    /// <summary>
    /// Looks the controller up afresh on each call, because a scene load replaces it. The result is
    /// null while no main scene is loaded, so waits that may span a load use ?. on it.
    /// </summary>
    static Main Main_Of(ScreenRun run) => run.Runtime.FindWithTag("MainCamera")?.GetComponent<Main>();

    /// <summary>
    /// Runs frames until the test holds or the time is up; on a timeout the assert fails and names
    /// the state that was not reached.
    /// </summary>
    static void Until(ScreenRun run, Func<bool> test, float seconds, string what) =>
        Assert.True(run.RunUntil(test, seconds), "not reached: " + what);

    /// <summary>Pixels clearly brighter than the night sky inside the object's rectangle.</summary>
    static int Lit(ScreenRun run, SKBitmap shot, SceneObject o) => Pixels.CountBrighter(shot, run.WindowRect(o), 120);

    [SkippableFact]
    public void The_offer_after_a_feature_its_window_the_rewarded_card_and_the_menu_after_the_reward()
    {
        // The stored Count of 5 goes with the plain menu here; the review test stores 1 to bring
        // up the dialog.
        using var run = _window.Run(Register, scene: 0, store: Same_Day(count: 5));
        Until(run, () => Main_Of(run)?.Episode == 111 && Main_Of(run).Reward_is_load, 20, "menu with a rewarded advertisement loaded");
        var main = Main_Of(run);

        // The Lucky number, done today: its two pages, then back to the menu, which now offers the redraw.
        run.Click(main.Main_Buttons[3]);
        // Waiting for the fade to reach 1 as well as for the episode makes sure the page is fully
        // shown before its button is clicked.
        Until(run, () => main.Episode == 7 && main.Fade_Exit >= 1, 10, "result page");
        run.Click(main.Next_Button_G);
        Until(run, () => main.Episode == 9 && main.Fade_Exit >= 1, 10, "second page");
        run.Click(main.Next_Button_G);
        Until(run, () => main.Episode == 111, 10, "menu again");
        Assert.True(main.Replay_Vid_Button.ActiveInHierarchy);
        using (var shot = run.Shot("rewarded_offer_button"))
        {
            Assert.True(Lit(run, shot, main.Replay_Vid_Button) > 300, "the offer button glows on the menu");
            Assert.True(Lit(run, shot, main.Exit_Button_G) > 100, "the exit button shows after a feature");
        }

        run.Click(main.Replay_Vid_Button);
        run.Step(2);
        Assert.True(main.Reklam_Window.ActiveInHierarchy);
        using (var shot = run.Shot("rewarded_offer_window"))
        {
            Assert.True(Lit(run, shot, main.Reklam_Text) > 2000, "the offer text");
            Assert.True(Lit(run, shot, main.Reklam_Ok) > 200, "the play button");
            Assert.True(Lit(run, shot, main.Reklam_Exit) > 200, "the close button");
        }

        run.Click(main.Reklam_Ok);
        // After 1.5 of the 4 seconds, 2.5 remain, and the label rounds up to 3.
        run.RunSeconds(1.5f);
        Assert.NotNull(_ads.Card);
        using (var shot = run.Shot("rewarded_card"))
        {
            var badge = run.WindowRect(run.Find("Ad_Badge"));
            // A negative growth shrinks the rectangle by 8 pixels on each side, so the badge's
            // edge and surroundings do not colour the mean. Yellow means high red and green with
            // low blue.
            var (r, g, b) = Pixels.Mean(shot, Pixels.Grow(badge, -8));
            Assert.True(r > 180 && g > 140 && b < 120, "the yellow Advertisement badge");
        }
        Assert.Equal("Reward in 3 s", run.Find("Ad_Countdown").GetComponent<Label>().Text);

        // The countdown runs out: the reward, the reload, then the dismissal, which reaches no controller.
        Until(run, () => run.Log.Lines.Contains("Ads HandleRewardedAdClosed"), 5, "dismissal");
        // The reward reloads the main scene, so the controller must be fetched again; the old
        // reference would still show the state from before the reward.
        var after = Main_Of(run);
        Assert.NotSame(main, after);
        Until(run, () => after.Episode == 111, 10, "the new menu");
        Assert.Null(_ads.Card);
        Assert.False(after.Replay_Vid_Button.ActiveSelf);
        Assert.False(after.Exit_Button_G.ActiveSelf);
        // The reward has used up the day's repeat and cleared the scanned mark of the Lucky
        // number, so the feature can be drawn again but no further offer appears.
        Assert.Equal(0, run.Store.GetInt("Can_Repeat"));
        Assert.Equal(0, run.Store.GetInt("Already_4"));
        using (var shot = run.Shot("rewarded_menu_after"))
            Assert.True(Lit(run, shot, after.Main_Buttons[0]) > 2000, "menu page 1 is back");
    }

    [SkippableFact]
    public void The_review_dialog_on_the_second_launch()
    {
        using var run = _window.Run(Register, scene: 0, store: Same_Day(count: 1));
        Until(run, () => _review.DialogOpen, 20, "review dialog");
        run.Step(2);
        using (var shot = run.Shot("review_dialog"))
        {
            var card = run.WindowRect(run.Find("Review_Card"));
            var (r, g, b) = Pixels.Mean(shot, Pixels.Grow(card, -40));
            // Blue must be the strongest channel on average; the 40 pixels cut from each side keep
            // the card's border out of the mean.
            Assert.True(b > r && b > g, $"the violet card: mean {r:F0} {g:F0} {b:F0}");
            Assert.True(Lit(run, shot, run.Find("Review_Title")) > 500, "the title");
        }
        run.Click(run.Find("Review_Star_5"));
        run.Click(run.Find("Review_Submit"));
        Assert.False(_review.DialogOpen);
        Assert.Equal(5, _review.Rating);
        // Answering the dialog must leave the menu beneath it in place, not trigger one of its
        // buttons.
        Assert.Equal(111, Main_Of(run).Episode);
    }
}
