using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>A thing on the way: eaten or bumped when the item meets it, gone when it runs out of track or leaves the play area.</summary>
public class AvoidObstacleItem : Behaviour, ITriggerHandler2D
{
    public const int PlayAreaLayer = 12;

    [SerializeField] protected Collider2D? _collider;
    [SerializeField] protected Invokable?[] _destroyEvent = Array.Empty<Invokable?>();
    [SerializeField] protected float _disappearDuration = 0.3f;
    [SerializeField] protected ObstacleType _obstacleType;
    protected Tween? _moveTween;
    protected ObstacleData? _data;
    protected float _speed;
    protected Tween? _disappearTween;

    public bool IsActive { get; protected set; }

    /// <summary>Set when the thing ended by itself, cleared when the item met it.</summary>
    public bool IsDestoryBySelf { get; protected set; }

    public Action<AvoidObstacleItem>? OnDestroyItem;

    public ObstacleType ObstacleType => _obstacleType;

    public ObstacleData? Data => _data;

    /// <summary>The thing's own speed factor.</summary>
    public float Speed => _speed;

    public Collider2D? Collider => _collider;

    public Tween? MoveTween => _moveTween;

    public virtual void Initialize(ObstacleType type, ObstacleData data)
    {
        _obstacleType = type;
        _data = data;
        _speed = data.Speed.GetRandomValue();
        if (_collider != null) _collider.Enabled = false;
        IsActive = true;
    }

    public virtual void SetMoveTween(Tween tween, float moveTime) => _moveTween = tween;

    public virtual void UpdateMove()
    {
    }

    public virtual void SetClickState(bool enable)
    {
        if (_collider != null && _collider.Enabled != enable) _collider.Enabled = enable;
    }

    /// <summary>The item met the thing: the scene's destroy event decides what is shown; the node stays.</summary>
    public virtual void TriggerOther()
    {
        _moveTween?.Kill();
        IsDestoryBySelf = false;
        OnDestroyItem?.Invoke(this);
        IsActive = false;
        _destroyEvent.InvokeArray();
        if (_collider != null) _collider.Enabled = false;
    }

    public virtual void Dispose(float delay)
    {
        IsDestoryBySelf = true;
        if (IsActive)
        {
            OnDestroyItem?.Invoke(this);
            IsActive = false;
        }
        _disappearTween?.Kill();
        Destroy(GameObject, delay);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!IsActive || other == null || other.GameObject.Layer != PlayAreaLayer) return;
        Dispose(_disappearDuration);
        _disappearTween = Transform.TweenScale(0f, _disappearDuration);
    }

    protected override void OnDestroy()
    {
        _moveTween?.Kill();
        _disappearTween?.Kill();
    }
}
