/*
 * Connects the main screen to the ad managers and applies the reward for a watched video. Requests
 * go out through Manager, and the Handle methods take the events back, keeping Reward_is_load in
 * step with the loaded ad. An earned reward redraws the predictions inside one store batch,
 * refreshes the planet, element and color windows from the stored indexes, then resets the
 * interstitial timer and loads scene 3.
 */
using Orivane.Engine;

namespace Orivane;

public partial class Main
{
    /// <summary>
    /// Gives null when the manager object is missing or destroyed, so callers use ?. and an ad
    /// request then does nothing.
    /// </summary>
    T Manager<T>() where T : class =>
        Ads_Manager == null || Ads_Manager.Destroyed ? null : Ads_Manager.GetComponent<T>();

    public void CreateAndLoadRewardedAd() => Manager<Rewarded_Manager>()?.Go_Vid_Req();

    void ADS_Show()
    {
        var m = Manager<Interstitial_Manager>();
        if (m != null && m.Ad_Loaded) m.Show_Ads();
    }

    public void ADS_Reset() => Manager<Interstitial_Manager>()?.Reset_Timer();

    public void Vid_Show() => Manager<Rewarded_Manager>()?.RewardedAd_Show();

    public void HandleRewardedAdLoaded_B() => Reward_is_load = true;

    public void HandleRewardedAdClosed_B()
    {
        Reward_is_load = false;
        Reklam_Window?.SetActive(false);
        Replay_Vid_Button?.SetActive(false);
    }

    public void HandleUserEarnedReward_B()
    {
        // One save for the whole redraw, so a kill leaves the old answers or all of the new ones.
        using (Store.Batch())
        {
            // Set in the field and in the store together, so the value still holds after the scene
            // is reloaded.
            Can_Repeat = 0;
            Store.SetInt("Can_Repeat", 0);
            Draw_All();
            Clear_Done_Marks();

            // Read after Draw_All, so the windows show what the store holds once the redraw is
            // done.
            Planet_Index = Store.GetInt("My_Index_6");
            var pimg = Planet_G?.GetComponent<Image>();
            if (pimg != null && Planet_Index < Planets_All_Sprite.Count) pimg.Sprite = Planets_All_Sprite[Planet_Index];
            var pname = Planet_Name_Text_G?.GetComponent<Label>();
            if (pname != null) pname.Text = Language.Planets_Strings[Planet_Index];

            Element_Index = Store.GetInt("My_Index_8");
            var eimg = Element_G?.GetComponent<Image>();
            if (eimg != null && Element_Index < Element_All_Sprite.Count) eimg.Sprite = Element_All_Sprite[Element_Index];
            var ename = Element_Name_Text_G?.GetComponent<Label>();
            if (ename != null) ename.Text = Language.Elements_Strings[Element_Index];

            Color_Index = Store.GetInt("My_Index_9");
            var cimg = Color_G?.GetComponent<Image>();
            if (cimg != null) cimg.Color = Colors_Code.All_Colors[Color_Index];
            var cname = Color_Name_Text_G?.GetComponent<Label>();
            if (cname != null) cname.Text = Language.Ball_Strings[10];

            Store.Save();
        }
        ADS_Reset();
        Runtime.LoadScene(3);
    }
}
