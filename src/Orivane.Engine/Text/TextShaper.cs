using System.Globalization;
using HB = HarfBuzzSharp;

namespace Orivane.Engine;

/// <summary>One shaped glyph; advance and offsets in ems, the y offset pointing up as HarfBuzz gives it.</summary>
public readonly record struct ShapedGlyph(FontFace Face, ushort Glyph, int Cluster, float Advance, float OffsetX, float OffsetY);

/// <summary>A paragraph split into runs of one face and one script, each shaped by HarfBuzz.</summary>
public sealed class ShapedParagraph
{
    public string Text { get; init; }
    /// <summary>Glyphs in text order; Cluster is an index into Text.</summary>
    public ShapedGlyph[] Glyphs { get; init; }
    /// <summary>Advance (ems) of everything before index i.</summary>
    internal float[] Prefix { get; init; }
    /// <summary>True where a shaping cluster starts: a line may only be cut there.</summary>
    internal bool[] ClusterStart { get; init; }
    public IReadOnlyCollection<FontFace> Faces { get; init; }

    public float Width(int start, int end) => Prefix[end] - Prefix[start];
}

/// <summary>
/// Splits text into runs by script and by the first face of the chain that has every character of a grapheme
/// cluster (spaces and punctuation stay with the face around them), and shapes each run with its face.
/// </summary>
public sealed class TextShaper
{
    readonly FontFaceCache _cache;

    public TextShaper(FontFaceCache cache) => _cache = cache;

    /// <summary>The first face of the chain whose file is there: it draws what no face has.</summary>
    public FontFace Primary(IReadOnlyList<string> chain)
    {
        foreach (var e in chain) { var f = _cache.Get(e); if (f != null) return f; }
        throw new FileNotFoundException("none of the font files of the chain was found: " + string.Join(", ", chain));
    }

    public ShapedParagraph Shape(string p, IReadOnlyList<string> chain)
    {
        var starts = new List<int>();
        for (int i = 0; i < p.Length; i += StringInfo.GetNextTextElementLength(p, i)) starts.Add(i);
        int m = starts.Count;
        var faces = new FontFace[m];
        var scripts = new HB.Script[m];
        var common = new bool[m];
        int End(int c) => c + 1 < m ? starts[c + 1] : p.Length;

        for (int c = 0; c < m; c++)
        {
            scripts[c] = ScriptOf(p, starts[c], End(c));
            common[c] = scripts[c] == HB.Script.Common;
            if (!common[c]) faces[c] = FirstCovering(p, starts[c], End(c), chain);
        }
        for (int c = 0; c < m; c++)
        {
            if (!common[c]) continue;
            int next = c + 1;
            while (next < m && common[next]) next++;
            int s = starts[c], e = End(c);
            if (c > 0 && Covers(faces[c - 1], p, s, e)) faces[c] = faces[c - 1];
            else if (next < m && Covers(faces[next], p, s, e)) faces[c] = faces[next];
            else faces[c] = FirstCovering(p, s, e, chain);
            scripts[c] = c > 0 ? scripts[c - 1] : next < m ? scripts[next] : HB.Script.Common;
        }

        var glyphs = new List<ShapedGlyph>();
        for (int c = 0; c < m; )
        {
            int d = c + 1;
            while (d < m && faces[d] == faces[c] && scripts[d] == scripts[c]) d++;
            ShapeRun(p, starts[c], End(d - 1), faces[c], scripts[c], glyphs);
            c = d;
        }

        var prefix = new float[p.Length + 1];
        var clusterStart = new bool[p.Length + 1];
        foreach (var g in glyphs) { prefix[g.Cluster + 1] += g.Advance; clusterStart[g.Cluster] = true; }
        for (int i = 1; i <= p.Length; i++) prefix[i] += prefix[i - 1];
        clusterStart[p.Length] = true;
        return new ShapedParagraph
        {
            Text = p, Glyphs = glyphs.ToArray(), Prefix = prefix, ClusterStart = clusterStart,
            Faces = faces.Distinct().ToArray(),
        };
    }

    static void ShapeRun(string p, int start, int end, FontFace face, HB.Script script, List<ShapedGlyph> into)
    {
        using var buf = new HB.Buffer();
        buf.AddUtf16(p, start, end - start);
        buf.Direction = HB.Direction.LeftToRight;
        if (script != HB.Script.Common) buf.Script = script;
        buf.GuessSegmentProperties();
        face.Shaper.Shape(buf);
        var infos = buf.GlyphInfos;
        var pos = buf.GlyphPositions;
        float em = face.UnitsPerEm;
        for (int i = 0; i < infos.Length; i++)
            into.Add(new ShapedGlyph(face, (ushort)infos[i].Codepoint, (int)infos[i].Cluster,
                pos[i].XAdvance / em, pos[i].XOffset / em, pos[i].YOffset / em));
    }

    FontFace FirstCovering(string p, int s, int e, IReadOnlyList<string> chain)
    {
        foreach (var entry in chain)
        {
            var f = _cache.Get(entry);
            if (f != null && Covers(f, p, s, e)) return f;
        }
        return Primary(chain);
    }

    static bool Covers(FontFace f, string p, int s, int e)
    {
        if (f == null) return false;
        for (int i = s; i < e; )
        {
            var c = LineBreaks.CodepointAt(p, i, out var len);
            if (!IsInvisible(c) && !f.HasGlyph(c)) return false;
            i += len;
        }
        return true;
    }

    /// <summary>Characters that HarfBuzz draws as nothing whatever the face: joiners, selectors, zero-width space.</summary>
    static bool IsInvisible(int c) =>
        c == 0x200B || c == 0x200C || c == 0x200D || c == 0x2060 || c == 0xFEFF || c == 0x00AD
        || (c >= 0xFE00 && c <= 0xFE0F) || (c >= 0xE0100 && c <= 0xE01EF) || c < 0x20;

    static HB.Script ScriptOf(string p, int s, int e)
    {
        for (int i = s; i < e; )
        {
            var sc = HB.UnicodeFunctions.Default.GetScript(LineBreaks.CodepointAt(p, i, out var len));
            if (sc != HB.Script.Common && sc != HB.Script.Inherited && sc != HB.Script.Unknown) return sc;
            i += len;
        }
        return HB.Script.Common;
    }
}
