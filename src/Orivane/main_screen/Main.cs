/*
 * Prepares the main scene once at start and keeps the day's nine drawn answers. On_Start compares
 * the stored date with today's: a different date draws nine new indexes and clears the done marks
 * in one batch, while the same date reloads the marks and redraws only an index that lies outside
 * its table. It then caches components, calls the partial builder methods and sets Episode to 1
 * last. The indexes live in the settings store under My_Index_N; the marks and the repeat flag
 * live both there and in fields. The scene builder has to wire the object references before
 * On_Start uses them.
 */
using System.Globalization;
using Orivane.Engine;

namespace Orivane;

/// <summary>
/// The main scene's controller: the day's answers, the ten divinations frame by frame, and the hooks
/// into advertisements and the review prompt. Split over several files by concern.
/// </summary>
public partial class Main : Component
{
    // ---- screen state ----------------------------------------------------
    public int Episode;
    public int Vibor;
    /// <summary>
    /// On_Start puts this back to 1 in the same step that switches on Main_Buttons, the buttons of
    /// the first menu page.
    /// </summary>
    public int Position = 1;
    public bool Ready_For_Exit;
    public bool Zodiac_Ok;
    public bool Finger_Hold;
    public bool Finger_Ball_Hold;
    public bool Finger_Ball_Yes_Hold;
    public bool Vibrate_Active;
    /// <summary>
    /// World units per second. The scene builder reads it once to scale the stripes' parent: 3 s x
    /// 4 x 192 / 2600 gives about 0.886, and a scan then lasts 3 seconds. A change after the scene
    /// is built alters the scan time, because the scale stays as it was.
    /// </summary>
    public float polos_speed = 4f;
    public int Planet_Index;
    public int Element_Index;
    public int Color_Index;

    // ---- day state in memory --------------------------------------------
    public DateTime today;
    /// <summary>
    /// Done marks of features 1 to 9, copies of the store keys Already_1 to Already_9. The tenth
    /// menu button has neither a mark here nor a drawn index.
    /// </summary>
    public int Already_1, Already_2, Already_3, Already_4, Already_5, Already_6, Already_7, Already_8, Already_9;
    /// <summary>
    /// Set to 1 on a new day and otherwise read back from the store; On_Start loads a rewarded
    /// advertisement only while it is 1.
    /// </summary>
    public int Can_Repeat;

    // ---- advertisements --------------------------------------------------
    public SceneObject Ads_Manager;
    public bool Reward_is_load;

    // ---- fade values -----------------------------------------------------
    public float Fade_Main_Buttons, Fade_Main_Buttons_2, Fade_Main_Buttons_3;
    public float Fade_BG, Fade_Finger, Fade_Check;
    public float Fade_Data, Fade_Gadal, Fade_Exit;
    public float Fade_Sign_1, Fade_Sign_2;
    public float Fade_Planet_1, Fade_Planet_2, Fade_Planet_3;
    public float Fade_Element_1, Fade_Element_2, Fade_Element_3;
    public float Fade_Color_1, Fade_Color_2, Fade_Color_3;
    public float Fade_Sphere, Fade_Sphere_2;
    public float Fade_Sphere_Yes, Fade_Sphere_Yes_2, Fade_Sphere_Yes_3, Fade_Sphere_Yes_4;

    // ---- colours (HDR glow values used as they stand) ----------------------
    Color_Rgba Particle_Color_1 = new(0.4235294f, 0.1764705f, 0.5882353f, 1f);
    Color_Rgba Particle_Color_2 = new(0.5882353f, 0.1960784f, 0.3890879f, 1f);
    Color_Rgba Particle_Color_3 = new(0.5882353f, 0.5490196f, 0.1960784f, 1f);
    Color_Rgba Particle_Color_4 = new(0.1960784f, 0.5882353f, 0.1960784f, 1f);
    Color_Rgba Particle_Color_5 = new(0.1960784f, 0.2941176f, 0.5882353f, 1f);
    Color_Rgba Particle_Color_6 = new(0.5882353f, 0.1960784f, 0.1960784f, 1f);
    Color_Rgba Particle_Color_7 = new(0.3665743f, 0.5882353f, 0.1960784f, 1f);
    Color_Rgba Particle_Color_8 = new(0.1960784f, 0.5844347f, 0.5882353f, 1f);
    Color_Rgba Particle_Color_9 = new(0.5f, 0.5f, 0.5f, 0.3f);
    Color_Rgba Particle_Color_10 = new(0.5882353f, 0.3411765f, 0.1960784f, 1f);
    Color_Rgba Finger_Color_1 = new(22, 4, 68, 1);
    Color_Rgba Finger_Color_2 = new(68, 4, 10, 1);
    Color_Rgba Finger_Color_3 = new(68, 45, 4, 1);
    Color_Rgba Finger_Color_4 = new(4, 68, 4, 1);
    Color_Rgba Finger_Color_5 = new(8, 24, 146, 1);
    Color_Rgba Finger_Color_6 = new(68, 1, 2, 1);
    Color_Rgba Finger_Color_7 = new(25, 68, 1, 1);
    Color_Rgba Finger_Color_8 = new(1, 68, 63, 1);
    Color_Rgba Finger_Color_9 = new(45, 45, 45, 1);
    Color_Rgba Finger_Color_10 = new(68, 15, 4, 1);
    Color_Rgba Truth_Color = new(2, 190, 0, 1);
    Color_Rgba Lie_Color = new(190, 0, 0, 1);

    // ---- materials made by the builders ------------------------------------
    internal Material Materials_Finger, Materials_Next, Materials_Vopros, Materials_Data, Materials_Result,
        Materials_Loading, Materials_Circle, Materials_Buttons, Materials_Signs_Text, Materials_Signs_Image;
    internal Material Planet_Name_M, Planet_Text_M, Planet_M, Planet_Next_M;
    internal Material Element_Name_M, Element_Text_M, Element_M, Element_Next_M;
    internal Material Color_Name_M, Color_Text_M, Color_M, Color_Next_M;
    internal Material Finger_Ball_M, Tap_Text_Ball_M, Finger_Ball_Yes_M, Tap_Text_Ball_Yes_M, Text_Ball_Yes_M, Ball_Yes_Next_M;
    internal Material Reklam_Text_M, Reklam_Buttons_M;

    // ---- components cached from scene objects ------------------------------
    internal Image Finger_Image;
    internal Label Loading_Text, Vopros_Text, Data_Text, Result_Text;

    // ---- scene references (wired by the scene builder) ---------------------
    public List<SceneObject> Main_Buttons = new(), Main_Buttons_2 = new(), Main_Buttons_3 = new();
    /// <summary>
    /// These lists run parallel to the button lists of the same suffix: the menu builder adds one
    /// entry to each per button, so index k means the same button in the objects, materials, images
    /// and texts. Adding or removing in one list alone breaks that.
    /// </summary>
    public List<Material> Buttons_Material = new(), Buttons_Material_2 = new(), Buttons_Material_3 = new();
    public List<Image> Buttons_Images = new(), Buttons_Images_2 = new(), Buttons_Images_3 = new();
    public List<Label> Buttons_Texts = new(), Buttons_Texts_2 = new(), Buttons_Texts_3 = new();
    public SceneObject Button_Right_Wid, Button_Left_Wid;
    public SceneObject Exit_Button_G, Replay_Button_G, Next_Button_G;
    public List<Material> Star_M = new();
    public Material Polos_M, Trail_M;
    /// <summary>
    /// Stripes 0 and 1 lie across the screen and start below and above it; 2 and 3 are turned by 90
    /// degrees and start at the left and right. tr_G holds their trails in the same order.
    /// </summary>
    public List<SceneObject> Polosy_G = new();
    public List<Trail> tr_G = new();
    public List<Image> BGs = new();
    public List<Sprite> All_BG = new();
    public SceneObject Finger_G, Vopros_Text_G;
    public SceneObject Result_Text_G, Data_Text_G;
    public SceneObject Loading_Text_G, Loading_Circle;
    public SceneObject Zodiac_Window_1, Sign_Text_G_1;
    /// <summary>
    /// The three sign lists share one index, 0 to 11, which is also the number a tapped sign passes
    /// to Zodiac_Button and its place in All_Zodiac.
    /// </summary>
    public List<Image> Zodiac_Signs_Image = new();
    public List<SceneObject> Zodiac_Signs_Text_G = new();
    public List<Label> Zodiac_Signs_Text = new();
    public SceneObject Zodiac_Window_2, Sign_Text_G_2;
    public List<Sprite> All_Zodiac = new();
    public SceneObject Zodiac_Vibor_G, Zodiac_Vibor_Text_G;
    public SceneObject Ok_Button_Sign, Back_Button_Sign;
    public SceneObject Planet_Window, Planet_Name_Text_G, Planet_Text_G, Planet_G, Planet_Next_Button;
    public List<Sprite> Planets_All_Sprite = new();
    public SceneObject Element_Window, Element_Name_Text_G, Element_Text_G, Element_G, Element_Next_Button;
    public List<Sprite> Element_All_Sprite = new();
    public SceneObject Color_Window, Color_Name_Text_G, Color_Text_G, Color_G, Color_Next_Button;
    public SceneObject Ball_Window, Tap_Text_Ball, Finger_Ball_G;
    /// <summary>
    /// Three entries in the order halo, motes, glass, matching All_Particles_T entry by entry.
    /// Spheres_Yes and All_Particles_Yes_T pair up in the same way.
    /// </summary>
    public List<Material> Spheres = new();
    public List<SceneObject> All_Particles_T = new();
    public SceneObject Ball_Yes_Window, Tap_Text_Ball_Yes, Finger_Ball_Yes_G, Text_Ball_Yes, Ball_Yes_Next_Button;
    public List<Material> Spheres_Yes = new();
    public List<SceneObject> All_Particles_Yes_T = new();
    public Font Tai_Font, Hindi_Font, Bengali_Font, Viet_Font;
    public SceneObject Replay_Vid_Button;
    public SceneObject Reklam_Window, Reklam_Text, Reklam_Ok, Reklam_Exit;

    ISettingsStore Store => Runtime.Settings;

    /// <summary>Today's date stamp, as stored and shown; invariant so a change of culture never fakes a new day.</summary>
    internal static string Date_Stamp(DateTime date) => date.ToString("dd.MM.yyyy", CultureInfo.InvariantCulture);

    public override void On_Start()
    {
        // The object is built by the loading scene, not by this one, so it is found by its tag;
        // the tag text has to match the one set there.
        Ads_Manager = Runtime.FindWithTag("Ads_Manager");

        Position = 1;
        Ready_For_Exit = false;
        Button_Right_Wid?.SetActive(true);
        Reklam_Window?.SetActive(false);
        foreach (var b in Main_Buttons) b.SetActive(true);

        today = Runtime.Clock.Today();

        var stamp = Date_Stamp(today);
        // Only equality counts: a clock set back to an earlier date starts a new day just as a
        // later date does.
        if (Store.GetString("Data") != stamp)
        {
            // One save for the whole new day: a kill at any moment leaves the old day or all of the new one.
            using (Store.Batch())
            {
                Can_Repeat = 1;
                CreateAndLoadRewardedAd();
                Store.SetInt("Can_Repeat", 1);
                Store.SetString("Data", stamp);
                // Each draw reads the index still stored from the previous day in order to avoid
                // it, so the old indexes must not be cleared before this call.
                Draw_All();
                Clear_Done_Marks();
                // Needed after the draws and the cleared marks: Draw_Index itself saves only for
                // features 1 to 3, and Clear_Done_Marks does not save.
                Store.Save();
            }
        }
        else
        {
            Can_Repeat = Store.GetInt("Can_Repeat");
            if (Can_Repeat == 1) CreateAndLoadRewardedAd();
            // Only the same-day path needs this check, since the new-day path has just replaced
            // all nine indexes.
            Repair_Indexes();
            Already_1 = Store.GetInt("Already_1");
            Already_2 = Store.GetInt("Already_2");
            Already_3 = Store.GetInt("Already_3");
            Already_4 = Store.GetInt("Already_4");
            Already_5 = Store.GetInt("Already_5");
            Already_6 = Store.GetInt("Already_6");
            Already_7 = Store.GetInt("Already_7");
            Already_8 = Store.GetInt("Already_8");
            Already_9 = Store.GetInt("Already_9");
        }

        // Both entries are written by index, so the guard skips a list with fewer than two
        // materials.
        if (Star_M.Count > 1)
        {
            Star_M[0].SetColor("_TintColor", Particle_Color_1);
            Star_M[1].SetColor("_TintColor", Particle_Color_1);
        }

        // A missing scene object leaves the cached component null instead of failing here, so code
        // that uses Finger_Image or Loading_Text has to allow for null.
        Finger_Image = Finger_G?.GetComponent<Image>();
        Loading_Text = Loading_Text_G?.GetComponent<Label>();
        if (Loading_Text != null) Loading_Text.Text = Language.Detector_Strings[3];

        // The builders run after the day state is settled and the components above are cached, so
        // their bodies can rely on the indexes, the marks and Finger_Image. Moving a call further
        // up takes that away.
        Screen_Safe_Zone();
        Finger_Instant();
        Next_Instant();
        Vopros_Instant();
        Data_Instant();
        Sign_Text_Instant();
        Sign_Image_Instant();
        Result_Instant();
        Loading_Instant();
        Circle_Instant();
        Buttons_Instant();
        Planet_Instant();
        Element_Instant();
        Color_Instant();
        Spheres_Instant();
        Spheres_Yes_Instant();
        Reklam_Instant();
        Fonts_Correct();

        // Set last, so Episode keeps its earlier value, 0 in a new component, until the whole
        // setup has run.
        Episode = 1;
    }

    /// <summary>
    /// Replaces all nine indexes. Feature 10 is left out because it has no bound: Bound(10) throws.
    /// </summary>
    void Draw_All()
    {
        Randoms_1(); Randoms_2(); Randoms_3(); Randoms_4(); Randoms_5();
        Randoms_6(); Randoms_7(); Randoms_8(); Randoms_9();
    }

    /// <summary>
    /// Clears the fields and the store keys together, so that a later start on the same day reads
    /// back the same zeros. Saving is left to the caller.
    /// </summary>
    void Clear_Done_Marks()
    {
        Already_1 = Already_2 = Already_3 = Already_4 = Already_5 = Already_6 = Already_7 = Already_8 = Already_9 = 0;
        for (var n = 1; n <= 9; n++) Store.SetInt("Already_" + n, 0);
    }

    /// <summary>The draw bound of feature N (1..9).</summary>
    internal static int Bound(int n) => n switch
    {
        1 or 2 or 3 => 100,
        4 => Language.Numbers_Strings.Length,
        5 => Language.Horoscope_Strings.Length,
        6 => Language.Planets_Strings.Length,
        7 => Language.Ball_Gadanies_Strings.Length,
        8 => Language.Elements_Strings.Length,
        9 => Colors_Code.All_Colors.Length,
        _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };

    /// <summary>A new index for feature N, never the one stored before.</summary>
    void Draw_Index(int n)
    {
        var key = "My_Index_" + n;
        // The bound is one past the last valid index: feature 1 gives 100, and Repair_Indexes
        // accepts 0 to 99.
        var bound = Bound(n);
        var previous = Store.GetInt(key);
        int v;
        // Redraws until the value differs from the stored one, so the table must offer at least
        // one other index. With 42 stored, a drawn 42 is thrown away and a 7 is kept.
        do v = Runtime.Random.Range(0, bound);
        while (v == previous);
        Store.SetInt(key, v);
        // For features 4 to 9 the value is only set here, and the new-day path saves it at the end
        // of its batch.
        if (n <= 3) Store.Save();
    }

    void Randoms_1() => Draw_Index(1);
    void Randoms_2() => Draw_Index(2);
    void Randoms_3() => Draw_Index(3);
    void Randoms_4() => Draw_Index(4);
    void Randoms_5() => Draw_Index(5);
    void Randoms_6() => Draw_Index(6);
    void Randoms_7() => Draw_Index(7);
    void Randoms_8() => Draw_Index(8);
    void Randoms_9() => Draw_Index(9);

    /// <summary>A damaged or edited store can hold an index outside its table: draw that one anew instead of failing on it.</summary>
    void Repair_Indexes()
    {
        for (var n = 1; n <= 9; n++)
        {
            var v = Store.GetInt("My_Index_" + n);
            // For feature 1 a stored 99 passes, while 100 or -1 is redrawn. For features 4 to 9
            // the limit follows the table's current length, so shortening a table can make an
            // index stored earlier invalid.
            if (v < 0 || v >= Bound(n))
            {
                // Logged before the redraw, which overwrites the bad value in the store.
                Runtime.Kits.Log.Line($"settings: My_Index_{n} = {v} lies outside its table; drawn anew");
                // The bad value lies outside the range, so it cannot match a valid draw and the
                // first one is taken.
                Draw_Index(n);
            }
        }
    }

    /// <summary>Index N as the store holds it now.</summary>
    int Index(int n) => Store.GetInt("My_Index_" + n);

    /// <summary>
    /// Changes the field only. The store keeps its old mark until the caller writes it, and a
    /// number outside 1 to 9 is ignored.
    /// </summary>
    void Set_Already(int n, int v)
    {
        switch (n)
        {
            case 1: Already_1 = v; break;
            case 2: Already_2 = v; break;
            case 3: Already_3 = v; break;
            case 4: Already_4 = v; break;
            case 5: Already_5 = v; break;
            case 6: Already_6 = v; break;
            case 7: Already_7 = v; break;
            case 8: Already_8 = v; break;
            case 9: Already_9 = v; break;
        }
    }

    /// <summary>
    /// A number outside 1 to 9, such as feature 10, gives 0, the same value as a cleared mark.
    /// </summary>
    int Get_Already(int n) => n switch
    {
        1 => Already_1, 2 => Already_2, 3 => Already_3, 4 => Already_4, 5 => Already_5,
        6 => Already_6, 7 => Already_7, 8 => Already_8, 9 => Already_9, _ => 0,
    };

    // Builders, layout and the window states live in their own files; until a file supplies one, it does nothing.
    partial void Screen_Safe_Zone();
    partial void Finger_Instant();
    partial void Next_Instant();
    partial void Vopros_Instant();
    partial void Data_Instant();
    partial void Sign_Text_Instant();
    partial void Sign_Image_Instant();
    partial void Result_Instant();
    partial void Loading_Instant();
    partial void Circle_Instant();
    partial void Buttons_Instant();
    partial void Planet_Instant();
    partial void Element_Instant();
    partial void Color_Instant();
    partial void Spheres_Instant();
    partial void Spheres_Yes_Instant();
    partial void Reklam_Instant();
    partial void Fonts_Correct();
    /// <summary>
    /// Stands apart from the start sequence: On_Start calls the partial methods above, but not this
    /// one.
    /// </summary>
    partial void Window_Frame();
}
