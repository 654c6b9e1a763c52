using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The stain a plate shows once its food has been eaten; switched on by the counting slot.</summary>
public class PlateStain : Behaviour
{
}
