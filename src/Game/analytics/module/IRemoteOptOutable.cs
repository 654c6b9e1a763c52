namespace BravikWorld.Analytics;

/// <summary>An SDK opted out by the backend: it fills its part of the shared request, then hears the outcome.</summary>
public interface IRemoteOptOutable : IOptOutable
{
    event Action<IRemoteOptOutable>? OnReadyToOptOut;

    void OptOut(OptOutRequestData request);

    void CompleteOptingOut(bool success);
}
