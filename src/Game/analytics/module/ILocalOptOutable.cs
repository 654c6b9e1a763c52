namespace BravikWorld.Analytics;

/// <summary>An SDK that opts out by itself and reports how it went.</summary>
public interface ILocalOptOutable : IOptOutable
{
    event Action<ILocalOptOutable>? OnOptOutSucceed;

    event Action<ILocalOptOutable>? OnOptOutFailed;

    void OptOut();
}
