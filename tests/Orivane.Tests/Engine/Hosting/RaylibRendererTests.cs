/*
 * Checks the renderer by its pixels: each test builds a small scene, steps the run so that it is
 * drawn, captures the window and compares colours or the extent of the lit area. Scenes are laid
 * out in canvas units with the origin in the middle and y upwards, so positions go through the
 * run's helpers or DesktopHost.CanvasToWindow before a pixel is read. A step has to come between a
 * change to the scene and the capture that should show it. Label caching is the exception, checked
 * through the renderer's LabelRenders counter.
 */
using System.Numerics;
using Orivane.Engine;
using Orivane.Tests.WindowTests;
using SkiaSharp;
using Xunit;

namespace Orivane.Tests.Engine.Hosting;

[Collection(WindowCollection.Name)]
public sealed class RaylibRendererTests
{
    /// <summary>
    /// The colour expected where nothing is drawn inside the canvas; the bars outside it are black
    /// instead.
    /// </summary>
    static readonly SKColor Background = new(8, 6, 24);
    readonly WindowFixture _window;
    public RaylibRendererTests(WindowFixture window) => _window = window;

    static Image Quad(SceneBuilder b, string name, float x, float y, float w, float h, Color_Rgba c, SceneObject parent = null)
    {
        var img = b.Object(name, parent, x, y, w, h).AddComponent<Image>();
        img.Color = c;
        return img;
    }

    /// <summary>
    /// The casts drop the fraction, so (10.9, 20.2) reads pixel (10, 20). The point must lie inside
    /// the bitmap.
    /// </summary>
    static SKColor At(SKBitmap bmp, Vector2 p) => bmp.GetPixel((int)p.X, (int)p.Y);

    [SkippableFact]
    public void Later_objects_draw_on_top_and_inactive_ones_not_at_all()
    {
        using var run = _window.Run(rt => rt.RegisterScene(0, b =>
        {
            Quad(b, "red", 0, 0, 300, 300, new Color_Rgba(1, 0, 0, 1));
            Quad(b, "green", 0, 0, 200, 200, new Color_Rgba(0, 1, 0, 1));
            // The group draws nothing itself. Its child sits at (0, 500) on the canvas and covers
            // y 400 to 600, clear of the red square that ends at 150, so hiding the group must
            // uncover the bare background.
            var group = b.Object("group", null, 0, 500, 10, 10);
            Quad(b, "blue_child", 0, 0, 200, 200, new Color_Rgba(0, 0, 1, 1), group);
        }));
        run.Step();
        using (var shot = run.Host.Capture())
        {
            Assert.Equal(new SKColor(0, 255, 0), At(shot, run.WindowPoint(run.Find("green"))));
            Assert.Equal(new SKColor(0, 0, 255), At(shot, run.WindowPoint(run.Find("blue_child"))));
        }
        run.Find("green").SetActive(false);
        // Only the parent is switched off; the child has to vanish with it although its own flag
        // is untouched.
        run.Find("group").SetActive(false);
        run.Step();
        using (var shot = run.Host.Capture())
        {
            Assert.Equal(new SKColor(255, 0, 0), At(shot, run.WindowPoint(run.Find("red"))));
            Assert.Equal(Background, At(shot, run.WindowPoint(run.Find("blue_child"))));
        }
    }

    [SkippableFact]
    public void Half_transparent_colour_blends_evenly_with_what_lies_below()
    {
        using var run = _window.Run(rt => rt.RegisterScene(0, b => Quad(b, "veil", 0, 0, 400, 400, new Color_Rgba(1, 1, 1, 0.5f))));
        run.Step();
        using var shot = run.Host.Capture();
        var c = At(shot, run.WindowPoint(run.Find("veil")));
        // Half of white over the background's red of 8 gives about 131, and over its blue of 24
        // about 139. Three steps either way allow for rounding, yet still reject a veil drawn
        // opaque or not at all.
        Assert.InRange(c.Red, (8 + 255) / 2 - 3, (8 + 255) / 2 + 3);
        Assert.InRange(c.Blue, (24 + 255) / 2 - 3, (24 + 255) / 2 + 3);
    }

    [SkippableFact]
    public void Local_rotation_turns_the_drawn_rectangle()
    {
        using var run = _window.Run(rt => rt.RegisterScene(0, b =>
        {
            var bar = Quad(b, "bar", 0, 0, 60, 600, Color_Rgba.White).Owner;
            // The bar is 60 wide and 600 high, so a quarter turn makes it ten times as wide as
            // high. Without the turn the ratio would be 0.1, far from the limit of 4.
            bar.LocalRotation = 90;
        }));
        run.Step();
        using var shot = run.Host.Capture();
        var ink = Pixels.InkBounds(shot, new SKRectI(0, 0, shot.Width, shot.Height), 128);
        Assert.True(ink.Width > 4 * ink.Height, $"a bar turned by 90 degrees lies flat: {ink}");
    }

    [SkippableFact]
    public void Contain_keeps_the_sprite_shape_inside_the_rectangle()
    {
        // Four times as wide as high. Contained in the square of 400 it should cover 400 by 100, a
        // ratio of 4; stretched to fill the square it would give 1.
        var wide = Sprite.Draw("test_wide", 400, 100, c => c.Clear(SKColors.White));
        using var run = _window.Run(rt => rt.RegisterScene(0, b =>
        {
            var img = b.Object("wide", null, 0, 0, 400, 400).AddComponent<Image>();
            img.Sprite = wide;
            img.Fit = ImageFit.Contain;
        }));
        run.Step();
        using var shot = run.Host.Capture();
        var ink = Pixels.InkBounds(shot, run.WindowRect(run.Find("wide"), 10), 128);
        Assert.InRange(ink.Width / (float)ink.Height, 3.6f, 4.4f);
    }

    [SkippableFact]
    public void A_label_is_rasterised_again_only_when_it_changes()
    {
        Label label = null;
        using var run = _window.Run(rt => rt.RegisterScene(0, b =>
        {
            label = b.Object("label", null, 0, 0, 800, 200).AddComponent<Label>();
            label.Text = "Destiny";
        }));
        run.Step(10);
        // Ten frames with unchanged text cost a single rasterisation.
        Assert.Equal(1, run.Renderer.LabelRenders);
        label.Text = "Money";
        run.Step(5);
        Assert.Equal(2, run.Renderer.LabelRenders);
        // The text stays the same here: a new box size alone must also cause a fresh
        // rasterisation, since the text is laid out within the box.
        label.Owner.Size = new Vector2(700, 200);
        run.Step();
        Assert.Equal(3, run.Renderer.LabelRenders);
    }

    [SkippableFact]
    public void Material_properties_reach_the_shader_and_unknown_names_are_skipped()
    {
        // The output depends on the two uniforms alone. The texture and the vertex colour are
        // declared but not used, so a wrong pixel points to how the material's values were passed
        // on.
        var shader = Shaders.Register("Test/Solid", """
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform sampler2D texture0;
            uniform vec4 _Paint;
            uniform float _Level;
            out vec4 finalColor;
            void main() { finalColor = vec4(_Paint.rgb * _Level, 1.0); }
            """);
        using var run = _window.Run(rt => rt.RegisterScene(0, b =>
        {
            var m1 = new Material(shader);
            m1.SetColor("_Paint", new Color_Rgba(1, 0.5f, 0, 1));
            m1.SetFloat("_Level", 1);
            // A property the shader does not declare must neither stop the drawing nor disturb the
            // values that do exist.
            m1.SetFloat("_NotInTheShader", 3);
            // A second material on the same shader, drawn in the same frame, shows that values are
            // set anew for each object and do not carry over from the one before.
            var m2 = new Material(shader);
            m2.SetColor("_Paint", new Color_Rgba(0, 0, 1, 1));
            m2.SetFloat("_Level", 0.5f);
            Quad(b, "one", -200, 0, 200, 200, Color_Rgba.White).Material = m1;
            Quad(b, "two", 200, 0, 200, 200, Color_Rgba.White).Material = m2;
        }));
        run.Step();
        using var shot = run.Host.Capture();
        var one = At(shot, run.WindowPoint(run.Find("one")));
        var two = At(shot, run.WindowPoint(run.Find("two")));
        // A channel of 0.5 becomes 127.5 out of 255, which may round either way; the tolerance in
        // Near takes up the difference.
        Near(one, 255, 128, 0);
        Near(two, 0, 0, 128);
    }

    /// <summary>
    /// Compares channel by channel. The bytes widen to int before the subtraction, so a difference
    /// below zero is handled correctly by Abs.
    /// </summary>
    static void Near(SKColor c, int r, int g, int b, int tolerance = 2) =>
        Assert.True(Math.Abs(c.Red - r) <= tolerance && Math.Abs(c.Green - g) <= tolerance && Math.Abs(c.Blue - b) <= tolerance,
            $"expected about ({r}, {g}, {b}), got ({c.Red}, {c.Green}, {c.Blue})");

    [SkippableFact]
    public void Particles_trails_and_a_spinner_show_in_their_colours()
    {
        var ring = Sprite.Draw("test_spinner", 256, 256, c =>
        {
            using var p = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, StrokeCap = SKStrokeCap.Round };
            c.DrawArc(new SKRect(24, 24, 232, 232), 0, 270, false, p);
        });
        // Registers the glow shaders before the scene builder looks one up for the spinner.
        Orivane.GlowShaders.Register();
        SceneObject mover = null;
        using var run = _window.Run(rt => rt.RegisterScene(0, b =>
        {
            var tint = new Material(Shaders.Find("UI/Tint"));
            tint.SetColor("_TintColor", new Color_Rgba(0.4235294f, 0.1764705f, 0.5882353f, 1));
            var stars = b.Object("stars", null, 0, 0, 1080, 1920).AddComponent<ParticleSystem>();
            stars.Material = tint;
            stars.Count = 160;
            stars.MinSize = 4; stars.MaxSize = 12;

            var orbTint = new Material(Shaders.Find("UI/Tint"));
            orbTint.SetColor("_TintColor", new Color_Rgba(0.8235294f, 0.8235294f, 0.8235294f, 0.5f));
            var orb = b.Object("orb", null, 0, 450, 420, 420).AddComponent<ParticleSystem>();
            orb.Shape = ParticleShape.Orb;
            orb.Count = 90;
            orb.MinSize = 8; orb.MaxSize = 22;
            orb.Material = orbTint;
            orb.Owner.LocalScale = new Vector3(0.95f, 0.95f, 1);

            mover = b.Object("stripe", null, -500, -250, 40, 40);
            var trailTint = new Material(Shaders.Find("UI/Tint"));
            trailTint.SetColor("_TintColor", new Color_Rgba(0.5882353f, 0.1960784f, 0.3890879f, 1));
            var trail = mover.AddComponent<Trail>();
            trail.Material = trailTint;
            trail.Lifetime = 1.5f;
            trail.Width = 36;

            var spin = b.Object("spinner", null, 0, -650, 240, 240);
            var img = spin.AddComponent<Image>();
            img.Sprite = ring;
            var glow = new Material(Shaders.Find(Orivane.GlowShaders.ImageShaderName));
            glow.SetFloat("_Fade", 1); glow.SetFloat("_Scale", 0.01f); glow.SetColor("_Color", new Color_Rgba(22, 4, 68, 1));
            glow.SetFloat("_OutlineScale", 1.15f); glow.SetColor("_OutlineColor", new Color_Rgba(22, 4, 68, 1));
            img.Material = glow;
            spin.AddComponent<Rotator>();
        }));
        for (var i = 0; i < 60; i++)
        {
            // Dividing by 59 makes the last of the 60 frames land exactly on t = 1, so the stripe
            // goes from x = -450 to 450 while y swings through one full sine wave around -250.
            var t = i / 59f;
            mover.LocalPosition = new Vector3(-450 + 900 * t, -250 + 120 * MathF.Sin(t * MathF.PI * 2), 0);
            run.Step();
        }
        using var shot = run.Shot("renderer_effects");

        Assert.NotEqual(0f, run.Find("spinner").LocalRotation);
        // The trail lies behind the stripe along its path, in the trail's rose tint.
        var mid = run.Host.Runtime.FindByName("stripe").GetComponent<Trail>().Samples[30].p;
        // The spot comes from the trail's own recorded samples, so the test need not work out
        // where the stripe was. The tint is about (150, 50, 99), which is why red must lead green
        // clearly and blue must lie above green.
        var (r, g, b) = Pixels.Mean(shot, Pixels.Grow(Center(run, mid), 4));
        Assert.True(r > g + 20 && b > g, $"trail colour {r:F0} {g:F0} {b:F0}");
        // The orb's motes are lit; the star field is faint and violet.
        var lit = Pixels.CountBrighter(shot, run.WindowRect(run.Find("orb")), 60);
        Assert.True(lit > 50, $"{lit} lit pixels in the orb");
        // Single stars are small and their places are not known here, so the mean of the window's
        // top sixth is compared with the plain background.
        var stars = Pixels.Mean(shot, new SKRectI(0, 0, shot.Width, shot.Height / 6));
        Assert.True(stars.b > Background.Blue && stars.r > Background.Red, "stars add violet light");
    }

    /// <summary>
    /// Turns a canvas point into the one-pixel rectangle that holds it, in window coordinates, for
    /// the caller to grow into a sampling area.
    /// </summary>
    static SKRectI Center(ScreenRun run, Vector2 canvas)
    {
        var p = DesktopHost.CanvasToWindow(canvas, run.WindowWidth, run.WindowHeight);
        return new SKRectI((int)p.X, (int)p.Y, (int)p.X + 1, (int)p.Y + 1);
    }

    [SkippableFact]
    public void A_wide_window_letterboxes_the_canvas()
    {
        using var run = _window.Run(rt => rt.RegisterScene(0, b => Quad(b, "full", 0, 0, 1080, 1920, new Color_Rgba(0.2f, 0.6f, 0.2f, 1))));
        // The size is remembered because the finally block has to put it back for later tests that
        // use the window.
        var (w0, h0) = (run.WindowWidth, run.WindowHeight);
        DesktopHost.SetWindowSize(1400, 900);
        try
        {
            // Several frames pass before the size is read, as a window need not take on a
            // requested size at once.
            run.Step(3);
            Assert.Equal((1400, 900), (run.WindowWidth, run.WindowHeight));
            using var shot = run.Shot("letterbox");
            // The height decides: 900 / 1920 gives scale 0.46875, so the canvas is 506.25 wide and
            // spans x from 446.875 to 953.125.
            var (scale, left, _) = DesktopHost.CanvasPlacement(1400, 900);
            Assert.Equal(SKColors.Black, shot.GetPixel(10, 450));
            Assert.Equal(SKColors.Black, shot.GetPixel(1390, 450));
            // The fill of (0.2, 0.6, 0.2) times 255 is (51, 153, 51).
            Assert.Equal(new SKColor(51, 153, 51), shot.GetPixel(700, 450));
            // Reads x = 444, and the last check x = 950. Both keep a few pixels away from the
            // canvas edges, which fall inside a pixel and may blend there.
            Assert.Equal(SKColors.Black, shot.GetPixel((int)left - 2, 450));
            Assert.Equal(new SKColor(51, 153, 51), shot.GetPixel((int)(left + 1080 * scale) - 3, 450));
        }
        finally
        {
            // Runs even when an assert above fails, and before the run itself is disposed; the
            // step lets the window process the restored size.
            DesktopHost.SetWindowSize(w0, h0);
            run.Step();
        }
    }
}
