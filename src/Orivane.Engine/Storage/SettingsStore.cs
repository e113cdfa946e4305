using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orivane.Engine;

/// <summary>The persistent key-value store: integer and string values under fixed keys.</summary>
public interface ISettingsStore
{
    /// <summary>The integer under the key; the default when missing or not an integer.</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>The string under the key; the default when missing or not a string.</summary>
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes every pending change to storage (store-wide). Inside a batch it waits for the batch's end.</summary>
    void Save();
    /// <summary>Holds saves until the returned handle is disposed, so a group of writes lands whole or not at all.</summary>
    IDisposable Batch();
}

/// <summary>Shared value handling of the stores: one dictionary of ints and strings.</summary>
public abstract class SettingsStoreBase : ISettingsStore
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
    int _batchDepth;
    bool _saveWanted;

    public int GetInt(string key, int defaultValue = 0) =>
        key != null && Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        key != null && Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Values[key ?? throw new ArgumentNullException(nameof(key))] = value;
    public void SetString(string key, string value) => Values[key ?? throw new ArgumentNullException(nameof(key))] = value ?? "";
    public bool HasKey(string key) => key != null && Values.ContainsKey(key);
    public void DeleteKey(string key) { if (key != null) Values.Remove(key); }
    public void DeleteAll() => Values.Clear();

    public void Save()
    {
        if (_batchDepth > 0) { _saveWanted = true; return; }
        Persist();
        SaveCount++;
    }

    public int SaveCount { get; private set; }

    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchEnd(this);
    }

    sealed class BatchEnd(SettingsStoreBase s) : IDisposable
    {
        bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            if (--s._batchDepth == 0 && s._saveWanted) { s._saveWanted = false; s.Save(); }
        }
    }

    protected abstract void Persist();

    /// <summary>The values as JSON (ints as numbers, strings as strings), keys sorted.</summary>
    public string ToJson()
    {
        var o = new JsonObject();
        foreach (var kv in Values.OrderBy(k => k.Key, StringComparer.Ordinal))
            o[kv.Key] = kv.Value switch { int i => JsonValue.Create(i), string s => JsonValue.Create(s), _ => null };
        return o.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    /// <summary>Reads values from JSON; throws on malformed text. Values of other kinds are skipped.</summary>
    protected void LoadJson(string json)
    {
        var node = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("settings: not an object");
        Values.Clear();
        foreach (var kv in node)
        {
            if (kv.Value is not JsonValue v) continue;
            if (v.TryGetValue<int>(out var i)) Values[kv.Key] = i;
            else if (v.TryGetValue<string>(out var s)) Values[kv.Key] = s;
        }
    }
}

/// <summary>The store for tests: nothing leaves memory; <see cref="Saved"/> is what the last save wrote.</summary>
public sealed class MemorySettingsStore : SettingsStoreBase
{
    public string Saved { get; private set; }
    protected override void Persist() => Saved = ToJson();

    /// <summary>A store as a later process would find it after the last save.</summary>
    public MemorySettingsStore Reopen()
    {
        var s = new MemorySettingsStore();
        if (Saved != null) { s.LoadJson(Saved); s.Saved = Saved; }
        return s;
    }
}

/// <summary>
/// settings.json in the configuration folder. A save writes a temporary file, flushes it and renames it
/// over the old one, owner-only. A malformed file is moved aside and the store starts empty.
/// </summary>
public sealed class JsonFileSettingsStore : SettingsStoreBase
{
    public string FilePath { get; }
    readonly Action<string> _log;

    public JsonFileSettingsStore(string filePath, Action<string> log = null)
    {
        FilePath = filePath;
        _log = log ?? (_ => { });
        Load();
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            LoadJson(File.ReadAllText(FilePath));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Values.Clear();
            var aside = FilePath + ".broken-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
            try { File.Move(FilePath, aside, overwrite: true); }
            catch (Exception moveError) { _log($"settings: could not move the unreadable file aside: {moveError.Message}"); }
            _log($"settings: {FilePath} could not be read ({e.Message}); it was moved to {aside} and the app starts with empty settings");
        }
    }

    protected override void Persist()
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Paths.EnsurePrivateDirectory(dir);
        var tmp = FilePath + ".tmp-" + Environment.ProcessId;
        var bytes = System.Text.Encoding.UTF8.GetBytes(ToJson());
        var opts = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) opts.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var fs = new FileStream(tmp, opts))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, FilePath, overwrite: true);
    }
}
