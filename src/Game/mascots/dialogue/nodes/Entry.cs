/*
 * Starts the flow through the first connection of its single output.
 */
namespace BravikWorld.Mascots.Dialogue;

/// <summary>Where a conversation starts.</summary>
public class Entry : DialogueBaseNode
{
    protected override void DeclarePorts() => Output("EntryNode");

    public override void Trigger() => TriggerFirstConnection(GetPort("EntryNode"));
}
