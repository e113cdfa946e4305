/*
 * Holds the answer texts of the Fortune Ball to a fixed form in each language: count, length,
 * characters, closing marks and repeats. The Rules table drives the theories, which run once per
 * row and fetch the language's texts through Bank_Of. That lookup goes by name into Languages, and
 * a language without a bank is skipped, not failed. A separate fact keeps the table and the
 * language list in step, since a language with no row would simply go untested.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace Orivane.Tests;

/// <summary>The form of the Fortune Ball answers, per language: one row of rules each.</summary>
public class Gadanies_Form_Tests
{
    /// <param name="Mark">the full stop every answer ends with (a question or an exclamation may end one instead); null: none</param>
    /// <param name="Two_Sentences">how many answers hold two sentences, where that is fixed</param>
    /// <param name="Questions">how many answers hold a question mark, where that is fixed; likewise exclamations</param>
    public sealed record Rule(string Language, int Shortest, int Longest, string Mark,
        bool No_Spaces = false, bool Inverted_Marks = false, string Forbidden = null,
        int? Two_Sentences = null, int? Questions = null, int? Exclamations = null)
    {
        /// <summary>
        /// A record would otherwise print all its properties; this keeps the name of a test case
        /// down to the language.
        /// </summary>
        public override string ToString() => Language;
    }

    /// <summary>
    /// Lengths are in UTF-16 units, as string.Length counts them, and both limits are inclusive.
    /// Optional rules left out of a row are not checked for that language.
    /// </summary>
    public static readonly Rule[] Rules =
    {
        new("Russian", 25, 102, "."),
        new("English", 21, 109, ".", Two_Sentences: 22, Questions: 1, Exclamations: 1),
        new("Portuguese", 20, 117, "."),
        new("Spanish", 19, 111, ".", Inverted_Marks: true),
        new("Hindi", 19, 110, "।"),
        new("Indonesian", 24, 127, "."),
        new("Korean", 11, 59, "."),
        new("French", 21, 119, "."),
        new("German", 23, 124, "."),
        new("Italian", 24, 106, "."),
        new("Japanese", 10, 62, "。", No_Spaces: true),
        new("Vietnamese", 23, 128, "."),
        new("Turkish", 16, 105, "."),
        new("Polish", 22, 115, "."),
        new("Thai", 17, 94, null, Forbidden: "."),
        new("Romanian", 19, 113, "."),
        new("Bengali", 18, 105, ".", Forbidden: "।"),
        new("Chinese", 6, 31, "。"),
    };

    public static TheoryData<Rule> All_Rules()
    {
        var data = new TheoryData<Rule>();
        foreach (var r in Rules) data.Add(r);
        return data;
    }

    static string[] Bank_Of(Rule rule)
    {
        // Ball_Answers is null when the class has no such field. Skip then throws, which is why
        // the callers are SkippableTheory; a name missing from Languages throws in Named instead.
        var bank = Languages.Named(rule.Language).Ball_Answers;
        Skip.If(bank == null, $"no Fortune Ball answers in {rule.Language} yet");
        return bank;
    }

    [Fact]
    public void Every_language_has_its_rule()
    {
        // Both sides are sorted, so order does not matter, but a missing, extra or doubled name on
        // either side fails.
        Assert.Equal(Languages.All.Select(l => l.Name).OrderBy(n => n), Rules.Select(r => r.Language).OrderBy(n => n));
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Answers_are_220_single_lines_within_their_lengths(Rule rule)
    {
        var bank = Bank_Of(rule);
        Assert.Equal(220, bank.Length);
        for (var i = 0; i < bank.Length; i++)
        {
            var t = bank[i];
            Assert.False(string.IsNullOrEmpty(t), $"[{i}] is empty");
            Assert.True(t.IndexOfAny(new[] { '\n', '\r', '\t' }) < 0, $"[{i}] holds a line break or tab");
            Assert.True(t.Length >= rule.Shortest && t.Length <= rule.Longest,
                $"[{i}] is {t.Length} units long, outside {rule.Shortest} to {rule.Longest}: {t}");
            // With no surrogates one char is one code point, so the lengths above count whole code
            // points.
            Assert.True(t.All(c => !char.IsSurrogate(c)), $"[{i}] leaves the Basic Multilingual Plane");
            Assert.Null(Scripts.Foreign(t, Languages.Named(rule.Language).Script));
        }
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Answer_135_repeats_34_and_no_other_repeats(Rule rule)
    {
        var bank = Bank_Of(rule);
        Assert.Equal(bank[34], bank[135]);
        // Groups equal texts and joins their indices in ascending order. A third copy at 50 would
        // give "34,50,135" and a separate pair a second entry, and either fails the comparison.
        var repeated = bank.Select((t, i) => (t, i)).GroupBy(x => x.t, StringComparer.Ordinal)
            .Where(g => g.Count() > 1).Select(g => string.Join(",", g.Select(x => x.i))).ToList();
        Assert.Equal(new[] { "34,135" }, repeated);
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Answers_end_with_their_marks(Rule rule)
    {
        var bank = Bank_Of(rule);
        for (var i = 0; i < bank.Length; i++)
        {
            var t = bank[i];
            // A question or exclamation mark, in ASCII or full width, may replace the language's
            // stop. Thai has no Mark, so its endings are not tested, only that "." is absent.
            if (rule.Mark != null)
                Assert.True(t.EndsWith(rule.Mark, StringComparison.Ordinal) || t.EndsWith('?') || t.EndsWith('!') || t.EndsWith('？') || t.EndsWith('！'),
                    $"[{i}] does not end with \"{rule.Mark}\": {t}");
            if (rule.Forbidden != null)
                Assert.DoesNotContain(rule.Forbidden, t);
            if (rule.No_Spaces)
                Assert.DoesNotContain(' ', t);
            if (rule.Inverted_Marks)
            {
                if (t.Contains('?')) Assert.Contains('¿', t);
                if (t.Contains('!')) Assert.Contains('¡', t);
            }
        }
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Sentence_counts_where_they_are_fixed(Rule rule)
    {
        var bank = Bank_Of(rule);
        // Matches a mark, one space and the start of more text. "Wait. Try again." gives one
        // match, hence two sentences, because the last mark has nothing after it.
        var sentenceBreak = new Regex(@"[.?!] \S");
        Assert.All(bank, t => Assert.True(sentenceBreak.Matches(t).Count <= 1, $"more than two sentences: {t}"));
        // The pattern matches only when a number is set, as in the English row: 22 answers with
        // two sentences, one with a question mark and one with an exclamation mark. Answers are
        // counted, not marks.
        if (rule.Two_Sentences is int two)
            Assert.Equal(two, bank.Count(t => sentenceBreak.IsMatch(t)));
        if (rule.Questions is int q)
            Assert.Equal(q, bank.Count(t => t.Contains('?')));
        if (rule.Exclamations is int e)
            Assert.Equal(e, bank.Count(t => t.Contains('!')));
    }

    [SkippableTheory]
    [MemberData(nameof(All_Rules))]
    public void Reading_a_field_twice_gives_the_same_array(Rule rule)
    {
        var bank = Bank_Of(rule);
        Assert.Same(bank, Languages.Named(rule.Language).Ball_Answers);
    }
}
