/*
 * Builds the glow materials and sets the starting texts, pictures and visibility of the main
 * screen's objects. Each builder takes the labels or images of its scene objects, has
 * Glow_Materials make one material for the group, and keeps it in a field so that later code can
 * recolor or fade the group as a whole. The planet, element and color windows also read their
 * stored index and show the matching entry. Language must be filled before the builders that set
 * texts, since they read its tables by slot. The two sphere builders run again whenever their
 * feature is chosen in Button_Vibor.
 */
using System.Globalization;
using System.Numerics;
using Orivane.Engine;

namespace Orivane;

public partial class Main
{
    static readonly Color_Rgba Text_Glow = new(8, 24, 146, 1);
    static readonly Color_Rgba White = new(1, 1, 1, 1);
    static readonly Color_Rgba Black = new(0, 0, 0, 1);
    // 210/255 grey, invisible until a ritual fades it in.
    static readonly Color_Rgba Sphere_Start = new(0.8235294f, 0.8235294f, 0.8235294f, 0f);
    /// <summary>
    /// Common starting scale of the particle objects, which Reset_Spheres restores for both balls.
    /// </summary>
    static readonly Vector3 Particles_Start = new(0.95f, 0.95f, 1f);

    // The recipes are shared with the logo and tutorial scenes.
    internal static Material Glow_Text_Material(IEnumerable<Label> targets, float fade, float scale, Color_Rgba color,
        float outlineScale, Color_Rgba outlineColor) =>
        Glow_Materials.Glow_Text_Material(targets, fade, scale, color, outlineScale, outlineColor);

    internal static Material Glow_Image_Material(IEnumerable<Image> targets, float fade, float scale, Color_Rgba color,
        float outlineScale, Color_Rgba outlineColor) =>
        Glow_Materials.Glow_Image_Material(targets, fade, scale, color, outlineScale, outlineColor);

    /// <summary>
    /// Keeps the order of the arguments, and ToArray looks the components up now instead of at each
    /// later enumeration.
    /// </summary>
    static Label[] Labels(params SceneObject[] objects) => objects.Select(o => o.GetComponent<Label>()).ToArray();
    static Image[] Images(params SceneObject[] objects) => objects.Select(o => o.GetComponent<Image>()).ToArray();
    static Label Label_Of(SceneObject o) => o.GetComponent<Label>();

    /// <summary>
    /// Lowers the exit button by the screen height that lies outside the safe area: with a height
    /// of 2400 and a safe area of 2300 it moves down by 100, and with equal heights it stays put.
    /// The shift is relative to the current position, so a second call would move it again.
    /// </summary>
    partial void Screen_Safe_Zone()
    {
        var screen = Runtime.Screen;
        var d = (float)screen.Height - screen.SafeArea.height;
        var p = Exit_Button_G.LocalPosition;
        Exit_Button_G.LocalPosition = new Vector3(p.X, p.Y - d, p.Z);
    }

    /// <summary>
    /// Starts in the color of feature 1; Button_Vibor replaces both colors with those of the chosen
    /// feature.
    /// </summary>
    partial void Finger_Instant() =>
        Materials_Finger = Glow_Image_Material(Images(Finger_G), 0, 0.05f, Finger_Color_1, 1.15f, Finger_Color_1);

    /// <summary>
    /// The next, ok and back images share one material, so a single SetColor or fade reaches all
    /// three.
    /// </summary>
    partial void Next_Instant() =>
        Materials_Next = Glow_Image_Material(Images(Next_Button_G, Ok_Button_Sign, Back_Button_Sign),
            0, 0.05f, Finger_Color_1, 1.15f, Finger_Color_1);

    /// <summary>
    /// Keeps the label in Vopros_Text because Button_Vibor writes the prompt again at each choice.
    /// </summary>
    partial void Vopros_Instant()
    {
        Vopros_Text = Label_Of(Vopros_Text_G);
        Vopros_Text.Text = Language.Detector_Strings[1];
        Materials_Vopros = Glow_Text_Material(new[] { Vopros_Text }, 0, 0.05f, Text_Glow, 1.15f, Text_Glow);
    }

    partial void Data_Instant()
    {
        Data_Text = Label_Of(Data_Text_G);
        Materials_Data = Glow_Text_Material(new[] { Data_Text }, 0, 0.05f, Text_Glow, 1.15f, Text_Glow);
    }

    /// <summary>
    /// The loop is bounded by the object list but reads Zodiac_Signs_Text, so that list must
    /// already be filled with at least as many labels.
    /// </summary>
    partial void Sign_Text_Instant()
    {
        var targets = new List<Label> { Label_Of(Sign_Text_G_1), Label_Of(Sign_Text_G_2), Label_Of(Zodiac_Vibor_Text_G) };
        for (var i = 0; i < Zodiac_Signs_Text_G.Count; i++) targets.Add(Zodiac_Signs_Text[i]);
        Materials_Signs_Text = Glow_Text_Material(targets, 0, 0.05f, Finger_Color_5, 1.05f, Finger_Color_5);
    }

    /// <summary>
    /// Takes its count from the text objects as well, so Zodiac_Signs_Image needs an entry for each
    /// of them. The picture of the chosen sign joins the same material.
    /// </summary>
    partial void Sign_Image_Instant()
    {
        var targets = new List<Image>();
        for (var i = 0; i < Zodiac_Signs_Text_G.Count; i++) targets.Add(Zodiac_Signs_Image[i]);
        targets.Add(Zodiac_Vibor_G.GetComponent<Image>());
        Materials_Signs_Image = Glow_Image_Material(targets, 0, 0.05f, Finger_Color_5, 1.05f, Finger_Color_5);
    }

    partial void Result_Instant()
    {
        Materials_Result = Glow_Text_Material(Labels(Result_Text_G), 0, 0.05f, Text_Glow, 1.15f, Text_Glow);
        Result_Text = Label_Of(Result_Text_G);
    }

    partial void Loading_Instant() =>
        Materials_Loading = Glow_Text_Material(Labels(Loading_Text_G), 0, 0.05f, Text_Glow, 1.15f, Text_Glow);

    partial void Circle_Instant() =>
        Materials_Circle = Glow_Image_Material(Images(Loading_Circle), 0, 0.01f, Finger_Color_1, 1.15f, Finger_Color_1);

    /// <summary>
    /// Gives five buttons one shared material, hides the exit and both replay buttons, and sets the
    /// fade of the three menu material lists to 0. Button_Right_Wid and Button_Left_Wid get the
    /// material but are not switched off here.
    /// </summary>
    partial void Buttons_Instant()
    {
        Materials_Buttons = Glow_Image_Material(
            Images(Exit_Button_G, Replay_Button_G, Button_Right_Wid, Button_Left_Wid, Replay_Vid_Button),
            0, 0.05f, Finger_Color_1, 1.15f, Finger_Color_1);
        Exit_Button_G.SetActive(false);
        Replay_Button_G.SetActive(false);
        Replay_Vid_Button.SetActive(false);
        foreach (var m in Buttons_Material) m.SetFloat("_Fade", 0);
        foreach (var m in Buttons_Material_2) m.SetFloat("_Fade", 0);
        foreach (var m in Buttons_Material_3) m.SetFloat("_Fade", 0);
    }

    /// <summary>A stored index read for a window; one outside the table (a damaged store) shows the first entry.</summary>
    int Window_Index(int feature, int length)
    {
        // A length of 0 still gives 0, so callers must have at least one entry in each table they
        // index.
        var i = Store.GetInt("My_Index_" + feature);
        return i >= 0 && i < length ? i : 0;
    }

    partial void Planet_Instant()
    {
        // The limit is the shorter of the name and sprite lists, so one index is valid in both:
        // with nine names and eight sprites, a stored 8 falls back to 0.
        Planet_Index = Window_Index(6, Math.Min(Language.Planets_Strings.Length, Planets_All_Sprite.Count));
        Planet_G.GetComponent<Image>().Sprite = Planets_All_Sprite[Planet_Index];
        Label_Of(Planet_Name_Text_G).Text = Language.Planets_Strings[Planet_Index];

        Planet_Name_M = Glow_Text_Material(Labels(Planet_Name_Text_G), 0, 0.05f, Finger_Color_6, 1.15f, Finger_Color_6);
        Planet_Text_M = Glow_Text_Material(Labels(Planet_Text_G), 0, 0.05f, Finger_Color_6, 1.15f, Finger_Color_6);
        // The picture gets a white outline at scale 1.0, while the texts and the button are
        // outlined in the feature's own color.
        Planet_M = Glow_Image_Material(Images(Planet_G), 0, 0.05f, Finger_Color_6, 1.0f, White);
        Planet_Next_M = Glow_Image_Material(Images(Planet_Next_Button), 0, 0.05f, Finger_Color_6, 1.15f, Finger_Color_6);
    }

    partial void Element_Instant()
    {
        // Same rule as for the planet: the index must fit both the names and the sprites.
        Element_Index = Window_Index(8, Math.Min(Language.Elements_Strings.Length, Element_All_Sprite.Count));
        Element_G.GetComponent<Image>().Sprite = Element_All_Sprite[Element_Index];
        Label_Of(Element_Name_Text_G).Text = Language.Elements_Strings[Element_Index];

        Element_Name_M = Glow_Text_Material(Labels(Element_Name_Text_G), 0, 0.05f, Finger_Color_8, 1.08f, Finger_Color_8);
        Element_Text_M = Glow_Text_Material(Labels(Element_Text_G), 0, 0.05f, Finger_Color_8, 1.08f, Finger_Color_8);
        Element_M = Glow_Image_Material(Images(Element_G), 0, 0.05f, Finger_Color_8, 1.0f, White);
        Element_Next_M = Glow_Image_Material(Images(Element_Next_Button), 0, 0.05f, Finger_Color_8, 1.1f, Finger_Color_8);
    }

    partial void Color_Instant()
    {
        // Bounded by the color values and the color names together, because the index tints the
        // image and also picks the name.
        Color_Index = Window_Index(9, Math.Min(Colors_Code.All_Colors.Length, Language.Colors_Strings.Length));
        Color_G.GetComponent<Image>().Color = Colors_Code.All_Colors[Color_Index];
        // Slot 10 is the fixed heading; the name of the color itself goes into Color_Text_G on the
        // next line.
        Label_Of(Color_Name_Text_G).Text = Language.Ball_Strings[10];
        Label_Of(Color_Text_G).Text = Language.Colors_Strings[Color_Index];

        Color_Name_M = Glow_Text_Material(Labels(Color_Name_Text_G), 0, 0.05f, Finger_Color_9, 1.08f, Black);
        Color_Text_M = Glow_Text_Material(Labels(Color_Text_G), 0, 0.05f, Finger_Color_9, 1.08f, Black);
        Color_M = Glow_Image_Material(Images(Color_G), 0, 0.05f, Finger_Color_9, 1.0f, White);
        Color_Next_M = Glow_Image_Material(Images(Color_Next_Button), 0, 0.05f, Finger_Color_9, 1.1f, Black);
    }

    /// <summary>
    /// Also called by Button_Vibor for feature 7, so each choice of the ball creates its two
    /// materials anew and puts the spheres back to their starting look.
    /// </summary>
    partial void Spheres_Instant()
    {
        Label_Of(Tap_Text_Ball).Text = Language.Ball_Strings[1];
        Finger_Ball_M = Glow_Image_Material(Images(Finger_Ball_G), 0, 0.05f, Finger_Color_7, 1.1f, Finger_Color_7);
        Tap_Text_Ball_M = Glow_Text_Material(Labels(Tap_Text_Ball), 0, 0.05f, Finger_Color_7, 1.05f, Finger_Color_7);
        Reset_Spheres(Spheres, All_Particles_T);
    }

    /// <summary>
    /// Called again by Button_Vibor for feature 10, which is why each choice of that feature draws
    /// a new answer.
    /// </summary>
    partial void Spheres_Yes_Instant()
    {
        Label_Of(Tap_Text_Ball_Yes).Text = Language.Ball_Strings[11];
        Yes_Or_No_Draw();
        Finger_Ball_Yes_M = Glow_Image_Material(Images(Finger_Ball_Yes_G), 0, 0.05f, Finger_Color_10, 1.1f, Finger_Color_10);
        Tap_Text_Ball_Yes_M = Glow_Text_Material(Labels(Tap_Text_Ball_Yes), 0, 0.05f, Finger_Color_10, 1.05f, Finger_Color_10);
        Text_Ball_Yes_M = Glow_Text_Material(Labels(Text_Ball_Yes), 0, 0.05f, Finger_Color_10, 1.05f, Finger_Color_10);
        Ball_Yes_Next_M = Glow_Image_Material(Images(Ball_Yes_Next_Button), 0, 0.05f, Finger_Color_10, 1.1f, Finger_Color_10);
        Reset_Spheres(Spheres_Yes, All_Particles_Yes_T);
    }

    /// <summary>A fresh answer at every build: Yes for 46..99, No for 0..45, with a percentage of 62..99.</summary>
    void Yes_Or_No_Draw()
    {
        // The upper bound is exclusive, so 54 of the 100 possible values give Yes. The percentage
        // is a separate draw that does not depend on the first: 46 followed by 75 shows "Yes"
        // above "75%".
        var r = Runtime.Random.Range(0, 100);
        var word = r >= 46 ? Language.Yes_Strings[0] : Language.Yes_Strings[1];
        var p = Runtime.Random.Range(62, 100);
        Label_Of(Text_Ball_Yes).Text = word + "\n" + p.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// Walks the two lists in step by the sphere count, so there must be at least as many particle
    /// objects as sphere materials. The starting tint has alpha 0.
    /// </summary>
    static void Reset_Spheres(List<Material> spheres, List<SceneObject> particles)
    {
        for (var i = 0; i < spheres.Count; i++)
        {
            particles[i].LocalScale = Particles_Start;
            spheres[i].SetColor("_TintColor", Sphere_Start);
        }
    }

    /// <summary>
    /// Passes a fade of 1 where the other builders here pass 0, so this window's text and buttons
    /// do not start faded out.
    /// </summary>
    partial void Reklam_Instant()
    {
        Label_Of(Reklam_Text).Text = Language.Reklam_Vid_String;
        Reklam_Text_M = Glow_Text_Material(Labels(Reklam_Text), 1, 0.05f, Finger_Color_1, 1.05f, Finger_Color_1);
        Reklam_Buttons_M = Glow_Image_Material(Images(Reklam_Ok, Reklam_Exit), 1, 0.05f, Finger_Color_1, 1.1f, Finger_Color_1);
    }
}
