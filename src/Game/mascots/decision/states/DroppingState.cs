namespace BravikWorld.Mascots;

/// <summary>The mascot lands after the child lets go.</summary>
public class DroppingState : ActorState
{
    public const string DRAGGED_PARAM = "Dragged";

    public override void OnExit()
    {
        Actor?.Bridge?.SetAnimationBool(DRAGGED_PARAM, false);
        Actor?.Bridge?.KillPositionSequence();
    }
}
