/*
 * Puts the current language's texts on the main screen's labels, then adjusts the labels to that
 * language. Fonts_Correct runs the whole pass: it collects the menu labels, writes menu, zodiac
 * and sign texts, and asks Layout_For for the layout that matches Language.Language_Current. That
 * layout then drives four steps, namely font size, line spacing, best-fit minimum and script font.
 * The helper methods return labels that may be null, and the loops that use them skip the nulls,
 * so a scene without some labels still works.
 */
using Orivane.Engine;

namespace Orivane;

/// <summary>The main screen's texts and its per-language layout: menu sizes, line spacings, best-fit minimums, script fonts.</summary>
public partial class Main
{
    /// <summary>
    /// The sets grow: Thai covers four labels, Chinese adds four more, and Japanese takes those
    /// eight plus Reklam_Text. Min_Size_Labels depends on this nesting.
    /// </summary>
    enum Min_Size_Set { None, Thai, Chinese, Japanese }

    enum Script_Font { None, Thai, Bengali, Hindi, Viet }

    /// <summary>
    /// One language's layout. Sizes are the ten menu labels in page order (1.0 to 1.3, 2.0 to 2.3, 3.0, 3.1);
    /// Spaced are the menu labels, by the same numbering, that take the line spacing.
    /// </summary>
    sealed record Layout(int[] Sizes, float Spacing = 1f, int[] Spaced = null,
        Min_Size_Set Min_Sizes = Min_Size_Set.None, Script_Font Font = Script_Font.None);

    // Menu label numbers in the flat order of the size rows.
    const int L1_3 = 3, L2_2 = 6, L3_0 = 8, L3_1 = 9;

    /// <summary>
    /// Given only to the labels that Min_Size_Labels returns for the layout's set; the other labels
    /// keep the scene's minimum.
    /// </summary>
    const int Best_Fit_Min = 80;

    /// <summary>
    /// Has no Spaced list, no minimum set and no script font, so for these languages only the font
    /// sizes of the menu labels change.
    /// </summary>
    static readonly Layout Default_Layout = new(new[] { 160, 160, 160, 140, 160, 160, 140, 160, 160, 160 });

    /// <summary>
    /// Must stay above Layouts: static initializers run in textual order, and a later declaration
    /// would put null under "ru", "uk" and "be".
    /// </summary>
    static readonly Layout Russian_Layout =
        new(new[] { 160, 160, 160, 130, 160, 160, 130, 160, 160, 160 }, 0.7f, new[] { L1_3, L2_2 });

    /// <summary>By language code, compared exactly; every other code, "en" among them, takes the default.</summary>
    static readonly Dictionary<string, Layout> Layouts = new(StringComparer.Ordinal)
    {
        ["ru"] = Russian_Layout,
        ["uk"] = Russian_Layout,
        ["be"] = Russian_Layout,
        ["es"] = new(new[] { 160, 160, 160, 130, 160, 160, 130, 160, 140, 160 }, 0.7f, new[] { L1_3, L2_2 }),
        ["it"] = new(new[] { 160, 160, 160, 130, 160, 160, 130, 160, 145, 160 }, 0.7f, new[] { L1_3, L2_2 }),
        ["fr"] = new(new[] { 160, 160, 160, 130, 160, 160, 140, 160, 140, 160 }, 0.7f, new[] { L1_3, L3_0 }),
        ["ro"] = new(new[] { 160, 160, 160, 140, 160, 160, 140, 160, 140, 160 }, 0.7f, new[] { L2_2, L3_0 }),
        ["pl"] = new(new[] { 160, 160, 160, 130, 160, 160, 140, 160, 160, 160 }, 0.7f, new[] { L1_3 }),
        ["pt"] = new(new[] { 160, 160, 160, 120, 160, 160, 120, 160, 160, 160 }, 0.7f, new[] { L1_3 }),
        ["de"] = new(new[] { 160, 160, 160, 160, 160, 160, 160, 160, 160, 160 }),
        ["tr"] = new(new[] { 160, 160, 160, 160, 160, 160, 160, 160, 160, 145 }, 0.7f, new[] { L3_1 }),
        ["in"] = new(new[] { 160, 160, 160, 120, 160, 160, 120, 160, 160, 140 }, 0.8f, new[] { L1_3, L2_2 }),
        ["ko"] = new(new[] { 200, 200, 200, 170, 200, 200, 200, 200, 200, 145 }),
        ["zh"] = new(new[] { 200, 200, 200, 180, 180, 200, 200, 200, 200, 200 }, Min_Sizes: Min_Size_Set.Chinese),
        ["ja"] = new(new[] { 180, 180, 180, 180, 180, 140, 120, 180, 180, 120 }, 0.8f, new[] { L2_2, L3_1 },
            Min_Size_Set.Japanese),
        ["th"] = new(new[] { 180, 180, 180, 180, 160, 160, 130, 160, 160, 160 }, Min_Sizes: Min_Size_Set.Thai,
            Font: Script_Font.Thai),
        ["vi"] = new(new[] { 160, 160, 160, 130, 160, 160, 130, 160, 160, 130 }, 0.9f, new[] { L1_3, L2_2, L3_1 },
            Font: Script_Font.Viet),
        ["bn"] = new(new[] { 160, 160, 160, 140, 160, 160, 160, 160, 160, 160 }, Font: Script_Font.Bengali),
        ["hi"] = new(new[] { 200, 200, 200, 150, 160, 160, 150, 160, 160, 160 }, Font: Script_Font.Hindi),
    };

    /// <summary>
    /// The null test comes first because TryGetValue throws on a null key. The match is
    /// case-sensitive, so "ru" finds Russian_Layout while "RU" gets the default.
    /// </summary>
    static Layout Layout_For(string code) =>
        code != null && Layouts.TryGetValue(code, out var layout) ? layout : Default_Layout;

    /// <summary>
    /// A null scene object gives a null label, which the callers test for before they write.
    /// </summary>
    static Label Text_Label(SceneObject o) => o?.GetComponent<Label>();

    /// <summary>
    /// Only the upper end is checked, so i must not be negative; Menu_Labels passes 0 to 3.
    /// </summary>
    static Label Slot(List<Label> labels, int i) => i < labels.Count ? labels[i] : null;

    /// <summary>The ten menu labels in feature order; a slot the scene lacks is null.</summary>
    Label[] Menu_Labels() => new[]
    {
        Slot(Buttons_Texts, 0), Slot(Buttons_Texts, 1), Slot(Buttons_Texts, 2), Slot(Buttons_Texts, 3),
        Slot(Buttons_Texts_2, 0), Slot(Buttons_Texts_2, 1), Slot(Buttons_Texts_2, 2), Slot(Buttons_Texts_2, 3),
        Slot(Buttons_Texts_3, 0), Slot(Buttons_Texts_3, 1),
    };

    /// <summary>
    /// Lazily yields the labels of one set, nulls included, for Fonts_Correct to filter. The order
    /// of the exits matters, since each set is cut out of the same sequence.
    /// </summary>
    IEnumerable<Label> Min_Size_Labels(Min_Size_Set set)
    {
        // Without a set the sequence is empty and the caller's loop does nothing.
        if (set == Min_Size_Set.None) yield break;
        yield return Result_Text;
        yield return Data_Text;
        yield return Text_Label(Planet_Text_G);
        yield return Text_Label(Element_Text_G);
        // Thai ends here, after the four labels above; the lines below serve Chinese and Japanese
        // only.
        if (set == Min_Size_Set.Thai) yield break;
        if (set == Min_Size_Set.Japanese) yield return Text_Label(Reklam_Text);
        yield return Text_Label(Color_Name_Text_G);
        yield return Text_Label(Color_Text_G);
        yield return Text_Label(Tap_Text_Ball_Yes);
        yield return Text_Label(Text_Ball_Yes);
    }

    /// <summary>
    /// Takes the menu array that Fonts_Correct has already built, so the menu slots are not looked
    /// up again. Entries may be null. A label left out here keeps the scene's font, even when that
    /// font lacks the language's script.
    /// </summary>
    IEnumerable<Label> Script_Font_Labels(Label[] menu)
    {
        foreach (var l in menu) yield return l;
        yield return Vopros_Text;
        yield return Result_Text;
        yield return Loading_Text;
        yield return Data_Text;
        yield return Text_Label(Sign_Text_G_1);
        yield return Text_Label(Sign_Text_G_2);
        // Every sign label, also beyond the twelve that get texts.
        foreach (var l in Zodiac_Signs_Text) yield return l;
        yield return Text_Label(Zodiac_Vibor_Text_G);
        yield return Text_Label(Planet_Name_Text_G);
        yield return Text_Label(Planet_Text_G);
        yield return Text_Label(Element_Name_Text_G);
        yield return Text_Label(Element_Text_G);
        yield return Text_Label(Tap_Text_Ball);
        yield return Text_Label(Reklam_Text);
        yield return Text_Label(Color_Name_Text_G);
        yield return Text_Label(Color_Text_G);
        yield return Text_Label(Tap_Text_Ball_Yes);
        yield return Text_Label(Text_Ball_Yes);
    }

    /// <summary>
    /// Returns null for None and also for a font field that is not set; the caller treats both
    /// alike and changes no font.
    /// </summary>
    Font Font_Of(Script_Font f) => f switch
    {
        Script_Font.Thai => Tai_Font,
        Script_Font.Bengali => Bengali_Font,
        Script_Font.Hindi => Hindi_Font,
        Script_Font.Viet => Viet_Font,
        _ => null,
    };

    // Runs last in On_Start: the labels that the builders cache must be there. What it does not name keeps the scene's value.
    partial void Fonts_Correct()
    {
        // Built once and used by the text, size, spacing and font steps, so index k means the same
        // label in all of them: 0 to 3 are page 1, 4 to 7 page 2, 8 and 9 page 3. L2_2, for
        // example, is 4 + 2 = 6.
        var menu = Menu_Labels();
        for (var k = 0; k < menu.Length; k++)
            if (menu[k] != null) menu[k].Text = Language.Menu_Strings[k];
        // Stops at twelve names or at the end of the list, whichever comes first. Only the count
        // is guarded, so the entries themselves must not be null.
        for (var i = 0; i < 12 && i < Zodiac_Signs_Text.Count; i++)
            Zodiac_Signs_Text[i].Text = Language.Sozvezdie_Name_All[i];
        var sign1 = Text_Label(Sign_Text_G_1);
        if (sign1 != null) sign1.Text = Language.Vibor_Text_1;
        var sign2 = Text_Label(Sign_Text_G_2);
        if (sign2 != null) sign2.Text = Language.Vibor_Text_2;

        // An unknown or null code still gives a layout, so no null test is needed below.
        var layout = Layout_For(Language.Language_Current);

        // Each Sizes row needs ten entries, one for each menu slot; a shorter row would fail here
        // as soon as the matching label exists.
        for (var k = 0; k < menu.Length; k++)
            if (menu[k] != null) menu[k].FontSize = layout.Sizes[k];

        // Spacing has an effect only through this list. For "ru" labels 3 and 6 get 0.7, and the
        // other eight keep the scene's spacing.
        if (layout.Spaced != null)
            foreach (var k in layout.Spaced)
                if (menu[k] != null) menu[k].LineSpacing = layout.Spacing;

        // Set for "th", "zh" and "ja" only, since the other layouts leave Min_Sizes at None.
        foreach (var l in Min_Size_Labels(layout.Min_Sizes))
            if (l != null) l.BestFitMinSize = Best_Fit_Min;

        // A script font the scene lacks leaves the scene's fonts in place.
        var font = Font_Of(layout.Font);
        if (font != null)
        {
            foreach (var l in Script_Font_Labels(menu))
                if (l != null) l.Font = font;
        }
    }
}
