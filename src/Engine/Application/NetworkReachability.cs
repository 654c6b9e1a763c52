namespace BravikWorld.Engine;

/// <summary>Whether the device can reach the network, and over what.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
