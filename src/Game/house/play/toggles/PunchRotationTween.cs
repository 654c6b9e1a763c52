/*
 * Wobbles the transform with a sequence of two tweens, a quick turn to the rest angles and the
 * punch, whose completion starts a third tween back to rest. With the defaults that takes 0.1 +
 * 2.5 + 0.2 = 2.8 seconds. KillBoth runs before each start, so tweens of an earlier call don't
 * compete for the same rotation.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.House;

/// <summary>A short wobble about the z axis when invoked, then back to the rest rotation.</summary>
public class PunchRotationTween : Invokable
{
    public const float REVERT_ROTATION_DURATION = 0.2f;
    public const float RESET_BEFORE_PUNCH_DURATION = 0.1f;

    public float _punchDuration = 2.5f;
    public float _punchStrength = 5f;
    public int _punchVibrato = 2;
    public Vector3 _cachedRotation;
    public Sequence? _punchSequence;
    public Tween? _revertTween;

    protected override void Awake()
    {
        base.Awake();
        // Read once: later wobbles start from and return to these angles, even if the object was
        // turned since.
        _cachedRotation = Transform.LocalEulerAngles;
    }

    protected override void OnDestroy() => KillBoth();

    public override void InvokeAction()
    {
        KillBoth();
        _punchSequence = Tween.Sequence()
            .Append(Transform.TweenLocalRotate(_cachedRotation, RESET_BEFORE_PUNCH_DURATION))
            .Append(Transform.TweenPunchRotation(new Vector3(0f, 0f, _punchStrength), _punchDuration, _punchVibrato, 1f))
            .OnComplete(RevertRotation);
    }

    public void RevertRotation()
    {
        KillBoth();
        _revertTween = Transform.TweenLocalRotate(_cachedRotation, REVERT_ROTATION_DURATION);
    }

    private void KillBoth()
    {
        _punchSequence?.Kill();
        _revertTween?.Kill();
        _punchSequence = null;
        _revertTween = null;
    }
}
