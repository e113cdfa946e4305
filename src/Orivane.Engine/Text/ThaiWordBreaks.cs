using System.Globalization;
using ICU4N.Text;

namespace Orivane.Engine;

/// <summary>
/// Thai word boundaries from ICU's dictionary. Kept in its own class so that ICU is loaded only when a Thai
/// paragraph is laid out.
/// </summary>
static class ThaiWordBreaks
{
    static BreakIterator _words;

    /// <summary>result[i] is true when a word boundary lies before index i.</summary>
    public static bool[] Boundaries(string p)
    {
        _words ??= BreakIterator.GetWordInstance(new CultureInfo("th"));
        _words.SetText(p);
        var result = new bool[p.Length + 1];
        for (int b = _words.First(); b != BreakIterator.Done; b = _words.Next()) result[b] = true;
        return result;
    }
}
