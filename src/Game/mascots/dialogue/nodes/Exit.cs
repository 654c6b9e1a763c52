namespace BravikWorld.Mascots.Dialogue;

/// <summary>Ends the running dialogue; flow stops.</summary>
public class Exit : DialogueBaseNode
{
    protected override void DeclarePorts() => Input("PreviousNode");

    public override void Trigger() => RuntimeDialoguePlayer.ExitDialogue(null);
}
