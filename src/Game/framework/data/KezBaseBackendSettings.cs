using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// The backend's base addresses by region and tier, read from "Settings/Backend.json" in the data folder:
/// {"China": [production, preview, staging], "Global": [...]}. Entries must be "https://" and a host with no path;
/// a missing file keeps the built-in addresses, and a bad entry keeps the built-in one of its slot with an error line.
/// </summary>
public static class KezBaseBackendSettings
{
    public const string FileName = "Backend.json";
    private const string Tag = "KezBaseBackendSettings";

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "Settings", FileName);

    private sealed class Record
    {
        public List<string>? China { get; set; }
        public List<string>? Global { get; set; }
    }

    /// <summary>Overwrites the slots of <paramref name="china"/> and <paramref name="global"/> the settings file gives.</summary>
    public static void Apply(string[] china, string[] global)
    {
        if (!File.Exists(FilePath)) return;
        Record? record;
        try
        {
            record = JsonSerializer.Deserialize<Record>(File.ReadAllText(FilePath));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            KezLogger.LogError(Tag, $"'{FilePath}' could not be read ({e.GetType().Name}); the built-in addresses stay.");
            return;
        }
        Copy(record?.China, china, "China");
        Copy(record?.Global, global, "Global");
    }

    private static void Copy(List<string>? from, string[] to, string region)
    {
        if (from == null) return;
        for (int i = 0; i < Math.Min(from.Count, to.Length); i++)
        {
            if (IsBaseAddress(from[i])) to[i] = from[i];
            else KezLogger.LogError(Tag, $"{region} address {i} is not \"https://\" and a host; the built-in one stays.");
        }
    }

    /// <summary>"https://" and a host (an optional port), no path, query or trailing slash.</summary>
    public static bool IsBaseAddress(string? text)
        => Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
           && string.IsNullOrEmpty(uri.Query) && uri.AbsolutePath == "/" && !text!.EndsWith('/')
           && string.IsNullOrEmpty(uri.UserInfo);
}
