/*
 * Looks up the configured dialogue and posts its graph to the actor that owns it. An id missing
 * from the content logs an error and sends nothing.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Asks the mascot that owns a dialogue to say it.</summary>
public class DialogueBroadcaster : Behaviour
{
    public int _dialogueId = -1;

    public void Broadcast()
    {
        if (MascotContent.Dialogue(_dialogueId) is not { } entry)
        {
            EngineLog.Error("DialogueBroadcaster on " + GameObject.Name + " names the unknown dialogue " + _dialogueId + ".", this);
            return;
        }
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueRequired, entry.Graph, entry.ActorId);
    }
}
