/*
 * Tests how the device's language code chooses the texts that a fill puts into the static fields
 * of Language. Most tests start a headless host for a code through Fill.With, which also runs the
 * fill, then compare the fields with what Languages.Selected_By expects or with an earlier
 * Fill.Snapshot. The fields are shared by the whole process and keep the last fill, so each test
 * sets its own language before it reads them. The last tests query the code alone, with failing,
 * missing and changing locales.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests;

public class Language_Fill_Tests
{
    /// <summary>
    /// Beside plain codes the list holds other casings, codes with a region, the text Error, an
    /// empty string and null, so that the choice is also pinned for input that matches no language
    /// exactly.
    /// </summary>
    public static TheoryData<string> Codes => new()
    {
        "ru", "uk", "be", "in", "en", "id", "Error", "", null, "RU", "Ru", "ru-RU", "pt-BR", "zh-CN",
        "pt", "es", "hi", "ko", "fr", "de", "it", "ja", "vi", "tr", "pl", "th", "ro", "bn", "zh",
    };

    /// <summary>
    /// Lists each code of the languages that have their texts, so a language joins these theories
    /// as soon as it is marked present.
    /// </summary>
    public static TheoryData<string> Present_Codes()
    {
        var data = new TheoryData<string>();
        foreach (var l in Languages.All.Where(l => l.Present))
            foreach (var c in l.Codes) data.Add(c);
        return data;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_code_selects_its_languages_banks_or_englishs(string code)
    {
        Fill.With(code);
        var lang = Languages.Selected_By(code);
        Assert.Equal(code, Language.Language_Current);
        // Compares references: the fill must hand over the bank array itself, not a copy.
        Assert.Same(lang.Horoscope, Language.Horoscope_Strings);
        Assert.Same(lang.Ball_Answers, Language.Ball_Gadanies_Strings);
        Assert.Same(lang.Color_Names, Language.Colors_Strings);
        // Needed because Same also passes when both sides are null.
        Assert.NotNull(Language.Horoscope_Strings);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_code_gets_the_same_tables_as_the_first_code_of_its_language(string code)
    {
        var lang = Languages.Selected_By(code);
        Fill.With(lang.Codes[0]);
        // The snapshot must copy the tables, since the next fill writes into the same fixed arrays
        // and would change the expected values too. It leaves out Language_Current, which differs
        // between codes of one language.
        var expected = Fill.Snapshot();
        Fill.With(code);
        Assert.Empty(Fill.Differences(expected, Fill.Snapshot()));
    }

    [SkippableFact]
    public void Russian_codes_differ_from_english_once_russian_is_there()
    {
        Skip.IfNot(Languages.Named("Russian").Present, "no Russian texts yet");
        Fill.With("en");
        var english = Fill.Snapshot();
        Fill.With("ru");
        Assert.Same(Colors_Code.All_Colors_Name_Rus, Language.Colors_Strings);
        Assert.NotEmpty(Fill.Differences(english, Fill.Snapshot()));
    }

    [Fact]
    public void English_fill_writes_the_english_banks_and_shared_texts()
    {
        Fill.With("en");
        Assert.Same(Texts.Predskaz_En, Language.Horoscope_Strings);
        Assert.Same(Gadanies.Eng_Text, Language.Ball_Gadanies_Strings);
        Assert.Same(Colors_Code.All_Colors_Name, Language.Colors_Strings);
        // Same on strings asks for one instance in both slots, not merely equal wording.
        Assert.Same(Language.Menu_Strings[1], Language.Ball_Strings[3]);
        Assert.Same(Language.Menu_Strings[2], Language.Ball_Strings[4]);
        Assert.Same(Language.Elements_Strings[2], Language.Planets_Strings[2]);
        Assert.Equal("Destiny", Language.Menu_Strings[0]);
        Assert.Equal("Fate", Language.Ball_Strings[2]);
        // The 161 units include the two zero-width spaces this entry holds.
        Assert.Equal(161, Language.Love_Strings[0].Length);
        // The index is the digit itself: slot 7 must open with the heading for number 7 and a
        // blank line.
        for (var d = 0; d < 10; d++)
            Assert.StartsWith("The value of number " + d + "\n\n", Language.Numbers_Strings[d], StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Present_Codes))]
    public void Tables_have_their_lengths_and_unwritten_slots_stay_null(string code)
    {
        Fill.With(code);
        var lengths = new Dictionary<string, int>
        {
            ["Ball_Strings"] = 20, ["Fate_Strings"] = 100, ["Love_Strings"] = 100, ["Money_Strings"] = 100,
            ["Tomorrow_Strings"] = 10, ["Detector_Strings"] = 10, ["Menu_Strings"] = 50, ["Numbers_Strings"] = 10,
            ["Sozvezdie_Name_All"] = 20, ["Horoscope_Strings"] = 60, ["Ball_Gadanies_Strings"] = 220, ["Tutorial_Strings"] = 10,
            ["Planets_Strings"] = 9, ["Planets_Text_Strings_2"] = 9, ["Planets_Text_Strings_3"] = 9, ["Planets_Text_Strings_4"] = 9,
            ["Planets_Text_Strings_6"] = 9, ["Elements_Strings"] = 6, ["Elements_Text_Strings"] = 6, ["Colors_Strings"] = 144,
            ["Yes_Strings"] = 5,
        };
        foreach (var (field, length) in lengths)
            Assert.True(((string[])Fill.Value(field)).Length == length, $"{field} is not {length} long");

        // Both ends are inclusive. Tables not named here must be written from end to end.
        var written = new Dictionary<string, (int from, int to)>
        {
            ["Ball_Strings"] = (0, 11), ["Fate_Strings"] = (0, 99), ["Love_Strings"] = (0, 99), ["Money_Strings"] = (0, 99),
            ["Tomorrow_Strings"] = (0, 8), ["Detector_Strings"] = (1, 3), ["Menu_Strings"] = (0, 9), ["Sozvezdie_Name_All"] = (0, 11),
            ["Tutorial_Strings"] = (0, 2), ["Yes_Strings"] = (0, 1),
        };
        foreach (var f in Fill.Fixed_Tables.Concat(Fill.Fresh_Tables))
        {
            var table = (string[])Fill.Value(f);
            // Detector_Strings has (1, 3) and length 10, so slots 1 to 3 must hold text while 0
            // and 4 to 9 must be null.
            var (from, to) = written.TryGetValue(f, out var r) ? r : (0, table.Length - 1);
            for (var i = 0; i < table.Length; i++)
            {
                if (i >= from && i <= to) Assert.False(string.IsNullOrEmpty(table[i]), $"{f}[{i}] is not written");
                else Assert.True(table[i] == null, $"{f}[{i}] should stay null");
            }
        }
        foreach (var s in new[] { "Numbers_Strings_2", "Vibor_Text_1", "Vibor_Text_2", "Planets_Text_Strings_1",
                                  "Planets_Text_Strings_5", "Reklam_Vid_String", "Colors_About_Text" })
            Assert.False(string.IsNullOrEmpty((string)Fill.Value(s)), $"{s} is not written");
        // The fixed tables give 351 texts (12 + 300 + 9 + 3 + 10 + 12 + 3 + 2), the fresh ones 67
        // and the single strings 7, together 425. A new slot changes this number.
        Assert.Equal(425, Fill.Written_Texts().Count());
    }

    [Fact]
    public void A_second_fill_keeps_the_fixed_tables_and_makes_the_fresh_ones_anew()
    {
        Fill.With("en");
        // Two records are needed: this one keeps the references, to tell kept arrays from new
        // ones, and the snapshot keeps the contents.
        var before = Fill.Fields.ToDictionary(f => f.Name, f => f.GetValue(null));
        var contents = Fill.Snapshot();
        Fill.With("en");
        foreach (var f in Fill.Fixed_Tables) Assert.Same(before[f], Fill.Value(f));
        foreach (var f in Fill.Bank_References) Assert.Same(before[f], Fill.Value(f));
        // Code that holds on to one of these arrays keeps the old texts after a fill, whereas a
        // held fixed table changes in place.
        foreach (var f in Fill.Fresh_Tables) Assert.NotSame(before[f], Fill.Value(f));
        Assert.Empty(Fill.Differences(contents, Fill.Snapshot()));
    }

    [Theory]
    [MemberData(nameof(Present_Codes))]
    public void No_text_of_an_earlier_language_survives_a_fill(string code)
    {
        Fill.With("en");
        var english = Fill.Snapshot();
        Fill.With(code);
        var own = Fill.Snapshot();
        // The fixed tables are reused, so a slot that a language left unwritten would still show
        // the previous one's text. Coming from different languages would make such a leftover
        // differ from the first snapshot.
        foreach (var other in new[] { "ro", "en", "ru" })
        {
            Fill.With(other);
            Fill.With(code);
            Assert.Empty(Fill.Differences(own, Fill.Snapshot()));
        }
        Fill.With("en");
        Assert.Empty(Fill.Differences(english, Fill.Snapshot()));
    }

    [Fact]
    public void A_failing_locale_query_gives_Error_and_the_english_tables()
    {
        var host = new HeadlessHost(null, language: "ru");
        // The failure is switched on after the host is built with ru, so the code must come from
        // the failed query and not from the host's setting.
        host.Locale.Fail = true;
        Assert.Equal("Error", Language.GetLanguage());
        Language.Get_Current_Language();
        Assert.Equal("Error", Language.Language_Current);
        Assert.Same(Texts.Predskaz_En, Language.Horoscope_Strings);
    }

    [Fact]
    public void A_missing_locale_kit_gives_Error()
    {
        var host = new HeadlessHost(null);
        // Here the kit itself is absent, which must give the same answer as a query that fails.
        host.Runtime.Kits.Locale = null;
        Assert.Equal("Error", Language.GetLanguage());
    }

    [Theory]
    [InlineData("in")]
    [InlineData("id")]
    [InlineData("pt-BR")]
    [InlineData("")]
    [InlineData(null)]
    public void The_code_is_returned_unchanged(string code)
    {
        // The host is not kept: constructing it is enough to make its locale answer. The code
        // comes back raw, with in not turned into id and pt-BR not cut to pt.
        new HeadlessHost(null, language: code);
        Assert.Equal(code, Language.GetLanguage());
    }

    [Fact]
    public void Each_query_asks_the_platform_anew()
    {
        var host = new HeadlessHost(null, language: "de");
        Assert.Equal("de", Language.GetLanguage());
        // Changes the answer of the running host without a new one, so a remembered code would
        // show up as de.
        host.Locale.Code = "ja";
        Assert.Equal("ja", Language.GetLanguage());
        Language.Get_Current_Language();
        Assert.Equal("ja", Language.Language_Current);
    }
}
