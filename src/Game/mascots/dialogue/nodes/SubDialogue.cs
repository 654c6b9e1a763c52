/*
 * Hands the running player another graph. A directly assigned graph wins over one loaded by name;
 * with neither, or with no player, nothing happens.
 */
namespace BravikWorld.Mascots.Dialogue;

/// <summary>Switches the conversation to another graph on the same mascot.</summary>
public class SubDialogue : DialogueBaseNode
{
    public DialogueGraph? SubDialogueGraph;
    public string SubDialogueName = "";

    protected override void DeclarePorts() => Input("PreviousNode");

    public override void Trigger()
    {
        var graph = SubDialogueGraph ?? (SubDialogueName.Length > 0 ? DialogueGraphLoader.Load(SubDialogueName) : null);
        if (graph != null) RuntimeDialoguePlayer.Instance?.LoadSubGraph(graph);
    }
}
