/*
 * Sends one child's game-data text to the backend, or asks for it back, through two thin entry
 * points over a single request routine. Both directions post the same JSON body with the account
 * token in the Authorization header; they differ only in the path and in the verb used for
 * logging. The result comes through onComplete as a success flag and a text. Arguments that fail
 * the check are reported before the call returns, a request when it is done. The class holds no
 * state between calls.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>One text of game data per child of the signed-in account, stored on and fetched from the backend.</summary>
public sealed class KezAccountGameDataManager
{
    public const string UploadPath = "/s/kezf/post";
    public const string DownloadPath = "/s/kezf/get";
    private const string LogTag = "KezAccountGameDataManager";
    private const int TimeoutSeconds = 12;

    public void UploadGameData(string baseUrl, string accountId, long childId, string token, string data,
        Action<bool, string>? onComplete, Action<int>? onWillRestart)
        => Send(baseUrl + UploadPath, "upload", accountId, childId, token, data, onComplete, onWillRestart);

    public void DownloadGameData(string baseUrl, string accountId, long childId, string token, string data,
        Action<bool, string>? onComplete, Action<int>? onWillRestart)
        => Send(baseUrl + DownloadPath, "download", accountId, childId, token, data, onComplete, onWillRestart);

    private static void Send(string url, string verb, string accountId, long childId, string token, string data,
        Action<bool, string>? onComplete, Action<int>? onWillRestart)
    {
        // Only negative ids stop here; 0 goes on to the backend.
        if (childId < 0 || string.IsNullOrWhiteSpace(token))
        {
            KezLogger.LogError(LogTag, "Token or Child ID is not valid, won't try to " + verb + " GameData. id: " + childId);
            onComplete?.Invoke(false, "");
            return;
        }
        var body = JsonRecords.ToJson(new KezAccountGameData { accountID = accountId, childID = childId, bundleId = Application.Identifier, gameData = data });
        var headers = new Dictionary<string, string> { ["Authorization"] = token };
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(url, headers, body, "application/json")
        {
            Timeout = TimeoutSeconds,
            RetryCount = 0,
        });
        if (onWillRestart != null) request.OnRequestWillRestart += onWillRestart;
        request.OnRequestDone += response =>
        {
            // TryRead returns true only with a non-null reply, which is what makes the reply!
            // below hold.
            if (response.HasError || !TryRead(response.TextData, out var reply))
            {
                onComplete?.Invoke(false, "");
                return;
            }
            // Code 0 alone means success, yet the text is passed on for other codes too, so
            // callers must check the flag first.
            onComplete?.Invoke(reply!.code == 0, reply.data.gameData);
        };
    }

    /// <summary>
    /// A null result and an ArgumentException from parsing both end as false; other exception types
    /// pass through to the caller.
    /// </summary>
    private static bool TryRead(string text, out KezAccountGameDataReply? reply)
    {
        try
        {
            reply = JsonRecords.FromJson<KezAccountGameDataReply>(text);
            return reply != null;
        }
        catch (ArgumentException)
        {
            reply = null;
            return false;
        }
    }

    [Serializable]
    public sealed class KezAccountGameData
    {
        public string accountID = "";
        public long childID;
        public string bundleId = "";
        public string gameData = "";
    }

    [Serializable]
    public sealed class KezAccountGameDataReply
    {
        public KezAccountGameData data = new();
        public int code = -1;
        public string message = "";
    }
}
