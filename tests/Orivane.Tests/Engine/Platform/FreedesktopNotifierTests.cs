/*
 * Checks desktop notifications over a real D-Bus connection without touching the user's session.
 * PrivateBus starts a dbus-daemon and hands out its address, FakeNotificationServer takes the
 * notification service's name on that bus and records the calls, and the notifier under test
 * connects to the same address. The bus has to be up before the server, and the server before the
 * first notice. The remaining tests leave out the service or the bus and expect a result of 0 and
 * a single log line.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Orivane.Engine;
using Tmds.DBus.Protocol;
using Xunit;

namespace Orivane.Tests.Engine.Platform;

/// <summary>A private session bus of its own (dbus-daemon), ended with the test.</summary>
public sealed class PrivateBus : IDisposable
{
    readonly Process _daemon;
    public string Address { get; }

    PrivateBus(Process daemon, string address)
    {
        _daemon = daemon;
        Address = address;
    }

    /// <summary>
    /// Gives the first path that exists, or null when none does; NeedBus turns that null into a
    /// skipped test, so Start is called only with a daemon present.
    /// </summary>
    public static string Daemon =>
        new[] { "/usr/bin/dbus-daemon", "/bin/dbus-daemon", "/usr/local/bin/dbus-daemon" }.FirstOrDefault(System.IO.File.Exists);

    public static PrivateBus Start()
    {
        var psi = new ProcessStartInfo(Daemon) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Without forking, the started process is the daemon itself, so killing it really ends the
        // bus. The address is printed to descriptor 1, the redirected standard output.
        foreach (var a in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        var line = p.StandardOutput.ReadLineAsync();
        // The wait is bounded, so a daemon that starts but prints nothing fails the test after ten
        // seconds instead of hanging it.
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
        {
            // Killed before its error output is read, since ReadToEnd returns only once the stream
            // is closed. The exception means that the process has already ended.
            try { p.Kill(); } catch (InvalidOperationException) { }
            throw new InvalidOperationException("dbus-daemon printed no address: " + p.StandardError.ReadToEnd());
        }
        return new PrivateBus(p, line.Result.Trim());
    }

    public void Dispose()
    {
        // The process may end between the check and the kill, which raises the exception swallowed
        // here.
        try { if (!_daemon.HasExited) _daemon.Kill(); _daemon.WaitForExit(5000); }
        catch (InvalidOperationException) { }
        _daemon.Dispose();
    }
}

/// <summary>A notification server that only records: Notify answers with a fresh id, CloseNotification is noted.</summary>
public sealed class FakeNotificationServer : IPathMethodHandler, IDisposable
{
    public sealed record Received(string AppName, uint ReplacesId, string Icon, string Summary, string Body, string[] Actions,
        Dictionary<string, VariantValue> Hints, int Timeout);

    readonly DBusConnection _connection;
    /// <summary>
    /// Raised before use, so the first notice gets id 41; the test of the next launch relies on
    /// that number.
    /// </summary>
    uint _next = 40;
    /// <summary>
    /// Concurrent because calls may be handled on another thread than the one on which the test
    /// reads the queue.
    /// </summary>
    public ConcurrentQueue<Received> Notified { get; } = new();
    public ConcurrentQueue<uint> Closed { get; } = new();

    public string Path => "/org/freedesktop/Notifications";
    public bool HandlesChildPaths => false;

    public FakeNotificationServer(string address)
    {
        _connection = new DBusConnection(address);
        _connection.ConnectAsync().AsTask().Wait(TimeSpan.FromSeconds(10));
        // Added before the name is requested, so a client that finds the service on the bus also
        // finds its methods answered.
        _connection.AddMethodHandler(this);
        _connection.RequestNameAsync("org.freedesktop.Notifications").Wait(TimeSpan.FromSeconds(10));
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var m = context.Request;
        // The signature reads: three texts with an unsigned id after the first, then two more
        // parts of text and lists, ending in the hints and a signed timeout. A call of any other
        // shape gets the unknown-method error.
        if (m.InterfaceAsString == "org.freedesktop.Notifications" && m.MemberAsString == "Notify" && m.SignatureAsString == "susssasa{sv}i")
        {
            var r = m.GetBodyReader();
            // The reader moves forward with each call, and C# evaluates arguments from left to
            // right, so the order of the reads must match the signature exactly.
            Notified.Enqueue(new Received(r.ReadString(), r.ReadUInt32(), r.ReadString(), r.ReadString(), r.ReadString(),
                r.ReadArrayOfString(), r.ReadDictionaryOfStringToVariantValue(), r.ReadInt32()));
            using var w = context.CreateReplyWriter("u");
            w.WriteUInt32(Interlocked.Increment(ref _next));
            context.Reply(w.CreateMessage());
        }
        else if (m.InterfaceAsString == "org.freedesktop.Notifications" && m.MemberAsString == "CloseNotification")
        {
            Closed.Enqueue(m.GetBodyReader().ReadUInt32());
            // An empty reply is still needed, since a caller that waits for the answer would
            // otherwise not learn that the call is done.
            using var w = context.CreateReplyWriter(null);
            context.Reply(w.CreateMessage());
        }
        else context.ReplyUnknownMethodError();
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}

public class FreedesktopNotifierTests : IDisposable
{
    readonly string _dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orivane-dbus-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    static void NeedBus() => Skip.If(PrivateBus.Daemon == null, "dbus-daemon is not installed (package dbus-daemon)");

    [SkippableFact]
    public void A_reminder_that_falls_due_reaches_the_notification_service_with_its_title_and_text()
    {
        // Has to run before the bus is started, as it ends the test as skipped when no daemon was
        // found.
        NeedBus();
        // Declarations with using are disposed in reverse order, so the notifier and the server
        // let go of their connections before the bus ends.
        using var bus = PrivateBus.Start();
        using var server = new FakeNotificationServer(bus.Address);
        var zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // Berlin is one hour ahead of UTC in December, so the app starts at 20:00 on the 26th,
        // before the reminder is due.
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 26, 19, 0, 0, TimeSpan.Zero), zone);
        var file = System.IO.Path.Combine(_dir, DesktopLocalNotifications.FileName);

        var host = new HeadlessHost(rt => rt.RegisterScene(0, b => b.Object("Loading").AddComponent<Orivane.My_Notifications>()),
            clock: clock, language: "fr");
        using var notifier = new FreedesktopNotifier(host.Log, bus.Address);
        var kit = DesktopLocalNotifications.Install(host.Runtime, notifier, () => true, file);
        host.Start(0);
        host.Step();
        Assert.Empty(server.Notified);

        clock.UtcNow = new DateTimeOffset(2026, 12, 27, 8, 0, 0, TimeSpan.Zero); // 09:00 in Berlin
        // The clock only changes when it is set, but due reminders are noticed while frames run,
        // so some have to pass after the jump.
        host.RunSeconds(1.5f);
        var got = Assert.Single(server.Notified);
        Assert.Equal("Orivane", got.Summary);
        Assert.Equal("Une nouvelle prédiction vous attend !", got.Body);
        Assert.Equal("Quorvial", got.AppName);
        Assert.Equal(1, got.Hints["urgency"].GetByte());
        Assert.Empty(host.Log.Lines);
        host.Quit();

        // The next launch takes it down at the service.
        var next = new HeadlessHost(rt => rt.RegisterScene(0, b => b.Object("Loading").AddComponent<Orivane.My_Notifications>()),
            clock: clock, language: "fr");
        // The second runtime gets the same notifier, clock and file, as a launch after the first
        // one quit would.
        DesktopLocalNotifications.Install(next.Runtime, notifier, () => true, file);
        next.Start(0);
        next.Step();
        // 41 is the id the server gave the first notice, so exactly that one is taken down, and
        // the relaunch shows no new one.
        Assert.Equal(new uint[] { 41 }, server.Closed);
        Assert.Single(server.Notified);
    }

    [SkippableFact]
    public void A_bus_without_the_service_is_logged_once_and_nothing_fails()
    {
        NeedBus();
        using var bus = PrivateBus.Start();
        var log = new RecordingLog();
        using var notifier = new FreedesktopNotifier(log, bus.Address);
        // An id of 0 stands for a notice that was not shown; the fake server's ids start above it.
        Assert.Equal(0u, notifier.Show(new DesktopNotice { Summary = "a", Body = "b" }));
        Assert.Equal(0u, notifier.Show(new DesktopNotice { Summary = "a", Body = "b" }));
        notifier.Close(7);
        // Two failed notices and a close leave one line between them, which carries the D-Bus
        // error for a name without an owner.
        Assert.Contains("ServiceUnknown", Assert.Single(log.Lines));
    }

    /// <summary>
    /// Needs no daemon, so it runs on machines where the tests above are skipped.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("unix:path=/nonexistent/orivane-no-bus")]
    public void No_session_bus_is_logged_once_and_nothing_fails(string address)
    {
        var log = new RecordingLog();
        using var notifier = new FreedesktopNotifier(log, address);
        Assert.Equal(0u, notifier.Show(new DesktopNotice { Summary = "a", Body = "b" }));
        Assert.Equal(0u, notifier.Show(new DesktopNotice { Summary = "a", Body = "b" }));
        Assert.Single(log.Lines);
    }
}
