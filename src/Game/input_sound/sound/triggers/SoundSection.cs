using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>One step of a timed sound sequence: a sound, where it plays, and the wait after it starts.</summary>
[Serializable]
public class SoundSection
{
    public string _sectionName = "Section";
    public SoundInfo? _sound;
    public Transform? _soundTarget;
    public float _extraDuration;

    public float Duration => _extraDuration;

    public void Play()
    {
        if (_sound is not null) SoundManagerGame.PlaySfx(_sound, _soundTarget);
    }
}
