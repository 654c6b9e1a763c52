/*
 * Triggers one message through the message centre, addressed to no particular receiver.
 * SendNoParam uses the overload without arguments, while the other methods pass an engine object
 * along; Send is SendWithUserData with the configured object.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Sends its configured message when buttons, animations or timelines call it.</summary>
public sealed class MessageSender : Behaviour
{
    [SerializeField] private MessageID messageID;
    [SerializeField] private EngineObject? userData;

    public MessageID MessageID { get => messageID; set => messageID = value; }

    public EngineObject? UserData { get => userData; set => userData = value; }

    public void SendNoParam() => MessageCenter.Instance.TriggerEvent(messageID);

    public void Send() => SendWithUserData(userData);

    public void SendWithUserData(EngineObject? data) => MessageCenter.Instance.TriggerEvent(messageID, data, MessageReceiverID.UNLINKED);

    /// <summary>
    /// Takes both the id and the object from the asset, ignoring this component's own fields.
    /// </summary>
    public void SendWithBundle(ScriptableMessageBundle? messageBundle)
    {
        // Null for a missing asset as well as for one whose bundle is unset.
        var bundle = messageBundle?.Bundle;
        if (bundle == null) return;
        MessageCenter.Instance.TriggerEvent(bundle.MessageID, bundle.UserData, MessageReceiverID.UNLINKED);
    }
}
