/*
 * Paints one planet, picked by number, into a square sprite. Draw passes the canvas to a painter
 * per planet; apart from Saturn's, each is a single Globe call with a radius, a base colour and a
 * lambda for the surface. Globe clips the canvas to the disc while that lambda runs, so Bands,
 * Blobs, Craters and the shapes drawn inline may overrun the rim. Apart from Earth's continents,
 * surface shapes are placed about the centre C in fractions of the radius, and later ones cover
 * earlier ones. Scatter comes from fixed seeds, so a planet keeps its face from one drawing to the
 * next.
 */
#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using Orivane.Engine;
using SkiaSharp;

namespace Orivane;

/// <summary>The nine planets, in the order of the planet names: Mercury to Pluto, each a shaded globe.</summary>
static class PlanetArt
{
    /// <summary>
    /// The radii handed to Globe are absolute, up to 172 about a centre at 192, so they do not
    /// follow a change of Size.
    /// </summary>
    public const int Size = 384;
    const float C = Size / 2f;

    /// <summary>
    /// A number outside 0 to 7, negatives included, falls to Pluto instead of failing, while the
    /// sprite's name still carries the number given.
    /// </summary>
    public static Sprite Draw(int planet) => Sprite.Draw("Planet_" + planet, Size, Size, c =>
    {
        switch (planet)
        {
            case 0: Mercury(c); break;
            case 1: Venus(c); break;
            case 2: Earth(c); break;
            case 3: Mars(c); break;
            case 4: Jupiter(c); break;
            case 5: Saturn(c); break;
            case 6: Uranus(c); break;
            case 7: Neptune(c); break;
            default: Pluto(c); break;
        }
    });

    /// <summary>A globe of radius r: base colour, surface drawn by <paramref name="surface"/> inside it, then light and shade.</summary>
    static void Globe(SKCanvas c, float r, SKColor baseColor, Action<SKCanvas, float> surface, SKColor? atmosphere = null)
    {
        // The halo goes down first so that the base disc hides its middle. Its fade starts at 0.82
        // of 1.18 r, about 0.97 r, just inside the rim, and ends at 1.18 r: for Venus, r 160, that
        // is 188.8, within the half-width of 192.
        if (atmosphere is SKColor a)
            using (var glow = Ink.Fill(Ink.Radial(C, C, r * 1.18f, (0.82f, a.WithAlpha(0.55f)), (1f, a.WithAlpha(0f)))))
                c.DrawCircle(C, C, r * 1.18f, glow);
        using (var b = Ink.Fill(baseColor)) c.DrawCircle(C, C, r, b);
        // The clip lasts only until Restore: the surface is cut to the disc, and the shading then
        // goes over it on the unclipped canvas.
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddCircle(C, C, r);
            c.ClipPath(clip, antialias: true);
        }
        surface(c, r);
        c.Restore();
        Ink.SphereShade(c, C, C, r);
    }

    /// <summary>
    /// A band's top edge y and height h are in radii, y counted downwards from the centre in the
    /// tilted frame. The caller must have clipped to the globe already, because bands reach 1.1 r
    /// to either side.
    /// </summary>
    static void Bands(SKCanvas c, float r, float tilt, params (float y, float h, SKColor color)[] bands)
    {
        c.Save();
        c.RotateDegrees(tilt, C, C);
        foreach (var (y, h, color) in bands)
            using (var p = Ink.Fill(color))
            {
                var top = C + y * r;
                // Bands bow a little with the globe's curve.
                using var path = new SKPath();
                // Both edges sag equally, so the band keeps its thickness. A quadratic curve goes
                // halfway to its control point, so the middle drops 0.175 of the height: Jupiter's
                // first band, with r 172 and h 0.2, is 34.4 thick and sags about 6.
                path.MoveTo(C - r * 1.1f, top);
                path.QuadTo(C, top + h * r * 0.35f, C + r * 1.1f, top);
                path.LineTo(C + r * 1.1f, top + h * r);
                path.QuadTo(C, top + h * r * 1.35f, C - r * 1.1f, top + h * r);
                path.Close();
                c.DrawPath(path, p);
            }
        c.Restore();
    }

    /// <summary>
    /// Centres fall in a square of half-side r, so some lie off the disc and are clipped away. minR
    /// and maxR are fractions of r: Earth's 0.7 r both gathers the blobs inwards and shrinks them.
    /// </summary>
    static void Blobs(SKCanvas c, int seed, int count, float r, SKColor color, float minR, float maxR)
    {
        // The order of the NextDouble calls shapes the picture: adding or moving one reshuffles
        // the blobs, while a higher count only appends more.
        var rnd = new Random(seed);
        using var p = Ink.Fill(color);
        for (var i = 0; i < count; i++)
        {
            var x = C + ((float)rnd.NextDouble() * 2 - 1) * r;
            var y = C + ((float)rnd.NextDouble() * 2 - 1) * r;
            var s = minR + (float)rnd.NextDouble() * (maxR - minR);
            c.DrawOval(x, y, s * r, s * r * (0.7f + 0.5f * (float)rnd.NextDouble()), p);
        }
    }

    static void Craters(SKCanvas c, int seed, int count, float r, SKColor dark, SKColor light)
    {
        var rnd = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var x = C + ((float)rnd.NextDouble() * 1.8f - 0.9f) * r;
            var y = C + ((float)rnd.NextDouble() * 1.8f - 0.9f) * r;
            // From 0.04 to 0.15 of r, which is 6 to 22.5 on Mercury's 150.
            var s = (0.04f + 0.11f * (float)rnd.NextDouble()) * r;
            using (var d = Ink.Fill(dark)) c.DrawCircle(x, y, s, d);
            // Angles run clockwise from the right, so the arc from 20 to 160 degrees lights the
            // lower lip and the disc reads as a hollow.
            using (var l = Ink.Stroke(s * 0.25f, light)) c.DrawArc(new SKRect(x - s, y - s, x + s, y + s), 20, 140, false, l);
        }
    }

    static void Mercury(SKCanvas c) => Globe(c, 150, Ink.Rgb(0x9b9690), (k, r) =>
    {
        Blobs(k, 11, 9, r, Ink.Rgb(0x7f7a74).WithAlpha(0.8f), 0.15f, 0.35f);
        Craters(k, 3, 26, r, Ink.Rgb(0x6c6761), Ink.Rgb(0xc9c4bc));
    });

    static void Venus(SKCanvas c) => Globe(c, 160, Ink.Rgb(0xe8c98a), (k, r) =>
    {
        Bands(k, r, -18, (-0.8f, 0.18f, Ink.Rgb(0xf3dcaa).WithAlpha(0.8f)), (-0.45f, 0.22f, Ink.Rgb(0xd2a766).WithAlpha(0.6f)),
            (-0.05f, 0.16f, Ink.Rgb(0xf6e2b8).WithAlpha(0.7f)), (0.3f, 0.25f, Ink.Rgb(0xc99a5a).WithAlpha(0.55f)),
            (0.7f, 0.2f, Ink.Rgb(0xf0d49c).WithAlpha(0.7f)));
        using var swirl = Ink.Stroke(r * 0.05f, Ink.Rgb(0xfff1d0).WithAlpha(0.5f));
        k.DrawArc(new SKRect(C - r * 0.6f, C - r * 0.35f, C + r * 0.5f, C + r * 0.45f), 200, 220, false, swirl);
    }, Ink.Rgb(0xffe2a0));

    static void Earth(SKCanvas c) => Globe(c, 160, Ink.Rgb(0x1f6fd1), (k, r) =>
    {
        using (var sea = Ink.Fill(Ink.Radial(C, C, r, (0f, Ink.Rgb(0x3c9cf0)), (1f, Ink.Rgb(0x14479a)))))
            k.DrawCircle(C, C, r, sea);
        using var land = Ink.Fill(Ink.Rgb(0x3fa34d));
        using var land2 = Ink.Fill(Ink.Rgb(0x7cb74a));
        string[] continents =
        {
            "M70 60 C95 40 130 50 128 78 C126 100 104 102 100 124 C96 146 80 160 70 150 C58 136 66 112 52 96 C44 84 56 70 70 60 Z",
            "M150 70 C176 58 206 74 206 100 C206 120 186 118 182 138 C178 162 196 178 178 196 C160 212 146 190 150 168 C154 146 136 136 140 112 C142 94 134 80 150 70 Z",
            "M96 176 C112 170 130 180 126 196 C122 212 104 214 94 204 C86 196 86 182 96 176 Z",
        };
        foreach (var d in continents)
        {
            using var path = SKPath.ParseSvgPathData(d);
            // The outlines live in a 256-unit box; 384 / 256 = 1.5 takes its middle, 128, to C.
            // The factor follows Size, not r, so a new globe radius leaves the land at its old
            // size.
            path.Transform(SKMatrix.CreateScale(Size / 256f, Size / 256f));
            k.DrawPath(path, land);
        }
        Blobs(k, 5, 7, r * 0.7f, Ink.Rgb(0x8fc25a).WithAlpha(0.6f), 0.05f, 0.12f);
        using var cloud = Ink.Stroke(r * 0.07f, Ink.White(0.75f));
        k.DrawArc(new SKRect(C - r * 0.9f, C - r * 0.75f, C + r * 0.3f, C - r * 0.15f), 190, 100, false, cloud);
        k.DrawArc(new SKRect(C - r * 0.2f, C + r * 0.05f, C + r * 1.0f, C + r * 0.7f), 200, 110, false, cloud);
        k.DrawArc(new SKRect(C - r * 0.8f, C + r * 0.35f, C + r * 0.2f, C + r * 0.95f), 180, 80, false, cloud);
        using var cap = Ink.Fill(Ink.White(0.85f));
        // Centred at 0.97 r, the cap spills over the rim, and the clip trims it to the globe's
        // curve.
        k.DrawOval(C, C - r * 0.97f, r * 0.45f, r * 0.12f, cap);
    }, Ink.Rgb(0x6ab8ff));

    static void Mars(SKCanvas c) => Globe(c, 140, Ink.Rgb(0xc4532b), (k, r) =>
    {
        Blobs(k, 21, 8, r, Ink.Rgb(0x8e3318).WithAlpha(0.7f), 0.12f, 0.3f);
        Blobs(k, 8, 6, r, Ink.Rgb(0xe0834f).WithAlpha(0.6f), 0.08f, 0.2f);
        using var cap = Ink.Fill(Ink.Rgb(0xfbeee6));
        k.DrawOval(C + r * 0.1f, C - r * 0.93f, r * 0.38f, r * 0.14f, cap);
    }, Ink.Rgb(0xff8a5a));

    static void Jupiter(SKCanvas c) => Globe(c, 172, Ink.Rgb(0xd9b48a), (k, r) =>
    {
        Bands(k, r, -6,
            (-0.95f, 0.2f, Ink.Rgb(0xb98a62)), (-0.62f, 0.14f, Ink.Rgb(0xefd6b4)), (-0.42f, 0.18f, Ink.Rgb(0xa8704a)),
            (-0.15f, 0.2f, Ink.Rgb(0xf3e1c4)), (0.12f, 0.16f, Ink.Rgb(0xc08a5c)), (0.34f, 0.12f, Ink.Rgb(0xe9cfa8)),
            (0.52f, 0.18f, Ink.Rgb(0x9b6a48)), (0.78f, 0.22f, Ink.Rgb(0xcfa47c)));
        using var spot = Ink.Fill(Ink.Radial(C + r * 0.35f, C + r * 0.38f, r * 0.2f, (0f, Ink.Rgb(0xd2512e)), (1f, Ink.Rgb(0xb0603e))));
        k.DrawOval(C + r * 0.35f, C + r * 0.38f, r * 0.22f, r * 0.12f, spot);
        using var rim = Ink.Stroke(r * 0.02f, Ink.Rgb(0xf6e0c6).WithAlpha(0.7f));
        k.DrawOval(C + r * 0.35f, C + r * 0.38f, r * 0.25f, r * 0.15f, rim);
    });

    static void Saturn(SKCanvas c)
    {
        const float r = 108;
        var ring = new SKRect(C - r * 1.75f, C - r * 0.5f, C + r * 1.75f, C + r * 0.5f);
        // Draws half of the rings. The far half goes before Globe, whose disc then hides its
        // middle; the near half goes after, so it crosses the disc and escapes its shading.
        void Rings(bool front)
        {
            c.Save();
            c.RotateDegrees(-16, C, C);
            // Set after the rotation, so the cut runs along the rings' tilted long axis.
            c.ClipRect(front ? new SKRect(0, C, Size, Size) : new SKRect(0, 0, Size, C));
            var bands = new (float inset, float w, SKColor col)[]
            {
                (0.0f, 0.13f, Ink.Rgb(0xcdb27e)), (0.16f, 0.1f, Ink.Rgb(0xe9d6a8)), (0.29f, 0.06f, Ink.Rgb(0xb89a68)),
            };
            foreach (var (inset, w, col) in bands)
            {
                var rr = ring;
                // Height shrinks 0.29 times as fast as width, close to the ellipse's own 0.5 to
                // 1.75, so the inner rings keep its shape. The last has half-axes of about 158 and
                // 45.
                rr.Inflate(-inset * r, -inset * r * 0.29f);
                using var p = Ink.Stroke(w * r, col, SKStrokeCap.Butt);
                c.DrawOval(rr, p);
            }
            c.Restore();
        }
        Rings(false);
        // The bands' tilt repeats the -16 degrees used in Rings; change both together or they stop
        // lying parallel.
        Globe(c, r, Ink.Rgb(0xe3c68e), (k, rr) =>
            Bands(k, rr, -16, (-0.7f, 0.2f, Ink.Rgb(0xcfae74)), (-0.3f, 0.16f, Ink.Rgb(0xf0dcae)),
                (0.05f, 0.22f, Ink.Rgb(0xc49c62)), (0.45f, 0.18f, Ink.Rgb(0xead2a0))));
        Rings(true);
    }

    static void Uranus(SKCanvas c) => Globe(c, 138, Ink.Rgb(0x9fe0e4), (k, r) =>
    {
        Bands(k, r, 82, (-0.3f, 0.12f, Ink.Rgb(0xb9eef0).WithAlpha(0.7f)), (0.25f, 0.1f, Ink.Rgb(0x86cfd6).WithAlpha(0.7f)));
        using var ring = Ink.Stroke(r * 0.03f, Ink.White(0.55f));
        // At 0.95 r the ellipse stays inside the disc, so the surface clip leaves it whole.
        k.DrawOval(C, C, r * 0.2f, r * 0.95f, ring);
    }, Ink.Rgb(0xb0f4ff));

    static void Neptune(SKCanvas c) => Globe(c, 136, Ink.Rgb(0x2f55d4), (k, r) =>
    {
        Bands(k, r, -4, (-0.5f, 0.12f, Ink.Rgb(0x4a76ea).WithAlpha(0.7f)), (0.2f, 0.18f, Ink.Rgb(0x2440a8).WithAlpha(0.7f)));
        using (var spot = Ink.Fill(Ink.Rgb(0x162c80))) k.DrawOval(C - r * 0.3f, C + r * 0.05f, r * 0.2f, r * 0.11f, spot);
        using var streak = Ink.Stroke(r * 0.04f, Ink.White(0.7f));
        k.DrawLine(C - r * 0.1f, C - r * 0.35f, C + r * 0.45f, C - r * 0.38f, streak);
        k.DrawLine(C - r * 0.55f, C + r * 0.28f, C - r * 0.1f, C + r * 0.26f, streak);
    }, Ink.Rgb(0x5d8cff));

    static void Pluto(SKCanvas c) => Globe(c, 118, Ink.Rgb(0xb08e70), (k, r) =>
    {
        Blobs(k, 31, 7, r, Ink.Rgb(0x7d5e48).WithAlpha(0.75f), 0.12f, 0.28f);
        using var heart = SKPath.ParseSvgPathData("M0 -10 C-10 -34 -46 -26 -40 4 C-36 24 -12 36 0 52 C12 36 36 24 40 4 C46 -26 10 -34 0 -10 Z");
        // Scale first, then move: the other way round the offset would be scaled too. With r 118
        // the factor is about 1.69 and the heart's origin lands near (221.5, 206.2).
        heart.Transform(SKMatrix.CreateScale(r / 70f, r / 70f));
        heart.Offset(C + r * 0.25f, C + r * 0.12f);
        using var p = Ink.Fill(Ink.Rgb(0xf1e4d2));
        k.DrawPath(heart, p);
    });
}
