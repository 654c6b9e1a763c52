namespace BravikWorld.Device;

/// <summary>The game-settings module as the settings facade knows it.</summary>
public interface IKezGameSettingsProxy
{
    event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged;

    void Dispose();

    bool GetSettingState(KezGameSettingsProxySetting setting);
}
