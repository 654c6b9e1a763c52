/*
 * Moves a node along one circle around its parent's origin and then eases it back to the centre.
 * Play resets the angle, Update advances it and lets the node chase the point on the circle, and
 * Stop, called by hand or after a full turn, hands the node to a return tween.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Swirls a node once around its origin, then brings it back.</summary>
public sealed class CircleMoveControl : Behaviour
{
    private const float ReturnDuration = 0.3f;

    public Transform? _node;
    public float _radius;
    public float _angleSpeed;
    public float _smoothTime = 0.5f;

    private Vector3 _targetPoint;
    /// <summary>
    /// Velocity that SmoothDamp carries from frame to frame; it has to outlive the call.
    /// </summary>
    private Vector3 _smoothSpeed;
    private bool _isInPlaying;
    private float _curAngle;
    private bool _isInCircle;
    private Tween? _backOriginTweener;

    public bool IsPlaying => _isInPlaying;

    public bool IsInCircle => _isInCircle;

    public float CurrentAngle => _curAngle;

    public void SetTargetNode(Transform? node) => _node = node;

    public void Play()
    {
        _isInPlaying = true;
        _isInCircle = true;
        _curAngle = 0f;
    }

    public void Stop()
    {
        _isInCircle = false;
        _isInPlaying = false;
        _targetPoint = Vector3.Zero;
        // An earlier return is ended first so that two tweens don't pull at the same node.
        _backOriginTweener?.Kill();
        _backOriginTweener = _node != null && EngineObject.IsAlive(_node) ? _node.TweenLocalMove(Vector3.Zero, ReturnDuration) : null;
    }

    protected override void Update()
    {
        if (!_isInPlaying || _node == null || !EngineObject.IsAlive(_node)) return;
        if (_isInCircle)
        {
            _curAngle += _angleSpeed * Time.DeltaTime;
            // At a speed of 180 degrees a second the turn ends after about two seconds. Only a
            // positive speed gets here.
            if (_curAngle > 360f)
            {
                Stop();
                return;
            }
            // Angle 0 is the top of the circle, (0, radius), and 90 degrees is the left, (-radius,
            // 0), so the swirl runs anticlockwise. The node trails this point by the smoothing
            // time.
            float a = _curAngle * MathF.PI / 180f;
            _targetPoint = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0f) * _radius;
        }
        _node.LocalPosition = Vector3.SmoothDamp(_node.LocalPosition, _targetPoint, ref _smoothSpeed, _smoothTime, float.PositiveInfinity, Time.DeltaTime);
        if (!_isInCircle && _node.LocalPosition == _targetPoint) _isInPlaying = false;
    }

    protected override void OnDestroy() => _backOriginTweener?.Kill();
}
