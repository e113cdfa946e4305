using SkiaSharp;

namespace Orivane.Engine;

/// <summary>Everything that decides how a label looks; equal requests give equal images (the cache key).</summary>
public sealed record TextRequest(
    string Text,
    Font Font,
    int FontSize,
    float LineSpacing,
    bool BestFit,
    int BestFitMinSize,
    TextAlign Alignment,
    bool Wrap,
    float Width,          // canvas units
    float Height,         // canvas units
    float PixelsPerUnit)  // window pixels per canvas unit
{
    public static TextRequest Of(Label l, float pixelsPerUnit) => new(
        l.Text ?? "", l.Font, l.FontSize, l.LineSpacing, l.BestFit, l.BestFitMinSize, l.Alignment, l.Wrap,
        l.Owner.Size.X, l.Owner.Size.Y, pixelsPerUnit);
}

/// <summary>A label's pixels: the sharp text, a blurred copy for its glow, both the size of the label's rectangle.</summary>
public sealed class TextImage : IDisposable
{
    public SKBitmap Sharp { get; init; }
    public SKBitmap Glow { get; init; }
    /// <summary>The font size that was drawn (below the label's size when best fit shrank it).</summary>
    public int UsedFontSize { get; init; }
    public int LineCount { get; init; }
    public bool Overflows { get; init; }
    /// <summary>
    /// Transparent margin, in pixels, around the label's rectangle on every side (room for the glow);
    /// Sharp and Glow are then both the rectangle plus the margin. 0: no margin, the renderer adds its own.
    /// </summary>
    public int Padding { get; init; }
    public void Dispose() { Sharp?.Dispose(); Glow?.Dispose(); }
}

/// <summary>Shapes, breaks and rasterises labels.</summary>
public interface ITextRasterizer
{
    TextImage Render(TextRequest request);
}

public static class TextSystem
{
    /// <summary>The rasteriser the renderer uses.</summary>
    public static ITextRasterizer Rasterizer { get; set; } = new PlainTextRasterizer();

    /// <summary>Loads the Thai word dictionary in the background (about a third of a second); for Thai devices at start.</summary>
    public static Task PrepareThai() => ThaiWordBreaks.Prepare();
}

/// <summary>One line, unshaped, in Skia's default face: what is drawn before the shaping rasteriser is set.</summary>
sealed class PlainTextRasterizer : ITextRasterizer
{
    public TextImage Render(TextRequest r)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(r.Width * r.PixelsPerUnit));
        var h = Math.Max(1, (int)MathF.Ceiling(r.Height * r.PixelsPerUnit));
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        using (var font = new SKFont(SKTypeface.Default, r.FontSize * r.PixelsPerUnit))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            c.Clear(SKColors.Transparent);
            c.DrawText(r.Text, w / 2f, h / 2f, SKTextAlign.Center, font, paint);
        }
        return new TextImage { Sharp = bmp, Glow = bmp.Copy(), UsedFontSize = r.FontSize, LineCount = 1 };
    }
}
