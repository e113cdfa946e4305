using System.Globalization;
using System.Text.Json.Nodes;

namespace Orivane.Engine;

/// <summary>The analytics kit: a configuration set before the start, and the start with the app's key.</summary>
public interface IAnalytics
{
    AnalyticsConfiguration Configuration { get; }
    /// <summary>Starts the kit; a repeated start is ignored.</summary>
    void Start(string appKey);
}

public sealed class AnalyticsConfiguration
{
    /// <summary>How long the kit holds events before it sends them, in the kit's own unit.</summary>
    public int BufferingPeriod { get; set; }
}

/// <summary>
/// The desktop stand-in: the start writes one line to a local journal (analytics.jsonl in the state
/// folder) and nothing leaves the machine. The key itself is never written, only whether one was set.
/// </summary>
public sealed class JournalAnalytics : IAnalytics
{
    readonly string _file;
    readonly IClock _clock;
    readonly Action<string> _problem;

    public AnalyticsConfiguration Configuration { get; } = new();
    public bool Started { get; private set; }
    public string JournalFile => _file;

    public JournalAnalytics(string file = null, IClock clock = null, Action<string> problem = null)
    {
        _file = file ?? Path.Combine(Paths.StateDir, "analytics.jsonl");
        _clock = clock ?? new SystemClock();
        _problem = problem ?? (m => Console.Error.WriteLine(m));
    }

    public void Start(string appKey)
    {
        if (Started) return;
        Started = true;
        var line = new JsonObject
        {
            ["time"] = _clock.UtcNow.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
            ["event"] = "start",
            ["buffering_period"] = Configuration.BufferingPeriod,
            ["key_configured"] = !string.IsNullOrEmpty(appKey),
        }.ToJsonString();
        try
        {
            Paths.EnsurePrivateDirectory(Path.GetDirectoryName(_file));
            Paths.AppendPrivate(_file, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The journal is a courtesy of the stand-in; the app goes on without it.
            _problem($"analytics: cannot write {_file}: {e.Message}");
        }
    }
}

/// <summary>Records the configuration as it was at each start, for tests.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public AnalyticsConfiguration Configuration { get; } = new();
    public List<(string appKey, int bufferingPeriod)> Starts { get; } = new();
    public void Start(string appKey) => Starts.Add((appKey, Configuration.BufferingPeriod));
}
