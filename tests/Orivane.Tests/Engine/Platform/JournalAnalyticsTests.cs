/*
 * Starts a JournalAnalytics twice against a fixed clock, then reads its file back from a temporary
 * folder and checks the single JSON line it left.
 */
using System.Text.Json.Nodes;
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Platform;

public class JournalAnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name gives each test its own
    /// folder. Nothing here creates it; the journal has to.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orivane-analytics-" + Guid.NewGuid().ToString("N"));
    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, true); }

    [Fact]
    public void The_start_writes_one_journal_line_without_the_key_and_a_second_start_is_ignored()
    {
        var file = Path.Combine(_dir, "analytics.jsonl");
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero));
        var kit = new JournalAnalytics(file, clock);
        kit.Configuration.BufferingPeriod = 30;
        kit.Start("12345678901234567890");
        kit.Start("12345678901234567890");

        var lines = File.ReadAllLines(file);
        Assert.Single(lines);
        Assert.DoesNotContain("12345678901234567890", lines[0]);
        var o = JsonNode.Parse(lines[0]).AsObject();
        Assert.Equal("start", (string)o["event"]);
        Assert.Equal(30, (int)o["buffering_period"]);
        Assert.True((bool)o["key_configured"]);
        // The clock's zero offset comes out as "Z", with milliseconds even when they are zero.
        Assert.Equal("2026-12-26T10:00:00.000Z", (string)o["time"]);
    }
}
