/*
 * Turns a TextRequest into pixels in two stages: Layout decides where each glyph goes, and Render
 * draws that layout and blurs a copy of it. Shaping results are in ems, so Layout shapes each
 * paragraph once and repeats only the line fitting for each size that best fit tries. The shaper
 * and the Faces property share one face cache, which is owned here and disposed with the
 * rasterizer.
 */
using SkiaSharp;

namespace Orivane.Engine;

/// <summary>
/// Lays labels out with HarfBuzz shaping and a font fallback chain, and draws them white (coverage in alpha)
/// with a blurred copy for the glow. The chain tried for a character is the label's own font files, then the
/// fallback chain given here; files are named relative to the fonts folder, "file.ttc#2" picks a face of a
/// collection. Faces are loaded the first time a character needs them and kept.
/// </summary>
public sealed class ShapingTextRasterizer : ITextRasterizer, IDisposable
{
    readonly FontFaceCache _cache;
    readonly TextShaper _shaper;

    /// <summary>Glow blur radius (Gaussian sigma) as a fraction of the font's pixel size.</summary>
    public float GlowSigma { get; init; } = 0.12f;

    public ShapingTextRasterizer(string fontsFolder, IReadOnlyList<string> fallbackChain)
    {
        _cache = new FontFaceCache(fontsFolder);
        _shaper = new TextShaper(_cache);
        FallbackChain = fallbackChain;
    }

    /// <summary>Tried after a label's own files. Settable, so that the app can put the regional CJK face of the
    /// current language first without losing the faces already loaded.</summary>
    public IReadOnlyList<string> FallbackChain { get; set; }

    public FontFaceCache Faces => _cache;

    /// <summary>
    /// Distinct keeps the first occurrence, so the label's own files stay in front: files a, b with
    /// fallback b, c give a, b, c.
    /// </summary>
    IReadOnlyList<string> ChainFor(Font font) =>
        font == null || font.Files.Count == 0 ? FallbackChain : font.Files.Concat(FallbackChain).Distinct().ToArray();

    public TextLayout Layout(TextRequest r)
    {
        var chain = ChainFor(r.Font);
        // Rounding up keeps a fractional last pixel, and the minimum of 1 gives a zero-sized label
        // a valid bitmap: 100.2 units at 1.5 pixels per unit become 151 pixels.
        int w = Math.Max(1, (int)MathF.Ceiling(r.Width * r.PixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(r.Height * r.PixelsPerUnit));
        var text = r.Text ?? "";

        // These four lists run in parallel, one entry per paragraph. Empty text leaves them empty
        // and so yields no lines, while "a\n" yields two paragraphs, the second empty.
        var paragraphs = new List<ShapedParagraph>();
        var offsets = new List<int>();
        var opportunities = new List<bool[]>();
        var clusters = new List<bool[]>();
        if (text.Length > 0)
        {
            int at = 0;
            foreach (var part in text.Split('\n'))
            {
                paragraphs.Add(_shaper.Shape(part, chain));
                offsets.Add(at);
                // Unwrapped labels break only at "\n", so they never need the word breaker (nor ICU for Thai).
                opportunities.Add(r.Wrap ? LineBreaks.Opportunities(part) : null);
                clusters.Add(r.Wrap ? LineBreaks.ClusterBoundaries(part) : null);
                // The extra 1 steps over the "\n" that Split removed: in "ab\ncd" the second
                // paragraph starts at 3.
                at += part.Length + 1;
            }
        }

        var faces = paragraphs.SelectMany(p => p.Faces).Distinct().ToList();
        // Text that is empty or only newlines has no shaped faces; the primary face then supplies
        // metrics, since Max throws on an empty list.
        if (faces.Count == 0) faces.Add(_shaper.Primary(chain));
        float ascent = faces.Max(f => f.Ascent), descent = faces.Max(f => f.Descent);
        float natural = faces.Max(f => f.Ascent + f.Descent + f.LineGap);

        // Breaks all paragraphs at one font size. The half-pixel tolerance stops rounding noise
        // from rejecting a size, and the lines are returned even when they do not fit.
        List<(int Paragraph, LineFitter.Cut Cut)> Fit(int size, out bool fits)
        {
            float px = size * r.PixelsPerUnit;
            var lines = new List<(int, LineFitter.Cut)>();
            for (int i = 0; i < paragraphs.Count; i++)
                foreach (var cut in LineFitter.Break(paragraphs[i], opportunities[i], clusters[i], px, w, r.Wrap))
                    lines.Add((i, cut));
            float block = BlockHeight(lines.Count, px);
            fits = block <= h + 0.5f && lines.All(l => l.Item2.Width <= w + 0.5f);
            return lines;
        }
        // The first line counts its ascent and descent, and each further line adds one line step.
        // With ascent 0.9, descent 0.3, natural 1.2, spacing 1 and 50 px, three lines take 60 + 2
        // * 60 = 180.
        float BlockHeight(int n, float px) => n == 0 ? 0 : (ascent + descent) * px + (n - 1) * natural * r.LineSpacing * px;

        int used = r.FontSize;
        var chosen = Fit(used, out var ok);
        if (r.BestFit && !ok)
        {
            // Going down one size at a time makes the first fit the largest one. If none fits, the
            // last size tried is kept and ok stays false, which becomes Overflows.
            for (int size = r.FontSize - 1; size >= Math.Max(1, r.BestFitMinSize); size--)
            {
                used = size;
                chosen = Fit(size, out ok);
                if (ok) break;
            }
        }

        float fpx = used * r.PixelsPerUnit;
        float blockH = BlockHeight(chosen.Count, fpx);
        // TextAlign is declared row by row with three columns, so LowerCenter (7) gives column 1
        // and row 2; reordering the enum would break this.
        int col = (int)r.Alignment % 3, row = (int)r.Alignment / 3;
        float top = row == 0 ? 0 : row == 1 ? (h - blockH) / 2 : h - blockH;

        var lineList = new List<TextLine>();
        var placed = new List<PlacedGlyph>();
        for (int li = 0; li < chosen.Count; li++)
        {
            var (pi, cut) = chosen[li];
            float x = col == 0 ? 0 : col == 1 ? (w - cut.Width) / 2 : w - cut.Width;
            // Baselines snap to whole pixels, while x stays fractional for the subpixel
            // positioning set in BuildBlob.
            float baseline = MathF.Round(top + ascent * fpx + li * natural * r.LineSpacing * fpx);
            lineList.Add(new TextLine(pi, cut.Start, cut.End, cut.Width, x, baseline));
            float pen = x;
            foreach (var g in paragraphs[pi].Glyphs)
            {
                // Cut.End excludes trailing spaces, so their glyphs are dropped here and do not
                // shift centred or right-aligned lines.
                if (g.Cluster < cut.Start || g.Cluster >= cut.End) continue;
                // The paragraph offset turns the cluster into an index into the whole text.
                // OffsetY points up but pixels run down, hence the subtraction.
                placed.Add(new PlacedGlyph(g.Face, g.Glyph, offsets[pi] + g.Cluster,
                    pen + g.OffsetX * fpx, baseline - g.OffsetY * fpx));
                pen += g.Advance * fpx;
            }
        }

        return new TextLayout
        {
            UsedFontSize = used, FontPixels = fpx, Overflows = !ok, PixelWidth = w, PixelHeight = h,
            Paragraphs = paragraphs, Lines = lineList, Glyphs = placed,
        };
    }

    public TextImage Render(TextRequest r)
    {
        var layout = Layout(r);
        float sigma = Math.Max(1f, GlowSigma * layout.FontPixels);
        // A Gaussian has almost faded out at three sigma, so the halo is not visibly clipped: 50
        // px text at the default GlowSigma has sigma 6 and a margin of 18.
        int pad = (int)MathF.Ceiling(3 * sigma);
        var info = new SKImageInfo(layout.PixelWidth + 2 * pad, layout.PixelHeight + 2 * pad, SKColorType.Rgba8888, SKAlphaType.Premul);

        var sharp = new SKBitmap(info);
        using (var canvas = new SKCanvas(sharp))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            using var blob = BuildBlob(layout, pad);
            if (blob != null) canvas.DrawText(blob, 0, 0, paint);
        }

        // The glow is made from the finished sharp bitmap, so that must be drawn first. Both
        // bitmaps pass to the TextImage, whose Dispose frees them.
        var glow = new SKBitmap(info);
        using (var canvas = new SKCanvas(glow))
        using (var blur = SKImageFilter.CreateBlur(sigma, sigma))
        using (var paint = new SKPaint { ImageFilter = blur })
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(sharp);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(), paint);
        }

        return new TextImage
        {
            Sharp = sharp, Glow = glow, Padding = pad, UsedFontSize = layout.UsedFontSize,
            LineCount = layout.Lines.Count, Overflows = layout.Overflows,
        };
    }

    /// <summary>
    /// Groups neighbouring glyphs of one face into one run, with one SKFont per face: faces A A B A
    /// give three runs and two fonts. Returns null when there are no glyphs.
    /// </summary>
    static SKTextBlob BuildBlob(TextLayout layout, int pad)
    {
        var glyphs = layout.Glyphs;
        if (glyphs.Count == 0) return null;
        var fonts = new Dictionary<FontFace, SKFont>();
        try
        {
            using var builder = new SKTextBlobBuilder();
            for (int i = 0; i < glyphs.Count; )
            {
                int j = i + 1;
                while (j < glyphs.Count && glyphs[j].Face == glyphs[i].Face) j++;
                if (!fonts.TryGetValue(glyphs[i].Face, out var font))
                    fonts[glyphs[i].Face] = font = new SKFont(glyphs[i].Face.Typeface, layout.FontPixels)
                    {
                        Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight, LinearMetrics = true,
                    };
                var run = builder.AllocatePositionedRun(font, j - i);
                var ids = run.Glyphs;
                var pos = run.Positions;
                for (int k = i; k < j; k++)
                {
                    ids[k - i] = glyphs[k].Glyph;
                    // Layout positions start at the label's rectangle, which lies pad pixels
                    // inside the bitmap.
                    pos[k - i] = new SKPoint(glyphs[k].X + pad, glyphs[k].Y + pad);
                }
                i = j;
            }
            return builder.Build();
        }
        finally
        {
            foreach (var f in fonts.Values) f.Dispose();
        }
    }

    public void Dispose() => _cache.Dispose();
}
