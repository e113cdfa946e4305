/*
 * Receives taps and finger presses and turns them into changes of Episode, hold flags or label
 * texts; the frame handlers do the animation. Handlers that move to another state first test the
 * current state or a fade value, so that a button works only once it is sufficiently visible. Two
 * coroutines add timing: To_Vibrate limits the pulses during a scan, and ResultWait ends the
 * analysis wait.
 */
using System.Collections;
using Orivane.Engine;

namespace Orivane;

public partial class Main
{
    /// <summary>
    /// Alpha 0 hides the icon but leaves its object active. Scan_Active reads the flag and moves
    /// the stripes.
    /// </summary>
    public void Finger_Down()
    {
        if (Episode != 3) return;
        Finger_Hold = true;
        if (Finger_Image != null) Finger_Image.Color = new Color_Rgba(1, 1, 1, 0);
        if (Vopros_Text != null) Vopros_Text.Text = Language.Detector_Strings[2];
    }

    public void Finger_Up()
    {
        // Cleared before the state test, so a release in any state ends the hold.
        Finger_Hold = false;
        if (Episode != 3) return;
        if (Finger_Image != null) Finger_Image.Color = new Color_Rgba(1, 1, 1, 1);
        if (Vopros_Text != null) Vopros_Text.Text = Language.Detector_Strings[1];
    }

    /// <summary>
    /// Leads from 7 to 8 or from 9 to 10. Changing Episode also blocks a second tap, because 8 and
    /// 10 fail the test.
    /// </summary>
    public void Next_B()
    {
        if (!((Episode == 7 || Episode == 9) && Fade_Exit > 0.5f)) return;
        Vibrate_Low();
        Episode = Episode == 7 ? 8 : 10;
    }

    /// <summary>
    /// Sign_Id indexes both the picture and the name table and must fit both. It changes only what
    /// the confirm window shows; the result text was already set from Index(5) when the feature
    /// opened.
    /// </summary>
    public void Zodiac_Button(int Sign_Id)
    {
        // Fade_Sign_2 starts to rise only after the pictures are fully in, so this also waits for
        // them.
        if (!(Fade_Sign_2 > 0.5f)) return;
        Vibrate_Low();
        var img = Zodiac_Vibor_G?.GetComponent<Image>();
        if (img != null) img.Sprite = All_Zodiac[Sign_Id];
        var label = Zodiac_Vibor_Text_G?.GetComponent<Label>();
        if (label != null) label.Text = Language.Sozvezdie_Name_All[Sign_Id];
        Fade(Materials_Signs_Text, 0);
        Fade(Materials_Signs_Image, 0);
        Episode = 101;
    }

    /// <summary>
    /// Shares state 103 with Back_Sign; Zodiac_Ok tells Zodiac_Confirm_Out whether to scan or to
    /// return to the choice.
    /// </summary>
    public void Ok_Sign()
    {
        if (!(Fade_Exit > 0.5f)) return;
        Vibrate_Low();
        Episode = 103;
        Zodiac_Ok = true;
    }

    public void Back_Sign()
    {
        if (!(Fade_Exit > 0.5f)) return;
        Vibrate_Low();
        Episode = 103;
        Zodiac_Ok = false;
    }

    public void Button_Next_Wid_Right()
    {
        if (!Menu_Accepts_Tap) return;
        Vibrate_Low();
        Episode = 1111;
    }

    public void Button_Next_Wid_Left()
    {
        if (!Menu_Accepts_Tap) return;
        Vibrate_Low();
        Episode = 2222;
    }

    /// <summary>
    /// Even states wait for a tap and the next odd one fades the page out, so adding 1 is enough:
    /// 6002 becomes 6003. The page-out handlers zero Fade_Planet_3, so each page has to fade in
    /// before it takes a tap.
    /// </summary>
    public void Planet_Next_B()
    {
        if (!((Episode == 6000 || Episode == 6002 || Episode == 6004) && Fade_Planet_3 > 0.4f)) return;
        Vibrate_Low();
        Episode += 1;
    }

    /// <summary>
    /// The same stepping as for Planet_Next_B, with two pages instead of three.
    /// </summary>
    public void Element_Next_B()
    {
        if (!((Episode == 8000 || Episode == 8002) && Fade_Element_3 > 0.4f)) return;
        Vibrate_Low();
        Episode += 1;
    }

    public void Color_Next_B()
    {
        if (!((Episode == 9000 || Episode == 9002) && Fade_Color_3 > 0.4f)) return;
        Vibrate_Low();
        Episode += 1;
    }

    /// <summary>
    /// Only 10004 accepts the tap, since the ritual's earlier states move on by fades and the
    /// finger.
    /// </summary>
    public void Ball_Yes_Next_B()
    {
        if (!(Episode == 10004 && Fade_Sphere_Yes_4 > 0.4f)) return;
        Vibrate_Low();
        Episode = 10005;
    }

    public void Planet_Click()
    {
        Vibrate_Low();
        Planet_G?.GetComponent<Animation>()?.Play();
    }

    public void Element_Click()
    {
        Vibrate_Low();
        Element_G?.GetComponent<Animation>()?.Play();
    }

    /// <summary>
    /// Sets the flag in any state; Ball_Wait_Finger uses it up in 7002.
    /// </summary>
    public void Finger_Ball_Down()
    {
        Start_Step(To_Vibrate());
        Finger_Ball_Hold = true;
    }

    public void Finger_Ball_Up() => Finger_Ball_Hold = false;

    public void Finger_Ball_Yes_Down()
    {
        Start_Step(To_Vibrate());
        Finger_Ball_Yes_Hold = true;
    }

    public void Finger_Ball_Yes_Up() => Finger_Ball_Yes_Hold = false;

    public void Exit_B()
    {
        Vibrate_Low();
        Runtime.Quit();
    }

    public void Replay_B() => Runtime.LoadScene(1);

    /// <summary>
    /// Replaces the text in the shared Result_Text and gives its fill and outline the same colour.
    /// </summary>
    public void Buttons_Right()
    {
        if (Result_Text != null) Result_Text.Text = Language.Ball_Strings[3];
        Materials_Result?.SetColor("_Color", Truth_Color);
        Materials_Result?.SetColor("_OutlineColor", Truth_Color);
    }

    public void Buttons_Left()
    {
        if (Result_Text != null) Result_Text.Text = Language.Ball_Strings[4];
        Materials_Result?.SetColor("_Color", Lie_Color);
        Materials_Result?.SetColor("_OutlineColor", Lie_Color);
    }

    public void Reklam_B() => Reklam_Window?.SetActive(true);

    public void Reklam_Exit_B() => Reklam_Window?.SetActive(false);

    void Vibrate_Low() => Runtime.Kits.Vibration.Vibrate(100, 20);

    /// <summary>
    /// The flag is up for 0.2 seconds, and Scan_Active starts no new pulse during that time.
    /// </summary>
    IEnumerator To_Vibrate()
    {
        Vibrate_Active = true;
        Runtime.Kits.Vibration.Vibrate(200, 50);
        yield return Wait.Seconds(0.2f);
        Vibrate_Active = false;
    }

    /// <summary>
    /// Waits a random 1 to 2.5 seconds, then moves the machine from 999 to 6.
    /// </summary>
    IEnumerator ResultWait()
    {
        yield return Wait.Seconds(Runtime.Random.Range(1f, 2.5f));
        Episode = 6;
    }
}
