using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>Plays the splash's ambient wind, looped, from its own object when it starts.</summary>
public sealed class SplashScreenSoundHandler : Behaviour
{
    [SerializeField] private AudioSource? _soundPlayer;
    [SerializeField] private string _environmentWind = "";

    public void Configure(AudioSource soundPlayer, string environmentWind)
    {
        _soundPlayer = soundPlayer;
        _environmentWind = environmentWind;
    }

    protected override void OnEnable() => BravikWorld.InputSound.SoundPlayer.onSoundsMute += HandleSoundsMute;

    protected override void OnDisable() => BravikWorld.InputSound.SoundPlayer.onSoundsMute -= HandleSoundsMute;

    private void HandleSoundsMute(bool mute)
    {
        if (EngineObject.IsAlive(_soundPlayer)) _soundPlayer!.Mute = mute;
    }

    protected override void Start()
    {
        if (!EngineObject.IsAlive(_soundPlayer) || _environmentWind.Length == 0) return;
        var clip = Resources.Load<AudioClip>(_environmentWind);
        if (clip == null) return;
        _soundPlayer!.Clip = clip;
        _soundPlayer.Mute = !BravikWorld.InputSound.SoundPlayer.SfxGameSettingsState;
        _soundPlayer.Loop = true;
        _soundPlayer.Play();
    }
}
