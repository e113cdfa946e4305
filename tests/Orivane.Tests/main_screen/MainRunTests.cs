/*
 * Plays the registered main scene frame by frame and checks how Main reacts to time, taps and
 * stored data. StartMain builds a host with a chosen store, moment and seed, starts scene 3, steps
 * once and returns the Main found by its camera tag. The first tests cover the daily draw and how
 * it survives a restart, the next ones the limits at which taps are accepted, and the last ones a
 * full scan and an interrupted one. Progress is followed through Main.Episode, which Next_State
 * watches while it steps the host. Restarts are imitated by handing the store, often reopened, to
 * another StartMain call.
 */
using System.Numerics;
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.main_screen;

/// <summary>The main scene played frame by frame on the headless host.</summary>
public class MainRunTests
{
    /// <summary>
    /// The date texts expected below, such as 26.12.2026, follow from this moment, so changing it
    /// means changing them too.
    /// </summary>
    internal static readonly DateTimeOffset Noon = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A missing moment becomes Noon, and the default seed of 7 keeps the draws the same from run
    /// to run. Main has already had its first frame when this returns, so the day's indices are in
    /// the store.
    /// </summary>
    internal static (HeadlessHost host, Main main) StartMain(MemorySettingsStore store = null, DateTimeOffset? at = null, int seed = 7)
    {
        var host = new HeadlessHost(App.Register, store, new FixedClock(at ?? Noon), seed);
        Language.Get_Current_Language();
        host.Start(3);
        host.Step();
        var main = host.Runtime.FindWithTag("MainCamera").GetComponent<Main>();
        return (host, main);
    }

    static void Tap(HeadlessHost host, SceneObject o) => host.Click(o);

    /// <summary>Steps until the state changes, returning the new state.</summary>
    static int Next_State(HeadlessHost host, Main main, float maxSeconds = 10)
    {
        // The old state is read before any stepping. Call this before the change is due: if the
        // state has already moved on, the method waits for the one after it.
        var from = main.Episode;
        Assert.True(host.RunUntil(() => main.Episode != from, maxSeconds), $"stuck in {from}");
        return main.Episode;
    }

    [Fact]
    public void An_empty_store_draws_the_day_and_no_first_index_is_zero()
    {
        var (host, main) = StartMain();
        var s = host.Store;
        Assert.Equal("26.12.2026", s.GetString("Data"));
        Assert.Equal(1, s.GetInt("Can_Repeat"));
        for (var n = 1; n <= 9; n++)
        {
            Assert.NotEqual(0, s.GetInt("My_Index_" + n));
            // Bound(n) lies one past the highest index, while InRange includes both ends, hence
            // the minus one. The lower limit is 1 because zero must not come up on a first day.
            Assert.InRange(s.GetInt("My_Index_" + n), 1, Main.Bound(n) - 1);
            Assert.Equal(0, s.GetInt("Already_" + n));
        }
        // The whole new day reached storage in one save.
        var saved = s.Reopen();
        Assert.Equal("26.12.2026", saved.GetString("Data"));
        Assert.Equal(s.GetInt("My_Index_9"), saved.GetInt("My_Index_9"));
        Assert.Equal(1, main.Episode);
        Assert.Equal(1, main.Position);
        Assert.Equal(0, main.Vibor);
        Assert.False(main.Reklam_Window.ActiveSelf);
        Assert.Equal(Language.Detector_Strings[3], main.Loading_Text_G.GetComponent<Label>().Text);
    }

    [Fact]
    public void A_restart_on_the_same_day_draws_nothing_and_restores_the_done_marks()
    {
        var (host, _) = StartMain();
        host.Store.SetInt("Already_2", 1);
        // Saving first is needed because the next start reads a reopened store, which holds what
        // was saved.
        host.Store.Save();
        var before = Enumerable.Range(1, 9).Select(n => host.Store.GetInt("My_Index_" + n)).ToArray();

        // Five hours after noon is still the same date. Both starts use seed 7, yet a new draw
        // would not go unnoticed, since drawing avoids the index held before.
        var (host2, main2) = StartMain(host.Store.Reopen(), Noon.AddHours(5));
        var after = Enumerable.Range(1, 9).Select(n => host2.Store.GetInt("My_Index_" + n)).ToArray();
        Assert.Equal(before, after);
        Assert.Equal(1, main2.Already_2);
        Assert.Equal(0, main2.Already_1);
    }

    [Theory]
    [InlineData("27.12.2026")] // a later date (the clock set back) also starts a new day
    [InlineData("25.12.2026")]
    [InlineData("garbage")]
    public void Any_other_stored_date_starts_a_new_day(string stored)
    {
        var store = new MemorySettingsStore();
        store.SetString("Data", stored);
        // Both values are the opposite of what a new day sets, so the assertions can see that the
        // reset took place.
        store.SetInt("Already_1", 1);
        store.SetInt("Can_Repeat", 0);
        var (host, main) = StartMain(store);
        Assert.Equal("26.12.2026", host.Store.GetString("Data"));
        Assert.Equal(0, main.Already_1);
        Assert.Equal(1, host.Store.GetInt("Can_Repeat"));
    }

    [Fact]
    public void Consecutive_draws_never_repeat_an_index()
    {
        var store = new MemorySettingsStore();
        var day = Noon;
        for (var i = 0; i < 40; i++)
        {
            // Taken before the start, because StartMain already draws the new day. On the first
            // pass the store is empty, so the values are whatever GetInt returns for a missing
            // key.
            var prev = Enumerable.Range(1, 9).Select(n => store.GetInt("My_Index_" + n)).ToArray();
            var (host, _) = StartMain(store, day, seed: i);
            for (var n = 1; n <= 9; n++) Assert.NotEqual(prev[n - 1], host.Store.GetInt("My_Index_" + n));
            // The same store goes on into the next day with a new seed, giving 40 draws in a row
            // for each of the nine indices.
            store = host.Store;
            day = day.AddDays(1);
        }
    }

    [Fact]
    public void A_stored_index_outside_its_table_is_drawn_anew_instead_of_failing()
    {
        var (host, _) = StartMain();
        // One index too high and one negative, under an unchanged date, so the range check has to
        // replace them and not the change of day.
        host.Store.SetInt("My_Index_5", 5000);
        host.Store.SetInt("My_Index_9", -3);
        host.Store.Save();
        var (host2, main2) = StartMain(host.Store.Reopen());
        Assert.InRange(host2.Store.GetInt("My_Index_5"), 0, 59);
        Assert.InRange(host2.Store.GetInt("My_Index_9"), 0, 143);
        // Feature 5 sits on the second menu page, so the right arrow comes first. The next wait
        // asks for both the idle state and page 2, which keeps the choice from being made while
        // the page is still turning.
        host2.RunUntil(() => main2.Episode == 111);
        Tap(host2, main2.Button_Right_Wid);
        Assert.True(host2.RunUntil(() => main2.Episode == 111 && main2.Position == 2));
        main2.Button_Vibor(5);
        host2.RunSeconds(3);
        Assert.Equal(100, main2.Episode);
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.41f, true)]
    public void A_tap_during_the_fade_in_needs_more_than_0_4(float fade, bool accepted)
    {
        var (host, main) = StartMain();
        main.Episode = 1;
        // The limit is strict: 0.4 is refused and 0.41 accepted. The vibration count gives a
        // second sign, compared with its value before the tap because the start may have added
        // calls.
        main.Fade_Main_Buttons = fade;
        var vibrations = host.Vibration.Calls.Count;
        main.Button_Vibor(2);
        Assert.Equal(accepted ? 2 : 1, main.Episode);
        Assert.Equal(accepted ? vibrations + 1 : vibrations, host.Vibration.Calls.Count);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(999)]
    [InlineData(1111)]
    [InlineData(2222)]
    public void Taps_are_refused_while_the_menu_is_not_idle(int state)
    {
        var (host, main) = StartMain();
        main.Episode = state;
        // With the fade complete, the state is the one remaining reason to refuse the tap.
        main.Fade_Main_Buttons = 1;
        var vibrations = host.Vibration.Calls.Count;
        main.Button_Vibor(1);
        main.Button_Next_Wid_Right();
        Assert.Equal(state, main.Episode);
        Assert.Equal(vibrations, host.Vibration.Calls.Count);
    }

    [Theory]
    [InlineData(0.5f, 7)]
    [InlineData(0.51f, 8)]
    public void Next_needs_the_button_more_than_half_faded_in(float fade, int expected)
    {
        var (_, main) = StartMain();
        main.Episode = 7;
        main.Fade_Exit = fade;
        main.Next_B();
        Assert.Equal(expected, main.Episode);
    }

    [Fact]
    public void A_whole_love_run_goes_through_its_states_and_marks_the_day()
    {
        var (host, main) = StartMain();
        Assert.True(host.RunUntil(() => main.Episode == 111));
        var states = new List<int> { 111 };

        // The button list counts from 0 and features from 1, so entry 1 starts feature 2. The tap
        // changes the state at once, which is why Episode is recorded without stepping.
        Tap(host, main.Main_Buttons[1]);
        states.Add(main.Episode);
        Assert.Equal(2, main.Vibor);
        states.Add(Next_State(host, main));                     // 3: the finger pad
        Assert.True(main.Finger_G.ActiveInHierarchy);
        Assert.Equal(Language.Detector_Strings[1], main.Vopros_Text_G.GetComponent<Label>().Text);

        // The finger stays down until the scan has finished; lifting it earlier would send the
        // stripes back and leave the state at 3.
        host.PointerDown(main.Finger_G);
        host.Step();
        Assert.True(main.Finger_Hold);
        Assert.Equal(Language.Detector_Strings[2], main.Vopros_Text_G.GetComponent<Label>().Text);
        var scan = host.Runtime.Time.SinceStart;
        states.Add(Next_State(host, main, 8));                  // 4: scan done
        var scanSeconds = host.Runtime.Time.SinceStart - scan;
        host.PointerUp(main.Finger_G);
        Assert.InRange(scanSeconds, 2.5f, 4.5f);
        Assert.Contains((200L, 50), host.Vibration.Calls);

        states.Add(Next_State(host, main));                     // 5
        // The feature counts as done from state 5 on, before the result page is shown.
        Assert.Equal(1, host.Store.GetInt("Already_2"));
        states.Add(Next_State(host, main));                     // 999
        states.Add(Next_State(host, main, 4));                  // 6 after 1 to 2.5 s
        states.Add(Next_State(host, main));                     // 7
        var result = main.Result_Text_G.GetComponent<Label>();
        Assert.Equal(Language.Love_Strings[host.Store.GetInt("My_Index_2")], result.Text);
        Assert.Equal("26.12.2026", main.Data_Text_G.GetComponent<Label>().Text);

        // Next is refused up to and including a fade of 0.5, so the tap has to wait for more.
        Assert.True(host.RunUntil(() => main.Fade_Exit > 0.5f));
        Tap(host, main.Next_Button_G);
        states.Add(main.Episode);                               // 8
        states.Add(Next_State(host, main));                     // 9
        // The closing page reuses the result label, with today's date set between two strings.
        Assert.Equal(Language.Tomorrow_Strings[2] + "\n26.12.2026\n\n\n" + Language.Tomorrow_Strings[3], result.Text);
        Assert.True(host.RunUntil(() => main.Fade_Exit > 0.5f));
        Tap(host, main.Next_Button_G);
        states.Add(main.Episode);                               // 10
        states.Add(Next_State(host, main));                     // 1
        Assert.Equal(new[] { 111, 2, 3, 4, 5, 999, 6, 7, 8, 9, 10, 1 }, states);

        Assert.Equal(0, main.Vibor);
        Assert.True(main.Exit_Button_G.ActiveSelf);
        Assert.False(main.Replay_Vid_Button.ActiveSelf);
        Assert.True(main.Main_Buttons.All(b => b.ActiveSelf));

        // A later visit the same day goes straight to the result page.
        host.Runtime.LoadScene(3);
        // After the reload the old Main is no longer the one on screen, so it is looked up again
        // by tag.
        host.Step(2);
        var main2 = host.Runtime.FindWithTag("MainCamera").GetComponent<Main>();
        Assert.NotSame(main, main2);
        Assert.True(host.RunUntil(() => main2.Episode == 111));
        Tap(host, main2.Main_Buttons[1]);
        // From state 2 the scene now goes directly to 7, skipping the pad, the scan and the
        // loading states, because Already_2 is set.
        Assert.Equal(7, Next_State(host, main2));
        Assert.Equal(Language.Love_Strings[host.Store.GetInt("My_Index_2")], main2.Result_Text_G.GetComponent<Label>().Text);
    }

    [Fact]
    public void A_released_finger_sends_the_stripes_back_and_clears_the_trails()
    {
        var (host, main) = StartMain();
        Assert.True(host.RunUntil(() => main.Episode == 111));
        main.Button_Vibor(1);
        // Being in state 3 is not enough for the press; the test also waits until the pad has
        // faded in to 0.4.
        Assert.True(host.RunUntil(() => main.Episode == 3 && main.Fade_Finger >= 0.4f));
        host.PointerDown(main.Finger_G);
        host.RunSeconds(1);
        // The first stripe starts at -1300, so any larger value proves that it has moved before
        // the finger is lifted.
        Assert.True(main.Polosy_G[0].LocalPosition.Y > -1300);
        host.PointerUp(main.Finger_G);
        host.Step(2);
        // Stripes 0 and 1 return to the vertical ends and 2 and 3 to the horizontal ones. Z is
        // left out of the comparison.
        Assert.Equal(new Vector2(0, -1300), new Vector2(main.Polosy_G[0].LocalPosition.X, main.Polosy_G[0].LocalPosition.Y));
        Assert.Equal(new Vector2(0, 1300), new Vector2(main.Polosy_G[1].LocalPosition.X, main.Polosy_G[1].LocalPosition.Y));
        Assert.Equal(new Vector2(-650, 0), new Vector2(main.Polosy_G[2].LocalPosition.X, main.Polosy_G[2].LocalPosition.Y));
        Assert.Equal(new Vector2(650, 0), new Vector2(main.Polosy_G[3].LocalPosition.X, main.Polosy_G[3].LocalPosition.Y));
        Assert.All(main.tr_G, t => Assert.True(t.Samples.Count <= 1));
        // One second is shorter than the 2.5 seconds the full run expects at least, so the scan
        // stays unfinished and the pad remains open for another try.
        Assert.Equal(3, main.Episode);
    }
}
