/*
 * Runs the states of the zodiac choice, the three paged windows and the two sphere rituals.
 * On_Frame calls Window_Frame, which passes Episode to one handler per frame. An "In" handler
 * fades things in one after another and, in the paged windows, then waits for a tap; an "Out"
 * handler fades them out, changes the texts while nothing shows, and writes the next state. The
 * helpers Up and Down return true while a fade is still moving, so a handler returns early until
 * its phase is over. The paged windows close through Window_Exit, Yes or No closes itself, and the
 * zodiac choice and Fortune Ball hand over to the scan or result states.
 */
using System.Numerics;
using Orivane.Engine;

namespace Orivane;

/// <summary>
/// The zodiac choice, the Defender, Element and Day Color windows and the two sphere rituals: the states
/// 100 to 103 and 6000 to 10005 of the frame switch.
/// </summary>
public partial class Main
{
    /// <summary>The spheres' grey, 210/255 on each channel; only its alpha moves.</summary>
    const float Sphere_Grey = 0.8235294f;

    /// <summary>The particles' growth per frame while a sphere flares (per frame, so it follows the frame rate).</summary>
    const float Particle_Growth = 1.015f;

    partial void Window_Frame()
    {
        switch (Episode)
        {
            case 100: Zodiac_Pick_In(); break;
            case 101: Zodiac_Pick_Out(); break;
            case 102: Zodiac_Confirm_In(); break;
            case 103: Zodiac_Confirm_Out(); break;

            case 6000: Planet_Page_1_In(); break;
            case 6001: Planet_Page_1_Out(); break;
            // Pages 2 and 3 differ only in their text, so they share the fade-in; Episode alone
            // tells which way out follows.
            case 6002:
            case 6004: Planet_Page_Text_In(); break;
            case 6003: Planet_Page_2_Out(); break;
            case 6005: Planet_Page_3_Out(); break;
            case 6006: Planet_Close(); break;

            case 7000: Ball_Spheres_In(); break;
            case 7001: Ball_Icon_In(); break;
            case 7002: Ball_Wait_Finger(); break;
            case 7003: Ball_Flare(); break;

            case 8000: Element_Page_1_In(); break;
            case 8001: Element_Page_1_Out(); break;
            case 8002: Element_Page_2_In(); break;
            case 8003: Element_Page_2_Out(); break;
            case 8004: Element_Close(); break;

            case 9000: Color_Page_1_In(); break;
            case 9001: Color_Page_1_Out(); break;
            case 9002: Color_Page_2_In(); break;
            case 9003: Color_Page_2_Out(); break;
            case 9004: Color_Close(); break;

            case 10000: Yes_Spheres_In(); break;
            case 10001: Yes_Icon_In(); break;
            case 10002: Yes_Wait_Finger(); break;
            case 10003: Yes_Flare(); break;
            case 10004: Yes_Next_In(); break;
            case 10005: Yes_Close(); break;
        }
    }

    // ---- fade phases ---------------------------------------------------------
    // A phase tests before it steps, so the value may pass its end by less than one step; nothing clamps it.

    /// <summary>One step up at the rate while f is below the end; false when there was nothing left to do.</summary>
    bool Up_To(ref float f, float end, float rate, params ReadOnlySpan<Material> materials)
    {
        // The step that reaches the end still returns true. At rate 1 and dt 0.016, 0.995 becomes
        // 1.011 with true, and the next frame returns false and lets the caller go on.
        if (!(f < end)) return false;
        f += rate * dt;
        foreach (var m in materials) Fade(m, f);
        return true;
    }

    /// <summary>
    /// The usual case of Up_To, with 1 as its end; only the spheres stop earlier.
    /// </summary>
    bool Up(ref float f, float rate, params ReadOnlySpan<Material> materials) => Up_To(ref f, 1f, rate, materials);

    /// <summary>One step down at the rate while f is above 0; false when there was nothing left to do.</summary>
    bool Down(ref float f, float rate, params ReadOnlySpan<Material> materials)
    {
        // The last step may go below 0: 0.010 less 0.016 leaves -0.006, and the materials get that
        // value too. Callers therefore reset the field afterwards.
        if (!(f > 0f)) return false;
        f -= rate * dt;
        foreach (var m in materials) Fade(m, f);
        return true;
    }

    /// <summary>
    /// Does nothing when the object or its label is missing.
    /// </summary>
    static void Say(SceneObject o, string text)
    {
        var label = o?.GetComponent<Label>();
        if (label != null) label.Text = text;
    }

    void Background_Alpha(float a)
    {
        if (BGs.Count > 1) BGs[1].Color = With_Alpha(BGs[1].Color, a);
    }

    /// <summary>
    /// Feature_Open switched all three sets off; only the set of the page the user came from
    /// returns.
    /// </summary>
    void Current_Page_Buttons_On()
    {
        switch (Position)
        {
            case 1: Set_All(Main_Buttons, true); break;
            case 3: Set_All(Main_Buttons_3, true); break;
            case 2: Set_All(Main_Buttons_2, true); break;
        }
    }

    /// <summary>The common end of the three windows; the window's first fade value is passed in.</summary>
    void Window_Exit(ref float first)
    {
        // These fades are shared with the scan and result states. Fade_BG above all must return to
        // 0, or the next Feature_Open would skip the block that sets and fades the background.
        Fade_Gadal = 0;
        Fade_Exit = 0;
        // By now just below 0 after the closing fade; the reference puts the window's own field
        // back to exactly 0.
        first = 0;
        Fade_Finger = 0;
        Fade_BG = 0;
        Next_Button_G?.SetActive(false);
        Data_Text_G?.SetActive(false);
        Result_Text_G?.SetActive(false);
        Current_Page_Buttons_On();
        // Comes last because it sets Episode to 1, and the page's buttons must be active before
        // they fade in.
        Menu_Return();
    }

    /// <summary>A one-second triangle wave of the finger icon's outline, 1.1 to 1.2 and back, tied to the clock.</summary>
    void Outline_Pulse(Material m)
    {
        var t = Runtime.Time.SinceStart / 5f;
        // The remainder of t by 0.2, which wraps once a second because t runs at a fifth of the
        // clock. At 0.25 seconds r is 0.05, giving a scale of 1.2 - 0.05 = 1.15.
        var r = t - 0.2f * MathF.Floor(t / 0.2f);
        // Rounding in the division can leave r just outside its range; the clamp keeps the scale
        // between 1.1 and 1.2.
        r = Math.Clamp(r, 0f, 0.2f);
        m?.SetFloat("_OutlineScale", 1.1f + 0.1f - MathF.Abs(r - 0.1f));
    }

    static void Tint_Spheres(List<Material> spheres, float alpha)
    {
        var c = new Color_Rgba(Sphere_Grey, Sphere_Grey, Sphere_Grey, alpha);
        foreach (var m in spheres) m.SetColor("_TintColor", c);
    }

    /// <summary>
    /// The growth is multiplied up from frame to frame, so 60 frames give about 2.4 times the size.
    /// The particles list needs at least as many entries as spheres, because one index serves both.
    /// </summary>
    static void Grow_And_Tint(List<Material> spheres, List<SceneObject> particles, float alpha)
    {
        var c = new Color_Rgba(Sphere_Grey, Sphere_Grey, Sphere_Grey, alpha);
        for (var k = 0; k < spheres.Count; k++)
        {
            particles[k].LocalScale *= new Vector3(Particle_Growth);
            spheres[k].SetColor("_TintColor", c);
        }
    }

    // ---- zodiac choice ---------------------------------------------------------

    void Zodiac_Pick_In()
    {
        if (Up(ref Fade_Sign_1, 0.5f, Materials_Signs_Image)) return;
        // The result is ignored on purpose: nothing follows the last fade, and state 100 stays
        // until Zodiac_Button is accepted.
        Up(ref Fade_Sign_2, 0.5f, Materials_Signs_Text);
    }

    /// <summary>
    /// Fade_Sign_1 alone carries both materials down. Both fields are then zeroed, because the
    /// confirm window fades in with the same pair.
    /// </summary>
    void Zodiac_Pick_Out()
    {
        if (Down(ref Fade_Sign_1, 1f, Materials_Signs_Image, Materials_Signs_Text)) return;
        Fade_Sign_1 = Fade_Sign_2 = 0;
        Zodiac_Window_1?.SetActive(false);
        Zodiac_Window_2?.SetActive(true);
        Episode = 102;
    }

    void Zodiac_Confirm_In()
    {
        if (Up(ref Fade_Sign_1, 0.5f, Materials_Signs_Image)) return;
        if (Up(ref Fade_Sign_2, 0.5f, Materials_Signs_Text)) return;
        // The last of the three fades; Ok_Sign and Back_Sign accept a tap once it passes 0.5.
        Up(ref Fade_Exit, 0.5f, Materials_Next);
    }

    void Zodiac_Confirm_Out()
    {
        if (Down(ref Fade_Sign_1, 1f, Materials_Signs_Image, Materials_Signs_Text, Materials_Next)) return;
        // Fade_Exit is also used by the result states, so it must be 0 before the scan route goes
        // on.
        Fade_Sign_1 = Fade_Sign_2 = Fade_Exit = 0;
        // Ok leads to the scan, with the same objects and state as Scan_Route; Back reopens the
        // choice, which fades in again from 0.
        if (Zodiac_Ok)
        {
            Zodiac_Window_1?.SetActive(false);
            Zodiac_Window_2?.SetActive(false);
            Finger_G?.SetActive(true);
            Vopros_Text_G?.SetActive(true);
            Episode = 3;
        }
        else
        {
            Zodiac_Window_1?.SetActive(true);
            Zodiac_Window_2?.SetActive(false);
            Episode = 100;
        }
    }

    // ---- Defender: name and picture, then the value, then the negative influence ----

    void Planet_Page_1_In()
    {
        // Each fade starts only when the one before it has ended. The third one, for the button,
        // is what Planet_Next_B tests.
        if (Up(ref Fade_Planet_1, 1f, Planet_Name_M)) return;
        if (Up(ref Fade_Planet_2, 1f, Planet_M)) return;
        Up(ref Fade_Planet_3, 1f, Planet_Next_M);
    }

    void Planet_Page_1_Out()
    {
        // One value moves all three materials. It starts from where the button's fade stood at the
        // tap, so a tap at 0.5 is faded out in a quarter of a second at rate 2.
        if (Down(ref Fade_Planet_3, 2f, Planet_Name_M, Planet_M, Planet_Next_M)) return;
        Fade_Planet_1 = Fade_Planet_2 = Fade_Planet_3 = 0;
        // Must lie inside the tables read below; there is no fallback to the first entry here, as
        // Safe would give.
        var i = Planet_Index;
        Say(Planet_Name_Text_G, Language.Planets_Text_Strings_1);
        Say(Planet_Text_G, Language.Planets_Text_Strings_2[i] + "\n\n" + Language.Planets_Text_Strings_3[i] + "\n\n"
            + Language.Planets_Text_Strings_4[i]);
        Episode = 6002;
    }

    // Pages 2 and 3 leave the picture faded out.
    void Planet_Page_Text_In()
    {
        if (Up(ref Fade_Planet_1, 1f, Planet_Name_M)) return;
        if (Up(ref Fade_Planet_2, 1f, Planet_Text_M)) return;
        Up(ref Fade_Planet_3, 1f, Planet_Next_M);
    }

    void Planet_Page_2_Out()
    {
        if (Down(ref Fade_Planet_3, 2f, Planet_Name_M, Planet_Text_M, Planet_Next_M)) return;
        Fade_Planet_1 = Fade_Planet_2 = Fade_Planet_3 = 0;
        // Changed while the texts are faded out; state 6004 then shows page 3 with the handler
        // used for page 2.
        Say(Planet_Name_Text_G, Language.Planets_Text_Strings_5);
        Say(Planet_Text_G, Language.Planets_Text_Strings_6[Planet_Index]);
        Episode = 6004;
    }

    void Planet_Page_3_Out()
    {
        if (Down(ref Fade_Planet_3, 2f, Planet_Name_M, Planet_Text_M, Planet_Next_M)) return;
        // The background fades out with P1 from full; page 1's name is back for the next opening.
        Fade_Planet_1 = 1;
        Fade_Planet_2 = Fade_Planet_3 = 0;
        Say(Planet_Name_Text_G, Language.Planets_Strings[Planet_Index]);
        // The window goes off before the background starts to fade, so the restored name is not
        // seen during the close.
        Planet_Window?.SetActive(false);
        Episode = 6006;
    }

    void Planet_Close()
    {
        // No material is passed, so Down moves only the number, and Background_Alpha applies it.
        if (Down(ref Fade_Planet_1, 1f)) { Background_Alpha(Fade_Planet_1); return; }
        Window_Exit(ref Fade_Planet_1);
    }

    // ---- Element: name and picture, then the text ----------------------------------

    void Element_Page_1_In()
    {
        if (Up(ref Fade_Element_1, 1f, Element_Name_M)) return;
        if (Up(ref Fade_Element_2, 1f, Element_M)) return;
        Up(ref Fade_Element_3, 1f, Element_Next_M);
    }

    void Element_Page_1_Out()
    {
        if (Down(ref Fade_Element_3, 2f, Element_Name_M, Element_M, Element_Next_M)) return;
        Fade_Element_1 = Fade_Element_2 = Fade_Element_3 = 0;
        // The second page has no heading. A blank hides the old name, and Element_Page_2_In leaves
        // out the name's fade for that reason.
        Say(Element_Name_Text_G, " ");
        Say(Element_Text_G, Language.Elements_Text_Strings[Element_Index]);
        Episode = 8002;
    }

    void Element_Page_2_In()
    {
        if (Up(ref Fade_Element_2, 1f, Element_Text_M)) return;
        Up(ref Fade_Element_3, 1f, Element_Next_M);
    }

    void Element_Page_2_Out()
    {
        if (Down(ref Fade_Element_3, 2f, Element_Name_M, Element_Text_M, Element_Next_M)) return;
        // Set to 1 as the starting value for Element_Close, which fades the background with it.
        Fade_Element_1 = 1;
        Fade_Element_2 = Fade_Element_3 = 0;
        // Restores the heading for the next opening; page 1 itself writes no text.
        Say(Element_Name_Text_G, Language.Elements_Strings[Element_Index]);
        Element_Window?.SetActive(false);
        Episode = 8004;
    }

    void Element_Close()
    {
        if (Down(ref Fade_Element_1, 1f)) { Background_Alpha(Fade_Element_1); return; }
        Window_Exit(ref Fade_Element_1);
    }

    // ---- Day Color: caption, swatch and name, then the advice -----------------------

    void Color_Page_1_In()
    {
        if (Up(ref Fade_Color_1, 1f, Color_Name_M)) return;
        if (Up(ref Fade_Color_2, 1f, Color_M)) return;
        // The colour's name and the button come in together, so the button cannot be tapped before
        // the name begins to show.
        Up(ref Fade_Color_3, 1f, Color_Text_M, Color_Next_M);
    }

    // The swatch stays through page 2.
    void Color_Page_1_Out()
    {
        if (Down(ref Fade_Color_3, 2f, Color_Name_M, Color_Text_M, Color_Next_M)) return;
        Fade_Color_1 = Fade_Color_2 = Fade_Color_3 = 0;
        Say(Color_Name_Text_G, " ");
        Say(Color_Text_G, Language.Colors_About_Text);
        Episode = 9002;
    }

    void Color_Page_2_In()
    {
        // Fade_Color_2 moves the advice text here, while on page 1 it moved the swatch.
        if (Up(ref Fade_Color_2, 1f, Color_Text_M)) return;
        Up(ref Fade_Color_3, 1f, Color_Next_M);
    }

    void Color_Page_2_Out()
    {
        // Here the swatch fades as well, and at rate 1, half the speed of the first page's exit.
        if (Down(ref Fade_Color_3, 1f, Color_Name_M, Color_Text_M, Color_Next_M, Color_M)) return;
        Fade_Color_1 = 1;
        Fade_Color_2 = Fade_Color_3 = 0;
        // Puts the caption and the colour name back, which page 1 expects to find at the next
        // opening.
        Say(Color_Name_Text_G, Language.Ball_Strings[10]);
        Say(Color_Text_G, Language.Colors_Strings[Color_Index]);
        Color_Window?.SetActive(false);
        Episode = 9004;
    }

    void Color_Close()
    {
        if (Down(ref Fade_Color_1, 1f)) { Background_Alpha(Fade_Color_1); return; }
        Window_Exit(ref Fade_Color_1);
    }

    // ---- Fortune Ball --------------------------------------------------------------

    void Ball_Spheres_In()
    {
        // The spheres are tinted through "_TintColor", not "_Fade", so no material is passed. They
        // stop at half alpha after a rise of 0.5 at rate 0.5.
        if (Up_To(ref Fade_Sphere, 0.5f, 0.5f)) { Tint_Spheres(Spheres, Fade_Sphere); return; }
        Episode = 7001;
    }

    void Ball_Icon_In()
    {
        if (Up(ref Fade_Sphere_2, 0.5f, Finger_Ball_M, Tap_Text_Ball_M)) return;
        Episode = 7002;
    }

    // A finger put down before this state is still held and is taken here.
    void Ball_Wait_Finger()
    {
        Outline_Pulse(Finger_Ball_M);
        if (!Finger_Ball_Hold) return;
        // The fade stays at 0 after Ball_Flare switches the object on again, so the icon is
        // invisible until the next opening fades it in.
        Fade(Finger_Ball_M, 0);
        Finger_Ball_G?.SetActive(false);
        // The press is used up here; a flag left set would start the next ritual without a touch.
        Finger_Ball_Hold = false;
        Episode = 7003;
    }

    void Ball_Flare()
    {
        if (Down(ref Fade_Sphere_2, 1f, Tap_Text_Ball_M))
        {
            // Fade_Sphere_2 starts near 1 while the spheres stood at 0.5, so they brighten at once
            // and then fade out as the particles grow.
            Grow_And_Tint(Spheres, All_Particles_T, Fade_Sphere_2);
            return;
        }
        Fade_Sphere = 0;
        Fade_Sphere_2 = 0;
        Finger_Ball_G?.SetActive(true);
        Ball_Window?.SetActive(false);
        Next_Button_G?.SetActive(true);
        Data_Text_G?.SetActive(true);
        Result_Text_G?.SetActive(true);
        // Joins the common result states; Feature_Open has already written the text and date.
        Episode = 7;
    }

    // ---- Yes or No -----------------------------------------------------------------

    void Yes_Spheres_In()
    {
        if (Up_To(ref Fade_Sphere_Yes, 0.5f, 0.5f)) { Tint_Spheres(Spheres_Yes, Fade_Sphere_Yes); return; }
        Episode = 10001;
    }

    void Yes_Icon_In()
    {
        if (Up(ref Fade_Sphere_Yes_2, 0.5f, Finger_Ball_Yes_M, Tap_Text_Ball_Yes_M)) return;
        Episode = 10002;
    }

    /// <summary>
    /// Works as Ball_Wait_Finger does, with its own flag and objects, so the two rituals do not
    /// disturb each other.
    /// </summary>
    void Yes_Wait_Finger()
    {
        Outline_Pulse(Finger_Ball_Yes_M);
        if (!Finger_Ball_Yes_Hold) return;
        Fade(Finger_Ball_Yes_M, 0);
        Finger_Ball_Yes_G?.SetActive(false);
        Finger_Ball_Yes_Hold = false;
        Episode = 10003;
    }

    void Yes_Flare()
    {
        if (Down(ref Fade_Sphere_Yes_2, 1f, Tap_Text_Ball_Yes_M))
        {
            Grow_And_Tint(Spheres_Yes, All_Particles_Yes_T, Fade_Sphere_Yes_2);
            return;
        }
        // Reached once the spheres are gone. Fade_Sphere_Yes_2 stays at or below 0, so Down keeps
        // returning false and the answer fades in over the following frames.
        if (Up(ref Fade_Sphere_Yes_3, 0.5f, Text_Ball_Yes_M)) return;
        Episode = 10004;
        // Switched on only now; state 10004 fades its material in, and Ball_Yes_Next_B needs more
        // than 0.4 of it.
        Ball_Yes_Next_Button?.SetActive(true);
    }

    void Yes_Next_In() => Up(ref Fade_Sphere_Yes_4, 0.5f, Ball_Yes_Next_M);

    void Yes_Close()
    {
        // The button and answer fade first, and the background follows with Fade_Sphere_Yes_3,
        // which still stands at about 1.
        if (Down(ref Fade_Sphere_Yes_4, 1f, Ball_Yes_Next_M, Text_Ball_Yes_M)) return;
        if (Down(ref Fade_Sphere_Yes_3, 1f)) { Background_Alpha(Fade_Sphere_Yes_3); return; }
        Fade_Sphere_Yes = Fade_Sphere_Yes_2 = Fade_Sphere_Yes_3 = Fade_Sphere_Yes_4 = 0;
        // Down can leave these materials slightly below 0, so they are set to exactly 0 for the
        // next opening.
        Fade(Ball_Yes_Next_M, 0);
        Fade(Text_Ball_Yes_M, 0);
        Fade(Finger_Ball_Yes_M, 0);
        Finger_Ball_Yes_G?.SetActive(true);
        Ball_Yes_Next_Button?.SetActive(false);
        Ball_Yes_Window?.SetActive(false);
        // The same shared fades that Window_Exit resets. The result labels are left alone because
        // this feature never switches them on.
        Fade_Gadal = Fade_Exit = Fade_Finger = Fade_BG = 0;
        Current_Page_Buttons_On();
        Menu_Return();
    }
}
