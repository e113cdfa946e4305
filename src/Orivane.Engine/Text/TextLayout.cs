namespace Orivane.Engine;

/// <summary>One laid-out line: [Start, End) of its paragraph is drawn, trailing spaces excluded.</summary>
public readonly record struct TextLine(int Paragraph, int Start, int End, float Width, float X, float Baseline);

/// <summary>A glyph placed in the label's rectangle, in pixels, y down from the rectangle's top.</summary>
public readonly record struct PlacedGlyph(FontFace Face, ushort Glyph, int Index, float X, float Y);

/// <summary>Where every glyph of a label goes, at the font size that best fit chose.</summary>
public sealed class TextLayout
{
    public int UsedFontSize { get; init; }
    public float FontPixels { get; init; }
    public bool Overflows { get; init; }
    public int PixelWidth { get; init; }
    public int PixelHeight { get; init; }
    public IReadOnlyList<ShapedParagraph> Paragraphs { get; init; }
    public IReadOnlyList<TextLine> Lines { get; init; }
    /// <summary>Index is into the request's text.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs { get; init; }

    /// <summary>The text of each line, trailing spaces dropped.</summary>
    public IEnumerable<string> LineTexts() => Lines.Select(l => Paragraphs[l.Paragraph].Text[l.Start..l.End]);
}

/// <summary>Breaks shaped paragraphs into lines for a width; since shaping is kept in ems, each font size
/// that best fit tries costs only the line breaking.</summary>
static class LineFitter
{
    public readonly record struct Cut(int Start, int End, int Next, float Width);

    public static List<Cut> Break(ShapedParagraph sp, bool[] opportunities, bool[] clusters, float px, float maxWidth, bool wrap)
    {
        var p = sp.Text;
        var lines = new List<Cut>();
        if (!wrap || p.Length == 0) { lines.Add(Line(sp, 0, p.Length, px)); return lines; }

        const float eps = 0.01f;
        int start = 0;
        while (start < p.Length)
        {
            int best = -1, firstOpportunity = p.Length;
            for (int b = start + 1; b <= p.Length; b++)
            {
                if (!opportunities[b] || !sp.ClusterStart[b]) continue;
                if (Line(sp, start, b, px).Width <= maxWidth + eps) best = b;
                else { if (best < 0) firstOpportunity = b; break; }
            }
            if (best < 0)
            {
                // The word alone is too wide: cut it between grapheme clusters, one at least per line.
                for (int b = start + 1; b <= firstOpportunity; b++)
                {
                    if (!(clusters[b] || b == firstOpportunity) || !sp.ClusterStart[b]) continue;
                    if (best < 0 || Line(sp, start, b, px).Width <= maxWidth + eps) best = b;
                    if (Line(sp, start, b, px).Width > maxWidth + eps) break;
                }
                if (best < 0) best = firstOpportunity;
            }
            lines.Add(Line(sp, start, best, px));
            start = best;
        }
        return lines;
    }

    static Cut Line(ShapedParagraph sp, int start, int next, float px)
    {
        int end = next;
        while (end > start && (LineBreaks.IsBreakingSpace(sp.Text[end - 1]) || sp.Text[end - 1] == '\r')) end--;
        return new Cut(start, end, next, sp.Width(start, end) * px);
    }
}
