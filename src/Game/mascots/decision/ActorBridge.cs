using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;

namespace BravikWorld.Mascots;

/// <summary>
/// The facade of one house mascot: its body's facade (walking, facing, mouth, voice, timelines, eyes, zones,
/// dragging) over the house's state machine, with the states the house needs and the actor's timelines by name.
/// A static registry finds the bridge of an actor id.
/// </summary>
public class ActorBridge : MascotBridge
{
    private CameraController? _camController;
    private CameraFloorLevelContainer? _floorLevelContainer;
    public ActorDecision? _actor;
    public ActorState? _idleState;
    public ActorState? _catchHatSate;
    public ActorState? _wareOutfitState;
    public ActorState? _dressingSate;
    public ActorState? _disableState;
    private static readonly PerEngineState<Dictionary<int, ActorBridge>> _actors = new();

    public static ActorBridge? GetActor(int actorId) => _actors.Value.TryGetValue(actorId, out var bridge) ? bridge : null;

    public ActorDecision Actor => _actor!;

    public CameraController CameraController => _camController ??= EngineObject.FindFirstObjectByType<CameraController>()
        ?? throw new InvalidOperationException("There is no Camera Controller in the scene!... Please add one.");

    public CameraFloorLevelContainer FloorLevelContainer => _floorLevelContainer ??= EngineObject.FindFirstObjectByType<CameraFloorLevelContainer>()
        ?? throw new InvalidOperationException("There is no Camera Floor Level Container in the scene!... Please add one.");

    public ActorState? IdleState => _idleState;
    public ActorState? CatchHatSate => _catchHatSate;
    public ActorState? WearOutfitState => _wareOutfitState;
    public ActorState? DressingState => _dressingSate;
    public ActorState? DisableState => _disableState;
    public override bool IsIdleState => _actor != null && _actor.CurrentState != null && _actor.CurrentState == _idleState;
    public bool IsDisabled => _actor != null && _actor.CurrentState != null && _actor.CurrentState == _disableState;

    protected override Transform? ActorTransform => _actor?.Transform;

    protected override int ActorFloor => Actor.CurrentFloor;

    protected override CameraController ZoneCamera => CameraController;

    protected override void ResetGoingTo() => Actor.GoingTo = Actor.Transform.Position;

    protected override void RaiseStopMoving()
    {
        Core.HandlerSnapshot.InvokeAll(Actor.OnStopMoving);
    }

    protected override void Awake()
    {
        if (_actor == null) _actor = GetComponent<ActorDecision>();
        Register(_actors.Value, _actor);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Unregister(_actors.Value);
        base.OnDestroy();
    }

    // ----- timelines by name -----

    /// <summary>Plays the actor's timeline of that name; its duration in seconds, 0 when it has none.</summary>
    public double PlayTimeline(string name)
    {
        var timeline = GetTimeline(name);
        if (timeline?.Playable == null) return 0;
        if (_modelInfo?.Director is { } director)
        {
            BindToModel(director, timeline.Playable);
            director.Play(timeline.Playable);
        }
        return timeline.Playable.Duration;
    }

    /// <summary>The actor's first timeline of exactly that name in the actor database, or none.</summary>
    public House.Timeline? GetTimeline(string name) => MascotContent.Timeline(ActorId, name);
}
