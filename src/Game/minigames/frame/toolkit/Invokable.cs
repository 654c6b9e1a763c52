using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>An action component; each kind overrides <see cref="InvokeAction"/>.</summary>
public class Invokable : Behaviour
{
    public virtual void InvokeAction() { }
}
