/*
 * Plays the feature windows in a rendered window and judges them by Main's state, the label texts
 * and the pixels of screenshots. A test starts a run from a prepared store, waits for the menu,
 * opens a feature through its button and then goes on page by page. Before a shot it generally
 * waits for an Episode number together with a fade value of 1, because an Episode can begin while
 * its page is still transparent. The frame time is switched between coarse and fine steps along
 * the way and is state of the run, so it carries over to the steps that follow.
 */
using Orivane.Engine;
using Orivane.Tests.WindowTests;
using SkiaSharp;
using Xunit;

namespace Orivane.Tests.main_screen;

/// <summary>The feature windows, the sphere rituals and the per-language menu in the real window, played by taps and holds.</summary>
[Collection(WindowCollection.Name)]
public sealed class FeatureScreenTests
{
    readonly WindowFixture _window;
    public FeatureScreenTests(WindowFixture window) => _window = window;

    static readonly DateTimeOffset Now = new(2026, 12, 26, 10, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Indexes into the planet, element and colour tables. They differ from the 6, 8 and 9 that the
    /// loop in Today would leave, so a window that reads the wrong stored value shows the wrong
    /// text.
    /// </summary>
    const int Planet = 3, Element = 2, Color = 5;

    static void Register(Runtime rt)
    {
        // The application registers itself first and the test's kits are set afterwards on the
        // same runtime, so that the test's choice of advertising, analytics, notifications and
        // review is the last one made.
        App.Register(rt);
        rt.Kits.Set<IAdvertising>(new SimulatedAdNetwork(rt, loadDelaySeconds: 0.3f, countdownSeconds: 4f, failLoads: false));
        rt.Kits.Set<IAnalytics>(new RecordingAnalytics());
        rt.Kits.Set<INotifications>(new RecordingNotifications());
        rt.Kits.Set<IReviewKit>(new DesktopReviewKit(rt));
    }

    /// <summary>Past the first run and the tutorial, today's answers drawn, the window features already scanned today.</summary>
    static MemorySettingsStore Today(params int[] done)
    {
        var s = new MemorySettingsStore();
        s.SetInt("NEW_2", 1);
        s.SetInt("Tutorial", 1);
        s.SetInt("Count", 5);
        // The stamp matches the run's clock, so the start counts as the same day and keeps the
        // indexes below instead of drawing new ones.
        s.SetString("Data", Main.Date_Stamp(Now.UtcDateTime.Date));
        // Gives all nine features a valid index first. The three assignments after it overwrite 6,
        // 8 and 9, so they have to stay behind the loop.
        for (var n = 1; n <= 9; n++) s.SetInt("My_Index_" + n, n);
        s.SetInt("My_Index_6", Planet);
        s.SetInt("My_Index_8", Element);
        s.SetInt("My_Index_9", Color);
        // Marks the given features as scanned: Today(6, 8, 9) lets those three open straight on
        // their windows, while feature 5 still leads to the scan page.
        foreach (var n in done) s.SetInt("Already_" + n, 1);
        // An interstitial was just shown, so none covers the pages.
        s.SetString("Last_Time", Now.ToUnixTimeMilliseconds().ToString());
        return s;
    }

    /// <summary>
    /// Looked up anew on each call, because the scenes before the menu may have no such camera or
    /// no Main on it. The result is then null, and callers use ?. while they wait.
    /// </summary>
    static Main Main_Of(ScreenRun run) => run.Runtime.FindWithTag("MainCamera")?.GetComponent<Main>();

    /// <summary>
    /// Arguments are evaluated from left to right, so the Episode in the message is read after the
    /// wait has ended and tells where the run got stuck.
    /// </summary>
    static void Until(ScreenRun run, Func<bool> test, float seconds, string what) =>
        Assert.True(run.RunUntil(test, seconds), "not reached: " + what + " (Episode " + Main_Of(run)?.Episode + ")");

    /// <summary>
    /// Counts bright pixels inside the object's rectangle, whatever drew them, so it shows that
    /// something is visible there but not what. The tests pass 90 for darker pictures and 170 for
    /// the menu labels in the language test.
    /// </summary>
    static int Lit(ScreenRun run, SKBitmap shot, SceneObject o, float luma = 120) => Pixels.CountBrighter(shot, run.WindowRect(o), luma);

    static string Text(SceneObject o) => o.GetComponent<Label>().Text;

    // Fades and page turns at 20 frames a second keep the runs short; the bounce and the flare, whose
    // look is per frame, are shot at 60.
    static void Coarse(ScreenRun run) => run.FrameTime = 1f / 20f;
    static void Fine(ScreenRun run) => run.FrameTime = 1f / 60f;

    static Main Menu(ScreenRun run)
    {
        // The loading and logo scenes in coarse frames: they only wait and fade.
        Coarse(run);
        Until(run, () => Main_Of(run)?.Episode == 111, 30, "the menu");
        return Main_Of(run);
    }

    /// <summary>Through the page arrows to the feature's page, then a tap on its button.</summary>
    static void Open(ScreenRun run, Main main, int feature)
    {
        // Features 1 to 4 are on page 1, 5 to 8 on page 2 and the rest on page 3.
        var page = feature <= 4 ? 1 : feature <= 8 ? 2 : 3;
        Until(run, () => main.Episode == 111, 10, "the menu");
        // Turns one page per pass and waits for the idle menu, Episode 111, before reading
        // Position again. From page 1, feature 9 takes two taps on the right arrow.
        while (main.Position != page)
        {
            run.Click(main.Position < page ? main.Button_Right_Wid : main.Button_Left_Wid);
            Until(run, () => main.Episode == 111, 10, "the next menu page");
        }
        var buttons = page == 1 ? main.Main_Buttons : page == 2 ? main.Main_Buttons_2 : main.Main_Buttons_3;
        // The menu fades out in fine frames: the feature opens with the page a fraction of a frame's step
        // above 0, and at coarse frames that fraction would leave the page arrows faintly on the window.
        var rate = run.FrameTime;
        Fine(run);
        // The remainder gives the slot on the page: feature 6 is (6 - 1) % 4 = 1 on page 2, and
        // feature 10 is (10 - 1) % 4 = 1 on page 3.
        run.Click(buttons[(feature - 1) % 4]);
        Until(run, () => main.Episode != 2, 5, "the feature opens");
        // Puts back the frame time the caller had, so opening a feature doesn't leave the run in
        // fine frames.
        run.FrameTime = rate;
    }

    /// <summary>The hue (degrees) of a colour.</summary>
    static float Hue(float r, float g, float b)
    {
        // The clamp keeps a channel slightly outside 0 to 255 from wrapping round in the byte
        // cast, which would turn 256 into 0 and change the hue.
        new SKColor((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255))
            .ToHsv(out var h, out _, out _);
        return h;
    }

    /// <summary>
    /// Hue is a circle, so the shorter way round counts: 350 and 10 differ by 340 directly, but by
    /// 360 - 340 = 20 across zero.
    /// </summary>
    static float Hue_Distance(float a, float b) => MathF.Min(MathF.Abs(a - b), 360 - MathF.Abs(a - b));

    [SkippableFact]
    public void The_zodiac_grid_and_its_confirmation()
    {
        // Feature 5 is left out of the done list, so after the sign is confirmed the run must go
        // on to the scan page.
        using var run = _window.Run(Register, scene: 0, store: Today(6, 8, 9), now: Now);
        var main = Menu(run);
        Open(run, main, 5);
        Until(run, () => main.Episode == 100 && main.Fade_Sign_2 >= 1, 10, "the sign grid");
        using (var shot = run.Shot("zodiac_grid"))
        {
            Assert.True(Lit(run, shot, main.Sign_Text_G_1) > 1500, "the prompt");
            for (var i = 0; i < 12; i++)
            {
                Assert.Equal(Language.Sozvezdie_Name_All[i], main.Zodiac_Signs_Text[i].Text);
                Assert.True(Lit(run, shot, main.Zodiac_Signs_Image[i].Owner, 90) > 1500, "sign " + i);
                Assert.True(Lit(run, shot, main.Zodiac_Signs_Text_G[i]) > 150, "the name of sign " + i);
            }
        }

        // The tap goes to the parent of the sign's image. Index 4 is the fifth sign, which the
        // confirmation must name as Leo.
        run.Click(main.Zodiac_Signs_Image[4].Owner.Parent);
        Until(run, () => main.Episode == 102 && main.Fade_Exit >= 1, 10, "the confirmation");
        Assert.Equal("Leo", Text(main.Zodiac_Vibor_Text_G));
        using (var shot = run.Shot("zodiac_confirm"))
        {
            Assert.True(Lit(run, shot, main.Sign_Text_G_2) > 1500, "the question");
            Assert.True(Lit(run, shot, main.Zodiac_Vibor_G, 90) > 20000, "the chosen sign");
            Assert.True(Lit(run, shot, main.Zodiac_Vibor_Text_G) > 1000, "its name");
            Assert.True(Lit(run, shot, main.Ok_Button_Sign) > 300, "Ok");
            Assert.True(Lit(run, shot, main.Back_Button_Sign) > 300, "Back");
        }
        run.Click(main.Ok_Button_Sign);
        Until(run, () => main.Episode == 3, 5, "the scan page");
    }

    [SkippableFact]
    public void The_Defender_Element_and_Day_Color_windows_page_by_page()
    {
        using var run = _window.Run(Register, scene: 0, store: Today(6, 8, 9), now: Now);
        var main = Menu(run);

        Open(run, main, 6);
        Until(run, () => main.Episode == 6000 && main.Fade_Planet_3 >= 1, 10, "Defender page 1");
        Assert.Equal(Language.Planets_Strings[Planet], Text(main.Planet_Name_Text_G));
        int width;
        using (var shot = run.Shot("defender_1"))
        {
            // The resting width, measured with the same margin and brightness as during the bounce
            // below, so that the two numbers can be compared.
            width = Pixels.InkBounds(shot, run.WindowRect(main.Planet_G, 120), 110).Width;
            Assert.True(Lit(run, shot, main.Planet_G, 90) > 40000, "the planet");
            Assert.True(Lit(run, shot, main.Planet_Name_Text_G) > 1000, "its name");
            Assert.True(Lit(run, shot, main.Planet_Next_Button) > 300, "Next");
        }
        // A tap on the planet plays its bounce.
        Fine(run);
        run.Click(main.Planet_G);
        // Shots are taken 4, 14 and 24 frames after the tap. Only the second is measured: with a
        // resting width of 400 pixels it must be wider than 420.
        for (var k = 0; k < 3; k++)
        {
            run.Step(k == 0 ? 4 : 10);
            using var shot = run.Shot("defender_bounce_" + (k + 1));
            // the planet swells on screen
            var now = Pixels.InkBounds(shot, run.WindowRect(main.Planet_G, 120), 110).Width;
            if (k == 1) Assert.True(now > width * 1.05f, $"the planet swells: {now} px against {width}");
        }
        // By now the bounce must be over and the scale back at 1, to three decimals. Coarse frames
        // resume only after that.
        run.RunSeconds(0.8f);
        Assert.Equal(1f, main.Planet_G.LocalScale.X, 3);
        Coarse(run);

        // File name, Episode and heading of the two text pages. They follow page 1 in this order,
        // one tap on Next apart.
        var bodies = new[]
        {
            ("defender_2", 6002, "Value:"),
            ("defender_3", 6004, "Negative influence:"),
        };
        foreach (var (name, episode, heading) in bodies)
        {
            run.Click(main.Planet_Next_Button);
            Until(run, () => main.Episode == episode && main.Fade_Planet_3 >= 1, 10, name);
            Assert.Equal(heading, Text(main.Planet_Name_Text_G));
            using var shot = run.Shot(name);
            Assert.True(Lit(run, shot, main.Planet_Text_G) > 4000, "the body of " + name);
            Assert.True(main.Planet_M.GetFloat("_Fade") <= 0, "the planet shows on page 1 only");
        }
        run.Click(main.Planet_Next_Button);
        Until(run, () => main.Episode == 111, 10, "the menu after the Defender");

        Open(run, main, 8);
        Until(run, () => main.Episode == 8000 && main.Fade_Element_3 >= 1, 10, "Element page 1");
        Assert.Equal(Language.Elements_Strings[Element], Text(main.Element_Name_Text_G));
        using (var shot = run.Shot("element_1"))
        {
            Assert.True(Lit(run, shot, main.Element_G, 90) > 30000, "the element");
            Assert.True(Lit(run, shot, main.Element_Name_Text_G) > 1000, "its name");
        }
        Fine(run);
        run.Click(main.Element_G);
        // These frames are only shot, with nothing asserted about them, so each bitmap is disposed
        // at once.
        for (var k = 0; k < 3; k++)
        {
            run.Step(k == 0 ? 4 : 10);
            run.Shot("element_bounce_" + (k + 1)).Dispose();
        }
        run.RunSeconds(0.8f);
        Coarse(run);
        run.Click(main.Element_Next_Button);
        Until(run, () => main.Episode == 8002 && main.Fade_Element_3 >= 1, 10, "Element page 2");
        // On page 2 the heading holds a single space, not an empty string, and an exact comparison
        // tells the two apart.
        Assert.Equal(" ", Text(main.Element_Name_Text_G));
        Assert.Equal(Language.Elements_Text_Strings[Element], Text(main.Element_Text_G));
        using (var shot = run.Shot("element_2"))
            Assert.True(Lit(run, shot, main.Element_Text_G) > 6000, "the element's three paragraphs");
        run.Click(main.Element_Next_Button);
        Until(run, () => main.Episode == 111, 10, "the menu after the Element");

        Open(run, main, 9);
        Until(run, () => main.Episode == 9000 && main.Fade_Color_3 >= 1, 10, "Day Color page 1");
        // Here the name label carries the window's title, and the colour's name stands in
        // Color_Text_G. Page 2 reuses that second label for the advice.
        Assert.Equal(Language.Ball_Strings[10], Text(main.Color_Name_Text_G));
        Assert.Equal(Language.Colors_Strings[Color], Text(main.Color_Text_G));
        var day = Colors_Code.All_Colors[Color];
        using (var shot = run.Shot("color_1"))
        {
            // Growing by -90 shrinks the rectangle, so the mean comes from the inside of the
            // swatch and not from its edges. Hues are compared instead of channels, so a
            // difference in brightness alone doesn't fail the test.
            var (r, g, b) = Pixels.Mean(shot, Pixels.Grow(run.WindowRect(main.Color_G), -90));
            var want = Hue(day.r * 255, day.g * 255, day.b * 255);
            Assert.True(Hue_Distance(Hue(r, g, b), want) < 20, $"the swatch's hue {Hue(r, g, b):F0}, the day's {want:F0}");
            Assert.True(Lit(run, shot, main.Color_Text_G) > 1000, "the colour's name");
        }
        run.Click(main.Color_Next_Button);
        Until(run, () => main.Episode == 9002 && main.Fade_Color_3 >= 1, 10, "Day Color page 2");
        Assert.Equal(Language.Colors_About_Text, Text(main.Color_Text_G));
        using (var shot = run.Shot("color_2"))
        {
            Assert.True(Lit(run, shot, main.Color_Text_G) > 3000, "the advice");
            var (r, g, b) = Pixels.Mean(shot, Pixels.Grow(run.WindowRect(main.Color_G), -90));
            Assert.True(Hue_Distance(Hue(r, g, b), Hue(day.r * 255, day.g * 255, day.b * 255)) < 20, "the swatch stays");
        }
        run.Click(main.Color_Next_Button);
        Until(run, () => main.Episode == 111, 10, "the menu after the Day Color");
    }

    [SkippableFact]
    public void The_Fortune_Ball_flares_under_the_finger_and_Yes_or_No_answers()
    {
        using var run = _window.Run(Register, scene: 0, store: Today(6, 8, 9), now: Now);
        var main = Menu(run);

        Open(run, main, 7);
        Until(run, () => main.Episode == 7002, 10, "the sphere waits");
        var touch = run.Find("Ball_Touch");
        using (var shot = run.Shot("ball_waiting"))
        {
            Assert.True(Lit(run, shot, touch, 90) > 30000, "the sphere glows");
            Assert.True(Lit(run, shot, main.Tap_Text_Ball) > 1000, "the prompt");
        }
        Fine(run);
        // The finger goes down and stays down through all three shots. One frame is enough for
        // Episode to move from 7002 to 7003.
        run.PointerDown(touch);
        run.Step();
        Assert.Equal(7003, main.Episode);
        for (var k = 0; k < 3; k++)
        {
            run.Step(k == 0 ? 6 : 15);
            using var shot = run.Shot("ball_flare_" + (k + 1));
            if (k == 1) Assert.True(Lit(run, shot, touch, 90) > 20000, "the flare");
        }
        run.PointerUp(touch);
        Coarse(run);
        // Two states end this wait: Episode 9 at once, or Episode 7 with its fade complete. The
        // next wait makes sure of the fade in the first case too.
        Until(run, () => main.Episode == 9 || (main.Episode == 7 && main.Fade_Exit >= 1), 10, "the answer page");
        Until(run, () => main.Fade_Exit >= 1, 5, "the answer page faded in");
        Assert.True(main.Result_Text_G.ActiveSelf);
        using (var shot = run.Shot("ball_answer"))
        {
            Assert.True(Lit(run, shot, main.Result_Text_G) > 2000, "the answer");
            Assert.True(Lit(run, shot, main.Next_Button_G) > 300, "Next");
        }
        run.Click(main.Next_Button_G);
        Until(run, () => main.Episode == 9 && main.Fade_Exit >= 1, 10, "the tomorrow page");
        // No wait is needed after this tap, since Open begins by waiting for the menu.
        run.Click(main.Next_Button_G);

        Open(run, main, 10);
        Until(run, () => main.Episode == 10002, 10, "the Yes or No sphere waits");
        var yes = run.Find("Ball_Yes_Touch");
        using (var shot = run.Shot("yes_no_waiting"))
        {
            Assert.True(Lit(run, shot, yes, 90) > 30000, "the sphere glows");
            Assert.True(Lit(run, shot, main.Tap_Text_Ball_Yes) > 1000, "the prompt");
        }
        Fine(run);
        run.PointerDown(yes);
        run.Step(20);
        run.Shot("yes_no_flare").Dispose();
        run.PointerUp(yes);
        Coarse(run);
        Until(run, () => main.Episode == 10004 && main.Fade_Sphere_Yes_4 >= 1, 10, "the answer");
        var answer = Text(main.Text_Ball_Yes);
        // Either word passes with a whole number on the second line, such as Yes over 73%. A
        // missing percentage or any further text fails.
        Assert.Matches(@"^(Yes|No)\n\d+%$", answer);
        using (var shot = run.Shot("yes_no_answer"))
        {
            Assert.True(Lit(run, shot, main.Text_Ball_Yes) > 3000, "the answer " + answer);
            Assert.True(Lit(run, shot, main.Ball_Yes_Next_Button) > 300, "Next");
        }
        run.Click(main.Ball_Yes_Next_Button);
        Until(run, () => main.Episode == 111, 10, "the menu after Yes or No");
    }

    public static TheoryData<string, string, int, int> Languages => new()
    {
        // code, script font of the menu (null: the scene's), size of labels 1.0 and 1.3
        { "ru", null, 160, 130 },
        { "th", "Noto Sans Thai", 180, 180 },
        { "hi", "Noto Sans Devanagari", 200, 150 },
        { "ja", null, 180, 180 },
        { "vi", "Noto Sans Vietnamese", 160, 130 },
    };

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void Menu_page_1_in_the_language_layout(string code, string font, int size0, int size3)
    {
        // No feature is marked as done here, since only the menu is looked at. The language code
        // is handed to the run before the start, and the next assertion confirms that it took
        // effect.
        using var run = _window.Run(Register, scene: 0, store: Today(), now: Now, language: code);
        var main = Menu(run);
        Assert.Equal(code, Language.Language_Current);
        run.Step(2);
        using var shot = run.Shot("menu_" + code);
        Assert.Equal(size0, main.Buttons_Texts[0].FontSize);
        Assert.Equal(size3, main.Buttons_Texts[3].FontSize);
        for (var k = 0; k < 4; k++)
        {
            var label = main.Buttons_Texts[k];
            Assert.Equal(Language.Menu_Strings[k], label.Text);
            // With no font given, the name isn't checked. The size, the text and the drawn pixels
            // still are.
            if (font != null) Assert.Equal(font, label.Font.Name);
            // The ink is searched over the whole button, while the count below looks at the
            // label's own rectangle, so a label drawn elsewhere on its button fails there.
            var ink = Pixels.InkBounds(shot, run.WindowRect(main.Main_Buttons[k]), 170);
            Assert.False(ink.IsEmpty, "label " + k + " is drawn");
            Assert.True(Lit(run, shot, label.Owner, 170) > 1500, "label " + k);
        }
    }
}
