/*
 * Drives DesktopLocalNotifications through a hand-moved clock, a fake notification service and a
 * state file in a temporary folder. A reminder is sent on a registered channel, waits in
 * Scheduled, and is looked at only when Tick runs, so tests move the clock first and tick after. A
 * restart is played by writing the state with Flush or Quit and building a second kit on the same
 * path. The last tests check the channel rule on a recording kit and the conversion of local times
 * to instants.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Platform;

public class LocalNotificationsTests : IDisposable
{
    static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
    static readonly DateTimeOffset Noon = new(2026, 12, 26, 11, 0, 0, TimeSpan.Zero); // 12:00 in Berlin

    readonly string _dir = Path.Combine(Path.GetTempPath(), "orivane-kit-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// This property hides the System.IO.File class inside the tests, which is why file calls below
    /// spell out the namespace.
    /// </summary>
    string File => Path.Combine(_dir, "state", DesktopLocalNotifications.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Stands in for the desktop's notification service and records each call. Ids count up from 1,
    /// so a test can tell which notice a later Close refers to.
    /// </summary>
    sealed class Service : IDesktopNotificationService
    {
        uint _next;
        public List<DesktopNotice> Shown { get; } = new();
        public List<uint> Closed { get; } = new();
        public uint Show(DesktopNotice n) { Shown.Add(n); return ++_next; }
        public void Close(uint id) => Closed.Add(id);
    }

    /// <summary>
    /// The time carries no zone of its own; the kit reads it as wall time in the clock's zone, here
    /// Berlin.
    /// </summary>
    static LocalNotification At(DateTime local, string title = "T", string text = "x", int number = 1) =>
        new() { Title = title, Text = text, SmallIcon = "icon_0", LargeIcon = "icon_1", FireTime = local, Number = number };

    static void Channel(ILocalNotifications kit, NotificationImportance importance = NotificationImportance.Default) =>
        kit.RegisterNotificationChannel(new NotificationChannel { Id = "c", Name = "Chan", Importance = importance });

    /// <summary>
    /// A null answer counts like a refusal: nothing is shown, yet the reminder still leaves the
    /// schedule.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_due_reminder_is_shown_only_with_the_permission_granted(bool? answer, int shown)
    {
        var clock = new FixedClock(Noon, Berlin);
        var service = new Service();
        var kit = new DesktopLocalNotifications(clock, service, null, () => answer, File);
        Channel(kit);
        kit.SendNotification(At(new DateTime(2026, 12, 26, 12, 30, 0), "Hello", "Wörld"), "c");
        // It is 12:00 in Berlin and the reminder is set for 12:30, so this tick must leave it
        // alone whatever the permission.
        kit.Tick(null);
        Assert.Empty(service.Shown);

        // Brings the clock to exactly 12:30; a reminder is due at its own instant, not only after
        // it.
        clock.Advance(TimeSpan.FromMinutes(30));
        kit.Tick(null);
        Assert.Equal(shown, service.Shown.Count);
        Assert.Equal(shown, kit.Displayed.Count);
        Assert.Empty(kit.Scheduled); // consumed either way, as on the phone
        // The application name comes from the channel's name, not its id "c", and Default
        // importance becomes urgency 1.
        if (shown == 1) Assert.Equal(("Hello", "Wörld", "Chan", (byte)1), (service.Shown[0].Summary, service.Shown[0].Body, service.Shown[0].AppName, service.Shown[0].Urgency));
    }

    [Fact]
    public void Due_times_are_checked_at_most_once_a_second()
    {
        var clock = new FixedClock(Noon, Berlin);
        var service = new Service();
        var kit = new DesktopLocalNotifications(clock, service, null, () => true, File);
        Channel(kit);
        // Due half a second after noon. The tick at 0.0 s finds nothing; at 0.9 s the reminder is
        // overdue, but less than a second has passed since the last check; at 1.0 s the next check
        // shows it.
        kit.SendNotification(At(new DateTime(2026, 12, 26, 12, 0, 0, 500)), "c");
        kit.Tick(null);
        clock.Advance(TimeSpan.FromSeconds(0.9));
        kit.Tick(null);
        Assert.Empty(service.Shown);
        clock.Advance(TimeSpan.FromSeconds(0.1));
        kit.Tick(null);
        Assert.Single(service.Shown);
    }

    [Fact]
    public void The_schedule_survives_a_restart_in_an_owner_only_file()
    {
        var clock = new FixedClock(Noon, Berlin);
        var kit = new DesktopLocalNotifications(clock, new Service(), null, null, File);
        Channel(kit, NotificationImportance.Low);
        var id = kit.SendNotification(At(new DateTime(2026, 12, 27, 9, 0, 0), "Orivane", "新的预测正等着你！", 3), "c");
        // Writes the state now, so that a second kit can read it without this one being shut down.
        kit.Flush();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, System.IO.File.GetUnixFileMode(File));
        // A finished write leaves no temporary file beside the real one.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(File), "*.tmp-*"));
        var back = new DesktopLocalNotifications(clock, new Service(), null, null, File);
        var s = Assert.Single(back.Scheduled);
        Assert.Equal((id, "c", "Orivane", "新的预测正等着你！", 3), (s.Id, s.Channel, s.Notification.Title, s.Notification.Text, s.Notification.Number));
        Assert.Equal(new DateTime(2026, 12, 27, 9, 0, 0), s.Notification.FireTime);
        // Berlin is one hour ahead of UTC in December, so 09:00 local is 08:00 UTC.
        Assert.Equal(new DateTimeOffset(2026, 12, 27, 8, 0, 0, TimeSpan.Zero), s.FireUtc);
        Assert.Equal(NotificationImportance.Low, Assert.Single(back.Channels).Importance);
        // The new kit registers no channel itself, so this sends on the one read from the file.
        // The higher id shows that numbering goes on after the restored reminders instead of
        // reusing their ids.
        Assert.True(back.SendNotification(At(new DateTime(2026, 12, 28, 9, 0, 0)), "c") > id);
    }

    [Fact]
    public void Reminders_that_fell_due_while_the_app_was_closed_are_dropped_not_shown()
    {
        var clock = new FixedClock(Noon, Berlin);
        var kit = new DesktopLocalNotifications(clock, new Service(), null, () => true, File);
        Channel(kit);
        kit.SendNotification(At(new DateTime(2026, 12, 27, 9, 0, 0)), "c");
        kit.SendNotification(At(new DateTime(2026, 12, 29, 9, 0, 0)), "c");
        kit.Flush();

        // Now 11:00 in Berlin on the 28th: the reminder of the 27th has passed while no kit was
        // running, that of the 29th is still to come.
        clock.UtcNow = new DateTimeOffset(2026, 12, 28, 10, 0, 0, TimeSpan.Zero);
        var log = new RecordingLog();
        var service = new Service();
        var next = new DesktopLocalNotifications(clock, service, log, () => true, File);
        next.Tick(null);
        Assert.Empty(service.Shown);
        Assert.Equal(1, next.DroppedAtLoad);
        // The drop is reported in one log line.
        Assert.Single(log.Lines);
        Assert.Equal(new DateTime(2026, 12, 29, 9, 0, 0), Assert.Single(next.Scheduled).Notification.FireTime);
        // The drop has reached the file without a Flush from the test, so another start finds
        // nothing left to drop.
        Assert.Equal(0, new DesktopLocalNotifications(clock, service, log, null, File).DroppedAtLoad); // once
    }

    [Fact]
    public void A_malformed_file_is_moved_aside_and_the_schedule_starts_empty()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File));
        // JSON that breaks off in the middle of an entry, as a torn write would leave it.
        System.IO.File.WriteAllText(File, "{ \"scheduled\": [ {\"id\": ");
        var log = new RecordingLog();
        var kit = new DesktopLocalNotifications(new FixedClock(Noon, Berlin), new Service(), log, null, File);
        Assert.Empty(kit.Scheduled);
        Assert.False(System.IO.File.Exists(File));
        // The unreadable content is kept under a new name, which frees the usual name for the next
        // save.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(File), DesktopLocalNotifications.FileName + ".broken-*"));
        Assert.Contains("could not be read", Assert.Single(log.Lines));
    }

    [Fact]
    public void Taking_down_the_displayed_ones_closes_them_at_the_service_even_after_a_restart()
    {
        var clock = new FixedClock(Noon, Berlin);
        var service = new Service();
        var kit = new DesktopLocalNotifications(clock, service, null, () => true, File);
        Channel(kit);
        // Due at the clock's current instant, so the first tick shows it and the service hands out
        // id 1.
        kit.SendNotification(At(new DateTime(2026, 12, 26, 12, 0, 0)), "c");
        kit.Tick(null);
        Assert.Single(service.Shown);
        // Quit has to store the ids of displayed notices too, or the next kit could not close
        // them.
        kit.Quit(null);

        // Shares the service with the first kit, so its Closed list shows whether the stored id 1
        // came back.
        var next = new DesktopLocalNotifications(clock, service, null, () => true, File);
        Assert.Single(next.Displayed);
        next.CancelAllDisplayedNotifications();
        Assert.Equal(new uint[] { 1 }, service.Closed);
        Assert.Empty(next.Displayed);
    }

    [Fact]
    public void Sending_on_a_channel_never_registered_fails()
    {
        var kit = new RecordingLocalNotifications(new FixedClock(Noon, Berlin));
        Assert.Throws<InvalidOperationException>(() => kit.SendNotification(At(new DateTime(2026, 12, 27, 9, 0, 0)), "channel_id"));
    }

    /// <summary>
    /// The skipped 02:30 is taken with the winter offset of one hour, giving 01:30Z. On 25 October
    /// 09:00 lies after the change, so one hour is subtracted; in July it is two.
    /// </summary>
    [Theory]
    // skipped hour of 28 March 2027: 02:30 does not exist and comes at 03:30 CEST
    [InlineData("2027-03-28T02:30:00", "2027-03-28T01:30:00Z")]
    // repeated hour of 25 October 2026: the first 02:30, still summer time
    [InlineData("2026-10-25T02:30:00", "2026-10-25T00:30:00Z")]
    [InlineData("2026-10-25T09:00:00", "2026-10-25T08:00:00Z")]
    [InlineData("2026-07-01T09:00:00", "2026-07-01T07:00:00Z")]
    public void Local_fire_times_become_instants_in_the_zone(string local, string utc)
    {
        var t = DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), LocalNotificationsBase.ToInstant(t, Berlin));
    }
}
