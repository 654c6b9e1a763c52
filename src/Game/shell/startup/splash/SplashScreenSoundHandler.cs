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

    /// <summary>The wind starts a frame after the scene, so its sound file is not read while the first frame is built.</summary>
    protected override void Start() => StartCoroutine(PlayWind());

    private System.Collections.IEnumerator PlayWind()
    {
        yield return null;
        if (!EngineObject.IsAlive(_soundPlayer) || _environmentWind.Length == 0) yield break;
        var clip = Resources.Load<AudioClip>(_environmentWind);
        if (clip == null) yield break;
        _soundPlayer!.Clip = clip;
        _soundPlayer.Mute = !BravikWorld.InputSound.SoundPlayer.SfxGameSettingsState;
        _soundPlayer.Loop = true;
        _soundPlayer.Play();
    }
}
