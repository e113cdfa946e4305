using Orivane.Engine;

namespace Orivane;

/// <summary>The device's language code and every string table of the user interface.</summary>
/// <remarks>
/// The ten fixed tables are allocated once and written in place by every fill, so whoever holds them keeps
/// seeing the current language; the other tables are new arrays at each fill, and the bank references
/// point at the banks' own arrays.
/// </remarks>
public static class Language
{
    public static string Language_Current;
    public static string[] Ball_Strings;
    public static string[] Fate_Strings;
    public static string[] Love_Strings;
    public static string[] Money_Strings;
    public static string[] Tomorrow_Strings;
    public static string[] Detector_Strings;
    public static string[] Menu_Strings;
    public static string[] Numbers_Strings;
    public static string Numbers_Strings_2;
    public static string Vibor_Text_1;
    public static string Vibor_Text_2;
    public static string[] Sozvezdie_Name_All;
    public static string[] Horoscope_Strings;
    public static string[] Ball_Gadanies_Strings;
    public static string[] Tutorial_Strings;
    public static string[] Planets_Strings;
    public static string Planets_Text_Strings_1;
    public static string[] Planets_Text_Strings_2;
    public static string[] Planets_Text_Strings_3;
    public static string[] Planets_Text_Strings_4;
    public static string Planets_Text_Strings_5;
    public static string[] Planets_Text_Strings_6;
    public static string[] Elements_Strings;
    public static string[] Elements_Text_Strings;
    public static string Reklam_Vid_String;
    public static string[] Colors_Strings;
    public static string Colors_About_Text;
    public static string[] Yes_Strings;

    static Language()
    {
        Ball_Strings = new string[20];
        Fate_Strings = new string[100];
        Love_Strings = new string[100];
        Money_Strings = new string[100];
        Tomorrow_Strings = new string[10];
        Detector_Strings = new string[10];
        Menu_Strings = new string[50];
        Sozvezdie_Name_All = new string[20];
        Tutorial_Strings = new string[10];
        Yes_Strings = new string[5];
    }

    /// <summary>The language of the device's default locale as the platform reports it, or "Error".</summary>
    /// <remarks>
    /// Asked anew at each call. Without a running engine (a tool that loads the assembly on its own) the
    /// process locale answers directly.
    /// </remarks>
    public static string GetLanguage()
    {
        try
        {
            var runtime = Runtime.Current;
            ILocale locale = runtime != null ? runtime.Kits.Locale : new EnvironmentLocale();
            return locale.DefaultLanguage();
        }
        catch (Exception)
        {
            return "Error";
        }
    }

    /// <summary>Asks for the language code and writes every table for it; English for any code without texts of its own.</summary>
    public static void Get_Current_Language()
    {
        var code = GetLanguage();
        Language_Current = code;
        Write(Language_Blocks.For(code));
    }

    // Every block is written by the same steps in the same order; only its texts and bank arrays differ.
    static void Write(Language_Block block)
    {
        Horoscope_Strings = block.Horoscope();
        Ball_Gadanies_Strings = block.Ball_Answers();
        Colors_Strings = block.Color_Names();
        Colors_About_Text = block.Colors_About_Text;
        Reklam_Vid_String = block.Reklam_Vid_String;
        Put(Tutorial_Strings, 0, block.Tutorial);
        Vibor_Text_1 = block.Vibor_Text_1;
        Vibor_Text_2 = block.Vibor_Text_2;
        Put(Sozvezdie_Name_All, 0, block.Zodiac);
        Numbers_Strings = Fresh(10, block.Numbers);
        Numbers_Strings_2 = block.Numbers_Strings_2;
        Put(Menu_Strings, 0, block.Menu);
        Put(Detector_Strings, 1, block.Detector);
        Put(Ball_Strings, 0, block.Ball);
        Put(Yes_Strings, 0, block.Yes);
        Put(Tomorrow_Strings, 0, block.Tomorrow);
        Elements_Strings = Fresh(6, block.Elements);
        Elements_Text_Strings = Fresh(6, block.Elements_Text);
        Planets_Strings = Fresh(9, block.Planets);
        Planets_Text_Strings_1 = block.Planets_Text_1;
        Planets_Text_Strings_2 = Fresh(9, block.Planets_Text_2);
        Planets_Text_Strings_3 = Fresh(9, block.Planets_Text_3);
        Planets_Text_Strings_4 = Fresh(9, block.Planets_Text_4);
        Planets_Text_Strings_5 = block.Planets_Text_5;
        Planets_Text_Strings_6 = Fresh(9, block.Planets_Text_6);
        Put(Fate_Strings, 0, block.Fate);
        Put(Love_Strings, 0, block.Love);
        Put(Money_Strings, 0, block.Money);
    }

    static void Put(string[] table, int first, string[] texts)
    {
        for (var i = 0; i < texts.Length; i++) table[first + i] = texts[i];
    }

    // Filled completely before the caller stores it, so no reader ever sees a half-written table.
    static string[] Fresh(int length, string[] texts)
    {
        var table = new string[length];
        Put(table, 0, texts);
        return table;
    }
}
