using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Applies changes of the effects and music settings to the sound players' mute states.</summary>
public class GameSoundSetting : Behaviour
{
    private static IGameSoundSettings _settings = new GameSoundSettingsDefault();
    private IGameSoundSettings? _subscribed;

    internal static void ResetForTests() => _settings = new GameSoundSettingsDefault();

    /// <summary>The settings read; the game settings module plugs itself in here. Both switches are on without one.</summary>
    public static IGameSoundSettings Settings
    {
        get => _settings;
        set => _settings = value ?? new GameSoundSettingsDefault();
    }

    /// <summary>Copies both switches into the players' global states, as start-up and the menu do.</summary>
    public static void ReadSettingStates()
    {
        SoundPlayer.SfxGameSettingsState = _settings.GetSettingState(KezGameSettingsProxySetting.SFX);
        SoundPlayer.MusicGameSettingsStates = _settings.GetSettingState(KezGameSettingsProxySetting.Music);
    }

    protected override void Awake()
    {
        _subscribed = _settings;
        _subscribed.OnSettingChanged += OnSettingChanged;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnSettingChanged -= OnSettingChanged;
        _subscribed = null;
    }

    private void OnSettingChanged(KezGameSettingsProxySetting setting, bool state)
    {
        switch (setting)
        {
            case KezGameSettingsProxySetting.SFX:
                SoundPlayer.SfxGameSettingsState = _settings.GetSettingState(KezGameSettingsProxySetting.SFX);
                var message = state && SoundPlayer.SfxGameSettingsState ? MessageID.DES_CharacterSoundUnMute : MessageID.DES_CharacterSoundMute;
                MessageCenter.Instance.TriggerEvent(message, MessageReceiverID.DES_MESSAGE);
                SoundPlayer.ToggleSoundsMute(!state);
                break;
            case KezGameSettingsProxySetting.Music:
                SoundPlayer.MusicGameSettingsStates = _settings.GetSettingState(KezGameSettingsProxySetting.Music);
                SoundPlayer.ToggleMusicMute(!state);
                break;
        }
    }
}
