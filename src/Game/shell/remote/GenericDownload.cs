using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// Fetches the remote JSON and then the review JSON from the content server once the backend data have arrived.
/// A failed download calls nothing back; offline, the stored copy (or the built-in defaults) holds.
/// </summary>
public class GenericDownload
{
    public const string RemoteJsonPath = "/bwv/RemoteJson.json";
    public const string RemoteReviewJsonPath = "/bwv/RemoteReviewJson.json";
    private const string LogTag = "GenericDownload";

    public void Initialize()
    {
    }

    public void HandleOnAllDataReceived()
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            RemoteJsonDataManager.DownloadJson("");
            EngineLog.Info("[!!!!] NO INTERNET");
            return;
        }
        Download(RemoteJsonPath, DownloadRemoteSetting);
    }

    public void DownloadRemoteSetting(string text)
    {
        RemoteJsonDataManager.DownloadJson(text);
        Download(RemoteReviewJsonPath, DownloadRemoteReviewSetting);
    }

    public void DownloadRemoteReviewSetting(string text) => RemoteJsonDataManager.DownloadReviewJson(text);

    private static void Download(string path, Action<string> onLoaded)
    {
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(ShellSettings.ContentServer + path));
        request.OnRequestDone += response =>
        {
            if (response.HasError || response.ResponseCode < 200 || response.ResponseCode >= 300)
            {
                KezLogger.LogWarning(LogTag, "The download of " + path + " failed: " + response.ErrorMessage);
                return;
            }
            onLoaded(response.TextData);
        };
    }
}
