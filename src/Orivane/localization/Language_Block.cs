namespace Orivane;

/// <summary>What the fill writes for one language: its texts, slot by slot, and its three bank arrays.</summary>
/// <remarks>
/// Each array holds exactly the slots its table receives (Detector starts at slot 1). The banks are
/// reached through delegates so that the fill reads them in its own order, and the first fill builds them then.
/// </remarks>
internal sealed class Language_Block
{
    public Func<string[]> Horoscope;
    public Func<string[]> Ball_Answers;
    public Func<string[]> Color_Names;
    public string Colors_About_Text;
    public string Reklam_Vid_String;
    public string[] Tutorial;        // 3
    public string Vibor_Text_1;
    public string Vibor_Text_2;
    public string[] Zodiac;          // 12
    public string[] Numbers;         // 10
    public string Numbers_Strings_2;
    public string[] Menu;            // 10
    public string[] Detector;        // 3, slots 1 to 3
    public string[] Ball;            // 12
    public string[] Yes;             // 2
    public string[] Tomorrow;        // 9
    public string[] Elements;        // 6
    public string[] Elements_Text;   // 6
    public string[] Planets;         // 9
    public string Planets_Text_1;
    public string[] Planets_Text_2;  // 9
    public string[] Planets_Text_3;  // 9
    public string[] Planets_Text_4;  // 9
    public string Planets_Text_5;
    public string[] Planets_Text_6;  // 9
    public string[] Fate;            // 100
    public string[] Love;            // 100
    public string[] Money;           // 100
}
