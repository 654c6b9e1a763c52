using BravikWorld.Device;

namespace BravikWorld.InputSound;

/// <summary>What the sound code reads of the framework's game settings: two switches and their changes.</summary>
public interface IGameSoundSettings
{
    bool GetSettingState(KezGameSettingsProxySetting setting);

    event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged;
}
