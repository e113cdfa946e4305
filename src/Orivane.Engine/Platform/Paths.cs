namespace Orivane.Engine;

/// <summary>Where the app keeps its files: settings in the configuration folder, everything else in the state folder.</summary>
public static class Paths
{
    public const string AppFolder = "orivane";

    static string Base(string variable, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(v) && Path.IsPathRooted(v)) return v;
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, fallback);
    }

    public static string ConfigDir => Path.Combine(Base("XDG_CONFIG_HOME", ".config"), AppFolder);
    public static string StateDir => Path.Combine(Base("XDG_STATE_HOME", Path.Combine(".local", "state")), AppFolder);
    public static string SettingsFile => Path.Combine(ConfigDir, "settings.json");

    /// <summary>Creates the folder (owner-only) if it is missing.</summary>
    public static void EnsurePrivateDirectory(string dir)
    {
        if (Directory.Exists(dir)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
        else Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Appends text to a file the app keeps, creating it owner-only.</summary>
    public static void AppendPrivate(string file, string text)
    {
        var opts = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows()) opts.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var fs = new FileStream(file, opts);
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        fs.Write(bytes);
    }
}
