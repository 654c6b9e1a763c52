using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Holds the animator still while its state plays; leaving the state lets it run again.</summary>
public class AnimatorStopBehaviour : StateMachineBehaviour
{
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.Speed = 0f;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.Speed = 1f;
}
