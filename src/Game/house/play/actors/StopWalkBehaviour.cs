/*
 * Looks up the mascot behind the animator on state entry and tells its bridge to stop walking,
 * unless the entered state carries the walk tag. A mascot without a bridge is left alone.
 */
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>On the animator's non-walk states: entering one ends the mascot's walk.</summary>
public sealed class StopWalkBehaviour : StateMachineBehaviour
{
    private readonly int _walkTagHash = Animator.StringToHash(WalkBehaviour.WALK_TAG);
    private ActorDecision? _actorDecision;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _actorDecision = WalkBehaviour.ActorOf(animator);
        if (stateInfo.TagHash != _walkTagHash) _actorDecision.Bridge?.StopWalking();
    }
}
