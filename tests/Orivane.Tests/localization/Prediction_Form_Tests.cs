/*
 * Holds the prediction tables to exact lists of which entries carry which marks, and the other
 * written texts to general rules of script and spacing. The theories over Rules get a table
 * through Table_Of, which skips absent languages and runs the fill first. Holding turns a
 * condition into the indexes that meet it, to be compared with the lists in the rule. The theories
 * over Present_Languages need no rule, and two of them go through Fill.Written_Texts.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace Orivane.Tests;

/// <summary>The form of the Destiny, Love and Money predictions, and of every text a fill writes, per language.</summary>
public class Prediction_Form_Tests
{
    /// <summary>Where a language's table binds its entries. Index lists name every entry that holds the mark, once.</summary>
    public sealed record Rule(string Language, string Table, int Two_Paragraphs, int[] One_Paragraph,
        (int length, int index) Shortest, (int length, int index) Longest,
        int[] Exclamation, int[] Question, int[] Dash, int[] Colon, int[] Semicolon, int[] Typographic_Apostrophe,
        int[] Guillemets, (int index, string before, string after)[] Zero_Width)
    {
        /// <summary>
        /// The table is part of the label because a language has one rule for each of its tables.
        /// </summary>
        public override string ToString() => Language + " " + Table;
    }

    /// <summary>
    /// Must stand above Rules: static fields are initialised in textual order, and Rules would
    /// otherwise take null for its empty lists.
    /// </summary>
    static readonly int[] None = Array.Empty<int>();

    /// <summary>
    /// Index lists must be ascending, as they are compared in sequence. One_Paragraph and
    /// Two_Paragraphs together cover the table: 13 + 87, 10 + 90 and 5 + 95 all make 100. Shortest
    /// and Longest are pairs of length and index, so (97, 82) means that entry 82 has 97 units.
    /// </summary>
    public static readonly Rule[] Rules =
    {
        new("English", "Fate_Strings", 87, new[] { 7, 8, 11, 13, 15, 17, 18, 21, 26, 29, 32, 35, 82 }, (97, 82), (241, 2),
            Exclamation: None, Question: new[] { 1 },
            Dash: new[] { 7, 13, 14, 15, 21, 23, 24, 27, 28, 32, 33, 35, 38, 94, 96 },
            Colon: None, Semicolon: new[] { 40, 86, 91 }, Typographic_Apostrophe: new[] { 9, 21, 42, 67, 79 },
            Guillemets: new[] { 13 }, Zero_Width: Array.Empty<(int, string, string)>()),
        new("English", "Love_Strings", 90, new[] { 10, 42, 56, 57, 60, 70, 72, 80, 82, 83 }, (109, 82), (257, 24),
            Exclamation: new[] { 81, 99 }, Question: None, Dash: new[] { 59, 65, 78, 80, 81, 82 },
            Colon: new[] { 2, 9, 65, 91 }, Semicolon: None, Typographic_Apostrophe: new[] { 0, 2, 3, 4 },
            Guillemets: None, Zero_Width: new[] { (0, "your idea of ", "love"), (48, "your idea of ", "love") }),
        new("English", "Money_Strings", 95, new[] { 16, 48, 73, 82, 94 }, (103, 63), (283, 78),
            Exclamation: None, Question: None, Dash: new[] { 5, 7, 16, 19, 31, 76, 94, 95 },
            Colon: new[] { 83 }, Semicolon: None, Typographic_Apostrophe: new[] { 25, 37, 39, 44, 46, 47, 51, 55 },
            Guillemets: None, Zero_Width: Array.Empty<(int, string, string)>()),
    };

    public static TheoryData<Rule> All_Rules()
    {
        var data = new TheoryData<Rule>();
        foreach (var r in Rules) data.Add(r);
        return data;
    }

    /// <summary>
    /// Reads the Present flag when the cases are listed, so absent languages yield no case at all
    /// instead of a skipped one.
    /// </summary>
    public static TheoryData<string> Present_Languages()
    {
        var data = new TheoryData<string>();
        foreach (var l in Languages.All.Where(l => l.Present)) data.Add(l.Name);
        return data;
    }

    /// <summary>
    /// Returns the live array of Language, not a copy. A later fill for another language overwrites
    /// the fixed tables, so the result should be used before that.
    /// </summary>
    static string[] Table_Of(string language, string table)
    {
        var lang = Languages.Named(language);
        Skip.IfNot(lang.Present, $"no {language} texts yet");
        Fill.With(lang.Codes[0]);
        return (string[])Fill.Value(table);
    }

    /// <summary>
    /// Gives the indexes in ascending order, and an empty array when nothing matches.
    /// </summary>
    static int[] Holding(string[] table, Func<string, bool> test) =>
        Enumerable.Range(0, table.Length).Where(i => test(table[i])).ToArray();

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Paragraphs_and_lengths(Rule rule)
    {
        var t = Table_Of(rule.Language, rule.Table);
        // A blank line is the paragraph break, so an entry without a double line feed is a single
        // paragraph.
        Assert.Equal(rule.One_Paragraph, Holding(t, s => !s.Contains("\n\n")));
        Assert.Equal(rule.Two_Paragraphs, t.Count(s => s.Contains("\n\n")));
        Assert.Equal(rule.Shortest.length, t[rule.Shortest.index].Length);
        Assert.Equal(rule.Longest.length, t[rule.Longest.index].Length);
        // Together with the two checks above this makes the named entries the real extremes;
        // others may tie with them.
        Assert.All(t, s => Assert.InRange(s.Length, rule.Shortest.length, rule.Longest.length));
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Sentences_and_their_marks(Rule rule)
    {
        var t = Table_Of(rule.Language, rule.Table);
        for (var i = 0; i < t.Length; i++)
        {
            var paragraphs = t[i].Split("\n\n");
            // A mark counts only before a space or at the end of its paragraph. The split comes
            // first because a mark before a line feed would otherwise be missed.
            var perParagraph = paragraphs.Select(p => Regex.Matches(p, @"[.?!](?= |$)").Count).ToArray();
            // Each paragraph has one or two sentences and the entry at most three: 2+1 passes, 2+2
            // fails with four.
            Assert.True(perParagraph.All(n => n is 1 or 2) && perParagraph.Sum() <= 3, $"[{i}] sentences {string.Join("+", perParagraph)}: {t[i]}");
            // An entry listed under Exclamation must also end with that mark, not merely contain
            // it.
            var end = rule.Exclamation.Contains(i) ? '!' : '.';
            Assert.True(t[i].EndsWith(end), $"[{i}] does not end with '{end}': {t[i]}");
        }
        Assert.Equal(rule.Exclamation, Holding(t, s => s.Contains('!')));
        Assert.Equal(rule.Question, Holding(t, s => s.Contains('?')));
        // Counts both marks together, so a listed entry may hold one question mark or one
        // exclamation mark, but not both.
        Assert.All(rule.Question.Concat(rule.Exclamation), i => Assert.Single(t[i], c => c is '?' or '!'));
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Dashes_colons_apostrophes_and_guillemets_stand_where_they_are_listed(Rule rule)
    {
        var t = Table_Of(rule.Language, rule.Table);
        Assert.Equal(rule.Dash, Holding(t, s => s.Contains(" - ")));
        // The list names an entry once, so a second dash in the same text has to be caught here.
        Assert.All(rule.Dash, i => Assert.Single(Regex.Matches(t[i], " - ")));
        Assert.Empty(Holding(t, s => s.IndexOfAny(new[] { '\u2013', '\u2014' }) >= 0));
        Assert.Equal(rule.Colon, Holding(t, s => s.Contains(':')));
        Assert.All(rule.Colon, i => Assert.Single(t[i], c => c == ':'));
        Assert.Equal(rule.Semicolon, Holding(t, s => s.Contains(';')));
        Assert.All(rule.Semicolon, i => Assert.Single(t[i], c => c == ';'));
        // Apostrophes have no check for a single occurrence: a listed entry may hold several.
        Assert.Equal(rule.Typographic_Apostrophe, Holding(t, s => s.Contains('\u2019')));
        Assert.Equal(rule.Guillemets, Holding(t, s => s.IndexOfAny(new[] { '«', '»' }) >= 0));
        Assert.All(rule.Guillemets, i => Assert.Contains("«I»", t[i]));
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Zero_width_spaces_stand_in_pairs_where_they_are_listed(Rule rule)
    {
        var t = Table_Of(rule.Language, rule.Table);
        // An entry with zero-width spaces must be listed exactly once, in ascending order, because
        // the sequences of indexes are compared.
        Assert.Equal(rule.Zero_Width.Select(z => z.index), Holding(t, s => s.Contains('\u200B')));
        foreach (var (index, before, after) in rule.Zero_Width)
        {
            Assert.Single(Regex.Matches(t[index], "\u200B+"));
            // With only one run in the text, finding the pair directly between the two words also
            // proves that the run is exactly two long.
            Assert.Contains(before + "\u200B\u200B" + after, t[index]);
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Present_Languages))]
    public void The_300_predictions_are_different(string language)
    {
        // Three tables of 100 entries give the 300, so a text repeated in another table fails as
        // well. Each call fills again for the same language, which leaves the texts equal.
        var all = new[] { "Fate_Strings", "Love_Strings", "Money_Strings" }.SelectMany(f => Table_Of(language, f)).ToList();
        Assert.Equal(300, all.Count);
        Assert.Equal(300, all.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>Texts outside the language's script: the app's title, and whatever a language keeps in another script.</summary>
    static readonly Dictionary<string, string[]> Other_Script = new()
    {
        ["*"] = new[] { "Ball_Strings[0]" },
    };

    [SkippableTheory]
    [MemberData(nameof(Present_Languages))]
    public void Every_written_text_breaks_lines_only_by_paragraphs_and_keeps_its_script(string language)
    {
        var lang = Languages.Named(language);
        Fill.With(lang.Codes[0]);
        // Joins the slots exempt for every language with the language's own, if it has any. The
        // names must be written as Written_Texts forms them, such as Ball_Strings[0].
        var exempt = Other_Script["*"].Concat(Other_Script.GetValueOrDefault(language, Array.Empty<string>())).ToHashSet();
        foreach (var (slot, text) in Fill.Written_Texts())
        {
            Assert.True(text.Length > 0, $"{slot} is empty");
            Assert.True(text.IndexOfAny(new[] { '\r', '\t' }) < 0, $"{slot} holds a carriage return or tab");
            // Removing the pairs leaves any odd line feed behind. Four in a row would vanish as
            // two pairs, so the search for three in a row is needed too.
            Assert.True(text.Replace("\n\n", "").IndexOf('\n') < 0 && !text.Contains("\n\n\n"), $"{slot} holds a single line feed");
            Assert.False(text.StartsWith('\n') || text.EndsWith('\n'), $"{slot} starts or ends with a line feed");
            Assert.True(text.All(c => !char.IsSurrogate(c)), $"{slot} leaves the Basic Multilingual Plane");
            if (!exempt.Contains(slot))
                Assert.True(Scripts.Foreign(text, lang.Script) == null, $"{slot}: {Scripts.Foreign(text, lang.Script)} in \"{text}\"");
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Present_Languages))]
    public void English_texts_have_no_stray_spaces(string language)
    {
        // The theory runs for each present language, but only the English case goes on to the
        // check.
        Skip.IfNot(language == "English", "the spacing of other languages is told by their own rules");
        Fill.With("en");
        foreach (var (slot, text) in Fill.Written_Texts())
            Assert.False(text.StartsWith(' ') || text.EndsWith(' ') || text.Contains("  ") || text.Contains('\u00A0'),
                $"{slot} has a leading, trailing, doubled or no-break space: \"{text}\"");
    }
}
