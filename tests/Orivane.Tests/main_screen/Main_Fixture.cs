/*
 * Builds a reduced main scene in code and runs it on a headless host, so tests can drive Main
 * without the full scene. The constructor fills the store with today's date and known indices,
 * then starts scene 3, which calls Build to create the objects and wire them into Main, and steps
 * one frame. Tests then move on with Step, Run_Until or Open and read labels through Text or
 * Labels. The language code is static state that the constructor changes and Dispose puts back, so
 * each instance has to be disposed.
 */
using System.Numerics;
using Orivane.Engine;

namespace Orivane.Tests.main_screen;

/// <summary>
/// A small main scene for headless runs: a <see cref="Main"/> wired to the objects, labels, images and glow
/// materials that the menu, the feature windows and the layout touch, with a same-day store so that the day's
/// answers are the ones given here. The materials are wired as the screen builders leave them.
/// </summary>
public sealed class Main_Fixture : IDisposable
{
    /// <summary>
    /// These are stored as today's indices for features 6, 8, 9 and 7. They differ from the 1 given
    /// to the remaining features, so a mixed-up key shows in a test.
    /// </summary>
    public const int Planet = 3, Element = 2, Color = 5, Ball_Answer = 11;

    // What the scene gives every label before the layout runs, so a kept value is told from a written one.
    public const int Scene_Size = 77, Scene_Min_Size = 33;
    public const float Scene_Spacing = 1.25f;

    public readonly HeadlessHost Host;
    /// <summary>
    /// Set in Build, which runs during Host.Start, so it is null until the constructor has reached
    /// that call.
    /// </summary>
    public Main Main { get; private set; }
    public readonly Font Scene_Font = new("Noto Sans", "NotoSans-Regular.ttf");
    public readonly Font Tai = new("Noto Sans Thai", "NotoSansThai-Regular.ttf");
    public readonly Font Hindi = new("Noto Sans Devanagari", "NotoSansDevanagari-Regular.ttf");
    public readonly Font Bengali = new("Noto Sans Bengali", "NotoSansBengali-Regular.ttf");
    /// <summary>
    /// Names the same family and file as Scene_Font but is a separate instance; a test that must
    /// know which of the two a label got has to compare references.
    /// </summary>
    public readonly Font Viet = new("Noto Sans", "NotoSans-Regular.ttf");

    /// <summary>Every label of the scene, by object name.</summary>
    public readonly Dictionary<string, Label> Labels = new();

    readonly string _savedCode;
    readonly int _signLabels;

    /// <param name="done">features already scanned today (their windows open at once)</param>
    /// <param name="signLabels">sign labels of the zodiac grid (the scene may hold more than twelve)</param>
    /// <param name="code">the language code the layout reads; the texts are the English ones</param>
    public Main_Fixture(int[] done = null, int signLabels = 12, string code = "en")
    {
        // Read first, since the lines below overwrite the static code that Dispose later restores.
        _savedCode = Language.Language_Current;
        _signLabels = signLabels;
        Host = new HeadlessHost(rt => rt.RegisterScene(3, Build), language: "en");
        Language.Get_Current_Language();
        // Set after the texts have been loaded, which is why a fixture made with another code
        // still shows English strings while the layout follows that code.
        Language.Language_Current = code;

        var s = Host.Store;
        // Must be in place before Host.Start: Main compares this stamp with its clock, and any
        // other date would start a new day and replace the indices below.
        s.SetString("Data", Main.Date_Stamp(Host.Clock.Today()));
        // Gives each of the nine features an index first; the four lines after it then overwrite 6
        // to 9.
        for (var n = 1; n <= 9; n++) s.SetInt("My_Index_" + n, 1);
        s.SetInt("My_Index_6", Planet);
        s.SetInt("My_Index_7", Ball_Answer);
        s.SetInt("My_Index_8", Element);
        s.SetInt("My_Index_9", Color);
        // Null means that the planet, element and colour windows count as done, while an empty
        // array leaves no feature done.
        foreach (var n in done ?? new[] { 6, 8, 9 }) s.SetInt("Already_" + n, 1);

        Host.Start(3);
        Host.Step(); // On_Start
    }

    /// <summary>
    /// Restores the code alone; the texts that were loaded stay as they are.
    /// </summary>
    public void Dispose() => Language.Language_Current = _savedCode;

    public int Episode => Main.Episode;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until the test holds; fails the test if it does not within the time.</summary>
    public void Run_Until(Func<bool> test, float seconds = 20f, string what = null)
    {
        // RunUntil reports a timeout by returning false. The exception names the awaited condition
        // and the state Main was stuck in, which a plain assertion would not show.
        if (!Host.RunUntil(test, seconds))
            throw new Xunit.Sdk.XunitException($"not reached in {seconds} s: {what ?? "condition"} (Episode {Main.Episode})");
    }

    public void Run_Until_Episode(int episode, float seconds = 20f) =>
        Run_Until(() => Main.Episode == episode, seconds, "Episode " + episode);

    /// <summary>From the menu at scene start to the feature's first own state, through the page arrows.</summary>
    public void Open(int feature)
    {
        // Pages hold features 1 to 4, 5 to 8 and 9 to 10. Open(9) therefore aims at page 3 and
        // presses the right arrow twice from page 1.
        var page = feature <= 4 ? 1 : feature <= 8 ? 2 : 3;
        Run_Until_Episode(111);
        while (Main.Position < page)
        {
            // A page turn leaves state 111 for a while and taps are refused until it returns, so
            // each press is followed by a wait.
            Main.Button_Next_Wid_Right();
            Run_Until_Episode(111);
        }
        Main.Button_Vibor(feature);
        // State 2 lies between the menu and the feature. What follows depends on the feature and
        // on whether it is marked as done, so the wait is for leaving 2 rather than for a
        // particular state.
        Run_Until(() => Main.Episode != 2, 5f, "feature open");
    }

    public string Text(SceneObject o) => o.GetComponent<Label>().Text;

    // ---- the scene -----------------------------------------------------------------

    static Shader Find_Shader(string name) => Shaders.Find(name) ?? Shaders.Register(name, "void main() { }");

    /// <summary>
    /// The drawing callback does nothing; tests need sprites they can tell apart, not pictures.
    /// </summary>
    static Sprite Make_Sprite(string name) => Sprite.Draw(name, 2, 2, _ => { });

    static List<Sprite> Sprites(string name, int n) => Enumerable.Range(0, n).Select(i => Make_Sprite(name + i)).ToList();

    /// <summary>
    /// Puts one new material on the given graphics, so a fade set through Main's field reaches them
    /// together. Without targets it just returns the material. The fade starts at 0, as hidden
    /// elements have it.
    /// </summary>
    static Material Glow(string shader, params Graphic[] targets)
    {
        var m = new Material(Find_Shader(shader));
        foreach (var t in targets) t.Material = m;
        m.SetFloat("_Fade", 0);
        return m;
    }

    static Material Text_M(params Graphic[] t) => Glow("Logo_Text", t);
    static Material Image_M(params Graphic[] t) => Glow("Finger_1", t);

    /// <summary>
    /// Set at the start of Build and used by Obj, so the object helpers work only after that.
    /// </summary>
    SceneBuilder _b;

    /// <summary>
    /// Sets the object's own flag. A child created active under an inactive window stays hidden
    /// until the window is shown.
    /// </summary>
    SceneObject Obj(string name, SceneObject parent = null, bool active = true)
    {
        var o = _b.Object(name, parent);
        o.SetActive(active);
        return o;
    }

    /// <summary>
    /// Adds a label with the scene's recognisable values and files it under the object's name.
    /// Names have to be unique, because a second label with the same name would replace the first
    /// in Labels.
    /// </summary>
    Label Lbl(SceneObject o)
    {
        var l = o.AddComponent<Label>();
        l.Font = Scene_Font;
        l.FontSize = Scene_Size;
        l.LineSpacing = Scene_Spacing;
        l.BestFit = true;
        l.BestFitMinSize = Scene_Min_Size;
        Labels[o.Name] = l;
        return l;
    }

    SceneObject Text_Obj(string name, SceneObject parent = null, bool active = true)
    {
        var o = Obj(name, parent, active);
        Lbl(o);
        return o;
    }

    static Image Img(SceneObject o) => o.AddComponent<Image>();

    SceneObject Image_Obj(string name, SceneObject parent = null, bool active = true)
    {
        var o = Obj(name, parent, active);
        Img(o);
        return o;
    }

    static Image I(SceneObject o) => o.GetComponent<Image>();
    static Label L(SceneObject o) => o.GetComponent<Label>();

    /// <summary>
    /// Runs inside Host.Start, before Main's first frame. Objects come first and materials after
    /// them, because the glow helpers need the image and label components to exist.
    /// </summary>
    void Build(SceneBuilder b)
    {
        _b = b;
        var cam = Obj("Main Camera");
        cam.Tag = "MainCamera";
        var m = cam.AddComponent<Main>();
        Main = m;

        var bg = Obj("Background");
        m.BGs = new List<Image> { Img(Obj("BG_0", bg)), Img(Obj("BG_1", bg)) };
        // The second background starts fully transparent over the first, with alpha 0.
        m.BGs[1].Color = new Color_Rgba(1, 1, 1, 0);
        m.All_BG = Sprites("bg", 10);

        // menu pages: 4, 4 and 2 buttons, each an image with a label under it
        var pages = new[] { (m.Main_Buttons, m.Buttons_Material, m.Buttons_Images, m.Buttons_Texts, 4),
            (m.Main_Buttons_2, m.Buttons_Material_2, m.Buttons_Images_2, m.Buttons_Texts_2, 4),
            (m.Main_Buttons_3, m.Buttons_Material_3, m.Buttons_Images_3, m.Buttons_Texts_3, 2) };
        // The tuples hold references to Main's own lists, so adding to them here fills Main
        // directly. Main must therefore have created those lists when the component was added.
        for (var p = 0; p < pages.Length; p++)
        {
            var (objs, mats, imgs, texts, n) = pages[p];
            for (var k = 0; k < n; k++)
            {
                // Just the first page starts active. Names combine the page from 1 and the
                // position from 0, so the first button is Button_1_0.
                var o = Image_Obj($"Button_{p + 1}_{k}", null, p == 0);
                var t = Text_Obj($"Button_Text_{p + 1}_{k}", o);
                objs.Add(o);
                imgs.Add(I(o));
                texts.Add(L(t));
                // Each menu button gets a material of its own, unlike the arrows and the exit and
                // replay controls, which share one.
                mats.Add(Image_M(I(o)));
            }
        }
        m.Button_Right_Wid = Image_Obj("Button_Right_Wid");
        m.Button_Left_Wid = Image_Obj("Button_Left_Wid", null, false);
        m.Exit_Button_G = Image_Obj("Exit_Button_G", null, false);
        m.Replay_Button_G = Image_Obj("Replay_Button_G", null, false);
        m.Replay_Vid_Button = Image_Obj("Replay_Vid_Button", null, false);
        m.Materials_Buttons = Image_M(I(m.Exit_Button_G), I(m.Replay_Button_G), I(m.Button_Right_Wid),
            I(m.Button_Left_Wid), I(m.Replay_Vid_Button));
        m.Star_M = new List<Material> { new(Find_Shader("UI/Tint")), new(Find_Shader("UI/Tint")) };
        m.Polos_M = Image_M();
        m.Trail_M = new Material(Find_Shader("UI/Tint"));

        // finger pad, its stripes and the result pages
        m.Finger_G = Image_Obj("Finger_G", null, false);
        m.Vopros_Text_G = Text_Obj("Vopros_Text_G", null, false);
        var stripes = Obj("Stripes");
        // The stripe and its trail are added in the same pass, so index i in both lists refers to
        // the same object.
        for (var i = 0; i < 4; i++)
        {
            var s = Obj("Polosa_" + i, stripes);
            m.Polosy_G.Add(s);
            m.tr_G.Add(s.AddComponent<Trail>());
        }
        m.Next_Button_G = Image_Obj("Next_Button_G", null, false);
        m.Data_Text_G = Text_Obj("Data_Text_G", null, false);
        m.Result_Text_G = Text_Obj("Result_Text_G", null, false);
        m.Loading_Text_G = Text_Obj("Loading_Text_G", null, false);
        m.Loading_Circle = Image_Obj("Loading_Circle", null, false);

        // zodiac choice
        m.Zodiac_Window_1 = Obj("Zodiac_Window_1", null, false);
        m.Sign_Text_G_1 = Text_Obj("Sign_Text_G_1", m.Zodiac_Window_1);
        for (var i = 0; i < 12; i++)
        {
            var sign = Image_Obj("Sign_" + i, m.Zodiac_Window_1);
            m.Zodiac_Signs_Image.Add(I(sign));
            var t = Text_Obj("Sign_Text_" + i, sign);
            m.Zodiac_Signs_Text_G.Add(t);
        }
        // The first twelve entries reuse the labels made above, and further ones get an object of
        // their own. With 14 sign labels the loop adds Sign_Text_12 and Sign_Text_13, so the names
        // stay unique. With fewer than twelve, the list is shorter although the twelve objects
        // exist.
        for (var i = 0; i < _signLabels; i++)
            m.Zodiac_Signs_Text.Add(i < 12 ? L(m.Zodiac_Signs_Text_G[i]) : Lbl(Obj("Sign_Text_" + i, m.Zodiac_Window_1)));
        m.All_Zodiac = Sprites("sign", 12);
        m.Zodiac_Window_2 = Obj("Zodiac_Window_2", null, false);
        m.Sign_Text_G_2 = Text_Obj("Sign_Text_G_2", m.Zodiac_Window_2);
        m.Zodiac_Vibor_G = Image_Obj("Zodiac_Vibor_G", m.Zodiac_Window_2);
        m.Zodiac_Vibor_Text_G = Text_Obj("Zodiac_Vibor_Text_G", m.Zodiac_Window_2);
        m.Ok_Button_Sign = Image_Obj("Ok_Button_Sign", m.Zodiac_Window_2);
        m.Back_Button_Sign = Image_Obj("Back_Button_Sign", m.Zodiac_Window_2);

        // the three windows
        m.Planet_Window = Obj("Planet_Window", null, false);
        m.Planet_Name_Text_G = Text_Obj("Planet_Name_Text_G", m.Planet_Window);
        m.Planet_Text_G = Text_Obj("Planet_Text_G", m.Planet_Window);
        m.Planet_G = Image_Obj("Planet_G", m.Planet_Window);
        m.Planet_Next_Button = Image_Obj("Planet_Next_Button", m.Planet_Window);
        // The list has to be longer than the Planet constant, 3 here; the same goes for the six
        // element sprites and index 2.
        m.Planets_All_Sprite = Sprites("planet", 9);
        m.Element_Window = Obj("Element_Window", null, false);
        m.Element_Name_Text_G = Text_Obj("Element_Name_Text_G", m.Element_Window);
        m.Element_Text_G = Text_Obj("Element_Text_G", m.Element_Window);
        m.Element_G = Image_Obj("Element_G", m.Element_Window);
        m.Element_Next_Button = Image_Obj("Element_Next_Button", m.Element_Window);
        m.Element_All_Sprite = Sprites("element", 6);
        m.Color_Window = Obj("Color_Window", null, false);
        m.Color_Name_Text_G = Text_Obj("Color_Name_Text_G", m.Color_Window);
        m.Color_Text_G = Text_Obj("Color_Text_G", m.Color_Window);
        m.Color_G = Image_Obj("Color_G", m.Color_Window);
        m.Color_Next_Button = Image_Obj("Color_Next_Button", m.Color_Window);

        // the two sphere windows, three particle groups each
        m.Ball_Window = Obj("Ball_Window", null, false);
        m.Tap_Text_Ball = Text_Obj("Tap_Text_Ball", m.Ball_Window);
        m.Finger_Ball_G = Image_Obj("Finger_Ball_G", m.Ball_Window);
        m.Ball_Yes_Window = Obj("Ball_Yes_Window", null, false);
        m.Tap_Text_Ball_Yes = Text_Obj("Tap_Text_Ball_Yes", m.Ball_Yes_Window);
        m.Finger_Ball_Yes_G = Image_Obj("Finger_Ball_Yes_G", m.Ball_Yes_Window);
        m.Text_Ball_Yes = Text_Obj("Text_Ball_Yes", m.Ball_Yes_Window);
        m.Ball_Yes_Next_Button = Image_Obj("Ball_Yes_Next_Button", m.Ball_Yes_Window, false);
        // Each pass adds a material and a particle group to both sphere windows, which keeps the
        // lists equally long and matched by index.
        for (var i = 0; i < 3; i++)
        {
            m.Spheres.Add(new Material(Find_Shader("UI/Tint")));
            m.All_Particles_T.Add(Obj("Particles_" + i, m.Ball_Window));
            m.Spheres_Yes.Add(new Material(Find_Shader("UI/Tint")));
            m.All_Particles_Yes_T.Add(Obj("Particles_Yes_" + i, m.Ball_Yes_Window));
        }
        // This is the scale the groups have when no ritual has run, the same one a new sphere
        // choice resets them to.
        foreach (var p in m.All_Particles_T.Concat(m.All_Particles_Yes_T)) p.LocalScale = new Vector3(0.95f, 0.95f, 1);

        m.Reklam_Window = Obj("Reklam_Window", null, false);
        m.Reklam_Text = Text_Obj("Reklam_Text", m.Reklam_Window);
        m.Reklam_Ok = Image_Obj("Reklam_Ok", m.Reklam_Window);
        m.Reklam_Exit = Image_Obj("Reklam_Exit", m.Reklam_Window);

        m.Tai_Font = Tai;
        m.Hindi_Font = Hindi;
        m.Bengali_Font = Bengali;
        m.Viet_Font = Viet;

        // what the screen builders leave behind: the glow materials, the cached labels, today's windows
        m.Materials_Finger = Image_M(I(m.Finger_G));
        m.Materials_Next = Image_M(I(m.Next_Button_G), I(m.Ok_Button_Sign), I(m.Back_Button_Sign));
        m.Materials_Vopros = Text_M(L(m.Vopros_Text_G));
        m.Materials_Data = Text_M(L(m.Data_Text_G));
        // Take(12) leaves extra sign labels without this glow material. The array is typed as
        // Graphic so that the labels can be joined to it and passed to Text_M.
        m.Materials_Signs_Text = Text_M(new Graphic[] { L(m.Sign_Text_G_1), L(m.Sign_Text_G_2), L(m.Zodiac_Vibor_Text_G) }
            .Concat(m.Zodiac_Signs_Text.Take(12)).ToArray());
        m.Materials_Signs_Image = Image_M(m.Zodiac_Signs_Image.Cast<Graphic>().Append(I(m.Zodiac_Vibor_G)).ToArray());
        m.Materials_Result = Text_M(L(m.Result_Text_G));
        m.Materials_Loading = Text_M(L(m.Loading_Text_G));
        m.Materials_Circle = Image_M(I(m.Loading_Circle));
        m.Planet_Name_M = Text_M(L(m.Planet_Name_Text_G));
        m.Planet_Text_M = Text_M(L(m.Planet_Text_G));
        m.Planet_M = Image_M(I(m.Planet_G));
        m.Planet_Next_M = Image_M(I(m.Planet_Next_Button));
        m.Element_Name_M = Text_M(L(m.Element_Name_Text_G));
        m.Element_Text_M = Text_M(L(m.Element_Text_G));
        m.Element_M = Image_M(I(m.Element_G));
        m.Element_Next_M = Image_M(I(m.Element_Next_Button));
        m.Color_Name_M = Text_M(L(m.Color_Name_Text_G));
        m.Color_Text_M = Text_M(L(m.Color_Text_G));
        m.Color_M = Image_M(I(m.Color_G));
        m.Color_Next_M = Image_M(I(m.Color_Next_Button));
        m.Finger_Ball_M = Image_M(I(m.Finger_Ball_G));
        m.Tap_Text_Ball_M = Text_M(L(m.Tap_Text_Ball));
        m.Finger_Ball_Yes_M = Image_M(I(m.Finger_Ball_Yes_G));
        m.Tap_Text_Ball_Yes_M = Text_M(L(m.Tap_Text_Ball_Yes));
        m.Text_Ball_Yes_M = Text_M(L(m.Text_Ball_Yes));
        m.Ball_Yes_Next_M = Image_M(I(m.Ball_Yes_Next_Button));
        m.Reklam_Text_M = Text_M(L(m.Reklam_Text));
        m.Reklam_Buttons_M = Image_M(I(m.Reklam_Ok), I(m.Reklam_Exit));

        // Main keeps these labels beside their scene objects, so both must point to the same
        // component.
        m.Vopros_Text = L(m.Vopros_Text_G);
        m.Data_Text = L(m.Data_Text_G);
        m.Result_Text = L(m.Result_Text_G);
        m.Planet_Index = Planet;
        m.Element_Index = Element;
        m.Color_Index = Color;
        L(m.Planet_Name_Text_G).Text = Language.Planets_Strings[Planet];
        L(m.Element_Name_Text_G).Text = Language.Elements_Strings[Element];
        // The colour window's name label is a fixed heading; the name chosen by the index goes
        // into the text label on the next line.
        L(m.Color_Name_Text_G).Text = Language.Ball_Strings[10];
        L(m.Color_Text_G).Text = Language.Colors_Strings[Color];
        I(m.Color_G).Color = Colors_Code.All_Colors[Color];
        L(m.Tap_Text_Ball).Text = Language.Ball_Strings[1];
        L(m.Tap_Text_Ball_Yes).Text = Language.Ball_Strings[11];
        // A sample answer in the form Main writes it: a word, a line break and a percentage within
        // 62 to 99.
        L(m.Text_Ball_Yes).Text = Language.Yes_Strings[0] + "\n87%";
    }
}
