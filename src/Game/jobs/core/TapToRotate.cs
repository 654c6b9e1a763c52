/*
 * Turns touches on the receiver into short local rotations while this behaviour is enabled;
 * disabling it also stops a turn midway.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>Each tap turns an object a step further about z, starting from wherever the previous turn had got to.</summary>
public sealed class TapToRotate : Behaviour
{
    public KezRaycastReceiver? _receiver;
    public Transform? _transformToRotate;
    public float _rotStep = 20f;
    public float _rotDuration = 0.2f;

    protected override void OnEnable()
    {
        if (_receiver != null) _receiver.OnTouchAndRelease += OnTap;
    }

    protected override void OnDisable()
    {
        if (_receiver != null) _receiver.OnTouchAndRelease -= OnTap;
        if (_transformToRotate != null) Tween.KillTarget(_transformToRotate);
    }

    private void OnTap(KezRaycastHit hit) => Rotate();

    public void Rotate()
    {
        if (_transformToRotate == null) return;
        // Killing the running turn first makes the angle read below its stopping point: with a
        // step of 20, a tap at 10 degrees on the way to 20 aims for 30, not 40.
        Tween.KillTarget(_transformToRotate);
        var angles = _transformToRotate.LocalEulerAngles;
        _transformToRotate.TweenLocalRotate(new Vector3(angles.X, angles.Y, angles.Z + _rotStep), _rotDuration, RotateMode.FastBeyond360);
    }
}
