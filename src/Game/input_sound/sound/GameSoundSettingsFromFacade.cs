using BravikWorld.Device;

namespace BravikWorld.InputSound;

/// <summary>The game settings module's two switches and their changes, read through its facade.</summary>
public sealed class GameSoundSettingsFromFacade : IGameSoundSettings
{
    public bool GetSettingState(KezGameSettingsProxySetting setting) => KezGameSettingsProxyManager.Instance.GetSettingState(setting);

    public event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged
    {
        add => KezGameSettingsProxyManager.Instance.OnSettingChanged += value;
        remove => KezGameSettingsProxyManager.Instance.OnSettingChanged -= value;
    }
}
