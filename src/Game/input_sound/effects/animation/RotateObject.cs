/*
 * Turns its object by _speed each second and, once accelerating, changes _speed after each frame's
 * turn.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core.Animation;

/// <summary>Spins its object about its local z axis, optionally speeding up every frame.</summary>
public class RotateObject : Behaviour
{
    public float _carpetProperty;
    public float _speed;
    public float _acceleration;
    public bool _isAccelerating;

    public float Speed => _speed;

    /// <summary>
    /// Adds a fixed step per call in the direction of the spin: a speed of -10 with a step of 2
    /// becomes -12.
    /// </summary>
    public void Accelerate() => _speed += _speed >= 0f ? _acceleration : -_acceleration;

    public void ResetSpeed(float newSpeed) => _speed = newSpeed;

    public void ResetAcceleration(float acceleration)
    {
        // The sign is dropped because Accelerate takes the direction from the speed.
        _acceleration = Math.Abs(acceleration);
        _isAccelerating = true;
    }

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0f, 0f, _speed * Time.DeltaTime));
        if (_isAccelerating) Accelerate();
    }
}
