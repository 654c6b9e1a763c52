/*
 * Each call of InvokeAction builds a fresh sequence of shake, pause and turn, and ends on the
 * rotation that OnEnable read from the target. The running sequence is killed before a new one
 * starts and when the object is destroyed, so two shakes never turn the target at once.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Shakes an object about its z axis, rests as long as the shake took, then turns back.</summary>
public class ShakeTween : Invokable
{
    private const float ReturnTime = 0.25f;
    private const int Vibrato = 10;
    private const float Randomness = 50f;

    [SerializeField] private float _shakeTime = 0.66f;
    [SerializeField] private float _strength = 65f;
    [SerializeField] private Transform? _transform;
    [SerializeField] private int _loopCount = 1;
    private Quaternion _cachedRotation = Quaternion.Identity;
    private Sequence? _shakeSequence;

    public Transform? Target { get => _transform; set => _transform = value; }

    protected override void OnEnable()
    {
        if (_transform != null) _cachedRotation = _transform.Rotation;
    }

    public override void InvokeAction()
    {
        _shakeSequence?.Kill();
        if (_transform == null) return;
        // The pause reuses the shake time, so with the defaults one loop takes 0.66 + 0.66 + 0.25
        // = 1.57 seconds.
        _shakeSequence = Tween.Sequence()
            .Append(_transform.TweenShakeRotation(_shakeTime, new Vector3(0f, 0f, _strength), Vibrato, Randomness, true))
            .AppendInterval(_shakeTime)
            .Append(_transform.TweenRotateQuaternion(_cachedRotation, ReturnTime));
        _shakeSequence.SetLoops(_loopCount, LoopType.Restart);
        _shakeSequence.Play();
    }

    protected override void OnDestroy() => _shakeSequence?.Kill();
}
