/*
 * Checks the launch path from scene 0 through the logo (scene 1) to the tutorial (2) or main (3),
 * with the app running headless and frames stepped by hand. Each test builds a host with
 * Startup_Host.Make, some on a store seeded beforehand, starts it at a scene, steps, and then
 * reads stored keys, labels or the current scene. Tests that start at 0 cover the marker, the
 * count and the routing, while those that start at 1 look at the logo alone.
 * Language.Language_Current is static, so a value set by one test outlives it.
 */
using System.Globalization;
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Startup;

public class LogoSceneTests
{
    [Fact]
    public void First_launch_marks_the_store_counts_one_and_goes_to_the_tutorial()
    {
        var h = Startup_Host.Make();
        h.Start(0);
        h.Step(2);
        Assert.Equal(1, h.CurrentScene());
        // Reopening shows what was really saved, so the marker has to be flushed by now and not
        // just set in memory.
        var saved = h.Store.Reopen();
        Assert.Equal(1, saved.GetInt("NEW_2"));
        Assert.Equal(1, h.Store.GetInt("Count"));
        Assert.True(h.Run_Until_Scene(2, 10));
    }

    [Fact]
    public void A_store_without_the_marker_is_wiped_whole_before_anything_is_read()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Count", 7);
        store.SetInt("Tutorial", 1);
        store.SetString("Last_Time", "1766743200000");
        store.SetString("Data", "25.12.2026");
        var h = Startup_Host.Make(store);
        h.Start(0);
        h.Step(2);
        // The seeded 7 would have become 8 had it survived; 1 proves that the wipe came before the
        // count was read.
        Assert.Equal(1, store.GetInt("Count"));
        Assert.False(store.HasKey("Tutorial"));
        Assert.False(store.HasKey("Last_Time"));
        Assert.False(store.HasKey("Data"));
        Assert.True(h.Run_Until_Scene(2, 10));
    }

    /// <summary>
    /// Only a stored 1 leads to main. The value 2 shows that the check is not "non-zero", and null
    /// leaves the key absent, which must act like 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    [InlineData(null, 2)]
    public void The_end_of_the_logo_goes_to_main_only_when_the_tutorial_was_done(int? tutorial, int expectedScene)
    {
        var store = new MemorySettingsStore();
        store.SetInt("NEW_2", 1);
        store.SetInt("Count", 4);
        if (tutorial is int t) store.SetInt("Tutorial", t);
        var h = Startup_Host.Make(store);
        h.Start(0);
        h.Step(2);
        Assert.Equal(5, store.GetInt("Count"));
        // Waits for any scene but the logo, so a wrong destination fails below with its number
        // instead of as a timeout.
        Assert.True(h.RunUntil(() => h.Runtime.CurrentScene != 1, 10));
        Assert.Equal(expectedScene, h.Runtime.CurrentScene);
    }

    [Fact]
    public void A_return_from_main_counts_again_asks_for_an_ad_again_and_does_not_wipe()
    {
        var store = new MemorySettingsStore();
        store.SetInt("NEW_2", 1);
        store.SetInt("Tutorial", 1);
        store.SetString("Data", "26.12.2026");
        var h = Startup_Host.Make(store);
        h.Start(0);
        Assert.True(h.Run_Until_Scene(3, 10));
        Assert.Equal(1, store.GetInt("Count"));
        Assert.Single(h.Ads.Loaders);

        // Loads the logo directly, as a return from main would, without passing through scene 0
        // again. The count goes from 1 to 2 and a second ad loader appears beside the first.
        h.Runtime.LoadScene(1);
        h.Step(2);
        Assert.Equal(2, store.GetInt("Count"));
        Assert.Equal(2, h.Ads.Loaders.Count);
        Assert.Equal(2, h.Ads.Requests.Count);
        Assert.Equal("26.12.2026", store.GetString("Data"));
        Assert.True(h.Run_Until_Scene(3, 10));
    }

    [Fact]
    public void Title_then_date_fade_in_hold_and_fade_out_in_about_six_and_a_half_seconds()
    {
        var h = Startup_Host.Make();
        h.Start(1);
        h.Step();
        var logo = h.Find("Logo").GetComponent<RequestPermissionScript>();
        Assert.Equal(Language.Ball_Strings[0], h.Find("Logo_Text").GetComponent<Label>().Text);
        Assert.Equal("26.12.2026", h.Find("Data_Text").GetComponent<Label>().Text);

        // With the step above this makes 121 frames, about two seconds: the title is fully in and
        // the date has barely begun, so the two fades run one after the other.
        h.Step(120);
        Assert.True(logo.Fade_Float >= 1);
        Assert.True(logo.Fade_Float_2 < 0.05f);
        h.Step(123);
        Assert.True(logo.Fade_Float_2 >= 1);
        Assert.Equal(999, logo.Episode);

        // Frames run so far: 1 + 120 + 123. The cap of 1000 ends the loop if the scene never
        // changes, and 1000 / 60 is about 16.7 s, which fails the range check.
        var frames = 244;
        while (h.Runtime.CurrentScene == 1 && frames < 1000) { h.Step(); frames++; }
        var seconds = frames / 60f;
        Assert.InRange(seconds, 6.4f, 6.7f);
    }

    [Fact]
    public void The_date_is_written_the_same_whatever_the_user_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // A culture with another calendar and other digits must not change the stamp.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            // The Thai Buddhist calendar would write 2024 as 2567. Day 5 and month 3 differ, so
            // swapped fields would show as well.
            var h = Startup_Host.Make(clock: new FixedClock(new DateTimeOffset(2024, 3, 5, 12, 0, 0, TimeSpan.Zero)));
            h.Start(1);
            h.Step();
            Assert.Equal("05.03.2024", h.Find("Data_Text").GetComponent<Label>().Text);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// Columns are language code, title size, title font and date font. Only "zh" gets 180, and
    /// only "vi" changes the date font. "TH" gets the default row, so codes are matched with case,
    /// and "Error" stands for a code with no entry of its own.
    /// </summary>
    public static TheoryData<string, int, string, string> Fonts => new()
    {
        { "zh", 180, "Noto Sans Bold", "Noto Sans" },
        { "vi", 160, "Noto Sans Vietnamese Bold", "Noto Sans Vietnamese Bold" },
        { "th", 160, "Noto Sans Thai Bold", "Noto Sans" },
        { "bn", 160, "Noto Sans Bengali Bold", "Noto Sans" },
        { "hi", 160, "Noto Sans Devanagari Bold", "Noto Sans" },
        { "en", 160, "Noto Sans Bold", "Noto Sans" },
        { "ru", 160, "Noto Sans Bold", "Noto Sans" },
        { "Error", 160, "Noto Sans Bold", "Noto Sans" },
        { "TH", 160, "Noto Sans Bold", "Noto Sans" },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Title_size_and_fonts_follow_the_language(string code, int titleSize, string titleFont, string dateFont)
    {
        var h = Startup_Host.Make(language: code);
        h.Start(1);
        // Set after Start and before the first step, so the frame that the labels are read after
        // already sees this language.
        Language.Language_Current = code;
        h.Step();
        var title = h.Find("Logo_Text").GetComponent<Label>();
        var date = h.Find("Data_Text").GetComponent<Label>();
        Assert.Equal(titleSize, title.FontSize);
        Assert.Equal(titleFont, title.Font.Name);
        Assert.Equal(dateFont, date.Font.Name);
        Assert.Equal(80, date.FontSize);
    }
}

static class HostExtensions
{
    public static int CurrentScene(this HeadlessHost h) => h.Runtime.CurrentScene;
}
