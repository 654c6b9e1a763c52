/*
 * Switches a decoration's animators and frame animators on and off as one, with IsInitialized
 * raised by an Initialize that subclasses can override.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The root of a between-games decoration: starts and stops its animators.</summary>
public class PlayablesTransition : Behaviour
{
    [SerializeField] private bool _isBackToOriginalLocation = default;
    [SerializeField] private Animator[] _animators = Array.Empty<Animator>();
    [SerializeField] private FrameAnimator[] _educationSVGAnimators = Array.Empty<FrameAnimator>();

    public bool IsBackToOriginalLocation => _isBackToOriginalLocation;

    public virtual bool IsInitialized { get; protected set; }

    public virtual void Initialize() => IsInitialized = true;

    public void Play()
    {
        foreach (var animator in _animators)
            if (animator != null) animator.Enabled = true;
        // Only the first sequence is played, and a frame animator without sequences is skipped
        // because index 0 would not exist.
        foreach (var frames in _educationSVGAnimators)
            if (frames != null && frames.Sequences.Count > 0) frames.Play(frames.Sequences[0]);
    }

    public void Stop()
    {
        foreach (var animator in _animators)
            if (animator != null) animator.Enabled = false;
        // Stopping needs no sequence check, since nothing is indexed here.
        foreach (var frames in _educationSVGAnimators)
            if (frames != null) frames.Stop();
    }
}
