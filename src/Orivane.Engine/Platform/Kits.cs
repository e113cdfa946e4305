namespace Orivane.Engine;

/// <summary>The platform kits a runtime offers the app; hosts fill them with desktop stand-ins or fakes.</summary>
public sealed class Kits
{
    public IDebugLog Log { get; set; } = new RecordingLog();
    public IVibration Vibration { get; set; } = new RecordingVibration();
    public ILocale Locale { get; set; } = new EnvironmentLocale();

    readonly Dictionary<Type, object> _more = new();

    /// <summary>Further kits (advertising, analytics, review, notifications), by their interface.</summary>
    public void Set<T>(T kit) where T : class => _more[typeof(T)] = kit;
    public T Get<T>() where T : class => _more.TryGetValue(typeof(T), out var k) ? (T)k : null;
}

public interface IDebugLog
{
    void Line(string text);
}

/// <summary>Keeps every line; what tests read.</summary>
public sealed class RecordingLog : IDebugLog
{
    readonly List<string> _lines = new();
    public IReadOnlyList<string> Lines => _lines;
    public void Line(string text) => _lines.Add(text ?? "");
}

/// <summary>One line per call to standard error and to orivane.log in the state folder.</summary>
public sealed class DesktopLog : IDebugLog
{
    readonly string _file;
    bool _fileBroken;

    public DesktopLog(string file = null) => _file = file ?? Path.Combine(Paths.StateDir, "orivane.log");

    public void Line(string text)
    {
        var line = (text ?? "").Replace('\n', ' ');
        Console.Error.WriteLine(line);
        if (_fileBroken) return;
        try
        {
            Paths.EnsurePrivateDirectory(Path.GetDirectoryName(_file));
            Paths.AppendPrivate(_file, DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) + " " + line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _fileBroken = true;
            Console.Error.WriteLine($"log: cannot write {_file}: {e.Message}");
        }
    }
}

public interface IVibration
{
    void Vibrate(long milliseconds, int amplitude);
}

/// <summary>A desktop has no vibrator: calls are recorded, nothing is drawn.</summary>
public sealed class RecordingVibration : IVibration
{
    readonly List<(long ms, int amplitude)> _calls = new();
    public IReadOnlyList<(long ms, int amplitude)> Calls => _calls;
    public void Vibrate(long milliseconds, int amplitude) => _calls.Add((milliseconds, amplitude));
}

public interface ILocale
{
    /// <summary>The default locale's language code as the platform reports it; throws when the query fails.</summary>
    string DefaultLanguage();
}

/// <summary>The process locale: LC_ALL, then LC_MESSAGES, then LANG, with the legacy codes the phone platform reports.</summary>
public sealed class EnvironmentLocale : ILocale
{
    readonly Func<string, string> _env;
    public EnvironmentLocale(Func<string, string> env = null) => _env = env ?? Environment.GetEnvironmentVariable;

    public string DefaultLanguage()
    {
        string value = null;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = _env(name);
            if (!string.IsNullOrEmpty(v)) { value = v; break; }
        }
        return FromPosix(value);
    }

    /// <summary>"pt_BR.UTF-8@euro" gives "pt"; "C", "POSIX" or nothing give "en".</summary>
    public static string FromPosix(string value)
    {
        if (string.IsNullOrEmpty(value) || value == "C" || value == "POSIX" || value.StartsWith("C.", StringComparison.Ordinal)) return "en";
        var end = value.IndexOfAny(new[] { '_', '.', '@', '-' });
        var lang = (end < 0 ? value : value[..end]).ToLowerInvariant();
        if (lang.Length == 0) return "en";
        return lang switch { "id" => "in", "he" => "iw", "yi" => "ji", _ => lang };
    }
}

/// <summary>A locale query that answers what a test sets, or fails.</summary>
public sealed class FixedLocale : ILocale
{
    public string Code { get; set; }
    public bool Fail { get; set; }
    public FixedLocale(string code) => Code = code;
    public string DefaultLanguage() => Fail ? throw new InvalidOperationException("locale query failed") : Code;
}
