using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.services;

public class RewardedTests
{
    static string[] Ad_Lines(App_Rig r) => r.Log.Where(l => l.StartsWith("Ads Handle") && !l.Contains("event received")).ToArray();

    [Fact]
    public void A_load_is_asked_with_the_rewarded_unit_and_its_advertisement_is_offered_and_shown()
    {
        var r = App_Rig.Launch();
        var loader = Assert.Single(r.Rewarded_Loaders);
        var request = Assert.Single(loader.Requests);
        Assert.Equal(Build_Settings.Rewarded_Unit_Id, request.AdUnitId);
        Assert.Equal(1, loader.Subscribers);

        // Nothing held yet: the show does nothing.
        r.Main.Vid_Show();
        Assert.False(r.Main.Reward_is_load);

        var ad = loader.Succeed();
        Assert.True(r.Main.Reward_is_load);
        Assert.True(r.Rewarded.Holds_Ad);
        Assert.Equal(new[] { "Ads HandleAdLoadedRewardedAd" }, Ad_Lines(r));

        // Loaded while the menu is already shown: the offer waits for a return to the menu after a feature.
        r.H.RunSeconds(3);
        Assert.Equal(111, r.Main.Episode);
        Assert.False(r.Main.Replay_Vid_Button.ActiveSelf);

        r.Main.Vid_Show();
        Assert.Equal(1, ad.ShowCalls);
    }

    public static TheoryData<string, string> Offer_Ends => new()
    {
        { "dismissed", "Ads HandleRewardedAdClosed" },
        { "failed", "Ads HandleAdFailedToLoad" },
    };

    [Theory]
    [MemberData(nameof(Offer_Ends))]
    public void An_end_without_a_reward_hides_the_open_offer_at_once_and_destroys_the_advertisement(string end, string line)
    {
        var r = App_Rig.Launch(sameDay: true, done: new[] { 4 });
        var loader = r.Rewarded_Loaders.Single();
        var ad = loader.Succeed();
        r.Lucky_Number_And_Back();
        var main = r.Main;
        Assert.True(main.Replay_Vid_Button.ActiveSelf);

        r.H.Click(main.Replay_Vid_Button);
        Assert.True(main.Reklam_Window.ActiveSelf);
        r.H.Click(main.Reklam_Ok);
        Assert.Equal(1, ad.ShowCalls);

        if (end == "dismissed") ad.RaiseDismissed();
        else loader.Fail();

        // At once, before any frame.
        Assert.False(main.Reward_is_load);
        Assert.False(main.Reklam_Window.ActiveSelf);
        Assert.False(main.Replay_Vid_Button.ActiveSelf);
        Assert.True(ad.Destroyed);
        Assert.False(r.Rewarded.Holds_Ad);
        Assert.Equal(line, Ad_Lines(r)[^1]);
        Assert.Equal(1, r.Store.GetInt("Can_Repeat"));

        // A dismissal asks for nothing more during this visit; a failure retries after 2 seconds.
        r.H.RunSeconds(3);
        Assert.Equal(end == "dismissed" ? 1 : 2, r.Rewarded_Requests);
        Assert.Single(r.Rewarded_Loaders);
    }

    [Fact]
    public void A_dismissal_after_the_reward_reloaded_the_main_scene_reaches_no_controller_and_destroys_the_advertisement()
    {
        // The simulated network: the countdown ends, the reward and the dismissal come one frame apart.
        var r = App_Rig.Launch(sameDay: true, done: new[] { 4 }, network: rt => new SimulatedAdNetwork(rt, 0.5f, 2f, false));
        r.Run_Until(() => r.Main.Reward_is_load, 2, "loaded");
        r.Lucky_Number_And_Back();
        var first = r.Main;
        r.H.Click(first.Replay_Vid_Button);
        r.H.Click(first.Reklam_Ok);
        r.Run_Until(() => r.Log.Contains("Ads HandleUserEarnedReward"), 4, "reward");

        // The reload took effect at the end of the reward's frame; a mark on the new controller shows that nothing reaches it
        // (its own start hides the offer window, so the window tells nothing here).
        var second = r.Main;
        Assert.NotSame(first, second);
        Assert.True(first.Owner.Destroyed);
        second.Reward_is_load = true;
        r.Step();

        Assert.Equal(new[] { "Ads HandleAdLoadedRewardedAd", "Ads HandleUserEarnedReward", "Ads HandleRewardedAdClosed" }, Ad_Lines(r));
        Assert.True(second.Reward_is_load);
        Assert.True(first.Reward_is_load); // the replaced controller is not reached either
        Assert.False(r.Rewarded.Holds_Ad);
        Assert.Equal(0, r.Store.GetInt("Can_Repeat"));
    }

    [Fact]
    public void A_dismissal_that_comes_before_the_reload_takes_effect_reaches_the_old_controller()
    {
        var r = App_Rig.Launch();
        var ad = r.Rewarded_Loaders.Single().Succeed();
        var main = r.Main;
        main.Vid_Show();
        ad.RaiseRewarded();
        ad.RaiseDismissed();
        Assert.False(main.Reward_is_load);
        Assert.True(ad.Destroyed);
        r.Step();
        Assert.True(main.Owner.Destroyed);
    }

    [Fact]
    public void A_load_that_fails_on_the_logo_scene_is_retried_there_and_its_outcome_reaches_no_controller()
    {
        var r = App_Rig.Launch();
        var loader = r.Rewarded_Loaders.Single();
        r.Main.Replay_B();
        r.Run_Until(() => r.Rt.CurrentScene == 1, 2, "logo scene");
        Assert.Null(r.Main);

        loader.Fail();
        Assert.Equal("Ads HandleAdFailedToLoad", Ad_Lines(r)[^1]);
        r.H.RunSeconds(1.9f);
        Assert.Single(loader.Requests);
        r.H.RunSeconds(0.2f);
        Assert.Equal(1, r.Rt.CurrentScene);
        Assert.Equal(2, loader.Requests.Count);
        Assert.Equal(9, r.Rewarded.Retries_Left);

        // The retry loads: the advertisement stays held, and no controller hears of it.
        var ad = loader.Succeed();
        Assert.True(r.Rewarded.Holds_Ad);
        Assert.False(ad.Destroyed);
        Assert.Equal("Ads HandleAdLoadedRewardedAd", Ad_Lines(r)[^1]);

        // A request made with no main scene at all goes out; its callbacks are dropped.
        r.Rewarded.Go_Vid_Req();
        Assert.Equal(2, r.Rewarded_Loaders.Count);
        r.Rewarded_Loaders[1].Fail();
        Assert.True(ad.Destroyed);
        Assert.False(r.Rewarded.Holds_Ad);
    }

    [Fact]
    public void Ten_failed_loads_spend_the_budget_and_a_main_scene_start_still_loads_after_it()
    {
        var r = App_Rig.Launch();
        var loader = r.Rewarded_Loaders.Single();
        for (var failure = 1; failure <= 10; failure++)
        {
            loader.Fail();
            r.H.RunSeconds(2.05f);
            Assert.Equal(failure + 1, loader.Requests.Count);
        }
        Assert.Equal(0, r.Rewarded.Retries_Left);

        loader.Fail();
        r.H.RunSeconds(3);
        Assert.Equal(11, loader.Requests.Count);
        Assert.Equal(11, r.Log.Count(l => l == "Ads HandleAdFailedToLoad"));

        // The day's repeat is still there: the next start of the main scene asks again, outside the budget.
        var main = r.Restart_Main();
        Assert.Equal(2, r.Rewarded_Loaders.Count);
        r.Rewarded_Loaders[1].Succeed();
        Assert.True(main.Reward_is_load);
    }

    [Fact]
    public void Two_starts_on_one_day_make_two_loaders_and_the_later_advertisement_replaces_the_first()
    {
        var r = App_Rig.Launch();
        var first = r.Main;
        var second = r.Restart_Main();
        Assert.Equal(2, r.Rewarded_Loaders.Count);
        Assert.Equal(2, r.Rewarded_Requests);

        var adA = r.Rewarded_Loaders[0].Succeed();
        var adB = r.Rewarded_Loaders[1].Succeed();
        Assert.True(first.Owner.Destroyed);
        Assert.True(second.Reward_is_load);
        Assert.False(adA.Destroyed);

        second.Vid_Show();
        Assert.Equal(0, adA.ShowCalls);
        Assert.Equal(1, adB.ShowCalls);
    }

    [Fact]
    public void The_held_advertisement_is_destroyed_when_the_app_quits()
    {
        var r = App_Rig.Launch();
        var ad = r.Rewarded_Loaders.Single().Succeed();
        r.H.Quit();
        Assert.True(ad.Destroyed);
        Assert.False(r.Rewarded.Holds_Ad);
    }
}
