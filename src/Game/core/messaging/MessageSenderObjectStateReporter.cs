/*
 * Ties three optional message bundles to the Awake, OnEnable and OnDisable callbacks. Each
 * callback hands its bundle to the shared Send, which triggers the message with the bundle's own
 * object and no particular receiver.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Sends a configured message when its object is created, enabled or disabled.</summary>
public sealed class MessageSenderObjectStateReporter : Behaviour
{
    [SerializeField] private MessageBundle? onAwakeMessage;
    [SerializeField] private MessageBundle? onEnableMessage;
    [SerializeField] private MessageBundle? onDisableMessage;

    public MessageBundle? OnAwakeMessage { get => onAwakeMessage; set => onAwakeMessage = value; }

    public MessageBundle? OnEnableMessage { get => onEnableMessage; set => onEnableMessage = value; }

    public MessageBundle? OnDisableMessage { get => onDisableMessage; set => onDisableMessage = value; }

    protected override void Awake() => Send(onAwakeMessage);

    protected override void OnEnable() => Send(onEnableMessage);

    protected override void OnDisable() => Send(onDisableMessage);

    private static void Send(MessageBundle? bundle)
    {
        // A callback without a message is normal: an unset bundle or the id None sends nothing and
        // logs nothing.
        if (bundle == null || bundle.MessageID == MessageID.None) return;
        MessageCenter.Instance.TriggerEvent(bundle.MessageID, bundle.UserData, MessageReceiverID.UNLINKED);
    }
}
