using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using Microsoft.Win32.SafeHandles;

namespace BravikWorld.Platform.Analytics;

/// <summary>
/// Where a desktop analytics SDK stand-in records the calls it receives: one JSON object per line in a file of the
/// data folder's "analytics" folder. Nothing is sent anywhere.
/// </summary>
public sealed class SdkCallLog
{
    public const string FolderName = "analytics";

    // Texts that are not UTF-16 fail here as they fail in the JSON reader.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _fileName;
    private readonly ArrayBufferWriter<byte> _line = new(1024);
    private Utf8JsonWriter? _lineWriter;
    private byte[] _json = new byte[1024];
    private byte[] _unescaped = new byte[256];
    private SafeFileHandle? _file;
    private string? _filePath;
    private string? _pathFor;
    private string? _pathFolder;

    public SdkCallLog(string fileName) => _fileName = fileName;

    public string FilePath => Path.Combine(DataPaths.PersistentDataPath, FolderName, _fileName);

    /// <summary>Whether the file can be written: its folder is made and the file opened for appending.</summary>
    public bool TryOpen(out string? problem)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Appends one call; the properties go in as JSON when they read as JSON, else as their text.</summary>
    public bool Append(string call, string? eventName, string? propertiesJson)
        => Append(call, eventName, propertiesJson != null, propertiesJson);

    /// <summary>The same with properties the caller reuses afterwards: the line is made in buffers of this log and nothing is kept.</summary>
    public bool Append(string call, string? eventName, ReadOnlySpan<char> propertiesJson) => Append(call, eventName, true, propertiesJson);

    // {"time":…,"call":…,"event":…,"properties":…}, written as a JSON object of those members would be.
    private bool Append(string call, string? eventName, bool hasProperties, ReadOnlySpan<char> propertiesJson)
    {
        _line.ResetWrittenCount();
        var writer = _lineWriter ??= new Utf8JsonWriter(_line);
        writer.Reset(_line);
        writer.WriteStartObject();
        Span<char> time = stackalloc char[32];
        DateTime.UtcNow.TryFormat(time, out int timeLength, "yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        writer.WriteString("time"u8, time[..timeLength]);
        writer.WriteString("call"u8, call);
        if (eventName != null) writer.WriteString("event"u8, eventName);
        if (hasProperties)
        {
            writer.WritePropertyName("properties"u8);
            if (!TryCopyJson(propertiesJson, writer)) writer.WriteStringValue(propertiesJson);
        }
        writer.WriteEndObject();
        writer.Flush();
        _line.Write("\n"u8);
        try
        {
            var file = OpenFile();
            RandomAccess.Write(file, _line.WrittenSpan, RandomAccess.GetLength(file));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseFile();
            return false;
        }
    }

    // The file stays open from call to call; it is opened again when the data folder changes or the file was removed.
    private SafeFileHandle OpenFile()
    {
        string path = CurrentFilePath();
        if (_file != null && !_file.IsClosed && ReferenceEquals(path, _filePath) && File.Exists(path)) return _file;
        CloseFile();
        _file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
        _filePath = path;
        return _file;
    }

    private void CloseFile()
    {
        _file?.Dispose();
        _file = null;
        _filePath = null;
    }

    // The file's path for the data folder it was made for, so that a call makes no path of its own.
    private string CurrentFilePath()
    {
        var folder = DataPaths.PersistentOverride;
        if (_pathFor == null || !ReferenceEquals(folder, _pathFolder))
        {
            _pathFor = FilePath;
            _pathFolder = folder;
        }
        return _pathFor;
    }

    // Text that reads as JSON goes in token by token, each name and text unescaped and written again, numbers as they stand:
    // the JSON it was with the blanks between tokens left out. Anything else is left to the caller, nothing written.
    private bool TryCopyJson(ReadOnlySpan<char> json, Utf8JsonWriter writer)
    {
        int most = Encoding.UTF8.GetMaxByteCount(json.Length);
        if (_json.Length < most) _json = new byte[Math.Max(most, _json.Length * 2)];
        int length;
        try
        {
            length = StrictUtf8.GetBytes(json, _json);
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
        var utf8 = _json.AsSpan(0, length);
        if (!IsJson(utf8)) return false;
        var reader = new Utf8JsonReader(utf8);
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject: writer.WriteStartObject(); break;
                case JsonTokenType.EndObject: writer.WriteEndObject(); break;
                case JsonTokenType.StartArray: writer.WriteStartArray(); break;
                case JsonTokenType.EndArray: writer.WriteEndArray(); break;
                case JsonTokenType.PropertyName: writer.WritePropertyName(Unescaped(ref reader)); break;
                case JsonTokenType.String: writer.WriteStringValue(Unescaped(ref reader)); break;
                case JsonTokenType.Number: writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true); break;
                case JsonTokenType.True: writer.WriteBooleanValue(true); break;
                case JsonTokenType.False: writer.WriteBooleanValue(false); break;
                case JsonTokenType.Null: writer.WriteNullValue(); break;
            }
        }
        return true;
    }

    private static bool IsJson(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        try
        {
            if (!reader.Read()) return false;
            while (reader.Read()) { }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private ReadOnlySpan<byte> Unescaped(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped) return reader.ValueSpan;
        if (_unescaped.Length < reader.ValueSpan.Length) _unescaped = new byte[Math.Max(reader.ValueSpan.Length, _unescaped.Length * 2)];
        int length = reader.CopyString(_unescaped);
        return _unescaped.AsSpan(0, length);
    }

    /// <summary>The recorded lines, oldest first; none when the file is missing.</summary>
    public IReadOnlyList<JsonObject> ReadAll()
    {
        if (!File.Exists(FilePath)) return Array.Empty<JsonObject>();
        return File.ReadAllLines(FilePath).Where(static l => l.Length > 0)
            .Select(static l => JsonNode.Parse(l) as JsonObject).OfType<JsonObject>().ToList();
    }

    /// <summary>The id kept in the file beside the log, made once as a new GUID.</summary>
    public string ReadOrCreateId(string idFileName)
    {
        string path = Path.Combine(DataPaths.PersistentDataPath, FolderName, idFileName);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (Guid.TryParse(stored, out _)) return stored;
            }
            string made = Guid.NewGuid().ToString("D");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllText(path, made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
