using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>A test a scene object answers; true unless a kind of condition says otherwise.</summary>
public class Condition : Behaviour
{
    public virtual bool Value() => true;
}
