/*
 * Latches a message into a flag that is turned into a state change when polled. TriggerStart
 * registers the handler under the actor's id, the handler raises the flag, and TriggeredState
 * hands out the state and lowers it. ResetTrigger and OnDestroy only unregister.
 */
using BravikWorld.Core;

namespace BravikWorld.Mascots;

/// <summary>Fires when its message arrives for this mascot; a message that came while another trigger won still counts at the next entry.</summary>
public class MessageBasedTrigger : DecisionTrigger
{
    public MessageID _messageToListen;
    protected ActorDecision? _actor;
    protected bool _onMessageReceived;
    /// <summary>
    /// int.MinValue means no listener is registered. Keeping the id here lets removal work without
    /// the actor, and makes a second removal, such as OnDestroy after ResetTrigger, do nothing.
    /// </summary>
    private int _listenedId = int.MinValue;
    private Action? _onMessage;

    private Action OnMessageHandler => _onMessage ??= OnMessage;

    public override void TriggerStart(ActorDecision actor)
    {
        _actor = actor;
        _listenedId = actor.Bridge!.ActorId;
        MessageCenter.Instance.AddUniqueEventListener(_messageToListen, OnMessageHandler, _listenedId);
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
        MessageCenter.Instance.RemoveEventListener(_messageToListen, OnMessageHandler, _listenedId);
        _listenedId = int.MinValue;
    }

    private void OnMessage()
    {
        if (_actor != null) _onMessageReceived = true;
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
