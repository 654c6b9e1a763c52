using BravikWorld.Engine;

namespace BravikWorld.Core.Animation;

/// <summary>On entering an animation state, picks a random variant 1..count into an integer parameter.</summary>
public class RandomizeAnimation : StateMachineBehaviour
{
    private const int RandomLimit = 1000;

    public int _animationsCount;
    public string _integerParameter = "randomAnimation";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!animator.GameObject.ActiveInHierarchy || _animationsCount == 0) return;
        int r = Random.Range(0, RandomLimit);
        animator.SetInteger(_integerParameter, r % _animationsCount + 1);
    }
}
