/*
 * Listens to the level-start event of the MinigameController on the same object and, at the first
 * start it hears, asks the saved progression whether the intro voice-over should play.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.InputSound;

/// <summary>Plays a mini-game's intro voice-over once, at the first level start of a game the child never played.</summary>
public class GameIntroTrigger : Behaviour
{
    public SoundInfo? _voSound;
    private MinigameController? _controller;
    private bool _firstLevelPlayed;

    protected override void Start()
    {
        _controller = GetComponent<MinigameController>();
        if (_controller != null) _controller.OnStartLevelAction += OnLevelStart;
    }

    protected override void OnDestroy()
    {
        if (_controller != null) _controller.OnStartLevelAction -= OnLevelStart;
    }

    private void OnLevelStart()
    {
        if (_firstLevelPlayed || _voSound is null) return;
        // Set before the progression check, so a game already played is settled here too and later
        // levels skip the lookup.
        _firstLevelPlayed = true;
        if (_controller != null && DataManager.Instance.CachedGameData.GameProgression.HasPlayedGameBefore(_controller.SaveName)) return;
        SoundManagerGame.PlaySfx(_voSound, Transform);
    }
}
