/*
 * Plays one full pass of the love feature by pointer: from the menu through the finger scan and
 * the analysis pause to the prediction, the second page and the menu again. Main.Episode marks the
 * stages, and the test waits for a stage, and where needed for its fade, before it taps or takes a
 * shot. Texts are compared with the language tables, and screenshots show that they are really
 * drawn.
 */
using Orivane.Engine;
using Orivane.Tests.WindowTests;
using SkiaSharp;
using Xunit;

namespace Orivane.Tests.main_screen;

/// <summary>Love played through the real window with pointer events, as a user would.</summary>
[Collection(WindowCollection.Name)]
public sealed class LoveScreenTests
{
    readonly WindowFixture _window;
    public LoveScreenTests(WindowFixture window) => _window = window;

    static void Register(Runtime rt)
    {
        App.Register(rt);
        rt.Kits.Set<IAdvertising>(new RecordingAdvertising());
        rt.Kits.Set<IAnalytics>(new RecordingAnalytics());
        rt.Kits.Set<INotifications>(new RecordingNotifications());
    }

    /// <summary>Past the first run and the tutorial, on a new day.</summary>
    static MemorySettingsStore Returning_User()
    {
        var s = new MemorySettingsStore();
        s.SetInt("NEW_2", 1);
        s.SetInt("Tutorial", 1);
        s.SetInt("Count", 7);
        // The stored day is the one before the date that the result page shows later, so the start
        // counts as a new day.
        s.SetString("Data", "25.12.2026");
        return s;
    }

    static Main Main_Of(ScreenRun run) => run.Runtime.FindWithTag("MainCamera")?.GetComponent<Main>();

    static void Until(ScreenRun run, Func<bool> test, float seconds, string what) =>
        Assert.True(run.RunUntil(test, seconds), "not reached: " + what);

    static int Lit(ScreenRun run, SKBitmap shot, SceneObject o, int above = 120) =>
        Pixels.CountBrighter(shot, run.WindowRect(o), above);

    [SkippableFact]
    public void Love_from_the_menu_through_the_scan_and_both_result_pages_back_to_the_menu()
    {
        using var run = _window.Run(Register, scene: 0, store: Returning_User());
        Until(run, () => Main_Of(run)?.Episode == 111, 20, "menu page 1");
        var main = Main_Of(run);
        using (var shot = run.Shot("love_1_menu"))
        {
            foreach (var b in main.Main_Buttons) Assert.True(Lit(run, shot, b) > 1000, b.Name + " glows");
            // The exit button is still hidden at the first menu. The end of the test expects it
            // after a feature has been played.
            Assert.False(main.Exit_Button_G.ActiveSelf);
        }

        // Main_Buttons counts from 0, so index 1 is feature 2, whose values are stored as
        // My_Index_2 and Already_2.
        run.Click(main.Main_Buttons[1]);
        Until(run, () => main.Episode == 3 && main.Fade_Finger >= 1, 10, "the finger pad");
        // The finger has to stay on the pad until Episode 4. After 1.4 seconds the scan must still
        // be running, with a stripe visible.
        run.PointerDown(main.Finger_G);
        run.RunSeconds(1.4f);
        using (var shot = run.Shot("love_2_scan"))
        {
            Assert.Equal(3, main.Episode);
            Assert.True(Lit(run, shot, main.Polosy_G[2], 150) > 500, "a stripe is drawn mid-sweep");
        }
        Until(run, () => main.Episode == 4, 5, "the scan's end");
        run.PointerUp(main.Finger_G);

        Until(run, () => main.Episode == 999, 10, "the analysis pause");
        using (var shot = run.Shot("love_3_analysis"))
            Assert.True(Lit(run, shot, main.Loading_Text_G) > 300, "Analysis... is shown");

        Until(run, () => main.Episode == 7 && main.Fade_Exit >= 1, 15, "the prediction");
        // Both result pages write to this one label, so it is fetched once and its text read again
        // after Next.
        var result = main.Result_Text_G.GetComponent<Label>();
        // The index is drawn during the run, so the expected text is looked up through the store
        // instead of being fixed here.
        Assert.Equal(Language.Love_Strings[run.Store.GetInt("My_Index_2")], result.Text);
        Assert.Equal("26.12.2026", main.Data_Text_G.GetComponent<Label>().Text);
        using (var shot = run.Shot("love_4_prediction"))
        {
            Assert.True(Lit(run, shot, main.Result_Text_G) > 3000, "the prediction's text");
            Assert.True(Lit(run, shot, main.Data_Text_G) > 300, "the date");
            // Love's glow is red: the text's pixels lean to red.
            var (r, g, _) = Pixels.Mean(shot, run.WindowRect(main.Result_Text_G));
            Assert.True(r > g, "red glow");
        }

        run.Click(main.Next_Button_G);
        Until(run, () => main.Episode == 9 && main.Fade_Exit >= 1, 10, "come back tomorrow");
        // Only the beginning is compared, which leaves room for further text after the table's
        // entry.
        Assert.StartsWith(Language.Tomorrow_Strings[2], result.Text);
        using (var shot = run.Shot("love_5_tomorrow"))
            Assert.True(Lit(run, shot, main.Result_Text_G) > 3000, "the second page's text");

        run.Click(main.Next_Button_G);
        Until(run, () => main.Episode == 111, 10, "the menu again");
        using (var shot = run.Shot("love_6_menu_again"))
        {
            // ActiveInHierarchy also requires the parents to be active, so it says more than the
            // ActiveSelf check at the first menu.
            Assert.True(main.Exit_Button_G.ActiveInHierarchy);
            Assert.True(Lit(run, shot, main.Exit_Button_G) > 100, "the exit button shows after a feature");
            Assert.True(Lit(run, shot, main.Main_Buttons[1]) > 1000, "the buttons are back");
        }
        // The finished pass must leave its done mark in the store.
        Assert.Equal(1, run.Store.GetInt("Already_2"));
    }
}
