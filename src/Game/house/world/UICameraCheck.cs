using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Marks the house's user-interface camera; it has no behaviour of its own.</summary>
public class UICameraCheck : Behaviour
{
}
