using System.Numerics;

namespace Orivane.Engine;

/// <summary>
/// A node of the scene tree. Positions are in canvas units (1080 x 1920, origin at the centre, y up)
/// relative to the parent; <see cref="Position"/> is the world position in world units (192 canvas units each).
/// </summary>
public sealed class SceneObject
{
    public const float CanvasUnitsPerWorldUnit = 192f;

    readonly List<SceneObject> _children = new();
    readonly List<Component> _components = new();
    bool _activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public Runtime Runtime { get; }

    /// <summary>Set once the object is destroyed; holders then see it as absent.</summary>
    public bool Destroyed { get; internal set; }
    public bool KeepAlive { get; internal set; }

    /// <summary>Draw order among root objects: higher is drawn later (on top). Children follow their parent.</summary>
    public int SortLayer { get; set; }

    // Transform
    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    /// <summary>Rotation about the view axis, degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }
    /// <summary>Size of the object's rectangle in its own (unscaled) canvas units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    internal SceneObject(Runtime runtime, string name, SceneObject parent)
    {
        Runtime = runtime;
        Name = name;
        if (parent != null) SetParent(parent);
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (Destroyed) return false;
            for (var o = this; o != null; o = o.Parent)
                if (!o._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value) => _activeSelf = value;

    public void SetParent(SceneObject parent)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public T Attach<T>(T c) where T : Component
    {
        c.Owner = this;
        _components.Add(c);
        Runtime.OnComponentAdded(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        if (Destroyed) return null;
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var ch in _children)
        {
            var t = ch.GetComponentInChildren<T>();
            if (t != null) return t;
        }
        return null;
    }

    public SceneObject Find(string name)
    {
        foreach (var ch in _children)
        {
            if (ch.Name == name) return ch;
            var f = ch.Find(name);
            if (f != null) return f;
        }
        return null;
    }

    // ---- transform chain -------------------------------------------------

    /// <summary>The matrix from this object's local canvas units to its parent's: scale, then rotation, then translation.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    /// <summary>The matrix from this object's local canvas units to canvas units.</summary>
    public Matrix3x2 LocalToCanvas => Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToCanvas;

    /// <summary>Position of this object's origin on the canvas, in canvas units.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            var p = new Vector2(LocalPosition.X, LocalPosition.Y);
            return Parent == null ? p : Vector2.Transform(p, Parent.LocalToCanvas);
        }
        set
        {
            if (Parent == null) { LocalPosition = new Vector3(value, LocalPosition.Z); return; }
            Matrix3x2.Invert(Parent.LocalToCanvas, out var inv);
            var l = Vector2.Transform(value, inv);
            LocalPosition = new Vector3(l, LocalPosition.Z);
        }
    }

    /// <summary>World position in world units.</summary>
    public Vector3 Position
    {
        get => new(CanvasPosition / CanvasUnitsPerWorldUnit, LocalPosition.Z);
        set => CanvasPosition = new Vector2(value.X, value.Y) * CanvasUnitsPerWorldUnit;
    }

    /// <summary>Scale of this object relative to the canvas, product of the chain.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = new Vector2(LocalScale.X, LocalScale.Y);
            return Parent == null ? s : s * Parent.LossyScale;
        }
    }

    /// <summary>Whether a canvas point lies inside this object's rectangle (centred on its origin).</summary>
    public bool ContainsCanvasPoint(Vector2 p)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var inv)) return false;
        var l = Vector2.Transform(p, inv);
        return MathF.Abs(l.X) <= Size.X / 2 && MathF.Abs(l.Y) <= Size.Y / 2;
    }

    /// <summary>Depth-first, parent before children, in child order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var ch in _children.ToArray())
            foreach (var d in ch.SelfAndDescendants())
                yield return d;
    }

    public override string ToString() => Name;
}
