/*
 * Plays the tutorial pages as a state machine on Episode, advanced by On_Frame and by Next_Tutor.
 * State 1 fades the text in over about 2 seconds, state 2 shows the Next button and fades it in
 * over about 1 second, and 111 idles until a press. Next_Tutor picks the following page or sets
 * Tutorial_Over, then enters state 3, which fades both out. From there the cycle restarts at 1
 * with the new text, or the tutorial is stored as done and scene 3 loads.
 */
using System.Collections;
using Orivane.Engine;

namespace Orivane;

/// <summary>
/// Scene 2: three pages, each fading in, waiting for Next and fading out; leaving page 2 asks for the
/// permission to post notifications; after page 3 the tutorial is marked done and the main scene opens.
/// </summary>
public class Tutorial : Component
{
    public SceneObject Text_Tutorial_G;
    internal Label Text_Tutorial;
    internal Material Text_Tutorial_M;
    public SceneObject Next_Tutorial_G;
    internal Material Next_Tutorial_M;
    public float Fade_Float;
    public float Fade_Float_2;
    public int Episode;
    /// <summary>
    /// Index of the current page in Tutorial_Strings, from 0 to 2. Next_Tutor raises it before the
    /// fade-out, while the old text is still on screen.
    /// </summary>
    public int Tutorial_Count;
    public bool Tutorial_Over;
    public Font Tai_Font;
    public Font Hindi_Font;
    public Font Bengali_Font;
    public Font Viet_Font;

    static readonly Color_Rgba Glow = new(22, 4, 68, 1);

    public override void On_Create() => Language.Get_Current_Language();

    public override void On_Start()
    {
        Text_Instant();
        Next_Instant();
        // Runs after Text_Instant, which finds the label that the font settings go to.
        Fonts_Correct();
        Episode = 1;
    }

    void Text_Instant()
    {
        Text_Tutorial = Text_Tutorial_G.GetComponent<Label>();
        Text_Tutorial.Text = Language.Tutorial_Strings[0];
        Text_Tutorial_M = Glow_Materials.Glow_Text_Material(Text_Tutorial, 0f, 0.05f, Glow, 1.2f, Glow);
    }

    void Next_Instant()
    {
        Next_Tutorial_M = Glow_Materials.Glow_Image_Material(Next_Tutorial_G.GetComponent<Image>(), 0f, 0.05f, Glow, 1.15f, Glow);
        // Hidden until the page's text has faded in; an inactive object takes no pointer hits, so
        // it cannot be pressed early.
        Next_Tutorial_G.SetActive(false);
    }

    void Fonts_Correct()
    {
        switch (Language.Language_Current)
        {
            case "vi":
                Text_Tutorial.Font = Viet_Font;
                Text_Tutorial.FontSize = 120;
                break;
            case "th":
                Text_Tutorial.Font = Tai_Font;
                Text_Tutorial.FontSize = 120;
                Text_Tutorial.BestFitMinSize = 100;
                break;
            case "bn":
                Text_Tutorial.Font = Bengali_Font;
                Text_Tutorial.FontSize = 120;
                break;
            case "hi":
                Text_Tutorial.Font = Hindi_Font;
                Text_Tutorial.FontSize = 120;
                break;
            case "zh":
            case "ja":
                Text_Tutorial.FontSize = 120;
                Text_Tutorial.BestFitMinSize = 100;
                break;
            default:
                Text_Tutorial.FontSize = 120;
                break;
        }
    }

    public override void On_Frame()
    {
        var dt = Runtime.Time.FrameTime;
        switch (Episode)
        {
            case 1:
                if (Fade_Float < 1)
                {
                    Fade_Float += 0.5f * dt;
                    Text_Tutorial_M.SetFloat("_Fade", Fade_Float);
                }
                else
                {
                    Next_Tutorial_G.SetActive(true);
                    Episode = 2;
                }
                break;
            case 2:
                if (Fade_Float_2 < 1)
                {
                    Fade_Float_2 += dt;
                    Next_Tutorial_M.SetFloat("_Fade", Fade_Float_2);
                }
                else
                {
                    // No case handles 111, so the page stays as it is until Next_Tutor moves on.
                    Episode = 111;
                }
                break;
            case 3:
                if (Fade_Float > 0)
                {
                    // Twice the speed of the text's fade-in; one value drives both materials, so
                    // text and button vanish together.
                    Fade_Float -= dt;
                    Text_Tutorial_M.SetFloat("_Fade", Fade_Float);
                    Next_Tutorial_M.SetFloat("_Fade", Fade_Float);
                }
                else
                {
                    // The last subtraction can leave the value below zero, so both fades are set
                    // back to exactly 0 for the next page.
                    Fade_Float = 0;
                    Fade_Float_2 = 0;
                    Next_Tutorial_G.SetActive(false);
                    if (Tutorial_Over)
                    {
                        Runtime.Settings.SetInt("Tutorial", 1);
                        // Saved before the scene changes, so that the logo scene of the next
                        // launch finds the 1 and skips the tutorial.
                        Runtime.Settings.Save();
                        Runtime.LoadScene(3);
                    }
                    else
                    {
                        Text_Tutorial.Text = Language.Tutorial_Strings[Tutorial_Count];
                        Episode = 1;
                    }
                }
                break;
        }
    }

    public void Next_Tutor()
    {
        // Accepts a press while idle or once the button is at least half faded in. State 3 is
        // refused, so a double press cannot skip a page.
        if (!(Episode == 111 || (Episode == 2 && Fade_Float_2 >= 0.5f))) return;
        // Tested before the count goes up, so 1 means the second page is being left. Presses take
        // the count from 0 to 1 to 2, and the third press sets Tutorial_Over instead.
        if (Tutorial_Count == 1) Start_Step(RequestNotificationPermission());
        if (Tutorial_Count <= 1) Tutorial_Count++;
        else Tutorial_Over = true;
        Episode = 3;
    }

    /// <summary>
    /// Runs beside the fade-out and does not hold the pages back; the answer is only waited for,
    /// not used.
    /// </summary>
    IEnumerator RequestNotificationPermission()
    {
        var request = Runtime.Kits.Get<INotifications>().RequestPermission();
        while (request.Status == PermissionStatus.Pending) yield return null;
    }
}
