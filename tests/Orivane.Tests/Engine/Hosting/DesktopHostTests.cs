/*
 * Checks how the desktop host opens, takes input and ends for an app running in a window. Each
 * test asks the shared WindowFixture for a run around a small scene, steps frames where it needs
 * them, and then reads the outcome from the run, its host, its runtime or its store. The window
 * collection keeps these tests from running in parallel with others of the same collection.
 */
using Orivane.Engine;
using Orivane.Tests.WindowTests;
using Xunit;

namespace Orivane.Tests.Engine.Hosting;

[Collection(WindowCollection.Name)]
public sealed class DesktopHostTests
{
    readonly WindowFixture _window;
    public DesktopHostTests(WindowFixture window) => _window = window;

    sealed class Quitter : Component
    {
        public int Quits;
        public override void On_Quit() => Quits++;
    }

    [SkippableFact]
    public void Closing_in_order_calls_On_Quit_and_saves_the_store()
    {
        Quitter q = null;
        var run = _window.Run(rt => rt.RegisterScene(0, b => q = b.Object("q").AddComponent<Quitter>()));
        run.Step(2);
        run.Store.SetInt("Count", 2);
        // Disposed by hand instead of through a using declaration, because closing is the act
        // under test and the asserts below read the state it leaves.
        run.Dispose();
        Assert.Equal(1, q.Quits);
        Assert.Equal(2, run.Store.Reopen().GetInt("Count"));
        Assert.False(run.Host.Step());
    }

    [SkippableFact]
    public void The_app_quitting_ends_the_frames()
    {
        using var run = _window.Run(rt => rt.RegisterScene(0, b => { }));
        Assert.True(run.Host.Step());
        run.Runtime.Quit();
        Assert.False(run.Host.Step());
    }

    [SkippableFact]
    public void The_window_reports_its_size_and_a_refresh_rate()
    {
        using var run = _window.Run(rt => rt.RegisterScene(0, b => { }));
        run.Step();
        Assert.True(run.Runtime.Screen.RefreshRate > 0);
        // A window of 1012 by 1800, for example, gets scale 0.937 and a drawn height of about
        // 1799.1, hence the two pixels allowed below.
        var (scale, _, _) = DesktopHost.CanvasPlacement(run.WindowWidth, run.WindowHeight);
        // Opened at a canvas-shaped size that fits the screen: the canvas fills the window's height.
        Assert.InRange(DesktopHost.CanvasHeight * scale, run.WindowHeight - 2, run.WindowHeight);
        Assert.True(run.Host.SecondsToFirstFrame > 0);
    }

    [SkippableFact]
    public void A_press_and_release_at_window_pixels_clicks_the_button_there()
    {
        var clicks = new List<int>();
        using var run = _window.Run(rt => rt.RegisterScene(0, b =>
        {
            foreach (var (name, y, arg) in new[] { ("top", 400f, 1), ("bottom", -400f, 2) })
            {
                var o = b.Object(name, null, 200, y, 300, 160);
                o.AddComponent<Image>();
                o.AddComponent<Button>().Bind(clicks.Add, arg);
            }
        }));
        run.Step();
        // The bottom button goes first, so a y axis mapped upside down would record 1 before 2 and
        // fail.
        run.Click(run.Find("bottom"));
        run.Click(run.Find("top"));
        Assert.Equal(new[] { 2, 1 }, clicks);
    }
}
