/*
 * Plays the frog's named animations with a jump sound and croaks when nothing has happened for a
 * while. Enabling schedules the move-in and starts the idle coroutine, and disabling ends both.
 * Play and ResetTimerIdle refill the countdown that the coroutine runs down, so either one puts
 * the croak off by the full idle time.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Tracing;

/// <summary>The frog pointer of a number stroke: it hops along facing the way it travels and croaks when left alone.</summary>
public sealed class Frog : TracePointerBase
{
    public const string MoveInName = "moveIn";
    public const string JumpName = "jump";
    public const string JumpSound = "S_TracingNumbers_Frog_Jump";
    public const string CroakSound = "S_TracingNumbers_Frog_Croak";
    public const float IdleTime = 5f;

    [SerializeField] private FrameAnimator? _animator = default;
    [SerializeField] private float _delayTime = 1.7f;
    [SerializeField] private bool _initRightDirection = true;
    private Tween? _delayToMoveIn;
    private Coroutine? _idleRoutine;
    private float _nextIdle = IdleTime;

    public bool IsInitialized { get; private set; }

    public float NextIdle => _nextIdle;

    /// <summary>True while the frog looks right.</summary>
    public bool FacesRight => _animator == null || _animator.Transform.LocalScale.X >= 0f;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        SwitchDirection(_initRightDirection);
    }

    public void SwitchDirection(bool right)
    {
        if (_animator == null) return;
        var own = Transform.LocalScale;
        float x = Math.Abs(own.X);
        // The size comes from this object's scale and only the sign of X from the direction, so
        // repeated calls give the same result: at an own scale of 2, right gives 2 and left gives
        // -2.
        _animator.Transform.LocalScale = new Vector3(right ? x : -x, own.Y, own.Z);
    }

    protected override void OnEnable()
    {
        _delayToMoveIn?.Kill();
        _delayToMoveIn = Tween.DelayedCall(_delayTime, PlayMoveIn);
        // The countdown is not refilled here: it goes on from where it stood until the delayed
        // move-in refills it.
        _idleRoutine = StartCoroutine(Idle());
    }

    protected override void OnDisable()
    {
        if (_idleRoutine != null) StopCoroutine(_idleRoutine);
        _idleRoutine = null;
        _delayToMoveIn?.Kill();
    }

    public void PlayMoveIn() => Play(MoveInName);

    public void PlayJump() => Play(JumpName);

    private void Play(string sequence)
    {
        // Refilled before the checks below, so a request that is then ignored still holds off the
        // croak.
        _nextIdle = IdleTime;
        if (_animator == null || IsDestroyed) return;
        // A sequence that is already running is left to finish, so calling PlayJump on successive
        // frames neither restarts it nor repeats its sound.
        if (_animator.IsPlaying && _animator.CurrentSequence?.Name == sequence) return;
        // The sound follows only when the animator accepts the sequence, and the move-in uses the
        // jump sound as well.
        if (_animator.Play(sequence)) SoundManagerGame.PlaySfx(JumpSound, Transform);
    }

    public void ResetTimerIdle() => _nextIdle = IdleTime;

    private IEnumerator Idle()
    {
        yield return null;
        while (true)
        {
            if (_nextIdle > 0f) _nextIdle -= Time.DeltaTime;
            else
            {
                SoundManagerGame.PlaySfx(CroakSound, Transform);
                _nextIdle = IdleTime;
            }
            yield return null;
        }
    }

    protected override void OnDestroy() => _delayToMoveIn?.Kill();
}
