using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Keeps a plain audio source silent while the effects setting is off.</summary>
public class AudioSourceUpdater : Behaviour
{
    private AudioSource? _audioSource;

    protected override void Awake() => _audioSource = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (_audioSource != null) _audioSource.Mute = !SoundPlayer.SfxGameSettingsState;
    }
}
