/*
 * Describes the supported languages for the tests and reads their texts from the app by
 * reflection. A Lang keeps class and field names as strings, so the tests compile even while a
 * language's texts do not exist: a missing class makes it not present, a missing field gives a
 * null bank. Tests look languages up by name, or ask Selected_By which one a language code should
 * lead to.
 */
using System.Reflection;

namespace Orivane.Tests;

/// <summary>
/// The eighteen languages: the codes that select each, the class of its texts and its bank fields.
/// A language counts as present once its class of texts exists; until then its codes get English.
/// </summary>
public sealed record Lang(string Name, string Block_Class, string[] Codes, Script Script,
    string Horoscope_Field, string Ball_Field, string Color_Names_Field)
{
    static readonly Assembly App = typeof(Language).Assembly;

    /// <summary>
    /// GetType returns null for an unknown class and does not throw, so a mistyped Block_Class
    /// looks just like a language not yet added.
    /// </summary>
    public bool Present => App.GetType("Orivane." + Block_Class) != null;

    public string[] Horoscope => Bank(typeof(Texts), Horoscope_Field);
    public string[] Ball_Answers => Bank(typeof(Gadanies), Ball_Field);
    public string[] Color_Names => Bank(typeof(Colors_Code), Color_Names_Field);

    /// <summary>
    /// Finds public static fields only, so a bank turned into a property would read as null. A
    /// field of another type than string[] fails at the cast.
    /// </summary>
    static string[] Bank(Type type, string field) =>
        (string[])type.GetField(field, BindingFlags.Public | BindingFlags.Static)?.GetValue(null);

    public override string ToString() => Name;
}

public static class Languages
{
    /// <summary>
    /// Must stay above All: static fields are initialised in textual order, and All would otherwise
    /// take in a null here.
    /// </summary>
    public static readonly Lang English = new("English", "English", new[] { "en" }, Script.Latin, "Predskaz_En", "Eng_Text", "All_Colors_Name");

    public static readonly Lang[] All =
    {
        new("Russian", "Russian", new[] { "ru", "uk", "be" }, Script.Cyrillic, "Predskaz_Ru", "Rus_Text", "All_Colors_Name_Rus"),
        English,
        new("Portuguese", "Portuguese", new[] { "pt" }, Script.Latin, "Predskaz_Port", "Port_Text", "All_Colors_Name"),
        new("Spanish", "Spanish", new[] { "es" }, Script.Latin, "Predskaz_Esp", "Esp_Text", "All_Colors_Name"),
        new("Hindi", "Hindi", new[] { "hi" }, Script.Devanagari, "Predskaz_Hi", "Hi_Text", "All_Colors_Name"),
        new("Indonesian", "Indonesian", new[] { "in" }, Script.Latin, "Predskaz_Indon", "Indon_Text", "All_Colors_Name"),
        new("Korean", "Korean", new[] { "ko" }, Script.Hangul, "Predskaz_Korean", "Korean_Text", "All_Colors_Name"),
        new("French", "French", new[] { "fr" }, Script.Latin, "Predskaz_Fr", "Fra_Text", "All_Colors_Name"),
        new("German", "German", new[] { "de" }, Script.Latin, "Predskaz_Ger", "Ger_Text", "All_Colors_Name"),
        new("Italian", "Italian", new[] { "it" }, Script.Latin, "Predskaz_Ital", "Ital_Text", "All_Colors_Name"),
        new("Japanese", "Japanese", new[] { "ja" }, Script.Japanese, "Predskaz_Japan", "Japan_Text", "All_Colors_Name"),
        new("Vietnamese", "Vietnamese", new[] { "vi" }, Script.Latin, "Predskaz_Vietnam", "Viet_Text", "All_Colors_Name"),
        new("Turkish", "Turkish", new[] { "tr" }, Script.Latin, "Predskaz_Turk", "Turk_Text", "All_Colors_Name"),
        new("Polish", "Polish", new[] { "pl" }, Script.Latin, "Predskaz_Polska", "Polsk_Text", "All_Colors_Name"),
        new("Thai", "Thai", new[] { "th" }, Script.Thai, "Predskaz_Tai", "Tai_Text", "All_Colors_Name"),
        new("Romanian", "Romanian", new[] { "ro" }, Script.Latin, "Predskaz_Ro", "Rumin_Text", "All_Colors_Name"),
        new("Bengali", "Bengali", new[] { "bn" }, Script.Bengali, "Predskaz_Bengal", "Bengal_Text", "All_Colors_Name"),
        new("Chinese", "Chinese", new[] { "zh" }, Script.Han, "Predskaz_China", "China_Text", "All_Colors_Name"),
    };

    /// <summary>
    /// Single throws both for an unknown name and for a doubled one, so a typing error in a test
    /// fails at once.
    /// </summary>
    public static Lang Named(string name) => All.Single(l => l.Name == name);

    /// <summary>The language whose block a code should select now: its own once present, English otherwise.</summary>
    public static Lang Selected_By(string code)
    {
        // Codes match exactly and by case: "uk" finds Russian, while "EN", "en-US" or null find
        // nothing and end in the English fallback.
        var own = All.FirstOrDefault(l => code != null && l.Codes.Contains(code, StringComparer.Ordinal));
        return own != null && own.Present ? own : English;
    }
}
