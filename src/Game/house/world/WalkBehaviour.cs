using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>
/// The walk states' behaviour: sets the walk animation's speed and ends the walk on arrival: at the exact point,
/// or, for a free walk, at the end of the cycle after which less than one more cycle's distance is left.
/// </summary>
public sealed class WalkBehaviour : StateMachineBehaviour
{
    public const string WALK_TAG = BravikWorld.Mascots.MascotAnimations.WalkTag;
    private const float NoDirection = 0.0001f;

    private static readonly int StartWalkingHash = Animator.StringToHash("StartWalking");
    private static readonly int EndWalkingHash = Animator.StringToHash("EndWalking");
    private static readonly int WalkingDestinationHash = Animator.StringToHash("WalkingDestination");
    private static readonly int WalkingSpeedHash = Animator.StringToHash("WalkingSpeed");
    private static readonly int WalkingAnimationMultiplierHash = Animator.StringToHash("WalkingAnimationMultiplier");
    private static readonly int WalkingDirectionHash = Animator.StringToHash("WalkingDirection");
    private static readonly int WalkingToExactPointHash = Animator.StringToHash("WalkingToExactPoint");

    public AnimationClip? _walkingClip;
    private ActorDecision? _actorDecision;
    private Animator? _animator;
    private float _lastCycle;

    public float WalkingDestination { get => _animator!.GetFloat(WalkingDestinationHash); set => _animator!.SetFloat(WalkingDestinationHash, value); }
    public float WalkingDirection { get => _animator!.GetFloat(WalkingDirectionHash); set => _animator!.SetFloat(WalkingDirectionHash, value); }
    public float WalkingSpeed { get => _animator!.GetFloat(WalkingSpeedHash); set => _animator!.SetFloat(WalkingSpeedHash, value); }
    public bool WalkingToExactPoint { get => _animator!.GetBool(WalkingToExactPointHash); set => _animator!.SetBool(WalkingToExactPointHash, value); }

    /// <summary>The mascot behind an animator; an animator without an actor reference is a broken scene.</summary>
    public static ActorDecision ActorOf(Animator animator)
        => animator.GetComponent<ActorReference>()?.ActorDecision
           ?? throw new InvalidOperationException("The game object " + animator.GameObject.Name + " lacks the ActorReference component.");

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _actorDecision = ActorOf(animator);
        _animator = animator;
        _lastCycle = 0f;
        animator.Speed = WalkingSpeed * animator.GetFloat(WalkingAnimationMultiplierHash);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _animator = animator;
        if (!WalkingToExactPoint)
        {
            // The engine's walk state loops without leaving, so each finished cycle counts as the state's exit.
            float cycle = MathF.Floor(stateInfo.NormalizedTime);
            if (cycle <= _lastCycle) return;
            _lastCycle = cycle;
            EndFreeWalkOnArrival(animator, stateInfo, leavingWalk: false);
            return;
        }
        if (MathF.Abs(WalkingDirection) < NoDirection)
        {
            ResetWalkingParameters(animator);
            return;
        }
        if (WalkingDirection * (WalkingDestination - MascotX) <= 0f)
        {
            ResetWalkingParameters(animator);
            _actorDecision?.Bridge?.StopWalking();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _animator = animator;
        if (WalkingToExactPoint) return;
        EndFreeWalkOnArrival(animator, stateInfo, leavingWalk: true);
    }

    /// <summary>At the end of a cycle, or when the walk state is left: stops a free walk with less than a cycle to go.</summary>
    private void EndFreeWalkOnArrival(Animator animator, AnimatorStateInfo stateInfo, bool leavingWalk)
    {
        if (MathF.Abs(WalkingDirection) < NoDirection)
        {
            ResetWalkingParameters(animator, leavingWalk);
            return;
        }
        float left = WalkingDirection > 0f ? WalkingDestination - MascotX : MascotX - WalkingDestination;
        float clipLength = _walkingClip?.Length ?? stateInfo.Length;
        if (left >= animator.Speed * clipLength) return;
        ResetWalkingParameters(animator, leavingWalk);
        _actorDecision?.Bridge?.StopWalking();
    }

    public void ResetWalkingParameters(Animator animator) => ResetWalkingParameters(animator, leavingWalk: false);

    /// <summary>
    /// While the walk state is being left it still reads as current; an "EndWalking" set then would wait as a stale
    /// trigger and end the next walk at its first frame, leaving the mascot sliding on with no walk to stop it.
    /// </summary>
    private void ResetWalkingParameters(Animator animator, bool leavingWalk)
    {
        animator.Speed = 1f;
        animator.ResetTrigger(StartWalkingHash);
        if (!leavingWalk && animator.GetCurrentAnimatorStateInfo(0).IsTag(WALK_TAG)) animator.SetTrigger(EndWalkingHash);
        animator.SetFloat(WalkingDestinationHash, 0f);
    }

    private float MascotX => _actorDecision?.Transform.Position.X ?? 0f;
}
