/*
 * Builds the paints, colours, gradients and paths that sprite painters draw with. The methods keep
 * no state: each paint, shader or path is a new object that passes to the caller, and a gradient
 * from Radial or Linear is meant to go into Fill.
 */
#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using SkiaSharp;

namespace Orivane;

/// <summary>Small drawing helpers shared by the app's code-drawn sprites.</summary>
static class Ink
{
    public static SKPaint Stroke(float width, SKColor color, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = cap,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color,
    };

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// The paint's colour stays at its default, opaque black; with a shader only its alpha counts,
    /// so the stops keep their own alpha.
    /// </summary>
    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    public static SKColor White(float alpha) => new(255, 255, 255, (byte)Math.Clamp((int)(alpha * 255), 0, 255));

    /// <summary>
    /// Pass a float: an integer constant such as 1 picks SKColor's own byte method and means 1 of
    /// 255. Fractions are cut off, so 0.25f gives 63.
    /// </summary>
    public static SKColor WithAlpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp((int)(alpha * 255), 0, 255));

    public static SKColor Rgb(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Keep t within 0 to 1, as it is not clamped: 200 towards 100 at 0.25 gives 175.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>A path from SVG path data in a 256-unit box, scaled to <paramref name="size"/>.</summary>
    public static SKPath Svg(string data, float size)
    {
        var p = SKPath.ParseSvgPathData(data);
        var k = size / 256f;
        p.Transform(SKMatrix.CreateScale(k, k));
        return p;
    }

    /// <summary>
    /// List the stops by rising position; Clamp continues the last colour beyond r.
    /// </summary>
    public static SKShader Radial(float x, float y, float r, params (float pos, SKColor color)[] stops) =>
        SKShader.CreateRadialGradient(new SKPoint(x, y), r, stops.Select(s => s.color).ToArray(),
            stops.Select(s => s.pos).ToArray(), SKShaderTileMode.Clamp);

    public static SKShader Linear(SKPoint a, SKPoint b, params (float pos, SKColor color)[] stops) =>
        SKShader.CreateLinearGradient(a, b, stops.Select(s => s.color).ToArray(),
            stops.Select(s => s.pos).ToArray(), SKShaderTileMode.Clamp);

    /// <summary>Light from the upper left and shade to the lower right, over a disc already drawn.</summary>
    public static void SphereShade(SKCanvas c, float cx, float cy, float r, float shade = 0.7f)
    {
        // The centre lies about 0.53 r from the disc's own, so the far edge is at 1.53 r of 1.6 r,
        // close to the darkest stop. Shade 0.7 gives that stop alpha 164.
        using (var p = Fill(Radial(cx - r * 0.35f, cy - r * 0.4f, r * 1.6f,
                   (0f, White(0.28f)), (0.35f, White(0.04f)), (0.65f, new SKColor(0, 0, 0, (byte)(shade * 120))),
                   (1f, new SKColor(0, 0, 0, (byte)(shade * 235))))))
            c.DrawCircle(cx, cy, r, p);
        using (var rim = Stroke(r * 0.04f, White(0.18f)))
            c.DrawCircle(cx, cy, r * 0.985f, rim);
    }
}
