/*
 * Checks cloud-save and file-upload calls before handing them to KezAccountGameDataAPIRequest.
 * Uploading and downloading game data share one path, Send, and differ only in the endpoint and
 * the verb in the log. A refused call is logged and completes at once with false and an empty
 * text, so callers handle it like a failed request. Endpoints follow the account type at the
 * moment of the call.
 */
using BravikWorld.Core;

namespace BravikWorld.Account;

/// <summary>One text of game data per child of the signed-in account, stored on and fetched from the backend; and file uploads.</summary>
public sealed class KezAccountGameDataManager
{
    public const string UploadPath = "/s/kezf/post";
    public const string DownloadPath = "/s/kezf/get";
    public const string FileUploadPath = "/s/kezf/upload";
    private const string LogTag = "KezAccountGameDataManager";

    /// <summary>
    /// A delegate rather than a value, because the account type can change after this manager is
    /// built; it is asked again for every endpoint.
    /// </summary>
    private readonly Func<LoginTypes> _accountType;
    private KezAccountGameDataAPIRequest? _request;

    public KezAccountGameDataManager(Func<LoginTypes> accountType)
    {
        _accountType = accountType;
    }

    public void Initialize() => _request = new KezAccountGameDataAPIRequest();

    /// <summary>
    /// Joins the base address for the current account type and the path without adding a separator,
    /// so the paths above begin with a slash.
    /// </summary>
    public string GetEndpointApiBaseOnAccountType(string path) => KezAccountAPIRequest.BaseFor(_accountType()) + path;

    public void UploadGameData(string accountId, long childId, string token, string data, Action<bool, string>? onComplete, Action<int>? onWillRestart)
        => Send(UploadPath, "upload", accountId, childId, token, data, onComplete, onWillRestart);

    public void DownloadGameData(string accountId, long childId, string token, string data, Action<bool, string>? onComplete, Action<int>? onWillRestart)
        => Send(DownloadPath, "download", accountId, childId, token, data, onComplete, onWillRestart);

    /// <summary>
    /// Reads the whole file into memory on the calling thread, then uses the byte overload, which
    /// makes the remaining checks. A token problem is therefore found only after the file has been
    /// read.
    /// </summary>
    public void UploadFile(string token, string category, string filePath, string extraData, Action<bool, string>? onComplete)
    {
        if (string.IsNullOrWhiteSpace(filePath) || !File.Exists(filePath))
        {
            KezLogger.LogError(LogTag, "File path is empty or file doesn't exist. File Path: " + filePath);
            onComplete?.Invoke(false, "");
            return;
        }
        UploadFile(token, category, File.ReadAllBytes(filePath), Path.GetFileName(filePath), extraData, onComplete);
    }

    public void UploadFile(string token, string category, byte[]? fileBytes, string fileName, string extraData, Action<bool, string>? onComplete)
    {
        if (string.IsNullOrWhiteSpace(token))
        {
            // The token is blank here, so naming it reveals nothing.
            KezLogger.LogError(LogTag, "Account Token is empty or fileBytes is null, won't try to upload. Token: " + token);
            onComplete?.Invoke(false, "");
            return;
        }
        // False for both null and an empty array, so a file of zero bytes is refused; this check
        // also justifies the "!" on fileBytes below.
        bool hasBytes = fileBytes is { Length: > 0 };
        if (string.IsNullOrWhiteSpace(category) || string.IsNullOrWhiteSpace(fileName) || !hasBytes)
        {
            KezLogger.LogError(LogTag, string.Format("File Uploading Failed, one of the following is null or empty, Category: {0}, FileName: {1}, FileBytes Length is greater than 0: {2}",
                category, fileName, hasBytes ? "True" : "False"));
            onComplete?.Invoke(false, "");
            return;
        }
        Request.UploadFile(GetEndpointApiBaseOnAccountType(FileUploadPath), token, category, fileBytes!, fileName, extraData, onComplete);
    }

    /// <summary>
    /// Creates the sender on first use, so requests also work when Initialize has not been called.
    /// </summary>
    private KezAccountGameDataAPIRequest Request => _request ??= new KezAccountGameDataAPIRequest();

    private void Send(string path, string verb, string accountId, long childId, string token, string data,
        Action<bool, string>? onComplete, Action<int>? onWillRestart)
    {
        // Child id 0 is let through and only negative ids are refused: -1 completes with false,
        // while 0 with a token is sent.
        if (childId < 0 || string.IsNullOrWhiteSpace(token))
        {
            KezLogger.LogError(LogTag, "Token or Child ID is not valid, won't try to " + verb + " GameData. id: " + childId);
            onComplete?.Invoke(false, "");
            return;
        }
        Request.GameDataPostRequest(GetEndpointApiBaseOnAccountType(path), accountId, childId, token, data, onComplete, onWillRestart);
    }
}
