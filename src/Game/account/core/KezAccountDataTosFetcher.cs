using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>Downloads a terms text by its address; a new fetch cancels the running one.</summary>
public sealed class KezAccountDataTosFetcher
{
    private KezWebRequest? _tosRequest;

    public event Action<string>? OnTosFetched;

    public event Action? OnTosFetchFailed;

    public void FetchTos(string tosUrl)
    {
        TryStopFetching();
        _tosRequest = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(tosUrl));
        _tosRequest.OnRequestDone += HandleDone;
    }

    public void TryStopFetching()
    {
        if (_tosRequest == null) return;
        _tosRequest.OnRequestDone -= HandleDone;
        _tosRequest.StopRequest();
        _tosRequest = null;
    }

    private void HandleDone(KezWebRequestResponseData response)
    {
        _tosRequest = null;
        if (response.HasError) OnTosFetchFailed?.Invoke();
        else OnTosFetched?.Invoke(response.TextData);
    }
}
