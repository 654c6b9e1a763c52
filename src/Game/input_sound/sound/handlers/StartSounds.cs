/*
 * Opens a start scene with its music, ambience and title sound, and offers static calls to play
 * and stop effects there. Start launches a coroutine that initializes the sound manager on the
 * same object, registers this instance, waits a second and plays whichever of the three sounds are
 * assigned. The id of the title sound is kept so StopTitleSound can fade out that one play.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>The sounds of a start scene: after a second its music, its ambience and its title sound.</summary>
public class StartSounds : Behaviour
{
    private const float StartWait = 1f;
    private const float TitleFadeOut = 2f;

    public SoundInfo? _titleSound;
    public SoundInfo? _startMusic;
    public SoundInfo? _startAmbient;
    private static StartSounds? _instance;
    private bool _musicStarted;
    /// <summary>
    /// Stays -1 until the title sound has been started.
    /// </summary>
    private int titleId = -1;

    internal static void ResetForTests() => _instance = null;

    private static StartSounds? Live => _instance is { IsDestroyed: false } sounds ? sounds : null;

    protected override void Start() => StartCoroutine(StartScene());

    private IEnumerator StartScene()
    {
        // The manager has to be ready before the play calls below.
        GetComponent<SoundManagerGame>()?.Initialize();
        _musicStarted = false;
        // Registered before the wait, so PlayEffect already works during the silent first second.
        _instance = this;
        yield return new WaitForSeconds(StartWait);
        if (_startMusic is not null) SoundManagerGame.PlayMusic(_startMusic, false);
        if (_startAmbient is not null) SoundManagerGame.PlaySfx(_startAmbient);
        if (_titleSound is not null) titleId = SoundManagerGame.PlaySfx(_titleSound);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public static void PlayEffect(SoundInfo? sound)
    {
        if (Live is { } sounds) SoundManagerGame.PlaySfx(sound, sounds.Transform);
    }

    public static void PlaySfx(SoundInfo? sound) => PlayEffect(sound);

    public static void StopEffect(SoundInfo? sound)
    {
        // Goes by name and needs no live instance, unlike PlayEffect, which needs one for its
        // transform.
        if (sound is not null) SoundManagerGame.StopSfx(sound.Name);
    }

    public static void StopSfx(SoundInfo? sound) => StopEffect(sound);

    public static void StopTitleSound()
    {
        if (Live is { } sounds) SoundManagerGame.StopSfx(sounds.titleId, TitleFadeOut);
    }

    public static bool IsMusicStarted() => Live?._musicStarted ?? false;
}
