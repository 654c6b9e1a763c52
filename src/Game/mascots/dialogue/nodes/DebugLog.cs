/*
 * Logs what its value port delivers, prefixed with the tag in brackets. A missing port and a null
 * value get messages of their own, and with no outputs declared the branch ends here.
 */
using BravikWorld.Engine;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>Logs the value arriving at it; flow stops.</summary>
public class DebugLog : DialogueBaseNode
{
    public string tag = "NodeDebugLog";

    protected override void DeclarePorts()
    {
        Input("entry");
        Input("value");
    }

    public override void Trigger()
    {
        var port = GetPort("value");
        if (port == null) EngineLog.Info(string.Format("[{0}] value port not connected", tag));
        else if (port.GetInputValue() is { } value) EngineLog.Info(string.Format("[{0}] {1}", tag, value));
        else EngineLog.Info(string.Format("[{0}] null value", tag));
    }
}
