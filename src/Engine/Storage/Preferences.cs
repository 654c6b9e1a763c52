using System.Buffers;
using System.Globalization;
using System.Text.Json;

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
    // The file's path for the --data-dir folder it was made for, so that reading a value makes nothing.
    private static string? _pathOverride;
    private static string? _pathForOverride;
    // A save writes the file's text into these, kept from save to save.
    private static readonly ArrayBufferWriter<byte> _saveBuffer = new();
    private static Utf8JsonWriter? _saveWriter;

    static Preferences()
    {
        EngineRuntime.ResetHooks += Unload;
    }

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, FileName);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, out var v) && v is int i ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => Get(key, out var v) && v is float f ? f : defaultValue;

    public static string GetString(string key, string defaultValue = "") => Get(key, out var v) ? v switch
    {
        string s => s,
        Text t => t.String,
        _ => defaultValue,
    } : defaultValue;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value ?? "");

    /// <summary>
    /// Sets a text from characters the caller reuses. The store copies them into a buffer it keeps for the key, so a
    /// key whose text is set again and again (a figure rewritten each minute) makes no garbage; it reads as any text.
    /// </summary>
    public static void SetString(string key, ReadOnlySpan<char> value)
    {
        EngineRuntime.AssertMainThread();
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (_values.TryGetValue(key, out var held) && held is Text text) text.Set(value);
        else _values[key] = new Text(value);
        _dirty = true;
    }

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

    /// <summary>Writes the store if anything changed since the last save, after any write still on a worker.</summary>
    public static void Save()
    {
        EngineRuntime.AssertMainThread();
        WaitForWrites();
        if (!_loaded || !_dirty) return;
        var text = WriteEntries();
        try
        {
            AtomicFile.WritePrivate(CurrentFilePath(), text);
            _dirty = false;
            MainThreadWrites++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Preferences could not be saved to '{FilePath}': {e.Message}");
        }
    }

    /// <summary>
    /// As <see cref="Save"/>, but the store's text is taken now and written to disk on a worker, in order, so the
    /// frame does not wait for the disk. A write that fails is logged and made again by the next save.
    /// </summary>
    public static void SaveInBackground()
    {
        EngineRuntime.AssertMainThread();
        TakeFailedWrite();
        if (!_loaded || !_dirty) return;
        var text = WriteEntries();
        string path = CurrentFilePath();
        _dirty = false;
        Writes.Enqueue(text, static (state, bytes) => WriteInBackground((string)state!, bytes), path);
    }

    /// <summary>Waits until every write asked of a worker is through; a failed one leaves the store to be saved again.</summary>
    public static void WaitForWrites()
    {
        Writes.Wait();
        TakeFailedWrite();
    }

    /// <summary>How many saves wrote the file on the main thread, its frame waiting for the disk.</summary>
    public static int MainThreadWrites { get; private set; }

    private static readonly OrderedWrites Writes = new();
    private static int _failedWrites;

    private static void TakeFailedWrite()
    {
        if (Interlocked.Exchange(ref _failedWrites, 0) > 0) _dirty = _loaded;
    }

    private static void WriteInBackground(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            AtomicFile.WritePrivate(path, bytes);
        }
        catch (Exception e)
        {
            Interlocked.Increment(ref _failedWrites);
            EngineLog.Error($"Preferences could not be saved to '{path}': {e.Message}");
        }
    }

    // {"key": {"int": 1}, "key2": {"float": "0.5"}, "key3": {"string": "text"}}, indented.
    private static ReadOnlySpan<byte> WriteEntries()
    {
        _saveBuffer.ResetWrittenCount();
        var writer = _saveWriter ??= new Utf8JsonWriter(_saveBuffer, new JsonWriterOptions { Indented = true });
        writer.Reset(_saveBuffer);
        writer.WriteStartObject();
        Span<char> number = stackalloc char[32];
        foreach (var (key, value) in _values)
        {
            writer.WritePropertyName(key);
            switch (value)
            {
                case int i:
                    writer.WriteStartObject();
                    writer.WriteNumber("int", i);
                    writer.WriteEndObject();
                    break;
                case float f:
                    f.TryFormat(number, out int length, "R", CultureInfo.InvariantCulture);
                    writer.WriteStartObject();
                    writer.WriteString("float", number[..length]);
                    writer.WriteEndObject();
                    break;
                case string text:
                    writer.WriteStartObject();
                    writer.WriteString("string", text);
                    writer.WriteEndObject();
                    break;
                case Text text:
                    writer.WriteStartObject();
                    writer.WriteString("string", text.Span);
                    writer.WriteEndObject();
                    break;
                default:
                    writer.WriteNullValue();
                    break;
            }
        }
        writer.WriteEndObject();
        writer.Flush();
        return _saveBuffer.WrittenSpan;
    }

    private static string CurrentFilePath()
    {
        var folder = DataPaths.PersistentOverride;
        if (folder == null) return FilePath;
        if (!ReferenceEquals(folder, _pathOverride) || _pathForOverride == null)
        {
            _pathForOverride = FilePath;
            _pathOverride = folder;
        }
        return _pathForOverride;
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
        var path = CurrentFilePath();
        if (_loaded && _loadedFrom == path) return;
        _values.Clear();
        _loaded = true;
        _dirty = false;
        _loadedFrom = path;
        if (JsonFileGuard.TryRead(path, "preference file", ReadEntries, DamagedFileAction.MoveAside, out var entries))
            foreach (var (key, value) in entries!) _values[key] = value;
    }

    // {"key": {"int": 1}, "key2": {"float": "0.5"}, "key3": {"string": "text"}}
    private static List<(string Key, object Value)> ReadEntries(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file does not hold an object");
        var entries = new List<(string, object)>();
        foreach (var entry in root.EnumerateObject())
        {
            var key = entry.Name;
            if (entry.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"entry '{key}' is not an object");
            var kinds = entry.Value.EnumerateObject().ToList();
            if (kinds.Count != 1) throw new InvalidDataException($"entry '{key}' has {kinds.Count} values, not one");
            var raw = kinds[0].Value;
            entries.Add((key, kinds[0].Name switch
            {
                "int" when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var i) => i,
                "float" when raw.ValueKind == JsonValueKind.String
                             && float.TryParse(raw.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => f,
                "string" when raw.ValueKind == JsonValueKind.String => raw.GetString()!,
                "int" or "float" or "string" => throw new InvalidDataException($"entry '{key}' holds {raw.ValueKind} where its {kinds[0].Name} belongs"),
                _ => throw new InvalidDataException($"entry '{key}' has unknown kind '{kinds[0].Name}'"),
            }));
        }
        return entries;
    }

    // A text set from characters: kept in a buffer of its own, its string made when it is read.
    private sealed class Text
    {
        private char[] _chars;
        private int _length;
        private string? _string;

        public Text(ReadOnlySpan<char> value)
        {
            // Room to grow: a figure in the text gains a digit now and then (a minute's "60" becomes "120").
            _chars = new char[Math.Max(16, value.Length + value.Length / 2)];
            Set(value);
        }

        public ReadOnlySpan<char> Span => _chars.AsSpan(0, _length);

        public string String => _string ??= new string(Span);

        public void Set(ReadOnlySpan<char> value)
        {
            if (value.Length > _chars.Length) _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
            value.CopyTo(_chars);
            _length = value.Length;
            _string = null;
        }
    }

    /// <summary>Forgets the in-memory store (unsaved changes are dropped); the next call reads the file again.</summary>
    internal static void Unload()
    {
        WaitForWrites();
        Interlocked.Exchange(ref _failedWrites, 0);
        _values.Clear();
        _loaded = false;
        _dirty = false;
        _loadedFrom = null;
    }
}
