using BravikWorld.Engine;

namespace BravikWorld.Core.Animation;

/// <summary>On an animation state: fires a trigger after a random time, again every such time while the state lasts.</summary>
public class DelayToPlayAnimation : StateMachineBehaviour
{
    public float _minTime = 1f;
    public float _maxTime = 5f;
    public string nextParameter = "";
    private float _time;
    private float _elapse;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _elapse = 0f;
        _time = Random.Range(_minTime, _maxTime);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _elapse += Time.DeltaTime;
        if (_elapse < _time) return;
        _elapse = 0f;
        animator.SetTrigger(nextParameter);
    }
}
