using BravikWorld.Device;

namespace BravikWorld.InputSound;

/// <summary>The settings read while no settings module is plugged in: effects and music on, never changing.</summary>
public sealed class GameSoundSettingsDefault : IGameSoundSettings
{
    public bool GetSettingState(KezGameSettingsProxySetting setting) => true;

    public event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged
    {
        add { }
        remove { }
    }
}
