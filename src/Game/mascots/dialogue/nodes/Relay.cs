using BravikWorld.Engine;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>Passes flow on, to every connection or only the first, and may log a line.</summary>
public class Relay : DialogueBaseNode
{
    public bool Multicast;
    public bool Print;
    public string Message = "";

    protected override void DeclarePorts()
    {
        Input("Input");
        Output("Output");
    }

    public override void Trigger()
    {
        if (Print) EngineLog.Info(Message);
        if (Multicast) TriggerAll("Output");
        else TriggerFirstConnection(GetPort("Output"));
    }
}
