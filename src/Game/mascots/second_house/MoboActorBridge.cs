/*
 * Joins a mascot's body, inherited from MascotBridge, to its MoboActorDecision and makes it
 * findable by actor id. Awake settles the decision, enters the bridge in the registry and then
 * runs the base set-up; OnDestroy takes it out again. In between, the overrides answer the base
 * class's questions about transform, floor and camera from the decision and the scene.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Mascots;

namespace BravikWorld.MoboHouse;

/// <summary>
/// The facade of one second-house mascot: the mascots' body facade (walking, facing, mouth, voice, timelines, eyes,
/// zones, dragging) over the second house's state machine, with only an idle and a disabled state. Its registry
/// of actor ids is its own, apart from the house's.
/// </summary>
public class MoboActorBridge : MascotBridge
{
    private MoboHouseCameraController? _camController;
    private CameraFloorLevelContainer? _floorLevelContainer;
    public MoboActorDecision? _actor;
    public MoboActorState? _idleState;
    public MoboActorState? _disableState;
    private static readonly PerEngineState<Dictionary<int, MoboActorBridge>> _actors = new();

    public static MoboActorBridge? GetActor(int actorId) => _actors.Value.TryGetValue(actorId, out var bridge) ? bridge : null;

    public MoboActorDecision Actor => _actor!;

    /// <summary>
    /// Searched for on first use and then kept; a scene without one throws here instead of
    /// returning null.
    /// </summary>
    public MoboHouseCameraController CameraController => _camController ??= EngineObject.FindFirstObjectByType<MoboHouseCameraController>()
        ?? throw new InvalidOperationException("There is no Camera Controller in the scene!... Please add one.");

    public CameraFloorLevelContainer FloorLevelContainer => _floorLevelContainer ??= EngineObject.FindFirstObjectByType<CameraFloorLevelContainer>()
        ?? throw new InvalidOperationException("There is no Camera Floor Level Container in the scene!... Please add one.");

    public MoboActorState? IdleState => _idleState;
    public MoboActorState? DisableState => _disableState;
    public override bool IsIdleState => IsCurrently(_idleState);
    public bool IsDisabled => IsCurrently(_disableState);

    /// <summary>
    /// False until the decision has entered a state; without the null check, an unassigned state
    /// field would match a missing current state.
    /// </summary>
    private bool IsCurrently(MoboActorState? state) => _actor != null && _actor.CurrentState != null && _actor.CurrentState == state;

    protected override Transform? ActorTransform => _actor?.Transform;

    protected override int ActorFloor => Actor.CurrentFloor;

    protected override CameraController ZoneCamera => CameraController;

    /// <summary>
    /// GoingTo already reads as the current position because IsInWalkingState is false, so this
    /// only refreshes the stored target.
    /// </summary>
    protected override void ResetGoingTo() => Actor.GoingTo = Actor.Transform.Position;

    protected override void RaiseStopMoving()
    {
        Core.HandlerSnapshot.InvokeAll(Actor.OnStopMoving);
    }

    protected override void Awake()
    {
        // SecondHouseMascots assigns the decision before activating the object; the lookup covers
        // a bridge whose field was left empty.
        if (_actor == null) _actor = GetComponent<MoboActorDecision>();
        Register(_actors.Value, _actor);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Unregister(_actors.Value);
        base.OnDestroy();
    }
}
