namespace BravikWorld.Mascots;

/// <summary>Plays a dialogue graph with this mascot as the speaker.</summary>
public class DialogueState : ActorStateArgs<DialogueGraph>
{
    public override void OnEnter()
    {
        RuntimeDialoguePlayer.Instance?.LoadDialogueGraph(Args, Actor!);
        Args = null;
    }

    public override void OnExit()
    {
        if (Actor != null) RuntimeDialoguePlayer.ExitDialogue(Actor);
    }
}
