using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>On an insect's idle state: after a random wait in the state the animator gets the random-idle trigger.</summary>
public sealed class InsectIdleState : StateMachineBehaviour
{
    public const string IdleAnimation = "RandomIdle";

    public float _minTime = 1f;
    public float _maxTime = 5f;
    private float _time;
    private float _elapse;

    public float WaitTime => _time;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _elapse = 0f;
        _time = Engine.Random.Range(_minTime, _maxTime);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _elapse += Time.DeltaTime;
        if (_elapse >= _time) animator.SetTrigger(IdleAnimation);
    }
}
