/*
 * Plays the windows of features 5 to 10 on the main scene through Main_Fixture, which opens a
 * feature and steps frames until a state or fade is reached. The paged windows 6, 8 and 9 share
 * one test through the tuple from Window, and the sphere rituals 7 and 10 share theirs through
 * Ritual, so one body covers features with different fields. Taps are direct calls to Main's
 * button methods, and their effect is read from Episode, the fade fields and the materials. Many
 * checks compare a value before and after exactly one step, so the order of tap, reading and step
 * matters.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.main_screen;

public class WindowStatesTests
{
    /// <summary>
    /// About 0.8235. It is compared with the sphere tints by exact equality, so it has to be
    /// computed in float like the tint itself.
    /// </summary>
    const float Grey = 210f / 255f;

    // ---- Defender, Element, Day Color ---------------------------------------------

    /// <summary>One page as it stands once fully faded in: the state, the texts and whether the picture shows.</summary>
    record Page(int Episode, string Name, string Body, bool Picture);

    /// <summary>
    /// Gathers what differs between the three paged windows. The fades come back as functions
    /// because they change each frame and a copied float would go stale. The texts are picked by
    /// the indexes that the fixture fixes, and the last arm serves feature 9.
    /// </summary>
    static (SceneObject window, SceneObject name, SceneObject body, Material picture, Action next, Func<float> first, Func<float> third,
        Page[] pages) Window(Main m, int feature)
    {
        var p = Main_Fixture.Planet;
        var e = Main_Fixture.Element;
        var c = Main_Fixture.Color;
        return feature switch
        {
            6 => (m.Planet_Window, m.Planet_Name_Text_G, m.Planet_Text_G, m.Planet_M, m.Planet_Next_B,
                () => m.Fade_Planet_1, () => m.Fade_Planet_3, new[]
                {
                    new Page(6000, Language.Planets_Strings[p], null, true),
                    new Page(6002, "Value:", Language.Planets_Text_Strings_2[p] + "\n\n" + Language.Planets_Text_Strings_3[p]
                        + "\n\n" + Language.Planets_Text_Strings_4[p], false),
                    new Page(6004, "Negative influence:", Language.Planets_Text_Strings_6[p], false),
                }),
            8 => (m.Element_Window, m.Element_Name_Text_G, m.Element_Text_G, m.Element_M, m.Element_Next_B,
                () => m.Fade_Element_1, () => m.Fade_Element_3, new[]
                {
                    new Page(8000, Language.Elements_Strings[e], null, true),
                    new Page(8002, " ", Language.Elements_Text_Strings[e], false),
                }),
            _ => (m.Color_Window, m.Color_Name_Text_G, m.Color_Text_G, m.Color_M, m.Color_Next_B,
                () => m.Fade_Color_1, () => m.Fade_Color_3, new[]
                {
                    new Page(9000, Language.Ball_Strings[10], Language.Colors_Strings[c], true),
                    // the swatch stays on the advice page
                    new Page(9002, " ", Language.Colors_About_Text, true),
                }),
        };
    }

    /// <summary>
    /// A null body means that the page has no text, which is checked by the material's fade and not
    /// by the label, as the label may still hold a string. The limits are &gt;= 1 and &lt;= 0
    /// rather than equality because a fade moves in frame-sized steps and can pass its end.
    /// </summary>
    static void Assert_Page(Main_Fixture f, Page page, SceneObject name, SceneObject body, Material picture, Material bodyM)
    {
        Assert.Equal(page.Episode, f.Episode);
        Assert.Equal(page.Name, f.Text(name));
        if (page.Body != null)
        {
            Assert.Equal(page.Body, f.Text(body));
            Assert.True(bodyM.GetFloat("_Fade") >= 1f, "body shown");
        }
        else Assert.True(bodyM.GetFloat("_Fade") <= 0f, "no body on this page");
        if (page.Picture) Assert.True(picture.GetFloat("_Fade") >= 1f, "picture shown");
        else Assert.True(picture.GetFloat("_Fade") <= 0f, "picture faded out");
    }

    [Theory]
    [InlineData(6, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    public void A_window_shows_its_pages_in_order_returns_to_its_menu_page_and_shows_page_1_at_the_next_opening(int feature, int menuPage)
    {
        using var f = new Main_Fixture();
        var m = f.Main;
        f.Open(feature);
        var (window, name, body, picture, next, first, third, pages) = Window(m, feature);
        var bodyM = feature switch { 6 => m.Planet_Text_M, 8 => m.Element_Text_M, _ => m.Color_Text_M };
        Assert.True(window.ActiveSelf);

        // The second round proves that the first left nothing behind: the same pages must come
        // again in the same order. Each round ends by opening the window once more, so after the
        // second round a third opening is checked for its first state only.
        for (var opening = 0; opening < 2; opening++)
        {
            foreach (var page in pages)
            {
                f.Run_Until(() => third() >= 1f, 10f, "page faded in");
                Assert_Page(f, page, name, body, picture, bodyM);
                next();
                // A page's fade-out state is its own number plus one, and the next page follows at
                // plus two: 6000, 6001, 6002. After the last page, 6004 for feature 6, the
                // fade-out in 6005 leads to the menu in state 1.
                Assert.Equal(page.Episode + 1, f.Episode);
                // a second tap while the page fades out counts for nothing
                next();
                Assert.Equal(page.Episode + 1, f.Episode);
                f.Run_Until(() => f.Episode != page.Episode + 1, 5f, "page faded out");
            }

            f.Run_Until_Episode(1, 5f);
            Assert.False(window.ActiveSelf);
            Assert.Equal(0, m.Vibor);
            Assert.Equal(menuPage, m.Position);
            var buttons = menuPage == 2 ? m.Main_Buttons_2 : m.Main_Buttons_3;
            Assert.All(buttons, b => Assert.True(b.ActiveSelf));
            Assert.False(m.Next_Button_G.ActiveSelf);
            Assert.False(m.Data_Text_G.ActiveSelf);
            Assert.False(m.Result_Text_G.ActiveSelf);
            Assert.True(m.BGs[1].Color.a <= 0f, "background faded out with the window");
            // These fades must be exactly 0, not merely at or below it, because the next opening
            // counts up from whatever they hold.
            Assert.Equal(0f, first());
            Assert.Equal(0f, m.Fade_BG);
            Assert.Equal(0f, m.Fade_Exit);
            Assert.True(m.Exit_Button_G.ActiveSelf);

            // the second opening of the same visit
            f.Run_Until_Episode(111);
            // The menu is still on the feature's own page, so the button can be tapped at once
            // without turning pages.
            m.Button_Vibor(feature);
            f.Run_Until(() => f.Episode != 2, 5f);
            Assert.Equal(pages[0].Episode, f.Episode);
            Assert.True(window.ActiveSelf);
        }
    }

    [Fact]
    public void The_swatch_stays_on_the_advice_page_and_fades_out_with_it_at_rate_1()
    {
        using var f = new Main_Fixture();
        var m = f.Main;
        var dt = f.Host.FrameTime;
        f.Open(9);
        f.Run_Until(() => m.Fade_Color_3 >= 1f);

        m.Color_Next_B();
        // Read after the tap and before the step, so the difference checked below is the work of
        // one single frame.
        var before = m.Fade_Color_3;
        f.Step();
        Assert.Equal(9001, f.Episode);
        // Page 1 fades out at rate 2: with frames of 1/60 second the value falls by about 0.033
        // per frame.
        Assert.Equal(before - 2f * dt, m.Fade_Color_3, 5);
        Assert.True(m.Color_M.GetFloat("_Fade") >= 1f, "swatch stays while page 1 fades out");
        Assert.Equal(m.Fade_Color_3, m.Color_Name_M.GetFloat("_Fade"));

        // The state is part of the condition so that a value left from page 1 cannot end the wait
        // before the advice page is there.
        f.Run_Until(() => m.Fade_Color_3 >= 1f && f.Episode == 9002);
        m.Color_Next_B();
        var frames = 0;
        before = m.Fade_Color_3;
        f.Step();
        // On the advice page the rate is 1, half that of page 1, and the swatch now follows the
        // same fade as the text.
        Assert.Equal(before - dt, m.Fade_Color_3, 5);
        Assert.Equal(m.Fade_Color_3, m.Color_M.GetFloat("_Fade"));
        // The step above is not counted, so from a full fade at 60 frames a second about 60
        // remain; the range leaves room for rounding and overshoot.
        while (f.Episode == 9003) { f.Step(); frames++; }
        // about one second at rate 1, where page 1 went out in half of that
        Assert.InRange(frames, 58, 63);
        Assert.True(m.Color_M.GetFloat("_Fade") <= 0f);
    }

    // ---- zodiac choice ---------------------------------------------------------------

    [Fact]
    public void Back_brings_the_sign_grid_back_from_nothing_and_Ok_goes_to_the_scan()
    {
        // With no feature marked as done, choosing feature 5 opens the sign grid in state 100
        // instead of a result.
        using var f = new Main_Fixture(done: new int[0]);
        var m = f.Main;
        var dt = f.Host.FrameTime;
        f.Open(5);
        Assert.Equal(100, f.Episode);
        Assert.True(m.Zodiac_Window_1.ActiveSelf);

        // Round 0 goes back to the grid and round 1 confirms, so the second pass also proves that
        // the grid can be used again after Back.
        for (var round = 0; round < 2; round++)
        {
            f.Run_Until(() => m.Fade_Sign_2 >= 1f);
            Assert.True(m.Materials_Signs_Image.GetFloat("_Fade") >= 1f);
            m.Zodiac_Button(4);
            Assert.Equal(101, f.Episode);
            Assert.Equal(Language.Sozvezdie_Name_All[4], f.Text(m.Zodiac_Vibor_Text_G));
            f.Step();
            // the grid fades out from full, whatever the tap wrote
            Assert.Equal(m.Fade_Sign_1, m.Materials_Signs_Image.GetFloat("_Fade"));
            Assert.Equal(m.Fade_Sign_1, m.Materials_Signs_Text.GetFloat("_Fade"));
            Assert.True(m.Fade_Sign_1 > 0.9f);

            f.Run_Until_Episode(102, 3f);
            Assert.False(m.Zodiac_Window_1.ActiveSelf);
            Assert.True(m.Zodiac_Window_2.ActiveSelf);
            f.Run_Until(() => m.Fade_Exit >= 1f);
            Assert.Equal(Language.Vibor_Text_2, f.Text(m.Sign_Text_G_2));

            if (round == 0)
            {
                // Ok, then Back while the question still fades out: the later tap decides
                m.Ok_Sign();
                f.Step();
                // Both buttons lead through the same fade-out state 103, and the target is settled
                // only at its end: 100 after Back, 3 after Ok.
                m.Back_Sign();
                f.Run_Until(() => f.Episode != 103, 3f);
                Assert.Equal(100, f.Episode);
                Assert.True(m.Zodiac_Window_1.ActiveSelf);
                Assert.False(m.Zodiac_Window_2.ActiveSelf);
                Assert.Equal(0f, m.Fade_Sign_1);
                Assert.Equal(0f, m.Fade_Sign_2);
                Assert.Equal(0f, m.Fade_Exit);
                f.Step();
                // The grid starts again from 0 and rises at rate 0.5, so it needs about two
                // seconds to be full; one frame of 1/60 second adds about 0.0083.
                Assert.Equal(0.5f * dt, m.Fade_Sign_1, 6);
            }
            else
            {
                m.Ok_Sign();
                f.Run_Until(() => f.Episode != 103, 3f);
                Assert.Equal(3, f.Episode);
                Assert.False(m.Zodiac_Window_1.ActiveSelf);
                Assert.False(m.Zodiac_Window_2.ActiveSelf);
                Assert.True(m.Finger_G.ActiveSelf);
                Assert.True(m.Vopros_Text_G.ActiveSelf);
                Assert.Equal(0f, m.Fade_Exit);
            }
        }
    }

    // ---- the two sphere rituals --------------------------------------------------------

    sealed class Ritual
    {
        /// <summary>
        /// First is the ritual's opening state and the others are counted from it: plus 1 once the
        /// spheres have reached half alpha, plus 2 the wait for a finger, plus 3 the flare. For
        /// feature 7 these are 7000 to 7003.
        /// </summary>
        public int Feature, First;
        public Action Down, Up;
        public Func<bool> Held;
        public SceneObject Icon, Window;
        public Material Icon_M, Prompt_M;
        public List<Material> Spheres;
        public List<SceneObject> Particles;
        /// <summary>
        /// Kept as functions so that each call reads the fade as it is in the current frame.
        /// </summary>
        public Func<float> Sphere_Alpha, Icon_Fade;
    }

    /// <summary>
    /// Maps a ritual onto Main's members so that the theories can treat 7 and 10 alike; any feature
    /// other than 7 gets the set of feature 10.
    /// </summary>
    static Ritual Of(Main m, int feature) => feature == 7
        ? new Ritual
        {
            Feature = 7, First = 7000, Down = m.Finger_Ball_Down, Up = m.Finger_Ball_Up, Held = () => m.Finger_Ball_Hold,
            Icon = m.Finger_Ball_G, Window = m.Ball_Window, Icon_M = m.Finger_Ball_M, Prompt_M = m.Tap_Text_Ball_M,
            Spheres = m.Spheres, Particles = m.All_Particles_T, Sphere_Alpha = () => m.Fade_Sphere, Icon_Fade = () => m.Fade_Sphere_2,
        }
        : new Ritual
        {
            Feature = 10, First = 10000, Down = m.Finger_Ball_Yes_Down, Up = m.Finger_Ball_Yes_Up, Held = () => m.Finger_Ball_Yes_Hold,
            Icon = m.Finger_Ball_Yes_G, Window = m.Ball_Yes_Window, Icon_M = m.Finger_Ball_Yes_M, Prompt_M = m.Tap_Text_Ball_Yes_M,
            Spheres = m.Spheres_Yes, Particles = m.All_Particles_Yes_T, Sphere_Alpha = () => m.Fade_Sphere_Yes,
            Icon_Fade = () => m.Fade_Sphere_Yes_2,
        };

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void A_finger_put_on_the_sphere_early_is_taken_in_the_first_frame_of_the_wait(int feature)
    {
        using var f = new Main_Fixture();
        var m = f.Main;
        f.Open(feature);
        var r = Of(m, feature);
        Assert.Equal(r.First, f.Episode);
        Assert.True(r.Window.ActiveSelf);
        // The finger goes down in the opening state, two states before the wait, and is not lifted
        // in this test.
        r.Down();

        f.Run_Until(() => f.Episode == r.First + 1, 3f);
        // the spheres stop at half alpha, in their grey
        Assert.InRange(r.Sphere_Alpha(), 0.5f, 0.5f + 0.5f * f.Host.FrameTime);
        Assert.All(r.Spheres, s => Assert.Equal(new Color_Rgba(Grey, Grey, Grey, r.Sphere_Alpha()), s.GetColor("_TintColor")));

        f.Run_Until(() => f.Episode == r.First + 2, 5f);
        // The hold has survived until the wait begins. One frame there uses it up, clears it and
        // removes the icon at once, without a fade.
        Assert.True(r.Held());
        f.Step();
        Assert.Equal(r.First + 3, f.Episode);
        Assert.False(r.Held());
        Assert.False(r.Icon.ActiveSelf);
        Assert.Equal(0f, r.Icon_M.GetFloat("_Fade"));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void A_finger_that_touched_and_left_before_the_wait_is_not_taken(int feature)
    {
        using var f = new Main_Fixture();
        var m = f.Main;
        f.Open(feature);
        var r = Of(m, feature);
        r.Down();
        f.Step();
        r.Up();
        f.Run_Until(() => f.Episode == r.First + 2, 5f);
        // 120 frames in the wait give a touch that was wrongly remembered ample time to start the
        // flare.
        f.Step(120);
        Assert.Equal(r.First + 2, f.Episode);
        Assert.True(r.Icon.ActiveSelf);

        // A fresh touch is taken in the next frame, so the early one has not blocked the wait
        // either.
        r.Down();
        f.Step();
        Assert.Equal(r.First + 3, f.Episode);
    }

    /// <summary>The outline as a one-second triangle over the clock: 1.1 on the whole second, 1.2 on the half.</summary>
    static double Pulse_At(double seconds)
    {
        // The part of the current second that has passed. At 2.25 s the phase is 0.25 and the
        // result 1.15, at 2.5 s it is 1.2, and at 2.75 s it is 1.15 again.
        var phase = seconds - Math.Floor(seconds);
        return 1.1 + 0.1 * (1 - Math.Abs(2 * phase - 1));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void The_outline_pulse_follows_the_clock_and_does_not_restart_with_the_wait(int feature)
    {
        using var f = new Main_Fixture();
        var m = f.Main;
        // choose at a quarter past a whole second, so the wait does not begin on the wave's low point
        f.Run_Until_Episode(111);
        f.Run_Until(() => f.Host.Runtime.Time.SinceStart % 1f is > 0.2f and < 0.3f);
        var page = feature == 7 ? 2 : 3;
        while (m.Position < page) { m.Button_Next_Wid_Right(); f.Run_Until_Episode(111); }
        // Turning pages takes time, so the clock is brought back to the quarter second just before
        // the tap.
        f.Run_Until(() => f.Host.Runtime.Time.SinceStart % 1f is > 0.2f and < 0.3f);
        m.Button_Vibor(feature);
        var r = Of(m, feature);
        f.Run_Until(() => f.Episode == r.First + 2, 10f);
        f.Step();

        var first = r.Icon_M.GetFloat("_OutlineScale");
        // The wave is above 1.13 only while the phase lies between 0.15 and 0.85, so a pulse
        // restarted with the wait would fail here.
        Assert.True(first > 1.13f, $"first value {first} is where the clock is, not a fresh 1.1");
        var seen = new List<float>();
        // At 60 frames a second, 90 frames are one and a half periods, so both turning points are
        // passed. The wave moves about 0.0033 per frame, which is why the lowest and highest
        // values seen must lie within 0.005 of 1.1 and 1.2.
        for (var i = 0; i < 90; i++)
        {
            var v = r.Icon_M.GetFloat("_OutlineScale");
            Assert.Equal(Pulse_At(f.Host.Runtime.Time.SinceStart), v, 3);
            seen.Add(v);
            f.Step();
        }
        Assert.InRange(seen.Min(), 1.1f, 1.105f);
        Assert.InRange(seen.Max(), 1.195f, 1.2f);
    }

    [Theory]
    [InlineData(7, 60)]
    [InlineData(7, 30)]
    [InlineData(10, 60)]
    [InlineData(10, 30)]
    public void The_particles_grow_by_1_015_each_frame_of_the_flare_while_the_spheres_fade_with_the_icon(int feature, int fps)
    {
        using var f = new Main_Fixture();
        var m = f.Main;
        f.Open(feature);
        var r = Of(m, feature);
        f.Run_Until(() => f.Episode == r.First + 2, 5f);
        // Changed only once the wait is reached, so the frame rate under test governs the flare
        // alone.
        f.Host.FrameTime = 1f / fps;
        r.Down();
        f.Step();
        Assert.Equal(r.First + 3, f.Episode);
        // Lifting the finger now must not stop the flare, which runs on by itself.
        r.Up();

        var frames = 0;
        while (r.Icon_Fade() > 0f)
        {
            var before = r.Particles[0].LocalScale;
            f.Step();
            frames++;
            // The factor is the same at 30 and 60 frames a second; growth scaled by frame time
            // would fail one of the two.
            Assert.Equal(before.X * 1.015f, r.Particles[0].LocalScale.X, 5);
            Assert.Equal(before.Z * 1.015f, r.Particles[0].LocalScale.Z, 5);
            Assert.Equal(r.Icon_Fade(), r.Prompt_M.GetFloat("_Fade"));
            Assert.All(r.Spheres, s => Assert.Equal(new Color_Rgba(Grey, Grey, Grey, r.Icon_Fade()), s.GetColor("_TintColor")));
        }
        // the growth counts frames, not seconds: about one second of them
        Assert.InRange(frames, fps, fps + 2);
        // Starts from a width of 0.95 and a depth of 1, so the frame that took the finger must not
        // have grown anything yet. Sixty frames give a width of about 2.32, thirty only about
        // 1.48.
        var grown = 0.95 * Math.Pow(1.015, frames);
        Assert.All(r.Particles, p => Assert.Equal(grown, p.LocalScale.X, 3));
        Assert.All(r.Particles, p => Assert.Equal(1.0 * Math.Pow(1.015, frames), p.LocalScale.Z, 3));
        // Three more frames must leave the size alone: growth ends together with the icon's fade.
        f.Step(3);
        Assert.All(r.Particles, p => Assert.Equal(grown, p.LocalScale.X, 3));
    }

    [Fact]
    public void The_Fortune_Ball_ends_on_the_result_page_with_the_days_answer()
    {
        using var f = new Main_Fixture();
        var m = f.Main;
        f.Open(7);
        f.Run_Until_Episode(7002, 5f);
        m.Finger_Ball_Down();
        f.Step();
        Assert.Equal(7003, f.Episode);
        f.Run_Until(() => f.Episode != 7003, 3f);
        Assert.Equal(7, f.Episode);
        Assert.False(m.Ball_Window.ActiveSelf);
        Assert.True(m.Finger_Ball_G.ActiveSelf, "the icon is back for the next opening");
        Assert.True(m.Next_Button_G.ActiveSelf);
        Assert.True(m.Data_Text_G.ActiveSelf);
        Assert.True(m.Result_Text_G.ActiveSelf);
        Assert.Equal(0f, m.Fade_Sphere);
        Assert.Equal(0f, m.Fade_Sphere_2);
        // The answer's index is fixed by the fixture, so the exact text can be expected.
        Assert.Equal(Language.Ball_Gadanies_Strings[Main_Fixture.Ball_Answer], f.Text(m.Result_Text_G));
        Assert.Equal(Main.Date_Stamp(f.Host.Clock.Today()) + "\n" + Language.Ball_Strings[9], f.Text(m.Data_Text_G));
    }

    [Fact]
    public void Yes_or_No_fades_its_answer_in_and_after_Next_puts_everything_back()
    {
        using var f = new Main_Fixture();
        var m = f.Main;
        f.Open(10);
        f.Run_Until_Episode(10002, 5f);
        m.Finger_Ball_Yes_Down();
        f.Run_Until(() => f.Episode == 10004, 5f);
        Assert.True(m.Fade_Sphere_Yes_3 >= 1f);
        Assert.True(m.Text_Ball_Yes_M.GetFloat("_Fade") >= 1f);
        Assert.True(m.Ball_Yes_Next_Button.ActiveSelf);
        var answer = f.Text(m.Text_Ball_Yes);
        // Either answer is accepted, since this test does not fix which one is drawn; only the
        // first line is checked.
        Assert.True(answer.StartsWith(Language.Yes_Strings[0] + "\n") || answer.StartsWith(Language.Yes_Strings[1] + "\n"), answer);

        // The Next button has a fade of its own that starts after the answer is full, and the
        // state stays 10004 until it is tapped.
        f.Run_Until(() => m.Fade_Sphere_Yes_4 >= 1f, 3f);
        Assert.Equal(10004, f.Episode);
        m.Ball_Yes_Next_B();
        Assert.Equal(10005, f.Episode);
        f.Step();
        // From the tap on, the answer text has moved from the third fade to the fourth and leaves
        // together with the button.
        Assert.Equal(m.Fade_Sphere_Yes_4, m.Text_Ball_Yes_M.GetFloat("_Fade"));
        Assert.Equal(m.Fade_Sphere_Yes_4, m.Ball_Yes_Next_M.GetFloat("_Fade"));
        f.Run_Until(() => m.Fade_Sphere_Yes_4 <= 0f, 3f);
        // The background goes only after text and button: once the fourth fade is used up, one
        // more frame lets its alpha follow the third.
        f.Step();
        Assert.Equal(m.Fade_Sphere_Yes_3, m.BGs[1].Color.a);

        f.Run_Until_Episode(1, 3f);
        Assert.Equal(0, m.Vibor);
        // The counters must be back at exactly 0, as another opening would start from them.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, new[] { m.Fade_Sphere_Yes, m.Fade_Sphere_Yes_2, m.Fade_Sphere_Yes_3, m.Fade_Sphere_Yes_4 });
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, new[] { m.Fade_Gadal, m.Fade_Exit, m.Fade_Finger, m.Fade_BG });
        Assert.Equal(0f, m.Ball_Yes_Next_M.GetFloat("_Fade"));
        Assert.Equal(0f, m.Text_Ball_Yes_M.GetFloat("_Fade"));
        Assert.Equal(0f, m.Finger_Ball_Yes_M.GetFloat("_Fade"));
        Assert.True(m.BGs[1].Color.a <= 0f);
        // The icon object is switched on again while its material stays at fade 0, so it is ready
        // for the next opening but not visible.
        Assert.True(m.Finger_Ball_Yes_G.ActiveSelf);
        Assert.False(m.Ball_Yes_Next_Button.ActiveSelf);
        Assert.False(m.Ball_Yes_Window.ActiveSelf);
        Assert.All(m.Main_Buttons_3, b => Assert.True(b.ActiveSelf));
        Assert.False(m.Next_Button_G.ActiveSelf, "Yes or No never shows the result page");
    }
}
