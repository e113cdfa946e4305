/*
 * Supplies the start-up scenes with fonts, sky backdrops, a star and a button picture. The
 * pictures sit in Lazy fields, so each is painted when its Value is first read and shared from
 * then on; the fonts are made with the class itself. The private Sky paints both backdrops from
 * the same steps and the same random seed, so they differ only in name and in the ornament laid on
 * top. The public Sky is a separate matter: it puts a finished sprite into a scene as an object on
 * the backmost of the two layers.
 */
#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using Orivane.Engine;
using SkiaSharp;

namespace Orivane;

/// <summary>The pictures and fonts of the loading, logo and tutorial scenes, drawn once per process.</summary>
public static class StartupArt
{
    /// <summary>Draw order of root objects: the sky under the kept star field, the star field under everything else.</summary>
    public const int Sky_Layer = -10, Star_Layer = -5;

    /// <summary>The full-canvas sky behind a start-up scene.</summary>
    public static SceneObject Sky(SceneBuilder b, Sprite sprite)
    {
        // The skies painted below are 540 by 960, half this object's width and height.
        var sky = b.Object("Sky", w: 1080, h: 1920);
        sky.SortLayer = Sky_Layer;
        sky.AddComponent<Image>().Sprite = sprite;
        return sky;
    }

    public static readonly Font Scene_Font = new("Noto Sans", "NotoSans-Regular.ttf");
    public static readonly Font Title_Font = new("Noto Sans Bold", "NotoSans-Bold.ttf");
    public static readonly Font Tai_Font = new("Noto Sans Thai", "NotoSansThai-Regular.ttf");
    public static readonly Font Tai_Title_Font = new("Noto Sans Thai Bold", "NotoSansThai-Bold.ttf");
    public static readonly Font Hindi_Font = new("Noto Sans Devanagari", "NotoSansDevanagari-Regular.ttf");
    public static readonly Font Hindi_Title_Font = new("Noto Sans Devanagari Bold", "NotoSansDevanagari-Bold.ttf");
    public static readonly Font Bengali_Font = new("Noto Sans Bengali", "NotoSansBengali-Regular.ttf");
    public static readonly Font Bengali_Title_Font = new("Noto Sans Bengali Bold", "NotoSansBengali-Bold.ttf");
    /// <summary>
    /// The Vietnamese pair loads the same files as Scene_Font and Title_Font, but as separate Font
    /// objects under their own names.
    /// </summary>
    public static readonly Font Viet_Font = new("Noto Sans Vietnamese", "NotoSans-Regular.ttf");
    public static readonly Font Viet_Title_Font = new("Noto Sans Vietnamese Bold", "NotoSans-Bold.ttf");

    /// <summary>
    /// Lazy's default mode lets one thread paint while others wait for the result. It also keeps an
    /// exception: if painting fails, later reads of Value throw it again without another try.
    /// </summary>
    public static readonly Lazy<Sprite> Night_Sky = new(() => Sky("Night_Sky", false));
    public static readonly Lazy<Sprite> Tutorial_Sky = new(() => Sky("Tutorial_Sky", true));
    public static readonly Lazy<Sprite> Star = new(() => Sprite.Draw("Star", 64, 64, c =>
    {
        using var p = new SKPaint { IsAntialias = true };
        // Solid white at the centre drops to alpha 120 by 8 pixels out and to nothing at 32, the
        // circle's own radius, so no hard edge shows.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32,
            new[] { SKColors.White, new SKColor(255, 255, 255, 120), SKColors.Transparent }, new[] { 0f, 0.25f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(32, 32, 32, p);
    }));

    /// <summary>The Next button: a ring with a chevron, white, so that its glow material colours it.</summary>
    public static readonly Lazy<Sprite> Next_Button = new(() => Sprite.Draw("Next_Button", 220, 220, c =>
    {
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(110, 110), 96,
            new[] { new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 18) }, SKShaderTileMode.Clamp);
        c.DrawCircle(110, 110, 96, fill);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = SKColors.White };
        // The stroke straddles the radius: 96 plus half of 9 reaches 100.5, leaving 9.5 pixels
        // free inside the half-width of 110.
        c.DrawCircle(110, 110, 96, ring);
        using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = SKColors.White,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var path = new SKPath();
        path.MoveTo(92, 66); path.LineTo(138, 110); path.LineTo(92, 154);
        c.DrawPath(path, arrow);
    }));

    /// <summary>
    /// Paints from back to front: gradient, clouds, stars, glints, moon, then the optional
    /// ornament. Coordinates are fixed for a 540 by 960 canvas, so a new size means changing them
    /// throughout, the ornament's included.
    /// </summary>
    static Sprite Sky(string name, bool ornament) => Sprite.Draw(name, 540, 960, c =>
    {
        using (var bg = new SKPaint())
        {
            bg.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 960),
                new[] { new SKColor(4, 3, 18), new SKColor(14, 7, 40), new SKColor(34, 12, 60) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 540, 960, bg);
        }
        Nebula(c, 140, 300, 260, new SKColor(90, 30, 150, 70));
        Nebula(c, 420, 620, 300, new SKColor(40, 40, 160, 55));
        Nebula(c, 250, 880, 280, new SKColor(130, 30, 110, 60));

        // Stars and glints share this one sequence. Each star takes five numbers from it, so
        // changing the star count, or the calls in the loop, also moves the glints.
        var r = new Random(7);
        using var dot = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 320; i++)
        {
            var x = (float)r.NextDouble() * 540;
            var y = (float)r.NextDouble() * 960;
            // Cubing favours small stars: a draw of 0.5 gives 0.4 + 0.125 * 1.6 = 0.6, and only
            // draws near 1 approach the limit of 2.
            var s = 0.4f + (float)Math.Pow(r.NextDouble(), 3) * 1.6f;
            // Alpha runs from 60 to 229, since Next leaves out its upper bound; the sum therefore
            // fits a byte.
            var a = (byte)(60 + r.Next(170));
            var warm = r.Next(5) == 0;
            dot.Color = warm ? new SKColor(255, 225, 200, a) : new SKColor(215, 220, 255, a);
            c.DrawCircle(x, y, s, dot);
        }
        for (var i = 0; i < 9; i++) Glint(c, (float)r.NextDouble() * 540, (float)r.NextDouble() * 960, 6 + (float)r.NextDouble() * 8);

        Moon(c, 430, 120, 44);
        if (ornament) Ornament(c);
    });

    static void Nebula(SKCanvas c, float x, float y, float radius, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Fades to the same colour at alpha 0 exactly at the circle's edge, so overlapping clouds
        // blend without a visible rim.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, new[] { color, color.WithAlpha(0) }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, radius, p);
    }

    static void Glint(SKCanvas c, float x, float y, float size)
    {
        using var halo = new SKPaint { IsAntialias = true };
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), size, new[] { new SKColor(230, 220, 255, 150), new SKColor(230, 220, 255, 0) }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, size, halo);
        using var ray = new SKPaint { IsAntialias = true, StrokeWidth = 1.1f, Color = new SKColor(240, 235, 255, 170), StrokeCap = SKStrokeCap.Round };
        // The rays reach 1.4 times the size and so stick out of the halo; the white core below
        // stays at 1.6 whatever the size.
        c.DrawLine(x - size * 1.4f, y, x + size * 1.4f, y, ray);
        c.DrawLine(x, y - size * 1.4f, x, y + size * 1.4f, ray);
        using var core = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawCircle(x, y, 1.6f, core);
    }

    static void Moon(SKCanvas c, float x, float y, float r)
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 2.6f, new[] { new SKColor(200, 170, 255, 60), new SKColor(200, 170, 255, 0) }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r * 2.6f, glow);
        using var moon = new SKPath();
        moon.AddCircle(x, y, r);
        using var bite = new SKPath();
        // The bite sits up and to the right and crosses the moon's edge, leaving a crescent open
        // on that side. With r 44 it is thickest at the lower left, about 27 pixels.
        bite.AddCircle(x + r * 0.45f, y - r * 0.2f, r * 0.88f);
        // Cutting the shape, rather than painting a dark disc over it, lets the glow and the stars
        // show through the bite.
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(x - r, y - r), new SKPoint(x + r, y + r),
            new[] { new SKColor(255, 246, 220), new SKColor(225, 200, 255) }, SKShaderTileMode.Clamp);
        c.DrawPath(crescent, p);
    }

    /// <summary>A thin frame with a small constellation above it, in the violet of the glow.</summary>
    static void Ornament(SKCanvas c)
    {
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = new SKColor(170, 130, 255, 110) };
        c.DrawRoundRect(new SKRect(30, 190, 510, 760), 24, 24, line);
        using var thin = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.8f, Color = new SKColor(170, 130, 255, 70) };
        c.DrawRoundRect(new SKRect(40, 200, 500, 750), 18, 18, thin);
        // The frame's corners are rounded by 24, so its line passes about 9.9 pixels from these
        // square corner points. Diamonds of half-height 9 fit there without touching it; a larger
        // one, or a smaller rounding, would collide.
        foreach (var (x, y) in new[] { (30f, 190f), (510f, 190f), (30f, 760f), (510f, 760f) }) Diamond(c, x, y, 9);
        Diamond(c, 270, 190, 12);
        Diamond(c, 270, 760, 12);

        // The points stay above the frame's top at 190 and left of the moon, whose edge is at 386:
        // the last glint's rays end at 372 + 7 = 379.
        var pts = new[] { new SKPoint(150, 120), new SKPoint(205, 95), new SKPoint(262, 112), new SKPoint(318, 82), new SKPoint(372, 128) };
        using var link = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1f, Color = new SKColor(200, 180, 255, 90) };
        for (var i = 0; i + 1 < pts.Length; i++) c.DrawLine(pts[i], pts[i + 1], link);
        // Glints come after the links so that their bright cores cover the joints.
        foreach (var p in pts) Glint(c, p.X, p.Y, 5);
    }

    static void Diamond(SKCanvas c, float x, float y, float s)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(190, 150, 255, 160) };
        using var path = new SKPath();
        // Half-width is 0.6 of the half-height s, so s = 12 gives a diamond 24 tall and 14.4 wide.
        path.MoveTo(x, y - s); path.LineTo(x + s * 0.6f, y); path.LineTo(x, y + s); path.LineTo(x - s * 0.6f, y); path.Close();
        c.DrawPath(path, p);
    }
}
