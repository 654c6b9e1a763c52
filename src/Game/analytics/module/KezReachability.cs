namespace BravikWorld.Analytics;

/// <summary>The device's cellular-data state. The desktop has no cellular network, so the state is always unknown.</summary>
public static class KezReachability
{
    public enum KezCellularDataState
    {
        Unknown = 0,
        Restricted = 1,
        Unrestricted = 2,
    }

    public static void Initialize()
    {
    }

    public static KezCellularDataState GetCellularDataState() => KezCellularDataState.Unknown;
}
