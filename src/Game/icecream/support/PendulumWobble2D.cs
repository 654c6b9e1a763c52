/*
 * Rocks the node with a sine whose amplitude, _curSwingAngle, fades towards zero from the target
 * _swingAngle. Play sets or raises both, Update advances the fade and the phase _curTime through
 * Step, and Stop levels the node.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>A decaying rocking of the node's z rotation that slows as it fades and stops when its amplitude crosses zero.</summary>
public sealed class PendulumWobble2D : Behaviour
{
    public float _swingAngle;
    public float _maxSwingAngle = 15f;
    public float _attenuation = 2f;
    public float _speed = 3f;
    public bool _isPlaying;

    private float _curSwingAngle;
    private float _curTime;

    public float CurrentSwingAngle => _curSwingAngle;

    public bool IsPlaying => _isPlaying;

    public void Play() => Play(_swingAngle, restart: true);

    public void Play(float swingAngle) => Play(swingAngle, restart: false);

    private void Play(float swingAngle, bool restart)
    {
        if (restart || !_isPlaying)
        {
            _swingAngle = _curSwingAngle = swingAngle;
            _curTime = 0f;
            _isPlaying = true;
            return;
        }
        // A push during a running swing adds to the target: 10 plus 8 under a limit of 15 gives
        // 15. _curTime is left alone, so the rocking goes on from its present phase.
        _swingAngle = Math.Clamp(_swingAngle + swingAngle, -_maxSwingAngle, _maxSwingAngle);
        // The current amplitude takes the raised target, so it keeps the target's sign.
        _curSwingAngle = _swingAngle;
    }

    public void Stop()
    {
        _isPlaying = false;
        // This clears the x and y rotation too, not just the rocked z.
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    public float Formula(float t) => MathF.Sin(t);

    protected override void Update()
    {
        if (_isPlaying) Step(Time.DeltaTime);
    }

    public void Step(float dt)
    {
        if (_swingAngle > 0f) _curSwingAngle -= _attenuation * dt;
        else if (_swingAngle < 0f) _curSwingAngle += _attenuation * dt;
        // The fade has reached or passed zero once the signs differ: 15 degrees at an attenuation
        // of 2 lasts about 7.5 s.
        if (Math.Sign(_curSwingAngle) != Math.Sign(_swingAngle))
        {
            Stop();
            return;
        }
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, Formula(_curTime) * _curSwingAngle);
        // With a limit of 15, an amplitude of 15 runs the phase at full _speed and one near 0 at
        // half.
        _curTime += dt * _speed * Math.Abs((_curSwingAngle + _maxSwingAngle) / (2f * _maxSwingAngle));
    }
}
