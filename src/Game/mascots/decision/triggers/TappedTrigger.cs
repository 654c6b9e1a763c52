using BravikWorld.Analytics;
using BravikWorld.House;

namespace BravikWorld.Mascots;

/// <summary>Never changes state: a tap on the mascot fires a random event of its periodic event list.</summary>
public class TappedTrigger : DecisionTrigger
{
    public int _onTapped;
    private ActorDecision? _actor;
    // Made once: a method group passed afresh is a new delegate at every entry and exit of the state.
    private readonly Action _tapped;

    public TappedTrigger() => _tapped = OnTapped;

    protected override void CreationCheck() { }

    public override void TriggerStart(ActorDecision actor)
    {
        _actor = actor;
        actor.OnBodyTapped.Add(_tapped);
    }

    public override void ResetTrigger() => _actor?.OnBodyTapped.Remove(_tapped);

    private void OnTapped()
    {
        var events = Database.Resource.PeriodicEventDatabase?.Get(_onTapped);
        if (events is { Entries.Count: > 0 }) events.GetRandomEntry().TriggerEvent();
        if (_actor?.Bridge != null) AnalyticsManager.ActorBehavior.LogTap(_actor.Bridge.ActorId);
    }

    public override ActorState? TriggeredState => null;
}
