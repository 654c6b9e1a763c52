/*
 * Carries a message's argument of type T into the next state and latches the arrival until it is
 * polled. TriggerStart registers the handler under the actor's id, OnMessage stores the argument
 * and raises the flag, and TriggeredState lowers it again as it returns the state.
 */
using BravikWorld.Core;

namespace BravikWorld.Mascots;

/// <summary>Fires when its message arrives for this mascot, writing the message's argument into the state it leads to.</summary>
public class MessageBasedWithArgTrigger<T> : DecisionTrigger
{
    public MessageID _messageToListen;
    protected ActorDecision? _actor;
    protected bool _onMessageReceived;
    private int _listenedId = int.MinValue;
    private Action<T>? _onMessage;

    private Action<T> OnMessageHandler => _onMessage ??= OnMessage;

    /// <summary>
    /// Read again when the listener is removed, so an override must give the same id from
    /// TriggerStart until then.
    /// </summary>
    protected virtual MessageID MessageToListen => _messageToListen;

    public override void TriggerStart(ActorDecision actor)
    {
        _actor = actor;
        _listenedId = actor.Bridge!.ActorId;
        MessageCenter.Instance.AddUniqueEventListener(MessageToListen, OnMessageHandler, _listenedId);
    }

    public override void ResetTrigger()
    {
        RemoveListener();
        _actor = null;
    }

    protected override void OnDestroy() => RemoveListener();

    private void RemoveListener()
    {
        if (_listenedId == int.MinValue) return;
        MessageCenter.Instance.RemoveEventListener(MessageToListen, OnMessageHandler, _listenedId);
        _listenedId = int.MinValue;
    }

    private void OnMessage(T arg)
    {
        if (_actor == null) return;
        // With two messages before a poll, the later argument replaces the earlier and the trigger
        // fires once. A state that takes no T is still entered, without the argument.
        if (StateToEnter is ActorStateArgs<T> withArgs) withArgs.Args = arg;
        _onMessageReceived = true;
    }

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_onMessageReceived) return null;
            _onMessageReceived = false;
            return StateToEnter;
        }
    }
}
