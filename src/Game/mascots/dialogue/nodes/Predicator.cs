/*
 * Sends flow to pass or fail by the truth of its value input. A boolean counts as it is and an
 * integer passes unless it is 0. Null or a missing port fails quietly, while another type, such as
 * a float, fails with an error.
 */
using BravikWorld.Engine;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>Branches on a true (or non-zero) input.</summary>
public class Predicator : DialogueBaseNode
{
    protected override void DeclarePorts()
    {
        Input("input");
        Input("value");
        Output("pass");
        Output("fail");
    }

    public override void Trigger() => TriggerAll(TryCondition() ? "pass" : "fail");

    public bool TryCondition()
    {
        var port = GetPort("value");
        var value = port?.GetInputValue();
        switch (value)
        {
            case null: return false;
            case bool b: return b;
            case sbyte or byte or short or ushort or int or uint or long or ulong or char: return Convert.ToInt64(value) != 0;
            default:
                EngineLog.Error("Type of input value is not Boolean of Integer");
                return false;
        }
    }
}
