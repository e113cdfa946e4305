/*
 * Starts the My_Notifications component in a headless host and checks what it plans: seven
 * reminders, their texts per language, their channel and their fire times. Texts and times are
 * read from an in-memory RecordingLocalNotifications kit through StartOnce. Launch instead
 * installs the desktop kit over a FakeService and a file, so that state can carry from one launch
 * to the next. In both helpers the kit must be in place before the host starts scene 0, and one
 * step must run before anything is read. Time comes from a FixedClock, so each expected instant is
 * exact.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.services;

public class NotificationsTests : IDisposable
{
    static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    /// <summary>
    /// Title first, then the texts of reminders 1 to 7: the same layout TextsFor returns, so the
    /// two arrays can be compared whole.
    /// </summary>
    static readonly string[] English =
    {
        "Orivane",
        "A new prediction awaits you!",
        "Find out what awaits you today!",
        "The prediction is ready! Get to know him soon!",
        "New prediction available!",
        "What will this day bring to you?",
        "Don't forget to find out what awaits you today!",
        "Discover the secrets of the future!",
    };

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the random suffix gives each test
    /// its own folder and no plan leaks from one test to another.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orivane-notify-" + Guid.NewGuid().ToString("N"));
    string File => Path.Combine(_dir, DesktopLocalNotifications.FileName);

    public void Dispose()
    {
        // Tests that use only the in-memory kit may leave no folder behind, and Directory.Delete
        // throws on a missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    static HeadlessHost Host(FixedClock clock, string language = "en") =>
        new(rt => rt.RegisterScene(0, b => b.Object("Loading").AddComponent<My_Notifications>()), clock: clock, language: language);

    /// <summary>One start of the component with the in-memory kit; the kit afterwards.</summary>
    static RecordingLocalNotifications StartOnce(FixedClock clock, string language = "en", bool localeFails = false)
    {
        // The locale failure and the kit are set between building the host and starting it,
        // because the component reads both once its scene runs. The single step gives it the frame
        // in which it starts.
        var host = Host(clock, language);
        host.Locale.Fail = localeFails;
        var kit = new RecordingLocalNotifications(clock);
        host.Runtime.Kits.Set<ILocalNotifications>(kit);
        host.Start(0);
        host.Step();
        return kit;
    }

    /// <summary>Title, then the texts of reminders 1 to 7.</summary>
    static string[] TextsFor(string language, bool localeFails = false)
    {
        var kit = StartOnce(new FixedClock(new DateTimeOffset(2026, 12, 26, 12, 0, 0, TimeSpan.Zero)), language, localeFails);
        // Sorting by number makes the array index equal the reminder number once the title is put
        // in front: index 0 is the title, index 7 the seventh text. The two asserts keep that
        // true, since a missing reminder would shift the indexes and a differing title would be
        // lost.
        var s = kit.Scheduled.OrderBy(x => x.Notification.Number).ToList();
        Assert.Equal(7, s.Count);
        Assert.Single(s.Select(x => x.Notification.Title).Distinct());
        return s.Select(x => x.Notification.Text).Prepend(s[0].Notification.Title).ToArray();
    }

    static FixedClock BerlinAt(int y, int mo, int d, int h, int mi)
    {
        // Turns Berlin wall time into the UTC instant the clock holds by subtracting the offset
        // valid on that date. For example, 10:00 on 26 December is UTC+1 and gives 09:00 UTC,
        // while 18:30 on 22 October is UTC+2 and gives 16:30 UTC.
        var local = new DateTime(y, mo, d, h, mi, 0);
        return new FixedClock(new DateTimeOffset(local - Berlin.GetUtcOffset(local), TimeSpan.Zero), Berlin);
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("be")]
    [InlineData("uk")]
    public void Belarusian_and_Ukrainian_devices_get_the_Russian_set(string code)
    {
        var texts = TextsFor(code);
        Assert.Equal("Вас ждет новое предсказание!", texts[1]);
        Assert.Equal("Откройте для себя тайны будущего!", texts[7]);
        // The two literals above pin single lines; comparing with the "ru" result covers the title
        // and the other five texts as well.
        Assert.Equal(TextsFor("ru"), texts);
    }

    /// <summary>
    /// The match is exact and case-sensitive: "RU" falls back to English although "ru" has its own
    /// set, and "id" falls back although "in" has one. Null and empty codes must also end in the
    /// English set, not in an exception.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ro")]
    [InlineData("Error")]
    [InlineData("")]
    [InlineData("RU")]
    [InlineData("id")]
    [InlineData(null)]
    public void Other_codes_get_the_English_set(string code) => Assert.Equal(English, TextsFor(code));

    [Fact]
    public void A_failing_locale_query_reads_as_Error_and_gets_the_English_set()
    {
        // This host is never started; it only provides the failing locale that the static
        // GetLanguage reads. TextsFor then builds a host of its own, with "ru" as its language, so
        // an English result can only come from the failure.
        var host = Host(new FixedClock(DateTimeOffset.UnixEpoch));
        host.Locale.Fail = true;
        Assert.Equal("Error", My_Notifications.GetLanguage());
        Assert.Equal(English, TextsFor("ru", localeFails: true));
    }

    [Fact]
    public void Seventeen_sets_each_complete_and_each_its_own()
    {
        var codes = new[] { "en", "ru", "pt", "es", "hi", "in", "ko", "fr", "de", "it", "ja", "vi", "tr", "pl", "th", "bn", "zh" };
        var sets = codes.Select(c => TextsFor(c)).ToList();
        foreach (var set in sets)
        {
            Assert.Equal("Orivane", set[0]);
            Assert.All(set, t => Assert.False(string.IsNullOrWhiteSpace(t)));
            // The title is skipped because it is the same in all sets. Within a set, no two
            // reminders may share a text.
            Assert.Equal(7, set.Skip(1).Distinct().Count());
        }
        // Joins the seven texts into one string per language, so two languages may share a line
        // but not a whole set. A set copied from another language, or a code that falls back to
        // English, lowers the distinct count below 17.
        Assert.Equal(codes.Length, sets.Select(s => string.Join("\n", s.Skip(1))).Distinct().Count());
        Assert.Equal("Une nouvelle prédiction vous attend !", sets[Array.IndexOf(codes, "fr")][1]);
        Assert.Equal("发现未来的秘密！", sets[Array.IndexOf(codes, "zh")][7]);
    }

    [Fact]
    public void Seven_reminders_on_one_channel_numbered_one_to_seven_with_their_icons()
    {
        var kit = StartOnce(new FixedClock(new DateTimeOffset(2026, 12, 26, 12, 0, 0, TimeSpan.Zero)));
        // The order matters: the channel refers to the group by id, and both cancels must come
        // before the first send, or they would remove the reminders just planned.
        Assert.Equal(new[] { "group", "channel", "cancel scheduled", "cancel displayed", "send", "send", "send", "send", "send", "send", "send" }, kit.Calls);
        var group = Assert.Single(kit.Groups);
        Assert.Equal(("Main", "Quorvial", ""), (group.Id, group.Name, group.Description));
        var ch = Assert.Single(kit.Channels);
        Assert.Equal(("channel_id", "Quorvial", "Brenvale notifications", "Main"), (ch.Id, ch.Name, ch.Description, ch.Group));
        Assert.Equal(NotificationImportance.Default, ch.Importance);
        Assert.Equal(LockScreenVisibility.Private, ch.LockScreenVisibility);
        Assert.False(ch.CanBypassDnd || ch.CanShowBadge || ch.EnableLights || ch.EnableVibration);
        Assert.Null(ch.VibrationPattern);
        Assert.Equal(Enumerable.Range(1, 7), kit.Scheduled.Select(s => s.Notification.Number));
        Assert.All(kit.Scheduled, s =>
        {
            Assert.Equal("channel_id", s.Channel);
            Assert.Equal(("icon_0", "icon_1"), (s.Notification.SmallIcon, s.Notification.LargeIcon));
        });
    }

    public static IEnumerable<object[]> FireTimes()
    {
        // start (Berlin wall time), then the seven fire instants in UTC as "MM-dd HH".
        yield return new object[] { new DateTime(2026, 12, 26, 23, 59, 0),
            new[] { "12-27 08", "12-28 08", "12-29 08", "12-30 08", "12-31 08", "01-02 08", "01-09 08" } };
        // Two minutes after the first case the date has changed, so the whole plan moves on by one
        // day: days count from the local date, not from 24-hour spans.
        yield return new object[] { new DateTime(2026, 12, 27, 0, 1, 0),
            new[] { "12-28 08", "12-29 08", "12-30 08", "12-31 08", "01-01 08", "01-03 08", "01-10 08" } };
        // Summer time ends on 25 October 2026: 09:00 is 07:00 UTC before, 08:00 UTC after.
        yield return new object[] { new DateTime(2026, 10, 22, 18, 30, 0),
            new[] { "10-23 07", "10-24 07", "10-25 08", "10-26 08", "10-27 08", "10-29 08", "11-05 08" } };
        // Summer time begins on 28 March 2027.
        yield return new object[] { new DateTime(2027, 3, 26, 8, 0, 0),
            new[] { "03-27 08", "03-28 07", "03-29 07", "03-30 07", "03-31 07", "04-02 07", "04-09 07" } };
    }

    [Theory]
    [MemberData(nameof(FireTimes))]
    public void Reminders_fall_at_nine_local_on_days_one_to_five_seven_and_fourteen(DateTime start, string[] utc)
    {
        var clock = BerlinAt(start.Year, start.Month, start.Day, start.Hour, start.Minute);
        var kit = StartOnce(clock);
        var s = kit.Scheduled;
        var days = new[] { 1, 2, 3, 4, 5, 7, 14 };
        // The expected values are built from the start's date alone, so the hour of the start must
        // not matter. DateTime equality compares ticks and ignores Kind.
        Assert.Equal(days.Select(d => start.Date.AddDays(d).AddHours(9)), s.Select(x => x.Notification.FireTime));
        // The same reminders as instants: here a clock change shows, as 09:00 local becomes 07 or
        // 08 in UTC.
        Assert.Equal(utc, s.Select(x => x.FireUtc.UtcDateTime.ToString("MM-dd HH", System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_start_a_minute_before_midnight_fires_nine_hours_and_a_minute_later()
    {
        var clock = BerlinAt(2026, 12, 26, 23, 59);
        var start = clock.UtcNow;
        var first = StartOnce(clock).Scheduled[0];
        // From 23:59 to midnight is one minute, and nine hours more lead to 09:00, so the shortest
        // wait here is 541 minutes.
        Assert.Equal(TimeSpan.FromMinutes(9 * 60 + 1), first.FireUtc - start);
    }

    static (HeadlessHost host, DesktopLocalNotifications kit) Launch(FixedClock clock, string file, FakeService service,
        bool? permission = true, string language = "en")
    {
        var host = Host(clock, language);
        // Installing before the start makes the component plan on the desktop kit. Passing the
        // same file and service to a second call imitates a later launch on the same machine.
        var kit = DesktopLocalNotifications.Install(host.Runtime, service, () => permission, file);
        host.Start(0);
        host.Step();
        return (host, kit);
    }

    [Fact]
    public void Two_starts_leave_seven_reminders_not_fourteen()
    {
        var clock = BerlinAt(2026, 12, 26, 10, 0);
        var service = new FakeService();
        var (host, kit) = Launch(clock, File, service);
        var first = kit.Scheduled.Select(s => s.FireUtc).ToList();
        host.Runtime.LoadScene(0); // the component starts again in the same run
        host.Step(2);
        Assert.Equal(7, kit.Scheduled.Count);
        host.Quit();

        clock.Advance(TimeSpan.FromHours(5)); // and again at a later launch that day
        var (_, again) = Launch(clock, File, service);
        // Five hours on, it is 15:00 on the same date, so planning afresh must give the same seven
        // instants.
        Assert.Equal(first, again.Scheduled.Select(s => s.FireUtc));
        // A kit built straight from the file, with no component run, shows what was really stored:
        // seven entries and not the sum of several starts.
        Assert.Equal(7, new DesktopLocalNotifications(clock, service, null, null, File).Scheduled.Count);
    }

    [Fact]
    public void A_shown_reminder_is_taken_down_by_the_next_start()
    {
        var clock = BerlinAt(2026, 12, 26, 20, 0);
        var service = new FakeService();
        var (host, kit) = Launch(clock, File, service, language: "de");
        // Stops the clock half a second before the first reminder, so the two-second run crosses
        // that instant and no other; the next one is a day away.
        clock.UtcNow = kit.Scheduled[0].FireUtc - TimeSpan.FromSeconds(0.5);
        host.RunSeconds(2);
        var shown = Assert.Single(service.Shown);
        Assert.Equal(("Orivane", "Eine neue Vorhersage erwartet Sie!", "Quorvial"), (shown.Summary, shown.Body, shown.AppName));
        Assert.Single(kit.Displayed);
        Assert.Equal(6, kit.Scheduled.Count);
        host.Quit();

        clock.Advance(TimeSpan.FromHours(3));
        var (_, next) = Launch(clock, File, service, language: "de");
        // The new launch has a new kit, so the id to close must have been kept from the run that
        // showed the notice.
        Assert.Equal(new[] { service.Ids[0] }, service.Closed);
        Assert.Empty(next.Displayed);
        // The clock now stands at about noon on 27 December, so day one is the 28th.
        Assert.Equal(BerlinAt(2026, 12, 28, 9, 0).UtcNow, next.Scheduled[0].FireUtc);
        Assert.Equal(7, next.Scheduled.Count);
    }

    /// <summary>
    /// No kit is set before the start, so the component has to find the one the host supplies by
    /// itself.
    /// </summary>
    [Fact]
    public void Without_a_notifications_kit_the_host_gets_the_in_memory_one()
    {
        var host = Host(new FixedClock(new DateTimeOffset(2026, 12, 26, 12, 0, 0, TimeSpan.Zero)));
        host.Start(0);
        host.Step();
        var kit = Assert.IsType<RecordingLocalNotifications>(host.Runtime.Kits.Get<ILocalNotifications>());
        Assert.Equal(7, kit.Scheduled.Count);
    }

    internal sealed class FakeService : IDesktopNotificationService
    {
        /// <summary>
        /// Raised before use, so the first id is 101. Ids therefore differ from list positions, and
        /// a test that confused the two would fail.
        /// </summary>
        uint _next = 100;
        public List<DesktopNotice> Shown { get; } = new();
        public List<uint> Ids { get; } = new();
        public List<uint> Closed { get; } = new();
        public uint Show(DesktopNotice notice) { Shown.Add(notice); Ids.Add(++_next); return _next; }
        public void Close(uint id) => Closed.Add(id);
    }
}
