using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>A scene-placed state of a mascot; its triggers decide which state comes next.</summary>
public class ActorState : Behaviour
{
    public ActorState? _parentState;
    public GameEvent _onEnterAction = new();
    public GameEvent _onExitAction = new();
    public DecisionTrigger[] _triggers = [];
    public bool _doNotAllowDragging;
    private ActorDecision? _actor;
    private string _stateName = "";
    public readonly List<Action> OnBeforeEnterCallback = new();
    private int _lastTriggerInstanceID;
    private readonly ChainNames _chainNames = new();

    public ActorState? ParentState => _parentState;

    public DecisionTrigger[] Triggers => _triggers;

    public ActorDecision? Actor => _actor;

    public int LastTriggerInstanceID => _lastTriggerInstanceID;

    /// <summary>The object's name without the suffix it wears while on the active chain.</summary>
    public string StateName => _stateName;

    protected override void Awake() => _stateName = GameObject.Name;

    /// <summary>Fills the trigger list with every trigger on this object and below it, in child order.</summary>
    public void UpdateTriggers() => _triggers = GetComponentsInChildren<DecisionTrigger>(true);

    public T? GetTrigger<T>() where T : DecisionTrigger
    {
        foreach (var trigger in _triggers)
            if (trigger is T found) return found;
        return null;
    }

    internal void OnBeforeEnter(ActorDecision? actor)
    {
        _actor = actor;
        var prev = actor?.PrevState;
        GameObject.Name = ChainName(prev);
        if (actor == null)
        {
            EngineLog.Error(GameObject.Name + " => ACTOR IS NULL ( AND IT SHOULD NOT ) PAUSE GAME AND CHECK WHY IT HAPPENED ASAP", this);
            return;
        }
        actor.Bridge?.EnableDraggable(!_doNotAllowDragging);
        foreach (var trigger in _triggers)
        {
            trigger.ResetTrigger();
            trigger.TriggerStart(actor);
        }
        HandlerSnapshot.InvokeAll(OnBeforeEnterCallback);
        OnEnter();
        _onEnterAction.Invoke();
    }

    // The name worn on the active chain, made once for each trigger that led here.
    private string ChainName(ActorState? prev) => _chainNames.Of(_stateName, prev?.LastTriggerInstanceID);

    /// <summary>Makes the name this state wears when the trigger <paramref name="trigger"/> leads into it.</summary>
    internal void PrepareChainName(int trigger)
    {
        if (_stateName.Length > 0) _chainNames.Of(_stateName, trigger);
    }

    internal void OnBeforeExit()
    {
        GameObject.Name = _stateName;
        foreach (var trigger in _triggers) trigger.ResetTrigger();
        OnExit();
        _onExitAction.Invoke();
    }

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    /// <summary>Asks the triggers in order; the first that names a state changes to it.</summary>
    public virtual void ExecuteState()
    {
        foreach (var trigger in _triggers)
        {
            var next = trigger.TriggeredState;
            if (next == null) continue;
            _lastTriggerInstanceID = trigger.InstanceId;
            _actor?.ChangeState(next);
            return;
        }
    }
}
