/*
 * Drives the main screen as a state machine: On_Frame looks at Episode and runs one handler per
 * frame. A handler moves fade values by the frame time, and once they reach their end it prepares
 * the next screen and writes the next Episode. Position holds the menu page, 1 to 3, and Vibor the
 * feature being shown, 1 to 10. A scanned feature runs through 2, 3, 4, 5, a timed wait and 6,
 * then shows its result in 7 to 10 or opens a window handled by Window_Frame. Each route ends in
 * Menu_Return, which goes back to state 1. The input handlers change the same fields, so their
 * tests must agree with the states here.
 */
using System.Globalization;
using System.Numerics;
using Orivane.Engine;

namespace Orivane;

public partial class Main
{
    /// <summary>
    /// Multiplying by this makes fades depend on elapsed time and not on frame count. With
    /// FrameTime in seconds, a step of 0.5f * dt takes two seconds from 0 to 1.
    /// </summary>
    float dt => Runtime.Time.FrameTime;

    /// <summary>
    /// A null material is skipped. The value is passed on unclamped, so a last step may send
    /// slightly more than 1 or less than 0.
    /// </summary>
    static void Fade(Material m, float v) => m?.SetFloat("_Fade", v);

    static Color_Rgba With_Alpha(Color_Rgba c, float a) => new(c.r, c.g, c.b, a);

    /// <summary>
    /// Returns a reference so that callers step the page's own field; a plain float would lose the
    /// change. Any number other than 1 or 2 selects page 3, so callers that need a real page check
    /// Position first.
    /// </summary>
    ref float Page_Fade(int page)
    {
        switch (page)
        {
            case 1: return ref Fade_Main_Buttons;
            case 2: return ref Fade_Main_Buttons_2;
            default: return ref Fade_Main_Buttons_3;
        }
    }

    /// <summary>The page loop: the page's materials, images and labels follow its fade value; the shared button material too.</summary>
    void Page_Loop(int page, float k)
    {
        var (mats, images, texts) = page switch
        {
            1 => (Buttons_Material, Buttons_Images, Buttons_Texts),
            2 => (Buttons_Material_2, Buttons_Images_2, Buttons_Texts_2),
            _ => (Buttons_Material_3, Buttons_Images_3, Buttons_Texts_3),
        };
        // Only reads the fade, so the caller has to step it before calling.
        var fp = Page_Fade(page);
        // The material list sets the count; the image and label lists must be at least as long.
        for (var i = 0; i < mats.Count; i++)
        {
            mats[i].SetFloat("_Fade", fp);
            // With k = 3 a fade of 0.2 gives alpha 0.6, and full alpha is reached at about 0.33.
            // Images and labels thus appear sooner than their material and vanish later.
            images[i].Color = With_Alpha(images[i].Color, k * fp);
            texts[i].Color = With_Alpha(texts[i].Color, k * fp);
        }
        // The pages share this material, so it follows the page that is fading now.
        Fade(Materials_Buttons, fp);
    }

    /// <summary>
    /// The list may be empty, but its entries must not be null.
    /// </summary>
    static void Set_All(List<SceneObject> objects, bool on)
    {
        foreach (var o in objects) o.SetActive(on);
    }

    string The_Date => Date_Stamp(today);

    /// <summary>
    /// States without a case, such as 111 (menu at rest) and 999 (waiting for ResultWait), do
    /// nothing here until an input handler or a coroutine changes Episode.
    /// </summary>
    public override void On_Frame()
    {
        switch (Episode)
        {
            case 1: Menu_Fade_In(); break;
            case 1111: Page_Next(); break;
            case 2222: Page_Prev(); break;
            case 2: Feature_Open(); break;
            case 3: Scan_Active(); break;
            case 4: Scan_Done(); break;
            case 5: Analysis_In(); break;
            case 6: Analysis_Out(); break;
            case 7: Result_In(); break;
            case 8: Result_Out(); break;
            case 9: Tomorrow_In(); break;
            case 10: Tomorrow_Out(); break;
            default:
                // These ranges must cover the cases in Window_Frame. A new window state outside
                // them would never run.
                if (Episode is >= 100 and <= 103 or >= 6000 and <= 6006 or >= 7000 and <= 7003
                    or >= 8000 and <= 8004 or >= 9000 and <= 9004 or >= 10000 and <= 10005)
                    Window_Frame();
                break;
        }
    }

    /// <summary>
    /// Fades the current page in and then rests in 111. The frame that crosses 1 still returns, so
    /// the steps after the fade run one frame later.
    /// </summary>
    void Menu_Fade_In()
    {
        // Needed because Page_Fade would treat any other number as page 3.
        if (Position < 1 || Position > 3) return;
        ref var fp = ref Page_Fade(Position);
        if (fp < 1f)
        {
            fp += 0.5f * dt;
            Page_Loop(Position, 3f);
            return;
        }
        // Runs whenever page 1 has finished fading in, so also after paging back or closing a
        // feature, not just at the start.
        if (Position == 1)
        {
            var store = Store;
            if (store.GetInt("Count") == 2 || store.GetInt("Count") == 4)
                Ads_Manager?.GetComponent<MyReviewManager>()?.ShowTheReview();
        }
        Episode = 111;
    }

    /// <summary>
    /// The old page fades out first, and only then are the button sets swapped. State 1 afterwards
    /// fades in the page that Position now names, so Position has to change before Episode is
    /// handled again.
    /// </summary>
    void Page_Next()
    {
        if (Position == 1)
        {
            if (Fade_Main_Buttons > 0f) { Fade_Main_Buttons -= dt; Page_Loop(1, 3f); return; }
            Position = 2;
            // Page 1 has no page before it and hides this button; page 2 needs it back.
            Button_Left_Wid?.SetActive(true);
            Set_All(Main_Buttons, false);
            Set_All(Main_Buttons_2, true);
            Episode = 1;
        }
        else if (Position == 2)
        {
            if (Fade_Main_Buttons_2 > 0f) { Fade_Main_Buttons_2 -= dt; Page_Loop(2, 3f); return; }
            Position = 3;
            // Page 3 is the last page, so the way forward is hidden.
            Button_Right_Wid?.SetActive(false);
            Button_Left_Wid?.SetActive(true);
            Set_All(Main_Buttons_2, false);
            Set_All(Main_Buttons_3, true);
            Episode = 1;
        }
    }

    /// <summary>
    /// The mirror of Page_Next: fade out, swap the sets, then fade in through state 1.
    /// Button_Right_Wid returns on leaving page 3, and Button_Left_Wid goes off on reaching page 1.
    /// </summary>
    void Page_Prev()
    {
        if (Position == 3)
        {
            if (Fade_Main_Buttons_3 > 0f) { Fade_Main_Buttons_3 -= dt; Page_Loop(3, 3f); return; }
            Position = 2;
            Set_All(Main_Buttons_2, true);
            Set_All(Main_Buttons_3, false);
            Button_Right_Wid?.SetActive(true);
            Episode = 1;
        }
        else if (Position == 2)
        {
            if (Fade_Main_Buttons_2 > 0f) { Fade_Main_Buttons_2 -= dt; Page_Loop(2, 3f); return; }
            Position = 1;
            Set_All(Main_Buttons, true);
            Set_All(Main_Buttons_2, false);
            Button_Right_Wid?.SetActive(true);
            Button_Left_Wid?.SetActive(false);
            Episode = 1;
        }
    }

    /// <summary>
    /// Fades the menu page out while the background fades in, then fills the texts of the feature
    /// in Vibor and chooses its first state. The texts are written before any scan, so they are
    /// ready when the result appears.
    /// </summary>
    void Feature_Open()
    {
        if (Position is >= 1 and <= 3)
        {
            ref var fp = ref Page_Fade(Position);
            if (fp > 0f)
            {
                fp -= dt;
                // Page 1 uses factor 4, so its images and labels stay at full alpha down to a fade
                // of 0.25, against about 0.33 on the other pages.
                Page_Loop(Position, Position == 1 ? 4f : 3f);
            }
        }
        if (Fade_BG < 1f)
        {
            Fade_BG += dt;
            // Features 2 to 10 take the sprite at Vibor - 1, so feature 2 uses All_BG[1]. Feature
            // 1 leaves BGs[1] alone, and Tomorrow_Out skips it for the same reason.
            if (Vibor >= 2 && Vibor <= 10 && BGs.Count > 1)
            {
                BGs[1].Sprite = All_BG[Vibor - 1];
                BGs[1].Color = With_Alpha(BGs[1].Color, Fade_BG);
            }
        }
        if (!(Fade_BG >= 1f && (Fade_Main_Buttons <= 0f || Fade_Main_Buttons_2 <= 0f || Fade_Main_Buttons_3 <= 0f))) return;

        // All three sets go off whatever the page; the closing handlers turn the current page's
        // set on again.
        Set_All(Main_Buttons, false);
        Set_All(Main_Buttons_2, false);
        Set_All(Main_Buttons_3, false);
        // Already_N equal to 1 means the scan for that feature is done, and its result or window
        // opens directly. Features 7 and 10 have no scan and go straight to their sphere windows.
        switch (Vibor)
        {
            case 1: Result_Text.Text = Safe(Language.Fate_Strings, Index(1)); Data_Text.Text = The_Date; Route(Already_1); break;
            case 2: Result_Text.Text = Safe(Language.Love_Strings, Index(2)); Data_Text.Text = The_Date; Route(Already_2); break;
            case 3: Result_Text.Text = Safe(Language.Money_Strings, Index(3)); Data_Text.Text = The_Date; Route(Already_3); break;
            case 4:
                Result_Text.Text = Index(4).ToString(CultureInfo.InvariantCulture);
                Data_Text.Text = Language.Ball_Strings[7] + " " + The_Date;
                Route(Already_4);
                break;
            case 5:
                Result_Text.Text = Safe(Language.Horoscope_Strings, Index(5));
                Data_Text.Text = Language.Ball_Strings[8] + " " + The_Date;
                Fade_Sign_1 = 0; Fade_Sign_2 = 0;
                if (Already_5 == 1) Result_Route();
                else { Zodiac_Window_1?.SetActive(true); Episode = 100; }
                break;
            case 6:
                if (Already_6 == 1) { Planet_Window?.SetActive(true); Episode = 6000; } else Scan_Route();
                break;
            case 7:
                Result_Text.Text = Safe(Language.Ball_Gadanies_Strings, Index(7));
                Data_Text.Text = The_Date + "\n" + Language.Ball_Strings[9];
                Ball_Window?.SetActive(true); Episode = 7000;
                break;
            case 8:
                if (Already_8 == 1) { Element_Window?.SetActive(true); Episode = 8000; } else Scan_Route();
                break;
            case 9:
                if (Already_9 == 1) { Color_Window?.SetActive(true); Episode = 9000; } else Scan_Route();
                break;
            case 10:
                Ball_Yes_Window?.SetActive(true); Episode = 10000;
                break;
        }
        // Both stay hidden while a feature is open; Menu_Return decides whether they come back.
        Exit_Button_G?.SetActive(false);
        Replay_Vid_Button?.SetActive(false);
    }

    /// <summary>An entry of a table; an index outside it (a damaged store) shows the first entry instead of failing.</summary>
    static string Safe(string[] table, int i) => i >= 0 && i < table.Length ? table[i] : table[0];

    void Route(int already)
    {
        if (already == 1) Result_Route(); else Scan_Route();
    }

    /// <summary>
    /// The objects are only switched on here; state 7 fades their materials in one after another.
    /// </summary>
    void Result_Route()
    {
        Next_Button_G?.SetActive(true);
        Data_Text_G?.SetActive(true);
        Result_Text_G?.SetActive(true);
        Episode = 7;
    }

    void Scan_Route()
    {
        Finger_G?.SetActive(true);
        Vopros_Text_G?.SetActive(true);
        Episode = 3;
    }

    /// <summary>
    /// Fades the prompt in and moves the four stripes while the finger is held. Letting go puts the
    /// stripes back at their start, so the scan has to be made in one hold.
    /// </summary>
    void Scan_Active()
    {
        if (Fade_Finger < 1f)
        {
            Fade_Finger += 0.5f * dt;
            Fade(Materials_Finger, Fade_Finger);
            Fade(Materials_Vopros, Fade_Finger);
        }
        // A finger put down earlier is remembered in Finger_Hold, but the stripes wait for this
        // value.
        if (Fade_Finger < 0.4f) return;
        if (Finger_Hold)
        {
            // The side stripes start at 650 and the vertical ones at 1300, so half the speed lets
            // all four cross the centre together.
            var step = polos_speed * dt;
            Move_World(Polosy_G[0], 0, step);
            Move_World(Polosy_G[1], 0, -step);
            Move_World(Polosy_G[2], 0.5f * step, 0);
            Move_World(Polosy_G[3], -0.5f * step, 0);
            // Vibrate_Active stays set for the length of one pulse, so a held finger starts a new
            // pulse only after the last has ended, not on each frame.
            if (!Vibrate_Active) Start_Step(To_Vibrate());
            // Stripe 0 starts at local -1300, so the scan ends after it has crossed 2600 local
            // units.
            if (Polosy_G[0].LocalPosition.Y >= 1300f)
            {
                // Clearing the flag here also lets the test below reset the stripes in this same
                // frame, ready for the next scan.
                Finger_Hold = false;
                Episode = 4;
            }
        }
        if (!Finger_Hold)
        {
            Reset_Stripes();
        }
    }

    /// <summary>
    /// Moves in world space, while the start and end of the scan are given in local coordinates; Z
    /// is kept.
    /// </summary>
    static void Move_World(SceneObject o, float dx, float dy)
    {
        var p = o.Position;
        o.Position = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }

    void Reset_Stripes()
    {
        Set_Local(Polosy_G[0], 0, -1300);
        Set_Local(Polosy_G[1], 0, 1300);
        Set_Local(Polosy_G[2], -650, 0);
        Set_Local(Polosy_G[3], 650, 0);
        foreach (var t in tr_G) t.Clear();
    }

    static void Set_Local(SceneObject o, float x, float y) => o.LocalPosition = new Vector3(x, y, o.LocalPosition.Z);

    /// <summary>
    /// Fades the scan prompt out, records the scan as done and shows the loading objects.
    /// </summary>
    void Scan_Done()
    {
        if (Fade_Finger > 0f)
        {
            Fade_Finger -= 0.5f * dt;
            Fade(Materials_Finger, Fade_Finger);
            Fade(Materials_Vopros, Fade_Finger);
            return;
        }
        if (Vibor >= 1 && Vibor <= 9)
        {
            // Recorded in Store as well, under a key such as "Already_4", so that a later opening
            // can skip the scan.
            Set_Already(Vibor, 1);
            Store.SetInt("Already_" + Vibor, 1);
        }
        Loading_Circle?.SetActive(true);
        Loading_Text_G?.SetActive(true);
        Episode = 5;
    }

    void Analysis_In()
    {
        if (Fade_Check < 1f)
        {
            Fade_Check += dt;
            Fade(Materials_Circle, Fade_Check);
            Fade(Materials_Loading, Fade_Check);
            return;
        }
        // Episode must leave 5 right after this, or each further frame would start another wait.
        // State 999 has no handler; ResultWait ends it by writing 6.
        Start_Step(ResultWait());
        Episode = 999;
    }

    void Analysis_Out()
    {
        if (Fade_Check > 0f)
        {
            Fade_Check -= 0.5f * dt;
            Fade(Materials_Circle, Fade_Check);
            Fade(Materials_Loading, Fade_Check);
            return;
        }
        Loading_Circle?.SetActive(false);
        Loading_Text_G?.SetActive(false);
        Next_Button_G?.SetActive(true);
        Data_Text_G?.SetActive(true);
        Result_Text_G?.SetActive(true);
        // The last step down may leave a small negative value, so the field is set back to exactly
        // 0 for the next analysis.
        Fade_Check = 0;
        // Features 7 and 10 need no case, since they never pass through a scan.
        switch (Vibor)
        {
            case >= 1 and <= 5: Episode = 7; break;
            case 6: Planet_Window?.SetActive(true); Episode = 6000; break;
            case 8: Element_Window?.SetActive(true); Episode = 8000; break;
            case 9: Color_Window?.SetActive(true); Episode = 9000; break;
        }
    }

    /// <summary>
    /// Three fades in sequence: data, result, then the button. The state does not end by itself;
    /// Next_B leaves it once Fade_Exit is above 0.5.
    /// </summary>
    void Result_In()
    {
        if (Fade_Data < 1f) { Fade_Data += 2f * dt; Fade(Materials_Data, Fade_Data); return; }
        if (Fade_Gadal < 1f) { Fade_Gadal += dt; Fade(Materials_Result, Fade_Gadal); return; }
        if (Fade_Exit < 1f) { Fade_Exit += dt; Fade(Materials_Next, Fade_Exit); }
    }

    /// <summary>
    /// Fade_Data alone drives the three materials out, and the text is replaced only after that, so
    /// the change is not seen.
    /// </summary>
    void Result_Out()
    {
        if (Fade_Data > 0f)
        {
            Fade_Data -= 2f * dt;
            Fade(Materials_Data, Fade_Data);
            Fade(Materials_Result, Fade_Data);
            Fade(Materials_Next, Fade_Data);
            return;
        }
        // The date line goes off because the texts below that need a date carry it themselves.
        Data_Text_G?.SetActive(false);
        var t = Language.Tomorrow_Strings;
        switch (Vibor)
        {
            case 1: Result_Text.Text = t[0] + "\n" + The_Date + "\n\n\n" + t[1]; break;
            case 2: Result_Text.Text = t[2] + "\n" + The_Date + "\n\n\n" + t[3]; break;
            case 3: Result_Text.Text = t[4] + "\n" + The_Date + "\n\n\n" + t[5]; break;
            case 4: Result_Text.Text = Safe(Language.Numbers_Strings, Index(4)) + "\n\n" + Language.Numbers_Strings_2; break;
            case 5: Result_Text.Text = t[6] + "\n" + The_Date + "\n\n\n" + t[7]; break;
            case 7: Result_Text.Text = t[8] + "\n" + The_Date + "\n\n\n" + t[1]; break;
        }
        // Zeroed so that state 9 fades in from nothing, and so that Next_B refuses taps until
        // Fade_Exit has risen again.
        Fade_Data = Fade_Gadal = Fade_Exit = 0;
        Episode = 9;
    }

    void Tomorrow_In()
    {
        if (Fade_Gadal < 1f) { Fade_Gadal += dt; Fade(Materials_Result, Fade_Gadal); return; }
        if (Fade_Exit < 1f) { Fade_Exit += dt; Fade(Materials_Next, Fade_Exit); }
    }

    void Tomorrow_Out()
    {
        if (Fade_Gadal > 0f)
        {
            Fade_Gadal -= dt;
            Fade(Materials_Result, Fade_Gadal);
            Fade(Materials_Next, Fade_Gadal);
            // The background leaves together with the text; BGs[1] was not touched for feature 1.
            if (Vibor != 1 && BGs.Count > 1) BGs[1].Color = With_Alpha(BGs[1].Color, Fade_Gadal);
            return;
        }
        Fade_Gadal = Fade_Exit = Fade_Finger = Fade_BG = 0;
        Next_Button_G?.SetActive(false);
        Data_Text_G?.SetActive(false);
        Result_Text_G?.SetActive(false);
        // Finger_Down changed the prompt and hid the icon. Finger_Up restores them only in state
        // 3, which a finished scan leaves with the finger still down, so they are restored here.
        if (Vopros_Text != null) Vopros_Text.Text = Language.Detector_Strings[1];
        if (Finger_Image != null) Finger_Image.Color = new Color_Rgba(1, 1, 1, 1);
        if (Position == 1) Set_All(Main_Buttons, true);
        else if (Position == 2) Set_All(Main_Buttons_2, true);
        Menu_Return();
    }

    /// <summary>The common last step of every feature.</summary>
    internal void Menu_Return()
    {
        // No feature is open from here on. Callers must have finished with Vibor and switched the
        // page's buttons on before this call.
        Vibor = 0;
        if (Star_M.Count > 1)
        {
            Star_M[0].SetColor("_TintColor", Particle_Color_1);
            Star_M[1].SetColor("_TintColor", Particle_Color_1);
        }
        if (Ready_For_Exit)
        {
            if (Reward_is_load) Replay_Vid_Button?.SetActive(true);
            Exit_Button_G?.SetActive(true);
        }
        // Starts the menu's fade-in for the page in Position.
        Episode = 1;
    }
}
