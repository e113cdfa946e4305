/*
 * Checks where the shared rasteriser breaks lines, how far apart it sets them and which size best
 * fit chooses. The tests build a request with TextKit, lay it out and compare the line starts with
 * LineBreaks or with ICU's dictionary, so a break is judged by its place and not by a stored
 * picture. Widths are compared with a tolerance of half a unit, because glyph advances are
 * fractions.
 */
using System.Globalization;
using ICU4N.Text;
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Text;

public class TextLayoutTests
{
    static ShapingTextRasterizer R => TextKit.Shared;

    public static IEnumerable<object[]> Wrapped() => new[]
    {
        new object[] { "The stars are kind to you today, and a small wish may come true before the evening.", 300f },
        new object[] { "Ваша судьба на сегодня: всё получится, если не торопиться.", 260f },
        new object[] { "今日のあなたの運勢は「大吉」です。新しいことを始めるのに良い日です。", 330f },
        new object[] { "今天的运势：一切顺利，心想事成！（大吉）", 250f },
        new object[] { "오늘 당신의 운세는 아주 좋습니다. 새로운 시작을 하기에 좋은 날입니다.", 300f },
        new object[] { TextSampleImageTests.ThaiParagraph, 300f },
        new object[] { TextSampleImageTests.ThaiParagraph, 470f },
        new object[] { "आज आपकी किस्मत चमकेगी, दिन शुभ है और नया काम शुरू करने का अच्छा समय है", 280f },
        new object[] { "আজকের দিনটি আপনার জন্য শুভ হবে, নতুন কিছু শুরু করুন", 260f },
        new object[] { "Hôm nay bạn sẽ gặp nhiều điều tốt đẹp và may mắn", 240f },
    };

    /// <summary>Every line fits, starts where a break is allowed, and is as long as it can be.</summary>
    [Theory]
    [MemberData(nameof(Wrapped))]
    public void Wrapped_lines_break_only_where_allowed_and_fill_the_width(string text, float width)
    {
        // 2000 is far more height than these texts need, so only the width limits the lines.
        var layout = R.Layout(TextKit.Request(text, width, 2000, size: 36));
        Assert.False(layout.Overflows);
        Assert.True(layout.Lines.Count > 1);
        var ok = LineBreaks.Opportunities(text);
        // The texts hold no newline, so there is one paragraph and a line's Start is also an index
        // into the text.
        var sp = layout.Paragraphs[0];
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            Assert.True(line.Width <= width + 0.5f, $"line {i} is {line.Width} wide");
            if (i > 0) Assert.True(ok[line.Start], $"line {i} starts at {line.Start}, no break allowed: {text[..line.Start]}|{text[line.Start..]}");
            Assert.False(LineBreaks.NoLineStart(text[line.Start]), $"line {i} starts with {text[line.Start]}");
            if (i + 1 < layout.Lines.Count)
            {
                // The next break opportunity would not have fitted.
                int next = layout.Lines[i + 1].Start, further = next + 1;
                while (further < text.Length && !ok[further]) further++;
                // Spaces at the end of a line take no room, so they are left out of the trial. For
                // "aa bb cc" with the second line at 3, the next break is at 6, end moves back to
                // 5, and "aa bb" must be too wide.
                int end = further;
                while (end > line.Start && LineBreaks.IsBreakingSpace(text[end - 1])) end--;
                // The paragraph measures for a font size of one; multiplying by FontPixels gives
                // the width at the size used.
                Assert.True(sp.Width(line.Start, end) * layout.FontPixels > width, $"line {i} could have taken more");
            }
        }
        // Spaces at a break are dropped from the line texts, so the comparison ignores spaces and
        // checks that no other character was lost or doubled.
        Assert.Equal(text.Replace(" ", ""), string.Concat(layout.LineTexts()).Replace(" ", ""));
    }

    [Fact]
    public void Thai_breaks_are_all_dictionary_word_boundaries()
    {
        var text = TextSampleImageTests.ThaiParagraph;
        // Asks ICU directly instead of LineBreaks, so the layout is checked against a separate
        // source.
        var words = BreakIterator.GetWordInstance(new CultureInfo("th"));
        words.SetText(text);
        var boundaries = new HashSet<int>();
        for (int b = words.First(); b != BreakIterator.Done; b = words.Next()) boundaries.Add(b);

        // Several widths move the breaks to different words of the same text.
        foreach (var width in new[] { 200f, 260f, 333f, 410f, 520f })
        {
            var layout = R.Layout(TextKit.Request(text, width, 3000, size: 36));
            // The first line starts the text and is not a break, so it is skipped.
            Assert.All(layout.Lines.Skip(1), l => Assert.Contains(l.Start, boundaries));
        }
    }

    [Theory]
    [InlineData("Supercalifragilisticexpialidocious", 120f)]
    [InlineData("क्षत्रियक्षत्रियक्षत्रियक्षत्रिय", 60f)]
    [InlineData("নক্ষত্রনক্ষত্রনক্ষত্র", 60f)]
    [InlineData("ความสุขความสุขความสุขความสุข", 80f)]
    public void A_word_wider_than_the_line_is_cut_between_grapheme_clusters(string word, float width)
    {
        // With no break opportunity that fits, the layout must cut inside the word instead of
        // letting it run over.
        var layout = R.Layout(TextKit.Request(word, width, 2000, size: 36));
        Assert.True(layout.Lines.Count > 1);
        var clusters = LineBreaks.ClusterBoundaries(word);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.5f));
        Assert.All(layout.Lines.Skip(1), l =>
        {
            Assert.True(clusters[l.Start], $"cut inside a cluster at {l.Start}");
            // U+094D and U+09CD are the Devanagari and Bengali viramas, which join a consonant to
            // the next; a line starting right after one would tear the conjunct apart.
            Assert.NotEqual('\u094D', word[l.Start - 1]);
            Assert.NotEqual('\u09CD', word[l.Start - 1]);
        });
        // No hyphen is added and nothing is dropped at a cut.
        Assert.Equal(word, string.Concat(layout.LineTexts()));
    }

    [Fact]
    public void Newlines_force_breaks_and_an_empty_line_keeps_its_height()
    {
        var layout = R.Layout(TextKit.Request("one\n\ntwo", 1000, 1000, size: 40));
        Assert.Equal(new[] { "one", "", "two" }, layout.LineTexts());
        var step = layout.Lines[1].Baseline - layout.Lines[0].Baseline;
        Assert.True(step > 40);
        // The third baseline lies two full steps down, so the empty line takes as much height as
        // one with text.
        Assert.Equal(2 * step, layout.Lines[2].Baseline - layout.Lines[0].Baseline, 1f);
    }

    [Fact]
    public void Zero_width_space_breaks_and_draws_nothing_no_break_space_holds()
    {
        var plain = R.Layout(TextKit.Request("abcdef", 1000, 100, wrap: false));
        var zw = R.Layout(TextKit.Request("abc\u200Bdef", 1000, 100, wrap: false));
        // The zero-width space adds no advance, so both lines measure the same.
        Assert.Equal(plain.Lines[0].Width, zw.Lines[0].Width, 0.5f);

        // Despite the name, this is the width of five letters: enough for "abc", too little for
        // "abcdef", so the line must break at the zero-width space.
        float abc = R.Layout(TextKit.Request("abcde", 1000, 100)).Lines[0].Width;
        Assert.Equal(new[] { "abc", "def" }, R.Layout(TextKit.Request("abc\u200Bdef", abc, 500)).LineTexts().Select(s => s.Trim('\u200B')));

        // Room for the glued pair and one unit more, but not for all three words. The only place
        // to break is the ordinary space, and the pair moves down whole.
        float width = R.Layout(TextKit.Request("bbb\u00A0ccc", 1000, 100)).Lines[0].Width + 1;
        Assert.Equal(new[] { "aaa", "bbb\u00A0ccc" }, R.Layout(TextKit.Request("aaa bbb\u00A0ccc", width, 500)).LineTexts());
    }

    [Fact]
    public void Without_wrap_only_newlines_break()
    {
        var layout = R.Layout(TextKit.Request("a long line that is wider than the box\nsecond", 100, 500, wrap: false));
        Assert.Equal(2, layout.Lines.Count);
        // Nothing is cut or wrapped to make the first line fit the width of 100; the layout
        // reports the overflow instead.
        Assert.True(layout.Overflows);
    }

    [Fact]
    public void Line_spacing_scales_the_distance_between_baselines()
    {
        float Step(float spacing)
        {
            var l = R.Layout(TextKit.Request("one\ntwo", 1000, 1000, spacing: spacing));
            return l.Lines[1].Baseline - l.Lines[0].Baseline;
        }
        // Compares distances between baselines, not positions, so the place of the first line does
        // not matter.
        Assert.Equal(2 * Step(1f), Step(2f), 1f);
        Assert.Equal(0.5f * Step(1f), Step(0.5f), 1f);
    }

    [Fact]
    public void Best_fit_shrinks_to_the_largest_size_that_fits()
    {
        const string text = "Today the stars lean your way: an old friend returns, a door opens, and the evening brings good news.";
        var req = TextKit.Request(text, 500, 160, size: 80, bestFit: true, minSize: 12);
        var layout = R.Layout(req);
        // Below 80 shows that the text was shrunk, above 12 that the search did not simply end at
        // the minimum.
        Assert.InRange(layout.UsedFontSize, 13, 79);
        Assert.False(layout.Overflows);
        // One size larger, with best fit off, no longer fits, so the size found is the largest.
        Assert.True(R.Layout(req with { FontSize = layout.UsedFontSize + 1, BestFit = false }).Overflows);

        // Rendering makes its own choice of size from the same request, and it has to agree with
        // the layout.
        using var img = R.Render(req);
        Assert.Equal(layout.UsedFontSize, img.UsedFontSize);
        Assert.False(img.Overflows);
        var ink = TextKit.Ink(img.Sharp);
        // The bitmap has a margin of Padding around the box, so the box runs from Padding to
        // Padding + 160. Two pixels are allowed for soft edges.
        Assert.True(ink.Top >= img.Padding - 2 && ink.Bottom <= img.Padding + 160 + 2, $"ink {ink} outside the box");
    }

    [Fact]
    public void Best_fit_stops_at_the_minimum_and_says_it_overflows()
    {
        // 200 words cannot fit 300 by 100 even at size 14, so the search runs out of sizes.
        var text = string.Join(" ", Enumerable.Repeat("fortune", 200));
        var layout = R.Layout(TextKit.Request(text, 300, 100, size: 60, bestFit: true, minSize: 14));
        Assert.Equal(14, layout.UsedFontSize);
        Assert.True(layout.Overflows);

        // Without best fit the same text keeps its size and only reports the overflow.
        var fixedSize = R.Layout(TextKit.Request(text, 300, 100, size: 60));
        Assert.Equal(60, fixedSize.UsedFontSize);
        Assert.True(fixedSize.Overflows);
    }

    [Fact]
    public void Text_that_fits_keeps_its_size_under_best_fit()
    {
        // The requested size is the upper limit: best fit shrinks text but does not enlarge it to
        // fill a roomy box.
        var layout = R.Layout(TextKit.Request("Short", 500, 200, size: 60, bestFit: true, minSize: 10));
        Assert.Equal(60, layout.UsedFontSize);
        Assert.False(layout.Overflows);
    }
}
