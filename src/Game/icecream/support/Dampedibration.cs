using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>A placeholder component of the scenes; it does nothing.</summary>
public sealed class Dampedibration : Behaviour
{
}
