using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.NativeShell;

/// <summary>
/// The China hosts of the native backend, by tier: [production, preview, staging], read from
/// "Settings/NativeBackend.json" in the data folder ({"China": [...], "Global": [...]}). Without the file the
/// placeholders under ".example" stay, which no request can reach, so the calendar reports itself unavailable.
/// </summary>
public static class CalendarActivityHosts
{
    public const string FileName = "NativeBackend.json";
    private const string Tag = "CalendarActivityHosts";

    public static readonly IReadOnlyList<string> Placeholders =
    [
        "https://cn.native.bravikworld.example",
        "https://cn.preview.native.bravikworld.example",
        "https://cn.staging.native.bravikworld.example",
    ];

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "Settings", FileName);

    /// <summary>The three China hosts: the file's valid entries over the placeholders.</summary>
    public static string[] China()
    {
        var hosts = Placeholders.ToArray();
        if (!JsonFileGuard.TryRead(FilePath, "native backend settings file", ReadChina, DamagedFileAction.LeaveInPlace, out var entries)) return hosts;
        for (int i = 0; i < Math.Min(hosts.Length, entries!.Count); i++)
        {
            string? text = entries[i];
            string? refusal = text == null ? "is not a text" : KezBaseBackendSettings.Refusal(text);
            if (refusal == null) hosts[i] = text!;
            else KezLogger.LogError(Tag, $"China address {i} {refusal}; the built-in one stays.");
        }
        return hosts;
    }

    /// <summary>A host under the reserved ".example" name: no backend is configured.</summary>
    public static bool IsPlaceholder(string baseUrl)
        => string.IsNullOrEmpty(baseUrl) || Uri.TryCreate(baseUrl, UriKind.Absolute, out var uri) && uri.Host.EndsWith(".example", StringComparison.OrdinalIgnoreCase);

    private static List<string?> ReadChina(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file does not hold an object");
        if (!root.TryGetProperty("China", out var china) || china.ValueKind != JsonValueKind.Array) return [];
        return china.EnumerateArray().Select(static e => e.ValueKind == JsonValueKind.String ? e.GetString() : null).ToList();
    }
}
