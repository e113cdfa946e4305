/*
 * Switches the app through its languages, refills its static texts for each and looks up their
 * characters in the fonts. WithEachLanguage sets the locale and calls back; the test then invokes
 * the app's fill method, collects strings through Texts and asks the faces from ChainFor for each
 * code point. Misses are gathered over all languages and reported together at the end, so one run
 * shows the extent of a gap.
 */
using System.Reflection;
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Text;

/// <summary>
/// Every character of every text of the app, in every language, has a glyph in the chain that draws it. The
/// texts are found by reflection, so that this covers whatever tables and languages the app has.
/// </summary>
public class AppTextCoverageTests
{
    /// <summary>
    /// Types are matched by these simple names in any namespace; a text table under another name is
    /// not checked until it is added here.
    /// </summary>
    static readonly string[] TextTypes = { "Language", "Gadanies", "Texts", "Colors_Code" };
    static readonly string[] Codes = { "ru", "en", "pt", "es", "hi", "in", "ko", "fr", "de", "it", "ja", "vi", "tr", "pl", "th", "ro", "bn", "zh" };

    /// <summary>The face a language's labels put before the common chain.</summary>
    static string[] ChainFor(string code) => code switch
    {
        "ja" => TextKit.Japanese.Files.Concat(TextKit.Chain).ToArray(),
        "ko" => TextKit.Korean.Files.Concat(TextKit.Chain).ToArray(),
        "zh" => TextKit.Chinese.Files.Concat(TextKit.Chain).ToArray(),
        _ => TextKit.Chain,
    };

    [SkippableFact]
    public void Every_character_of_the_app_texts_has_a_glyph()
    {
        var types = typeof(Orivane.App).Assembly.GetTypes().Where(t => TextTypes.Contains(t.Name)).ToList();
        var language = types.FirstOrDefault(t => t.Name == "Language");
        // The empty type list picks the overload without parameters, which the loop below can
        // invoke.
        var fill = language?.GetMethod("Get_Current_Language", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        Skip.If(fill == null, "the app has no Language.Get_Current_Language yet");

        using var faces = new FontFaceCache(TextKit.FontsFolder);
        var missing = new List<string>();
        int checkedTexts = 0;
        WithEachLanguage(code =>
        {
            // Must run after the locale is set and before the fields are read, because the fields
            // hold one language at a time.
            fill.Invoke(null, null);
            // Faces the cache cannot supply are left out, so their characters show up as missing
            // glyphs.
            var chain = ChainFor(code).Select(faces.Get).Where(f => f != null).ToArray();
            foreach (var (name, text) in Texts(types))
            {
                checkedTexts++;
                for (int i = 0; i < text.Length; )
                {
                    // Throws on half a surrogate pair, so broken text fails the test as well.
                    var cp = char.ConvertToUtf32(text, i);
                    i += char.IsSurrogatePair(text, i) ? 2 : 1;
                    // Control characters, zero-width spaces and joiners, the byte order mark and
                    // variation selectors draw nothing themselves and need no glyph.
                    if (cp < 0x20 || cp == 0x200B || cp == 0x200C || cp == 0x200D || cp == 0xFEFF || (cp >= 0xFE00 && cp <= 0xFE0F)) continue;
                    if (!chain.Any(f => f.HasGlyph(cp)))
                        missing.Add($"{code} {name}: U+{cp:X4} '{char.ConvertFromUtf32(cp)}' in \"{text}\"");
                }
            }
        });
        // Keeps the test from passing when reflection finds no strings at all.
        Assert.True(checkedTexts > 0, "no texts found");
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct().Take(50)));
    }

    /// <summary>
    /// Yields strings and the entries of string arrays from public static fields, named like
    /// "Texts.Name[3]". Null values and fields of other types are passed over.
    /// </summary>
    static IEnumerable<(string, string)> Texts(IEnumerable<Type> types)
    {
        foreach (var t in types)
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                var v = f.GetValue(null);
                if (v is string s) yield return ($"{t.Name}.{f.Name}", s);
                else if (v is string[] a)
                    for (int i = 0; i < a.Length; i++)
                        if (a[i] != null) yield return ($"{t.Name}.{f.Name}[{i}]", a[i]);
            }
    }

    /// <summary>Runs the step with the locale reporting each code, then puts the locale back.</summary>
    static void WithEachLanguage(Action<string> step)
    {
        // With a running runtime its locale kit is swapped; without one the LC_ALL variable is
        // set. Both are shared state, so they are put back even when the step throws.
        var rt = Runtime.Current;
        var kit = rt?.Kits.Locale;
        var env = Environment.GetEnvironmentVariable("LC_ALL");
        try
        {
            foreach (var code in Codes)
            {
                if (rt != null) rt.Kits.Locale = new FixedLocale(code);
                else Environment.SetEnvironmentVariable("LC_ALL", code + ".UTF-8");
                step(code);
            }
        }
        finally
        {
            if (rt != null) rt.Kits.Locale = kit;
            Environment.SetEnvironmentVariable("LC_ALL", env);
        }
    }
}
