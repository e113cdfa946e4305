/*
 * Checks which object receives a press, a release and a click when the host sends pointer input to
 * a scene of three buttons. The constructor builds the scene and runs one frame, and each control
 * writes its events to the shared _log, which the tests compare as a whole. Input is queued and
 * handled by the next frame, so tests that press and release separately call Step after each.
 */
using System.Numerics;
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Core;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log and the host start fresh.
    /// </summary>
    readonly List<string> _log = new();
    readonly HeadlessHost _host;

    // Two overlapping buttons ("under" first, "over" drawn later, on top) and one apart; each logs its events.
    public PointerRoutingTests()
    {
        _host = new HeadlessHost(rt => rt.RegisterScene(0, b =>
        {
            Control(b, "under", 0, 0, 400, 400, 1);
            Control(b, "over", 0, 0, 200, 200, 2);
            Control(b, "apart", 0, 600, 200, 200, 3);
        }));
        _host.Start(0);
        _host.Step();
    }

    void Control(SceneBuilder b, string name, float x, float y, float w, float h, int argument)
    {
        var o = b.Object(name, null, x, y, w, h);
        o.AddComponent<Image>();
        var p = o.AddComponent<PointerHandler>();
        p.Down = () => _log.Add("down " + name);
        p.Up = () => _log.Add("up " + name);
        // The number bound here returns with the click, so the log shows that each button passes
        // its own argument.
        o.AddComponent<Button>().Bind(i => _log.Add($"click {name} {i}"), argument);
    }

    SceneObject O(string name) => _host.Find(name);

    [Fact]
    public void The_topmost_target_gets_the_press_and_the_click()
    {
        _host.Click(O("over"));
        Assert.Equal(new[] { "down over", "up over", "click over 2" }, _log);
    }

    [Fact]
    public void Inactive_objects_take_no_hits()
    {
        O("over").SetActive(false);
        // Both buttons sit at the same position, so this click would land on "over" if that were
        // still active.
        _host.Click(O("under"));
        Assert.Equal(new[] { "down under", "up under", "click under 1" }, _log);
    }

    [Fact]
    public void A_graphic_without_a_handler_still_stops_the_hit()
    {
        // Created after the scene's buttons, so it lies on top of them; it has an image but no
        // handler, and the hit ends there.
        var cover = _host.Runtime.CreateObject("cover");
        cover.Size = new Vector2(1080, 1920);
        cover.AddComponent<Image>();
        _host.Click(O("over"));
        Assert.Empty(_log);
    }

    [Fact]
    public void The_up_goes_to_the_pressed_object_even_when_released_elsewhere_and_is_no_click()
    {
        _host.PointerDown(O("over"));
        _host.Step();
        // "apart" lies under the release but logs nothing: it was never pressed.
        _host.PointerUp(O("apart"));
        _host.Step();
        Assert.Equal(new[] { "down over", "up over" }, _log);
    }

    [Fact]
    public void Losing_focus_counts_as_an_up_without_a_click()
    {
        _host.PointerDown(O("over"));
        _host.Step();
        _host.Runtime.Input.QueueFocusLost();
        _host.Step();
        Assert.Equal(new[] { "down over", "up over" }, _log);
        Assert.False(_host.Runtime.Input.IsPressed);
        // The release that follows, when the window has focus again, goes nowhere.
        _host.PointerUp(O("over"));
        _host.Step();
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_object()
    {
        _host.PointerDown(O("apart"));
        _host.Step();
        // The position is the centre, so the edge is 100 away and an offset of 90 stays inside.
        _host.PointerUp(O("apart").CanvasPosition + new Vector2(90, 0)); // still inside its 200 wide rectangle
        _host.Step();
        Assert.Equal(new[] { "down apart", "up apart", "click apart 3" }, _log);
    }

    [Fact]
    public void A_press_on_an_object_that_is_destroyed_before_the_release_is_dropped()
    {
        _host.PointerDown(O("over"));
        _host.Step();
        _host.Runtime.Destroy(O("over"));
        // "under" also covers this point, yet it gets neither an up nor a click, because the press
        // was not its own.
        _host.PointerUp(new Vector2(0, 0));
        _host.Step();
        Assert.Equal(new[] { "down over" }, _log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_gives_no_click()
    {
        // Only the click is held back; the handler on the same object still reports down and up.
        O("over").GetComponent<Button>().Interactable = false;
        _host.Click(O("over"));
        Assert.Equal(new[] { "down over", "up over" }, _log);
    }
}
