using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The welcome page's replaceable body and its skip button's colours, shipped as a data asset.</summary>
public sealed class KezAccountWelcomeUIConfig : DataAsset
{
    public const string FileName = "KezAccountWelcomeUIConfig";
    public const string DefaultFileName = "KezAccountWelcomeUIConfig";

    private static readonly string _configPath = "KezAccount/";

    public Template? WelcomeUITemplate;
    public Color32 btnSkipDefaultColor = new(255, 255, 255, 255);
    public Color32 btnSkipPressedColor = new(255, 255, 255, 255);

    [NonSerialized] public bool isConfigured;

    /// <summary>The configuration asset (the default one again when it names no template), or nothing.</summary>
    public static KezAccountWelcomeUIConfig? LoadConfigSetup()
    {
        var config = DataAssets.Load<KezAccountWelcomeUIConfig>(_configPath + FileName);
        if (config == null) return null;
        if (config.WelcomeUITemplate != null)
        {
            config.isConfigured = true;
            EngineLog.Info("KezAccount Custom WelcomeUI Config Load: " + _configPath + config.Name);
            return config;
        }
        var fallback = DataAssets.Load<KezAccountWelcomeUIConfig>(_configPath + DefaultFileName) ?? config;
        fallback.isConfigured = false;
        EngineLog.Info("KezAccount Default WelcomeUI Config Load: " + _configPath + fallback.Name);
        return fallback;
    }
}
