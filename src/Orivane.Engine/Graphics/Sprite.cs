using SkiaSharp;

namespace Orivane.Engine;

/// <summary>A picture drawn once by code; the renderer uploads it to a texture on first use.</summary>
public sealed class Sprite
{
    public string Name { get; }
    public SKBitmap Bitmap { get; }
    public int Width => Bitmap.Width;
    public int Height => Bitmap.Height;

    public Sprite(string name, SKBitmap bitmap) { Name = name; Bitmap = bitmap; }

    /// <summary>Draws a sprite of the given pixel size with a Skia canvas.</summary>
    public static Sprite Draw(string name, int width, int height, Action<SKCanvas> paint)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            paint(c);
        }
        return new Sprite(name, bmp);
    }

    public override string ToString() => Name;
}
