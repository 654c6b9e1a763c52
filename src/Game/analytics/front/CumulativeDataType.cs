namespace BravikWorld.Analytics;

/// <summary>The three stores of accumulated figures; the name is also the store's preference key.</summary>
public enum CumulativeDataType
{
    DataForNextSession = 0,
    DataForTheFuture = 1,
    DataForMixPanel = 2,
}
