/*
 * Checks the sixty horoscope entries of each language against a row of limits and marks. All_Rules
 * hands each row of Rules to the theories, and each theory gets its texts through Bank_Of, which
 * skips the case when the language has no bank yet. The theories read the banks straight from
 * Languages, so no fill has to run first. Two facts work across languages, on the list of rules
 * and on duplicate texts, and one pins counts and words of the English bank.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace Orivane.Tests;

/// <summary>The form of the horoscope texts, per language: one row of rules each.</summary>
public class Texts_Form_Tests
{
    public enum Dash
    {
        Spaced_Hyphen,  // " - " inside a sentence; no en or em dash
        Spaced_Em_Dash, // " — "; no spaced hyphen, no en dash
        Unspaced_Hyphen,// a hyphen-minus without spaces; no spaced hyphen, no en or em dash
        None,           // a colon or semicolon in its place; no spaced hyphen, no en or em dash
    }

    /// <param name="Stop">the full stop every entry ends with; null: no mark at all (Thai)</param>
    /// <param name="Wide_Marks">comma and question mark are the full-width ones ("，" or "、", "？")</param>
    /// <param name="Zero_Width">entry index and the text after which each run of two U+200B stands</param>
    public sealed record Rule(string Language, int Shortest, int Longest, int Mean, string Stop, Dash Dash,
        bool Wide_Marks = false, (int entry, string after)[] Zero_Width = null)
    {
        /// <summary>
        /// Replaces the record's generated listing of its members, so that a case labelled through
        /// ToString reads as its language.
        /// </summary>
        public override string ToString() => Language;
    }

    /// <summary>
    /// Lengths are UTF-16 units, and the mean has a tolerance of 3: Korean entries run from 29 to
    /// 104 units and must average 58 to 64. An entry with several zero-width runs is listed once
    /// per run, as Vietnamese 25 is. A text edit that moves a length, a mean or a run needs its row
    /// changed too.
    /// </summary>
    public static readonly Rule[] Rules =
    {
        new("Russian", 70, 159, 124, ".", Dash.Spaced_Em_Dash),
        new("Portuguese", 69, 174, 121, ".", Dash.Spaced_Hyphen),
        new("Spanish", 66, 167, 120, ".", Dash.None),
        new("Hindi", 64, 171, 122, "।", Dash.Spaced_Hyphen),
        new("Indonesian", 70, 212, 142, ".", Dash.Spaced_Hyphen),
        new("Korean", 29, 104, 61, ".", Dash.Spaced_Hyphen, Zero_Width: new[] { (49, "제어하는 ") }),
        new("Chinese", 19, 57, 36, "。", Dash.Spaced_Hyphen, Wide_Marks: true),
        new("French", 71, 208, 139, ".", Dash.Spaced_Hyphen),
        new("German", 71, 206, 141, ".", Dash.Spaced_Hyphen),
        new("Italian", 54, 187, 123, ".", Dash.Spaced_Hyphen),
        new("Bengali", 58, 168, 120, "।", Dash.Spaced_Hyphen),
        new("Japanese", 30, 85, 57, "。", Dash.Unspaced_Hyphen, Wide_Marks: true),
        new("Vietnamese", 58, 189, 131, ".", Dash.Spaced_Hyphen, Zero_Width: new[] { (15, "kiến "), (25, "kiến "), (25, "kiến ") }),
        new("Turkish", 52, 161, 117, ".", Dash.Spaced_Hyphen),
        new("Polish", 61, 165, 117, ".", Dash.Spaced_Hyphen),
        new("Thai", 43, 138, 99, null, Dash.Spaced_Hyphen),
        new("Romanian", 62, 173, 125, ".", Dash.Spaced_Hyphen, Zero_Width: new[] { (52, "în ") }),
        new("English", 60, 185, 122, ".", Dash.Spaced_Hyphen),
    };

    public static TheoryData<Rule> All_Rules()
    {
        var data = new TheoryData<Rule>();
        foreach (var r in Rules) data.Add(r);
        return data;
    }

    /// <summary>
    /// Skipping works by throwing, so callers must be SkippableTheory or SkippableFact; under a
    /// plain Theory a missing bank would be reported as a failure.
    /// </summary>
    static string[] Bank_Of(Rule rule)
    {
        var bank = Languages.Named(rule.Language).Horoscope;
        Skip.If(bank == null, $"no horoscope texts in {rule.Language} yet");
        return bank;
    }

    static readonly char[] Invisible = { '\u200B', '\u200C', '\u200D', '\u2060', '\uFEFF', '\u00A0', '\u00AD' };

    [Fact]
    public void Every_language_has_its_rule()
    {
        // Both lists are sorted before they are compared, so their order is free, but a missing,
        // surplus or doubled language fails.
        Assert.Equal(Languages.All.Select(l => l.Name).OrderBy(n => n), Rules.Select(r => r.Language).OrderBy(n => n));
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Entries_are_60_single_lines_within_their_lengths(Rule rule)
    {
        var bank = Bank_Of(rule);
        Assert.Equal(60, bank.Length);
        for (var i = 0; i < bank.Length; i++)
        {
            var t = bank[i];
            Assert.False(string.IsNullOrEmpty(t), $"[{i}] is empty");
            Assert.True(t.IndexOfAny(new[] { '\n', '\r', '\t' }) < 0, $"[{i}] holds a line break or tab");
            Assert.False(t.Contains("  ") || t.StartsWith(' ') || t.EndsWith(' '), $"[{i}] has a doubled, leading or trailing space");
            // Length counts combining marks as units of their own, so a Hindi or Thai text
            // measures longer than it looks.
            Assert.True(t.Length >= rule.Shortest && t.Length <= rule.Longest,
                $"[{i}] is {t.Length} units long, outside {rule.Shortest} to {rule.Longest}: {t}");
            Assert.True(t.All(c => !char.IsSurrogate(c)), $"[{i}] leaves the Basic Multilingual Plane");
            // Foreign returns a description of the first odd character, so a Latin a in a Russian
            // text fails showing U+0061. Digits, spaces and punctuation pass, as only letters and
            // marks are looked at.
            Assert.Null(Scripts.Foreign(t, Languages.Named(rule.Language).Script));
        }
        // The mean is given rounded; a few units either way keep the texts of the same measure.
        Assert.InRange(bank.Average(t => t.Length), rule.Mean - 3, rule.Mean + 3);
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Entries_end_with_the_full_stop_and_hold_no_exclamation_or_quotation(Rule rule)
    {
        var bank = Bank_Of(rule);
        for (var i = 0; i < bank.Length; i++)
        {
            var t = bank[i];
            // Ordinal comparison matters here: a culture-sensitive one may ignore zero-width
            // characters at the end of a text.
            if (rule.Stop != null)
                Assert.True(t.EndsWith(rule.Stop, StringComparison.Ordinal), $"[{i}] does not end with \"{rule.Stop}\": {t}");
            else
                Assert.False(char.IsPunctuation(t[^1]), $"[{i}] ends with a mark: {t}");
            Assert.True(t.IndexOfAny(new[] { '!', '！', '"', '“', '”', '«', '»', '„', '「', '」', '『', '』' }) < 0,
                $"[{i}] holds an exclamation or quotation mark: {t}");
            if (rule.Stop == null)
                Assert.True(t.IndexOfAny(new[] { '.', ',' }) < 0, $"[{i}] holds a full stop or comma: {t}");
            // The marks of the other width are barred: a Chinese text may not hold an ASCII comma,
            // nor a French one a full-width comma.
            if (rule.Wide_Marks)
                Assert.True(t.IndexOfAny(new[] { ',', '?' }) < 0, $"[{i}] holds an ASCII comma or question mark: {t}");
            else
                Assert.True(t.IndexOfAny(new[] { '，', '、', '？' }) < 0, $"[{i}] holds a full-width comma or question mark: {t}");
        }
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Only_entries_23_and_31_ask_and_they_open_with_the_question(Rule rule)
    {
        var bank = Bank_Of(rule);
        // Reads indexes 0 to 59 directly, so a shorter bank throws here instead of failing an
        // assertion.
        var asking = Enumerable.Range(0, 60).Where(i => bank[i].IndexOfAny(new[] { '?', '？' }) >= 0).ToArray();
        Assert.Equal(new[] { 23, 31 }, asking);
        foreach (var i in asking)
        {
            // Finds the first mark that can close a sentence, which must be the question mark.
            // "Tired? Rest." stops at the ? and passes; "Rest. Tired? Go." stops at the full stop
            // and fails.
            var firstEnd = bank[i].IndexOfAny(new[] { '.', '?', '？', '。', '।' });
            Assert.True(firstEnd >= 0 && bank[i][firstEnd] is '?' or '？', $"[{i}] does not open with its question: {bank[i]}");
        }
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Dashes_take_the_languages_form(Rule rule)
    {
        var bank = Bank_Of(rule);
        foreach (var t in bank)
        {
            Assert.DoesNotContain('\u2013', t);
            // The pattern finds an em dash that lacks a space on either side. No dash is demanded,
            // so a text without one passes.
            if (rule.Dash != Dash.Spaced_Em_Dash) Assert.DoesNotContain('\u2014', t);
            else Assert.DoesNotMatch(@"\u2014(?! )|(?<! )\u2014", t);
            if (rule.Dash != Dash.Spaced_Hyphen) Assert.DoesNotContain(" - ", t);
        }
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Zero_width_spaces_stand_in_pairs_at_their_places_only(Rule rule)
    {
        var bank = Bank_Of(rule);
        // The sort is stable, so several runs within one entry keep the order in which the rule
        // lists them.
        var expected = (rule.Zero_Width ?? Array.Empty<(int, string)>()).OrderBy(z => z.Item1).ToList();
        var found = new List<(int, string)>();
        for (var i = 0; i < bank.Length; i++)
        {
            var t = bank[i];
            // The + takes a whole run as one match, so three spaces in a row count as a wrong run
            // of 3, not as a pair and a leftover.
            foreach (Match m in Regex.Matches(t, "\u200B+"))
            {
                Assert.True(m.Length == 2, $"[{i}] has a run of {m.Length} zero-width spaces");
                Assert.True(m.Index + 2 < t.Length && !char.IsWhiteSpace(t[m.Index + 2]), $"[{i}]: no word after the zero-width spaces");
                // For an entry without a listing, FirstOrDefault gives a default tuple whose text
                // is null. With several listings the first one serves for each run of the entry,
                // which suits Vietnamese 25, where both have the same text.
                var after = expected.FirstOrDefault(z => z.Item1 == i).Item2;
                // Records the listed text when it stands before the run, otherwise up to eight
                // units of what is there, so that the final comparison fails showing the actual
                // place.
                found.Add((i, after != null && t[..m.Index].EndsWith(after, StringComparison.Ordinal) ? after : t[Math.Max(0, m.Index - 8)..m.Index]));
            }
            // The pairs were judged above, so they are taken out before the search for the other
            // invisible characters.
            Assert.True(t.Replace("\u200B", "").IndexOfAny(Invisible) < 0, $"[{i}] holds an invisible character");
        }
        Assert.Equal(expected, found);
    }

    [Fact]
    public void The_1080_texts_are_all_different()
    {
        // 18 languages of 60 entries make 1080. Languages without a bank are left out, so the
        // comparison uses the number of texts present.
        var present = Languages.All.Select(l => l.Horoscope).Where(b => b != null).ToList();
        var all = present.SelectMany(b => b).ToList();
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void English_sentences_today_and_signs()
    {
        var bank = Texts.Predskaz_En;
        // A mark counts only before a space or at the end, so a point inside a number or
        // abbreviation adds no sentence.
        var sentences = bank.Select(t => Regex.Matches(t, @"[.?!](?= |$)").Count).ToArray();
        Assert.Equal(26, sentences.Count(n => n == 1));
        Assert.Equal(30, sentences.Count(n => n == 2));
        // 26 and 30 entries with one and two sentences, plus these 4 with three, account for all
        // 60.
        Assert.Equal(new[] { 31, 49, 50, 53 }, Enumerable.Range(0, 60).Where(i => sentences[i] == 3));
        Assert.Equal(14, bank.Count(t => Regex.IsMatch(t, @"\btoday\b", RegexOptions.IgnoreCase)));
        Assert.Equal(6, bank.Count(t => t.Contains(" - ")));
        var signs = new Regex(@"\b(Aries|Taurus|Gemini|Cancer|Leo|Virgo|Libra|Scorpio|Sagittarius|Capricorn|Aquarius|Pisces|zodiac)\b", RegexOptions.IgnoreCase);
        Assert.All(bank, t => Assert.DoesNotMatch(signs, t));
        // Whole words only: star and stars count, start does not.
        Assert.Equal(new[] { 23 }, Enumerable.Range(0, 60).Where(i => Regex.IsMatch(bank[i], @"\bstars?\b", RegexOptions.IgnoreCase)));
    }
}
