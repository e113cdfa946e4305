using Orivane.Engine;

namespace Orivane;

/// <summary>
/// The drifting star field over every scene: two particle layers (fine dust and bright stars), each with
/// its own tint material. The materials are shared for the whole process, so the main scene can re-tint
/// the stars whichever scene made the field. The loading scene is meant to build it once and keep it
/// alive; until it does, the main scene builds its own.
/// </summary>
public static class StarField
{
    public const string Name = "Star_Field";

    /// <summary>Drawn above the skies (layer -10) and under everything else.</summary>
    public const int Sort_Layer = -5;

    static List<Material> _materials;

    /// <summary>The two star materials ("UI/Tint", "_TintColor"), made on first use.</summary>
    public static List<Material> Star_M
    {
        get
        {
            if (_materials != null) return _materials;
            var tint = Shaders.Find("UI/Tint");
            _materials = new List<Material>
            {
                new(tint) { Name = "Star_Dust" },
                new(tint) { Name = "Star_Bright" },
            };
            foreach (var m in _materials) m.SetColor("_TintColor", new Color_Rgba(0.4235294f, 0.1764705f, 0.5882353f, 1f));
            return _materials;
        }
    }

    /// <summary>The field kept alive from an earlier scene, if there is one.</summary>
    public static SceneObject Find(Runtime rt)
    {
        foreach (var r in rt.Roots)
            if (r.Name == Name && r.KeepAlive && !r.Destroyed) return r;
        return null;
    }

    /// <summary>Makes the field; the caller decides whether it outlives its scene (<see cref="Runtime.KeepAlive"/>).</summary>
    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(Name, null, 0, 0, 1080, 1920);
        root.SortLayer = Sort_Layer;
        var dust = b.Object("Stars_Dust", root, 0, 0, 1180, 2020);
        var p = dust.AddComponent<ParticleSystem>();
        p.Shape = ParticleShape.Field;
        p.Count = 220;
        p.MinSize = 3;
        p.MaxSize = 9;
        p.Drift = 10;
        p.Material = Star_M[0];
        var bright = b.Object("Stars_Bright", root, 0, 0, 1180, 2020);
        var q = bright.AddComponent<ParticleSystem>();
        q.Shape = ParticleShape.Field;
        q.Count = 45;
        q.MinSize = 12;
        q.MaxSize = 26;
        q.Drift = 18;
        q.Material = Star_M[1];
        return root;
    }
}
