using System.Runtime.CompilerServices;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>
/// The walk states' behaviour: sets the walk animation's speed and ends the walk on arrival, at the exact point
/// or when a walk cycle ends with less than a cycle's distance left. A thin stand-in until the house world is built.
/// </summary>
public sealed class WalkBehaviour : StateMachineBehaviour
{
    // One behaviour serves every animator of the controller, so the last walk cycle seen is kept per animator.
    private readonly ConditionalWeakTable<Animator, StrongBox<float>> _lastCycle = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _lastCycle.GetOrCreateValue(animator).Value = 0f;
        animator.Speed = animator.GetFloat("WalkingSpeed") * animator.GetFloat("WalkingAnimationMultiplier");
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var reference = animator.GetComponent<ActorReference>();
        if (reference?.ActorDecision == null)
        {
            EngineLog.Error("The game object " + animator.GameObject.Name + " should have an ActorReference component!", animator);
            return;
        }
        var actor = reference.ActorDecision;
        float direction = animator.GetFloat("WalkingDirection");
        if (direction == 0f) return;
        float left = animator.GetFloat("WalkingDestination") - actor.Transform.Position.X;
        if (animator.GetBool("WalkingToExactPoint"))
        {
            if (direction * left <= 0f) Stop(animator, actor);
            return;
        }
        float cycle = MathF.Floor(stateInfo.NormalizedTime);
        var last = _lastCycle.GetOrCreateValue(animator);
        if (cycle <= last.Value) return;
        last.Value = cycle;
        if (direction * left < animator.Speed * stateInfo.Length) Stop(animator, actor);
    }

    private static void Stop(Animator animator, ActorDecision actor)
    {
        animator.Speed = 1f;
        animator.ResetTrigger("StartWalking");
        if (animator.GetCurrentAnimatorStateInfo(0).Tag == MascotAnimations.WalkTag) animator.SetTrigger("EndWalking");
        animator.SetFloat("WalkingDestination", 0f);
        actor.Bridge?.StopWalking();
    }
}
