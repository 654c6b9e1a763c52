using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>The optional asset that gives the generic popup service a custom popup template.</summary>
public sealed class KezGenericPopupCustomUIConfig : DataAsset
{
    public const string FileName = "KezGenericPopupCustomUIConfig";

    private static readonly string _configPath = "KezGenericPopup/";

    public Template? CustomGenericPopupTemplate;

    [NonSerialized] public bool isConfigured;

    /// <summary>Loads "KezGenericPopup/KezGenericPopupCustomUIConfig"; none when the asset is not there.</summary>
    public static KezGenericPopupCustomUIConfig? LoadConfigSetup()
    {
        var config = Resources.Load<KezGenericPopupCustomUIConfig>(_configPath + FileName);
        if (!config)
        {
            EngineLog.Info("KezGenericPopup Custom UI Config: Config is null");
            return null;
        }
        config!.isConfigured = config.CustomGenericPopupTemplate;
        EngineLog.Info("KezGenericPopup Custom UI Config Load: " + _configPath + config.Name);
        return config;
    }
}
