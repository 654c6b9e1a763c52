using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace BravikWorld.Engine;

/// <summary>
/// The key-value preference store: ints, floats and texts under case-sensitive keys, kept in one file in the
/// data folder and written atomically on save, pause and quit. A missing key, or one of another type, gives the default.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private static bool _loaded;
    private static bool _dirty;
    private static string? _loadedFrom;

    static Preferences()
    {
        EngineRuntime.ResetHooks += Unload;
    }

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, FileName);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, out var v) && v is int i ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => Get(key, out var v) && v is float f ? f : defaultValue;

    public static string GetString(string key, string defaultValue = "") => Get(key, out var v) && v is string s ? s : defaultValue;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value ?? "");

    public static bool HasKey(string key)
    {
        EngineRuntime.AssertMainThread();
        EnsureLoaded();
        return _values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        EngineRuntime.AssertMainThread();
        EnsureLoaded();
        if (_values.Remove(key)) _dirty = true;
    }

    public static void DeleteAll()
    {
        EngineRuntime.AssertMainThread();
        EnsureLoaded();
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes the store if anything changed since the last save.</summary>
    public static void Save()
    {
        EngineRuntime.AssertMainThread();
        if (!_loaded || !_dirty) return;
        var root = new JsonObject();
        foreach (var (key, value) in _values)
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f.ToString("R", CultureInfo.InvariantCulture) },
                string s => new JsonObject { ["string"] = s },
                _ => null,
            };
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Preferences could not be saved to '{FilePath}': {e.Message}");
        }
    }

    private static bool Get(string key, out object? value)
    {
        EngineRuntime.AssertMainThread();
        EnsureLoaded();
        return _values.TryGetValue(key, out value);
    }

    private static void Set(string key, object value)
    {
        EngineRuntime.AssertMainThread();
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        _values[key] = value;
        _dirty = true;
    }

    private static void EnsureLoaded()
    {
        var path = FilePath;
        if (_loaded && _loadedFrom == path) return;
        _values.Clear();
        _loaded = true;
        _dirty = false;
        _loadedFrom = path;
        if (!File.Exists(path)) return;
        try
        {
            ReadFile(path);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            _values.Clear();
            var aside = path + ".corrupt-" + WallClock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(path, aside, overwrite: true); }
            catch (IOException) { }
            EngineLog.Error($"The preference file was damaged and has been moved to '{aside}'; starting with empty preferences. ({e.Message})");
        }
    }

    private static void ReadFile(string path)
    {
        var node = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
            ?? throw new InvalidDataException("The preference file does not hold an object.");
        foreach (var (key, entry) in node)
        {
            if (entry is not JsonObject typed || typed.Count != 1) throw new InvalidDataException($"Entry '{key}' is malformed.");
            var (kind, raw) = typed.First();
            _values[key] = kind switch
            {
                "int" => raw!.GetValue<int>(),
                "float" => float.Parse(raw!.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture),
                "string" => raw!.GetValue<string>(),
                _ => throw new InvalidDataException($"Entry '{key}' has unknown kind '{kind}'."),
            };
        }
    }

    /// <summary>Forgets the in-memory store (unsaved changes are dropped); the next call reads the file again.</summary>
    internal static void Unload()
    {
        _values.Clear();
        _loaded = false;
        _dirty = false;
        _loadedFrom = null;
    }
}
