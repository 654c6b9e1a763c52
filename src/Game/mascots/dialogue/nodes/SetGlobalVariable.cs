/*
 * Stores its constant in the shared GlobalVariables table before flow goes on, so later nodes read
 * the new value. An empty name skips only the write.
 */
namespace BravikWorld.Mascots.Dialogue;

/// <summary>Writes a dialogue variable, then goes on.</summary>
public class SetGlobalVariable : DialogueBaseNode
{
    public string variableName = "";
    public Value value = new();

    protected override void DeclarePorts()
    {
        Input("input");
        Output("output");
    }

    public override void Trigger()
    {
        if (!string.IsNullOrEmpty(variableName)) GlobalVariables.Set(variableName, value.GetValue());
        TriggerAll("output");
    }
}
