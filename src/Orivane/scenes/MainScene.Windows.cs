/*
 * Builds the windows for the zodiac, planet, element, colour and two sphere rituals, and the card
 * that offers a rewarded video. Each builder makes a 1080 by 1920 root, binds its buttons to
 * handlers on Main, stores there the objects that Main changes later, and hands over the root
 * through Hidden. Children mostly stay active, so they appear as soon as their root is shown.
 * Sphere is shared by the two ball windows, and Bounce by the planet and the element.
 */
using Orivane.Engine;

namespace Orivane;

public static partial class MainScene
{
    static void Zodiac(SceneBuilder b, SceneObject canvas, Main main, MainArt art)
    {
        // The grid of twelve signs under its prompt.
        var grid = b.Object("Zodiac_Window_1", canvas, 0, 0, 1080, 1920);
        main.Sign_Text_G_1 = Text(b, "Sign_Text_G_1", grid, 0, 740, 980, 180, 80, Title_Font, 40).Owner;
        // Needs at least twelve sprites in art.Zodiac, since each cell takes the sprite of its own
        // number.
        for (var i = 0; i < 12; i++)
        {
            // Three columns, 340 apart and centred on 0. Sign 7 has remainder 1, so x is 0.
            var x = (i % 3 - 1) * 340f;
            // The division is between whole numbers and gives the row: for sign 7 it is 2, so y is
            // 440 - 660 = -220. Turning i into a float would put the signs of a row at different
            // heights.
            var y = 440 - i / 3 * 330f;
            var sign = b.Object("Sign_" + i, grid, x, y, 300, 300);
            var image = Img(b, "Sign_Image", sign, 0, 30, 230, 230, art.Zodiac[i]);
            var id = i;
            // The number sent with the tap is also the index into the sign lists and All_Zodiac,
            // so the order of the art must not differ between them.
            sign.AddComponent<Button>().Bind(main.Zodiac_Button, id);
            // The whole cell takes the tap: the picture and the name both reach the sign's button.
            var hit = sign.AddComponent<Image>();
            hit.Color = Color_Rgba.Clear;
            var label = Text(b, "Sign_Text", sign, 0, -122, 320, 70, 46, Main_Font, 24);
            main.Zodiac_Signs_Image.Add(image);
            main.Zodiac_Signs_Text_G.Add(label.Owner);
            main.Zodiac_Signs_Text.Add(label);
        }
        main.Zodiac_Window_1 = Hidden(grid);
        main.All_Zodiac.AddRange(art.Zodiac);

        // The question whether the chosen sign is the user's.
        var confirm = b.Object("Zodiac_Window_2", canvas, 0, 0, 1080, 1920);
        main.Sign_Text_G_2 = Text(b, "Sign_Text_G_2", confirm, 0, 720, 980, 200, 80, Title_Font, 40).Owner;
        // Sign 0 is only the starting picture; nothing here ties it to the sign that was tapped.
        main.Zodiac_Vibor_G = Img(b, "Zodiac_Vibor_G", confirm, 0, 240, 520, 520, art.Zodiac[0]).Owner;
        main.Zodiac_Vibor_Text_G = Text(b, "Zodiac_Vibor_Text_G", confirm, 0, -110, 900, 160, 110, Title_Font, 50).Owner;
        var back = b.Object("Back_Button_Sign", confirm, -200, -500, 230, 230);
        Icon(back, art.Back);
        Bind(back, main.Back_Sign);
        main.Back_Button_Sign = back;
        var ok = b.Object("Ok_Button_Sign", confirm, 200, -500, 230, 230);
        Icon(ok, art.Ok);
        Bind(ok, main.Ok_Sign);
        main.Ok_Button_Sign = ok;
        main.Zodiac_Window_2 = Hidden(confirm);
    }

    /// <summary>A bounce with a turn: what a tapped planet or element does.</summary>
    static AnimationClip Bounce(string name) => new(name, 0.7f, (o, t) =>
    {
        // With t from 0 to 1 the scale starts and ends at 1, so the object is left at its normal
        // size. At t = 0.5 it is 1 + 0.14 x 1 x 0.75 = 1.105.
        var k = 1 + 0.14f * MathF.Sin(t * MathF.PI) * (1 - t * 0.5f);
        // Replaces the scale outright, so any other scale on the object is lost while the clip
        // plays.
        o.LocalScale = new System.Numerics.Vector3(k, k, 1);
        // One full swing that dies away: 6 degrees at t = 0.25, -2 at t = 0.75 and 0 at the end.
        o.LocalRotation = 8 * MathF.Sin(t * MathF.PI * 2) * (1 - t);
    });

    static void Planet_Window(SceneBuilder b, SceneObject canvas, Main main, MainArt art)
    {
        var w = b.Object("Planet_Window", canvas, 0, 0, 1080, 1920);
        main.Planet_Name_Text_G = Text(b, "Planet_Name_Text_G", w, 0, 700, 920, 220, 100, Title_Font, 50).Owner;
        var planet = Img(b, "Planet_G", w, 0, 80, 640, 640, art.Planets[0]).Owner;
        planet.AddComponent<Animation>().Clip = Bounce("Planet_Bounce");
        // The picture itself is the button, so it has to remain a target for taps.
        Bind(planet, main.Planet_Click);
        main.Planet_G = planet;
        // This box covers y from -510 to 590 and the planet covers -240 to 400, so the two overlap
        // and have to be shown in turn.
        main.Planet_Text_G = Text(b, "Planet_Text_G", w, 0, 40, 980, 1100, 66, Main_Font, 32).Owner;
        var next = b.Object("Planet_Next_Button", w, 0, -720, 360, 160);
        Icon(next, art.Next);
        Bind(next, main.Planet_Next_B);
        // Not hidden on its own: it appears with the window unless Main switches it off.
        main.Planet_Next_Button = next;
        main.Planet_Window = Hidden(w);
        main.Planets_All_Sprite.AddRange(art.Planets);
    }

    static void Element_Window(SceneBuilder b, SceneObject canvas, Main main, MainArt art)
    {
        var w = b.Object("Element_Window", canvas, 0, 0, 1080, 1920);
        main.Element_Name_Text_G = Text(b, "Element_Name_Text_G", w, 0, 700, 920, 220, 100, Title_Font, 50).Owner;
        var element = Img(b, "Element_G", w, 0, 80, 600, 600, art.Elements[0]).Owner;
        element.AddComponent<Animation>().Clip = Bounce("Element_Bounce");
        Bind(element, main.Element_Click);
        main.Element_G = element;
        // Overlaps the element's picture as the planet's text does: the box runs from -540 to 620
        // and the picture from -220 to 380.
        main.Element_Text_G = Text(b, "Element_Text_G", w, 0, 40, 980, 1160, 60, Main_Font, 30).Owner;
        var next = b.Object("Element_Next_Button", w, 0, -720, 360, 160);
        Icon(next, art.Next);
        Bind(next, main.Element_Next_B);
        main.Element_Next_Button = next;
        main.Element_Window = Hidden(w);
        main.Element_All_Sprite.AddRange(art.Elements);
    }

    static void Color_Window(SceneBuilder b, SceneObject canvas, Main main, MainArt art)
    {
        var w = b.Object("Color_Window", canvas, 0, 0, 1080, 1920);
        main.Color_Name_Text_G = Text(b, "Color_Name_Text_G", w, 0, 720, 980, 240, 76, Title_Font, 40).Owner;
        // The swatch spans y from 70 to 510, the text box below it -580 to -20, and Next -800 to
        // -640. That leaves gaps of 90 and 60 units, which a larger box would use up.
        var swatch = Img(b, "Color_G", w, 0, 290, 440, 440, art.Swatch);
        // Unlike the planet and the element, the swatch has no tap handler, so it is taken out of
        // hit testing.
        swatch.RaycastTarget = false;
        main.Color_G = swatch.Owner;
        // The advice of page 2 fills this box, so it keeps clear of the swatch above and Next below.
        main.Color_Text_G = Text(b, "Color_Text_G", w, 0, -300, 920, 560, 80, Main_Font, 34).Owner;
        var next = b.Object("Color_Next_Button", w, 0, -720, 360, 160);
        Icon(next, art.Next);
        Bind(next, main.Color_Next_B);
        main.Color_Next_Button = next;
        main.Color_Window = Hidden(w);
    }

    /// <summary>
    /// A sphere of the rituals: a halo, a swarm of motes and the glass, each its own tinted particle
    /// group (they grow together), under a touch area bound to the sphere's hold handlers.
    /// </summary>
    static void Sphere(SceneBuilder b, SceneObject window, string prefix, float y, Sprite glass, Sprite halo, Sprite mote,
        List<Material> spheres, List<SceneObject> particles, Action down, Action up)
    {
        // Each layer gets a material of its own, so halo, motes and glass can be tinted or faded
        // separately.
        var haloMaterial = Tint(prefix + "_Halo");
        var h = Img(b, prefix + "_Halo", window, 0, y, 760, 760, halo);
        h.Material = haloMaterial;
        // The halo is wider than the touch area; as a target it could catch presses meant for
        // other objects.
        h.RaycastTarget = false;

        var motesMaterial = Tint(prefix + "_Motes");
        var motes = b.Object(prefix + "_Motes", window, 0, y, 600, 600);
        var ps = motes.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Orb;
        ps.Sprite = mote;
        ps.Count = 110;
        ps.MinSize = 14;
        ps.MaxSize = 40;
        ps.Drift = 26;
        ps.Material = motesMaterial;

        var glassMaterial = Tint(prefix + "_Glass");
        var g = Img(b, prefix + "_Glass", window, 0, y, 640, 640, glass);
        g.Material = glassMaterial;
        g.RaycastTarget = false;

        // Both lists receive halo, motes, glass in that order, so one index gives a layer's
        // material and its object. The entries are appended, so a second call with the same lists
        // would add three more.
        spheres.AddRange(new[] { haloMaterial, motesMaterial, glassMaterial });
        particles.AddRange(new[] { h.Owner, motes, g.Owner });

        // Slightly smaller than the glass, 580 against 640, so a press on the outer 30 units at
        // each side does not count.
        var touch = b.Object(prefix + "_Touch", window, 0, y, 580, 580);
        // Invisible, but it gives the touch object an image that presses can hit.
        touch.AddComponent<Image>().Color = Color_Rgba.Clear;
        var handler = touch.AddComponent<PointerHandler>();
        // A hold needs both handlers: Down begins it and Up ends it.
        handler.Down = down;
        handler.Up = up;
    }

    static void Ball_Window(SceneBuilder b, SceneObject canvas, Main main, MainArt art)
    {
        var w = b.Object("Ball_Window", canvas, 0, 0, 1080, 1920);
        Sphere(b, w, "Ball", 150, art.Ball_Glass, art.Ball_Halo, art.Ball_Mote, main.Spheres, main.All_Particles_T,
            main.Finger_Ball_Down, main.Finger_Ball_Up);
        var icon = Img(b, "Finger_Ball_G", w, 0, 150, 220, 220, art.Finger_Icon);
        // The icon lies over the middle of the touch area, so it must let presses through to the
        // handler beneath.
        icon.RaycastTarget = false;
        main.Finger_Ball_G = icon.Owner;
        main.Tap_Text_Ball = Text(b, "Tap_Text_Ball", w, 0, -420, 960, 240, 72, Main_Font, 36).Owner;
        main.Ball_Window = Hidden(w);
    }

    static void Ball_Yes_Window(SceneBuilder b, SceneObject canvas, Main main, MainArt art)
    {
        var w = b.Object("Ball_Yes_Window", canvas, 0, 0, 1080, 1920);
        Sphere(b, w, "Ball_Yes", 250, art.Yes_Glass, art.Yes_Halo, art.Yes_Mote, main.Spheres_Yes, main.All_Particles_Yes_T,
            main.Finger_Ball_Yes_Down, main.Finger_Ball_Yes_Up);
        var icon = Img(b, "Finger_Ball_Yes_G", w, 0, 250, 220, 220, art.Finger_Icon);
        // As in the other ball window, the icon shares the sphere's centre and must not take the
        // press.
        icon.RaycastTarget = false;
        main.Finger_Ball_Yes_G = icon.Owner;
        main.Tap_Text_Ball_Yes = Text(b, "Tap_Text_Ball_Yes", w, 0, -340, 960, 260, 68, Main_Font, 34).Owner;
        // Centred on the sphere at y = 250, the same place as the finger icon, so the answer and
        // the icon would cover each other if shown together.
        main.Text_Ball_Yes = Text(b, "Text_Ball_Yes", w, 0, 250, 760, 460, 150, Title_Font, 60).Owner;
        var next = b.Object("Ball_Yes_Next_Button", w, 0, -720, 360, 160);
        Icon(next, art.Next);
        Bind(next, main.Ball_Yes_Next_B);
        // Hidden separately from its window, so showing the window does not bring up Next; Main
        // has to switch it on itself.
        main.Ball_Yes_Next_Button = Hidden(next);
        main.Ball_Yes_Window = Hidden(w);
    }

    static void Reklam_Window(SceneBuilder b, SceneObject canvas, Main main, MainArt art)
    {
        var w = b.Object("Reklam_Window", canvas, 0, 0, 1080, 1920);
        // A dimming veil that also keeps taps from the menu under the card.
        var veil = w.AddComponent<Image>();
        veil.Color = new Color_Rgba(0.01f, 0.0f, 0.04f, 0.72f);
        var panel = Img(b, "Reklam_Panel", w, 0, 0, 940, 940, art.Panel);
        // Icons and pictures keep their proportions by default; the panel is stretched to fill its
        // 940 by 940 box.
        panel.Fit = ImageFit.Stretch;
        main.Reklam_Text = Text(b, "Reklam_Text", w, 0, 130, 840, 520, 66, Main_Font, 32).Owner;
        var exit = b.Object("Reklam_Exit", w, -190, -290, 210, 210);
        Icon(exit, art.Close);
        Bind(exit, main.Reklam_Exit_B);
        main.Reklam_Exit = exit;
        var ok = b.Object("Reklam_Ok", w, 190, -290, 210, 210);
        Icon(ok, art.Play);
        // Agreeing calls Vid_Show directly, while the left button only calls Reklam_Exit_B.
        Bind(ok, main.Vid_Show);
        main.Reklam_Ok = ok;
        // Main.On_Start also switches this window off, so the card is closed at the start whatever
        // state it was left in.
        main.Reklam_Window = Hidden(w);
    }
}
