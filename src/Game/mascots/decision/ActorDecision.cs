/*
 * Drives a mascot by running its current state each frame and passing changes of state to a queue.
 * ChangeState is the way in; the queue works out the exits and enters and writes CurrentState
 * through the steps given in the constructor. House messages also steer the actor: one moves it
 * between floors, another returns it to idle when the menu hides. Start enters the idle state, so
 * before that there may be no current state.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Mascots;

/// <summary>
/// A mascot's hierarchical state machine: the current state's triggers are polled each frame; a change exits up to
/// the common ancestor and enters down to the target. Requests made while states exit are refused, requests made
/// while a state enters are queued.
/// </summary>
public class ActorDecision : Behaviour
{
    public ActorBridge? _bridge;
    /// <summary>
    /// Listeners for one use: the list is emptied when the actor becomes idle. OnBodyTapped,
    /// OnStopMoving and OnStateChanged are not emptied here.
    /// </summary>
    public readonly List<Action> OnBecomeIdle = new();
    private ActorState? _currentState;
    private ActorState? _prevState;
    /// <summary>
    /// Written by DisableActor and read by GoBackToStateBeforeDisable; null until the actor is
    /// first disabled.
    /// </summary>
    private ActorState? _beforeDisableState;
    public readonly List<Action> OnBodyTapped = new();
    public readonly List<Action> OnStopMoving = new();
    public readonly List<Action> OnStateChanged = new();
    public int CurrentFloor { get; set; }
    private Vector3 _goingTo;
    private readonly StateChangeQueue<ActorState> _stateProcessingBlocks;
    private bool _listensToHideMenu;

    /// <summary>Whether the scene before the house was the menu, as the scene switcher recorded it.</summary>
    public static Func<bool> LastSceneWasMenu = static () => SwitchSceneState.LastSceneType == SwitchSceneStateType.Menu;

    /// <summary>
    /// Gives the queue its access to this actor: how to find a parent, leave and enter a state,
    /// read and write the current one, make a context and announce the change. The current state is
    /// passed as a function, so the queue reads its value at the time of the call.
    /// </summary>
    public ActorDecision() => _stateProcessingBlocks = new StateChangeQueue<ActorState>(this, new StateChangeQueue<ActorState>.Steps(
        static state => state.ParentState,
        static state => state.OnBeforeExit(),
        state => state.OnBeforeEnter(this),
        () => _currentState,
        state => CurrentState = state,
        static () => new StateChangingContext(),
        RaiseStateChanged));

    public ActorBridge? Bridge => _bridge;

    public ActorState? CurrentState
    {
        get => _currentState;
        private set
        {
            _currentState = value;
            if (value != null && _bridge != null && value == _bridge.IdleState && OnBecomeIdle.Count > 0)
            {
                // Copied and cleared before the calls, so a listener that adds itself again waits
                // for the next time idle is set and does not change the list being walked.
                var listeners = OnBecomeIdle.ToArray();
                OnBecomeIdle.Clear();
                foreach (var listener in listeners) listener();
            }
        }
    }

    public ActorState? PrevState => _prevState;

    public bool IsInWalkingState => _currentState is WalkingState or GoToItemState;

    /// <summary>
    /// Outside the walking states this is the actor's own position, whatever target was stored. The
    /// setter stores a target at any time, but it can be read back only while walking.
    /// </summary>
    public Vector3 GoingTo
    {
        get => IsInWalkingState ? _goingTo : Transform.Position;
        set => _goingTo = value;
    }

    protected override void Awake()
    {
        if (_bridge == null) _bridge = GetComponent<ActorBridge>();
        MessageCenter.Instance.AddUniqueEventListener<int>(MessageID.House_MoveActorsToFloor, GoToFloor);
    }

    protected override void Start()
    {
        if (LastSceneWasMenu()) MessageCenter.Instance.TriggerEvent(MessageID.House_CaughtHatFromSplashScreen);
        // Names are made before the first change of state, and the menu listener is added only
        // after the idle state has been requested.
        PrepareChainNames();
        if (_bridge != null) ChangeState(_bridge.IdleState);
        _goingTo = Transform.Position;
        MessageCenter.Instance.AddEventListener(MessageID.House_HideGameMenu, EnableActor);
        _listensToHideMenu = true;
    }

    // The names each state wears when a trigger leads into it, made now so that a change of state makes no text.
    private void PrepareChainNames()
    {
        var exits = new List<ActorState>();
        var enters = new List<ActorState>();
        foreach (var state in GetComponentsInChildren<ActorState>(true))
            foreach (var trigger in state.Triggers)
            {
                var target = trigger.StateToEnter;
                if (target == null) continue;
                // A trigger that leads back into its own state names that state directly, with no
                // chain to resolve.
                if (target == state)
                {
                    target.PrepareChainName(trigger.InstanceId);
                    continue;
                }
                // Only the states entered get a name; the exits are not used here. If the
                // trigger's state and a group G share a parent and the target lies in G, then both
                // G and the target are named for this trigger.
                ResolveStateChain(state, target, exits, enters);
                foreach (var entered in enters) entered.PrepareChainName(trigger.InstanceId);
            }
    }

    protected override void OnDestroy()
    {
        RemoveHideGameMenuListener();
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.House_MoveActorsToFloor, GoToFloor);
    }

    protected override void Update() => _currentState?.ExecuteState();

    /// <summary>
    /// Ignores null, so a bridge without the wanted state leaves the actor as it is. PrevState
    /// takes the state current at the time of the request, and the dialogue is exited before the
    /// queue sees the request.
    /// </summary>
    public void ChangeState(ActorState? nextState)
    {
        if (nextState == null) return;
        _prevState = _currentState;
        RuntimeDialoguePlayer.ExitDialogue(this);
        _stateProcessingBlocks.Request(nextState);
    }

    private void RaiseStateChanged()
    {
        HandlerSnapshot.InvokeAll(OnStateChanged);
    }

    /// <summary>Exits from the current state up to just below the common ancestor, enters from there down to the target.</summary>
    public static void ResolveStateChain(ActorState? current, ActorState next, List<ActorState> exitStateList, List<ActorState> enterStateList)
        => StateChangeQueue<ActorState>.ResolveStateChain(current, next, static state => state.ParentState, exitStateList, enterStateList);

    /// <summary>
    /// Shifts the height by the difference in floors and keeps X and Z: going from floor 0 to 2
    /// adds two floor distances, going back subtracts them. The current floor must match the
    /// actor's real height, since the shift is relative to it.
    /// </summary>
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
        // Stored before the change is requested, while the current state is still the one to go
        // back to.
        _beforeDisableState = _currentState;
        ChangeState(_bridge?.DisableState);
    }

    /// <summary>
    /// Leads to idle, not to the state held before disabling; GoBackToStateBeforeDisable does that.
    /// </summary>
    public void EnableActor() => ChangeState(_bridge?.IdleState);

    public void DressingActor() => ChangeState(_bridge?.DressingState);

    public void GoBackToStateBeforeDisable()
    {
        if (_beforeDisableState != null) ChangeState(_beforeDisableState);
    }

    /// <summary>
    /// The flag lets this be called early and again from OnDestroy; only the first call after Start
    /// removes the listener.
    /// </summary>
    public void RemoveHideGameMenuListener()
    {
        if (!_listensToHideMenu) return;
        _listensToHideMenu = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.House_HideGameMenu, EnableActor);
    }
}
