/*
 * Checks when Interstitial_Manager shows an advertisement, how it writes its time stamp and how it
 * reloads after failures and dismissals. Make starts a scene holding just the manager on a fixed
 * clock, Load requests an advertisement and lets the recording kit deliver it, and the tests then
 * raise the remaining events by hand. Showing depends on the stored "Last_Time": the current stamp
 * must be more than 55,000 ms past it. Spacing tests move the wall clock with Clock.Advance, while
 * retry tests run frames with RunSeconds.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Services;

public class Interstitial_ManagerTests
{
    static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    sealed class Rig
    {
        public HeadlessHost H;
        public Interstitial_Manager M;
        public RecordingAdvertising Ads => H.Ads;
        public MemorySettingsStore Store => H.Store;
        public IReadOnlyList<string> Log => H.Log.Lines;
        /// <summary>
        /// Uses the manager's own conversion, so the spacing tests stay independent of how a time
        /// becomes a stamp; the stamp tests compare it with literal values.
        /// </summary>
        public string Now_Stamp => M.GetTimeStamp(H.Clock.Now());
    }

    static Rig Make(DateTimeOffset? utc = null, TimeZoneInfo zone = null)
    {
        // A fixed default moment keeps the results independent of the day and time the tests run.
        var clock = new FixedClock(utc ?? new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero), zone);
        var h = new HeadlessHost(rt => rt.RegisterScene(0, b =>
        {
            var o = b.Object("Ads_Manager");
            o.Tag = "Ads_Manager";
            o.AddComponent<Interstitial_Manager>();
        }), clock: clock);
        h.Start(0);
        return new Rig { H = h, M = h.Find("Ads_Manager").GetComponent<Interstitial_Manager>() };
    }

    /// <summary>
    /// Go_Req makes the request and Succeed answers it, so the returned advertisement is the one
    /// the manager now holds.
    /// </summary>
    static RecordingAdvertising.Ad Load(Rig r)
    {
        r.M.Go_Req();
        return r.Ads.LastLoader.Succeed();
    }

    public static TheoryData<string, string, bool> Spacing => new()
    {
        // "Last_Time" as stored (null: missing; "now-N": N ms before now), whether it shows.
        { "missing", null, true },
        { "55,000 ms ago", "now-55000", false },
        { "55,001 ms ago", "now-55001", true },
        { "a minute ahead (clock set back)", "now+60000", false },
        { "not a number", "soon", true },
        { "empty text", "", true },
        { "too large to be a stamp", "1e400", true },
    };

    [Theory]
    [MemberData(nameof(Spacing))]
    public void Show_Ads_keeps_interstitials_55001_ms_apart(string _, string last, bool shown)
    {
        var r = Make();
        var ad = Load(r);
        var now = long.Parse(r.Now_Stamp);
        if (last != null)
        {
            // The slice after "now" keeps its sign, and long.Parse accepts a leading plus or
            // minus: "now-55000" becomes now + (-55000), and "now+60000" a stamp one minute ahead.
            var text = last.StartsWith("now") ? (now + long.Parse(last[3..])).ToString() : last;
            r.Store.SetString("Last_Time", text);
        }
        // Read back from the store so the refused cases can prove the value was left alone,
        // whatever text it held.
        var before = r.Store.GetString("Last_Time");

        r.M.Show_Ads();

        Assert.Equal(shown, r.M.Ready_For_Ads);
        Assert.Equal(shown ? 1 : 0, ad.ShowCalls);
        Assert.Equal(shown, r.Log.Contains("TRY SHOW INTR"));
        if (shown)
        {
            Assert.Equal(now.ToString(), r.Store.GetString("Last_Time"));
            // Reopen shows what was really saved, so this fails if the stamp is set but not
            // flushed.
            Assert.Equal(now.ToString(), r.Store.Reopen().GetString("Last_Time"));
        }
        else
        {
            Assert.Equal(before, r.Store.GetString("Last_Time"));
            // A refused show must not write to storage at all.
            Assert.Null(r.Store.Saved);
        }
    }

    [Fact]
    public void Without_an_advertisement_the_stamp_is_still_written_but_nothing_is_shown()
    {
        var r = Make();
        // Sets the flag with no advertisement behind it, which separates the spacing decision from
        // the actual showing.
        r.M.Ad_Loaded = true;
        r.M.Show_Ads();
        Assert.True(r.M.Ready_For_Ads);
        Assert.Equal(r.Now_Stamp, r.Store.Reopen().GetString("Last_Time"));
        Assert.DoesNotContain("TRY SHOW INTR", r.Log);
    }

    public static TheoryData<string, DateTimeOffset, long> Zone_Stamps => new()
    {
        // Berlin in winter (UTC+1, as at the epoch): the Unix time itself; in summer (UTC+2): one hour more.
        { "Europe/Berlin", new DateTimeOffset(2026, 1, 15, 12, 0, 0, TimeSpan.Zero), 1768478400000 },
        { "Europe/Berlin", new DateTimeOffset(2026, 7, 15, 12, 0, 0, TimeSpan.Zero), 1784116800000 + 3600000 },
        // London kept UTC+1 all through 1970, so its local epoch is 01:00: a winter stamp is an hour less.
        { "Europe/London", new DateTimeOffset(2026, 1, 15, 12, 0, 0, TimeSpan.Zero), 1768478400000 - 3600000 },
    };

    [Theory]
    [MemberData(nameof(Zone_Stamps))]
    public void The_stamp_follows_the_wall_clock_of_the_zone(string zone, DateTimeOffset utc, long expected)
    {
        // One UTC moment is read in different zones, so the expected values differ only by the
        // zone's offset now against its offset at the epoch.
        var r = Make(utc, TimeZoneInfo.FindSystemTimeZoneById(zone));
        Assert.Equal(expected.ToString(), r.Now_Stamp);
    }

    [Fact]
    public void The_stamp_rounds_half_a_millisecond_away_from_zero()
    {
        // 5000 ticks are half a millisecond, so the exact value ends in 000.5. Rounding half to
        // even would give 1767225600000 and fail here.
        var r = Make(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).AddTicks(5000));
        Assert.Equal("1767225600001", r.Now_Stamp);
        // This time lies 0.5 ms before the epoch: away from zero gives -1, where rounding half to
        // even would give 0.
        Assert.Equal("-1", r.M.GetTimeStamp(new DateTime(1969, 12, 31, 23, 59, 59, 999).AddTicks(5000)));
    }

    [Fact]
    public void The_stamp_is_plain_ASCII_digits_whatever_the_user_culture()
    {
        // The culture is restored in the finally block, since it would otherwise leak into other
        // tests on the same thread.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes its minus sign as U+2212 and groups digits with a no-break space.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("sv-SE");
            var r = Make(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
            Assert.Equal("1767225600000", r.Now_Stamp);
            Assert.Equal("-1000", r.M.GetTimeStamp(new DateTime(1969, 12, 31, 23, 59, 59)));
            // Exactly 55,000 ms before the clock's 1767225600000, so the stored text must be
            // parsed correctly under this culture and the show is still refused.
            r.Store.SetString("Last_Time", "1767225545000");
            Load(r);
            r.M.Show_Ads();
            Assert.False(r.M.Ready_For_Ads);
            Assert.Equal(55000, r.M.Date_Result);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// The manager sees the real seconds plus the change of offset. In autumn 60 s becomes 60 -
    /// 3600 = -3540 s, 3654 s becomes 54 s and 3656 s becomes 56 s, so only the last passes 55 s.
    /// In spring 20 s becomes 3620 s and passes at once.
    /// </summary>
    [Theory]
    // Autumn: clocks go back an hour at 01:00 UTC; a minute later the stamps differ by minus 59 minutes.
    [InlineData("2026-10-25T00:59:30Z", 60, false)]
    [InlineData("2026-10-25T00:59:30Z", 3600 + 54, false)]
    [InlineData("2026-10-25T00:59:30Z", 3600 + 56, true)]
    // Spring: clocks go forward an hour; twenty seconds later the stamps are an hour and twenty seconds apart.
    [InlineData("2026-03-29T00:59:50Z", 20, true)]
    public void A_change_of_the_UTC_offset_shifts_the_spacing_by_the_change(string first, int secondsLater, bool shown)
    {
        var r = Make(DateTimeOffset.Parse(first), Berlin);
        var ad = Load(r);
        r.M.Show_Ads();
        Assert.Equal(1, ad.ShowCalls);
        // Shown and dismissed are raised before the clock moves, so the stamp written on dismissal
        // equals the one from the show.
        ad.RaiseShown();
        ad.RaiseDismissed();

        r.H.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        var next = r.Ads.LastLoader.Succeed();
        r.M.Show_Ads();
        Assert.Equal(shown, r.M.Ready_For_Ads);
        Assert.Equal(shown ? 1 : 0, next.ShowCalls);
    }

    [Fact]
    public void Failures_and_dismissals_share_one_budget_of_ten_reloads()
    {
        var r = Make();
        r.M.Go_Req();
        var loader = r.Ads.LastLoader;
        for (var i = 0; i < 6; i++)
        {
            loader.Fail();
            // Just over the two-second retry delay, so the next request has gone out before the
            // next answer is given.
            r.H.RunSeconds(2.05f);
        }
        for (var i = 0; i < 4; i++)
        {
            var ad = loader.Succeed();
            ad.RaiseShown();
            ad.RaiseDismissed();
            r.H.RunSeconds(2.05f);
        }
        // The first request plus six after failures and four after dismissals make 11, which uses
        // up the ten reloads.
        Assert.Equal(11, loader.Requests.Count);
        Assert.Equal(0, r.M.Retries_Left);

        // With no reloads left, a further failure must stay without a new request even after 5
        // seconds.
        loader.Fail();
        r.H.RunSeconds(5);
        Assert.Equal(11, loader.Requests.Count);

        // A start of the logo scene still loads.
        r.M.SetupLoader();
        // A direct request does not draw on the reload budget. The count below is the kit's total
        // over both loaders: 11 from the old one and 1 from the new.
        r.M.RequestInterstitial();
        Assert.Equal(12, r.Ads.Requests.Count);
    }

    [Fact]
    public void A_retry_waits_two_seconds_and_uses_the_loader_held_then()
    {
        var r = Make();
        r.M.Go_Req();
        var first = r.Ads.LastLoader;
        first.Fail();
        r.H.RunSeconds(1.9f);
        // Replaces the loader 0.1 s before the retry is due. At 2.1 s the request must go to the
        // new loader, leaving the first with its single original request.
        r.M.SetupLoader();
        var second = r.Ads.LastLoader;
        Assert.Single(first.Requests);
        r.H.RunSeconds(0.2f);
        Assert.Single(first.Requests);
        Assert.Single(second.Requests);
    }

    [Fact]
    public void The_debug_lines_name_each_event_in_order_and_the_dismissal_writes_none()
    {
        var r = Make();
        var ad = Load(r);
        r.M.Show_Ads();
        ad.RaiseShown();
        Assert.False(r.M.Ad_Loaded);
        ad.RaiseDismissed();
        r.H.RunSeconds(2.05f);
        r.Ads.LastLoader.Fail();
        // Comparing the whole log also proves that nothing else was written, including by the
        // dismissal between the opening and the failure.
        Assert.Equal(new[]
        {
            "Ads HandleAdLoaded event received",
            "TRY SHOW INTR",
            "Ads HandleAdOpening event received",
            "Ads HandleFailedToReceiveAd event received",
        }, r.Log);
    }

    [Fact]
    public void A_failed_load_destroys_the_held_advertisement()
    {
        var r = Make();
        var ad = Load(r);
        Assert.True(r.M.Ad_Loaded);
        // Requests again while an advertisement is still held, so that the failure has something
        // to destroy.
        r.M.Go_Req();
        r.Ads.LastLoader.Fail();
        Assert.True(ad.Destroyed);
        Assert.False(r.M.Ad_Loaded);
        // Forces the flag back on to show that the manager has let go of the destroyed
        // advertisement and does not show it.
        r.M.Ad_Loaded = true;
        r.M.Show_Ads();
        Assert.Equal(0, ad.ShowCalls);
    }

    [Fact]
    public void A_dismissal_destroys_the_ad_and_restarts_the_spacing_from_that_moment()
    {
        var r = Make();
        var ad = Load(r);
        r.M.Show_Ads();
        // Thirty seconds between show and dismissal make the two stamps differ, so the check below
        // can tell which one was kept.
        r.H.Clock.Advance(TimeSpan.FromSeconds(30));
        ad.RaiseShown();
        ad.RaiseDismissed();
        Assert.True(ad.Destroyed);
        var dismissedAt = r.Now_Stamp;
        Assert.Equal(dismissedAt, r.Store.Reopen().GetString("Last_Time"));

        var next = r.Ads.LastLoader.Succeed();
        // Exactly 55,000 ms after the dismissal is still too early, and one more millisecond is
        // enough. Measured from the show it would already be 85 seconds.
        r.H.Clock.Advance(TimeSpan.FromMilliseconds(55000));
        r.M.Show_Ads();
        Assert.Equal(0, next.ShowCalls);
        r.H.Clock.Advance(TimeSpan.FromMilliseconds(1));
        r.M.Show_Ads();
        Assert.Equal(1, next.ShowCalls);
    }

    [Fact]
    public void Reset_Timer_stamps_without_a_flush()
    {
        var r = Make();
        r.M.Reset_Timer();
        Assert.Equal(r.Now_Stamp, r.Store.GetString("Last_Time"));
        // The value is readable from the store straight away, but nothing has been saved yet.
        Assert.Null(r.Store.Saved);
        var ad = Load(r);
        // 55 seconds is exactly the limit, so the refusal shows that the unflushed stamp already
        // counts.
        r.H.Clock.Advance(TimeSpan.FromSeconds(55));
        r.M.Show_Ads();
        Assert.Equal(0, ad.ShowCalls);
    }

    [Fact]
    public void A_replaced_loader_still_reaches_the_handlers_and_quitting_destroys_the_ad()
    {
        var r = Make();
        r.M.Go_Req();
        var old = r.Ads.LastLoader;
        // The second Go_Req leaves the first loader's request open, and its late answer must still
        // be taken as a loaded advertisement.
        r.M.Go_Req();
        var ad = old.Succeed();
        Assert.True(r.M.Ad_Loaded);
        r.H.Quit();
        Assert.True(ad.Destroyed);
        Assert.False(r.M.Ad_Loaded);
    }
}
