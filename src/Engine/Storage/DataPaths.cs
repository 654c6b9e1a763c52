namespace BravikWorld.Engine;

/// <summary>
/// Where data lives: the writable folder (--data-dir, else $XDG_DATA_HOME/BravikWorld, else ~/.local/share/BravikWorld)
/// and the read-only built-in assets beside the program.
/// </summary>
public static class DataPaths
{
    public const string FolderName = "BravikWorld";

    private static string? _persistentOverride;
    private static string? _assetsOverride;
    private static string? _ensuredPersistent;

    public static string PersistentDataPath
    {
        get
        {
            var path = Trim(_persistentOverride ?? DefaultPersistentPath());
            // The folder holds the log, the preferences and the credentials: its owner's alone.
            if (!string.Equals(path, _ensuredPersistent, StringComparison.Ordinal) || !Directory.Exists(path))
            {
                PrivateFiles.EnsureFolder(path);
                _ensuredPersistent = path;
            }
            return path;
        }
    }

    /// <summary>The --data-dir folder as set (the same string until it is set again), or null for the default folder.</summary>
    public static string? PersistentOverride => _persistentOverride;

    public static string AssetsRoot => Trim(_assetsOverride ?? Path.Combine(AppContext.BaseDirectory, "assets"));

    public static string TemporaryCachePath
    {
        get
        {
            var path = Path.Combine(Path.GetTempPath(), FolderName);
            Directory.CreateDirectory(path);
            return Trim(path);
        }
    }

    /// <summary>Uses <paramref name="folder"/> as the writable data folder (the --data-dir option).</summary>
    public static void SetPersistentDataPath(string? folder)
        => _persistentOverride = string.IsNullOrWhiteSpace(folder) ? null : Path.GetFullPath(folder);

    public static void SetAssetsRoot(string? folder)
        => _assetsOverride = string.IsNullOrWhiteSpace(folder) ? null : Path.GetFullPath(folder);

    private static string DefaultPersistentPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }

    private static string Trim(string path) => path.Length > 1 ? path.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar) : path;
}
