using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;

namespace BravikWorld.MoboHouse;

/// <summary>
/// A second-house mascot's hierarchical state machine, the house's twin: the current state's triggers are polled
/// each frame; a change exits up to the common ancestor and enters down to the target. Requests made while states
/// exit are refused, requests made while a state enters are queued (the house's change queue). Nobody walks and no
/// dialogue ends here.
/// </summary>
public class MoboActorDecision : Behaviour
{
    public MoboActorBridge? _bridge;
    public readonly List<Action> OnBecomeIdle = new();
    private MoboActorState? _currentState;
    private MoboActorState? _prevState;
    private MoboActorState? _beforeDisableState;
    public readonly List<Action> OnBodyTapped = new();
    public readonly List<Action> OnStopMoving = new();
    public readonly List<Action> OnStateChanged = new();
    public int CurrentFloor { get; set; }
    private Vector3 _goingTo;
    private readonly StateChangeQueue<MoboActorState> _stateProcessingBlocks;
    private bool _listensToHideMenu;

    public MoboActorDecision() => _stateProcessingBlocks = new StateChangeQueue<MoboActorState>(this, new StateChangeQueue<MoboActorState>.Steps(
        static state => state.ParentState,
        static state => state.OnBeforeExit(),
        state => state.OnBeforeEnter(this),
        () => _currentState,
        state => CurrentState = state,
        static () => new StateChangingContext<MoboActorState>(),
        RaiseStateChanged));

    public MoboActorBridge? Bridge => _bridge;

    public MoboActorState? CurrentState
    {
        get => _currentState;
        private set
        {
            _currentState = value;
            if (value == null || _bridge == null || value != _bridge.IdleState || OnBecomeIdle.Count == 0) return;
            var listeners = OnBecomeIdle.ToArray();
            OnBecomeIdle.Clear();
            foreach (var listener in listeners) listener();
        }
    }

    public MoboActorState? PrevState => _prevState;

    /// <summary>The second house has no walking states.</summary>
    public bool IsInWalkingState => false;

    public Vector3 GoingTo
    {
        get => IsInWalkingState ? _goingTo : Transform.Position;
        set => _goingTo = value;
    }

    protected override void Awake()
    {
        if (_bridge == null) _bridge = GetComponent<MoboActorBridge>();
        MessageCenter.Instance.AddUniqueEventListener<int>(MessageID.House_MoveActorsToFloor, GoToFloor);
    }

    protected override void Start()
    {
        if (ActorDecision.LastSceneWasMenu()) MessageCenter.Instance.TriggerEvent(MessageID.House_CaughtHatFromSplashScreen);
        if (_bridge != null) ChangeState(_bridge.IdleState);
        _goingTo = Transform.Position;
        MessageCenter.Instance.AddEventListener(MessageID.House_HideGameMenu, EnableActor);
        _listensToHideMenu = true;
    }

    protected override void OnDestroy()
    {
        RemoveHideGameMenuListener();
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.House_MoveActorsToFloor, GoToFloor);
    }

    protected override void Update() => _currentState?.ExecuteState();

    /// <summary>Unlike the house, a change of state leaves a running dialogue alone.</summary>
    public void ChangeState(MoboActorState? nextState)
    {
        if (nextState == null) return;
        _prevState = _currentState;
        _stateProcessingBlocks.Request(nextState);
    }

    private void RaiseStateChanged()
    {
        HandlerSnapshot.InvokeAll(OnStateChanged);
    }

    /// <summary>Exits from the current state up to just below the common ancestor, enters from there down to the target.</summary>
    public static void ResolveStateChain(MoboActorState? current, MoboActorState next, List<MoboActorState> exitStateList, List<MoboActorState> enterStateList)
        => StateChangeQueue<MoboActorState>.ResolveStateChain(current, next, static state => state.ParentState, exitStateList, enterStateList);

    public void GoToFloor(int floor)
    {
        if (floor == CurrentFloor) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y + CameraFloorLevelContainer.DistanceBetweenFloors * (floor - CurrentFloor), p.Z);
        CurrentFloor = floor;
    }

    public void OnTap()
    {
        HandlerSnapshot.InvokeAll(OnBodyTapped);
    }

    public void DisableActor()
    {
        _beforeDisableState = _currentState;
        ChangeState(_bridge?.DisableState);
    }

    public void EnableActor() => ChangeState(_bridge?.IdleState);

    public void GoBackToStateBeforeDisable()
    {
        if (_beforeDisableState != null) ChangeState(_beforeDisableState);
    }

    public void RemoveHideGameMenuListener()
    {
        if (!_listensToHideMenu) return;
        _listensToHideMenu = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.House_HideGameMenu, EnableActor);
    }
}
