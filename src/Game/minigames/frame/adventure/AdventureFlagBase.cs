using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The flag of one path point: reached, or still waiting for the marker.</summary>
public class AdventureFlagBase : Behaviour
{
    [SerializeField] protected GameEvent _onReachTheGoal = new();

    public int PathIndex { get; protected set; }

    public GameEvent OnReachTheGoal => _onReachTheGoal;

    public virtual void Initialized(int pathIndex, bool isReach)
    {
        PathIndex = pathIndex;
        if (isReach) ReachTheGoal();
        else OriginalState();
    }

    public virtual void ReachTheGoal() => _onReachTheGoal.Invoke();

    public virtual void OriginalState()
    {
    }
}
