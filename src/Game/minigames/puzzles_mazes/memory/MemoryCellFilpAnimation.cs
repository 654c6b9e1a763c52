/*
 * Routes a card's turn to the cover of its board's kind. Initialize must run before
 * SetAnimationState, which leaves only the matching cover active; the play methods then look the
 * cover up by the kind passed in, as no current kind is stored here.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Memory;

/// <summary>The four ways a card can turn; one is active per board.</summary>
public sealed class MemoryCellFilpAnimation : Behaviour
{
    [SerializeField] private FlipAnimation? _leafAnimation = default;
    [SerializeField] private FlipAnimation? _grassAnimator = default;
    [SerializeField] private FlipAnimation? _stoneAnimator = default;
    [SerializeField] private FlipAnimation? _shellAnimator = default;

    /// <summary>
    /// The leaf records the picture's parent here. Activated earlier, it would already have moved
    /// the picture under itself and would record that as its home.
    /// </summary>
    public void Initialize()
    {
        _leafAnimation?.Initialize();
        _grassAnimator?.Initialize();
        _stoneAnimator?.Initialize();
        _shellAnimator?.Initialize();
    }

    /// <summary>
    /// For Shell, the first pass turns off leaf, stone and grass and the second turns on the shell.
    /// Unassigned matches no cover, so all are hidden.
    /// </summary>
    public void SetAnimationState(MemoryCellAnimationType kind)
    {
        // Hide first, so the leaf hands the picture back before another kind shows.
        foreach (var (animation, own) in Kinds())
            if (animation != null && own != kind) animation.SetActive(false);
        foreach (var (animation, own) in Kinds())
            if (animation != null && own == kind) animation.SetActive(true);
    }

    public void PlayForward(MemoryCellAnimationType kind, Action? onComplete, bool playSound)
    {
        var animation = Of(kind);
        // Without a cover for the kind, onComplete is never invoked, so a caller waiting on it
        // would wait forever; PlayBackward behaves the same.
        if (animation == null) return;
        if (kind == MemoryCellAnimationType.LeafClip) animation.PlayEffect();
        animation.PlayForwardAnimation(onComplete, playSound);
    }

    public void PlayBackward(MemoryCellAnimationType kind, Action? onComplete, bool playSound)
        => Of(kind)?.PlayBackwardAnimation(onComplete, playSound);

    /// <summary>The turn of that kind, or none.</summary>
    public FlipAnimation? Of(MemoryCellAnimationType kind) => kind switch
    {
        MemoryCellAnimationType.LeafClip => _leafAnimation,
        MemoryCellAnimationType.StoneSVG => _stoneAnimator,
        MemoryCellAnimationType.GrassSVG => _grassAnimator,
        MemoryCellAnimationType.Shell => _shellAnimator,
        _ => null,
    };

    /// <summary>
    /// These pairs must agree with the switch in Of, or the cover shown would differ from the one
    /// played.
    /// </summary>
    private IEnumerable<(FlipAnimation? Animation, MemoryCellAnimationType Kind)> Kinds()
    {
        yield return (_leafAnimation, MemoryCellAnimationType.LeafClip);
        yield return (_stoneAnimator, MemoryCellAnimationType.StoneSVG);
        yield return (_grassAnimator, MemoryCellAnimationType.GrassSVG);
        yield return (_shellAnimator, MemoryCellAnimationType.Shell);
    }
}
