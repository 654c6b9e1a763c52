/*
 * Loads the client credentials in two layers: the built-in resource first, then the settings file
 * in the data folder on top of it. KezHuaweiAttribution calls Load once and keeps the result.
 */
using System.Text.Json;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>
/// The application's client credentials at the token service. The built-in resource carries no secret; the values
/// come from "Settings/KezHuaweiAttributionData.json" in the data folder (clientId, clientSecret), which wins.
/// </summary>
public sealed class KezHuaweiAttributionData
{
    public string ClientId { get; set; } = "";

    public string ClientSecret { get; set; } = "";

    public static string SettingsPath => Path.Combine(DataPaths.PersistentDataPath, "Settings", KezHuaweiAttributionConstants.ConfigName + ".json");

    /// <summary>The data, or none when neither the resource nor the settings file exists.</summary>
    public static KezHuaweiAttributionData? Load()
    {
        KezHuaweiAttributionData? data = null;
        var asset = Resources.Exists<TextAsset>(KezHuaweiAttributionConstants.AssetPathInResourcesFolder)
            ? Resources.Load<TextAsset>(KezHuaweiAttributionConstants.AssetPathInResourcesFolder) : null;
        if (asset != null) data = Read(asset.Text);
        // A damaged file is left in place and skipped, so the resource's values still stand.
        if (File.Exists(SettingsPath)
            && JsonFileGuard.TryRead(SettingsPath, "Huawei attribution settings file", static root => Read(root.GetRawText()), DamagedFileAction.LeaveInPlace, out var stored))
        {
            data ??= new KezHuaweiAttributionData();
            // Each value is overridden separately, and only by a non-empty one: a resource with id
            // "A" and a file with only a secret give "A" plus that secret.
            if (stored!.ClientId.Length > 0) data.ClientId = stored.ClientId;
            if (stored.ClientSecret.Length > 0) data.ClientSecret = stored.ClientSecret;
        }
        return data;
    }

    /// <summary>
    /// Case is ignored because the file writes clientId while the property is ClientId. The JSON
    /// text null yields an empty object instead of null.
    /// </summary>
    private static KezHuaweiAttributionData Read(string json)
        => JsonSerializer.Deserialize<KezHuaweiAttributionData>(json, new JsonSerializerOptions { PropertyNameCaseInsensitive = true }) ?? new KezHuaweiAttributionData();
}

/// <summary>
/// Names the resource and its path. The static fields build on one another and are initialised in
/// textual order, so they must stay in this order. AssetPath becomes
/// "Assets/Resources/KezHuawei/KezHuaweiAttributionData.asset".
/// </summary>
public static class KezHuaweiAttributionConstants
{
    public const string ConfigName = "KezHuaweiAttributionData";
    public const string ResourcePath = "Assets/Resources/";
    public const string AssetSuffix = ".asset";
    public static readonly string AssetPathInResourcesFolder = "KezHuawei" + "/" + ConfigName;
    public static readonly string AssetPath = ResourcePath + AssetPathInResourcesFolder + AssetSuffix;
    /// <summary>
    /// On Windows GetDirectoryName returns backslashes, so they are turned back to give
    /// "Assets/Resources/KezHuawei" on every platform.
    /// </summary>
    public static readonly string AssetDirector = Path.GetDirectoryName(AssetPath)!.Replace('\\', '/');
}
