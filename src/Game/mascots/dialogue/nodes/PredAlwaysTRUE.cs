/*
 * Supplies true to a port that reads it; when triggered it simply passes flow on.
 */
namespace BravikWorld.Mascots.Dialogue;

/// <summary>Gives true.</summary>
public class PredAlwaysTRUE : DialogueBaseNode
{
    protected override void DeclarePorts() => Output("output");

    public override void Trigger() => TriggerAll("output");

    public override object? GetValue(NodePort port) => true;
}
