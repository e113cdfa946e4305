using System.Globalization;

namespace Orivane.Tests;

/// <summary>The writing systems of the app's languages, as ranges of code points that their letters and marks may use.</summary>
public enum Script { Latin, Cyrillic, Devanagari, Bengali, Hangul, Han, Japanese, Thai }

public static class Scripts
{
    static readonly Dictionary<Script, (int from, int to)[]> Ranges = new()
    {
        [Script.Latin] = new[] { (0x41, 0x5A), (0x61, 0x7A), (0xC0, 0x24F), (0x300, 0x36F), (0x1E00, 0x1EFF) },
        [Script.Cyrillic] = new[] { (0x400, 0x4FF) },
        [Script.Devanagari] = new[] { (0x900, 0x97F) },
        [Script.Bengali] = new[] { (0x980, 0x9FF) },
        [Script.Hangul] = new[] { (0x1100, 0x11FF), (0x3130, 0x318F), (0xAC00, 0xD7A3) },
        [Script.Han] = new[] { (0x3400, 0x4DBF), (0x4E00, 0x9FFF) },
        [Script.Japanese] = new[] { (0x3040, 0x309F), (0x30A0, 0x30FF), (0x3400, 0x4DBF), (0x4E00, 0x9FFF) },
        [Script.Thai] = new[] { (0xE00, 0xE7F) },
    };

    /// <summary>The first letter or combining mark of the text outside the script, or null when there is none.</summary>
    public static string Foreign(string text, Script script)
    {
        foreach (var c in text)
        {
            var cat = char.GetUnicodeCategory(c);
            var isLetterOrMark = char.IsLetter(c) || cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
            if (!isLetterOrMark) continue;
            if (!Ranges[script].Any(r => c >= r.from && c <= r.to)) return $"U+{(int)c:X4} '{c}'";
        }
        return null;
    }
}
