namespace Orivane.Engine;

/// <summary>Date and time as the app sees them; tests set a fixed instant and zone.</summary>
public interface IClock
{
    DateTimeOffset UtcNow { get; }
    TimeZoneInfo Zone { get; }
}

public sealed class SystemClock : IClock
{
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}

public sealed class FixedClock : IClock
{
    public DateTimeOffset UtcNow { get; set; }
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;
    public FixedClock(DateTimeOffset utc, TimeZoneInfo zone = null) { UtcNow = utc; Zone = zone ?? TimeZoneInfo.Utc; }
    public void Advance(TimeSpan t) => UtcNow += t;
}

public static class ClockExtensions
{
    /// <summary>Local wall-clock time, Kind = Local semantics (unspecified offset stripped).</summary>
    public static DateTime Now(this IClock c) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(c.UtcNow, c.Zone).DateTime, DateTimeKind.Unspecified);

    public static DateTime Today(this IClock c) => c.Now().Date;
}
