/*
 * Routes flow by how the incoming value stands to the reference; null has its own output, and
 * equality is tested before order.
 */
using BravikWorld.Engine;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>Branches on how an input compares with a reference value.</summary>
public class Comparer : DialogueBaseNode
{
    public Value reference = new();

    protected override void DeclarePorts()
    {
        Input("entry");
        Input("value");
        foreach (var name in new[] { "lessThan", "equalTo", "greaterThan", "ELSE", "nullValue" }) Output(name);
    }

    public override void Trigger()
    {
        var port = GetPort("value");
        if (port == null)
        {
            EngineLog.Error("Value port is not connected.");
            return;
        }
        var value = port.GetInputValue();
        // The outputs describe the value, but LessThan describes the reference: with reference 5
        // and value 8, 5 is less, so greaterThan fires.
        string output = value == null ? "nullValue" : reference.EqualTo(value) ? "equalTo" : reference.LessThan(value) ? "greaterThan" : "lessThan";
        TriggerAll(output);
    }
}
