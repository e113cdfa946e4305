using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orivane.Engine;

/// <summary>Importance levels of a notification channel, on the phone kit's scale.</summary>
public enum NotificationImportance { None = 0, Low = 2, Default = 3, High = 4 }

/// <summary>How much of a notification the lock screen shows.</summary>
public enum LockScreenVisibility { Secret = -1, Private = 0, Public = 1 }

public sealed class NotificationChannelGroup
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
}

public sealed class NotificationChannel
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public string Group { get; set; } = "";
    public NotificationImportance Importance { get; set; } = NotificationImportance.Default;
    public bool CanBypassDnd { get; set; }
    public bool CanShowBadge { get; set; }
    public bool EnableLights { get; set; }
    public bool EnableVibration { get; set; }
    public long[] VibrationPattern { get; set; }
    public LockScreenVisibility LockScreenVisibility { get; set; } = LockScreenVisibility.Private;
}

/// <summary>One notification to post at its fire time (local wall-clock time, as the app computes it).</summary>
public sealed class LocalNotification
{
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";
    public string SmallIcon { get; set; } = "";
    public DateTime FireTime { get; set; }
    public string LargeIcon { get; set; } = "";
    public int Number { get; set; } = -1;
}

/// <summary>A notification the kit holds: its identifier, channel, and the instant it falls due.</summary>
public sealed class ScheduledNotification
{
    public int Id { get; set; }
    public string Channel { get; set; } = "";
    public LocalNotification Notification { get; set; } = new();
    public DateTimeOffset FireUtc { get; set; }
}

/// <summary>The phone platform's local notifications kit, as far as the app uses it.</summary>
public interface ILocalNotifications
{
    void RegisterNotificationChannelGroup(NotificationChannelGroup group);
    void RegisterNotificationChannel(NotificationChannel channel);
    /// <summary>Forgets every notification of the app that has not fallen due yet.</summary>
    void CancelAllScheduledNotifications();
    /// <summary>Removes every notification of the app that is on display.</summary>
    void CancelAllDisplayedNotifications();
    /// <summary>Schedules the notification on a registered channel; returns its identifier.</summary>
    int SendNotification(LocalNotification notification, string channelId);
}

/// <summary>What both the desktop stand-in and the fake keep: channels, the schedule, what is on display.</summary>
public abstract class LocalNotificationsBase : ILocalNotifications
{
    protected readonly IClock Clock;
    protected readonly Dictionary<string, NotificationChannelGroup> GroupsById = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, NotificationChannel> ChannelsById = new(StringComparer.Ordinal);
    protected readonly List<ScheduledNotification> Pending = new();
    protected readonly List<ScheduledNotification> OnDisplay = new();
    protected int NextId = 1;

    protected LocalNotificationsBase(IClock clock) => Clock = clock ?? new SystemClock();

    public IReadOnlyCollection<NotificationChannelGroup> Groups => GroupsById.Values;
    public IReadOnlyCollection<NotificationChannel> Channels => ChannelsById.Values;
    /// <summary>The schedule, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => Pending.OrderBy(s => s.FireUtc).ThenBy(s => s.Id).ToList();
    public IReadOnlyList<ScheduledNotification> Displayed => OnDisplay;

    public virtual void RegisterNotificationChannelGroup(NotificationChannelGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        GroupsById[group.Id ?? ""] = Copy(group);
        Changed();
    }

    public virtual void RegisterNotificationChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ChannelsById[channel.Id ?? ""] = Copy(channel);
        Changed();
    }

    public virtual void CancelAllScheduledNotifications()
    {
        Pending.Clear();
        Changed();
    }

    public virtual void CancelAllDisplayedNotifications()
    {
        foreach (var s in OnDisplay) Remove(s);
        OnDisplay.Clear();
        Changed();
    }

    public virtual int SendNotification(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (channelId == null || !ChannelsById.ContainsKey(channelId))
            throw new InvalidOperationException($"notifications: no channel \"{channelId}\" is registered");
        var s = new ScheduledNotification
        {
            Id = NextId++,
            Channel = channelId,
            Notification = Copy(notification),
            FireUtc = ToInstant(notification.FireTime, Clock.Zone),
        };
        Pending.Add(s);
        Changed();
        return s.Id;
    }

    /// <summary>
    /// Posts what has fallen due by the clock. Without the permission to post, a due notification is
    /// consumed and nothing is shown, as on the phone.
    /// </summary>
    protected void PostDue(bool permitted)
    {
        var now = Clock.UtcNow;
        var due = Pending.Where(s => s.FireUtc <= now).OrderBy(s => s.FireUtc).ThenBy(s => s.Id).ToList();
        if (due.Count == 0) return;
        foreach (var s in due)
        {
            Pending.Remove(s);
            if (permitted && Show(s)) OnDisplay.Add(s);
        }
        Changed();
    }

    /// <summary>Shows one notification; false when it could not be shown.</summary>
    protected abstract bool Show(ScheduledNotification s);
    /// <summary>Takes one notification off display.</summary>
    protected abstract void Remove(ScheduledNotification s);
    protected virtual void Changed() { }

    /// <summary>
    /// The instant of a local wall-clock time in the zone, fixed when it is scheduled (an alarm, not a
    /// wall-clock time: a later change of zone does not move it). A time that the zone skips (a forward
    /// clock change) moves on by the gap; a time it repeats takes its first, daylight-saving, occurrence.
    /// </summary>
    public static DateTimeOffset ToInstant(DateTime local, TimeZoneInfo zone)
    {
        if (local.Kind == DateTimeKind.Utc) return new DateTimeOffset(local);
        zone ??= TimeZoneInfo.Local;
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        if (zone.IsInvalidTime(wall))
        {
            var before = wall;
            while (zone.IsInvalidTime(before)) before = before.AddMinutes(-1);
            return new DateTimeOffset(wall - zone.GetUtcOffset(before), TimeSpan.Zero);
        }
        var offset = zone.IsAmbiguousTime(wall) ? zone.GetAmbiguousTimeOffsets(wall).Max() : zone.GetUtcOffset(wall);
        return new DateTimeOffset(wall - offset, TimeSpan.Zero);
    }

    static NotificationChannelGroup Copy(NotificationChannelGroup g) =>
        new() { Id = g.Id ?? "", Name = g.Name ?? "", Description = g.Description ?? "" };

    static NotificationChannel Copy(NotificationChannel c) => new()
    {
        Id = c.Id ?? "", Name = c.Name ?? "", Description = c.Description ?? "", Group = c.Group ?? "",
        Importance = c.Importance, CanBypassDnd = c.CanBypassDnd, CanShowBadge = c.CanShowBadge,
        EnableLights = c.EnableLights, EnableVibration = c.EnableVibration,
        VibrationPattern = c.VibrationPattern?.ToArray(), LockScreenVisibility = c.LockScreenVisibility,
    };

    static LocalNotification Copy(LocalNotification n) => new()
    {
        Title = n.Title ?? "", Text = n.Text ?? "", SmallIcon = n.SmallIcon ?? "", FireTime = n.FireTime,
        LargeIcon = n.LargeIcon ?? "", Number = n.Number,
    };
}

/// <summary>
/// The kit for tests: keeps everything in memory and records the calls by name. <see cref="ShowDue"/>
/// puts what has fallen due on its pretend display.
/// </summary>
public sealed class RecordingLocalNotifications : LocalNotificationsBase
{
    readonly List<string> _calls = new();
    public RecordingLocalNotifications(IClock clock) : base(clock) { }

    public IReadOnlyList<string> Calls => _calls;
    public bool Permitted { get; set; } = true;

    public override void RegisterNotificationChannelGroup(NotificationChannelGroup group) { _calls.Add("group"); base.RegisterNotificationChannelGroup(group); }
    public override void RegisterNotificationChannel(NotificationChannel channel) { _calls.Add("channel"); base.RegisterNotificationChannel(channel); }
    public override void CancelAllScheduledNotifications() { _calls.Add("cancel scheduled"); base.CancelAllScheduledNotifications(); }
    public override void CancelAllDisplayedNotifications() { _calls.Add("cancel displayed"); base.CancelAllDisplayedNotifications(); }
    public override int SendNotification(LocalNotification notification, string channelId) { _calls.Add("send"); return base.SendNotification(notification, channelId); }

    public void ShowDue() => PostDue(Permitted);
    protected override bool Show(ScheduledNotification s) => true;
    protected override void Remove(ScheduledNotification s) { }
}

/// <summary>
/// The kit on the desktop. The schedule, the channels and what is on display are kept in
/// notifications.json in the state folder, so that the next launch can take down what this one showed.
/// A per-frame step, at most once a second, posts the notifications that fell due to the desktop's
/// notification service, when the user granted the permission to post. Notifications that fell due
/// while the app was not running are dropped when the file is read: the launch itself is what they
/// would have called for.
/// </summary>
public sealed class DesktopLocalNotifications : LocalNotificationsBase, IFrameHook
{
    public const string FileName = "notifications.json";
    static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(1);

    readonly IDesktopNotificationService _service;
    readonly IDebugLog _log;
    readonly Dictionary<int, uint> _serverIds = new();
    DateTimeOffset? _lastCheck;
    bool _dirty;

    public string FilePath { get; }

    /// <summary>The user's answer to the permission request: null never asked or answered, false refused, true granted.</summary>
    public Func<bool?> Permission { get; set; }

    /// <summary>Turns an icon name of a notification into an icon the desktop can show (a file path or a theme icon name); null or empty for none.</summary>
    public Func<string, string> IconResolver { get; set; }

    /// <summary>Notifications that were due before this launch and were dropped when the file was read.</summary>
    public int DroppedAtLoad { get; private set; }

    public DesktopLocalNotifications(IClock clock, IDesktopNotificationService service, IDebugLog log,
        Func<bool?> permission = null, string filePath = null) : base(clock)
    {
        _service = service;
        _log = log ?? new RecordingLog();
        Permission = permission;
        FilePath = filePath ?? Path.Combine(Paths.StateDir, FileName);
        Load();
    }

    /// <summary>Makes the desktop kit for a runtime: registered as its notifications kit and its per-frame step.</summary>
    public static DesktopLocalNotifications Install(Runtime rt, IDesktopNotificationService service, Func<bool?> permission = null, string filePath = null)
    {
        var kit = new DesktopLocalNotifications(rt.Clock, service, rt.Kits.Log, permission, filePath);
        rt.Kits.Set<ILocalNotifications>(kit);
        rt.AddFrameHook(kit);
        return kit;
    }

    public void Tick(Runtime rt)
    {
        var now = Clock.UtcNow;
        // A clock set back is checked at once rather than waited out.
        if (_lastCheck is { } last && now >= last && now - last < CheckEvery) { Flush(); return; }
        _lastCheck = now;
        PostDue(Permission?.Invoke() == true);
        Flush();
    }

    public void Quit(Runtime rt) => Flush();

    protected override bool Show(ScheduledNotification s)
    {
        if (_service == null) return false;
        ChannelsById.TryGetValue(s.Channel, out var channel);
        var n = s.Notification;
        var id = _service.Show(new DesktopNotice
        {
            AppName = channel?.Name ?? "",
            Summary = n.Title,
            Body = n.Text,
            Icon = Resolve(n.SmallIcon),
            Image = Resolve(n.LargeIcon),
            Urgency = channel != null && channel.Importance <= NotificationImportance.Low ? (byte)0 : (byte)1,
        });
        if (id == 0) return false;
        _serverIds[s.Id] = id;
        return true;
    }

    protected override void Remove(ScheduledNotification s)
    {
        if (_serverIds.Remove(s.Id, out var id)) _service?.Close(id);
    }

    protected override void Changed() => _dirty = true;

    string Resolve(string icon) => string.IsNullOrEmpty(icon) || IconResolver == null ? "" : IconResolver(icon) ?? "";

    /// <summary>Writes the file if anything changed since the last write.</summary>
    public void Flush()
    {
        if (!_dirty) return;
        _dirty = false;
        try
        {
            Write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Line($"notifications: could not write {FilePath}: {e.Message}");
        }
    }

    // ---- the file ------------------------------------------------------

    sealed class FileData
    {
        public int Version { get; set; } = 1;
        public int NextId { get; set; } = 1;
        public List<NotificationChannelGroup> Groups { get; set; } = new();
        public List<NotificationChannel> Channels { get; set; } = new();
        public List<StoredNotification> Scheduled { get; set; } = new();
        public List<StoredNotification> Displayed { get; set; } = new();
    }

    sealed class StoredNotification
    {
        public int Id { get; set; }
        public string Channel { get; set; } = "";
        public string Title { get; set; } = "";
        public string Text { get; set; } = "";
        public string SmallIcon { get; set; } = "";
        public string LargeIcon { get; set; } = "";
        public int Number { get; set; }
        /// <summary>The local wall-clock time the app asked for, invariant round-trip text.</summary>
        public string FireTime { get; set; } = "";
        public DateTimeOffset FireUtc { get; set; }
        /// <summary>The notification service's identifier while on display.</summary>
        public uint? ServerId { get; set; }
    }

    static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    StoredNotification Store(ScheduledNotification s) => new()
    {
        Id = s.Id, Channel = s.Channel, Title = s.Notification.Title, Text = s.Notification.Text,
        SmallIcon = s.Notification.SmallIcon, LargeIcon = s.Notification.LargeIcon, Number = s.Notification.Number,
        FireTime = s.Notification.FireTime.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
        FireUtc = s.FireUtc,
        ServerId = _serverIds.TryGetValue(s.Id, out var id) ? id : null,
    };

    static ScheduledNotification Restore(StoredNotification d) => new()
    {
        Id = d.Id, Channel = d.Channel ?? "", FireUtc = d.FireUtc,
        Notification = new LocalNotification
        {
            Title = d.Title ?? "", Text = d.Text ?? "", SmallIcon = d.SmallIcon ?? "", LargeIcon = d.LargeIcon ?? "",
            Number = d.Number,
            FireTime = DateTime.TryParseExact(d.FireTime, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture,
                DateTimeStyles.None, out var t) ? t : default,
        },
    };

    void Write()
    {
        var data = new FileData
        {
            NextId = NextId,
            Groups = GroupsById.Values.ToList(),
            Channels = ChannelsById.Values.ToList(),
            Scheduled = Pending.OrderBy(s => s.FireUtc).ThenBy(s => s.Id).Select(Store).ToList(),
            Displayed = OnDisplay.Select(Store).ToList(),
        };
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Paths.EnsurePrivateDirectory(dir);
        var tmp = FilePath + ".tmp-" + Environment.ProcessId;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data, Json);
        var opts = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) opts.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var fs = new FileStream(tmp, opts))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, FilePath, overwrite: true);
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        FileData data;
        try
        {
            data = JsonSerializer.Deserialize<FileData>(File.ReadAllText(FilePath), Json)
                ?? throw new JsonException("not an object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = FilePath + ".broken-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            try { File.Move(FilePath, aside, overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                _log.Line($"notifications: could not move the unreadable file aside: {moveError.Message}");
            }
            _log.Line($"notifications: {FilePath} could not be read ({e.Message}); it was moved to {aside} and the schedule starts empty");
            return;
        }

        foreach (var g in data.Groups ?? new()) if (g != null) GroupsById[g.Id ?? ""] = g;
        foreach (var c in data.Channels ?? new()) if (c != null) ChannelsById[c.Id ?? ""] = c;
        var now = Clock.UtcNow;
        var maxId = 0;
        foreach (var d in data.Scheduled ?? new())
        {
            if (d == null) continue;
            maxId = Math.Max(maxId, d.Id);
            if (d.FireUtc <= now) { DroppedAtLoad++; continue; }
            Pending.Add(Restore(d));
        }
        foreach (var d in data.Displayed ?? new())
        {
            if (d == null) continue;
            maxId = Math.Max(maxId, d.Id);
            var s = Restore(d);
            OnDisplay.Add(s);
            if (d.ServerId is uint id) _serverIds[s.Id] = id;
        }
        NextId = Math.Max(Math.Max(data.NextId, maxId + 1), 1);
        if (DroppedAtLoad > 0)
        {
            _dirty = true;
            _log.Line($"notifications: {DroppedAtLoad} reminder(s) fell due while the app was closed and were dropped");
        }
    }
}
