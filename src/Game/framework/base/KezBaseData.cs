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
        catch (JsonException e)
        {
            KezLogger.LogError(LogTag, "The runtime core data could not be read; defaults are used. " + e.Message);
            return null;
        }
    }

    private static JsonObject? ReadSecretsFile()
    {
        string path = Path.Combine(DataPaths.PersistentDataPath, SecretsFileName);
        if (!File.Exists(path)) return null;
        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The file's text may hold secrets, so only its name is reported.
            KezLogger.LogError(LogTag, $"The settings file {SecretsFileName} could not be read; its values are not used.");
            return null;
        }
    }

    private static void ApplySecrets(JsonObject root, JsonObject? secretsFile)
    {
        foreach (var (record, field) in SecretFields)
        {
            string? value = Environment.GetEnvironmentVariable(SecretsEnvironmentPrefix + record + "__" + field);
            if (value == null && secretsFile?[record] is JsonObject fileRecord && fileRecord[field] is JsonValue fileValue
                && fileValue.TryGetValue(out string? fromFile))
                value = fromFile;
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
