/*
 * Works in the parent's space, so the remembered spot moves along with the parent; subscribing,
 * caching on enable and the return check come from the base class.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Remembers and returns to a local position.</summary>
public class BcCacheLocalPosition : BcCachePosition
{
    public override void CachePosition() => CachedPosition = Target.LocalPosition;

    public override void ReturnToPosition(TweenerCallback? callback)
    {
        if (IsReturning) return;
        // Reached only when no return is playing, so this drops a paused or finished tween before
        // its field is overwritten.
        MoveTween?.Kill();
        MoveTween = Target.TweenLocalMove(CachedPosition, Speed).SetEase(Ease.InOutSine).OnComplete(() => callback?.Invoke());
    }
}
