namespace BravikWorld.Mascots;

/// <summary>The mascot dangles while the child drags it.</summary>
public class DraggedState : ActorState
{
    public const string DRAGGED_PARAM = "Dragged";

    public override void OnEnter() => Actor?.Bridge?.SetAnimationBool(DRAGGED_PARAM, true);
}
