/*
 * Gives the text tests one shared rasteriser, the fonts it draws with, a request builder with
 * defaults, and helpers to save and measure bitmaps. The rasteriser is built on first use and then
 * kept.
 */
using Orivane.Engine;
using SkiaSharp;

namespace Orivane.Tests.Engine.Text;

/// <summary>The rasteriser over the app's font folder, and small helpers the text tests share.</summary>
static class TextKit
{
    public static readonly string FontsFolder = Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>
    /// Searched in order, so a face further down serves only characters the earlier ones lack. The
    /// number after "#" selects a face inside the font collection.
    /// </summary>
    public static readonly string[] Chain =
    {
        "NotoSans-Regular.ttf", "NotoSansDevanagari-Regular.ttf", "NotoSansBengali-Regular.ttf",
        "NotoSansThai-Regular.ttf", "NotoSansCJK-Regular.ttc#0",
    };

    public static readonly Font Sans = new("Sans", "NotoSans-Regular.ttf");
    public static readonly Font Japanese = new("Japanese", "NotoSansCJK-Regular.ttc#0");
    public static readonly Font Korean = new("Korean", "NotoSansCJK-Regular.ttc#1");
    public static readonly Font Chinese = new("Chinese", "NotoSansCJK-Regular.ttc#2");

    static ShapingTextRasterizer _shared;
    public static ShapingTextRasterizer Shared => _shared ??= new ShapingTextRasterizer(FontsFolder, Chain);

    public static TextRequest Request(string text, float width = 1000, float height = 200, int size = 40,
        Font font = null, TextAlign align = TextAlign.UpperLeft, bool wrap = true, bool bestFit = false,
        int minSize = 10, float spacing = 1f, float ppu = 1f) =>
        new(text, font ?? Sans, size, spacing, bestFit, minSize, align, wrap, width, height, ppu);

    /// <summary>
    /// Climbs from the output folder to the folder with the solution file, so results land in one
    /// place whatever the build configuration. If none is found, the output folder is used.
    /// </summary>
    public static string ArtifactsDir(string sub)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Orivane.slnx"))) dir = dir.Parent;
        var path = Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "artifacts", sub);
        Directory.CreateDirectory(path);
        return path;
    }

    public static void SavePng(SKBitmap bmp, string path)
    {
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Bounds of the pixels with alpha above a threshold, in bitmap pixels; empty when nothing is drawn.</summary>
    public static SKRectI Ink(SKBitmap bmp, int threshold = 64)
    {
        // Starts with inverted bounds, so the first inked pixel sets all four; r still at -1 means
        // there was none.
        int l = int.MaxValue, t = int.MaxValue, r = -1, b = -1;
        for (int y = 0; y < bmp.Height; y++)
            for (int x = 0; x < bmp.Width; x++)
                if (bmp.GetPixel(x, y).Alpha > threshold)
                {
                    l = Math.Min(l, x); r = Math.Max(r, x); t = Math.Min(t, y); b = Math.Max(b, y);
                }
        // Right and bottom are exclusive: a single pixel at (5, 7) gives (5, 7, 6, 8), one wide
        // and one high.
        return r < 0 ? SKRectI.Empty : new SKRectI(l, t, r + 1, b + 1);
    }
}
