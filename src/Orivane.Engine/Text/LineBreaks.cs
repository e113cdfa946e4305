using System.Globalization;
using System.Text;

namespace Orivane.Engine;

/// <summary>
/// Where a line may start inside one paragraph (text without "\n"): after spaces, between Chinese and Japanese
/// characters (keeping closing punctuation off a line's start and opening punctuation off its end), at Thai word
/// boundaries. A word too long for its line may also be cut between grapheme clusters, never inside one.
/// </summary>
public static class LineBreaks
{
    /// <summary>Break before index i is allowed when result[i] is true (0 &lt; i &lt; length).</summary>
    public static bool[] Opportunities(string p)
    {
        var n = p.Length;
        var ok = new bool[n + 1];
        if (n == 0) return ok;
        bool[] thai = HasThai(p) ? ThaiWordBreaks.Boundaries(p) : null;

        var prev = CodepointAt(p, 0, out var first);
        for (int i = first; i < n; )
        {
            var cur = CodepointAt(p, i, out var len);
            ok[i] = Allowed(prev, cur) || (thai != null && thai[i] && IsThai(prev) && IsThai(cur) && !IsMark(cur));
            prev = cur;
            i += len;
        }
        ok[n] = true;
        return ok;
    }

    static bool Allowed(int a, int b)
    {
        if (IsGlue(a) || IsGlue(b) || IsMark(b)) return false;
        if (IsBreakingSpace(a)) return !IsBreakingSpace(b) && !NoLineStart(b);
        if (IsBreakingSpace(b)) return false;
        if (IsCJ(a) || IsCJ(b)) return !NoLineStart(b) && !NoLineEnd(a);
        return false;
    }

    /// <summary>Grapheme-cluster boundaries, the cuts allowed inside an over-long word; a consonant joined by a
    /// virama stays with the conjunct it belongs to.</summary>
    public static bool[] ClusterBoundaries(string p)
    {
        var ok = new bool[p.Length + 1];
        int i = 0;
        while (i < p.Length)
        {
            var len = StringInfo.GetNextTextElementLength(p, i);
            i += len;
            ok[i] = true;
            if (i < p.Length && IsVirama(p[i - 1])) ok[i] = false;
        }
        ok[0] = false;
        return ok;
    }

    /// <summary>The code point at i (U+FFFD for a lone surrogate) and its length in UTF-16 units.</summary>
    internal static int CodepointAt(string s, int i, out int length)
    {
        Rune.DecodeFromUtf16(s.AsSpan(i), out var r, out length);
        return r.Value;
    }

    static bool IsVirama(char c) => c == '\u094D' || c == '\u09CD';

    internal static bool HasThai(string s)
    {
        foreach (var c in s) if (IsThai(c)) return true;
        return false;
    }

    internal static bool IsThai(int c) => c >= 0x0E01 && c <= 0x0E5B;

    /// <summary>Space characters a line may break after; they are not drawn at a line's end.</summary>
    public static bool IsBreakingSpace(int c) =>
        c == ' ' || c == '\t' || c == '\u200B' || c == '\u3000' || c == '\u1680' || (c >= 0x2000 && c <= 0x200A && c != 0x2007);

    /// <summary>No-break space, narrow no-break space, figure space, word joiner, zero-width no-break space.</summary>
    static bool IsGlue(int c) => c == 0x00A0 || c == 0x202F || c == 0x2007 || c == 0x2060 || c == 0xFEFF;

    static bool IsMark(int c)
    {
        var cat = CharUnicodeInfo.GetUnicodeCategory(c);
        return cat == UnicodeCategory.NonSpacingMark || cat == UnicodeCategory.SpacingCombiningMark
            || cat == UnicodeCategory.EnclosingMark || c == 0x200D || c == 0x200C || (c >= 0xFE00 && c <= 0xFE0F);
    }

    /// <summary>Han, kana and their punctuation: Chinese and Japanese lines may break between any two of them.</summary>
    static bool IsCJ(int c) =>
        (c >= 0x2E80 && c <= 0x2FFF) || (c >= 0x3000 && c <= 0x30FF) || (c >= 0x3100 && c <= 0x31FF)
        || (c >= 0x3200 && c <= 0x33FF) || (c >= 0x3400 && c <= 0x4DBF) || (c >= 0x4E00 && c <= 0x9FFF)
        || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFF60)
        || (c >= 0xFFE0 && c <= 0xFFE6) || (c >= 0x20000 && c <= 0x3FFFF);

    const string Closing =
        "、。，．・：；？！‼⁇⁈⁉）］｝〕〉》」』】〙〗〟’”｠»›…‥ヽヾーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖ々〻゛゜ゝゞ〜～％" +
        ")]}.,!?:;%";
    const string Opening = "（［｛〔〈《「『【〘〖〝‘“｟«‹([{＄￥＃";

    /// <summary>Closing punctuation and the small kana and marks that never start a line.</summary>
    public static bool NoLineStart(int c) => c <= 0xFFFF && Closing.Contains((char)c);
    /// <summary>Opening punctuation that never ends a line.</summary>
    public static bool NoLineEnd(int c) => c <= 0xFFFF && Opening.Contains((char)c);
}
