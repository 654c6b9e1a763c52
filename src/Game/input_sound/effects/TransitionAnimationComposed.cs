/*
 * Subscribes to the mini-game controller's level end on the first enable and keeps listening, even
 * while disabled, until destroyed.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Core.Effects;

/// <summary>Plays an animator's "play" trigger at the end of every level that still leaves levels to play.</summary>
public class TransitionAnimationComposed : Behaviour, IInitializable
{
    public MinigameController? _controller;
    public Animator? _animator;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    protected override void OnEnable()
    {
        // A second enable must not subscribe again, or one level end would set the trigger twice.
        if (IsInitialized) return;
        IsInitialized = true;
        if (_controller != null) _controller.OnEndLevelAction += TryPlayLevelTransition;
    }

    protected override void OnDestroy()
    {
        if (_controller != null) _controller.OnEndLevelAction -= TryPlayLevelTransition;
    }

    public void TryPlayLevelTransition()
    {
        // LevelsToPlay is read as the event arrives, so 0 at that moment means no transition.
        if (_animator != null && _controller != null && _controller.LevelsToPlay > 0) _animator.SetTrigger(TransitionAnimation._play);
    }
}
