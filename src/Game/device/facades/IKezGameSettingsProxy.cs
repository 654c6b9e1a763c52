namespace BravikWorld.Device;

/// <summary>The settings module as the settings facade sees it.</summary>
public interface IKezGameSettingsProxy
{
    event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged;

    void Dispose();

    bool GetSettingState(KezGameSettingsProxySetting setting);
}
