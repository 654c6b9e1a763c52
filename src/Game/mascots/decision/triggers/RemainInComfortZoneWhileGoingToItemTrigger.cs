using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>While going to an item: brings the mascot back into view only when the item itself is out of view.</summary>
public class RemainInComfortZoneWhileGoingToItemTrigger : RemainInComfortZoneTrigger
{
    public GoToItemState? goToItemState;

    public override void TriggerStart(ActorDecision actor)
    {
        base.TriggerStart(actor);
        AssertState<GoToItemState>(actor.CurrentState);
        goToItemState = (GoToItemState)actor.CurrentState!;
    }

    public override void ComfortZoneCheck(int cameraFloor)
    {
        var camera = Camera.Main;
        if (goToItemState == null || camera == null) return;
        if (MascotScreen.IsInsideCameraFrustum(goToItemState.ItemPosition, camera, 0f)) return;
        base.ComfortZoneCheck(cameraFloor);
    }
}
