using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>The sound set of one mini-game or job: its lists and music go to the sound manager, then its intro plays.</summary>
public class GameSoundsBaseHandler : Behaviour
{
    public const float WAIT_LOADING_FINISH = 1.0f;

    public static GameSoundsBaseHandler? Instance;

    /// <summary>Raised when the intro has finished.</summary>
    public Action? OnIntroPlayed;

    public bool _isFirstLevel = true;
    public SoundList? _gameSpecificSounds;
    public SoundList? _gameMusicList;
    public SoundInfo? _gameMusic;
    public SoundList? _gameSpecificVo;
    public SoundInfo? _introSound;
    public AudioLibrary? _voLibrary;

    internal static void ResetForTests() => Instance = null;

    public static void SetIntro(SoundInfo? intro)
    {
        if (Instance is { IsDestroyed: false } handler) handler._introSound = intro;
    }

    public static bool IsFirstLevel() => Instance is not { IsDestroyed: false } handler || handler._isFirstLevel;

    public void StartIntroSounds(SoundInfo? intro) => StartCoroutine(PlayIntro(intro));

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (_gameSpecificVo is not null) SoundManagerGame.AddSpecificVo(_gameSpecificVo);
        if (_gameSpecificSounds is not null)
        {
            if (_voLibrary is not null) _gameSpecificSounds.sounds = [.. _gameSpecificSounds.sounds, .. _voLibrary.GetEntries];
            SoundManagerGame.AddSpecificSoundList(_gameSpecificSounds);
        }
        if (_gameMusicList is not null) SoundManagerGame.AddMusicSoundList(_gameMusicList);
        if (_gameMusic is not null) SoundManagerGame.PlayMusic(_gameMusic.Name, false);
        StartIntroSounds(_introSound);
    }

    private IEnumerator PlayIntro(SoundInfo? intro)
    {
        yield return new WaitForSeconds(WAIT_LOADING_FINISH);
        // Content built over frames under the loader's cover is still hidden: the intro waits for the child to see it.
        // On a slow device the cover may lift before the build is done: the intro then waits for the game's first level.
        while (BravikWorld.Shell.LwLoader.IsCovering || BravikWorld.Playables.Playables.IsBuildingGame) yield return null;
        if (intro is not null)
        {
            SoundManagerGame.PlaySfx(intro, Transform);
            var clip = intro.GetAudioClip();
            if (clip != null) yield return new WaitForSeconds(clip.Length);
        }
        OnIntroPlayed?.Invoke();
        _isFirstLevel = false;
    }

    protected override void OnDestroy()
    {
        SoundManagerGame.StopCurrentMusic();
        SoundManagerGame.RemoveSoundList(_gameSpecificSounds);
        SoundManagerGame.RemoveSoundList(_gameSpecificVo);
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
