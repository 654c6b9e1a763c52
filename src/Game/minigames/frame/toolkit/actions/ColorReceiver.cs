using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>An action that accepts colours sent by the toolkit.</summary>
public class ColorReceiver : Invokable
{
    public virtual void ReceiveColor(Color color) { }

    public virtual void ReceiveSecondColor(Color color) { }
}
