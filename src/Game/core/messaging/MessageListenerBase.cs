using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>The base of components that react to one message sent without arguments to every receiver.</summary>
public abstract class MessageListenerBase : Behaviour
{
    [SerializeField] private MessageID _messageToListen;

    public MessageID MessageToListen { get => _messageToListen; set => _messageToListen = value; }

    /// <summary>Derived components that override this call the base.</summary>
    protected override void Awake() => MessageCenter.Instance.AddUniqueEventListener(_messageToListen, OnMessageReceived);

    protected virtual void OnMessageReceived()
    {
    }

    /// <summary>Derived components that override this call the base.</summary>
    protected override void OnDestroy() => MessageCenter.Instance.RemoveEventListener(_messageToListen, OnMessageReceived);
}
