/*
 * Checks how advertisements meet the main screen, on the App_Rig harness, where a test moves the
 * clock and completes the loaders itself. One test follows a reward through the redraw, the saved
 * values, the scene reload and the next day. Another loads a rewarded advertisement during a
 * feature and expects its offer back at the menu, and a third looks at the interstitial on a
 * feature choice. Progress is read from Main.Episode, so the tests wait for a given number before
 * they act.
 */
using Orivane.Engine;
using Orivane.Tests.services;
using Xunit;

namespace Orivane.Tests.main_screen;

public class Ad_Hooks_Tests
{
    /// <summary>
    /// IndexOf gives -1 for a text that is not in the table, which can't equal a drawn index, since
    /// those are checked to be 0 or more.
    /// </summary>
    static int Label_Index(string[] table, string text) => Array.IndexOf(table, text);

    [Fact]
    public void The_reward_redraws_every_answer_clears_the_done_marks_saves_and_restarts_the_main_scene()
    {
        // Seven of the nine features start as done, so the zeros expected later for Already_n
        // prove a real clearing. Features 3 and 7 start unmarked.
        var r = App_Rig.Launch(sameDay: true, done: new[] { 1, 2, 4, 5, 6, 8, 9 });
        // Both values are taken before the reward: the day stamp must survive it, while the nine
        // indexes must change.
        var stamp = r.Store.GetString("Data");
        var before = r.Indexes();
        var ad = r.Rewarded_Loaders.Single().Succeed();
        // Held on to because r.Main gives another object after the reload, and the two are
        // compared.
        var first = r.Main;
        first.Vid_Show();

        ad.RaiseRewarded();

        var after = r.Indexes();
        for (var n = 1; n <= 9; n++)
        {
            // Each new index must differ from the previous one, not merely be drawn again, and
            // must stay below the bound of its own feature.
            Assert.NotEqual(before[n - 1], after[n - 1]);
            Assert.InRange(after[n - 1], 0, Main.Bound(n) - 1);
        }
        // Read through Reopen rather than from r.Store, so the checks cover what a later opening
        // of the store finds.
        var saved = r.Store.Reopen();
        Assert.Equal(after, Enumerable.Range(1, 9).Select(n => saved.GetInt("My_Index_" + n)));
        for (var n = 1; n <= 9; n++) Assert.Equal(0, saved.GetInt("Already_" + n));
        Assert.Equal(0, saved.GetInt("Can_Repeat"));
        Assert.Equal(stamp, saved.GetString("Data"));
        // The interstitial spacing starts again at the reward.
        Assert.Equal(r.Ads_Object.GetComponent<Interstitial_Manager>().GetTimeStamp(r.H.Clock.Now()), r.Store.GetString("Last_Time"));
        // The array counts from 0 and the features from 1: after[5] is My_Index_6, after[7] is
        // My_Index_8 and after[8] is My_Index_9.
        Assert.Equal(after[5], first.Planet_Index);
        Assert.Equal(after[7], first.Element_Index);
        Assert.Equal(after[8], first.Color_Index);

        // The reload: a new controller at the menu, nothing done, the new answers in its windows, no new request.
        r.Step(2); // the load at the end of this frame; the new start in the next
        var second = r.Main;
        Assert.NotSame(first, second);
        Assert.True(first.Owner.Destroyed);
        Assert.Equal(1, second.Episode);
        Assert.Equal(0, second.Vibor);
        Assert.Equal(0, second.Can_Repeat);
        Assert.Equal(new int[9], new[] { second.Already_1, second.Already_2, second.Already_3, second.Already_4,
            second.Already_5, second.Already_6, second.Already_7, second.Already_8, second.Already_9 });
        Assert.Equal(after[5], Label_Index(Language.Planets_Strings, second.Planet_Name_Text_G.GetComponent<Label>().Text));
        Assert.Equal(after[7], Label_Index(Language.Elements_Strings, second.Element_Name_Text_G.GetComponent<Label>().Text));
        Assert.Equal(Colors_Code.All_Colors[after[8]], second.Color_G.GetComponent<Image>().Color);
        Assert.Equal(1, r.Rewarded_Requests);

        // Later that day: still no request; the next day: one again, with a new draw.
        r.H.RunSeconds(1);
        r.Restart_Main();
        Assert.Equal(1, r.Rewarded_Requests);
        Assert.Equal(after, r.Indexes());

        // A full day makes the stored stamp stale, so this restart sends the second request, sets
        // Can_Repeat back to 1 and writes a new stamp.
        r.H.Clock.Advance(TimeSpan.FromDays(1));
        var next = r.Restart_Main();
        Assert.Equal(2, r.Rewarded_Requests);
        Assert.Equal(1, next.Can_Repeat);
        Assert.NotEqual(stamp, r.Store.GetString("Data"));
    }

    [Fact]
    public void An_advertisement_that_loads_while_a_feature_is_open_is_offered_only_at_the_return_to_the_menu()
    {
        var r = App_Rig.Launch(sameDay: true, done: new[] { 4 });
        var main = r.Main;
        r.Run_Until(() => main.Episode == 111, 10, "menu idle");
        // Feature 4 is already done, so the choice reaches the result page with no finger scan in
        // between.
        main.Button_Vibor(4);
        r.Run_Until(() => main.Episode == 7, 10, "result page");
        // The load completes on the result page, and ten more frames pass so that an offer shown
        // too early would be caught.
        r.Rewarded_Loaders.Single().Succeed();
        r.Step(10);
        Assert.False(main.Replay_Vid_Button.ActiveSelf);

        r.Run_Until(() => main.Fade_Exit >= 1, 5, "Next shown");
        main.Next_B();
        r.Run_Until(() => main.Episode == 9 && main.Fade_Exit >= 1, 10, "second page");
        main.Next_B();
        r.Run_Until(() => main.Episode == 1, 10, "menu again");
        Assert.True(main.Replay_Vid_Button.ActiveSelf);
        Assert.True(main.Exit_Button_G.ActiveSelf);

        // The offer window: its Exit closes it and keeps the offer; its Ok plays the advertisement.
        r.H.Click(main.Replay_Vid_Button);
        Assert.True(main.Reklam_Window.ActiveSelf);
        Assert.Equal(Language.Reklam_Vid_String, main.Reklam_Text.GetComponent<Label>().Text);
        r.H.Click(main.Reklam_Exit);
        Assert.False(main.Reklam_Window.ActiveSelf);
        Assert.True(main.Replay_Vid_Button.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_feature_choice_shows_the_interstitial_only_when_one_is_loaded(bool loaded)
    {
        var r = App_Rig.Launch(sameDay: true, done: new[] { 4 });
        // Single below throws unless exactly one interstitial loader exists. In the other case
        // nothing is completed and ad stays null, hence the guard before ShowCalls.
        var interstitials = r.Ads.Loaders.Where(l => !l.Rewarded).ToList();
        var ad = loaded ? interstitials.Single().Succeed() : null;
        r.Run_Until(() => r.Main.Episode == 111, 10, "menu idle");
        r.Main.Button_Vibor(4);
        Assert.Equal(2, r.Main.Episode);
        Assert.Equal(loaded, r.Log.Contains("TRY SHOW INTR"));
        if (loaded) Assert.Equal(1, ad.ShowCalls);
    }
}
