using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>The latest minor come-here request that waits for its mascot.</summary>
public class MinorItemToReachInfoHolder : Behaviour
{
    public ItemToReachInfo? ItemToReachInfo;
}
