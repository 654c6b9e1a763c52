/*
 * Turns the end of a camera move into a walk that brings the mascot back on screen. TriggerStart
 * registers ComfortZoneCheck under the actor's id; the check either returns, stops a running walk,
 * or fills the shared _walk, passes it to the walking state and raises a flag. The next poll of
 * TriggeredState lowers the flag, unregisters and returns that state. ResetTrigger drops a flag
 * that was not polled yet.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Mascots;

/// <summary>
/// When the camera ends a move, brings the mascot back into view: a walk in from just outside the nearer screen
/// edge to the presentation margin, on the camera's floor.
/// </summary>
public class RemainInComfortZoneTrigger : DecisionTrigger
{
    protected ActorDecision? _actor;
    private bool _triggerCameraMovingEnds;
    // The walk handed to the walking state, written anew each time the mascot is brought back into view.
    private readonly HousePositionChange _walk = new();
    private Action<int>? _comfortZoneCheck;

    private Action<int> ComfortZoneCheckHandler => _comfortZoneCheck ??= ComfortZoneCheck;

    protected override void CreationCheck()
    {
        base.CreationCheck();
        // ComfortZoneCheck casts StateToEnter to WalkingState without testing it, so the type is
        // asserted here.
        AssertStateToEnter<WalkingState>();
    }

    public override void TriggerStart(ActorDecision actor)
    {
        _triggerCameraMovingEnds = false;
        _actor = actor;
        MessageCenter.Instance.AddUniqueEventListener<int>(MessageID.Gameplay_CameraMovingEnds, ComfortZoneCheckHandler, actor.Bridge!.ActorId);
    }

    public override void ResetTrigger()
    {
        _triggerCameraMovingEnds = false;
        RemoveListener();
        _actor = null;
    }

    protected override void OnDestroy() => RemoveListener();

    /// <summary>
    /// Finds the registered id through _actor, so callers must run this before they clear that
    /// field.
    /// </summary>
    private void RemoveListener()
    {
        if (_actor?.Bridge != null) MessageCenter.Instance.RemoveEventListener<int>(MessageID.Gameplay_CameraMovingEnds, ComfortZoneCheckHandler, _actor.Bridge.ActorId);
    }

    public virtual void ComfortZoneCheck(int cameraFloor)
    {
        var actor = _actor;
        var bridge = actor?.Bridge;
        var camera = Camera.Main;
        if (actor == null || bridge == null || camera == null) return;
        // A mascot in the comfort zone is left alone unless it is walking. A walk whose goal is
        // off screen is stopped; one whose goal is in view goes on to the edge tests below.
        if (bridge.IsIn(VisibilityZone.COMFORT))
        {
            if (!actor.IsInWalkingState) return;
            if (!MascotScreen.IsInsideCameraX(actor.GoingTo, camera, 0f))
            {
                bridge.StopWalking();
                return;
            }
        }
        int floor = actor.CurrentFloor;
        var pos = actor.Transform.Position;
        var going = actor.GoingTo;
        float camX = camera.Transform.Position.X;
        Vector3 from, to;
        if (cameraFloor == floor)
        {
            float fromX, toX;
            // The side is chosen by where the mascot is heading, not by where it stands.
            if (going.X < camX)
            {
                float inner = MascotScreen.WorldLeftEdge(camera, pos, bridge.PresentationZonePercentage);
                float outer = MascotScreen.WorldLeftEdge(camera, pos, -bridge.PercentageOffScreenToEnter);
                if (going.X >= inner) return;
                // Starts no farther out than the off-screen margin. With outer at -6 and inner at
                // -4, a mascot at -10 starts from -6, while one at -5 starts from where it is;
                // both walk to -4.
                fromX = Math.Max(pos.X, outer);
                toX = inner;
            }
            else
            {
                float inner = MascotScreen.WorldRightEdge(camera, pos, bridge.PresentationZonePercentage);
                float outer = MascotScreen.WorldRightEdge(camera, pos, -bridge.PercentageOffScreenToEnter);
                if (going.X <= inner) return;
                fromX = Math.Min(pos.X, outer);
                toX = inner;
            }
            from = new Vector3(fromX, pos.Y, pos.Z);
            to = new Vector3(toX, going.Y, going.Z);
        }
        else
        {
            float center = CameraFloorLevelContainer.GetFloorCenter(cameraFloor).X;
            float fromX, toX;
            // On another floor the mascot enters from the side facing the floor's centre: a camera
            // left of the centre brings it in from the right edge.
            if (camX < center)
            {
                fromX = MascotScreen.WorldRightEdge(camera, pos, -bridge.PercentageOffScreenToEnter);
                toX = MascotScreen.WorldRightEdge(camera, pos, bridge.PresentationZonePercentage);
            }
            else
            {
                fromX = MascotScreen.WorldLeftEdge(camera, pos, -bridge.PercentageOffScreenToEnter);
                toX = MascotScreen.WorldLeftEdge(camera, pos, bridge.PresentationZonePercentage);
            }
            float step = CameraFloorLevelContainer.DistanceBetweenFloors;
            float y = cameraFloor > floor ? pos.Y + step : pos.Y - step;
            from = new Vector3(fromX, y, pos.Z);
            to = new Vector3(toX, y, going.Z);
        }
        ((WalkingState)StateToEnter!).Args = _walk.Set(floor, from, cameraFloor, to);
        // Raised only after the walk is written, so a poll that sees the flag finds the state's
        // arguments ready.
        _triggerCameraMovingEnds = true;
    }

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_triggerCameraMovingEnds) return null;
            _triggerCameraMovingEnds = false;
            RemoveListener();
            _actor = null;
            return StateToEnter;
        }
    }
}
