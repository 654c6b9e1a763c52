using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>The house radio: switched on it plays the next song of its list from the start, bouncing with notes; switched off it goes quiet.</summary>
public class Radio : TogglableObject
{
    public const string PlayingParameter = "playing";

    public ParticlePlayer? _particle;
    public List<SoundInfo> _musics = new();
    public Animator? _animator;
    public int _playingHash = Animator.StringToHash(PlayingParameter);
    public int _currentMusic;

    public SoundInfo? CurrentMusic => _currentMusic >= 0 && _currentMusic < _musics.Count ? _musics[_currentMusic] : null;

    protected override void Awake()
    {
        base.Awake();
        EffectOn();
    }

    public void CycleNewMusic()
    {
        _currentMusic = _musics.Count == 0 ? _currentMusic + 1 : (_currentMusic + 1) % _musics.Count;
        SoundManagerGame.PlayMusic(CurrentMusic, false);
        EffectOn();
    }

    /// <summary>Stops the song on the music player itself: the manager's own stop goes back to the music before, which here is the last song.</summary>
    public void StopMusic()
    {
        var manager = SoundManagerGame.Instance;
        if (manager != null && !manager.IsDestroyed && manager._soundPlayerMusic != null && manager.CurrentMusicName.Length > 0)
            manager._soundPlayerMusic.Stop(manager.CurrentMusicName, SoundManagerGame.DefaultStopFade);
        EffectOff();
    }

    public void EffectOn()
    {
        _animator?.SetBool(_playingHash, true);
        _particle?.InvokeAction();
    }

    public void EffectOff()
    {
        _animator?.SetBool(_playingHash, false);
        _particle?.Stop();
    }
}
