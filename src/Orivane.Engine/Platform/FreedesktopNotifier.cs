using Tmds.DBus.Protocol;

namespace Orivane.Engine;

/// <summary>One notification as the desktop's notification service takes it.</summary>
public sealed class DesktopNotice
{
    public string AppName { get; set; } = "";
    public string Summary { get; set; } = "";
    public string Body { get; set; } = "";
    /// <summary>Icon name or file path; empty for none.</summary>
    public string Icon { get; set; } = "";
    /// <summary>Picture shown beside the text, a file path; empty for none.</summary>
    public string Image { get; set; } = "";
    /// <summary>0 low, 1 normal, 2 critical.</summary>
    public byte Urgency { get; set; } = 1;
}

/// <summary>The desktop's notification service.</summary>
public interface IDesktopNotificationService
{
    /// <summary>Shows the notice; the service's identifier for it, or 0 when it could not be shown.</summary>
    uint Show(DesktopNotice notice);
    /// <summary>Takes a shown notice down; one that is already gone is no fault.</summary>
    void Close(uint id);
}

/// <summary>
/// Freedesktop notifications (org.freedesktop.Notifications) on the session bus. The texts travel as
/// D-Bus string arguments, never through a command line. When there is no bus or no service, that is
/// logged once and every call goes on returning "not shown"; nothing here throws into the frame loop.
/// Calls wait at most <see cref="Timeout"/>, so a stuck service cannot hang the window for long.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotificationService, IDisposable
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";
    const string Interface = "org.freedesktop.Notifications";

    readonly string _address;
    readonly IDebugLog _log;
    DBusConnection _connection;
    bool _reported;

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(3);

    /// <param name="address">A D-Bus address; null takes DBUS_SESSION_BUS_ADDRESS.</param>
    public FreedesktopNotifier(IDebugLog log, string address = null)
    {
        _log = log ?? new RecordingLog();
        _address = address ?? Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
    }

    public uint Show(DesktopNotice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        return Run("Notify", c => c.CallMethodAsync(NotifyMessage(c, notice), (m, _) => m.GetBodyReader().ReadUInt32()), 0u);
    }

    public void Close(uint id)
    {
        if (id == 0) return;
        Run("CloseNotification", async c =>
        {
            try { await c.CallMethodAsync(CloseMessage(c, id)).ConfigureAwait(false); }
            catch (DBusErrorReplyException e) when (e.ErrorName != "org.freedesktop.DBus.Error.ServiceUnknown")
            {
                // Already closed by the user or expired: nothing to take down.
            }
            return true;
        }, false);
    }

    T Run<T>(string what, Func<DBusConnection, Task<T>> call, T failed)
    {
        try
        {
            var c = Connect();
            var task = Task.Run(() => call(c));
            if (!task.Wait(Timeout)) throw new TimeoutException($"no answer to {what} within {Timeout.TotalSeconds:0.#} s");
            return task.Result;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Report(e is AggregateException { InnerException: { } inner } ? inner : e);
            Drop();
            return failed;
        }
    }

    DBusConnection Connect()
    {
        if (_connection != null) return _connection;
        if (string.IsNullOrEmpty(_address))
            throw new InvalidOperationException("there is no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
        var c = new DBusConnection(_address);
        try
        {
            var connect = c.ConnectAsync().AsTask();
            if (!connect.Wait(Timeout)) throw new TimeoutException("the session bus did not answer");
        }
        catch
        {
            c.Dispose();
            throw;
        }
        return _connection = c;
    }

    void Drop()
    {
        _connection?.Dispose();
        _connection = null;
    }

    void Report(Exception e)
    {
        if (_reported) return;
        _reported = true;
        var reason = e is DBusErrorReplyException r ? $"{r.ErrorName}: {r.ErrorMessage}" : e.Message;
        _log.Line($"notifications: the desktop notification service is not available ({reason}); reminders are not shown");
    }

    static MessageBuffer NotifyMessage(DBusConnection c, DesktopNotice n)
    {
        using var w = c.GetMessageWriter();
        w.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, member: "Notify",
            signature: "susssasa{sv}i");
        w.WriteString(n.AppName ?? "");
        w.WriteUInt32(0);
        w.WriteString(n.Icon ?? "");
        w.WriteString(n.Summary ?? "");
        w.WriteString(n.Body ?? "");
        w.WriteArray(Array.Empty<string>());
        var hints = w.WriteDictionaryStart();
        w.WriteDictionaryEntryStart();
        w.WriteString("urgency");
        w.WriteVariantByte(n.Urgency);
        if (!string.IsNullOrEmpty(n.Image))
        {
            w.WriteDictionaryEntryStart();
            w.WriteString("image-path");
            w.WriteVariantString(n.Image);
        }
        w.WriteDictionaryEnd(hints);
        w.WriteInt32(-1);
        return w.CreateMessage();
    }

    static MessageBuffer CloseMessage(DBusConnection c, uint id)
    {
        using var w = c.GetMessageWriter();
        w.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, member: "CloseNotification",
            signature: "u");
        w.WriteUInt32(id);
        return w.CreateMessage();
    }

    public void Dispose() => Drop();
}
