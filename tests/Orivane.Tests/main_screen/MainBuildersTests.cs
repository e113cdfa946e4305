/*
 * Checks what Main holds after its scene has started: glow materials, button visibility, today's
 * planet, element and colour, and the reset made when a sphere feature is chosen. The Materials
 * table feeds the value theory row by row and also supplies the field names for the distinctness
 * test, with Field reading each one from Main by reflection. Most scenes come from MainSceneHost,
 * some with a prepared store; the inset test registers its own scene. Tests that choose a feature
 * first set Episode to 111, the state in which Button_Vibor accepts a choice. The yes-or-no tests
 * also seed the runtime's generator, so the answer can be computed independently.
 */
using System.Numerics;
using Orivane.Engine;
using Orivane.Tests.scenes;
using Xunit;

namespace Orivane.Tests.main_screen;

public class MainBuildersTests
{
    /// <summary>
    /// Compared for equality with the colours read back from the materials, so a change to the glow
    /// in the builders has to be repeated here.
    /// </summary>
    static readonly Color_Rgba TextGlow = new(8, 24, 146, 1);
    static readonly Color_Rgba White = new(1, 1, 1, 1);
    static readonly Color_Rgba Black = new(0, 0, 0, 1);

    // Glow colour by feature number (0 = the fixed text glow), outline colour likewise (-1 white, -2 black).
    public static IEnumerable<object[]> Materials() => new[]
    {
        Row("Materials_Finger", "Finger_1", 0, 0.05f, 1, 1.15f, 1),
        Row("Materials_Next", "Finger_1", 0, 0.05f, 1, 1.15f, 1),
        Row("Materials_Vopros", "Logo_Text", 0, 0.05f, 0, 1.15f, 0),
        Row("Materials_Data", "Logo_Text", 0, 0.05f, 0, 1.15f, 0),
        Row("Materials_Signs_Text", "Logo_Text", 0, 0.05f, 5, 1.05f, 5),
        Row("Materials_Signs_Image", "Finger_1", 0, 0.05f, 5, 1.05f, 5),
        Row("Materials_Result", "Logo_Text", 0, 0.05f, 0, 1.15f, 0),
        Row("Materials_Loading", "Logo_Text", 0, 0.05f, 0, 1.15f, 0),
        Row("Materials_Circle", "Finger_1", 0, 0.01f, 1, 1.15f, 1),
        Row("Materials_Buttons", "Finger_1", 0, 0.05f, 1, 1.15f, 1),
        Row("Planet_Name_M", "Logo_Text", 0, 0.05f, 6, 1.15f, 6),
        Row("Planet_Text_M", "Logo_Text", 0, 0.05f, 6, 1.15f, 6),
        Row("Planet_M", "Finger_1", 0, 0.05f, 6, 1.0f, -1),
        Row("Planet_Next_M", "Finger_1", 0, 0.05f, 6, 1.15f, 6),
        Row("Element_Name_M", "Logo_Text", 0, 0.05f, 8, 1.08f, 8),
        Row("Element_Text_M", "Logo_Text", 0, 0.05f, 8, 1.08f, 8),
        Row("Element_M", "Finger_1", 0, 0.05f, 8, 1.0f, -1),
        Row("Element_Next_M", "Finger_1", 0, 0.05f, 8, 1.1f, 8),
        Row("Color_Name_M", "Logo_Text", 0, 0.05f, 9, 1.08f, -2),
        Row("Color_Text_M", "Logo_Text", 0, 0.05f, 9, 1.08f, -2),
        Row("Color_M", "Finger_1", 0, 0.05f, 9, 1.0f, -1),
        Row("Color_Next_M", "Finger_1", 0, 0.05f, 9, 1.1f, -2),
        Row("Finger_Ball_M", "Finger_1", 0, 0.05f, 7, 1.1f, 7),
        Row("Tap_Text_Ball_M", "Logo_Text", 0, 0.05f, 7, 1.05f, 7),
        Row("Finger_Ball_Yes_M", "Finger_1", 0, 0.05f, 10, 1.1f, 10),
        Row("Tap_Text_Ball_Yes_M", "Logo_Text", 0, 0.05f, 10, 1.05f, 10),
        Row("Text_Ball_Yes_M", "Logo_Text", 0, 0.05f, 10, 1.05f, 10),
        Row("Ball_Yes_Next_M", "Finger_1", 0, 0.05f, 10, 1.1f, 10),
        Row("Reklam_Text_M", "Logo_Text", 1, 0.05f, 1, 1.05f, 1),
        Row("Reklam_Buttons_M", "Finger_1", 1, 0.05f, 1, 1.1f, 1),
    };

    /// <summary>
    /// The typed parameters matter: a literal 0 for fade is converted to float here before it is
    /// boxed, so the row matches the theory's float parameters. The order must stay the same as in
    /// the theory's signature, because xUnit passes the values by position.
    /// </summary>
    static object[] Row(string field, string shader, float fade, float scale, int glow, float outline, int outlineColor) =>
        new object[] { field, shader, fade, scale, glow, outline, outlineColor };

    /// <summary>
    /// Looks for an instance field, public or not, by its exact name. A property is not found, and
    /// a renamed field ends in a null reference at GetValue rather than in a failed assertion.
    /// </summary>
    static Material Field(Main main, string name) =>
        (Material)typeof(Main).GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)!.GetValue(main);

    [Theory]
    [MemberData(nameof(Materials))]
    public void Each_glow_material_starts_with_its_values(string field, string shader, float fade, float scale, int glow,
        float outline, int outlineColor)
    {
        var (_, main) = MainSceneHost.Started_Before_First_Frame();
        var m = Field(main, field);
        Assert.NotNull(m);
        Assert.Equal(shader, m.Shader.Name);
        Assert.Equal(fade, m.GetFloat("_Fade"));
        Assert.Equal(scale, m.GetFloat("_Scale"));
        // Zero selects the fixed glow and any other number goes to Finger_Color. For Planet_M the
        // glow is 6 and the outline -1, so the test expects Finger_Color(6) here and plain white
        // for the outline.
        var color = glow == 0 ? TextGlow : main.Finger_Color(glow);
        Assert.Equal(color, m.GetColor("_Color"));
        Assert.Equal(outline, m.GetFloat("_OutlineScale"));
        var oc = outlineColor switch { 0 => TextGlow, -1 => White, -2 => Black, _ => main.Finger_Color(outlineColor) };
        Assert.Equal(oc, m.GetColor("_OutlineColor"));
        // Logo_Text materials must carry a white text colour, while the Finger_1 rows must not
        // have that property set at all.
        if (shader == "Logo_Text") Assert.Equal(White, m.GetColor("_TextColor"));
        else Assert.False(m.HasColor("_TextColor"));
    }

    [Fact]
    public void The_thirty_materials_are_distinct_and_sit_on_their_targets()
    {
        var (_, main) = MainSceneHost.Start();
        var all = Materials().Select(r => Field(main, (string)r[0])).ToList();
        // The literal 30 equals the number of rows in the table, so a new row needs a new count.
        // One instance shared by two fields would lower the result, and fading one of them would
        // then fade the other too.
        Assert.Equal(30, all.Distinct().Count());

        // Both helpers read the material from the component on the target. The checks below use
        // Assert.Same because a value set through Main's field reaches the screen object only if
        // both hold the same instance.
        Material Img(SceneObject o) => o.GetComponent<Image>().Material;
        Material Lab(SceneObject o) => o.GetComponent<Label>().Material;
        Assert.Same(main.Materials_Finger, Img(main.Finger_G));
        Assert.All(new[] { main.Next_Button_G, main.Ok_Button_Sign, main.Back_Button_Sign }, o => Assert.Same(main.Materials_Next, Img(o)));
        Assert.All(new[] { main.Sign_Text_G_1, main.Sign_Text_G_2, main.Zodiac_Vibor_Text_G }.Concat(main.Zodiac_Signs_Text_G),
            o => Assert.Same(main.Materials_Signs_Text, Lab(o)));
        // This list holds the images themselves rather than scene objects, so the material is read
        // without the Img helper.
        Assert.All(main.Zodiac_Signs_Image, i => Assert.Same(main.Materials_Signs_Image, i.Material));
        Assert.Same(main.Materials_Signs_Image, Img(main.Zodiac_Vibor_G));
        Assert.All(new[] { main.Exit_Button_G, main.Replay_Button_G, main.Button_Right_Wid, main.Button_Left_Wid, main.Replay_Vid_Button },
            o => Assert.Same(main.Materials_Buttons, Img(o)));
        Assert.Same(main.Materials_Circle, Img(main.Loading_Circle));
        Assert.Same(main.Materials_Loading, Lab(main.Loading_Text_G));
        Assert.Same(main.Materials_Result, main.Result_Text.Material);
        Assert.Same(main.Materials_Vopros, main.Vopros_Text.Material);
        Assert.Same(main.Materials_Data, main.Data_Text.Material);
        Assert.Same(main.Planet_M, Img(main.Planet_G));
        Assert.Same(main.Element_M, Img(main.Element_G));
        Assert.Same(main.Color_M, Img(main.Color_G));
        Assert.Same(main.Color_Next_M, Img(main.Color_Next_Button));
        Assert.Same(main.Text_Ball_Yes_M, Lab(main.Text_Ball_Yes));
        Assert.Same(main.Reklam_Buttons_M, Img(main.Reklam_Ok));
        Assert.Same(main.Reklam_Buttons_M, Img(main.Reklam_Exit));
    }

    [Fact]
    public void Start_hides_exit_and_replay_controls_and_fades_out_every_page_button()
    {
        var (_, main) = MainSceneHost.Started_Before_First_Frame();
        Assert.False(main.Exit_Button_G.ActiveSelf);
        Assert.False(main.Replay_Button_G.ActiveSelf);
        Assert.False(main.Replay_Vid_Button.ActiveSelf);
        // The three lists belong to the three menu pages; the buttons of the hidden pages have to
        // start at fade 0 as well.
        Assert.All(main.Buttons_Material.Concat(main.Buttons_Material_2).Concat(main.Buttons_Material_3),
            m => Assert.Equal(0f, m.GetFloat("_Fade")));
        Assert.Equal(Language.Detector_Strings[1], main.Vopros_Text.Text);
        Assert.Equal(Language.Reklam_Vid_String, main.Reklam_Text.GetComponent<Label>().Text);
        Assert.Equal(Language.Ball_Strings[1], main.Tap_Text_Ball.GetComponent<Label>().Text);
        Assert.Equal(Language.Ball_Strings[11], main.Tap_Text_Ball_Yes.GetComponent<Label>().Text);
    }

    [Fact]
    public void The_windows_show_today_s_planet_element_and_colour()
    {
        var store = new MemorySettingsStore();
        (HeadlessHost host, Main main) started = default;
        // The store is filled in the callback because the date stamp has to come from the clock of
        // the runtime being started. A stamp from another day would make Main draw new indices and
        // overwrite 5, 3 and 77.
        started = MainSceneHost.Start(store, rt =>
        {
            store.SetString("Data", Main.Date_Stamp(rt.Clock.Today()));
            store.SetInt("My_Index_6", 5);
            store.SetInt("My_Index_8", 3);
            store.SetInt("My_Index_9", 77);
        });
        var main = started.main;
        Assert.Equal(5, main.Planet_Index);
        Assert.Same(main.Planets_All_Sprite[5], main.Planet_G.GetComponent<Image>().Sprite);
        Assert.Equal(Language.Planets_Strings[5], main.Planet_Name_Text_G.GetComponent<Label>().Text);
        Assert.Equal(3, main.Element_Index);
        Assert.Same(main.Element_All_Sprite[3], main.Element_G.GetComponent<Image>().Sprite);
        Assert.Equal(Language.Elements_Strings[3], main.Element_Name_Text_G.GetComponent<Label>().Text);
        Assert.Equal(77, main.Color_Index);
        Assert.Equal(Colors_Code.All_Colors[77], main.Color_G.GetComponent<Image>().Color);
        // The colour window differs from the other two: its name label shows a fixed heading, and
        // the string picked by index 77 goes into the text label below.
        Assert.Equal(Language.Ball_Strings[10], main.Color_Name_Text_G.GetComponent<Label>().Text);
        Assert.Equal(Language.Colors_Strings[77], main.Color_Text_G.GetComponent<Label>().Text);
    }

    [Fact]
    public void A_damaged_window_index_does_not_break_the_start()
    {
        var store = new MemorySettingsStore();
        var (_, main) = MainSceneHost.Start(store, rt =>
        {
            store.SetString("Data", Main.Date_Stamp(rt.Clock.Today()));
            // Two indices lie above their tables and one below zero, with today's date, so no new
            // day hides the bad values. The ranges asserted below are inclusive: 9 planets, 6
            // elements and 144 colours.
            store.SetInt("My_Index_6", 99);
            store.SetInt("My_Index_8", -4);
            store.SetInt("My_Index_9", 1000);
        });
        Assert.InRange(main.Planet_Index, 0, 8);
        Assert.InRange(main.Element_Index, 0, 5);
        Assert.InRange(main.Color_Index, 0, 143);
        // Reaching state 1 shows that the start ran through despite the stored values.
        Assert.Equal(1, main.Episode);
    }

    /// <summary>A seed whose first draw in [0, 100) is <paramref name="r"/>.</summary>
    static int Seed_For(int r)
    {
        // Tries seeds upward from 0 with no upper limit, so r has to lie in 0 to 99; Next(0, 100)
        // does not return 100 and the search would not end for it.
        for (var s = 0; ; s++)
            if (new Random(s).Next(0, 100) == r) return s;
    }

    static string Choose_Yes_Or_No(HeadlessHost host, Main main, int seed)
    {
        // Episode is set by hand so that the choice is accepted again on a scene already used.
        // Seeding comes directly before the choice, so the first two draws after it are the ones
        // that decide the word and the percentage.
        main.Episode = 111;
        host.Runtime.Random.Seed(seed);
        main.Button_Vibor(10);
        return main.Text_Ball_Yes.GetComponent<Label>().Text;
    }

    [Theory]
    [InlineData(45, false)]
    [InlineData(46, true)]
    [InlineData(0, false)]
    [InlineData(99, true)]
    public void The_yes_or_no_draw_splits_at_46(int r, bool yes)
    {
        var (host, main) = MainSceneHost.Start();
        var seed = Seed_For(r);
        var text = Choose_Yes_Or_No(host, main, seed);
        // Replays the same sequence beside the runtime: the first draw, equal to r, is thrown away
        // and the second gives the percentage. With r = 45 the expected word is Yes_Strings[1],
        // with r = 46 it is Yes_Strings[0]. Swapping the two draws in Main, or adding one before
        // them, breaks this test.
        var rnd = new Random(seed);
        rnd.Next(0, 100);
        var p = rnd.Next(62, 100);
        var word = yes ? Language.Yes_Strings[0] : Language.Yes_Strings[1];
        Assert.Equal(word + "\n" + p + "%", text);
    }

    [Fact]
    public void The_percentage_stays_within_62_and_99()
    {
        var (host, main) = MainSceneHost.Start();
        var seen = new HashSet<int>();
        // There are 38 possible percentages, so 400 seeds give each about ten chances. The seeds
        // are fixed, which makes the check for both end values, 62 and 99, repeatable.
        for (var s = 0; s < 400; s++)
        {
            var text = Choose_Yes_Or_No(host, main, s);
            var lines = text.Split('\n');
            // Exactly two parts also means that neither the word nor the percentage may contain a
            // line break of its own.
            Assert.Equal(2, lines.Length);
            Assert.Contains(lines[0], new[] { Language.Yes_Strings[0], Language.Yes_Strings[1] });
            Assert.EndsWith("%", lines[1]);
            var p = int.Parse(lines[1].TrimEnd('%'));
            Assert.InRange(p, 62, 99);
            seen.Add(p);
        }
        Assert.Contains(62, seen);
        Assert.Contains(99, seen);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void Each_sphere_choice_resets_the_spheres_and_rebuilds_their_materials(int feature)
    {
        var (_, main) = MainSceneHost.Start();
        var spheres = feature == 7 ? main.Spheres : main.Spheres_Yes;
        var particles = feature == 7 ? main.All_Particles_T : main.All_Particles_Yes_T;
        Assert.NotEmpty(spheres);
        // Same grey as the visible spheres set below, but with alpha 0; the reset is therefore
        // proved by the alpha alone.
        var grey = new Color_Rgba(0.8235294f, 0.8235294f, 0.8235294f, 0f);
        // As a finished ritual leaves them: grown and visible.
        foreach (var p in particles) p.LocalScale = new Vector3(2.4f, 2.4f, 2.4f);
        foreach (var s in spheres) s.SetColor("_TintColor", new Color_Rgba(0.8235294f, 0.8235294f, 0.8235294f, 0.5f));
        // The old instance is kept and given fade 1, so the test can tell a newly built material
        // at fade 0 from the old one merely left in place.
        var icon = feature == 7 ? main.Finger_Ball_M : main.Finger_Ball_Yes_M;
        icon.SetFloat("_Fade", 1);

        main.Episode = 111;
        main.Button_Vibor(feature);

        // Sphere i and particle group i are checked as a pair, so the particle list must be at
        // least as long as the sphere list.
        for (var i = 0; i < spheres.Count; i++)
        {
            Assert.Equal(new Vector3(0.95f, 0.95f, 1f), particles[i].LocalScale);
            Assert.Equal(grey, spheres[i].GetColor("_TintColor"));
        }
        var rebuilt = feature == 7 ? main.Finger_Ball_M : main.Finger_Ball_Yes_M;
        Assert.NotSame(icon, rebuilt);
        Assert.Equal(0f, rebuilt.GetFloat("_Fade"));
        // Replacing Main's field is not enough: the icon's image must be given the new material
        // too, or later fades would not show.
        Assert.Same(rebuilt, (feature == 7 ? main.Finger_Ball_G : main.Finger_Ball_Yes_G).GetComponent<Image>().Material);
    }

    [Fact]
    public void Without_screen_insets_the_exit_button_stays_where_the_scene_put_it()
    {
        // The host is built directly here, because the position has to be captured inside the
        // scene builder; the shaders are therefore ensured by a separate call first.
        MainSceneHost.Ensure_Shaders();
        Main main = null;
        SceneObject exit = null;
        var placed = Vector3.Zero;
        var host = new HeadlessHost(rt => rt.RegisterScene(3, b =>
        {
            main = MainScene.Build(b);
            exit = main.Exit_Button_G;
            // Vector3 is a value type, so this keeps a copy of the position from before any frame
            // and does not follow later moves of the button.
            placed = exit.LocalPosition;
        }));
        host.Start(3);
        host.Step();
        Assert.Equal(placed, exit.LocalPosition);
    }
}
