using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// The backend's base addresses by region and tier, read from "Settings/Backend.json" in the data folder:
/// {"China": [production, preview, staging], "Global": [...]}. Entries must be "https://" and a host (a port in
/// 1-65535) with no user part, path, query or fragment; a missing file keeps the built-in addresses, a damaged one
/// keeps them with one error line, and a bad entry keeps the built-in one of its slot with an error line.
/// </summary>
public static class KezBaseBackendSettings
{
    public const string FileName = "Backend.json";
    private const string Tag = "KezBaseBackendSettings";

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "Settings", FileName);

    private static readonly string[] Regions = { "China", "Global" };

    /// <summary>Overwrites the slots of <paramref name="china"/> and <paramref name="global"/> the settings file gives.</summary>
    public static void Apply(string[] china, string[] global)
    {
        if (!JsonFileGuard.TryRead(FilePath, "backend settings file", ReadRegions, DamagedFileAction.LeaveInPlace, out var regions)) return;
        foreach (var (key, value) in regions!)
        {
            int region = Array.IndexOf(Regions, key);
            if (region < 0)
            {
                KezLogger.LogError(Tag, $"'{FilePath}': unknown key \"{key}\" (the keys are \"China\" and \"Global\", written so); it is not used.");
                continue;
            }
            if (value.ValueKind == JsonValueKind.Null) continue;
            if (value.ValueKind != JsonValueKind.Array)
            {
                KezLogger.LogError(Tag, $"'{FilePath}': \"{key}\" is not a list of addresses; the built-in ones stay.");
                continue;
            }
            Copy(value, region == 0 ? china : global, key);
        }
    }

    private static List<(string Key, JsonElement Value)> ReadRegions(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file does not hold an object");
        return root.EnumerateObject().Select(static p => (p.Name, p.Value.Clone())).ToList();
    }

    private static void Copy(JsonElement from, string[] to, string region)
    {
        int i = 0;
        foreach (var item in from.EnumerateArray())
        {
            if (i >= to.Length) break;
            string? text = item.ValueKind == JsonValueKind.String ? item.GetString() : null;
            string? refusal = text == null ? "is not a text" : Refusal(text);
            if (refusal == null) to[i] = text!;
            else KezLogger.LogError(Tag, $"{region} address {i} {refusal}; the built-in one stays.");
            i++;
        }
    }

    /// <summary>"https://" and a host (an optional port), no path, query or trailing slash.</summary>
    public static bool IsBaseAddress(string? text) => Refusal(text) == null;

    /// <summary>Why a text is no base address ("has a fragment"), or null when it is one.</summary>
    public static string? Refusal(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "is empty";
        if (text.Any(static c => char.IsWhiteSpace(c) || char.IsControl(c))) return "holds a blank or a control character";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return "is not an absolute address";
        if (uri.Scheme != Uri.UriSchemeHttps) return "is not \"https://\" and a host";
        if (!string.IsNullOrEmpty(uri.UserInfo) || text.Contains('@')) return "has a user part";
        if (text.Contains('#')) return "has a fragment";
        if (!string.IsNullOrEmpty(uri.Query) || uri.AbsolutePath != "/" || text.EndsWith('/')) return "has a path or a query";
        if (uri.Port is < 1 or > 65535) return "has a port outside 1-65535";
        var (valid, reason) = KezWebRequestManager.IsValidUrl(text);
        return valid ? null : "is refused by the request layer (" + reason + ")";
    }
}
