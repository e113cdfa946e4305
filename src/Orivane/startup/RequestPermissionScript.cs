/*
 * Runs the logo scene as a small state machine that On_Frame steps through by the value of
 * Episode. On_Start prepares the store, the labels and the advertisement request, and sets Episode
 * to 1 last. State 1 fades in the title and then the date, state 999 idles while Wait_For_Logo
 * counts down, and state 2 fades both out and loads the next scene. At 0.5 per second each fade
 * takes about 2 seconds, so the whole scene lasts roughly 2 + 2 + 0.5 + 2 = 6.5 seconds.
 */
using System.Collections;
using System.Globalization;
using Orivane.Engine;

namespace Orivane;

/// <summary>
/// Scene 1, the logo: fills the tables, wipes the store on the very first launch, counts the launch,
/// asks for an interstitial, fades the title and the date in and out, then opens the tutorial or the main scene.
/// </summary>
public class RequestPermissionScript : Component
{
    public SceneObject Logo_Text_G;
    internal Label Logo_Text;
    internal Material Logo_Text_M;
    public SceneObject Data_Text_G;
    internal Label Data_Text;
    internal Material Data_Text_M;
    /// <summary>
    /// Fade of the title on the way in, and of both labels on the way out; Fade_Float_2 serves the
    /// date's fade-in only.
    /// </summary>
    public float Fade_Float;
    public float Fade_Float_2;
    public int Episode;
    public SceneObject Ads_Manager;
    public Font Tai_Font;
    public Font Hindi_Font;
    public Font Bengali_Font;
    public Font Viet_Font;

    static readonly Color_Rgba Glow = new(22, 4, 68, 1);

    ISettingsStore Store => Runtime.Settings;

    public override void On_Create() => Language.Get_Current_Language();

    public override void On_Start()
    {
        if (!Store.HasKey("NEW_2"))
        {
            // The marker is written after the wipe, since DeleteAll would erase it and the store
            // would then be wiped at every launch.
            Store.DeleteAll();
            Store.SetInt("NEW_2", 1);
            Store.Save();
        }

        Ads_Manager = Runtime.FindWithTag("Ads_Manager");

        // Comes after the possible wipe, so a first launch counts as 1 and the next one as 2.
        if (Store.HasKey("Count")) Store.SetInt("Count", Store.GetInt("Count") + 1);
        else Store.SetInt("Count", 1);

        Logo_Instant();
        Date_Instant();
        // Needs both labels, which the two calls before it look up.
        Fonts_Correct();
        ADS_Req();
        Episode = 1;
    }

    void Logo_Instant()
    {
        Logo_Text = Logo_Text_G.GetComponent<Label>();
        Logo_Text.Text = Language.Ball_Strings[0];
        Logo_Text_M = Glow_Materials.Glow_Text_Material(Logo_Text, 0f, 0.05f, Glow, 1.2f, Glow);
    }

    void Date_Instant()
    {
        Data_Text = Data_Text_G.GetComponent<Label>();
        // Invariant, so the stamp reads the same whatever the user's culture.
        Data_Text.Text = Runtime.Clock.Today().ToString("dd.MM.yyyy", CultureInfo.InvariantCulture);
        Data_Text_M = Glow_Materials.Glow_Text_Material(Data_Text, 0f, 0.05f, Glow, 1.2f, Glow);
    }

    void Fonts_Correct()
    {
        switch (Language.Language_Current)
        {
            case "zh":
                Logo_Text.FontSize = 180;
                break;
            case "vi":
                Logo_Text.Font = Viet_Font;
                Logo_Text.FontSize = 160;
                // The only case that also changes the date's font; the date's size is left alone
                // in all of them.
                Data_Text.Font = Viet_Font;
                break;
            case "th":
                Logo_Text.Font = Tai_Font;
                Logo_Text.FontSize = 160;
                break;
            case "bn":
                Logo_Text.Font = Bengali_Font;
                Logo_Text.FontSize = 160;
                break;
            case "hi":
                Logo_Text.Font = Hindi_Font;
                Logo_Text.FontSize = 160;
                break;
            default:
                Logo_Text.FontSize = 160;
                break;
        }
    }

    void ADS_Req()
    {
        // The loading scene always provides the manager; a logo scene opened on its own simply asks for nothing.
        var manager = Ads_Manager?.GetComponent<Interstitial_Manager>();
        if (manager == null) return;
        manager.SetupLoader();
        manager.RequestInterstitial();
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
                    Logo_Text_M.SetFloat("_Fade", Fade_Float);
                }
                else if (Fade_Float_2 < 1)
                {
                    Fade_Float_2 += 0.5f * dt;
                    Data_Text_M.SetFloat("_Fade", Fade_Float_2);
                }
                else
                {
                    // Episode moves to 999, which no case handles, so the wait is started once and
                    // not again on every frame of the half second. The routine sets 2 only after
                    // its wait, so the 999 written here cannot overwrite it.
                    Start_Step(Wait_For_Logo());
                    Episode = 999;
                }
                break;
            case 2:
                if (Fade_Float > 0)
                {
                    Fade_Float -= 0.5f * dt;
                    Logo_Text_M.SetFloat("_Fade", Fade_Float);
                    Data_Text_M.SetFloat("_Fade", Fade_Float);
                }
                else
                {
                    // Only a stored 1, written at the end of the tutorial, skips to the main
                    // scene; any other value opens the tutorial.
                    Runtime.LoadScene(Store.GetInt("Tutorial") == 1 ? 3 : 2);
                }
                break;
        }
    }

    IEnumerator Wait_For_Logo()
    {
        yield return Wait.Seconds(0.5f);
        Episode = 2;
    }
}
