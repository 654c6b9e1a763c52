using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A walk-in/walk-out actor; what the tween recipes need of it.</summary>
public class BcMoveTween : Behaviour
{
    public Transform? TransformToMove;
    public float MinWalkTime = 1f;
    public float MaxWalkTime = 2f;
    public string MoveAnimationName = "";

    [SerializeField] private float _randomizedTime = -1f;

    /// <summary>The walk time, drawn once between the minimum and maximum walk times.</summary>
    public float RandomizedTime
    {
        get
        {
            if (_randomizedTime < 0f) _randomizedTime = Random.Range(MinWalkTime, MaxWalkTime);
            return _randomizedTime;
        }
    }

    /// <summary>Stops the walking animation, when there is an animator.</summary>
    public virtual void OnReachDestination(BcMoveTween actor)
    {
        var animator = GetComponent<Animator>();
        if (animator != null && MoveAnimationName.Length > 0) animator.SetBool(MoveAnimationName, false);
    }
}
