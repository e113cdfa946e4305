using Orivane.Engine;

namespace Orivane;

/// <summary>The rewarded advertisement manager on the persistent "Ads_Manager" object.</summary>
public class Rewarded_Manager : Component
{
    public void Go_Vid_Req() { }

    public void RewardedAd_Show() { }
}
