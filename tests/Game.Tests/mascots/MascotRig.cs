using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Mascots;

/// <summary>A fresh headless engine and builders for a mascot's states, triggers and bridge.</summary>
public sealed class MascotRig : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public MascotRig()
    {
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        Engine = new TestEngine();
        Root = new GameObject("Mascot");
        Root.SetActive(false);
        Decision = Root.AddComponent<ActorDecision>();
    }

    public TestEngine Engine { get; }
    public GameObject Root { get; }
    public ActorDecision Decision { get; }
    public ActorBridge? Bridge { get; private set; }

    public IEnumerable<string> Errors => Engine.Log.Errors;
    public IEnumerable<string> Lines => Engine.Log.Entries.Select(static e => e.Text);

    /// <summary>A state object under the mascot (or under its parent state's object).</summary>
    public T State<T>(string name, ActorState? parent = null) where T : ActorState, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent != null ? parent.Transform : Root.Transform, false);
        var state = go.AddComponent<T>();
        state._parentState = parent;
        return state;
    }

    public T Trigger<T>(ActorState owner, ActorState? stateToEnter, Action<T>? tune = null) where T : DecisionTrigger, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.Transform.SetParent(owner.Transform, false);
        var trigger = go.AddComponent<T>();
        trigger.StateToEnter = stateToEnter;
        tune?.Invoke(trigger);
        go.SetActive(true);
        owner._triggers = [.. owner._triggers, trigger];
        return trigger;
    }

    /// <summary>Adds a bridge with the given idle state; the mascot comes alive at <see cref="Start"/>.</summary>
    public ActorBridge AddBridge(ActorState idle, int actorId = 0, Action<ActorBridge>? tune = null)
    {
        var bridge = Root.AddComponent<ActorBridge>();
        bridge._actorId = actorId;
        bridge._idleState = idle;
        bridge._actor = Decision;
        Decision._bridge = bridge;
        tune?.Invoke(bridge);
        Bridge = bridge;
        return bridge;
    }

    public void Start()
    {
        Root.SetActive(true);
        Step();
    }

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    public void Seconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    public void Dispose() => Engine.Dispose();
}

/// <summary>A state that writes what happens to it into a shared journal, and can run an action on enter or exit.</summary>
public class JournalState : ActorState
{
    public List<string>? Journal;
    public Action? OnEnterDo;
    public Action? OnExitDo;
    public bool ThrowOnEnter;

    public override void OnEnter()
    {
        Journal?.Add("+" + StateName);
        if (ThrowOnEnter) throw new InvalidOperationException("enter failed");
        OnEnterDo?.Invoke();
    }

    public override void OnExit()
    {
        Journal?.Add("-" + StateName);
        OnExitDo?.Invoke();
    }
}

/// <summary>A trigger that fires when told to.</summary>
public class FlagTrigger : DecisionTrigger
{
    public bool Ready;
    public int Starts;
    public int Resets;

    public override void TriggerStart(ActorDecision actor) => Starts++;

    public override void ResetTrigger() => Resets++;

    public override ActorState? TriggeredState => Ready ? StateToEnter : null;
}
