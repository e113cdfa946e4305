using Orivane.Engine;

namespace Orivane;

/// <summary>The fonts every label falls back on, in the order the scripts are tried.</summary>
public static class Text_Setup
{
    /// <summary>Faces of the CJK collection: Japanese, Korean, Simplified Chinese.</summary>
    static string Cjk_Face(string language) => language switch
    {
        "zh" => "NotoSansCJK-Regular.ttc#2",
        "ko" => "NotoSansCJK-Regular.ttc#1",
        _ => "NotoSansCJK-Regular.ttc#0",
    };

    public static IReadOnlyList<string> Fallback_Chain(string language) => new[]
    {
        "NotoSans-Regular.ttf", "NotoSansDevanagari-Regular.ttf", "NotoSansBengali-Regular.ttf",
        "NotoSansThai-Regular.ttf", Cjk_Face(language),
    };

    /// <summary>Sets the shaping rasteriser once per process; Chinese and Korean devices get their own forms of the shared characters.</summary>
    public static void Install(Runtime rt)
    {
        if (TextSystem.Rasterizer is ShapingTextRasterizer) return;
        string language;
        try { language = rt.Kits.Locale.DefaultLanguage(); }
        catch (Exception) { language = "en"; }
        TextSystem.Rasterizer = new ShapingTextRasterizer(Path.Combine(AppContext.BaseDirectory, "fonts"), Fallback_Chain(language));
        if (language == "th") _ = TextSystem.PrepareThai();
    }
}
