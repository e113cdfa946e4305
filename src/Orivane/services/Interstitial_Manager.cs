using System.Collections;
using System.Globalization;
using Orivane.Engine;

namespace Orivane;

/// <summary>
/// Loads interstitial advertisements and shows one on a feature choice, no sooner than 55,001 ms after
/// the last spacing point kept in "Last_Time". Lives on the persistent "Ads_Manager" object, so its
/// budget of automatic reloads lasts the whole process.
/// </summary>
public class Interstitial_Manager : Component
{
    IInterstitialAdLoader interstitialAdLoader;
    IInterstitialAd interstitial;

    public bool Ad_Loaded;
    public string Date_Minutes_S_Now;
    public string Date_Minutes_S_Last;
    public long Date_Minutes;
    public long Date_Minutes_Last;
    public long Date_Result;
    public bool Ready_For_Ads;

    int Reklam_Try = 10;

    /// <summary>The automatic reloads left (failed loads and dismissals share them).</summary>
    internal int Retries_Left => Reklam_Try;

    ISettingsStore Store => Runtime.Settings;
    void Debug(string line) => Runtime.Kits.Log.Line(line);

    public void SetupLoader()
    {
        interstitialAdLoader = Runtime.Kits.Get<IAdvertising>().CreateInterstitialLoader();
        interstitialAdLoader.OnAdLoaded += HandleInterstitialLoaded;
        interstitialAdLoader.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
    }

    public void RequestInterstitial()
    {
        var request = new AdRequestConfiguration(Build_Settings.Interstitial_Unit_Id);
        interstitialAdLoader.LoadAd(request);
    }

    public void Go_Req()
    {
        SetupLoader();
        RequestInterstitial();
    }

    /// <summary>
    /// Milliseconds from the epoch taken as local time in the current zone to <paramref name="nowTime"/>,
    /// rounded half away from zero, as invariant decimal text.
    /// </summary>
    public string GetTimeStamp(DateTime nowTime)
    {
        var zone = Runtime?.Clock.Zone ?? TimeZoneInfo.Local;
        var localEpoch = TimeZoneInfo.ConvertTimeFromUtc(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), zone);
        var ms = (DateTime.SpecifyKind(nowTime, DateTimeKind.Unspecified) - DateTime.SpecifyKind(localEpoch, DateTimeKind.Unspecified)).TotalMilliseconds;
        var whole = (long)Math.Round(ms, MidpointRounding.AwayFromZero);
        return whole.ToString(CultureInfo.InvariantCulture);
    }

    public void Show_Ads()
    {
        Date_Minutes_S_Now = GetTimeStamp(Runtime.Clock.Now());
        long last = 0;
        var lastIsNumber = false;
        if (Store.HasKey("Last_Time"))
        {
            Date_Minutes_S_Last = Store.GetString("Last_Time");
            // Only stamps are ever stored here; anything else counts as no stamp rather than a crash.
            lastIsNumber = Read_Stamp(Date_Minutes_S_Last, out last);
        }

        if (lastIsNumber)
        {
            Read_Stamp(Date_Minutes_S_Now, out Date_Minutes);
            Date_Minutes_Last = last;
            Date_Result = Date_Minutes - Date_Minutes_Last;
            if (Date_Result < 55001)
            {
                Ready_For_Ads = false;
            }
            else
            {
                Ready_For_Ads = true;
                Store.SetString("Last_Time", Date_Minutes_S_Now);
                Store.Save();
            }
        }
        else
        {
            Ready_For_Ads = true;
            Store.SetString("Last_Time", Date_Minutes_S_Now);
            Store.Save();
        }

        if (Ad_Loaded && Ready_For_Ads && interstitial != null)
        {
            interstitial.Show();
            Debug("TRY SHOW INTR");
        }
    }

    /// <summary>A decimal number read as a double and cut toward zero; false for text that is not a finite number in range.</summary>
    static bool Read_Stamp(string text, out long value)
    {
        value = 0;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return false;
        if (double.IsNaN(d) || double.IsInfinity(d) || d >= 9.2233720368547758E18 || d < -9.2233720368547758E18) return false;
        value = (long)d;
        return true;
    }

    public void Reset_Timer()
    {
        Date_Minutes_S_Now = GetTimeStamp(Runtime.Clock.Now());
        Store.SetString("Last_Time", Date_Minutes_S_Now);
    }

    public void HandleInterstitialLoaded(object sender, InterstitialAdLoadedEventArgs args)
    {
        Debug("Ads HandleAdLoaded event received");
        interstitial = args.Interstitial;
        interstitial.OnAdShown += HandleInterstitialShown;
        interstitial.OnAdDismissed += HandleInterstitialDismissed;
        Ad_Loaded = true;
    }

    public void HandleInterstitialFailedToLoad(object sender, AdFailedToLoadEventArgs args)
    {
        Debug("Ads HandleFailedToReceiveAd event received");
        DestroyInterstitialAd();
        Start_Step(NextADSWait());
    }

    public void HandleInterstitialShown(object sender, EventArgs args)
    {
        Debug("Ads HandleAdOpening event received");
        Ad_Loaded = false;
    }

    public void HandleInterstitialDismissed(object sender, EventArgs args)
    {
        DestroyInterstitialAd();
        Date_Minutes_S_Now = GetTimeStamp(Runtime.Clock.Now());
        Store.SetString("Last_Time", Date_Minutes_S_Now);
        Store.Save();
        Start_Step(NextADSWait());
    }

    public void DestroyInterstitialAd()
    {
        if (interstitial != null)
        {
            interstitial.Destroy();
            interstitial = null;
        }
        Ad_Loaded = false;
    }

    IEnumerator NextADSWait()
    {
        yield return Wait.Seconds(2f);
        if (Reklam_Try >= 1)
        {
            Reklam_Try--;
            RequestInterstitial();
        }
    }

    public override void On_Quit() => DestroyInterstitialAd();
}
