/*
 * Runs SimulatedAdNetwork inside a headless host and checks the order of its events and the card
 * it puts on screen. Make builds the host and a network with a one-second load delay and a
 * three-second countdown; Load carries an interstitial through loading and attaches the event
 * recorders. Time passes only when a test steps the host, and the network hands out its events
 * during those steps, at most one per frame. The tests therefore leave a few frames after an
 * action before they compare the event list.
 */
using System.Numerics;
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Platform;

public class SimulatedAdNetworkTests
{
    /// <summary>
    /// Counts clicks that reach the button under the ad. It is static because Make is, so Make sets
    /// it back to zero for each test.
    /// </summary>
    static int _clicksBelow;

    /// <summary>
    /// Scene 0 holds one 1080 by 1920 button, so a click that gets past a card is counted; scene 1
    /// is empty and serves to test a scene change. The event list starts empty and is filled by
    /// handlers the tests attach.
    /// </summary>
    static (HeadlessHost h, SimulatedAdNetwork net, List<string> events) Make(bool fail = false)
    {
        _clicksBelow = 0;
        var h = new HeadlessHost(rt =>
        {
            rt.RegisterScene(0, b =>
            {
                var button = b.Object("Below", w: 1080, h: 1920);
                button.AddComponent<Image>();
                button.AddComponent<Button>().Bind(() => _clicksBelow++);
            });
            rt.RegisterScene(1, b => { });
        });
        h.Start(0);
        var net = new SimulatedAdNetwork(h.Runtime, loadDelaySeconds: 1f, countdownSeconds: 3f, failLoads: fail);
        var events = new List<string>();
        return (h, net, events);
    }

    /// <summary>
    /// Needs a network made without fail: only the loaded handler sets the ad, and the lines after
    /// the wait use it. "loaded" is therefore the first entry in the list of every test that calls
    /// this.
    /// </summary>
    static IInterstitialAd Load(HeadlessHost h, SimulatedAdNetwork net, List<string> events)
    {
        IInterstitialAd ad = null;
        var loader = net.CreateInterstitialLoader();
        loader.OnAdLoaded += (_, a) => { ad = a.Interstitial; events.Add("loaded"); };
        loader.OnAdFailedToLoad += (_, _) => events.Add("failed");
        loader.LoadAd(new AdRequestConfiguration("R-M-00000000-2"));
        h.RunUntil(() => ad != null, 3);
        ad.OnAdShown += (_, _) => events.Add("shown");
        ad.OnAdDismissed += (_, _) => events.Add("dismissed");
        return ad;
    }

    [Theory]
    [InlineData(false, "loaded")]
    [InlineData(true, "failed")]
    public void A_load_ends_after_the_delay_in_one_event_delivered_by_the_frame_step(bool fail, string outcome)
    {
        var (h, net, events) = Make(fail);
        var loader = net.CreateInterstitialLoader();
        loader.OnAdLoaded += (_, _) => events.Add("loaded");
        loader.OnAdFailedToLoad += (_, _) => events.Add("failed");
        loader.LoadAd(new AdRequestConfiguration(""));
        // The load call itself raises nothing, so handlers run in a frame step and not inside the
        // caller.
        Assert.Empty(events);
        // 0.9 s is short of the one-second delay; the further 0.2 s makes 1.1 s and passes it.
        h.RunSeconds(0.9f);
        Assert.Empty(events);
        h.RunSeconds(0.2f);
        Assert.Equal(new[] { outcome }, events);
    }

    [Fact]
    public void Events_that_arise_together_come_one_per_frame_in_the_order_they_arose()
    {
        var (h, net, events) = Make();
        foreach (var name in new[] { "a", "b", "c" })
        {
            var l = net.CreateInterstitialLoader();
            // Records the name and the frame together, such as "a61", so the checks below can
            // split off the first letter and compare the rest as numbers.
            l.OnAdLoaded += (_, _) => events.Add(name + h.Runtime.Time.FrameCount);
            l.LoadAd(new AdRequestConfiguration(""));
        }
        // All three loads end at the same moment after 1 s; the remaining 0.2 s leaves frames to
        // deliver them one by one.
        h.RunSeconds(1.2f);
        Assert.Equal(3, events.Count);
        Assert.Equal(new[] { "a", "b", "c" }, events.Select(e => e[..1]));
        var frames = events.Select(e => long.Parse(e[1..])).ToList();
        Assert.Equal(frames[0] + 1, frames[1]);
        Assert.Equal(frames[1] + 1, frames[2]);
    }

    [Fact]
    public void A_shown_interstitial_is_a_marked_card_above_everything_that_takes_all_input_and_outlives_a_load()
    {
        var (h, net, events) = Make();
        var ad = Load(h, net, events);
        ad.Show();
        h.Step();
        var card = net.Card;
        Assert.NotNull(card);
        // The last of the ordered roots is the topmost.
        Assert.Equal(card, h.Runtime.OrderedRoots().Last());
        Assert.Contains(card.SelfAndDescendants(), o => o.GetComponent<Label>()?.Text == "Advertisement");
        Assert.Contains(card.SelfAndDescendants(), o => o.GetComponent<Label>()?.Text == "Closes in 3 s");
        Assert.Equal(new[] { "loaded", "shown" }, events);

        // The click is aimed at the button below, but the card takes it.
        h.Click(h.Runtime.FindByName("Below"));
        Assert.Equal(0, _clicksBelow);

        // The button goes away with its scene; the card must not, or the ad would end without its
        // dismissed event.
        h.Runtime.LoadScene(1);
        h.Step();
        Assert.False(card.Destroyed);

        // Longer than the three-second countdown, so the card closes by itself.
        h.RunSeconds(3.1f);
        Assert.True(card.Destroyed);
        Assert.Null(net.Card);
        Assert.Equal(new[] { "loaded", "shown", "dismissed" }, events);
        // Holds both when there is no capture and when one remains that is inactive; either way
        // input is free again.
        Assert.False(h.Runtime.Input.Capture is { Active: true });
    }

    [Fact]
    public void The_close_control_ends_the_card_early()
    {
        var (h, net, events) = Make();
        var ad = Load(h, net, events);
        ad.Show();
        h.Step(10);
        h.Click(h.Runtime.FindByName("Ad_Close"));
        h.Step();
        Assert.Null(net.Card);
        Assert.Equal(new[] { "loaded", "shown", "dismissed" }, events);
        // A click gets through to the scene again once the card is gone.
        h.Click(h.Runtime.FindByName("Below"));
        Assert.Equal(1, _clicksBelow);
    }

    [Theory]
    [InlineData(true, new[] { "shown", "rewarded", "dismissed" })]
    [InlineData(false, new[] { "shown", "dismissed" })]
    public void A_rewarded_ad_rewards_only_when_its_countdown_ran_out(bool watchToTheEnd, string[] expected)
    {
        var (h, net, events) = Make();
        IRewardedAd ad = null;
        var loader = net.CreateRewardedLoader();
        loader.OnAdLoaded += (_, a) => ad = a.RewardedAd;
        loader.LoadAd(new AdRequestConfiguration(""));
        h.RunUntil(() => ad != null, 3);
        ad.OnAdShown += (_, _) => events.Add("shown");
        ad.OnRewarded += (_, _) => events.Add("rewarded");
        ad.OnAdDismissed += (_, _) => events.Add("dismissed");
        ad.Show();
        h.Step(5);
        // 3.2 s lets the countdown finish and leaves frames for "rewarded" and then "dismissed",
        // which come in separate frames. Closing after five frames ends it early and earns
        // nothing.
        if (watchToTheEnd) h.RunSeconds(3.2f);
        else { h.Click(h.Runtime.FindByName("Ad_Close")); h.Step(3); }
        Assert.Equal(expected, events);
    }

    [Fact]
    public void A_destroyed_ad_is_not_shown()
    {
        var (h, net, events) = Make();
        var ad = Load(h, net, events);
        ad.Destroy();
        // Showing after Destroy is ignored quietly: no exception, no card, no event.
        ad.Show();
        h.Step(3);
        Assert.Null(net.Card);
        Assert.Equal(new[] { "loaded" }, events);
    }
}
