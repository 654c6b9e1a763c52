/*
 * Posts the bark's id to the actor that owns it; an id missing from the content is skipped without
 * a log.
 */
using BravikWorld.Core;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>Asks the bark's mascot to bark; flow stops.</summary>
public class TriggerBark : DialogueBaseNode
{
    public int BarkId;

    protected override void DeclarePorts() => Input("EntryNode");

    public override void Trigger()
    {
        var bark = MascotContent.Bark(BarkId);
        if (bark != null) MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Bark, BarkId, bark.ActorId);
    }
}
