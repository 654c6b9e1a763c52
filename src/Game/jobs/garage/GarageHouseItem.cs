using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>A tile of the road scenery in the drive.</summary>
public class GarageHouseItem : Behaviour
{
    public virtual void Initialize()
    {
    }
}
