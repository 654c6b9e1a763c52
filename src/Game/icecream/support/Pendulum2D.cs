/*
 * Integrates a pendulum by hand: Update calls Step while playing, and Step turns the node's offset
 * from the anchor into angular speed _w, then into a rotation about the anchor. Stop keeps _w, so
 * Play resumes the swing, while Reset clears only the speed.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Swings its node around an anchor as a damped pendulum; pushes add angular speed within a limit.</summary>
public sealed class Pendulum2D : Invokable
{
    public const float IGNORE_UPDATE_UNSCALED_DELTATIME_MIN = 0.1f;

    public Vector3 _anchor;
    public float _g = 9.8f;
    public Vector3 _targetVector = new(0f, -1f, 0f);
    public Vector3 _rotateAxis = new(0f, 0f, 1f);
    public float _w;
    public float _wLimit = 5f;
    public float _losePowerFactor;
    public float _enengyFactor = 1f;
    public bool _autoStart;
    public bool _isPlaying;

    public float AngularSpeed => _w;

    public bool IsPlaying => _isPlaying;

    protected override void Start()
    {
        if (_autoStart) Play();
    }

    public void SetAnchor(Vector3 anchor) => _anchor = anchor;

    public void Play() => _isPlaying = true;

    public override void InvokeAction() => Play();

    public void Stop() => _isPlaying = false;

    public void Reset() => _w = 0f;

    /// <summary>
    /// _wLimit must not be negative, since Math.Clamp throws when its lower bound exceeds the
    /// upper.
    /// </summary>
    public void AddEnengy(float enengy) => _w = Math.Clamp(_w + _enengyFactor * enengy, -_wLimit, _wLimit);

    protected override void Update()
    {
        // Capping the step at 0.1 s keeps a long frame from throwing the node far round in one
        // jump.
        if (_isPlaying) Step(Math.Min(Time.UnscaledDeltaTime, IGNORE_UPDATE_UNSCALED_DELTATIME_MIN));
    }

    /// <summary>One step of the swing over dt seconds.</summary>
    public void Step(float dt)
    {
        var p = Transform.Position;
        float r = Vector3.Distance(p, _anchor);
        if (r <= 0f) return;
        float h = Vector3.Distance(p, new Vector3(_anchor.X, p.Y, _anchor.Z));
        // The cross product tells the side: at (1, 0, 0) from the anchor it gives -1 along z, so s
        // is -1 and the pull turns clockwise, down towards _targetVector.
        float s = Vector3.Dot(Vector3.Cross(p - _anchor, _targetVector), _rotateAxis) < 0f ? -h : h;
        // h / r is the sine of the deflection and the second division by r gives angular
        // acceleration: 9.8 at r = 1, so 0.1 s adds 0.98 rad/s before damping.
        _w = (1f - _losePowerFactor * dt) * Math.Clamp(_w + _g * s / r / r * dt, -_wLimit, _wLimit);
        Transform.RotateAround(_anchor, _rotateAxis, _w * dt * 180f / MathF.PI);
    }
}
