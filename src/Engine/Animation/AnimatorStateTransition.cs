namespace BravikWorld.Engine;

/// <summary>A way from one state (or any state) to <see cref="DestinationState"/> when all conditions hold and, with an exit time, the source has played that far.</summary>
[Serializable]
public sealed class AnimatorStateTransition
{
    public string DestinationState = "";
    public List<AnimatorCondition> Conditions = new();
    public bool HasExitTime;
    /// <summary>Normalised time of the source state; below 1 it applies on every loop.</summary>
    public float ExitTime = 1f;
    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration;
    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset;
    /// <summary>For any-state transitions: whether the destination may restart itself.</summary>
    public bool CanTransitionToSelf = true;
}
