/*
 * Draws six emblem pictures as square sprites, picked by number. Draw gets a canvas through
 * Sprite.Draw and hands it to one painter method, which lays its shapes down from back to front,
 * so the order of the calls decides what covers what. Shapes come either from path data in a
 * 256-unit box, scaled by P, or from canvas calls whose numbers are multiplied by K. The painters
 * share only constants, and each disposes the paints and paths it makes.
 */
#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using Orivane.Engine;
using SkiaSharp;

namespace Orivane;

/// <summary>The six elements, in the order of the element names: fire, water, earth, air, light, shadow.</summary>
static class ElementArt
{
    public const int Size = 384;
    const float C = Size / 2f;
    /// <summary>
    /// Pixels per design unit: 384 / 256 = 1.5, so unit 128 falls on C, 192. It must stay equal to
    /// the factor Ink.Svg works out from Size, or circles and gradients would slip away from the
    /// paths.
    /// </summary>
    const float K = Size / 256f;

    /// <summary>
    /// The number also goes into the sprite's name. Values outside 0 to 4, negative ones too, end
    /// in the default branch and give the shadow picture under their own number.
    /// </summary>
    public static Sprite Draw(int element) => Sprite.Draw("Element_" + element, Size, Size, c =>
    {
        switch (element)
        {
            case 0: Fire(c); break;
            case 1: Water(c); break;
            case 2: Earth(c); break;
            case 3: Air(c); break;
            case 4: Light(c); break;
            default: Shadow(c); break;
        }
    });

    static SKPath P(string d) => Ink.Svg(d, Size);

    static void Fire(SKCanvas c)
    {
        using var outer = P("M128 16 C140 58 186 78 196 128 C206 178 176 232 128 238 C80 232 48 190 58 140 C64 110 84 96 92 70 C104 92 106 110 116 118 C122 84 112 52 128 16 Z");
        // The gradient runs from the flame's tip at 16 to its foot at 238, so a change to the
        // path's height needs the same change here.
        using (var p = Ink.Fill(Ink.Linear(new SKPoint(C, 16 * K), new SKPoint(C, 238 * K),
                   (0f, Ink.Rgb(0xffd23c)), (0.45f, Ink.Rgb(0xff7a1a)), (1f, Ink.Rgb(0xd1220f)))))
            c.DrawPath(outer, p);
        using var inner = P("M128 104 C136 134 166 148 164 184 C162 212 146 228 128 228 C108 228 92 212 94 186 C96 164 110 156 114 138 C120 150 122 160 126 162 C130 142 122 124 128 104 Z");
        using (var p = Ink.Fill(Ink.Linear(new SKPoint(C, 104 * K), new SKPoint(C, 228 * K),
                   (0f, Ink.Rgb(0xfff6b0)), (0.6f, Ink.Rgb(0xffd04a)), (1f, Ink.Rgb(0xff9a22)))))
            c.DrawPath(inner, p);
        using (var s = Ink.Stroke(5 * K, Ink.Rgb(0xfff0c0).WithAlpha(0.8f))) c.DrawPath(outer, s);
    }

    static void Water(SKCanvas c)
    {
        using var drop = P("M128 18 C150 70 206 120 206 164 C206 210 170 240 128 240 C86 240 50 210 50 164 C50 120 106 70 128 18 Z");
        using (var p = Ink.Fill(Ink.Radial(C - 20 * K, C + 10 * K, 130 * K,
                   (0f, Ink.Rgb(0x8fe3ff)), (0.55f, Ink.Rgb(0x2b8fe6)), (1f, Ink.Rgb(0x0d3f9e)))))
            c.DrawPath(drop, p);
        using (var s = Ink.Stroke(5 * K, Ink.Rgb(0xd8f6ff).WithAlpha(0.85f))) c.DrawPath(drop, s);
        using var shine = P("M92 150 C92 122 110 100 120 86");
        using (var s = Ink.Stroke(12 * K, Ink.White(0.75f))) c.DrawPath(shine, s);
        using (var d = Ink.Fill(Ink.White(0.7f))) c.DrawCircle(92 * K, 176 * K, 7 * K, d);
        using var ripple = Ink.Stroke(5 * K, Ink.White(0.45f));
        // Angles run clockwise from the right because y points down: 20 to 160 degrees is the
        // lower side of the oval, and false leaves it an open curve.
        c.DrawArc(new SKRect(92 * K, 186 * K, 170 * K, 214 * K), 20, 140, false, ripple);
    }

    static void Earth(SKCanvas c)
    {
        // A mountain range on a round clod of ground, with a sprouting leaf.
        using var ground = P("M28 176 C40 230 216 230 228 176 Z");
        using (var p = Ink.Fill(Ink.Linear(new SKPoint(C, 176 * K), new SKPoint(C, 230 * K),
                   (0f, Ink.Rgb(0x8a5a32)), (1f, Ink.Rgb(0x4e2f16)))))
            c.DrawPath(ground, p);
        using var back = P("M118 176 L170 84 L228 176 Z");
        using (var p = Ink.Fill(Ink.Linear(new SKPoint(170 * K, 84 * K), new SKPoint(200 * K, 176 * K),
                   (0f, Ink.Rgb(0x6f8f4e)), (1f, Ink.Rgb(0x35552a)))))
            c.DrawPath(back, p);
        // Drawn after the back mountain, to cover its left foot where the two overlap between 118
        // and 168.
        using var front = P("M28 176 L100 52 L168 176 Z");
        using (var p = Ink.Fill(Ink.Linear(new SKPoint(100 * K, 52 * K), new SKPoint(130 * K, 176 * K),
                   (0f, Ink.Rgb(0x8fb35a)), (1f, Ink.Rgb(0x3f6a2c)))))
            c.DrawPath(front, p);
        using (var snow = Ink.Fill(Ink.Rgb(0xf4f8ff)))
        {
            // Each cap starts at its mountain's peak, (100, 52) here and (170, 84) for the next,
            // so moving a peak means moving its cap too.
            using var s1 = P("M100 52 L122 90 L110 84 L100 96 L90 84 L78 90 Z");
            c.DrawPath(s1, snow);
            using var s2 = P("M170 84 L186 112 L176 108 L168 116 L160 108 L154 112 Z");
            c.DrawPath(s2, snow);
        }
        using var edge = Ink.Stroke(4 * K, Ink.Rgb(0xe8f4d0).WithAlpha(0.7f));
        c.DrawPath(front, edge);
        c.DrawPath(back, edge);
        using var leaf = P("M128 212 C128 196 136 186 150 182 C150 198 142 208 128 212 Z M128 212 C126 200 118 192 106 190 C106 202 114 210 128 212 Z");
        using (var p = Ink.Fill(Ink.Rgb(0x9be05a))) c.DrawPath(leaf, p);
    }

    static void Air(SKCanvas c)
    {
        // One path holds three open strands, so each pass strokes them together: first 39 pixels
        // wide and faint, then 19.5 pixels wide and bright on top.
        using var lines = P("M30 96 L150 96 C186 96 196 52 166 44 C146 40 136 60 148 72 " +
                            "M20 136 L196 136 C230 136 240 180 208 190 C186 196 174 174 188 162 " +
                            "M46 176 L122 176 C150 176 156 212 134 218 C118 222 110 206 120 198");
        using (var glow = Ink.Stroke(26 * K, Ink.Rgb(0x9feaff).WithAlpha(0.25f))) c.DrawPath(lines, glow);
        using (var s = Ink.Stroke(13 * K, Ink.Rgb(0xe6fbff))) c.DrawPath(lines, s);
        using var puff = Ink.Stroke(6 * K, Ink.Rgb(0xbff2ff).WithAlpha(0.7f));
        c.DrawLine(60 * K, 116 * K, 110 * K, 116 * K, puff);
        c.DrawLine(150 * K, 158 * K, 176 * K, 158 * K, puff);
    }

    static void Light(SKCanvas c)
    {
        // With the first stop at 0.3 the colour stays even out to 36 units, then fades to nothing
        // at 120, just past the longest ray's tip at 118.
        using (var halo = Ink.Fill(Ink.Radial(C, C, 120 * K, (0.3f, Ink.Rgb(0xffe68a).WithAlpha(0.6f)), (1f, Ink.Rgb(0xffb340).WithAlpha(0f)))))
            c.DrawCircle(C, C, 120 * K, halo);
        using (var ray = Ink.Fill(Ink.Rgb(0xffd24a)))
            for (var i = 0; i < 12; i++)
            {
                c.Save();
                // A rotation adds to the canvas's current matrix, so Save and Restore keep the
                // turns apart; without them the first rays would stand at 0, 30, 90 and 180
                // degrees.
                c.RotateDegrees(i * 30, C, C);
                // Even rays are long, odd ones short; both start 62 units out, clear of the sun's
                // radius of 54.
                var len = i % 2 == 0 ? 118 : 100;
                using var path = new SKPath();
                path.MoveTo(C - 9 * K, C - 62 * K);
                path.LineTo(C, C - len * K);
                path.LineTo(C + 9 * K, C - 62 * K);
                path.Close();
                c.DrawPath(path, ray);
                c.Restore();
            }
        using (var sun = Ink.Fill(Ink.Radial(C - 14 * K, C - 14 * K, 70 * K, (0f, Ink.Rgb(0xfffbe0)), (0.6f, Ink.Rgb(0xffd64a)), (1f, Ink.Rgb(0xf59a1c)))))
            c.DrawCircle(C, C, 54 * K, sun);
        using (var rim = Ink.Stroke(4 * K, Ink.Rgb(0xfff4c4))) c.DrawCircle(C, C, 54 * K, rim);
    }

    static void Shadow(SKCanvas c)
    {
        using var moon = P("M150 28 C90 36 48 84 48 140 C48 200 98 240 156 236 C192 234 220 214 232 190 C214 198 196 202 176 200 C120 196 84 152 88 104 C90 70 112 42 150 28 Z");
        using (var p = Ink.Fill(Ink.Linear(new SKPoint(48 * K, 28 * K), new SKPoint(220 * K, 236 * K),
                   (0f, Ink.Rgb(0xd9d4ff)), (0.5f, Ink.Rgb(0x7a6cd6)), (1f, Ink.Rgb(0x2c2270)))))
            c.DrawPath(moon, p);
        using (var s = Ink.Stroke(5 * K, Ink.Rgb(0xefeaff))) c.DrawPath(moon, s);
        using (var crater = Ink.Fill(Ink.Rgb(0x4b3fa0).WithAlpha(0.6f)))
        {
            c.DrawCircle(84 * K, 160 * K, 12 * K, crater);
            c.DrawCircle(118 * K, 206 * K, 8 * K, crater);
            c.DrawCircle(70 * K, 120 * K, 6 * K, crater);
        }
        using var star = Ink.Fill(Ink.Rgb(0xf2eeff));
        foreach (var (x, y, r) in new[] { (190f, 70f, 14f), (216f, 124f, 8f), (160f, 128f, 6f) })
        {
            using var path = new SKPath();
            for (var i = 0; i < 8; i++)
            {
                // Eight corners 45 degrees apart, the first straight up because y points down.
                // Even corners lie at r and odd ones at 0.32 r, which makes four points: corner 0
                // of the first star is (190, 56) in units, (285, 84) in pixels.
                var a = i * MathF.PI / 4 - MathF.PI / 2;
                var rr = i % 2 == 0 ? r : r * 0.32f;
                var pt = new SKPoint((x + MathF.Cos(a) * rr) * K, (y + MathF.Sin(a) * rr) * K);
                if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
            }
            path.Close();
            c.DrawPath(path, star);
        }
    }
}
