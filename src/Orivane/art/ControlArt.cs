#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using Orivane.Engine;
using SkiaSharp;

namespace Orivane;

/// <summary>
/// The controls: neon frames, arrows and icons, the fingerprint pad, the finger icon, the spinner,
/// the scan stripe, the spheres and the colour swatch. Drawn in white and pale tints; the glow
/// materials colour their halos.
/// </summary>
static class ControlArt
{
    /// <summary>The frame of a menu button: a rounded neon outline with a faint inner sheen and corner sparks.</summary>
    public static Sprite Button_Frame() => Sprite.Draw("Button_Frame", 860, 250, c =>
    {
        var r = new SKRect(14, 14, 846, 236);
        using (var sheen = Ink.Fill(Ink.Linear(new SKPoint(0, 14), new SKPoint(0, 236),
                   (0f, Ink.White(0.16f)), (0.5f, Ink.White(0.04f)), (1f, Ink.White(0.10f)))))
            c.DrawRoundRect(r, 110, 110, sheen);
        using (var soft = Ink.Stroke(16, Ink.White(0.22f))) c.DrawRoundRect(r, 110, 110, soft);
        using (var line = Ink.Stroke(6, SKColors.White)) c.DrawRoundRect(r, 110, 110, line);
        var inner = r; inner.Inflate(-22, -22);
        using (var thin = Ink.Stroke(2.5f, Ink.White(0.45f))) c.DrawRoundRect(inner, 88, 88, thin);
        using var spark = Ink.Fill(SKColors.White);
        foreach (var x in new[] { 124f, 736f })
        {
            Star4(c, x, 14, 16, spark);
            Star4(c, x, 236, 16, spark);
        }
    });

    static void Star4(SKCanvas c, float x, float y, float r, SKPaint p)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        path.QuadTo(x, y, x + r, y);
        path.QuadTo(x, y, x, y + r);
        path.QuadTo(x, y, x - r, y);
        path.QuadTo(x, y, x, y - r);
        path.Close();
        c.DrawPath(path, p);
    }

    /// <summary>A round icon button: a neon ring with a glyph drawn inside by <paramref name="glyph"/> (256 box).</summary>
    static Sprite Round(string name, Action<SKCanvas, SKPaint> glyph) => Sprite.Draw(name, 256, 256, c =>
    {
        using (var fill = Ink.Fill(Ink.Radial(128, 128, 112, (0f, Ink.White(0.14f)), (1f, Ink.White(0.03f)))))
            c.DrawCircle(128, 128, 112, fill);
        using (var soft = Ink.Stroke(14, Ink.White(0.22f))) c.DrawCircle(128, 128, 112, soft);
        using (var ring = Ink.Stroke(6, SKColors.White)) c.DrawCircle(128, 128, 112, ring);
        using var line = Ink.Stroke(14, SKColors.White);
        glyph(c, line);
    });

    static void Path(SKCanvas c, SKPaint p, string d)
    {
        using var path = SKPath.ParseSvgPathData(d);
        c.DrawPath(path, p);
    }

    public static Sprite Arrow_Right() => Round("Arrow_Right", (c, p) => { Path(c, p, "M108 72 L164 128 L108 184"); });
    public static Sprite Arrow_Left() => Round("Arrow_Left", (c, p) => { Path(c, p, "M148 72 L92 128 L148 184"); });
    public static Sprite Ok() => Round("Ok", (c, p) => Path(c, p, "M76 132 L112 168 L182 92"));
    public static Sprite Back() => Round("Back", (c, p) => Path(c, p, "M100 84 L64 120 L100 156 M66 120 L150 120 C186 120 196 150 188 170 C180 188 162 192 146 192"));
    public static Sprite Close() => Round("Close", (c, p) => Path(c, p, "M88 88 L168 168 M168 88 L88 168"));
    public static Sprite Play() => Round("Play", (c, p) =>
    {
        using var f = Ink.Fill(SKColors.White);
        using var path = SKPath.ParseSvgPathData("M104 78 L184 128 L104 178 Z");
        c.DrawPath(path, f);
        c.DrawPath(path, p);
    });
    public static Sprite Exit() => Round("Exit", (c, p) =>
    {
        c.DrawArc(new SKRect(72, 76, 184, 188), -50, 280, false, p);
        c.DrawLine(128, 56, 128, 124, p);
    });
    public static Sprite Replay() => Round("Replay", (c, p) =>
    {
        Arc_Arrow(c, 128, 128, 56, -40, 290, p, 30);
    });
    /// <summary>The offer of the rewarded redraw: a play mark inside a turning arrow, with a small star.</summary>
    public static Sprite Offer() => Round("Offer", (c, p) =>
    {
        using var thin = Ink.Stroke(10, SKColors.White);
        Arc_Arrow(c, 128, 128, 64, -30, 280, thin, 26);
        using var f = Ink.Fill(SKColors.White);
        using var tri = SKPath.ParseSvgPathData("M112 96 L164 128 L112 160 Z");
        c.DrawPath(tri, f);
        Star4(c, 194, 196, 22, f);
    });

    /// <summary>An arc (degrees, clockwise on screen) ending in a filled arrowhead.</summary>
    static void Arc_Arrow(SKCanvas c, float cx, float cy, float r, float start, float sweep, SKPaint p, float head)
    {
        c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep, false, p);
        var e = (start + sweep) * MathF.PI / 180f;
        var end = new SKPoint(cx + r * MathF.Cos(e), cy + r * MathF.Sin(e));
        var tan = new SKPoint(-MathF.Sin(e), MathF.Cos(e));
        var nrm = new SKPoint(MathF.Cos(e), MathF.Sin(e));
        using var tri = new SKPath();
        tri.MoveTo(end.X + tan.X * head, end.Y + tan.Y * head);
        tri.LineTo(end.X + nrm.X * head * 0.8f - tan.X * head * 0.2f, end.Y + nrm.Y * head * 0.8f - tan.Y * head * 0.2f);
        tri.LineTo(end.X - nrm.X * head * 0.8f - tan.X * head * 0.2f, end.Y - nrm.Y * head * 0.8f - tan.Y * head * 0.2f);
        tri.Close();
        using var f = Ink.Fill(p.Color);
        c.DrawPath(tri, f);
    }

    /// <summary>A pill with a right arrow, for the Next buttons.</summary>
    public static Sprite Next() => Sprite.Draw("Next", 360, 160, c =>
    {
        var r = new SKRect(10, 10, 350, 150);
        using (var sheen = Ink.Fill(Ink.White(0.08f))) c.DrawRoundRect(r, 70, 70, sheen);
        using (var soft = Ink.Stroke(14, Ink.White(0.22f))) c.DrawRoundRect(r, 70, 70, soft);
        using (var line = Ink.Stroke(6, SKColors.White)) c.DrawRoundRect(r, 70, 70, line);
        using var arrow = Ink.Stroke(13, SKColors.White);
        Path(c, arrow, "M110 80 L236 80 M200 44 L240 80 L200 116");
        using var dot = Ink.Fill(Ink.White(0.7f));
        c.DrawCircle(84, 80, 7, dot);
    });

    /// <summary>The scan pad: a fingerprint of broken ridges inside a rounded frame with corner marks.</summary>
    public static Sprite Finger_Pad() => Sprite.Draw("Finger_Pad", 440, 560, c =>
    {
        var frame = new SKRect(12, 12, 428, 548);
        using (var fill = Ink.Fill(Ink.Radial(220, 290, 300, (0f, Ink.White(0.10f)), (1f, Ink.White(0.02f)))))
            c.DrawRoundRect(frame, 70, 70, fill);
        using (var thin = Ink.Stroke(3, Ink.White(0.45f))) c.DrawRoundRect(frame, 70, 70, thin);
        using (var corner = Ink.Stroke(9, SKColors.White))
        {
            Path(c, corner, "M12 110 L12 82 C12 40 40 12 82 12 L110 12");
            Path(c, corner, "M330 12 L358 12 C400 12 428 40 428 82 L428 110");
            Path(c, corner, "M428 450 L428 478 C428 520 400 548 358 548 L330 548");
            Path(c, corner, "M110 548 L82 548 C40 548 12 520 12 478 L12 450");
        }
        // Ridges: nested ovals around a core, each broken by a gap that wanders round the print.
        using var ridge = Ink.Stroke(9, SKColors.White);
        var cx = 220f; var cy = 300f;
        var rnd = new Random(7);
        for (var i = 0; i < 11; i++)
        {
            var rx = 18 + i * 16f; var ry = 26 + i * 20f;
            var rect = new SKRect(cx - rx, cy - ry - i * 3, cx + rx, cy + ry - i * 3);
            var gap = 24 + rnd.Next(0, 30);
            var start = 100 + i * 27 % 140;
            // The lower ends open out like a real print's loop.
            c.DrawArc(rect, start, 360 - gap - (i > 6 ? 70 : 0), false, ridge);
            if (i % 3 == 1)
                c.DrawArc(rect, start + 360 - gap + 8, gap / 3f, false, ridge);
        }
        using var core = Ink.Stroke(9, SKColors.White);
        Path(c, core, "M214 310 C210 290 214 276 224 276 C236 276 238 296 232 316");
    });

    /// <summary>A hand pointing up with its index finger, touch ripples round the fingertip.</summary>
    public static Sprite Finger_Icon() => Sprite.Draw("Finger_Icon", 256, 256, c =>
    {
        using var line = Ink.Stroke(10, SKColors.White);
        using var soft = Ink.Stroke(6, Ink.White(0.7f));
        using var faint = Ink.Stroke(4, Ink.White(0.4f));
        c.DrawArc(new SKRect(84, 14, 156, 66), 200, 140, false, soft);
        c.DrawArc(new SKRect(62, -4, 178, 78), 205, 130, false, faint);
        using var hand = SKPath.ParseSvgPathData(
            "M96 150 L96 74 C96 58 106 50 118 50 C130 50 140 58 140 74 L140 128 C140 112 168 112 168 128 L168 136 " +
            "C168 120 196 120 196 136 L196 144 C196 130 220 130 220 146 L220 182 C220 212 200 234 170 234 L130 234 " +
            "C112 234 100 224 90 210 L62 168 C54 154 68 140 82 150 L96 162 Z");
        using (var fill = Ink.Fill(Ink.White(0.18f))) c.DrawPath(hand, fill);
        c.DrawPath(hand, line);
        using var nail = SKPath.ParseSvgPathData("M106 80 C106 66 130 66 130 80 L130 90 C130 98 106 98 106 90 Z");
        c.DrawPath(nail, soft);
        c.DrawLine(168, 136, 168, 150, faint);
        c.DrawLine(196, 144, 196, 156, faint);
    });

    /// <summary>The spinner: a ring of dots that fades round from full to faint.</summary>
    public static Sprite Loading_Circle() => Sprite.Draw("Loading_Circle", 320, 320, c =>
    {
        using (var ring = Ink.Stroke(3, Ink.White(0.3f))) c.DrawCircle(160, 160, 126, ring);
        for (var i = 0; i < 16; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI * 2 / 16;
            var t = 1 - i / 16f;
            using var p = Ink.Fill(Ink.White(0.15f + 0.85f * t));
            c.DrawCircle(160 + MathF.Cos(a) * 126, 160 + MathF.Sin(a) * 126, 6 + 12 * t, p);
        }
        using var arc = Ink.Stroke(8, SKColors.White);
        c.DrawArc(new SKRect(60, 60, 260, 260), -90, -110, false, arc);
    });

    /// <summary>The scan stripe: a bright core line fading out towards both ends.</summary>
    public static Sprite Stripe() => Sprite.Draw("Stripe", 1024, 48, c =>
    {
        var ends = new (float, SKColor)[] { (0f, Ink.White(0f)), (0.15f, Ink.White(0.8f)), (0.5f, SKColors.White), (0.85f, Ink.White(0.8f)), (1f, Ink.White(0f)) };
        using (var halo = Ink.Fill(Ink.Linear(new SKPoint(0, 0), new SKPoint(1024, 0), ends)))
        {
            halo.Color = Ink.White(0.35f);
            c.DrawRoundRect(new SKRect(0, 10, 1024, 38), 14, 14, halo);
        }
        using (var core = Ink.Fill(Ink.Linear(new SKPoint(0, 0), new SKPoint(1024, 0), ends)))
            c.DrawRoundRect(new SKRect(0, 19, 1024, 29), 5, 5, core);
    });

    /// <summary>The glass of a sphere: a translucent orb in its own hues with a highlight and a swirl inside.</summary>
    public static Sprite Sphere(string name, SKColor inner, SKColor outer) => Sprite.Draw(name, 512, 512, c =>
    {
        const float C = 256, R = 200;
        // A soft corona past the rim, so the orb glows into the sky around it.
        using (var corona = Ink.Fill(Ink.Radial(C, C, 254, (0.7f, inner.WithAlpha(0.55f)), (0.82f, inner.WithAlpha(0.22f)), (1f, inner.WithAlpha(0f)))))
            c.DrawCircle(C, C, 254, corona);
        // The body is lit from within: a white-hot core through the sphere's colour to a deep edge.
        using (var body = Ink.Fill(Ink.Radial(C, C + 10, R, (0f, Ink.Mix(inner, SKColors.White, 0.75f)), (0.3f, inner.WithAlpha(0.9f)),
                   (0.75f, Ink.Mix(inner, outer, 0.55f).WithAlpha(0.75f)), (1f, outer.WithAlpha(0.85f)))))
            c.DrawCircle(C, C, R, body);
        c.Save();
        using (var clip = new SKPath()) { clip.AddCircle(C, C, R); c.ClipPath(clip, antialias: true); }
        using (var swirl = Ink.Stroke(12, Ink.White(0.3f)))
        {
            c.DrawArc(new SKRect(C - 130, C - 105, C + 112, C + 122), 200, 200, false, swirl);
            c.DrawArc(new SKRect(C - 95, C - 52, C + 148, C + 148), 20, 170, false, swirl);
        }
        c.Restore();
        using (var rim = Ink.Stroke(8, Ink.Mix(inner, SKColors.White, 0.6f))) c.DrawCircle(C, C, R - 4, rim);
        using (var hi = Ink.Fill(Ink.Radial(C - 70, C - 88, 80, (0f, Ink.White(0.85f)), (1f, Ink.White(0f)))))
            c.DrawOval(C - 70, C - 88, 80, 52, hi);
        using (var dot = Ink.Fill(Ink.White(0.95f))) c.DrawCircle(C - 88, C - 96, 12, dot);
    });

    /// <summary>The soft ring of light around a sphere.</summary>
    public static Sprite Sphere_Halo(string name, SKColor color) => Sprite.Draw(name, 512, 512, c =>
    {
        using var p = Ink.Fill(Ink.Radial(256, 256, 256, (0.55f, color.WithAlpha(0f)), (0.8f, color.WithAlpha(0.65f)), (1f, color.WithAlpha(0f))));
        c.DrawCircle(256, 256, 256, p);
    });

    /// <summary>One mote of a sphere's swarm: a white spark in a glow of the sphere's colour.</summary>
    public static Sprite Sphere_Mote(string name, SKColor color) => Sprite.Draw(name, 64, 64, c =>
    {
        using var p = Ink.Fill(Ink.Radial(32, 32, 32, (0f, SKColors.White), (0.25f, Ink.Mix(color, SKColors.White, 0.5f)),
            (0.55f, color.WithAlpha(0.6f)), (1f, color.WithAlpha(0f))));
        c.DrawCircle(32, 32, 32, p);
    });

    /// <summary>The day colour's swatch: a white disc with a soft sheen; the image colour paints it.</summary>
    public static Sprite Swatch() => Sprite.Draw("Swatch", 400, 400, c =>
    {
        using (var disc = Ink.Fill(SKColors.White)) c.DrawCircle(200, 200, 180, disc);
        using (var sheen = Ink.Fill(Ink.Radial(140, 120, 260, (0f, Ink.White(1f)), (1f, new SKColor(200, 200, 200)))))
            c.DrawCircle(200, 200, 180, sheen);
        using (var rim = Ink.Stroke(10, SKColors.White)) c.DrawCircle(200, 200, 186, rim);
    });

    /// <summary>The offer window's panel: a dark glass card with a thin bright edge.</summary>
    public static Sprite Panel() => Sprite.Draw("Panel", 460, 460, c =>
    {
        var r = new SKRect(8, 8, 452, 452);
        using (var fill = Ink.Fill(Ink.Linear(new SKPoint(0, 0), new SKPoint(0, 460),
                   (0f, new SKColor(40, 22, 86, 235)), (1f, new SKColor(14, 8, 40, 240)))))
            c.DrawRoundRect(r, 48, 48, fill);
        using (var edge = Ink.Stroke(4, new SKColor(190, 160, 255, 220))) c.DrawRoundRect(r, 48, 48, edge);
    });
}
