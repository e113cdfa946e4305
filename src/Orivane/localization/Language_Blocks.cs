namespace Orivane;

/// <summary>Which language block a code selects: compared whole and case-sensitively; English for every other code.</summary>
internal static class Language_Blocks
{
    // One row per code; a language with several codes ("ru", "uk", "be") has a row for each.
    static readonly Dictionary<string, Func<Language_Block>> By_Code = new(StringComparer.Ordinal)
    {
    };

    internal static Language_Block For(string code) =>
        code != null && By_Code.TryGetValue(code, out var block) ? block() : English.Block;
}
