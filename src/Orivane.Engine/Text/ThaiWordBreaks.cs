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
    static readonly object _lock = new();

    /// <summary>result[i] is true when a word boundary lies before index i.</summary>
    public static bool[] Boundaries(string p)
    {
        lock (_lock)
        {
            _words ??= BreakIterator.GetWordInstance(new CultureInfo("th"));
            _words.SetText(p);
            var result = new bool[p.Length + 1];
            for (int b = _words.First(); b != BreakIterator.Done; b = _words.Next()) result[b] = true;
            return result;
        }
    }

    /// <summary>Loads the dictionary off the main thread, so the first Thai paragraph does not stall a frame.</summary>
    public static Task Prepare() => Task.Run(() => Boundaries("\u0E2A\u0E27\u0E31\u0E2A\u0E14\u0E35"));
}
