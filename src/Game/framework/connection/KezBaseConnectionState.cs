namespace BravikWorld.Framework;

/// <summary>How the app goes on after the start-up connection phase.</summary>
public enum KezBaseConnectionState
{
    Pending = 0,
    AllServicesOnline = 1,
    PartiallyOnline = 2,
    Offline = 3,
}
