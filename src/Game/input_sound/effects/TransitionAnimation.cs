/*
 * Runs a transition by playing frame animations and setting animator triggers on top of the sound
 * and music handling of its base class. Initialize must come before StartTransition, since it
 * records the parameter names that SetTriggers checks; without them no trigger is set. While the
 * component is enabled, StopTransition listens to each frame animation's OnComplete, so the first
 * to finish ends the whole transition.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Core.Effects;

/// <summary>A transition of frame animations and animator triggers; it stops as soon as any frame animation completes.</summary>
public class TransitionAnimation : TransitionAnimationBase
{
    public const string _play = "play";
    public const string _stop = "stop";

    public SingleSequenceAnimator[] _frameAnimations = [];
    public Animator[] _animators = [];
    private readonly Dictionary<Animator, List<string>> _parameters = new();

    public bool IsInitialized { get; private set; }

    public override void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (_stopAnimationsAfterAnimInTime) AnimOutTime = 0f;
        // An animator without a controller gets an empty list, so SetTriggers passes it over.
        foreach (var animator in _animators)
            if (animator != null) _parameters[animator] = animator.Controller?.Parameters.Select(static p => p.Name).ToList() ?? new List<string>();
    }

    protected override void OnEnable()
    {
        foreach (var animation in _frameAnimations)
        {
            if (animation == null) continue;
            // Removing before adding keeps a single subscription; removing a handler that is
            // absent does nothing.
            animation.OnComplete -= StopTransition;
            animation.OnComplete += StopTransition;
        }
    }

    protected override void OnDisable() => Unsubscribe();

    public override void Dispose() => Unsubscribe();

    private void Unsubscribe()
    {
        foreach (var animation in _frameAnimations)
            if (animation != null) animation.OnComplete -= StopTransition;
    }

    public override void StartTransition()
    {
        base.StartTransition();
        foreach (var animation in _frameAnimations)
            if (animation != null) animation.Play();
        SetTriggers(_play);
    }

    public override void StopTransition()
    {
        base.StopTransition();
        foreach (var animation in _frameAnimations)
            if (animation != null) animation.Stop();
        SetTriggers(_stop);
    }

    private void SetTriggers(string trigger)
    {
        foreach (var animator in _animators)
        {
            if (animator == null || !animator.GameObject.ActiveInHierarchy) continue;
            // An animator lacking a parameter of this name is left alone, so one may have "play"
            // and no "stop".
            if (_parameters.TryGetValue(animator, out var names) && names.Contains(trigger)) animator.SetTrigger(trigger);
        }
    }
}
