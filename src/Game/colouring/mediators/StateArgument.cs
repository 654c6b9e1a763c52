namespace BravikWorld.Colouring;

/// <summary>What travels with a state change; mediators check its concrete type.</summary>
public class StateArgument
{
}
