/*
 * Holds the state machine shared by the rect animators: at the origin, travelling, or at the
 * target. Subclasses supply the tween for each direction, and this class starts it, replaces any
 * running one and records the arrival when it completes. Subclasses that override Awake call the
 * base first, since it sets the rect they work on.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Moves a UI rect between an origin and a target, one move at a time; driven from scene events.</summary>
public abstract class RectAnimatorBase : Behaviour
{
    public enum ScaleAnimatorPosition
    {
        ORIGIN = 0,
        TRAVELING = 1,
        TARGET = 2,
    }

    [SerializeField] private bool _available = true;
    /// <summary>
    /// Used by the subclasses as the tween's duration, so a larger value makes a slower move.
    /// </summary>
    [SerializeField] protected float _animationSpeed = 0.3f;
    /// <summary>
    /// Applies only to the way back to the origin.
    /// </summary>
    [SerializeField] protected float _animationDelay;

    protected RectTransform? _rectTransform;
    private ScaleAnimatorPosition _position = ScaleAnimatorPosition.ORIGIN;
    private Tween? _tweenSequence;

    public float AnimationSpeed { get => _animationSpeed; set => _animationSpeed = value; }
    public float AnimationDelay { get => _animationDelay; set => _animationDelay = value; }
    public ScaleAnimatorPosition Position => _position;
    public bool Available => _available;

    /// <summary>
    /// Stays null when the object's transform is not a RectTransform.
    /// </summary>
    protected override void Awake() => _rectTransform = Transform as RectTransform;

    protected abstract Tween ToTargetSequence();

    protected abstract Tween ToOriginSequence();

    /// <summary>Goes the other way; ignored while travelling.</summary>
    public void Move()
    {
        if (!_available) return;
        if (_position == ScaleAnimatorPosition.TARGET) MoveToOrigin();
        else if (_position == ScaleAnimatorPosition.ORIGIN) MoveToTarget();
    }

    public void MoveToTarget()
    {
        if (!_available) return;
        // Unlike Move, a direct call interrupts a running move; killing the old tween stops it
        // from competing with the new one.
        _tweenSequence?.Kill();
        _position = ScaleAnimatorPosition.TRAVELING;
        _tweenSequence = ToTargetSequence().OnComplete(() => _position = ScaleAnimatorPosition.TARGET);
    }

    public void MoveToOrigin()
    {
        if (!_available) return;
        _tweenSequence?.Kill();
        // Set before the delay starts, so Move is ignored during the wait too.
        _position = ScaleAnimatorPosition.TRAVELING;
        _tweenSequence = ToOriginSequence().SetDelay(_animationDelay).OnComplete(() => _position = ScaleAnimatorPosition.ORIGIN);
    }

    public void SetAvailable() => _available = true;

    /// <summary>
    /// Blocks new moves only; one already under way runs to its end.
    /// </summary>
    public void SetUnavailable() => _available = false;

    protected override void OnDestroy() => _tweenSequence?.Kill();
}
