using System.Reflection;
using Orivane.Engine;

namespace Orivane.Tests;

/// <summary>Runs the fill with the device language set to a code, and takes a copy of what it wrote.</summary>
public static class Fill
{
    public static readonly FieldInfo[] Fields =
        typeof(Language).GetFields(BindingFlags.Public | BindingFlags.Static);

    public static readonly string[] Bank_References = { "Horoscope_Strings", "Ball_Gadanies_Strings", "Colors_Strings" };

    public static readonly string[] Fixed_Tables =
    {
        "Ball_Strings", "Fate_Strings", "Love_Strings", "Money_Strings", "Tomorrow_Strings",
        "Detector_Strings", "Menu_Strings", "Sozvezdie_Name_All", "Tutorial_Strings", "Yes_Strings",
    };

    public static readonly string[] Fresh_Tables =
    {
        "Numbers_Strings", "Elements_Strings", "Elements_Text_Strings", "Planets_Strings",
        "Planets_Text_Strings_2", "Planets_Text_Strings_3", "Planets_Text_Strings_4", "Planets_Text_Strings_6",
    };

    /// <summary>A headless runtime whose locale answers the code; the fill then runs for it.</summary>
    public static HeadlessHost With(string code)
    {
        var host = new HeadlessHost(null, language: code);
        Language.Get_Current_Language();
        return host;
    }

    public static object Value(string field) => typeof(Language).GetField(field).GetValue(null);

    /// <summary>Every field but the code: texts as they are, tables as copies of their elements.</summary>
    public static Dictionary<string, object> Snapshot()
    {
        var copy = new Dictionary<string, object>();
        foreach (var f in Fields)
        {
            if (f.Name == nameof(Language.Language_Current)) continue;
            var v = f.GetValue(null);
            copy[f.Name] = v is string[] a ? a.ToArray() : v;
        }
        return copy;
    }

    /// <summary>The fields on which two snapshots differ.</summary>
    public static List<string> Differences(Dictionary<string, object> x, Dictionary<string, object> y) =>
        x.Keys.Where(k => !Equal(x[k], y[k])).ToList();

    static bool Equal(object a, object b) => a is string[] p && b is string[] q
        ? p.SequenceEqual(q, StringComparer.Ordinal)
        : string.Equals((string)a, (string)b, StringComparison.Ordinal);

    /// <summary>All texts the fill writes, named by slot.</summary>
    public static IEnumerable<(string slot, string text)> Written_Texts()
    {
        foreach (var f in Fields)
        {
            if (f.Name == nameof(Language.Language_Current) || Bank_References.Contains(f.Name)) continue;
            switch (f.GetValue(null))
            {
                case string s: yield return (f.Name, s); break;
                case string[] a:
                    for (var i = 0; i < a.Length; i++)
                        if (a[i] != null) yield return ($"{f.Name}[{i}]", a[i]);
                    break;
            }
        }
    }
}
