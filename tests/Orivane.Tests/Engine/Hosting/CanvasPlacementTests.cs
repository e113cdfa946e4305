using System.Numerics;
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Hosting;

public sealed class CanvasPlacementTests
{
    [Theory]
    [InlineData(1080, 1920, 1.0f, 0f, 0f)]        // the canvas's own size
    [InlineData(1200, 960, 0.5f, 330f, 0f)]       // wide window: fitted to the height, bars at the sides
    [InlineData(540, 1920, 0.5f, 0f, 480f)]       // narrower than the canvas: fitted to the width
    public void Canvas_fits_the_window_height_and_is_centred(int w, int h, float scale, float left, float top)
    {
        var p = DesktopHost.CanvasPlacement(w, h);
        Assert.Equal(scale, p.scale, 4);
        Assert.Equal(left, p.left, 3);
        Assert.Equal(top, p.top, 3);
    }

    [Theory]
    [InlineData(1012, 1800)]
    [InlineData(1600, 900)]
    public void Window_and_canvas_points_convert_both_ways(int w, int h)
    {
        var (scale, left, top) = DesktopHost.CanvasPlacement(w, h);
        // The canvas's top-left corner is at the placement offset; y grows upwards on the canvas.
        Assert.Equal(new Vector2(left, top), DesktopHost.CanvasToWindow(new Vector2(-540, 960), w, h));
        var c = DesktopHost.WindowToCanvas(new Vector2(w / 2f, h / 2f), w, h);
        Assert.True(c.Length() < 1e-3f);
        foreach (var p in new[] { new Vector2(-300, 700), new Vector2(250, -900) })
        {
            var back = DesktopHost.WindowToCanvas(DesktopHost.CanvasToWindow(p, w, h), w, h);
            Assert.True(Vector2.Distance(p, back) < 1e-2f);
        }
        Assert.True(scale > 0);
    }

    [Theory]
    [InlineData(1280, 2000, 1012, 1800)]   // the test display: nine tenths of its height
    [InlineData(1920, 1080, 546, 972)]     // a landscape monitor
    [InlineData(600, 2000, 540, 960)]      // a very narrow screen: nine tenths of its width
    public void Window_opens_canvas_shaped_inside_the_screen(int sw, int sh, int w, int h)
    {
        Assert.Equal((w, h), DesktopHost.FittedWindowSize(sw, sh));
    }
}
