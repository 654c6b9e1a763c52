using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Remembers where an object was and flies it back there; the remembered spot is taken again at each level reset.</summary>
public class BcCachePosition : Invokable
{
    public delegate void TweenerCallback();

    /// <summary>The return flight's duration in seconds.</summary>
    public const float Speed = 0.5f;

    [SerializeField] protected Transform? _transform;
    public Vector3 CachedPosition;
    public Tween? MoveTween;

    protected Transform Target => _transform != null ? _transform : Transform;

    protected override void OnEnable()
    {
        var controller = MinigameController.Instance;
        if (controller != null) controller.OnResetLevelAction += CachePosition;
        CachePosition();
    }

    protected override void OnDisable()
    {
        var controller = MinigameController.Instance;
        if (controller != null) controller.OnResetLevelAction -= CachePosition;
        MoveTween?.Kill();
    }

    public override void InvokeAction() => ReturnToPosition(null);

    public virtual void CachePosition()
    {
    }

    /// <summary>Tweens back to the remembered spot; while a return is still playing the request is dropped.</summary>
    public virtual void ReturnToPosition(TweenerCallback? callback)
    {
        if (IsReturning) return;
        MoveTween = Target.TweenMove(CachedPosition, Speed).SetEase(Ease.InOutSine).OnComplete(() => callback?.Invoke());
    }

    protected bool IsReturning => MoveTween is { IsActive: true, IsPlaying: true };
}
