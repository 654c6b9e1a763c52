using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Marks an object as an activity spot; it has no behaviour.</summary>
public class ActivityState : Behaviour
{
}
