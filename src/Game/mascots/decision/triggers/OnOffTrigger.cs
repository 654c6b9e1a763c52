namespace BravikWorld.Mascots;

/// <summary>Fires while switched on by a scene event; each firing switches it back to its default.</summary>
public class OnOffTrigger : DecisionTrigger
{
    public bool _activated;

    protected virtual bool _defaultActivation => false;

    public void Activate() => _activated = true;

    public void Deactivate() => _activated = false;

    public override void TriggerStart(ActorDecision actor) => _activated = _defaultActivation;

    public override void ResetTrigger() => _activated = _defaultActivation;

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_activated) return null;
            _activated = _defaultActivation;
            return StateToEnter;
        }
    }
}
