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
                KezBaseDebuggingUtilities.ShareConsoleLogs();
                break;
            case ShareCmsBackendDataAction:
                KezBaseDebuggingUtilities.ShareCmsBackendData();
                break;
            case ClearCachedBackendDataRequestUrlAction:
                KezBaseDataFetcherUrlManager.ClearCachedFirstSucceedRequestUrl();
                break;
        }
    }
}
