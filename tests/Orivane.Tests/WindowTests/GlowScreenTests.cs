/*
 * Draws labels and images with the glow shaders in a real window and judges the captured pixels.
 * Each test registers the shaders, builds a scene of numbered objects, steps the run and takes a
 * picture, then finds each object's window rectangle by name and measures inside or around it. The
 * first test compares three fade values for text and image; the second checks fades outside 0 to
 * 1. Exact shades are not compared with a stored picture: the checks use differences from the
 * background, channel means and the order of the channels.
 */
#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for this one-off picture
using Orivane.Engine;
using SkiaSharp;
using Xunit;

namespace Orivane.Tests.WindowTests;

/// <summary>
/// Tests of one xunit collection do not run in parallel with each other, and they share the fixture
/// passed to the constructor.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GlowScreenTests
{
    /// <summary>
    /// The components go far beyond the 0 to 1 used for the other colours here, so a picture with 8
    /// bits per channel can show the hue but not the full values.
    /// </summary>
    static readonly Color_Rgba Violet = new(22, 4, 68, 1);
    /// <summary>
    /// The position is also the suffix of the object names. The checks count on fade 0 at index 0
    /// and fade 1 at index 2, so reordering the values breaks them.
    /// </summary>
    static readonly float[] Fades = { 0f, 0.5f, 1f };
    /// <summary>
    /// Neither scene here sets this colour; the checks compare against it as what the window shows
    /// where nothing is drawn.
    /// </summary>
    static readonly SKColor Background = new(8, 6, 24);

    readonly WindowFixture _window;
    public GlowScreenTests(WindowFixture window) => _window = window;

    /// <summary>White line art as the app's controls are drawn: a ring with the ridges of a finger pad.</summary>
    internal static Sprite FingerPad() => Sprite.Draw("test_finger_pad", 384, 384, c =>
    {
        using var p = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round };
        // The ring's outer edge is at 180 + 4.5 = 184.5 of 192, so it stays whole inside the
        // sprite and comes closest to the border at the middle of each side.
        c.DrawCircle(192, 192, 180, p);
        p.StrokeWidth = 7;
        for (var i = 0; i < 6; i++)
        {
            var r = 28 + i * 22;
            using var path = new SKPath();
            // Start and sweep change together so that each arc stays centred on 270 degrees, the
            // top: 200 + 140 / 2 for the first and 180 + 180 / 2 for the last, while the radius
            // grows from 28 to 138.
            path.AddArc(new SKRect(192 - r * 0.8f, 200 - r, 192 + r * 0.8f, 200 + r), 200 - i * 4, 140 + i * 8);
            c.DrawPath(path, p);
        }
        c.DrawLine(192, 208, 192, 250, p);
    });

    /// <summary>
    /// Builds a new material on each call, so every object can hold its own fade. Only the text
    /// shader is given _TextColor.
    /// </summary>
    static Material Glow(string shader, float fade, bool text)
    {
        var m = new Material(Shaders.Find(shader));
        m.SetFloat("_Fade", fade);
        m.SetFloat("_Scale", 0.05f);
        m.SetColor("_Color", Violet);
        if (text) m.SetColor("_TextColor", new Color_Rgba(1, 1, 1, 1));
        m.SetFloat("_OutlineScale", 1.15f);
        m.SetColor("_OutlineColor", Violet);
        return m;
    }

    static void Scene(Runtime rt)
    {
        // Has to come before the scene is built, because Glow looks the shaders up by name.
        Orivane.GlowShaders.Register();
        var pad = FingerPad();
        rt.RegisterScene(0, b =>
        {
            var title = b.Object("title", null, 0, 700, 1000, 120).AddComponent<Label>();
            title.Text = "Logo_Text and Finger_1 in (22, 4, 68, 1)";
            title.FontSize = 44;
            title.Color = new Color_Rgba(0.8f, 0.8f, 0.9f, 1);
            for (var i = 0; i < Fades.Length; i++)
            {
                // Gives columns at -340, 0 and 340, which leaves 40 units between the 300-wide
                // labels.
                var x = -340 + i * 340;
                var text = b.Object("text_" + i, null, x, 420, 300, 150).AddComponent<Label>();
                text.Text = "Love";
                text.FontSize = 96;
                text.Material = Glow(Orivane.GlowShaders.TextShaderName, Fades[i], true);

                var img = b.Object("image_" + i, null, x, -60, 260, 260).AddComponent<Image>();
                img.Sprite = pad;
                img.Material = Glow(Orivane.GlowShaders.ImageShaderName, Fades[i], false);

                var cap = b.Object("caption_" + i, null, x, -360, 300, 80).AddComponent<Label>();
                // The invariant culture keeps the caption at "0.5" on machines that write a
                // decimal comma, so the picture does not depend on the locale.
                cap.Text = "_Fade " + Fades[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
                cap.FontSize = 40;
                cap.Color = new Color_Rgba(0.7f, 0.7f, 0.8f, 1);
            }
        });
    }

    [SkippableFact]
    public void Glow_label_and_image_at_three_fades()
    {
        using var run = _window.Run(Scene);
        run.Step(3);
        using var shot = run.Shot("glow_fades");

        foreach (var kind in new[] { "text_", "image_" })
        {
            var r0 = run.WindowRect(run.Find(kind + 0), 40);
            // Uses the largest difference rather than the mean, so that one small leftover spot is
            // not averaged away.
            Assert.True(Pixels.MaxDifference(shot, r0, Background) <= 2, $"{kind} at fade 0 must leave the background as it is");

            var rect1 = run.WindowRect(run.Find(kind + 2));
            var (r, g, b) = Pixels.Mean(shot, rect1);
            // Only the order of the channels is compared, following 68 > 22 > 4, since brightness
            // is limited by the picture.
            Assert.True(b > r && r > g, $"{kind} at fade 1 should carry the hue of (22, 4, 68): mean {r:F0} {g:F0} {b:F0}");
            Assert.True(Pixels.CountBrighter(shot, rect1, 200) > 100, $"{kind} at fade 1 should have a bright core");

            var half = Pixels.Mean(shot, run.WindowRect(run.Find(kind + 1)));
            var lumaHalf = half.r + half.g + half.b;
            Assert.True(lumaHalf > 3 * 12 && lumaHalf < r + g + b, $"{kind} at fade 0.5 lies between nothing and the full element");
        }

        // The halo reaches past the image's own rectangle, in its hue: just outside the middle of each side,
        // where the ring touches it.
        var img = run.WindowRect(run.Find("image_2"));
        int cx = img.MidX, cy = img.MidY;
        foreach (var strip in new[]
        {
            new SKRectI(cx - 15, img.Top - 10, cx + 15, img.Top), new SKRectI(cx - 15, img.Bottom, cx + 15, img.Bottom + 10),
            new SKRectI(img.Left - 10, cy - 15, img.Left, cy + 15), new SKRectI(img.Right, cy - 15, img.Right + 10, cy + 15),
        })
        {
            var (hr, hg, hb) = Pixels.Mean(shot, strip);
            // The background (8, 6, 24) already has blue over red over green, so the order alone
            // would prove nothing. Mean blue must also exceed 24 + 15 = 39.
            Assert.True(hb > Background.Blue + 15 && hb > hr && hr > hg, $"glow beyond the rectangle at {strip}: mean {hr:F0} {hg:F0} {hb:F0}");
        }
    }

    [SkippableFact]
    public void Fades_past_either_end_are_clamped_when_drawn()
    {
        var pad = FingerPad();
        var fades = new[] { 1f, 1.3f, -0.3f };
        using var run = _window.Run(rt =>
        {
            // Registered here too, so that this test works when it runs alone or first.
            Orivane.GlowShaders.Register();
            rt.RegisterScene(0, b =>
            {
                for (var i = 0; i < fades.Length; i++)
                {
                    // Places the pads at 600, 0 and -600. With a height of 260 that leaves 340
                    // units between them, which keeps one pad's halo out of the area measured for
                    // the next.
                    var img = b.Object("pad_" + i, null, 0, 600 - i * 600, 260, 260).AddComponent<Image>();
                    img.Sprite = pad;
                    img.Material = Glow(Orivane.GlowShaders.ImageShaderName, fades[i], false);
                }
            });
        });
        run.Step();
        using var shot = run.Host.Capture();
        var full = run.WindowRect(run.Find("pad_0"), 30);
        var over = run.WindowRect(run.Find("pad_1"), 30);
        var under = run.WindowRect(run.Find("pad_2"), 30);
        // The material keeps the value as set; only the drawing clamps it.
        Assert.Equal(1.3f, run.Find("pad_1").GetComponent<Image>().Material.GetFloat("_Fade"));
        // The two sit at different sub-pixel offsets, so compare what they give off as a whole.
        var a = Pixels.Mean(shot, full);
        var c = Pixels.Mean(shot, over);
        Assert.True(Math.Abs(a.r - c.r) < 1.5 && Math.Abs(a.g - c.g) < 1.5 && Math.Abs(a.b - c.b) < 1.5,
            $"a fade of 1.3 draws as 1: {a} against {c}");
        Assert.True(Pixels.MaxDifference(shot, under, Background) <= 2, "a fade below 0 draws nothing");
    }
}
