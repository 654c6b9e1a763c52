/*
 * Every public getter that returns a setting from the file goes through Read, which starts from a
 * fresh copy of the built-in values and replaces only the entries that pass their check. Nothing
 * is cached, so an edited file counts from the next property read, and each read opens the file
 * again. An entry that fails its check keeps its built-in value without affecting the others,
 * while a file that cannot be read or parsed keeps all of them.
 */
using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.NativeShell;

/// <summary>
/// Where the native shell's backend and the IP-echo service live, and the signing salt, from
/// Settings/NativeBackend.json of the data folder:
/// {"China": [production, preview, staging], "Oversea": [...], "IpEcho": "https://host/path", "SigningSalt": "...",
/// "VideoLinkKey": "..."} (the key of the episode addresses' cipher: 16, 24 or 32 bytes of UTF-8 text).
/// Without the file the built-in placeholders (under .example, never reachable) are used.
/// </summary>
public static class NativeBackendSettings
{
    public const string FileName = "NativeBackend.json";
    public const string DefaultIpEcho = "https://ip-echo.bravikworld.example/";
    public const string DefaultSigningSalt = "PLACEHOLDER-native-signing-salt!";
    public const string DefaultVideoLinkKey = "PLACEHOLDER-video-link-key-0000!";
    private const string Tag = "NativeBackendSettings";

    public static readonly IReadOnlyList<string> DefaultChina = new[]
    {
        "https://native.bravikworld.example",
        "https://native-preview.bravikworld.example",
        "https://native-dev.bravikworld.example",
    };

    public static readonly IReadOnlyList<string> DefaultOversea = new[]
    {
        "https://native-global.bravikworld.example",
        "https://native-global-preview.bravikworld.example",
        "https://native-global-dev.bravikworld.example",
    };

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "Settings", FileName);

    /// <summary>
    /// The tier is an index from 0 to 2; any other value throws, which is why ServerConnectManager
    /// checks the range before it asks.
    /// </summary>
    public static string China(int tier) => Read().China[tier];

    public static string Oversea(int tier) => Read().Oversea[tier];

    public static string IpEcho => Read().IpEcho;

    public static string SigningSalt => Read().SigningSalt;

    public static string VideoLinkKey => Read().VideoLinkKey;

    private static Values Read()
    {
        var values = new Values();
        // A missing file is a normal case and returns the built-in values without a log line.
        if (!File.Exists(FilePath)) return values;
        Record? record;
        try
        {
            // Names must match Record's properties in exact case, as the serializer's default
            // options demand. An entry of the wrong JSON type throws, so it discards the whole
            // file and not just itself. A file holding only "null" gives a null record, hence the
            // null checks below.
            record = JsonSerializer.Deserialize<Record>(File.ReadAllText(FilePath));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            KezLogger.LogError(Tag, $"'{FilePath}' could not be read ({e.GetType().Name}); the built-in addresses stay.");
            return values;
        }
        TakeTiers(record?.China, values.China, "China");
        TakeTiers(record?.Oversea, values.Oversea, "Oversea");
        if (record?.IpEcho is { } echo)
        {
            if (Uri.TryCreate(echo, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps) values.IpEcho = echo;
            else KezLogger.LogError(Tag, "IpEcho is not an https:// address; the built-in one stays.");
        }
        if (!string.IsNullOrEmpty(record?.SigningSalt)) values.SigningSalt = record!.SigningSalt!;
        if (record?.VideoLinkKey is { } key)
        {
            // The length is counted in UTF-8 bytes, not characters: 15 ASCII letters and one "é"
            // make 17 bytes and are refused.
            if (System.Text.Encoding.UTF8.GetByteCount(key) is 16 or 24 or 32) values.VideoLinkKey = key;
            else KezLogger.LogError(Tag, "VideoLinkKey is not 16, 24 or 32 bytes; the built-in one stays.");
        }
        return values;
    }

    /// <summary>
    /// The position in the list decides the tier, and each entry is judged alone. A list of two
    /// replaces production and preview and leaves the built-in staging address; a fourth entry is
    /// ignored.
    /// </summary>
    private static void TakeTiers(List<string>? given, string[] into, string name)
    {
        if (given == null) return;
        for (int i = 0; i < Math.Min(given.Count, into.Length); i++)
        {
            if (KezBaseBackendSettings.IsBaseAddress(given[i])) into[i] = given[i];
            else KezLogger.LogError(Tag, name + " " + i + " is not \"https://\" and a host; the built-in one stays.");
        }
    }

    private sealed class Values
    {
        /// <summary>
        /// ToArray makes a copy, because TakeTiers writes into this array; without it a value from
        /// the file would overwrite the shared defaults.
        /// </summary>
        public readonly string[] China = DefaultChina.ToArray();
        public readonly string[] Oversea = DefaultOversea.ToArray();
        public string IpEcho = DefaultIpEcho;
        public string SigningSalt = DefaultSigningSalt;
        public string VideoLinkKey = DefaultVideoLinkKey;
    }

    /// <summary>
    /// The serializer skips plain fields by default, so these must stay properties. They are
    /// nullable so that an entry missing from the file can be told from a given one.
    /// </summary>
    private sealed class Record
    {
        public List<string>? China { get; set; }
        public List<string>? Oversea { get; set; }
        public string? IpEcho { get; set; }
        public string? SigningSalt { get; set; }
        public string? VideoLinkKey { get; set; }
    }
}
