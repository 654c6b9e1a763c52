namespace BravikWorld.Framework;

/// <summary>The framework's own test-mode actions: share the logs, share the backend data, forget the stored region.</summary>
public sealed class KezBaseTestModeListener : IKezTestModeActionListener
{
    public const string ShareLogsAction = "ShareLogs";
    public const string ShareCmsBackendDataAction = "ShareCmsBackendData";
    public const string ClearCachedBackendDataRequestUrlAction = "ClearCachedBackendDataRequestUrl";

    public List<string> Actions() => [ShareLogsAction, ShareCmsBackendDataAction, ClearCachedBackendDataRequestUrlAction];

    public void OnActionRequested(string actionName)
    {
        switch (actionName)
        {
            case ShareLogsAction:
            case ShareCmsBackendDataAction:
                // Sharing comes with the debugging utilities, which this build does not have yet.
                KezBaseTestMode.LogMessage("Sharing is not available in this build: " + actionName);
                break;
            case ClearCachedBackendDataRequestUrlAction:
                KezBaseDataFetcherUrlManager.ClearCachedFirstSucceedRequestUrl();
                break;
        }
    }
}
