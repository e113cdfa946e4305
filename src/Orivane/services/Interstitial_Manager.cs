using Orivane.Engine;

namespace Orivane;

/// <summary>The interstitial advertisement manager on the persistent "Ads_Manager" object.</summary>
public class Interstitial_Manager : Component
{
    public bool Ad_Loaded;

    public void Show_Ads() { }

    public void Reset_Timer() { }
}
