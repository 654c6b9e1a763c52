using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Sends its message to every listener when asked (wired to a button in a scene).</summary>
public sealed class DebugMessage : Behaviour
{
    public MessageID messageID;

    public void Send() => MessageCenter.Instance.TriggerEvent(messageID, -1);
}
