/*
 * Checks how the language is derived from the locale variables: LC_ALL comes before LC_MESSAGES
 * and LANG, null and empty values are passed over, and C, POSIX or nothing at all gives English.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Platform;

public sealed class EnvironmentLocaleTests
{
    /// <summary>
    /// Region, encoding and modifier are cut off and case is ignored. Indonesian, Hebrew and
    /// Yiddish are expected under their older codes in, iw and ji.
    /// </summary>
    [Theory]
    // LC_ALL, LC_MESSAGES, LANG -> language
    [InlineData("ru_RU.UTF-8", "de_DE.UTF-8", "fr_FR.UTF-8", "ru")]
    [InlineData(null, "de_DE.UTF-8", "fr_FR.UTF-8", "de")]
    [InlineData("", "", "fr_FR.UTF-8", "fr")]
    [InlineData(null, null, "pt_BR.UTF-8", "pt")]
    [InlineData(null, null, "zh_CN.UTF-8", "zh")]
    [InlineData(null, null, "id_ID.UTF-8", "in")]
    [InlineData(null, null, "he_IL", "iw")]
    [InlineData(null, null, "yi_US.UTF-8", "ji")]
    [InlineData(null, null, "sr_RS@latin", "sr")]
    [InlineData(null, null, "TH_th", "th")]
    [InlineData(null, null, "C", "en")]
    [InlineData(null, null, "C.UTF-8", "en")]
    [InlineData(null, null, "POSIX", "en")]
    [InlineData("C", null, "ru_RU.UTF-8", "en")]          // LC_ALL set to C wins over LANG
    [InlineData(null, null, null, "en")]
    public void Language_of_the_process_locale(string lcAll, string lcMessages, string lang, string expected)
    {
        var env = new Dictionary<string, string> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        // Variables given as null are in the dictionary with a null value, so the lookup reports
        // them as unset.
        var locale = new EnvironmentLocale(name => env.TryGetValue(name, out var v) ? v : null);
        Assert.Equal(expected, locale.DefaultLanguage());
    }
}
