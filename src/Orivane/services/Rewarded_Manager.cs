using System.Collections;
using Orivane.Engine;

namespace Orivane;

/// <summary>
/// Loads and shows the rewarded advertisement of the day's redraw. Lives on the persistent "Ads_Manager"
/// object, so its budget of automatic reloads lasts the whole process. It reports back to the main
/// controller on the object tagged "MainCamera" that the last request found; once that object is gone
/// (the main scene was left or reloaded), the report is dropped and the manager's own steps still run.
/// </summary>
public class Rewarded_Manager : Component
{
    IRewardedAdLoader rewardedAdLoader;
    IRewardedAd rewardedAd;
    SceneObject Game_Manager;
    int Reklam_Try = 10;

    /// <summary>The automatic reloads left after failed loads.</summary>
    internal int Retries_Left => Reklam_Try;
    /// <summary>Whether an advertisement is held for showing.</summary>
    internal bool Holds_Ad => rewardedAd != null;

    void Debug(string line) => Runtime.Kits.Log.Line(line);

    /// <summary>The controller that the callbacks reach, or null when its object no longer exists.</summary>
    Main Receiver => Game_Manager == null || Game_Manager.Destroyed ? null : Game_Manager.GetComponent<Main>();

    public void Go_Vid_Req()
    {
        Game_Manager = Runtime.FindWithTag("MainCamera");
        SetupLoader();
        RequestRewardedAd();
    }

    public void SetupLoader()
    {
        rewardedAdLoader = Runtime.Kits.Get<IAdvertising>().CreateRewardedLoader();
        rewardedAdLoader.OnAdLoaded += HandleAdLoaded;
        rewardedAdLoader.OnAdFailedToLoad += HandleAdFailedToLoad;
    }

    public void RequestRewardedAd()
    {
        var request = new AdRequestConfiguration(Build_Settings.Rewarded_Unit_Id);
        rewardedAdLoader.LoadAd(request);
    }

    public void RewardedAd_Show()
    {
        if (rewardedAd != null) rewardedAd.Show();
    }

    public void DestroyRewardedAd()
    {
        if (rewardedAd != null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
    }

    public void HandleAdLoaded(object sender, RewardedAdLoadedEventArgs args)
    {
        // A held advertisement is replaced, not destroyed: only the newest one is ever shown.
        rewardedAd = args.RewardedAd;
        rewardedAd.OnRewarded += HandleUserEarnedReward;
        rewardedAd.OnAdDismissed += HandleRewardedAdClosed;
        Receiver?.HandleRewardedAdLoaded_B();
        Debug("Ads HandleAdLoadedRewardedAd");
    }

    public void HandleAdFailedToLoad(object sender, AdFailedToLoadEventArgs args)
    {
        DestroyRewardedAd();
        Start_Step(NextADSWait());
        Debug("Ads HandleAdFailedToLoad");
        Receiver?.HandleRewardedAdClosed_B();
    }

    public void HandleUserEarnedReward(object sender, RewardEventArgs args)
    {
        Debug("Ads HandleUserEarnedReward");
        Receiver?.HandleUserEarnedReward_B();
    }

    public void HandleRewardedAdClosed(object sender, EventArgs args)
    {
        Debug("Ads HandleRewardedAdClosed");
        Receiver?.HandleRewardedAdClosed_B();
        DestroyRewardedAd();
    }

    IEnumerator NextADSWait()
    {
        yield return Wait.Seconds(2f);
        if (Reklam_Try >= 1)
        {
            Reklam_Try--;
            RequestRewardedAd();
        }
    }

    public override void On_Quit() => DestroyRewardedAd();
}
