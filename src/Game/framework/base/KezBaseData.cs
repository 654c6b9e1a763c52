using System.Text.Json;
using System.Text.Json.Nodes;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Reads the runtime configuration from the built-in resource once per reader. Vendor keys and secrets are not
/// in the resource: they come from the untracked settings file or the environment (see <see cref="SecretFields"/>).
/// </summary>
public sealed class KezBaseData
{
    public const string BaseRuntimeDataResource = "KezBaseRuntimeData";

    /// <summary>The settings file, in the persistent data folder, that supplies the secret fields.</summary>
    public const string SecretsFileName = "KezBaseRuntimeSecrets.json";

    /// <summary>Environment variables named this prefix + record key + "__" + field key override a secret field.</summary>
    public const string SecretsEnvironmentPrefix = "KezBase__";

    public static readonly string LogTag = "<color=orange>KezBaseData</color>";

    /// <summary>The (record key, field key) pairs that hold vendor keys or secrets.</summary>
    public static readonly IReadOnlyList<(string Record, string Field)> SecretFields =
    [
        ("advertisementInformationData", "ironSourceAppKey"),
        ("analyticsInformationData", "mixpanelToken"),
        ("analyticsInformationData", "appsFlyerDevKey"),
        ("huaweiInformationData", "huaweiClientSecret"),
        ("xiaomiInformationData", "appKey"),
        ("xiaoDuInformationData", "appKey"),
        ("pushNotificationsInformationData", "quorPushDebugAppKey"),
        ("pushNotificationsInformationData", "quorPushLiveAppKey"),
    ];

    private KezBaseRuntimeCoreData _coreData = new();
    private bool _isDataLoaded;
    private string? _jsonDataString;

    public KezBaseRuntimeCoreData GetRuntimeCoreData()
    {
        if (_isDataLoaded) return _coreData;
        KezLogger.Log(LogTag, "Reading runtime core data.");
        _coreData = new KezBaseRuntimeCoreData();
        _jsonDataString = ReadResourceText();
        if (_jsonDataString != null)
        {
            _coreData = Parse(_jsonDataString) ?? _coreData;
            TryLoadMultiPlatformBuildData();
        }
        _isDataLoaded = true;
        return _coreData;
    }

    /// <summary>Only an Android build serving several platforms corrects its build fields; this build serves one.</summary>
    public void TryLoadMultiPlatformBuildData()
    {
    }

    private static string? ReadResourceText()
    {
        if (!Resources.Exists<TextAsset>(BaseRuntimeDataResource)) return null;
        return Resources.Load<TextAsset>(BaseRuntimeDataResource)?.Text;
    }

    private static KezBaseRuntimeCoreData? Parse(string json)
    {
        try
        {
            if (JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
                is not JsonObject root)
            {
                KezLogger.LogError(LogTag, "The runtime core data is not a JSON object; defaults are used.");
                return null;
            }
            ApplySecrets(root, ReadSecretsFile());
            return KezBaseJson.FromNode<KezBaseRuntimeCoreData>(root);
        }
        // Nodes are read lazily: a duplicate key or an unreadable text fails only here, while the records are filled.
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            KezLogger.LogError(LogTag, "The runtime core data could not be read; defaults are used. " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The secrets file: {record key: {field key: text}} for the secret fields only. Any other shape is damage:
    /// one line names the file (never its content) and none of its values are used.
    /// </summary>
    private static Dictionary<(string Record, string Field), string>? ReadSecretsFile()
    {
        string path = Path.Combine(DataPaths.PersistentDataPath, SecretsFileName);
        return JsonFileGuard.TryRead(path, "settings file " + SecretsFileName, ReadSecrets, DamagedFileAction.LeaveInPlace,
            out var secrets, hideProblem: true) ? secrets : null;
    }

    private static Dictionary<(string Record, string Field), string> ReadSecrets(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file does not hold an object");
        var secrets = new Dictionary<(string, string), string>();
        foreach (var record in root.EnumerateObject())
        {
            if (record.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"'{record.Name}' is not an object");
            foreach (var field in record.Value.EnumerateObject())
            {
                if (field.Value.ValueKind != JsonValueKind.String) throw new InvalidDataException($"'{record.Name}.{field.Name}' is not a text");
                secrets[(record.Name, field.Name)] = field.Value.GetString()!;
            }
        }
        return secrets;
    }

    private static void ApplySecrets(JsonObject root, Dictionary<(string Record, string Field), string>? secretsFile)
    {
        foreach (var (record, field) in SecretFields)
        {
            string? value = Environment.GetEnvironmentVariable(SecretsEnvironmentPrefix + record + "__" + field);
            if (value == null && secretsFile != null && secretsFile.TryGetValue((record, field), out var fromFile)) value = fromFile;
            if (value == null) continue;
            if (root[record] is not JsonObject target)
            {
                target = new JsonObject();
                root[record] = target;
            }
            target[field] = value;
        }
    }
}
