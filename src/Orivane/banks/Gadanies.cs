using Orivane.Engine;

namespace Orivane;

/// <summary>The Fortune Ball answers: 220 per language, parallel by index.</summary>
/// <remarks>Answer 135 repeats answer 34 in every language. The texts of each language live in their own file.</remarks>
public partial class Gadanies : Component
{
    public static string[] Eng_Text;

    // Explicit, so the bank is built at the first read of a field and not earlier.
    static Gadanies()
    {
        Bank_Builds.Note(nameof(Gadanies));
        var eng = Build_Eng_Text();
        Eng_Text = eng;
    }
}
