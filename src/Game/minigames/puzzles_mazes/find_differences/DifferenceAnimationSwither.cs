using BravikWorld.Engine;

namespace BravikWorld.Minigames.FindDifferences;

/// <summary>Varies the found animation: each entry moves one shared counter on, 1 to the count and round again.</summary>
public sealed class DifferenceAnimationSwither : StateMachineBehaviour
{
    private static int _times;

    [SerializeField] private int _animationsCount;
    [SerializeField] private string _integerParameter = "randomAnimation";

    public int AnimationsCount { get => _animationsCount; set => _animationsCount = value; }

    public static void ResetCounter() => _times = 0;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!animator.GameObject.ActiveInHierarchy) return;
        _times++;
        if (_times > _animationsCount) _times = 1;
        animator.SetInteger(_integerParameter, _times % (_animationsCount + 1));
    }
}
