/*
 * Listens for dialogue requests addressed to the mascot, stores the graph in the dialogue state's
 * Args and raises a flag. Reading TriggeredState consumes that flag and leads to the dialogue only
 * if the trigger is switched on at that moment. Start and reset both put the switch back to its
 * default, which is on.
 */
using BravikWorld.Core;

namespace BravikWorld.Mascots;

/// <summary>Leads to the dialogue state when a dialogue is asked of this mascot and the trigger is on.</summary>
public class DialogueTrigger : OnOffTrigger
{
    protected ActorDecision? _actor;
    private bool _dialogueRequired;
    private Action<DialogueGraph>? _onDialogueRequired;

    /// <summary>
    /// Created on first use and then kept, so adding and removing the listener pass the same
    /// delegate.
    /// </summary>
    private Action<DialogueGraph> OnDialogueRequiredHandler => _onDialogueRequired ??= OnDialogueRequired;

    protected override bool _defaultActivation => true;

    protected override void CreationCheck()
    {
        base.CreationCheck();
        AssertStateToEnter<DialogueState>();
    }

    public override void TriggerStart(ActorDecision actor)
    {
        _actor = actor;
        _activated = _defaultActivation;
        _dialogueRequired = false;
        MessageCenter.Instance.AddEventListener<DialogueGraph>(MessageID.Gameplay_DialogueRequired, OnDialogueRequiredHandler, actor.Bridge!.ActorId);
    }

    public override void ResetTrigger()
    {
        _activated = _defaultActivation;
        // Must come before _actor is cleared, because RemoveListener takes the receiver's id from
        // it.
        RemoveListener();
        _actor = null;
    }

    protected override void OnDestroy() => RemoveListener();

    private void RemoveListener()
    {
        if (_actor?.Bridge != null) MessageCenter.Instance.RemoveEventListener<DialogueGraph>(MessageID.Gameplay_DialogueRequired, OnDialogueRequiredHandler, _actor.Bridge.ActorId);
    }

    private void OnDialogueRequired(DialogueGraph graph)
    {
        if (_actor == null) return;
        ((DialogueState)StateToEnter!).Args = graph;
        _dialogueRequired = true;
    }

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_dialogueRequired) return null;
            // The request is used up before the switch is checked, so one that arrives while the
            // trigger is off doesn't start a dialogue when it is turned on later.
            _dialogueRequired = false;
            if (!_activated) return null;
            _activated = _defaultActivation;
            return StateToEnter;
        }
    }
}
