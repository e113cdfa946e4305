/*
 * Lays out and draws text for window tests with Skia and HarfBuzz, using whichever of a fixed list
 * of fonts it finds on disk. Render breaks the text into lines, shrinks the size if best fit asks
 * for it, then draws each line run by run. Runs, Width and the drawing loop all split and shape
 * text in the same way, so measured and drawn widths agree. The faces are loaded once into a
 * static list, and Usable must be true before anything is rendered, because the fallback face is
 * the first in that list.
 */
using System.Globalization;
using Orivane.Engine;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Orivane.Tests.WindowTests;

/// <summary>
/// Text for window tests while the engine still has only its one-line plain rasteriser (which finds no
/// face at all with the dependency-free Skia build): runs of one face shaped by HarfBuzz, lines broken
/// at spaces or between text elements, best fit by shrinking. Window runs install it only in place of
/// the plain one, so the engine's own rasteriser is what they draw with once it is there.
/// </summary>
sealed class StandInText : ITextRasterizer
{
    /// <summary>
    /// The order is the preference: FaceFor takes the first face that has the character, so Latin
    /// comes from the first file even where a later one has it too.
    /// </summary>
    static readonly string[] FaceFiles =
    {
        "NotoSans-Regular.ttf", "NotoSansDevanagari-Regular.ttf", "NotoSansBengali-Regular.ttf",
        "NotoSansThai-Regular.ttf", "NotoSansCJK-Regular.ttc",
    };
    static readonly string[] FontDirs =
    {
        Path.Combine(AppContext.BaseDirectory, "fonts"),
        "/usr/share/fonts/truetype/noto", "/usr/share/fonts/opentype/noto",
    };

    /// <summary>
    /// Null means the folders have not been searched yet, while an empty list means nothing was
    /// found, so a failed search is not repeated.
    /// </summary>
    static List<SKTypeface> _faces;

    static List<SKTypeface> Faces()
    {
        if (_faces != null) return _faces;
        _faces = new List<SKTypeface>();
        foreach (var f in FaceFiles)
            foreach (var d in FontDirs)
            {
                var p = Path.Combine(d, f);
                if (!File.Exists(p)) continue;
                var t = SKTypeface.FromFile(p);
                // The break leaves only the folder loop, so each file name adds at most one face.
                // A file that fails to load lets the next folder be tried.
                if (t != null) { _faces.Add(t); break; }
            }
        return _faces;
    }

    public static bool Usable => Faces().Count > 0;

    static SKTypeface FaceFor(string element)
    {
        // Only the element's first code point picks the face, so combining marks stay with their
        // base.
        var cp = char.ConvertToUtf32(element, 0);
        foreach (var f in Faces()) if (f.ContainsGlyph(cp)) return f;
        return Faces()[0];
    }

    // Runs of text elements that share a face.
    static List<(string text, SKTypeface face)> Runs(string line)
    {
        var runs = new List<(string, SKTypeface)>();
        var e = StringInfo.GetTextElementEnumerator(line);
        var sb = new System.Text.StringBuilder();
        SKTypeface cur = null;
        while (e.MoveNext())
        {
            var el = (string)e.Current;
            // Whitespace stays with the current run instead of starting a new one: "Go आज ok"
            // gives "Go ", "आज " and "ok". Leading whitespace has no run to join and goes through
            // FaceFor.
            var f = char.IsWhiteSpace(el[0]) && cur != null ? cur : FaceFor(el);
            if (cur != null && f != cur) { runs.Add((sb.ToString(), cur)); sb.Clear(); }
            cur = f;
            sb.Append(el);
        }
        // An empty line gives no runs, so it measures 0 and draws nothing.
        if (sb.Length > 0) runs.Add((sb.ToString(), cur));
        return runs;
    }

    static float Width(string line, float px)
    {
        float w = 0;
        foreach (var (t, face) in Runs(line))
        {
            using var font = new SKFont(face, px);
            using var shaper = new SKShaper(face);
            w += shaper.Shape(t, font).Width;
        }
        return w;
    }

    static List<string> Break(string text, float px, float maxW)
    {
        var lines = new List<string>();
        foreach (var para in text.Split('\n'))
        {
            var line = "";
            foreach (var word in para.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (Width(candidate, px) <= maxW) { line = candidate; continue; }
                // After this the word starts on an empty line and passes through the element loop
                // even if it fits there whole; the loop then just puts it back together.
                if (line.Length > 0) { lines.Add(line); line = ""; }
                // A word wider than the line: between text elements.
                var e = StringInfo.GetTextElementEnumerator(word);
                while (e.MoveNext())
                {
                    var c = line + (string)e.Current;
                    // Checking the length first means a line takes at least one element, however
                    // narrow the width, so no empty lines are produced here.
                    if (line.Length > 0 && Width(c, px) > maxW) { lines.Add(line); line = (string)e.Current; }
                    else line = c;
                }
            }
            // Also runs for an empty paragraph, so two newlines in a row keep a blank line with
            // its height.
            lines.Add(line);
        }
        return lines;
    }

    public TextImage Render(TextRequest r)
    {
        // A zero-sized request still gets one pixel, since a bitmap cannot be empty.
        var w = Math.Max(1, (int)MathF.Ceiling(r.Width * r.PixelsPerUnit));
        var h = Math.Max(1, (int)MathF.Ceiling(r.Height * r.PixelsPerUnit));
        var size = r.FontSize;
        List<string> lines;
        // Line height in pixels: size 40 at 2 pixels per unit with spacing 1 gives 100.
        float LineH(int s) => s * r.PixelsPerUnit * 1.25f * r.LineSpacing;
        while (true)
        {
            // Lines are broken again at each size, because smaller letters change where they
            // break. The loop ends at the first size that fits, or at the minimum even if the text
            // still overflows.
            lines = r.Wrap ? Break(r.Text, size * r.PixelsPerUnit, w) : r.Text.Split('\n').ToList();
            var fits = lines.Count * LineH(size) <= h && lines.All(l => Width(l, size * r.PixelsPerUnit) <= w);
            if (!r.BestFit || fits || size <= r.BestFitMinSize) break;
            size--;
        }
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var px = size * r.PixelsPerUnit;
        var lh = LineH(size);
        var total = lines.Count * lh;
        var col = (int)r.Alignment % 3;
        var row = (int)r.Alignment / 3;
        // Turns negative when the lines are taller than the bitmap: with height 100 and total 140,
        // middle alignment starts at -20 and cuts both ends, lower alignment at -40 and cuts the
        // top.
        var top = row == 0 ? 0 : row == 1 ? (h - total) / 2 : h - total;
        using (var c = new SKCanvas(bmp))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            c.Clear(SKColors.Transparent);
            for (var i = 0; i < lines.Count; i++)
            {
                var lw = Width(lines[i], px);
                var x = col == 0 ? 0 : col == 1 ? (w - lw) / 2 : w - lw;
                // Puts the baseline a little under the line's middle so that letters look centred:
                // for 80-pixel text in a 100-pixel line, 50 + 28 = 78 below its top.
                var baseline = top + i * lh + lh * 0.5f + px * 0.35f;
                foreach (var (t, face) in Runs(lines[i]))
                {
                    using var font = new SKFont(face, px);
                    using var shaper = new SKShaper(face);
                    c.DrawShapedText(shaper, t, x, baseline, SKTextAlign.Left, font, paint);
                    x += shaper.Shape(t, font).Width;
                }
            }
        }
        // The glow is an unblurred copy in a bitmap of its own, and both are exactly the requested
        // size with no padding added. Overflows looks at height alone, not at lines that are too
        // wide.
        return new TextImage
        {
            Sharp = bmp, Glow = bmp.Copy(), UsedFontSize = size, LineCount = lines.Count,
            Overflows = total > h,
        };
    }
}
