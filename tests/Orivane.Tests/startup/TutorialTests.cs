/*
 * Covers the tutorial scene: which taps on Next count, when the notification permission is asked,
 * when the done mark is stored, and the fonts for each language. Open starts a headless host at
 * scene 2 and returns it with the Tutorial component, whose Episode drives most tests. Some set
 * that state and call Next_Tutor directly, while others step frames until Episode is 111 and click
 * the real button.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Startup;

public class TutorialTests
{
    static (HeadlessHost h, Tutorial t) Open(string language = "en")
    {
        var h = Startup_Host.Make(language: language);
        h.Start(2);
        Language.Language_Current = language;
        h.Step();
        return (h, h.Find("Tutorial").GetComponent<Tutorial>());
    }

    /// <summary>
    /// Accepted at 111 whatever the other state, or at episode 2 once the button's fade reaches
    /// 0.5; 0.49 pins the boundary. For the row that starts at 3, Episode looks the same either
    /// way, so only Tutorial_Count shows the refusal.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, false)]
    [InlineData(1, 0f, false)]
    [InlineData(3, 1f, false)]
    [InlineData(2, 0.49f, false)]
    [InlineData(2, 0.5f, true)]
    [InlineData(111, 1f, true)]
    public void Next_is_accepted_only_on_a_shown_page_or_a_button_half_faded_in(int episode, float buttonFade, bool accepted)
    {
        var (_, t) = Open();
        t.Episode = episode;
        t.Fade_Float_2 = buttonFade;
        t.Next_Tutor();
        Assert.Equal(accepted ? 3 : episode, t.Episode);
        Assert.Equal(accepted ? 1 : 0, t.Tutorial_Count);
    }

    [Fact]
    public void A_second_tap_in_the_same_frame_is_ignored()
    {
        var (_, t) = Open();
        t.Episode = 111;
        t.Next_Tutor();
        // The first call moved Episode from 111 to 3, where taps are refused, so the count stays
        // at 1.
        t.Next_Tutor();
        Assert.Equal(1, t.Tutorial_Count);
        Assert.False(t.Tutorial_Over);
    }

    [Fact]
    public void The_permission_is_asked_once_on_leaving_page_two_and_an_open_question_holds_nothing_up()
    {
        var (h, t) = Open();
        // The question is never answered, yet all three pages must still pass and main must open.
        h.Notifications.Answer = PermissionStatus.Pending;
        var asked = new List<int>();
        var texts = new List<string>();
        var frames = 0;
        while (h.Runtime.CurrentScene == 2 && frames++ < 4000)
        {
            if (t.Episode == 111)
            {
                texts.Add(h.Find("Text_Tutorial").GetComponent<Label>().Text);
                h.Click(h.Find("Next_Tutorial"));
                // Recorded straight after each click, which gives 0, 1, 1: nothing on page one,
                // one request on page two and no repeat on page three.
                asked.Add(h.Notifications.PermissionRequests);
            }
            else h.Step();
        }
        Assert.Equal(new[] { 0, 1, 1 }, asked);
        Assert.Equal(Language.Tutorial_Strings.Take(3), texts);
        Assert.Equal(3, h.Runtime.CurrentScene);
    }

    [Fact]
    public void The_done_mark_is_flushed_before_main_opens_and_the_next_launch_skips_the_tutorial()
    {
        MemorySettingsStore store = null;
        string savedWhenMainWasBuilt = null;
        // The callback runs while scene 3 is being built and captures the variable, not its value.
        // Assigning store on the next line is therefore early enough.
        var h = Startup_Host.Make(onMainBuilt: _ => savedWhenMainWasBuilt = store.Saved);
        store = h.Store;
        h.Start(0);
        Assert.True(h.Run_Until_Scene(2, 10));
        h.Play_Tutorial();
        Assert.Equal(3, h.Runtime.CurrentScene);
        Assert.Contains("\"Tutorial\": 1", savedWhenMainWasBuilt);

        // The second launch sees only what was saved, so its count of 2 also proves that the first
        // launch's 1 reached the saved copy.
        var next = Startup_Host.Make(store.Reopen());
        next.Start(0);
        Assert.True(next.RunUntil(() => next.Runtime.CurrentScene is 2 or 3, 10));
        Assert.Equal(3, next.Runtime.CurrentScene);
        Assert.Equal(2, next.Store.GetInt("Count"));
    }

    [Fact]
    public void Leaving_before_the_last_page_stores_nothing()
    {
        var (h, t) = Open();
        h.RunUntil(() => t.Episode == 111);
        h.Click(h.Find("Next_Tutorial"));
        h.RunUntil(() => t.Episode == 111);
        Assert.False(h.Store.HasKey("Tutorial"));
        // Null means that nothing was flushed at all. Starting at scene 2 keeps the launch count
        // and marker from being written first.
        Assert.Null(h.Store.Saved);
    }

    /// <summary>
    /// Columns are language code, font and best-fit minimum. Thai, Chinese and Japanese may shrink
    /// only from 120 to 100, the rest down to 60. "ja" shares the default font but not the default
    /// minimum.
    /// </summary>
    public static TheoryData<string, string, int> Fonts => new()
    {
        { "vi", "Noto Sans Vietnamese", 60 },
        { "th", "Noto Sans Thai", 100 },
        { "bn", "Noto Sans Bengali", 60 },
        { "hi", "Noto Sans Devanagari", 60 },
        { "zh", "Noto Sans", 100 },
        { "ja", "Noto Sans", 100 },
        { "en", "Noto Sans", 60 },
        { "ru", "Noto Sans", 60 },
        { "Error", "Noto Sans", 60 },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Page_font_size_and_best_fit_minimum_follow_the_language(string code, string font, int minimum)
    {
        var (h, _) = Open(code);
        var label = h.Find("Text_Tutorial").GetComponent<Label>();
        Assert.Equal(font, label.Font.Name);
        Assert.Equal(120, label.FontSize);
        Assert.Equal(minimum, label.BestFitMinSize);
    }
}
