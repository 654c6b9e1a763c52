using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;

namespace BravikWorld.MoboHouse;

/// <summary>
/// A second-house mascot's hierarchical state machine, the house's twin: the current state's triggers are polled
/// each frame; a change exits up to the common ancestor and enters down to the target. Requests made while states
/// exit are refused, requests made while a state enters are queued. Nobody walks and no dialogue ends here.
/// </summary>
public class MoboActorDecision : Behaviour
{
    /// <summary>One planned change: the states to leave, then the states to enter, in order.</summary>
    private sealed class StateChangingContext
    {
        public readonly List<MoboActorState> ExitStateList = new();
        public readonly List<MoboActorState> EnterStateList = new();
        public MoboActorState? Target;
    }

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
    private readonly Queue<StateChangingContext> _stateProcessingBlocks = new();
    private Action<MoboActorState> _changeStateImpl;
    private bool _reenterBreak;
    private bool _listensToHideMenu;

    public MoboActorDecision() => _changeStateImpl = ChangeStateInternal;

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
        _changeStateImpl(nextState);
    }

    private void AddStateProcessingBlock(MoboActorState nextState)
    {
        var context = new StateChangingContext { Target = nextState };
        if (nextState == _currentState)
        {
            context.ExitStateList.Add(nextState);
            context.EnterStateList.Add(nextState);
        }
        else ResolveStateChain(_currentState, nextState, context.ExitStateList, context.EnterStateList);
        _stateProcessingBlocks.Enqueue(context);
    }

    /// <summary>Exits from the current state up to just below the common ancestor, enters from there down to the target.</summary>
    public static void ResolveStateChain(MoboActorState? current, MoboActorState next, List<MoboActorState> exitStateList, List<MoboActorState> enterStateList)
    {
        exitStateList.Clear();
        enterStateList.Clear();
        for (var node = current; node != null; node = node.ParentState) exitStateList.Add(node);
        for (var node = next; node != null; node = node.ParentState)
        {
            int i = exitStateList.IndexOf(node);
            if (i >= 0)
            {
                exitStateList.RemoveRange(i, exitStateList.Count - i);
                return;
            }
            enterStateList.Insert(0, node);
        }
    }

    private void ChangeStateInternal(MoboActorState nextState)
    {
        AddStateProcessingBlock(nextState);
        while (_stateProcessingBlocks.TryDequeue(out var context))
        {
            _changeStateImpl = DisableChangingStateReentering;
            try
            {
                foreach (var state in context.ExitStateList) state.OnBeforeExit();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, this);
            }
            _changeStateImpl = ReenterChangingState;
            if (context.EnterStateList.Count == 0)
            {
                CurrentState = context.Target;
                continue;
            }
            EnterChain(context.EnterStateList);
        }
        _changeStateImpl = ChangeStateInternal;
        foreach (var callback in OnStateChanged.ToArray()) callback();
    }

    /// <summary>Enters each state in turn; a request queued while entering breaks the chain.</summary>
    private void EnterChain(List<MoboActorState> chain)
    {
        try
        {
            foreach (var state in chain)
            {
                CurrentState = state;
                state.OnBeforeEnter(this);
                if (!_reenterBreak) continue;
                _reenterBreak = false;
                break;
            }
        }
        catch (Exception e)
        {
            _reenterBreak = false;
            EngineLog.Exception(e, this);
        }
    }

    private void DisableChangingStateReentering(MoboActorState nextState) =>
        EngineLog.Error(string.Format("DisableChangingStateReentering, ignore {0}", nextState.GameObject.Name), this);

    private void ReenterChangingState(MoboActorState nextState)
    {
        EngineLog.Info(string.Format("ReenterChangingState {0}", nextState.GameObject.Name), this);
        AddStateProcessingBlock(nextState);
        _reenterBreak = true;
    }

    public void GoToFloor(int floor)
    {
        if (floor == CurrentFloor) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y + CameraFloorLevelContainer.DistanceBetweenFloors * (floor - CurrentFloor), p.Z);
        CurrentFloor = floor;
    }

    public void OnTap()
    {
        foreach (var callback in OnBodyTapped.ToArray()) callback();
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
