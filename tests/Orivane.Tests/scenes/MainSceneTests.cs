/*
 * Runs the main scene on the headless host and checks that the builder wired the controller's
 * fields and parallel lists, that buttons and pointer presses reach the right handlers, and that
 * scan length, build time and random taps stay within bounds. Tests get the host and the
 * controller from MainSceneHost.Start, which has already run one frame. Several then write
 * Episode, the controller's state number, and a Fade_ field by hand, which puts the controller
 * straight into the state a handler expects without playing through the menu.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Orivane.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Orivane.Tests.scenes;

public class MainSceneTests
{
    readonly ITestOutputHelper _out;
    public MainSceneTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Every_scene_reference_of_the_controller_is_wired()
    {
        var (_, main) = MainSceneHost.Start();
        // Reflection picks up public fields by type, so a scene object, material, font or list
        // added to Main later is checked without a change here. Arrays count as well, since they
        // implement IList.
        var refs = typeof(Main).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.Name != nameof(Main.Ads_Manager)) // found by tag, from the loading scene
            .Where(f => typeof(SceneObject).IsAssignableFrom(f.FieldType) || typeof(Material).IsAssignableFrom(f.FieldType)
                        || typeof(Font).IsAssignableFrom(f.FieldType) || typeof(IList).IsAssignableFrom(f.FieldType))
            .ToList();
        // Guards the test itself: if the filter stopped matching, the loop below would pass
        // without checking anything.
        Assert.True(refs.Count > 60);
        foreach (var f in refs)
        {
            var v = f.GetValue(main);
            Assert.True(v != null, f.Name + " is not wired");
            if (v is IList list)
            {
                Assert.True(list.Count > 0, f.Name + " is empty");
                foreach (var e in list) Assert.True(e != null, f.Name + " holds a null");
            }
        }
    }

    [Fact]
    public void The_lists_have_the_counts_the_controller_indexes()
    {
        var (_, main) = MainSceneHost.Start();
        // The ten features are split over three menu pages of 4, 4 and 2 buttons, and the
        // material, image and text lists must follow the same split because they are indexed in
        // parallel.
        Assert.Equal(new[] { 4, 4, 2 }, new[] { main.Main_Buttons.Count, main.Main_Buttons_2.Count, main.Main_Buttons_3.Count });
        Assert.Equal(new[] { 4, 4, 2 }, new[] { main.Buttons_Material.Count, main.Buttons_Material_2.Count, main.Buttons_Material_3.Count });
        Assert.Equal(new[] { 4, 4, 2 }, new[] { main.Buttons_Images.Count, main.Buttons_Images_2.Count, main.Buttons_Images_3.Count });
        Assert.Equal(new[] { 4, 4, 2 }, new[] { main.Buttons_Texts.Count, main.Buttons_Texts_2.Count, main.Buttons_Texts_3.Count });
        Assert.Equal(2, main.Star_M.Count);
        Assert.Equal(4, main.Polosy_G.Count);
        Assert.Equal(4, main.tr_G.Count);
        Assert.Equal(2, main.BGs.Count);
        Assert.Equal(10, main.All_BG.Count);
        // A count of ten alone would not notice the same background listed twice.
        Assert.Equal(10, main.All_BG.Distinct().Count());
        Assert.Equal(12, main.Zodiac_Signs_Image.Count);
        Assert.Equal(12, main.Zodiac_Signs_Text_G.Count);
        Assert.Equal(12, main.Zodiac_Signs_Text.Count);
        Assert.Equal(12, main.All_Zodiac.Count);
        Assert.Equal(9, main.Planets_All_Sprite.Count);
        Assert.Equal(6, main.Element_All_Sprite.Count);
        // Spheres and their particle transforms are paired by index, so only equality matters
        // here, not a fixed number.
        Assert.Equal(main.Spheres.Count, main.All_Particles_T.Count);
        Assert.Equal(main.Spheres_Yes.Count, main.All_Particles_Yes_T.Count);
        // The shader name is checked because a material with another shader would still be
        // non-null and pass the wiring test.
        Assert.All(main.Star_M.Concat(main.Spheres).Concat(main.Spheres_Yes).Append(main.Trail_M), m => Assert.Equal("UI/Tint", m.Shader.Name));
        Assert.All(main.Buttons_Material.Concat(main.Buttons_Material_2).Concat(main.Buttons_Material_3).Append(main.Polos_M),
            m => Assert.Equal("Finger_1", m.Shader.Name));
        // The parallel lists belong together: each sign's label is the label of its own object.
        for (var i = 0; i < 12; i++) Assert.Same(main.Zodiac_Signs_Text[i], main.Zodiac_Signs_Text_G[i].GetComponent<Label>());
        // Pairs each transform with the stripe at the same index; a swapped order would move one
        // stripe while the code addresses another.
        Assert.All(main.tr_G.Select((t, i) => (t, i)), p => Assert.Same(main.Polosy_G[p.i], p.t.Owner));
    }

    [Fact]
    public void The_controller_sits_on_the_main_camera_and_the_menu_starts_on_page_one()
    {
        var (host, main) = MainSceneHost.Start();
        Assert.Same(main, host.Runtime.FindWithTag("MainCamera").GetComponent<Main>());
        Assert.All(main.Main_Buttons, o => Assert.True(o.ActiveInHierarchy));
        // ActiveSelf is used for things that must be switched off themselves, while
        // ActiveInHierarchy above also requires the parents to be on.
        Assert.All(main.Main_Buttons_2.Concat(main.Main_Buttons_3), o => Assert.False(o.ActiveSelf));
        Assert.True(main.Button_Right_Wid.ActiveInHierarchy);
        Assert.False(main.Button_Left_Wid.ActiveSelf);
        foreach (var o in new[]
                 {
                     main.Finger_G, main.Vopros_Text_G, main.Loading_Circle, main.Loading_Text_G, main.Data_Text_G, main.Result_Text_G,
                     main.Next_Button_G, main.Zodiac_Window_1, main.Zodiac_Window_2, main.Planet_Window, main.Element_Window,
                     main.Color_Window, main.Ball_Window, main.Ball_Yes_Window, main.Ball_Yes_Next_Button, main.Reklam_Window,
                 })
            Assert.False(o.ActiveSelf, o.Name + " shows at start");
        Assert.False(main.Reward_is_load);
        // The second background starts fully transparent, so only the first is visible before a
        // cross-fade.
        Assert.Equal(0f, main.BGs[1].Color.a);
    }

    /// <summary>
    /// Calls the button directly, without a pointer or hit test, so it also works on objects that
    /// are hidden or covered at that moment.
    /// </summary>
    static void Click(SceneObject o) => o.GetComponent<Button>().Click();

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Each_feature_button_passes_the_feature_it_names(int feature)
    {
        var (_, main) = MainSceneHost.Start();
        var page = feature <= 4 ? main.Main_Buttons : feature <= 8 ? main.Main_Buttons_2 : main.Main_Buttons_3;
        // Turns the feature number into a zero-based slot on its page: feature 7 is on the second
        // page at slot 7 - 5 = 2, and feature 10 on the third at 10 - 9 = 1.
        var slot = feature <= 4 ? feature - 1 : feature <= 8 ? feature - 5 : feature - 9;
        // 111 is the idle menu state. It is set by hand so the click does not have to wait for the
        // opening fades.
        main.Episode = 111;
        Click(page[slot]);
        Assert.Equal(feature, main.Vibor);
        Assert.Equal(2, main.Episode);
    }

    [Fact]
    public void A_real_tap_on_a_menu_button_chooses_its_feature()
    {
        var (host, main) = MainSceneHost.Start();
        // Here the menu reaches its idle state by itself, within 5 seconds, because this test
        // covers the whole path from the pointer to the handler.
        host.RunUntil(() => main.Episode == 111, 5);
        host.Click(main.Main_Buttons[1]);
        Assert.Equal(2, main.Vibor);
    }

    [Fact]
    public void The_controls_reach_their_handlers()
    {
        var (host, main) = MainSceneHost.Start();
        var vib = host.Vibration;

        // The steps below share one scene and run in order, so each sets the Episode or fade value
        // its handler needs rather than relying on what the step before left.
        main.Replay_Vid_Button.SetActive(true);
        Click(main.Replay_Vid_Button);
        Assert.True(main.Reklam_Window.ActiveSelf);
        Click(main.Reklam_Exit);
        Assert.False(main.Reklam_Window.ActiveSelf);
        Click(main.Reklam_Ok); // no rewarded manager here: nothing happens, nothing breaks

        main.Episode = 111;
        // The arrows lead to different states from the same idle menu: 1111 for the right one and
        // 2222 for the left one.
        Click(main.Button_Right_Wid);
        Assert.Equal(1111, main.Episode);
        main.Episode = 111;
        Click(main.Button_Left_Wid);
        Assert.Equal(2222, main.Episode);

        // The result page accepts Next once its fade is complete, so both values are set before
        // the click.
        main.Episode = 7; main.Fade_Exit = 1;
        Click(main.Next_Button_G);
        Assert.Equal(8, main.Episode);

        main.Fade_Sign_2 = 1;
        // The button sits on the parent of the sign's label object. Index 7 is used rather than 0
        // so that a handler always passing the first sign would fail the sprite and text checks.
        Click(main.Zodiac_Signs_Text_G[7].Parent);
        Assert.Equal(101, main.Episode);
        Assert.Same(main.All_Zodiac[7], main.Zodiac_Vibor_G.GetComponent<Image>().Sprite);
        Assert.Equal(Language.Sozvezdie_Name_All[7], main.Zodiac_Vibor_Text_G.GetComponent<Label>().Text);

        main.Fade_Exit = 1;
        Click(main.Ok_Button_Sign);
        Assert.True(main.Zodiac_Ok);
        Click(main.Back_Button_Sign);
        Assert.False(main.Zodiac_Ok);

        // Planet, element, colour and ball pages follow one pattern: with the page's last fade at
        // 1, its Next button raises Episode by one.
        main.Episode = 6000; main.Fade_Planet_3 = 1;
        Click(main.Planet_Next_Button);
        Assert.Equal(6001, main.Episode);
        main.Episode = 8000; main.Fade_Element_3 = 1;
        Click(main.Element_Next_Button);
        Assert.Equal(8001, main.Episode);
        main.Episode = 9000; main.Fade_Color_3 = 1;
        Click(main.Color_Next_Button);
        Assert.Equal(9001, main.Episode);
        main.Episode = 10004; main.Fade_Sphere_Yes_4 = 1;
        Click(main.Ball_Yes_Next_Button);
        Assert.Equal(10005, main.Episode);

        Click(main.Planet_G);
        // Exactly one play shows that a click starts the animation once and that nothing had
        // played it before.
        Assert.Equal(1, main.Planet_G.GetComponent<Animation>().PlayCount);
        Click(main.Element_G);
        Assert.Equal(1, main.Element_G.GetComponent<Animation>().PlayCount);

        // Exit comes last because it asks the runtime to quit.
        Click(main.Exit_Button_G);
        Assert.True(host.Runtime.QuitRequested);
        Assert.True(vib.Calls.Count > 0);
    }

    [Fact]
    public void The_pad_and_the_spheres_take_the_finger_down_and_up()
    {
        var (host, main) = MainSceneHost.Start();
        main.Episode = 3;
        main.Finger_G.SetActive(true);
        // Pointer input is handled in a frame, so a Step follows each press and release before the
        // flag is read.
        host.PointerDown(main.Finger_G); host.Step();
        Assert.True(main.Finger_Hold);
        host.PointerUp(main.Finger_G); host.Step();
        Assert.False(main.Finger_Hold);

        main.Episode = 7002;
        main.Ball_Window.SetActive(true);
        // The press goes to a canvas position rather than an object, so the ball's window must be
        // active to receive it.
        host.PointerDown(main.Finger_Ball_G.CanvasPosition); host.Step();
        // The waiting ritual takes the finger in the frame it comes down.
        Assert.Equal(7003, main.Episode);
        host.PointerUp(main.Finger_Ball_G.CanvasPosition); host.Step();
        Assert.False(main.Finger_Ball_Hold);
        // Closed before the next part so this window cannot take the press meant for the Yes ball.
        main.Ball_Window.SetActive(false);

        main.Episode = 10002;
        main.Ball_Yes_Window.SetActive(true);
        host.PointerDown(main.Finger_Ball_Yes_G.CanvasPosition); host.Step();
        Assert.Equal(10003, main.Episode);
        host.PointerUp(main.Finger_Ball_Yes_G.CanvasPosition); host.Step();
        Assert.False(main.Finger_Ball_Yes_Hold);
    }

    [Fact]
    public void A_held_scan_takes_about_three_seconds()
    {
        var (host, main) = MainSceneHost.Start();
        main.Episode = 3;
        // A full finger fade and a held finger are set directly, so the count covers the scan
        // alone and not the fade before it.
        main.Fade_Finger = 1;
        main.Finger_Hold = true;
        var frames = 0;
        // The limit of 600 frames ends the loop if the scan never finishes; the Episode check
        // below then fails instead of the test hanging.
        while (main.Episode == 3 && frames < 600) { host.Step(); frames++; }
        var seconds = frames * host.FrameTime;
        _out.WriteLine($"scan: {frames} frames, {seconds:0.000} s");
        Assert.Equal(4, main.Episode);
        Assert.InRange(seconds, 2.9f, 3.1f);
        // The stripes are back at their start, off the screen's edges.
        Assert.Equal(new Vector2(0, -1300), new Vector2(main.Polosy_G[0].LocalPosition.X, main.Polosy_G[0].LocalPosition.Y));
        // Canvas positions are measured from the centre of a 1080 by 1920 screen, so beyond 540
        // sideways or 960 up or down lies outside. One of the two is enough.
        Assert.All(main.Polosy_G, s => Assert.True(MathF.Abs(s.CanvasPosition.X) > 540 || MathF.Abs(s.CanvasPosition.Y) > 960));
    }

    [Fact]
    public void The_scene_builds_at_once()
    {
        MainSceneHost.Ensure_Shaders();
        var sw = Stopwatch.StartNew();
        var (host, _) = MainSceneHost.Start();
        var first = sw.Elapsed.TotalMilliseconds;
        var times = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            sw.Restart();
            // Reloads on the same host and then runs two frames, so the times include the scene's
            // first frame as well as its build.
            host.Runtime.LoadScene(3);
            host.Step();
            host.Step();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        _out.WriteLine($"art atlas (first build in the process): {MainArt.Build_Milliseconds:0.0} ms");
        _out.WriteLine($"first scene start incl. art: {first:0.0} ms; later loads and first frame: {string.Join(", ", times.Select(t => t.ToString("0.0")))} ms");
        // The fastest of five reloads is judged, since a single slow one may only reflect a busy
        // machine.
        Assert.True(times.Min() < 100, "a reload of the main scene should take well under 100 ms");
    }

    [Fact]
    public void Start_and_600_frames_with_taps_run_without_an_exception()
    {
        var (host, main) = MainSceneHost.Start();
        // The fixed seed repeats the same taps on each run, so a failure can be reproduced.
        var rnd = new Random(3);
        for (var i = 0; i < 600; i++)
        {
            if (i % 20 == 0)
            {
                var p = new Vector2(rnd.Next(-540, 540), rnd.Next(-960, 960));
                // The replay button leads to the logo scene, which this host does not have.
                if (!main.Replay_Button_G.ActiveSelf || !main.Replay_Button_G.ContainsCanvasPoint(p))
                {
                    // The press takes a frame of its own, and the extra i++ counts it, keeping the
                    // total at 600. The release is handled by the Step at the end of the loop.
                    host.PointerDown(p); host.Step(); i++;
                    host.PointerUp(p);
                }
            }
            host.Step();
        }
        Assert.NotEqual(0, main.Episode);
    }
}
