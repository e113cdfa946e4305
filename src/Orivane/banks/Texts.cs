namespace Orivane;

/// <summary>The horoscope texts: 60 per language, parallel by index and tied to no zodiac sign.</summary>
/// <remarks>The texts of each language live in their own file.</remarks>
public static partial class Texts
{
    public static string[] Predskaz_En;

    // Explicit, so the bank is built at the first read of a field and not earlier.
    static Texts()
    {
        Bank_Builds.Note(nameof(Texts));
        var en = Build_Predskaz_En();
        Predskaz_En = en;
    }
}
