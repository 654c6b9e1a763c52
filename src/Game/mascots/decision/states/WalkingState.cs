/*
 * Puts the mascot at the start of the requested change, records its new floor and destination,
 * then walks it along x; leaving the state stops the walk.
 */
namespace BravikWorld.Mascots;

/// <summary>Walks along a floor, or in from another floor.</summary>
public class WalkingState : ActorStateArgs<HousePositionChange>
{
    public override void OnEnter()
    {
        var change = Args;
        var actor = Actor;
        if (change == null || actor?.Bridge == null) return;
        actor.Transform.Position = change.From;
        actor.CurrentFloor = change.ToFloor;
        actor.GoingTo = change.To;
        actor.Bridge.WalkToX(change.To.X);
    }

    public override void OnExit() => Actor?.Bridge?.StopWalking();
}
