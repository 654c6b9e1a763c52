using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>Plays the flip-book below a node from its start, each time it is invoked.</summary>
public sealed class InvokableChildAnimation : Invokable
{
    [SerializeField] private Transform? _root;
    private SVGSimpleAnimator? _svgAnimation;

    public override void InvokeAction()
    {
        _svgAnimation ??= (_root != null ? _root : Transform).GetComponentInChildren<SVGSimpleAnimator>(true);
        if (_svgAnimation?.Animator == null) return;
        _svgAnimation.Animator.Stop();
        FrameAnimators.Play(_svgAnimation);
    }
}
