/*
 * Finds the entry of the configured game type and posts it in a message that asks for the game;
 * without an entry nothing is sent.
 */
using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>Asks the house to launch a game; flow stops.</summary>
public class EntryPlayables : DialogueBaseNode
{
    public MinigameType _minigameType;

    protected override void DeclarePorts() => Input("EntryNode");

    public override void Trigger()
    {
        if (World.TryFindMinigameEntry(_minigameType, out var entry))
            MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, entry);
    }
}
