using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// The settings module's side of the settings facade: it answers the stored switches from its first construction,
/// whether or not the module itself is enabled, and raises the module's changes.
/// </summary>
public sealed class KezGameSettingsProxy : IKezGameSettingsProxy
{
    private static readonly PerEngineState<Holder> _holder = new();

    private bool _sfxEnabled;
    private bool _musicEnabled;

    public KezGameSettingsProxy()
    {
        Instance = this;
        _sfxEnabled = GameSettingsDataManager.GetToggleState(nameof(KezCoreGameSettingType.SFX));
        _musicEnabled = GameSettingsDataManager.GetToggleState(nameof(KezCoreGameSettingType.Music));
    }

    /// <summary>The newest construction.</summary>
    public static KezGameSettingsProxy? Instance
    {
        get => _holder.Value.Instance;
        private set => _holder.Value.Instance = value;
    }

    public event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged;

    public bool GetSettingState(KezGameSettingsProxySetting setting)
        => setting == KezGameSettingsProxySetting.SFX ? _sfxEnabled : _musicEnabled;

    public void Dispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void DoOnSettingChanged(KezCoreGameSettingType setting, bool state)
    {
        StoreState(setting, state);
        RaiseSettingChanged(setting, state);
    }

    /// <summary>Takes the new state without telling anyone yet, so readers of the facade see it at once.</summary>
    internal void StoreState(KezCoreGameSettingType setting, bool state)
    {
        if (setting == KezCoreGameSettingType.SFX) _sfxEnabled = state;
        else _musicEnabled = state;
    }

    internal void RaiseSettingChanged(KezCoreGameSettingType setting, bool state)
        => OnSettingChanged?.Invoke(setting == KezCoreGameSettingType.SFX ? KezGameSettingsProxySetting.SFX : KezGameSettingsProxySetting.Music, state);

    private sealed class Holder
    {
        public KezGameSettingsProxy? Instance;
    }
}
