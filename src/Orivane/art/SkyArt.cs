#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using Orivane.Engine;
using SkiaSharp;

namespace Orivane;

/// <summary>
/// Full-screen skies: the night sky behind the menu and one nebula per feature in that feature's colour
/// pair. They are soft pictures, so they are drawn at a quarter of the canvas and stretched; the fine
/// stars come from the star field above them.
/// </summary>
static class SkyArt
{
    public const int W = 270, H = 480;
    const float K = W / 360f;

    /// <summary>Fractal noise at half the sky's size (it is soft anyway), drawn once.</summary>
    static readonly Lazy<SKImage> Noise = new(() =>
    {
        using var surface = SKSurface.Create(new SKImageInfo((W + 60) / 2, (H + 60) / 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var noise = SKShader.CreatePerlinNoiseFractalNoise(0.024f, 0.036f, 4, 9))
        using (var p = new SKPaint { Shader = noise })
            surface.Canvas.DrawRect(0, 0, (W + 60) / 2, (H + 60) / 2, p);
        return surface.Snapshot();
    });

    public static Sprite Night_Sky() => Sprite.Draw("Night_Sky", W, H, c =>
    {
        using (var g = Ink.Fill(Ink.Linear(new SKPoint(0, 0), new SKPoint(0, H),
                   (0f, Ink.Rgb(0x05031a)), (0.45f, Ink.Rgb(0x120a34)), (0.8f, Ink.Rgb(0x1c0f45)), (1f, Ink.Rgb(0x2a1450)))))
            c.DrawRect(0, 0, W, H, g);
        Nebula(c, 4, Ink.Rgb(0x6a34b0), Ink.Rgb(0x2e44c0), 0.7f);
        Stars(c, 17, 70);
        // A faint horizon glow at the bottom.
        using var h = Ink.Fill(Ink.Radial(W / 2f, H + 120 * K, 420 * K, (0f, Ink.Rgb(0x8a46c8).WithAlpha(0.45f)), (1f, Ink.Rgb(0x8a46c8).WithAlpha(0f))));
        c.DrawRect(0, 0, W, H, h);
    });

    /// <summary>A feature's sky: a gradient of its tint deepening to night, and clouds of its glow hue.</summary>
    public static Sprite Feature(int feature, Color_Rgba tint, Color_Rgba glow) => Sprite.Draw("BG_" + feature, W, H, c =>
    {
        var t = ToSk(tint, 1f);
        var g = Hue(glow);
        using (var p = Ink.Fill(Ink.Linear(new SKPoint(0, 0), new SKPoint(W * 0.3f, H),
                   (0f, Ink.Mix(Ink.Rgb(0x03020c), t, 0.12f)), (0.55f, Ink.Mix(Ink.Rgb(0x07041a), t, 0.28f)), (1f, Ink.Mix(Ink.Rgb(0x07041a), Ink.Mix(t, g, 0.2f), 0.5f)))))
            c.DrawRect(0, 0, W, H, p);
        Nebula(c, 100 + feature, g, t, 0.95f);
        Stars(c, 200 + feature, 90);
        using var v = Ink.Fill(Ink.Radial(W / 2f, H / 2f, H * 0.75f, (0.5f, new SKColor(0, 0, 0, 0)), (1f, new SKColor(0, 0, 0, 150))));
        c.DrawRect(0, 0, W, H, v);
    });

    static SKColor ToSk(Color_Rgba c, float alpha) => new(
        (byte)Math.Clamp((int)(c.r * 255), 0, 255), (byte)Math.Clamp((int)(c.g * 255), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255), 0, 255), (byte)(alpha * 255));

    /// <summary>The hue of an HDR glow colour, at full brightness.</summary>
    static SKColor Hue(Color_Rgba c)
    {
        var m = MathF.Max(MathF.Max(c.r, c.g), MathF.Max(c.b, 1e-3f));
        return new SKColor((byte)(c.r / m * 255), (byte)(c.g / m * 255), (byte)(c.b / m * 255));
    }

    /// <summary>Soft clouds: overlapping radial glows, their edges broken by fractal noise.</summary>
    static void Nebula(SKCanvas c, int seed, SKColor a, SKColor b, float strength)
    {
        var rnd = new Random(seed);
        using var layer = new SKPaint { BlendMode = SKBlendMode.Screen };
        c.SaveLayer(layer);
        for (var i = 0; i < 9; i++)
        {
            var x = (float)rnd.NextDouble() * W;
            var y = (0.1f + 0.8f * (float)rnd.NextDouble()) * H;
            var r = (0.25f + 0.45f * (float)rnd.NextDouble()) * W;
            var col = i % 2 == 0 ? a : b;
            var alpha = strength * (0.25f + 0.35f * (float)rnd.NextDouble());
            using var p = Ink.Fill(Ink.Radial(x, y, r, (0f, col.WithAlpha(alpha)), (1f, col.WithAlpha(0f))));
            c.DrawCircle(x, y, r, p);
        }
        // A diagonal band, as of a galaxy's arm.
        c.Save();
        c.RotateDegrees(-28 + rnd.Next(0, 20), W / 2f, H / 2f);
        using (var band = Ink.Fill(Ink.Linear(new SKPoint(0, H * 0.38f), new SKPoint(0, H * 0.62f),
                   (0f, a.WithAlpha(0f)), (0.5f, Ink.Mix(a, SKColors.White, 0.3f).WithAlpha(strength * 0.35f)), (1f, a.WithAlpha(0f)))))
            c.DrawRect(-W, H * 0.38f, W * 3, H * 0.24f, band);
        c.Restore();
        // Break the smooth glows with noise, so they read as gas rather than spots. One noise picture
        // serves every sky, mirrored and shifted per sky: fractal noise is the costly part.
        c.Save();
        var flip = seed % 4;
        c.Scale(flip % 2 == 0 ? 1 : -1, flip / 2 == 0 ? 1 : -1, W / 2f, H / 2f);
        var shift = seed * 37 % 60 * K;
        using (var np = new SKPaint { BlendMode = SKBlendMode.DstIn })
            c.DrawImage(Noise.Value, new SKRect(-shift, -shift, W + 60 * K - shift, H + 60 * K - shift), new SKSamplingOptions(SKFilterMode.Linear), np);
        c.Restore();
        c.Restore();
    }

    static void Stars(SKCanvas c, int seed, int count)
    {
        var rnd = new Random(seed);
        using var p = Ink.Fill(SKColors.White);
        for (var i = 0; i < count; i++)
        {
            var x = (float)rnd.NextDouble() * W;
            var y = (float)rnd.NextDouble() * H;
            var big = rnd.NextDouble() < 0.08;
            var r = big ? 1.3f : 0.35f + (float)rnd.NextDouble() * 0.55f;
            p.Color = Ink.White(0.35f + 0.6f * (float)rnd.NextDouble());
            c.DrawCircle(x, y, r, p);
            if (big)
            {
                using var glow = Ink.Fill(Ink.Radial(x, y, 6, (0f, Ink.White(0.5f)), (1f, Ink.White(0f))));
                c.DrawCircle(x, y, 6, glow);
            }
        }
    }
}
