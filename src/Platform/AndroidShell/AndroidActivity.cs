/*
 * Keeps Android-style shared preferences on the desktop, one JSON object per named file. An
 * activity turns a name into a path and hands out a preferences object, which holds nothing but
 * that path: a typed read parses the file again and so sees what another instance has applied.
 * Writes gather in an editor and reach the disk in apply, which merges them into the file's
 * content of that moment.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;

namespace BravikWorld.Platform.AndroidShell;

/// <summary>
/// Desktop stand-in for the running Android activity: its shared-preferences files live as JSON files under
/// "AndroidShell/" in the data folder; it has no content resolver of its own.
/// </summary>
public sealed class AndroidActivity
{
    public AndroidSharedPreferences? getSharedPreferences(string name, int mode)
    {
        // Stripping the folder part exposes names that would leave the preferences folder: "a/b"
        // becomes "b", differs from the name given, and yields null, as an empty name does.
        string file = Path.GetFileName(name);
        return file.Length == 0 || file != name ? null : new AndroidSharedPreferences(Path.Combine(DataPaths.PersistentDataPath, "AndroidShell", name + ".json"));
    }

    public object getContentResolver() => this;
}

/// <summary>One shared-preferences file: typed reads with defaults, and writes through an editor that applies them.</summary>
public sealed class AndroidSharedPreferences
{
    private readonly string _path;

    internal AndroidSharedPreferences(string path) => _path = path;

    /// <summary>
    /// A missing key, a JSON null and a value of another type all give the default; a stored 5 read
    /// as a string returns defValue.
    /// </summary>
    public string? getString(string key, string? defValue) => Read(key) is JsonValue v && v.TryGetValue(out string? s) ? s : defValue;

    public int getInt(string key, int defValue) => Read(key) is JsonValue v && v.TryGetValue(out int i) ? i : defValue;

    public long getLong(string key, long defValue) => Read(key) is JsonValue v && v.TryGetValue(out long l) ? l : defValue;

    public float getFloat(string key, float defValue) => Read(key) is JsonValue v && v.TryGetValue(out float f) ? f : defValue;

    public bool getBoolean(string key, bool defValue) => Read(key) is JsonValue v && v.TryGetValue(out bool b) ? b : defValue;

    public Editor edit() => new(this);

    private JsonObject Load()
    {
        // A missing file and a root that is not an object, such as "[1]", count as empty without a
        // warning; unreadable or malformed text is also logged.
        try { return File.Exists(_path) ? JsonNode.Parse(File.ReadAllText(_path)) as JsonObject ?? new JsonObject() : new JsonObject(); }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
        {
            EngineLog.Warning("Shared preferences " + _path + " cannot be read: " + e.Message);
            return new JsonObject();
        }
    }

    private JsonNode? Read(string key) => Load()[key];

    public sealed class Editor
    {
        private readonly AndroidSharedPreferences _owner;
        /// <summary>
        /// Keyed by name, so the last put for a key wins before apply.
        /// </summary>
        private readonly Dictionary<string, JsonNode?> _changes = new();

        internal Editor(AndroidSharedPreferences owner) => _owner = owner;

        public Editor putString(string key, string value) => Put(key, JsonValue.Create(value));

        public Editor putInt(string key, int value) => Put(key, JsonValue.Create(value));

        public Editor putLong(string key, long value) => Put(key, JsonValue.Create(value));

        public Editor putFloat(string key, float value) => Put(key, JsonValue.Create(value));

        public Editor putBoolean(string key, bool value) => Put(key, JsonValue.Create(value));

        /// <summary>Writes the changes (the real shell does it in the background; here it is at once, atomically).</summary>
        public void apply()
        {
            if (_changes.Count == 0) return;
            // Loaded now and not when the editor was made, so keys applied by others in between
            // survive the merge.
            var all = _owner.Load();
            foreach (var (key, value) in _changes) all[key] = value;
            Directory.CreateDirectory(Path.GetDirectoryName(_owner._path)!);
            AtomicFile.WriteAllText(_owner._path, all.ToJsonString());
        }

        private Editor Put(string key, JsonNode? value)
        {
            _changes[key] = value;
            return this;
        }
    }
}
