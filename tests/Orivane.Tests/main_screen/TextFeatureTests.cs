/*
 * Drives the real main scene on a headless host, frame by frame, and compares its state, label
 * texts and material values with expected ones. The tests wait for the menu idle state, Episode
 * 111, turn to a feature's page and tap it, then follow the episodes that come after. Text
 * features 1 to 5 are run as already done today, the theme test reads the materials right after a
 * choice, and the arrow test only turns pages. Waits are asserted, so a state that is not reached
 * fails the test instead of letting it go on.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.main_screen;

/// <summary>The text features' two pages and the feature theme, on the real main scene.</summary>
public class TextFeatureTests
{
    /// <summary>
    /// Compared with the page texts as a literal, so it must equal the day that the started host
    /// reports, in the same format.
    /// </summary>
    const string Date = "26.12.2026";

    /// <summary>
    /// Loads scene 3 again on the same host, so values written to its store beforehand are there
    /// when the scene starts. The caller must go on with the returned Main, not the one from before
    /// the load.
    /// </summary>
    static Main Restart(HeadlessHost host)
    {
        host.Runtime.LoadScene(3);
        host.Step(2);
        return host.Runtime.FindWithTag("MainCamera").GetComponent<Main>();
    }

    /// <summary>
    /// Features 1 to 4 are on page 1, 5 to 8 on page 2 and higher ones on page 3, so 5 gives 2 and
    /// 10 gives 3.
    /// </summary>
    static int Page_Of(int feature) => feature <= 4 ? 1 : feature <= 8 ? 2 : 3;

    /// <summary>
    /// Turns pages only to the right, so the menu must stand on the feature's page or an earlier
    /// one. It returns straight after the tap, without stepping a frame.
    /// </summary>
    static void Choose(HeadlessHost host, Main main, int feature)
    {
        Assert.True(host.RunUntil(() => main.Episode == 111));
        while (main.Position < Page_Of(feature))
        {
            main.Button_Next_Wid_Right();
            Assert.True(host.RunUntil(() => main.Episode == 111));
        }
        main.Button_Vibor(feature);
    }

    static string Label_Text(SceneObject o) => o.GetComponent<Label>().Text;

    // What each page shows, composed from the tables as the result pages are laid out.
    static (string data, string result, string tomorrow) Expected(int feature, int index)
    {
        // Holds a heading and a closing text in pairs: 0 and 1 for feature 1, 2 and 3 for feature
        // 2, 4 and 5 for feature 3, 6 and 7 for feature 5. Feature 4 takes its texts from the
        // number tables instead: index 7 shows "7" as the result and Numbers_Strings[7] on the
        // tomorrow page.
        var t = Language.Tomorrow_Strings;
        return feature switch
        {
            1 => (Date, Language.Fate_Strings[index], t[0] + "\n" + Date + "\n\n\n" + t[1]),
            2 => (Date, Language.Love_Strings[index], t[2] + "\n" + Date + "\n\n\n" + t[3]),
            3 => (Date, Language.Money_Strings[index], t[4] + "\n" + Date + "\n\n\n" + t[5]),
            4 => (Language.Ball_Strings[7] + " " + Date, index.ToString(),
                Language.Numbers_Strings[index] + "\n\n" + Language.Numbers_Strings_2),
            5 => (Language.Ball_Strings[8] + " " + Date, Language.Horoscope_Strings[index],
                t[6] + "\n" + Date + "\n\n\n" + t[7]),
            _ => throw new ArgumentOutOfRangeException(nameof(feature)),
        };
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_feature_done_today_shows_its_result_page_and_then_the_tomorrow_page(int feature)
    {
        var (host, _) = MainRunTests.StartMain();
        // The flag leads the choice to the result page in state 7 rather than to the scan. It is
        // written after the first start, hence the restart before the feature is chosen.
        host.Store.SetInt("Already_" + feature, 1);
        var main = Restart(host);
        var index = host.Store.GetInt("My_Index_" + feature);
        var (data, result, tomorrow) = Expected(feature, index);

        Choose(host, main, feature);
        // Waiting for any state other than 2, and comparing afterwards, makes a wrong turn show
        // its actual state in the failure.
        Assert.True(host.RunUntil(() => main.Episode != 2, 5));
        Assert.Equal(7, main.Episode);
        Assert.False(main.Finger_G.ActiveSelf);
        Assert.Equal(data, Label_Text(main.Data_Text_G));
        Assert.Equal(result, Label_Text(main.Result_Text_G));

        Assert.True(host.RunUntil(() => main.Fade_Exit > 0.5f));
        main.Next_B();
        Assert.True(host.RunUntil(() => main.Episode == 9, 5));
        // The tomorrow page reuses the result label and carries its date inside that text, so the
        // separate date label has to be off.
        Assert.False(main.Data_Text_G.ActiveSelf);
        Assert.Equal(tomorrow, Label_Text(main.Result_Text_G));

        Assert.True(host.RunUntil(() => main.Fade_Exit > 0.5f));
        main.Next_B();
        Assert.True(host.RunUntil(() => main.Episode == 1, 5));
        Assert.Equal(Page_Of(feature), main.Position);
        Assert.True((main.Position == 1 ? main.Main_Buttons : main.Main_Buttons_2).All(b => b.ActiveSelf));
    }

    /// <summary>
    /// The scales are in the order of the texts array in the test: Vopros, Data, Result, Loading.
    /// Feature 7 therefore narrows the outline of Data and Result only.
    /// </summary>
    public static IEnumerable<object[]> Themes => new[]
    {
        new object[] { 1, new[] { 1.15f, 1.15f, 1.15f, 1.15f } },
        new object[] { 3, new[] { 1.08f, 1.08f, 1.08f, 1.08f } },
        new object[] { 4, new[] { 1.05f, 1.05f, 1.05f, 1.05f } },
        new object[] { 7, new[] { 1.15f, 1.07f, 1.07f, 1.15f } },
        new object[] { 10, new[] { 1.15f, 1.15f, 1.15f, 1.15f } },
    };

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_choice_themes_the_screens_with_its_pair_and_outline_scales(int feature, float[] scales)
    {
        var (host, main) = MainRunTests.StartMain();
        // Money first, so every value below is one the choice wrote.
        Choose(host, main, 3);
        Assert.True(host.RunUntil(() => main.Episode == 3));
        main.Episode = 111; // back on the menu idle, page 1, without running the scan

        Choose(host, main, feature);
        Assert.Equal(2, main.Episode);
        // Both colours are asked from Main itself, so the test checks that the choice hands them
        // to the materials, not which colours they are.
        var tint = main.Particle_Color(feature);
        var glow = main.Finger_Color(feature);
        Assert.Equal(tint, main.Star_M[0].GetColor("_TintColor"));
        Assert.Equal(tint, main.Star_M[1].GetColor("_TintColor"));
        Assert.Equal(tint, main.Trail_M.GetColor("_TintColor"));
        foreach (var m in new[] { main.Materials_Finger, main.Materials_Circle, main.Materials_Next, main.Polos_M })
        {
            Assert.Equal(glow, m.GetColor("_Color"));
            Assert.Equal(glow, m.GetColor("_OutlineColor"));
        }
        var texts = new[] { main.Materials_Vopros, main.Materials_Data, main.Materials_Result, main.Materials_Loading };
        for (var i = 0; i < texts.Length; i++)
        {
            Assert.Equal(glow, texts[i].GetColor("_Color"));
            Assert.Equal(glow, texts[i].GetColor("_OutlineColor"));
            Assert.Equal(scales[i], texts[i].GetFloat("_OutlineScale"));
        }
        // The choice gives the pad and the outline scale of the controls nothing of the text scales.
        Assert.Equal(1.15f, main.Materials_Finger.GetFloat("_OutlineScale"));
    }

    [Fact]
    public void The_page_arrows_turn_through_the_three_pages_and_back_showing_only_the_current_buttons()
    {
        var (host, main) = MainRunTests.StartMain();
        var pages = new[] { main.Main_Buttons, main.Main_Buttons_2, main.Main_Buttons_3 };

        // Waits for the turn to end, then checks the buttons of all three pages and both arrows.
        // For page 2 only pages[1] may be active; the right arrow is off on page 3 and the left
        // one on page 1.
        void Expect(int page, bool right, bool left)
        {
            Assert.True(host.RunUntil(() => main.Episode == 111));
            Assert.Equal(page, main.Position);
            for (var p = 1; p <= 3; p++) Assert.All(pages[p - 1], b => Assert.Equal(p == page, b.ActiveSelf));
            Assert.Equal(right, main.Button_Right_Wid.ActiveSelf);
            Assert.Equal(left, main.Button_Left_Wid.ActiveSelf);
        }

        Expect(1, right: true, left: false);
        main.Button_Next_Wid_Right();
        Expect(2, right: true, left: true);
        main.Button_Next_Wid_Right();
        Expect(3, right: false, left: true);
        main.Button_Next_Wid_Left();
        Expect(2, right: true, left: true);
        main.Button_Next_Wid_Left();
        Expect(1, right: true, left: false);
    }
}
