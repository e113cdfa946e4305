using System.Numerics;

namespace Orivane.Engine;

/// <summary>
/// Pointer events queued by the host and routed at the start of a frame. A pointer-up goes to
/// the object that got the pointer-down, wherever the pointer is; losing focus counts as a pointer-up.
/// </summary>
public sealed class Input
{
    readonly Runtime _rt;
    enum Kind { Down, Up, FocusLost }
    readonly Queue<(Kind kind, Vector2 canvas)> _events = new();
    SceneObject _pressed;
    Vector2 _last;

    internal Input(Runtime rt) => _rt = rt;

    public bool IsPressed => _pressed != null;
    public Vector2 PointerCanvas => _last;

    /// <summary>Something above the scene (an advertisement card, a dialog) that takes all input while it is shown.</summary>
    public IInputCapture Capture { get; set; }

    public void QueueDown(Vector2 canvas) => _events.Enqueue((Kind.Down, canvas));
    public void QueueUp(Vector2 canvas) => _events.Enqueue((Kind.Up, canvas));
    /// <summary>The window lost focus: a pointer-up for whatever is pressed, but never a click (nothing was released over it).</summary>
    public void QueueFocusLost() => _events.Enqueue((Kind.FocusLost, default));

    internal void Dispatch()
    {
        while (_events.Count > 0)
        {
            var (kind, p) = _events.Dequeue();
            if (kind == Kind.FocusLost) p = _last; else _last = p;
            var down = kind == Kind.Down;
            if (Capture != null && Capture.Active)
            {
                // A capture that appears mid-press still releases what was pressed below it.
                if (!down && _pressed != null) Release(p, false);
                Capture.Pointer(down, p);
                continue;
            }
            if (down) Press(p); else Release(p, kind == Kind.Up);
        }
    }

    void Press(Vector2 p)
    {
        if (_pressed != null) Release(p, false);
        var hit = HitTest(p);
        if (hit == null) return;
        var target = HandlerOf(hit);
        if (target == null) return;
        _pressed = target;
        foreach (var h in target.Components.OfType<PointerHandler>().ToArray()) if (h.Enabled) h.Down?.Invoke();
        foreach (var b in target.Components.OfType<Button>().ToArray()) if (b.Enabled && b.Interactable) b.Pressed = true;
    }

    void Release(Vector2 p, bool allowClick)
    {
        var target = _pressed;
        _pressed = null;
        if (target == null || target.Destroyed) return;
        foreach (var h in target.Components.OfType<PointerHandler>().ToArray()) if (h.Enabled) h.Up?.Invoke();
        var over = allowClick && target.ActiveInHierarchy && HandlerOf(HitTest(p)) == target;
        foreach (var b in target.Components.OfType<Button>().ToArray())
        {
            var wasPressed = b.Pressed;
            b.Pressed = false;
            if (over && wasPressed && b.Enabled && b.Interactable) b.Click();
        }
    }

    /// <summary>The topmost active object that takes pointer hits at this canvas point.</summary>
    public SceneObject HitTest(Vector2 p)
    {
        var all = _rt.AllObjects().ToList();
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var o = all[i];
            if (!o.ActiveInHierarchy) continue;
            if (!o.Components.Any(c => c.Enabled && c is Graphic g && g.RaycastTarget)) continue;
            if (o.ContainsCanvasPoint(p)) return o;
        }
        return null;
    }

    static SceneObject HandlerOf(SceneObject o)
    {
        for (; o != null; o = o.Parent)
            if (o.Components.Any(c => c.Enabled && (c is PointerHandler || c is Button))) return o;
        return null;
    }
}

public interface IInputCapture
{
    bool Active { get; }
    void Pointer(bool down, Vector2 canvas);
}
