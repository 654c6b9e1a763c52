using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using BravikWorld.Engine;

namespace BravikWorld.Platform.Analytics;

/// <summary>
/// Where a desktop analytics SDK stand-in records the calls it receives: one JSON object per line in a file of the
/// data folder's "analytics" folder. Nothing is sent anywhere.
/// </summary>
public sealed class SdkCallLog
{
    public const string FolderName = "analytics";

    private readonly string _fileName;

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
    {
        var line = new JsonObject
        {
            ["time"] = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture),
            ["call"] = call,
        };
        if (eventName != null) line["event"] = eventName;
        if (propertiesJson != null) line["properties"] = ParseOrText(propertiesJson);
        try
        {
            File.AppendAllText(FilePath, line.ToJsonString() + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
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

    private static JsonNode? ParseOrText(string json)
    {
        try { return JsonNode.Parse(json); }
        catch (JsonException) { return JsonValue.Create(json); }
    }
}
