namespace BravikWorld.Mascots;

/// <summary>A dialogue authored as a node graph.</summary>
public class DialogueGraph
{
    public string Name = "";
}
