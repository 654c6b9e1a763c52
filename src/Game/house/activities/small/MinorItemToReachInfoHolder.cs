using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>Holds a minor walk-to request; a mascot's come-here trigger below it finds it and reads the request.</summary>
public class MinorItemToReachInfoHolder : Behaviour
{
    public ItemToReachInfo? ItemToReachInfo;
}
