/*
 * Holds the app's texts and day colours in static, writable fields that the whole process shares,
 * so a change to an entry is seen by all readers.
 */
namespace Orivane;
public static class Language {
    public static string Language_Current = "en";
    /// <summary>
    /// The argument of Fill is the array's length: Fill(5) gives "t0" to "t4", and index 5 throws.
    /// </summary>
    public static string[] Ball_Strings = Fill(20), Fate_Strings = Fill(100), Love_Strings = Fill(100), Money_Strings = Fill(100),
      Tomorrow_Strings = Fill(10), Detector_Strings = Fill(10), Menu_Strings = Fill(50), Sozvezdie_Name_All = Fill(20), Tutorial_Strings = Fill(10), Yes_Strings = Fill(5),
      Numbers_Strings = Fill(10), Elements_Strings = Fill(6), Elements_Text_Strings = Fill(6), Planets_Strings = Fill(9), Planets_Text_Strings_2 = Fill(9),
      Planets_Text_Strings_3 = Fill(9), Planets_Text_Strings_4 = Fill(9), Planets_Text_Strings_6 = Fill(9), Horoscope_Strings = Fill(60), Ball_Gadanies_Strings = Fill(220), Colors_Strings = Fill(144);
    public static string Numbers_Strings_2 = "n2", Vibor_Text_1 = "v1", Vibor_Text_2 = "v2", Planets_Text_Strings_1 = "p1", Planets_Text_Strings_5 = "p5", Reklam_Vid_String = "r", Colors_About_Text = "c";
    static string[] Fill(int n) => Enumerable.Range(0, n).Select(i => "t" + i).ToArray();
    public static void Get_Current_Language() { }
}
/// <summary>
/// Has 144 entries, as many as Language.Colors_Strings, so an index valid in one is valid in the
/// other.
/// </summary>
public class Colors_Code { public static Orivane.Engine.Color_Rgba[] All_Colors = new Orivane.Engine.Color_Rgba[144]; }
