using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// The business web host the account's own web pages (the phone account's deletion page) are served from, read from
/// "Settings/Account.json" in the data folder: {"BusinessWebHost": "https://host"}. Without the file the built-in
/// placeholder holds; a value that is not "https://" and a host keeps it. The web view opens only hosts on its allow-list.
/// </summary>
public static class KezAccountWebPageSettings
{
    public const string FileName = "Account.json";
    public const string DefaultBusinessWebHost = "https://www.bravikworld.example";
    private const string Tag = "KezAccountWebPageSettings";

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "Settings", FileName);

    public static string BusinessWebHost
    {
        get
        {
            if (!JsonFileGuard.TryRead(FilePath, "account settings file", ReadHost, DamagedFileAction.LeaveInPlace, out var host) || host == null)
                return DefaultBusinessWebHost;
            if (KezBaseBackendSettings.IsBaseAddress(host)) return host;
            KezLogger.LogError(Tag, "BusinessWebHost is not \"https://\" and a host; the built-in one stays.");
            return DefaultBusinessWebHost;
        }
    }

    private static string? ReadHost(JsonElement root)
        => root.ValueKind == JsonValueKind.Object && root.TryGetProperty("BusinessWebHost", out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() : null;
}
