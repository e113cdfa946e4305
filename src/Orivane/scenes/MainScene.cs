using Orivane.Engine;

namespace Orivane;

/// <summary>
/// The main scene (3), as a scene file would hold it: the objects, where they sit on the canvas, their
/// sprites, fonts and materials, which of them start hidden, and the controls bound to <see cref="Main"/>.
/// Split by screen: the menu, the feature pages, the windows.
/// </summary>
public static partial class MainScene
{
    public const int Index = 3;

    // The scene's fonts: Latin, Cyrillic and CJK by default, and the four script fonts that the layout
    // of some languages switches to.
    static readonly Font Main_Font = new("Noto Sans", "NotoSans-Regular.ttf", "NotoSansCJK-Regular.ttc");
    static readonly Font Title_Font = new("Noto Sans Bold", "NotoSans-Bold.ttf", "NotoSansCJK-Regular.ttc");
    static readonly Font Tai_Font = new("Noto Sans Thai", "NotoSansThai-Regular.ttf");
    static readonly Font Hindi_Font = new("Noto Sans Devanagari", "NotoSansDevanagari-Regular.ttf");
    static readonly Font Bengali_Font = new("Noto Sans Bengali", "NotoSansBengali-Regular.ttf");
    static readonly Font Viet_Font = new("Noto Sans Vietnamese", "NotoSans-Regular.ttf");

    /// <summary>Builds the scene and returns its controller.</summary>
    public static Main Build(SceneBuilder b)
    {
        var camera = b.Object("Main Camera", null, 0, 0, 1080, 1920);
        camera.Tag = "MainCamera";
        var main = camera.AddComponent<Main>();
        var art = MainArt.Get(n => (main.Particle_Color(n), main.Finger_Color(n)));

        main.Tai_Font = Tai_Font;
        main.Hindi_Font = Hindi_Font;
        main.Bengali_Font = Bengali_Font;
        main.Viet_Font = Viet_Font;

        Skies(b, main, art);
        Stars(b, main);

        var canvas = b.Object("Canvas", null, 0, 0, 1080, 1920);
        Menu(b, canvas, main, art);
        Feature_Pages(b, canvas, main, art);
        Zodiac(b, canvas, main, art);
        Planet_Window(b, canvas, main, art);
        Element_Window(b, canvas, main, art);
        Color_Window(b, canvas, main, art);
        Ball_Window(b, canvas, main, art);
        Ball_Yes_Window(b, canvas, main, art);
        Reklam_Window(b, canvas, main, art);
        return main;
    }

    static void Skies(SceneBuilder b, Main main, MainArt art)
    {
        var root = b.Object("Backgrounds", null, 0, 0, 1080, 1920);
        root.SortLayer = -10;
        var night = Img(b, "BG_Night", root, 0, 0, 1080, 1920, art.Night_Sky);
        night.RaycastTarget = false;
        var feature = Img(b, "BG_Feature", root, 0, 0, 1080, 1920, art.Backgrounds[1]);
        feature.RaycastTarget = false;
        feature.Color = new Color_Rgba(1, 1, 1, 0);
        main.BGs.Add(night);
        main.BGs.Add(feature);
        main.All_BG.AddRange(art.Backgrounds);
    }

    /// <summary>The star field kept alive from the loading scene, or one of this scene's own until that scene makes it.</summary>
    static void Stars(SceneBuilder b, Main main)
    {
        if (StarField.Find(b.Runtime) == null) StarField.Build(b);
        main.Star_M.AddRange(StarField.Star_M);
    }

    // ---- helpers ------------------------------------------------------------

    static Image Img(SceneBuilder b, string name, SceneObject parent, float x, float y, float w, float h, Sprite sprite)
    {
        var o = b.Object(name, parent, x, y, w, h);
        var i = o.AddComponent<Image>();
        i.Sprite = sprite;
        i.Fit = ImageFit.Contain;
        return i;
    }

    static Label Text(SceneBuilder b, string name, SceneObject parent, float x, float y, float w, float h, int size,
        Font font = null, int bestFitMin = 0)
    {
        var o = b.Object(name, parent, x, y, w, h);
        var l = o.AddComponent<Label>();
        l.Font = font ?? Main_Font;
        l.FontSize = size;
        l.Alignment = TextAlign.MiddleCenter;
        l.Wrap = true;
        if (bestFitMin > 0)
        {
            l.BestFit = true;
            l.BestFitMinSize = bestFitMin;
            l.BestFitMaxSize = size;
        }
        return l;
    }

    static Button Bind(SceneObject o, Action handler)
    {
        var button = o.AddComponent<Button>();
        button.Bind(handler);
        return button;
    }

    static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    static Material Glow(Color_Rgba color, float fade, float outline)
    {
        var m = new Material(Shaders.Find("Finger_1"));
        m.SetFloat("_Fade", fade);
        m.SetFloat("_Scale", 0.05f);
        m.SetColor("_Color", color);
        m.SetFloat("_OutlineScale", outline);
        m.SetColor("_OutlineColor", color);
        return m;
    }

    static Material Tint(string name)
    {
        var m = new Material(Shaders.Find("UI/Tint")) { Name = name };
        m.SetColor("_TintColor", new Color_Rgba(0.8235294f, 0.8235294f, 0.8235294f, 0f));
        return m;
    }
}
