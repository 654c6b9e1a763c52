using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.MoboHouse;

/// <summary>
/// A scene-placed state of a second-house mascot. Its behaviour comes from its enter and exit events; its
/// triggers decide which state comes next.
/// </summary>
public class MoboActorState : Behaviour
{
    public MoboActorState? _parentState;
    public GameEvent _onEnterAction = new();
    public GameEvent _onExitAction = new();
    public MoboDecisionTrigger[] _triggers = [];
    public bool _doNotAllowDragging;
    private MoboActorDecision? _actor;
    private string _stateName = "";
    public readonly List<Action> OnBeforeEnterCallback = new();
    private int _lastTriggerInstanceID;
    private readonly ChainNames _chainNames = new();

    public MoboActorState? ParentState => _parentState;

    public MoboDecisionTrigger[] Triggers => _triggers;

    public MoboActorDecision? Actor => _actor;

    public int LastTriggerInstanceID => _lastTriggerInstanceID;

    /// <summary>The object's name without the suffix it wears while on the active chain.</summary>
    public string StateName => _stateName;

    protected override void Awake() => _stateName = GameObject.Name;

    /// <summary>Fills the trigger list with every trigger on this object and below it, in child order.</summary>
    public void UpdateTriggers() => _triggers = GetComponentsInChildren<MoboDecisionTrigger>(true);

    public T? GetTrigger<T>() where T : MoboDecisionTrigger => _triggers.OfType<T>().FirstOrDefault();

    internal void OnBeforeEnter(MoboActorDecision? actor)
    {
        _actor = actor;
        var prev = actor?.PrevState;
        GameObject.Name = _chainNames.Of(_stateName, prev?.LastTriggerInstanceID);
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
        Core.HandlerSnapshot.InvokeAll(OnBeforeEnterCallback);
        OnEnter();
        _onEnterAction.Invoke();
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
