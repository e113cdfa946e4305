/*
 * Checks the layout and the texts that the main screen gives its labels for a language code,
 * without rendering anything. Main_Fixture builds the screen for one code and offers the labels by
 * name, together with the scene's own size, spacing, minimum and font. The large theory compares
 * the labels with a row of expected values and also requires everything the row doesn't mention to
 * keep the scene's value. The other tests cover the ball prompt, the text tables and a surplus
 * sign label.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.main_screen;

public class LayoutTests
{
    /// <summary>The ten menu labels by page and slot, in feature order.</summary>
    static readonly string[] Menu = { "1.0", "1.1", "1.2", "1.3", "2.0", "2.1", "2.2", "2.3", "3.0", "3.1" };

    /// <summary>
    /// Takes the characters at positions 0 and 2, so "1.3" becomes Button_Text_1_3. This holds for
    /// one-digit pages and slots.
    /// </summary>
    static string Menu_Object(string label) => $"Button_Text_{label[0]}_{label[2]}";

    static readonly string[] Thai_Minimums = { "Result_Text_G", "Data_Text_G", "Planet_Text_G", "Element_Text_G" };
    static readonly string[] Colour_And_Answer = { "Color_Name_Text_G", "Color_Text_G", "Tap_Text_Ball_Yes", "Text_Ball_Yes" };

    /// <summary>
    /// The lists build on each other: "th" has 4 names, "zh" has 4 + 4 = 8 and "ja" has 4 + 1 + 4 =
    /// 9. Any other key gives an empty list, so no label may then have the raised minimum.
    /// </summary>
    static string[] Minimums(string set) => set switch
    {
        "th" => Thai_Minimums,
        "zh" => Thai_Minimums.Concat(Colour_And_Answer).ToArray(),
        "ja" => Thai_Minimums.Append("Reklam_Text").Concat(Colour_And_Answer).ToArray(),
        _ => new string[0],
    };

    /// <summary>
    /// An empty key falls through to the scene's font, which is what the rows for "zh", "ja" and
    /// "ko" expect.
    /// </summary>
    static Font Script(Main_Fixture f, string font) => font switch
    {
        "th" => f.Tai, "bn" => f.Bengali, "hi" => f.Hindi, "vi" => f.Viet, _ => f.Scene_Font,
    };

    /// <param name="sizes">menu labels 1.0 .. 3.1</param>
    /// <param name="spaced">menu labels that take the line spacing, space-separated</param>
    /// <param name="minimums">whose list of best-fit minimums applies: "th", "zh", "ja" or none</param>
    /// <param name="font">whose script font every script-font label takes, or none</param>
    [Theory]
    [InlineData("ru", new[] { 160, 160, 160, 130, 160, 160, 130, 160, 160, 160 }, 0.7f, "1.3 2.2", "", "")]
    [InlineData("uk", new[] { 160, 160, 160, 130, 160, 160, 130, 160, 160, 160 }, 0.7f, "1.3 2.2", "", "")]
    [InlineData("be", new[] { 160, 160, 160, 130, 160, 160, 130, 160, 160, 160 }, 0.7f, "1.3 2.2", "", "")]
    [InlineData("es", new[] { 160, 160, 160, 130, 160, 160, 130, 160, 140, 160 }, 0.7f, "1.3 2.2", "", "")]
    [InlineData("it", new[] { 160, 160, 160, 130, 160, 160, 130, 160, 145, 160 }, 0.7f, "1.3 2.2", "", "")]
    [InlineData("fr", new[] { 160, 160, 160, 130, 160, 160, 140, 160, 140, 160 }, 0.7f, "1.3 3.0", "", "")]
    [InlineData("ro", new[] { 160, 160, 160, 140, 160, 160, 140, 160, 140, 160 }, 0.7f, "2.2 3.0", "", "")]
    [InlineData("pl", new[] { 160, 160, 160, 130, 160, 160, 140, 160, 160, 160 }, 0.7f, "1.3", "", "")]
    [InlineData("pt", new[] { 160, 160, 160, 120, 160, 160, 120, 160, 160, 160 }, 0.7f, "1.3", "", "")]
    [InlineData("de", new[] { 160, 160, 160, 160, 160, 160, 160, 160, 160, 160 }, 1f, "", "", "")]
    [InlineData("tr", new[] { 160, 160, 160, 160, 160, 160, 160, 160, 160, 145 }, 0.7f, "3.1", "", "")]
    [InlineData("in", new[] { 160, 160, 160, 120, 160, 160, 120, 160, 160, 140 }, 0.8f, "1.3 2.2", "", "")]
    [InlineData("ko", new[] { 200, 200, 200, 170, 200, 200, 200, 200, 200, 145 }, 1f, "", "", "")]
    [InlineData("zh", new[] { 200, 200, 200, 180, 180, 200, 200, 200, 200, 200 }, 1f, "", "zh", "")]
    [InlineData("ja", new[] { 180, 180, 180, 180, 180, 140, 120, 180, 180, 120 }, 0.8f, "2.2 3.1", "ja", "")]
    [InlineData("th", new[] { 180, 180, 180, 180, 160, 160, 130, 160, 160, 160 }, 1f, "", "th", "th")]
    [InlineData("vi", new[] { 160, 160, 160, 130, 160, 160, 130, 160, 160, 130 }, 0.9f, "1.3 2.2 3.1", "", "vi")]
    [InlineData("bn", new[] { 160, 160, 160, 140, 160, 160, 160, 160, 160, 160 }, 1f, "", "", "bn")]
    [InlineData("hi", new[] { 200, 200, 200, 150, 160, 160, 150, 160, 160, 160 }, 1f, "", "", "hi")]
    [InlineData("en", new[] { 160, 160, 160, 140, 160, 160, 140, 160, 160, 160 }, 1f, "", "", "")]
    [InlineData("RU", new[] { 160, 160, 160, 140, 160, 160, 140, 160, 160, 160 }, 1f, "", "", "")]
    [InlineData("id", new[] { 160, 160, 160, 140, 160, 160, 140, 160, 160, 160 }, 1f, "", "", "")]
    [InlineData("Error", new[] { 160, 160, 160, 140, 160, 160, 140, 160, 160, 160 }, 1f, "", "", "")]
    [InlineData("", new[] { 160, 160, 160, 140, 160, 160, 140, 160, 160, 160 }, 1f, "", "", "")]
    [InlineData(null, new[] { 160, 160, 160, 140, 160, 160, 140, 160, 160, 160 }, 1f, "", "", "")]
    public void Each_language_gets_its_menu_sizes_spacings_minimums_and_fonts_and_every_other_value_stays_the_scenes(
        string code, int[] sizes, float spacing, string spaced, string minimums, string font)
    {
        // The code is passed on as it stands, null included. The rows show that matching is exact:
        // "RU" gets the same layout as "en" and not that of "ru", and "id" doesn't get the layout
        // of "in".
        using var f = new Main_Fixture(code: code);
        // "1.3 2.2" becomes the two object names of those labels. Dropping empty entries matters
        // for rows without spaced labels, because Menu_Object would index past the end of an empty
        // string.
        var spacedLabels = spaced.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Menu_Object).ToHashSet();
        var menuLabels = Menu.Select(Menu_Object).ToHashSet();
        var withMinimum = Minimums(minimums).ToHashSet();
        var scriptFont = Script(f, font);

        // sizes and Menu run in parallel, so the fifth number of a row belongs to label 2.0. The
        // message names the label, which a bare comparison of numbers would not.
        for (var k = 0; k < Menu.Length; k++)
            Assert.True(sizes[k] == f.Labels[Menu_Object(Menu[k])].FontSize,
                $"{code}: menu label {Menu[k]} size {f.Labels[Menu_Object(Menu[k])].FontSize}, expected {sizes[k]}");

        // Goes through all labels rather than just the listed ones, so a language rule that
        // reaches one label too many fails as well.
        foreach (var (name, label) in f.Labels)
        {
            if (!menuLabels.Contains(name)) Assert.True(Main_Fixture.Scene_Size == label.FontSize, $"{code}: {name} size");
            // The row's spacing applies to the listed labels alone. For "fr" these are 1.3 and
            // 3.0, and label 2.2 keeps the scene's spacing although its size changes.
            var expectedSpacing = spacedLabels.Contains(name) ? spacing : Main_Fixture.Scene_Spacing;
            Assert.True(expectedSpacing == label.LineSpacing, $"{code}: {name} spacing {label.LineSpacing}");
            var expectedMin = withMinimum.Contains(name) ? 80 : Main_Fixture.Scene_Min_Size;
            Assert.True(expectedMin == label.BestFitMinSize, $"{code}: {name} minimum {label.BestFitMinSize}");
            // every label of this scene is one of the script-font labels
            Assert.True(ReferenceEquals(scriptFont, label.Font), $"{code}: {name} font {label.Font}");
            Assert.True(label.BestFit, "best fit is the scene's to switch");
        }
        // A listed name with no matching label would go unnoticed in the loop above. This count, 9
        // for "ja", catches it.
        Assert.Equal(withMinimum.Count, f.Labels.Values.Count(l => l.BestFitMinSize == 80));
    }

    [Fact]
    public void The_Fortune_Ball_prompt_gets_no_minimum_in_any_language_and_the_Thai_font_with_the_window_titles()
    {
        // Tap_Text_Ball differs by its ending from Tap_Text_Ball_Yes, which does get the minimum
        // in "zh" and "ja". These codes make sure the two aren't mixed up.
        foreach (var code in new[] { "th", "zh", "ja", "ko", "en" })
        {
            using var f = new Main_Fixture(code: code);
            Assert.Equal(Main_Fixture.Scene_Min_Size, f.Labels["Tap_Text_Ball"].BestFitMinSize);
            var expected = code == "th" ? f.Tai : f.Scene_Font;
            foreach (var name in new[] { "Tap_Text_Ball", "Planet_Name_Text_G", "Element_Name_Text_G", "Color_Name_Text_G", "Reklam_Text" })
                Assert.Same(expected, f.Labels[name].Font);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("th")]
    [InlineData("hi")]
    public void The_menu_and_zodiac_texts_come_from_the_tables_in_every_language(string code)
    {
        // Language is read through static members, so the fixture for the code has to exist before
        // the tables are compared.
        using var f = new Main_Fixture(code: code);
        var m = f.Main;
        for (var k = 0; k < Menu.Length; k++)
            Assert.Equal(Language.Menu_Strings[k], f.Labels[Menu_Object(Menu[k])].Text);
        // Fixed words back up the comparison with the tables, which would also pass if label and
        // table were wrong together. The same English words are expected for all three codes.
        Assert.Equal("Destiny", f.Labels["Button_Text_1_0"].Text);
        Assert.Equal("Yes or No", f.Labels["Button_Text_3_1"].Text);
        for (var i = 0; i < 12; i++) Assert.Equal(Language.Sozvezdie_Name_All[i], m.Zodiac_Signs_Text[i].Text);
        Assert.Equal("Pisces", m.Zodiac_Signs_Text[11].Text);
        Assert.Equal(Language.Vibor_Text_1, f.Text(m.Sign_Text_G_1));
        Assert.Equal(Language.Vibor_Text_2, f.Text(m.Sign_Text_G_2));
    }

    [Theory]
    [InlineData("th", true)]
    [InlineData("vi", true)]
    [InlineData("en", false)]
    public void A_sign_label_beyond_the_twelfth_gets_no_text_but_the_script_font(string code, bool scriptFont)
    {
        // Thirteen labels face twelve names: index 11 is the last with a text, and index 12 must
        // stay empty without an error.
        using var f = new Main_Fixture(signLabels: 13, code: code);
        var extra = f.Main.Zodiac_Signs_Text[12];
        Assert.Equal("", extra.Text);
        Assert.Equal("Pisces", f.Main.Zodiac_Signs_Text[11].Text);
        // The font doesn't depend on having a text, so the extra label still takes the script font
        // for "th" and "vi" and the scene's font for "en".
        Assert.Same(scriptFont ? (code == "th" ? f.Tai : f.Viet) : f.Scene_Font, extra.Font);
    }
}
