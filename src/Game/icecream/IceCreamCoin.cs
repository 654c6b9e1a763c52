using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>The coin the customer pays with: it appears, then flies back to its parent.</summary>
public sealed class IceCreamCoin : Behaviour
{
    public GameObject? _virsualNode;
    public PlayableDirector? _appearTimeline;

    private Tween? _moveTweener;

    public void Appear() => _appearTimeline?.Play();

    public void BackToParent(float duration)
    {
        _moveTweener?.Kill();
        _moveTweener = Transform.TweenLocalMove(Vector3.Zero, duration);
    }

    protected override void OnDestroy() => _moveTweener?.Kill();
}
