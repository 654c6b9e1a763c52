using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// The content server and the reward service addresses, read from "Settings/Shell.json" in the data folder:
/// {"ContentServer": "https://host", "RewardService": [production, preview, staging]}. Without the file the built-in
/// placeholders (never reachable) hold; an entry that is not "https://" and a host keeps its built-in value.
/// </summary>
public static class ShellSettings
{
    public const string FileName = "Shell.json";
    private const string Tag = "ShellSettings";

    public const string DefaultContentServer = "https://content.bravikworld.example";
    public static readonly IReadOnlyList<string> DefaultRewardService = new[]
    {
        "https://rewards.bravikworld.example",
        "https://rewards-preview.bravikworld.example",
        "https://rewards-staging.bravikworld.example",
    };

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "Settings", FileName);

    public static string ContentServer => Read().ContentServer;

    /// <summary>The reward service address of a tier (Production, Preview, Staging).</summary>
    public static string RewardService(KezBaseTestModeTierType tier) => Read().RewardService[(int)tier];

    private static Values Read()
    {
        var values = new Values();
        if (!File.Exists(FilePath)) return values;
        Record? record;
        try
        {
            record = JsonSerializer.Deserialize<Record>(File.ReadAllText(FilePath));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            KezLogger.LogError(Tag, $"'{FilePath}' could not be read ({e.GetType().Name}); the built-in addresses stay.");
            return values;
        }
        if (record?.ContentServer != null) Take(record.ContentServer, value => values.ContentServer = value, "ContentServer");
        var tiers = record?.RewardService ?? new List<string>();
        for (int i = 0; i < Math.Min(tiers.Count, values.RewardService.Length); i++)
        {
            int slot = i;
            Take(tiers[i], value => values.RewardService[slot] = value, "RewardService " + i);
        }
        return values;
    }

    private static void Take(string text, Action<string> set, string name)
    {
        if (KezBaseBackendSettings.IsBaseAddress(text)) set(text);
        else KezLogger.LogError(Tag, name + " is not \"https://\" and a host; the built-in one stays.");
    }

    private sealed class Record
    {
        public string? ContentServer { get; set; }
        public List<string>? RewardService { get; set; }
    }

    private sealed class Values
    {
        public string ContentServer = DefaultContentServer;
        public string[] RewardService = DefaultRewardService.ToArray();
    }
}
