using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>Behaviour of a stroke's pointer; themed pointers react to the stroke starting and the finger lifting.</summary>
public class TracePointerBase : Behaviour
{
    /// <summary>Called once, when the pointer is created.</summary>
    public virtual void OnRestart()
    {
    }

    /// <summary>Called when the finger is lifted while tracing.</summary>
    public virtual void OnReachEnd()
    {
    }
}
