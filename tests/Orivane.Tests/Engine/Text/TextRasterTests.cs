/*
 * Checks the shaping rasteriser through its two entry points: Layout, which gives placed glyphs
 * and their faces, and Render, which gives the sharp and glow bitmaps. Requests, fonts and ink
 * measurement come from TextKit, and most tests draw with its shared rasteriser. Ink rectangles
 * are measured in bitmap pixels, so the padding has to be taken off before they are compared with
 * the requested rectangle. Tests that look at font loading or at a broken chain build a rasteriser
 * of their own, because loaded faces stay with the instance.
 */
using Orivane.Engine;
using SkiaSharp;
using Xunit;
using HB = HarfBuzzSharp;

namespace Orivane.Tests.Engine.Text;

public class TextRasterTests
{
    static ShapingTextRasterizer R => TextKit.Shared;

    /// <summary>Ink of a short word sits against the edge or in the middle that the alignment names.</summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft)]
    [InlineData(TextAlign.UpperCenter)]
    [InlineData(TextAlign.UpperRight)]
    [InlineData(TextAlign.MiddleLeft)]
    [InlineData(TextAlign.MiddleCenter)]
    [InlineData(TextAlign.MiddleRight)]
    [InlineData(TextAlign.LowerLeft)]
    [InlineData(TextAlign.LowerCenter)]
    [InlineData(TextAlign.LowerRight)]
    public void Alignment_puts_the_ink_where_it_says(TextAlign align)
    {
        // At 2 pixels per unit the 300 by 150 rectangle becomes 600 by 300 pixels, so each third
        // checked below is 200 pixels wide and 100 high.
        const float w = 300, h = 150, ppu = 2;
        using var img = R.Render(TextKit.Request("Hi", w, h, size: 40, align: align, ppu: ppu));
        int pad = img.Padding, W = (int)(w * ppu), H = (int)(h * ppu);
        Assert.Equal(W + 2 * pad, img.Sharp.Width);
        Assert.Equal(H + 2 * pad, img.Sharp.Height);
        var ink = TextKit.Ink(img.Sharp);
        float cx = (ink.MidX - pad) / (float)W, cy = (ink.MidY - pad) / (float)H;
        // Relies on the enum being numbered row by row from UpperLeft as 0: MiddleRight as 5 gives
        // column 2 and row 1.
        int col = (int)align % 3, row = (int)align / 3;
        Assert.InRange(cx, col / 3f, (col + 1) / 3f);
        Assert.InRange(cy, row / 3f, (row + 1) / 3f);
        // Against the named edge, within a few pixels of side bearing / ascent.
        if (col == 0) Assert.InRange(ink.Left - pad, 0, 20);
        if (col == 2) Assert.InRange(pad + W - ink.Right, 0, 20);
        if (col == 1) Assert.InRange(Math.Abs(ink.MidX - pad - W / 2f), 0, 3);
        if (row == 0) Assert.InRange(ink.Top - pad, 0, 40);
        if (row == 2) Assert.InRange(pad + H - ink.Bottom, 0, 40);
    }

    [Fact]
    public void Sizes_are_canvas_units_times_pixels_per_unit()
    {
        using var one = R.Render(TextKit.Request("Hg", 200, 100, size: 40, ppu: 1));
        using var two = R.Render(TextKit.Request("Hg", 200, 100, size: 40, ppu: 2));
        Assert.Equal(200 + 2 * one.Padding, one.Sharp.Width);
        Assert.Equal(400 + 2 * two.Padding, two.Sharp.Width);
        // The tolerance of 2 pixels is there because ink edges fall on whole pixels: each height
        // can be rounded, and doubling the smaller one doubles its rounding too.
        Assert.Equal(2 * TextKit.Ink(one.Sharp).Height, TextKit.Ink(two.Sharp).Height, 2f);
    }

    [Fact]
    public void White_premultiplied_text_with_a_wider_blurred_glow_of_the_same_size()
    {
        using var img = R.Render(TextKit.Request("Glow", 300, 100, size: 50, align: TextAlign.MiddleCenter));
        Assert.Equal(SKColorType.Rgba8888, img.Sharp.ColorType);
        Assert.Equal(SKAlphaType.Premul, img.Sharp.AlphaType);
        Assert.Equal(img.Sharp.Info, img.Glow.Info);
        Assert.True(img.Padding > 0);

        var sharp = TextKit.Ink(img.Sharp, threshold: 8);
        var glow = TextKit.Ink(img.Glow, threshold: 8);
        Assert.True(glow.Left < sharp.Left && glow.Right > sharp.Right && glow.Top < sharp.Top && glow.Bottom > sharp.Bottom);
        // The strict comparisons demand at least one row or column without glow ink along each
        // side of the bitmap, so a blur cut off by too little padding fails here.
        Assert.True(glow.Left > 0 && glow.Top > 0 && glow.Right < img.Glow.Width && glow.Bottom < img.Glow.Height,
            "the padding holds the glow");
        // Fully covered pixels are opaque white.
        var c = Enumerable.Range(0, img.Sharp.Width * img.Sharp.Height)
            .Select(i => img.Sharp.GetPixel(i % img.Sharp.Width, i / img.Sharp.Width)).First(p => p.Alpha == 255);
        // First throws when no pixel reaches alpha 255, so the test also fails if the strokes are
        // nowhere fully covered. GetPixel returns unpremultiplied colour, but at full alpha that
        // equals the stored value.
        Assert.Equal(new SKColor(255, 255, 255, 255), c);
    }

    /// <summary>The pre-base vowel sign is drawn left of the consonant it follows in the text.</summary>
    [Theory]
    [InlineData("कि", "क")]
    [InlineData("কি", "ক")]
    [InlineData("কে", "ক")]
    public void Pre_base_vowel_signs_go_before_their_consonant(string syllable, string consonant)
    {
        var layout = R.Layout(TextKit.Request(syllable, 400, 100, size: 60));
        // The Single calls below need exactly this pair, one consonant and one sign. A shaper that
        // split or merged them would make the lookup meaningless.
        Assert.Equal(2, layout.Glyphs.Count);
        var face = layout.Glyphs[0].Face;
        // The nominal glyph is what the font maps the character to before shaping, so it tells the
        // consonant from the sign whatever order the layout lists them in. Each consonant is one
        // UTF-16 unit, which is why its first char is enough.
        Assert.True(face.Shaper.TryGetNominalGlyph(consonant[0], out var k));
        var cons = layout.Glyphs.Single(g => g.Glyph == k);
        var sign = layout.Glyphs.Single(g => g.Glyph != k);
        Assert.True(sign.X < cons.X, $"sign at {sign.X}, consonant at {cons.X}");

        // And the ink agrees: the syllable's ink reaches further left than the consonant's alone.
        using var both = R.Render(TextKit.Request(syllable, 400, 100, size: 60, align: TextAlign.MiddleRight));
        using var alone = R.Render(TextKit.Request(consonant, 400, 100, size: 60, align: TextAlign.MiddleRight));
        // Right alignment holds the consonant at the same edge in both pictures, so a sign drawn
        // before it can only extend the ink to the left. A sign placed after it would push the
        // consonant left instead, by its own width.
        Assert.True(TextKit.Ink(both.Sharp).Left < TextKit.Ink(alone.Sharp).Left - 5);
    }

    /// <summary>A Thai tone mark over an upper vowel is lifted above that vowel (consonant, vowel, tone are the
    /// first three glyphs: marks follow their base).</summary>
    [Theory]
    [InlineData("ที่")]
    [InlineData("นี้")]
    [InlineData("สิ่ง")]
    public void Thai_tone_marks_stack_above_upper_vowels(string text)
    {
        var layout = R.Layout(TextKit.Request(text, 400, 200, size: 80));
        var face = layout.Glyphs[0].Face;
        Assert.True(face.Shaper.TryGetNominalGlyph(text[0], out var baseGlyph));
        Assert.Equal(baseGlyph, layout.Glyphs[0].Glyph);
        PlacedGlyph v = layout.Glyphs[1], t = layout.Glyphs[2];
        // Turns a glyph's extents from font units into layout pixels, where y grows downwards.
        // HarfBuzz measures the bearing upwards and gives a negative height. With 1000 units per
        // em, 80 font pixels, Y 100, bearing 900 and height -200, the top is 100 - 72 = 28 and the
        // bottom 100 - 56 = 44.
        float Edge(PlacedGlyph g, bool top)
        {
            Assert.True(face.Shaper.TryGetGlyphExtents(g.Glyph, out HB.GlyphExtents e));
            return g.Y - (e.YBearing + (top ? 0 : e.Height)) / (float)face.UnitsPerEm * layout.FontPixels;
        }
        // Either way of lifting passes: the mark's own origin is raised, or its glyph is drawn
        // higher and its bottom clears the vowel's top to within 2 pixels.
        Assert.True(t.Y < v.Y || Edge(t, top: false) <= Edge(v, top: true) + 2,
            $"tone mark bottom {Edge(t, false)} vs vowel top {Edge(v, true)}");
        Assert.True(Edge(t, top: true) < Edge(v, top: true) - 5, "the tone mark's top stands above the vowel's");
    }

    [Fact]
    public void Each_script_takes_its_face_from_the_chain_and_the_label_font_comes_first()
    {
        var layout = R.Layout(TextKit.Request("Go आज ไทย 今日 ok", 2000, 100, wrap: false));
        // Takes the last glyph whose text index is not past the character, so a character merged
        // into an earlier cluster still finds its glyph. In this text आ is at index 3. A string
        // that is not in the paragraph gives -1, and Last then throws.
        string FaceOf(string s) => Path.GetFileName(layout.Glyphs.Last(g => g.Index <= layout.Paragraphs[0].Text.IndexOf(s, StringComparison.Ordinal)).Face.Path);
        Assert.Equal("NotoSans-Regular.ttf", FaceOf("G"));
        Assert.Equal("NotoSansDevanagari-Regular.ttf", FaceOf("आ"));
        Assert.Equal("NotoSansThai-Regular.ttf", FaceOf("ไ"));
        Assert.Equal("NotoSansCJK-Regular.ttc", FaceOf("今"));

        // A CJK-first font draws Latin with its own face, and picks the regional face of the collection.
        var ja = R.Layout(TextKit.Request("今日 ok", 2000, 100, font: TextKit.Korean, wrap: false));
        // Covers the Latin letters and the space as well, so falling back to another face for "ok"
        // would fail.
        Assert.All(ja.Glyphs, g => Assert.Equal(1, g.Face.Index));
    }

    [Fact]
    public void Regional_faces_draw_the_same_character_differently()
    {
        // U+76F4 has distinct Japanese and Chinese forms.
        var ja = R.Layout(TextKit.Request("直", 200, 200, font: TextKit.Japanese)).Glyphs.Single();
        var zh = R.Layout(TextKit.Request("直", 200, 200, font: TextKit.Chinese)).Glyphs.Single();
        // The index is the face's place inside the font collection: 0 for the Japanese font, 1 for
        // the Korean one in the test above and 2 for the Chinese.
        Assert.Equal(0, ja.Face.Index);
        Assert.Equal(2, zh.Face.Index);
        Assert.NotEqual(ja.Glyph, zh.Glyph);
    }

    [Fact]
    public void Faces_load_only_when_a_character_needs_them()
    {
        // The shared rasteriser may already hold faces that other tests needed, so the exact list
        // below can only be checked on a fresh one.
        using var r = new ShapingTextRasterizer(TextKit.FontsFolder, TextKit.Chain);
        r.Render(TextKit.Request("Plain Latin text", 500, 100)).Dispose();
        Assert.Equal(new[] { "NotoSans-Regular.ttf" }, r.Faces.Loaded.Select(f => f.ToString()));
        r.Render(TextKit.Request("ภาษาไทย", 500, 100)).Dispose();
        Assert.DoesNotContain(r.Faces.Loaded, f => f.Path.EndsWith(".ttc"));
        r.Render(TextKit.Request("今日", 500, 100)).Dispose();
        Assert.Contains(r.Faces.Loaded, f => f.Path.EndsWith(".ttc"));
        // Both scripts have been drawn by now, so mixing them must reuse their faces and leave the
        // count as it is.
        var count = r.Faces.Loaded.Count;
        r.Render(TextKit.Request("今日 ภาษาไทย", 500, 100)).Dispose();
        Assert.Equal(count, r.Faces.Loaded.Count);
    }

    [Fact]
    public void A_missing_file_in_the_chain_is_passed_over()
    {
        // The missing file is met in both places a face can come from: first in the chain, and as
        // the label's own font in the request below.
        using var r = new ShapingTextRasterizer(TextKit.FontsFolder, new[] { "NoSuchFont.ttf", "NotoSans-Regular.ttf" });
        var layout = r.Layout(TextKit.Request("Hello", 500, 100, font: new Font("Gone", "Missing.otf")));
        Assert.All(layout.Glyphs, g => Assert.NotEqual(0, g.Glyph));
    }
}
