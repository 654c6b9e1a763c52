using BravikWorld.Engine;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>Makes a copy of one of its templates, drawn at random, and lets it appear; flow stops.</summary>
public class SpawnObject : DialogueBaseNode
{
    /// <summary>
    /// What the house does with a fresh copy: it adds its spawn animation, which brings the copy in from the answer
    /// bubble last tapped. Until the house sets its own, the copy is only placed at that bubble.
    /// </summary>
    public static Action<GameObject> SpawnAnimation = static copy => copy.Transform.Position = RuntimeDialoguePlayer.LastTappedBubblePosition;

    public Template?[] ObjectToSpawn = [];

    protected override void DeclarePorts() => Input("EntryNode");

    public override void Trigger()
    {
        if (ObjectToSpawn.Length == 0) return;
        var template = ObjectToSpawn[Random.Range(0, ObjectToSpawn.Length)];
        if (template == null) return;
        SpawnAnimation(template.Instantiate());
    }
}
