using System.Numerics;

namespace Orivane.Engine;

/// <summary>
/// One running game: the scene tree, the services the app uses, and the frame loop.
/// Hosts own a runtime and drive <see cref="Frame"/>; the app reaches it through <see cref="Current"/>.
/// </summary>
public sealed class Runtime
{
    /// <summary>The runtime of the running host (one per process at a time).</summary>
    public static Runtime Current { get; private set; }

    readonly List<SceneObject> _roots = new();
    readonly List<Component> _pendingCreate = new();
    readonly Dictionary<int, Action<SceneBuilder>> _scenes = new();
    readonly List<IFrameHook> _hooks = new();
    int? _pendingLoad;

    public FrameClock Time { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public Rng Random { get; }
    public IClock Clock { get; set; }
    public ISettingsStore Settings { get; set; }
    public Kits Kits { get; } = new();
    public StepRunner Steps { get; }
    public Input Input { get; }
    public int CurrentScene { get; private set; } = -1;
    public bool QuitRequested { get; private set; }
    public bool IsBuilding { get; private set; }

    public Runtime(ISettingsStore settings, IClock clock = null, int? seed = null)
    {
        Settings = settings;
        Clock = clock ?? new SystemClock();
        Random = new Rng(seed);
        Steps = new StepRunner(this);
        Input = new Input(this);
        Current = this;
    }

    public IReadOnlyList<SceneObject> Roots => _roots;

    // ---- scenes ---------------------------------------------------------

    public void RegisterScene(int index, Action<SceneBuilder> build) => _scenes[index] = build;

    /// <summary>Asks for a scene load; it is applied at the end of the current frame.</summary>
    public void LoadScene(int index)
    {
        if (!_scenes.ContainsKey(index)) throw new ArgumentException($"no scene {index}");
        _pendingLoad = index;
    }

    /// <summary>Loads a scene at once: used by hosts for the first scene.</summary>
    public void LoadSceneNow(int index)
    {
        _pendingLoad = index;
        ApplyPendingLoad();
    }

    public void Quit() => QuitRequested = true;

    public SceneObject CreateObject(string name, SceneObject parent = null)
    {
        var o = new SceneObject(this, name, parent);
        if (parent == null) _roots.Add(o);
        return o;
    }

    /// <summary>A root over the whole canvas, above the scenes at <paramref name="layer"/> and kept across loads: what a kit's dialog or card hangs on.</summary>
    public SceneObject CreateOverlay(string name, int layer)
    {
        var root = CreateObject(name);
        root.SortLayer = layer;
        root.Size = new Vector2(1080, 1920);
        KeepAlive(root);
        return root;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAlive(SceneObject o)
    {
        while (o.Parent != null) o = o.Parent;
        o.KeepAlive = true;
    }

    public void Destroy(SceneObject o)
    {
        if (o.Destroyed) return;
        foreach (var d in o.SelfAndDescendants()) d.Destroyed = true;
        if (o.Parent == null) _roots.Remove(o); else o.SetParent(null);
        Steps.KillDead();
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject FindWithTag(string tag)
    {
        foreach (var o in AllObjects())
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public SceneObject FindByName(string name)
    {
        foreach (var o in AllObjects())
            if (o.Name == name) return o;
        return null;
    }

    /// <summary>Every live object, roots in draw order, each parent before its children.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var r in OrderedRoots())
            foreach (var o in r.SelfAndDescendants())
                yield return o;
    }

    public List<SceneObject> OrderedRoots() =>
        _roots.Select((r, i) => (r, i)).OrderBy(t => t.r.SortLayer).ThenBy(t => t.i).Select(t => t.r).ToList();

    internal void OnComponentAdded(Component c)
    {
        if (IsBuilding) _pendingCreate.Add(c);
        else { c.Created = true; c.On_Create(); }
    }

    public void AddFrameHook(IFrameHook hook) => _hooks.Add(hook);
    public void RemoveFrameHook(IFrameHook hook) => _hooks.Remove(hook);

    // ---- the frame ------------------------------------------------------

    /// <summary>One frame: input, kits, start and frame calls, deferred steps, (drawing by the host), scene load.</summary>
    public void Frame(double realSeconds, Action draw = null)
    {
        Current = this;
        Time.Advance(realSeconds);
        Input.Dispatch();
        foreach (var h in _hooks.ToArray()) h.Tick(this);

        // The components that run this frame, taken before any of them runs (a list kept between frames).
        var comps = _frameComponents;
        comps.Clear();
        _frameRoots.Clear();
        _frameRoots.AddRange(_roots);
        SortByLayer(_frameRoots);
        foreach (var r in _frameRoots) CollectActive(r, comps);
        foreach (var c in comps)
            if (!c.Started && !c.Owner.Destroyed) { c.Started = true; c.On_Start(); }
        foreach (var c in comps)
            if (c.Started && !c.Owner.Destroyed && c.Owner.ActiveInHierarchy && c.Enabled) c.On_Frame();
        comps.Clear();

        Steps.Tick();
        draw?.Invoke();
        ApplyPendingLoad();
    }

    readonly List<Component> _frameComponents = new();
    readonly List<SceneObject> _frameRoots = new();

    // Stable: equal layers keep their order of creation, as in OrderedRoots.
    static void SortByLayer(List<SceneObject> roots)
    {
        for (var i = 1; i < roots.Count; i++)
        {
            var r = roots[i];
            var j = i;
            while (j > 0 && roots[j - 1].SortLayer > r.SortLayer) { roots[j] = roots[j - 1]; j--; }
            roots[j] = r;
        }
    }

    static void CollectActive(SceneObject o, List<Component> into)
    {
        if (o.Destroyed || !o.ActiveSelf) return;
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++) if (cs[i].Enabled) into.Add(cs[i]);
        var ch = o.Children;
        for (var i = 0; i < ch.Count; i++) CollectActive(ch[i], into);
    }

    void ApplyPendingLoad()
    {
        if (_pendingLoad is not int index) return;
        _pendingLoad = null;
        foreach (var r in _roots.ToArray())
            if (!r.KeepAlive) Destroy(r);
        CurrentScene = index;
        IsBuilding = true;
        try { _scenes[index](new SceneBuilder(this)); }
        finally { IsBuilding = false; }
        var created = _pendingCreate.ToList();
        _pendingCreate.Clear();
        foreach (var c in created)
            if (!c.Created && !c.Owner.Destroyed) { c.Created = true; c.On_Create(); }
    }

    /// <summary>An orderly quit: every component's <see cref="Component.On_Quit"/>, then a store save.</summary>
    public void Shutdown()
    {
        foreach (var o in AllObjects().ToList())
            foreach (var c in o.Components)
                c.On_Quit();
        foreach (var h in _hooks.ToArray()) h.Quit(this);
        Settings?.Save();
    }
}

/// <summary>A per-frame step of a kit (the advertising network delivers its events here).</summary>
public interface IFrameHook
{
    void Tick(Runtime rt);
    void Quit(Runtime rt) { }
}

/// <summary>Handed to a scene's builder: makes the scene's objects.</summary>
public sealed class SceneBuilder
{
    public Runtime Runtime { get; }
    internal SceneBuilder(Runtime rt) => Runtime = rt;

    public SceneObject Object(string name, SceneObject parent = null, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var o = Runtime.CreateObject(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        o.Size = new Vector2(w, h);
        return o;
    }
}
