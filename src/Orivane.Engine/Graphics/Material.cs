namespace Orivane.Engine;

/// <summary>A shader known by name; its GLSL fragment source is compiled by the renderer.</summary>
public sealed class Shader
{
    public string Name { get; }
    public string FragmentSource { get; }
    internal Shader(string name, string fragmentSource) { Name = name; FragmentSource = fragmentSource; }
}

/// <summary>The shader registry. The app registers its own shaders; "UI/Default" and "UI/Tint" are built in.</summary>
public static class Shaders
{
    static readonly Dictionary<string, Shader> _byName = new();

    public static Shader Register(string name, string fragmentSource)
    {
        var s = new Shader(name, fragmentSource);
        lock (_byName) _byName[name] = s;
        return s;
    }

    /// <summary>The shader of that name, or null.</summary>
    public static Shader Find(string name)
    {
        lock (_byName) return _byName.TryGetValue(name, out var s) ? s : null;
    }

    static Shaders()
    {
        Register("UI/Default", BuiltinShaders.Default);
        Register("UI/Tint", BuiltinShaders.Tint);
    }
}

/// <summary>Float and colour properties that become uniforms of the shader when drawn.</summary>
public sealed class Material
{
    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, Color_Rgba> _colors = new();

    public Shader Shader { get; set; }
    public string Name { get; set; } = "";

    public Material(Shader shader) => Shader = shader ?? throw new ArgumentNullException(nameof(shader));

    public void SetFloat(string name, float v) => _floats[name] = v;
    public void SetColor(string name, Color_Rgba c) => _colors[name] = c;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public Color_Rgba GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : default;
    public bool HasFloat(string name) => _floats.ContainsKey(name);
    public bool HasColor(string name) => _colors.ContainsKey(name);
    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Color_Rgba> Colors => _colors;

    // The renderer walks these every frame; the concrete types spare it an enumerator allocation.
    internal Dictionary<string, float> FloatTable => _floats;
    internal Dictionary<string, Color_Rgba> ColorTable => _colors;
}
