using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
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
    // The shrink away when the thing leaves: a recycled scale tween with its reader and writer made with the thing.
    protected TweenHandle _disappearTween;
    private readonly Func<Vector3> _readScale;
    private readonly Action<Vector3> _writeScale;

    public AvoidObstacleItem()
    {
        _readScale = ReadScale;
        _writeScale = WriteScale;
    }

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

    /// <summary>The level's motion that moves the thing along its track, while it does.</summary>
    public TrackMotion? TrackMotion { get; internal set; }

    /// <summary>Sent along a track by the level's motion: how long the whole track takes.</summary>
    public virtual void SetMoveTime(float moveTime)
    {
    }

    /// <summary>Stops the thing's movement along its track, by tween or by the level's motion.</summary>
    protected void StopMove()
    {
        _moveTween?.Kill();
        TrackMotion?.Stop(this);
    }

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
        StopMove();
        IsDestoryBySelf = false;
        OnDestroyItem?.Invoke(this);
        IsActive = false;
        _destroyEvent.InvokeArray();
        if (_collider != null) _collider.Enabled = false;
        ReturnTo?.Spent(this);
    }

    /// <summary>
    /// Whether what the destroy event started has run out (its scale tweens done, its sounds over), so the thing
    /// shows and sounds nothing any more; false while an action of a kind it does not know is among them.
    /// </summary>
    public bool DestroyEventOver()
    {
        foreach (var action in _destroyEvent)
        {
            switch (action)
            {
                case null:
                    continue;
                case InvokeSound sound:
                    if (SoundManagerGame.Instance is { IsDestroyed: false } && sound.IsPlaying()) return false;
                    continue;
                case InvokableGroup group:
                    if (group.IsTweening) return false;
                    if (group.GetType() != typeof(GroupScale)) return false;
                    continue;
                default:
                    return false;
            }
        }
        return true;
    }

    public virtual void Dispose(float delay)
    {
        IsDestoryBySelf = true;
        if (IsActive)
        {
            OnDestroyItem?.Invoke(this);
            IsActive = false;
        }
        _disappearTween.Kill();
        if (ReturnTo != null) ReturnTo.Return(this, delay);
        else Destroy(GameObject, delay);
    }

    /// <summary>The level's pool that takes the thing back when it ends by itself; without one it is destroyed.</summary>
    public ObstaclePool? ReturnTo { get; internal set; }

    /// <summary>Hidden in its pool, waiting to be sent again: as good as gone.</summary>
    public bool IsKept { get; private set; }

    /// <summary>Stops what the thing was doing as it goes into its pool, as its destruction would have.</summary>
    internal void Keep()
    {
        IsKept = true;
        StopTweens();
    }

    /// <summary>Back from the pool (its nodes already as made): the rest of its state as a new thing's.</summary>
    internal void Reuse()
    {
        IsKept = false;
        IsActive = false;
        IsDestoryBySelf = false;
        OnDestroyItem = null;
        _moveTween = null;
        TrackMotion = null;
        _disappearTween = default;
        _data = null;
        _speed = 0f;
        ResetState();
    }

    protected virtual void StopTweens()
    {
        StopMove();
        _disappearTween.Kill();
    }

    /// <summary>Puts a kept thing's own fields back to a new thing's.</summary>
    protected virtual void ResetState()
    {
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!IsActive || other == null || other.GameObject.Layer != PlayAreaLayer) return;
        Dispose(_disappearDuration);
        ShrinkAway(_disappearDuration);
    }

    /// <summary>Shrinks the thing to nothing over <paramref name="seconds"/>, as a scale tween to 0 does.</summary>
    public void ShrinkAway(float seconds)
    {
        _disappearTween.Kill();
        _disappearTween = Tween.To(_readScale, _writeScale, Vector3.Zero, seconds).SetTarget(Transform).SetRecyclable().Handle();
    }

    private Vector3 ReadScale() => Transform.LocalScale;

    private void WriteScale(Vector3 scale) => Transform.LocalScale = scale;

    protected override void OnDestroy()
    {
        StopMove();
        _disappearTween.Kill();
    }
}
