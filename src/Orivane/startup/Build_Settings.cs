using System.Reflection;

namespace Orivane;

/// <summary>
/// The advertising unit identifiers and the analytics key, as the build set them (MSBuild properties
/// OrivaneInterstitialUnitId, OrivaneRewardedUnitId, OrivaneAnalyticsKey); empty when not given.
/// They go to the kits only: never to a log or the screen.
/// </summary>
public static class Build_Settings
{
    public static string Interstitial_Unit_Id => Read("Orivane.InterstitialUnitId");
    public static string Rewarded_Unit_Id => Read("Orivane.RewardedUnitId");
    public static string Analytics_Key => Read("Orivane.AnalyticsKey");

    static string Read(string key)
    {
        foreach (var a in typeof(Build_Settings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (a.Key == key) return a.Value ?? "";
        return "";
    }
}
