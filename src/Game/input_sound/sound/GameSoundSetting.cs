using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Applies changes of the effects and music settings to the sound players' mute states.</summary>
public class GameSoundSetting : Behaviour
{
    private static readonly IGameSoundSettings DefaultSettings = new GameSoundSettingsDefault();
    private static readonly IGameSoundSettings FacadeSettings = new GameSoundSettingsFromFacade();
    private static IGameSoundSettings? _chosen;
    private IGameSoundSettings? _subscribed;

    internal static void ResetForTests() => _chosen = null;

    /// <summary>
    /// The settings read: one set here, else the game settings module through its facade once it answers; both
    /// switches are on without either.
    /// </summary>
    public static IGameSoundSettings Settings
    {
        get => _chosen ?? (KezGameSettingsProxyManager.Instance.HasSettingsProxy ? FacadeSettings : DefaultSettings);
        set => _chosen = value;
    }

    /// <summary>Copies both switches into the players' global states, as start-up and the menu do.</summary>
    public static void ReadSettingStates()
    {
        var settings = Settings;
        SoundPlayer.SfxGameSettingsState = settings.GetSettingState(KezGameSettingsProxySetting.SFX);
        SoundPlayer.MusicGameSettingsStates = settings.GetSettingState(KezGameSettingsProxySetting.Music);
    }

    protected override void Awake()
    {
        _subscribed = Settings;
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
                SoundPlayer.SfxGameSettingsState = Settings.GetSettingState(KezGameSettingsProxySetting.SFX);
                var message = state && SoundPlayer.SfxGameSettingsState ? MessageID.DES_CharacterSoundUnMute : MessageID.DES_CharacterSoundMute;
                MessageCenter.Instance.TriggerEvent(message, MessageReceiverID.DES_MESSAGE);
                SoundPlayer.ToggleSoundsMute(!state);
                break;
            case KezGameSettingsProxySetting.Music:
                SoundPlayer.MusicGameSettingsStates = Settings.GetSettingState(KezGameSettingsProxySetting.Music);
                SoundPlayer.ToggleMusicMute(!state);
                break;
        }
    }
}
