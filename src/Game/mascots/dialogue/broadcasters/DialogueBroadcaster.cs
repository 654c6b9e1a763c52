using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Mascots;

/// <summary>Asks the mascot that owns a dialogue to say it.</summary>
public class DialogueBroadcaster : Behaviour
{
    public int _dialogueId = -1;

    public void Broadcast()
    {
        if (Database.Resource.DialoguesDatabase?.Get(_dialogueId) is not { DialogueAsset: DialogueGraph graph } entry)
        {
            EngineLog.Error("DialogueBroadcaster on " + GameObject.Name + " names the unknown dialogue " + _dialogueId + ".", this);
            return;
        }
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueRequired, graph, entry.ActorId);
    }
}
