using System.Numerics;
using Orivane.Engine;

namespace Orivane;

public static partial class MainScene
{
    /// <summary>Local units that stripe 0 travels in one scan (from -1300 to 1300).</summary>
    public const float Scan_Travel = 2600f;

    /// <summary>How long a scan takes with the finger held, at the controller's stripe speed.</summary>
    public const float Scan_Seconds = 3f;

    /// <summary>
    /// The stripes' parent scale: the stripes move in world units (192 canvas units each), so a parent
    /// scale s makes stripe 0's 2600 local units take 2600 s / (speed x 192) seconds.
    /// </summary>
    public static float Stripes_Scale(float worldSpeed) =>
        Scan_Seconds * worldSpeed * SceneObject.CanvasUnitsPerWorldUnit / Scan_Travel;

    static void Feature_Pages(SceneBuilder b, SceneObject canvas, Main main, MainArt art)
    {
        // The finger pad and the prompt under it.
        var pad = b.Object("Finger_G", canvas, 0, 140, 440, 560);
        Icon(pad, art.Finger_Pad);
        var touch = pad.AddComponent<PointerHandler>();
        touch.Down = main.Finger_Down;
        touch.Up = main.Finger_Up;
        main.Finger_G = Hidden(pad);
        main.Vopros_Text_G = Hidden(Text(b, "Vopros_Text_G", canvas, 0, -330, 940, 200, 72, Main_Font, 40).Owner);

        // The four scan stripes: two sweep up and down from beyond the screen's ends, two across.
        var stripes = b.Object("Polosy", canvas, 0, 140, 100, 100);
        var s = Stripes_Scale(main.polos_speed);
        stripes.LocalScale = new Vector3(s, s, 1);
        main.Polos_M = Glow(main.Finger_Color(1), 1, 1.1f);
        main.Trail_M = new Material(Shaders.Find("UI/Tint")) { Name = "Trail" };
        main.Trail_M.SetColor("_TintColor", main.Particle_Color(1));
        (string name, float x, float y, bool across)[] layout =
        {
            ("Polosa_0", 0, -1300, true), ("Polosa_1", 0, 1300, true), ("Polosa_2", -650, 0, false), ("Polosa_3", 650, 0, false),
        };
        foreach (var (name, x, y, across) in layout)
        {
            var length = across ? 1300f : 2300f;
            var o = b.Object(name, stripes, x, y, length, 48);
            if (!across) o.LocalRotation = 90;
            var img = Icon(o, art.Stripe);
            img.Fit = ImageFit.Stretch;
            img.Material = main.Polos_M;
            img.RaycastTarget = false;
            var trail = o.AddComponent<Trail>();
            trail.Material = main.Trail_M;
            trail.Width = length * s;
            trail.Lifetime = 0.45f;
            trail.Color = new Color_Rgba(1, 1, 1, 0.55f);
            main.Polosy_G.Add(o);
            main.tr_G.Add(trail);
        }

        // The analysis pause: the spinner and its label.
        var circle = b.Object("Loading_Circle", canvas, 0, 140, 380, 380);
        Icon(circle, art.Loading_Circle).RaycastTarget = false;
        circle.AddComponent<Rotator>().DegreesPerSecond = -200f;
        main.Loading_Circle = Hidden(circle);
        main.Loading_Text_G = Hidden(Text(b, "Loading_Text_G", canvas, 0, -200, 900, 160, 90, Main_Font, 40).Owner);

        // The result pages: the date line, the text, and Next.
        main.Data_Text_G = Hidden(Text(b, "Data_Text_G", canvas, 0, 720, 980, 260, 64, Main_Font, 36).Owner);
        var result = Text(b, "Result_Text_G", canvas, 0, 20, 980, 1080, 70, Main_Font, 34);
        result.LineSpacing = 1.1f;
        main.Result_Text_G = Hidden(result.Owner);
        var next = b.Object("Next_Button_G", canvas, 0, -720, 360, 160);
        Icon(next, art.Next);
        Bind(next, main.Next_B);
        main.Next_Button_G = Hidden(next);
    }
}
