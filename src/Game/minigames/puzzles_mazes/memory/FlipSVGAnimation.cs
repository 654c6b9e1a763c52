using BravikWorld.Core.Effects;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Memory;

/// <summary>
/// A card cover that opens and closes by frames of vector pictures (a stone, a grass tuft, a shell); each animator
/// sits on its own node with the renderer it drives, and plays its one sequence.
/// </summary>
public sealed class FlipSVGAnimation : FlipAnimation
{
    [SerializeField] private FrameAnimator? _openAnimator = default;
    [SerializeField] private FrameAnimator? _closeAnimator = default;
    [SerializeField] private FrameAnimator? _shadowOpenAnimator = default;
    [SerializeField] private FrameAnimator? _shadowCloseAnimator = default;
    [SerializeField] private EffectController? _clickEffect = default;

    private Action? _pendingComplete;
    private Action? _complete;

    public override void Initialize()
    {
        // Made with the card: the first turn back is every card's at once.
        _complete ??= Complete;
        ShowPair(_openAnimator, _closeAnimator);
        ShowPair(_shadowOpenAnimator, _shadowCloseAnimator);
        _openAnimator?.BindTarget();
        _closeAnimator?.BindTarget();
        _shadowOpenAnimator?.BindTarget();
        _shadowCloseAnimator?.BindTarget();
    }

    public override void SetActive(bool enable)
    {
        GameObject.SetActive(enable);
        _pendingComplete = null;
    }

    public override void PlayForwardAnimation(Action? onComplete, bool playSound)
    {
        ShowPair(_openAnimator, _closeAnimator);
        ShowPair(_shadowOpenAnimator, _shadowCloseAnimator);
        PlayOnce(_openAnimator, onComplete);
        Play(_shadowOpenAnimator);
        if (playSound) PlayFlipUpSound();
    }

    public override void PlayBackwardAnimation(Action? onComplete, bool playSound)
    {
        ShowPair(_closeAnimator, _openAnimator);
        ShowPair(_shadowCloseAnimator, _shadowOpenAnimator);
        PlayOnce(_closeAnimator, onComplete);
        Play(_shadowCloseAnimator);
        if (playSound) PlayFlipDownSound();
    }

    public override void PlayEffect()
    {
        if (_clickEffect != null) _clickEffect.Play(0f);
    }

    /// <summary>The completion runs once; a newer play replaces a pending one.</summary>
    private void PlayOnce(FrameAnimator? animator, Action? onComplete)
    {
        _pendingComplete = onComplete;
        if (animator == null)
        {
            Complete();
            return;
        }
        Play(animator, _complete ??= Complete);
    }

    private void Complete()
    {
        var complete = _pendingComplete;
        _pendingComplete = null;
        complete?.Invoke();
    }

    private static void Play(FrameAnimator? animator, Action? onComplete = null)
    {
        if (animator == null) return;
        var sequence = animator.Sequences.FirstOrDefault();
        if (sequence == null) { onComplete?.Invoke(); return; }
        animator.Play(sequence, onComplete);
    }

    /// <summary>Shows the first frames of both, the shown one's renderer on and the other's off.</summary>
    private static void ShowPair(FrameAnimator? shown, FrameAnimator? hidden)
    {
        DisplayFirstFrame(shown, true);
        DisplayFirstFrame(hidden, false);
    }

    private static void DisplayFirstFrame(FrameAnimator? animator, bool visible)
    {
        if (animator == null) return;
        animator.Stop();
        var renderer = animator.GetComponent<SvgRenderer>();
        if (renderer == null) return;
        var first = animator.Sequences.FirstOrDefault()?.Frames.FirstOrDefault();
        if (first != null) renderer.SetFrame(first);
        renderer.Enabled = visible;
    }
}
