/*
 * Measures what a frame costs in time and in allocated memory, for an empty scene and for a
 * crowded one. Both tests warm up with ten frames, time batches of frames with a stopwatch and
 * sort the batch averages, so that a single disturbed batch does not decide the result. The busy
 * test then runs the runtime's frame logic without the renderer and subtracts its allocations,
 * which leaves the renderer's own share. The figures go to the test output, and the time limits
 * are wide enough to catch only gross slowdowns.
 */
using System.Diagnostics;
using System.Numerics;
using Orivane.Engine;
using Orivane.Tests.WindowTests;
using SkiaSharp;
using Xunit;
using Xunit.Abstractions;

namespace Orivane.Tests.Engine.Hosting;

[Collection(WindowCollection.Name)]
public sealed class FrameCostTests
{
    readonly WindowFixture _window;
    readonly ITestOutputHelper _out;
    public FrameCostTests(WindowFixture window, ITestOutputHelper output) { _window = window; _out = output; }

    /// <summary>
    /// Builds a new material on each call, so every glowing object in the scene carries its own
    /// property values. Only text materials get _TextColor, while the glow and the outline share
    /// one colour.
    /// </summary>
    static Material Glow(string shader, float fade, Color_Rgba c, bool text)
    {
        var m = new Material(Shaders.Find(shader));
        m.SetFloat("_Fade", fade);
        m.SetFloat("_Scale", 0.05f);
        m.SetColor("_Color", c);
        if (text) m.SetColor("_TextColor", Color_Rgba.White);
        m.SetFloat("_OutlineScale", 1.15f);
        m.SetColor("_OutlineColor", c);
        return m;
    }

    /// <summary>A busy screen: a star field, ninety glowing and plain images, a spinner, a trail and four glowing labels.</summary>
    static void BusyScene(Runtime rt)
    {
        // Must come before the scene is built, since Glow looks the glow shaders up by name.
        Orivane.GlowShaders.Register();
        var pad = GlowScreenTests.FingerPad();
        var tile = Sprite.Draw("test_tile", 128, 128, c =>
        {
            using var p = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
            c.DrawRoundRect(new SKRect(8, 8, 120, 120), 20, 20, p);
        });
        rt.RegisterScene(0, b =>
        {
            var tint = new Material(Shaders.Find("UI/Tint"));
            tint.SetColor("_TintColor", new Color_Rgba(0.4235294f, 0.1764705f, 0.5882353f, 1));
            var stars = b.Object("stars", null, 0, 0, 1080, 1920).AddComponent<ParticleSystem>();
            stars.Material = tint;

            var colors = new[] { new Color_Rgba(22, 4, 68, 1), new Color_Rgba(68, 4, 10, 1), new Color_Rgba(1, 68, 63, 1) };
            for (var i = 0; i < 90; i++)
            {
                // Nine columns by ten rows: i = 0 lands at (-450, 820) and i = 89, in column 8 and
                // row 9, at (446, -530).
                var x = -450 + i % 9 * 112; var y = 820 - i / 9 * 150;
                var img = b.Object("tile_" + i, null, x, y, 96, 96).AddComponent<Image>();
                img.Sprite = i % 3 == 0 ? pad : tile;
                // Every second tile glows, 45 of the 90, so the renderer has to switch between
                // tiles with and without a material throughout the grid.
                if (i % 2 == 0) img.Material = Glow(Orivane.GlowShaders.ImageShaderName, 1, colors[i % 3], false);
            }
            var spinner = b.Object("spinner", null, 0, -700, 200, 200);
            spinner.AddComponent<Image>().Sprite = pad;
            spinner.AddComponent<Rotator>();
            var mover = b.Object("stripe", null, 0, -850, 40, 40);
            mover.AddComponent<Trail>().Width = 30;
            for (var i = 0; i < 4; i++)
            {
                var l = b.Object("label_" + i, null, 0, 600 - i * 400, 900, 140).AddComponent<Label>();
                l.Text = i % 2 == 0 ? "Your prediction for today" : "Ваше предсказание на сегодня";
                l.FontSize = 60;
                l.Material = Glow(Orivane.GlowShaders.TextShaderName, 1, new Color_Rgba(8, 24, 146, 1), true);
            }
        });
    }

    [SkippableFact]
    public void An_empty_screen_costs_little()
    {
        using var run = _window.Run(rt => rt.RegisterScene(0, b => { }));
        run.Step(10);
        var times = new List<double>();
        for (var k = 0; k < 5; k++)
        {
            var sw = Stopwatch.StartNew();
            run.Step(60);
            times.Add(sw.Elapsed.TotalMilliseconds / 60);
        }
        times.Sort();
        // The middle of five sorted batches, so up to two slow ones cannot fail the test.
        var perFrame = times[2];
        _out.WriteLine($"empty canvas, window {run.WindowWidth}x{run.WindowHeight}: {perFrame:F2} ms per frame (best batch {times[0]:F2})");
        Assert.True(perFrame < 100, $"{perFrame:F1} ms per frame");
    }

    [SkippableFact]
    public void A_busy_screen_draws_within_a_frame_budget()
    {
        using var run = _window.Run(BusyScene);
        var mover = run.Find("stripe");
        run.Step(10); // uploads and first rasterisation out of the way

        // Batches of frames; the best and the middle batch, as the machine may be busy with other work
        // (and a software GL in a process that made renderers before runs slowly for a while).
        const int frames = 30, batches = 10;
        var times = new List<double>();
        // Counts this thread's allocations only, so work done on other threads during the batches
        // does not enter the figure.
        var alloc0 = GC.GetAllocatedBytesForCurrentThread();
        for (var k = 0; k < batches; k++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                // The frame number runs on across batches (k = 1, i = 0 gives 30), so the stripe
                // moves smoothly and its trail gets no jump at a batch boundary.
                mover.LocalPosition = new Vector3(MathF.Sin((k * frames + i) * 0.1f) * 400, -850, 0);
                run.Step();
            }
            times.Add(sw.Elapsed.TotalMilliseconds / frames);
        }
        // Taken before the screenshot below, whose bitmap would otherwise count as a cost of the
        // frames.
        var allocPerFrame = (GC.GetAllocatedBytesForCurrentThread() - alloc0) / (frames * batches);
        times.Sort();
        var perFrame = times[batches / 2];
        var objects = run.Runtime.AllObjects().Count();
        _out.WriteLine($"{objects} objects, window {run.WindowWidth}x{run.WindowHeight}: {perFrame:F2} ms per frame (best batch {times[0]:F2}), {allocPerFrame} bytes allocated per frame");
        using (run.Shot("frame_cost_scene")) { }
        // The same frames without drawing: what the frame logic itself costs.
        var logicAlloc0 = GC.GetAllocatedBytesForCurrentThread();
        var logic = Stopwatch.StartNew();
        // As many frames as the batches above, 10 times 30, so both allocation averages spread
        // occasional allocations over the same count.
        for (var i = 0; i < 300; i++) run.Runtime.Frame(1 / 60.0);
        var logicAlloc = (GC.GetAllocatedBytesForCurrentThread() - logicAlloc0) / 300;
        _out.WriteLine($"frame logic alone: {logic.Elapsed.TotalMilliseconds / 300:F2} ms per frame, {logicAlloc} bytes allocated per frame");
        // The renderer adds almost nothing to what the frame loop allocates.
        Assert.True(allocPerFrame - logicAlloc < 2048, $"the renderer allocates {allocPerFrame - logicAlloc} bytes per frame");

        // The scene creates 97 objects: the stars, 90 tiles, the spinner, the stripe and four
        // labels. The check guards against timing a scene that was only partly built.
        Assert.True(objects >= 95);
        // One rasterisation for each of the four labels over the whole run; a higher count means
        // unchanged text is being drawn anew.
        Assert.Equal(4, run.Renderer.LabelRenders);
        // Generous: a software renderer on a shared machine; the figures themselves go to the output.
        Assert.True(times[0] < 250, $"{times[0]:F1} ms per frame at best");
    }
}
