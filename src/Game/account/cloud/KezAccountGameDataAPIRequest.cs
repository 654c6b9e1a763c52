/*
 * Builds the web requests behind KezAccountGameDataManager, which has already checked the
 * arguments and chosen the address. Game data travels as a JSON post and files as a multipart
 * form, both with the account token in the Authorization header. Each answer is parsed through
 * TryParseResponse, and the callback receives a success flag and a text. No fields hold request
 * state, so several calls can overlap.
 */
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>Sends the per-child cloud-save requests and the multipart file upload; each call keeps its own callbacks.</summary>
public sealed class KezAccountGameDataAPIRequest
{
    public const string ClassName = "KezAccountGameDataAPIRequest";
    private const int GameDataTimeoutSeconds = 12;

    public void GameDataPostRequest(string url, string accountId, long childId, string token, string data,
        Action<bool, string>? onCompleted, Action<int>? onWillRestart)
    {
        // Serialised once and kept, because the x-api-key header is computed from the address and
        // this exact text; a body built again with different content would no longer match its
        // key.
        string body = JsonRecords.ToJson(new KezAccountGameData { accountID = accountId, childID = childId, bundleId = Application.Identifier, gameData = data });
        var headers = new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            ["x-api-key"] = KezAccountAPIRequest.ApiKey(url, body),
            ["Authorization"] = token,
        };
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(url, headers, body, "application/json")
        {
            Timeout = GameDataTimeoutSeconds,
            RetryCount = 0,
            TrimLog = true,
        });
        // Attached only when given; the callback belongs to this one request.
        if (onWillRestart != null) request.OnRequestWillRestart += onWillRestart;
        request.OnRequestDone += response =>
        {
            // Success needs a clean transport, a parsable answer and code 0. An answer with code 5
            // still hands over its gameData, but with false; a transport or parse failure gives
            // false and an empty text.
            if (!response.HasError && TryParseResponse<KezAccountGameDataResponse>(response.RequestUrl, response.TextData, out var reply))
                onCompleted?.Invoke(reply!.code == 0, reply.data.gameData);
            else
                onCompleted?.Invoke(false, "");
        };
    }

    public void UploadFile(string url, string token, string category, byte[] fileBytes, string fileName, string extraData,
        Action<bool, string>? onCompleted)
    {
        KezAccountLogger.Log(ClassName, "KezAccountGameDataAPIRequest Request: " + url + " | Category: " + category + " | File Bytes Length: "
            + fileBytes.Length + " | Extra Data: " + extraData);
        var form = new List<KezWebRequestFormSection>
        {
            new KezWebRequestFileSection("file", fileBytes, fileName, "application/octet-stream"),
            new("category", Encoding.UTF8.GetBytes(category)),
            new("bundleId", Encoding.UTF8.GetBytes(Application.Identifier)),
        };
        // Left out entirely when blank, so the form then has three sections instead of four.
        if (!string.IsNullOrWhiteSpace(extraData)) form.Add(new KezWebRequestFormSection("extraData", Encoding.UTF8.GetBytes(extraData)));
        var headers = new Dictionary<string, string> { ["Authorization"] = token };
        // Sets no timeout or retry count, so the configuration's defaults apply here, unlike the
        // game data post.
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(url, headers, form) { TrimLog = true });
        request.OnRequestDone += response =>
        {
            if (response.HasError || !TryParseResponse<KezAccountFileUploadResponse>(response.RequestUrl, response.TextData, out var reply))
            {
                onCompleted?.Invoke(false, "");
                return;
            }
            KezAccountLogger.Log(ClassName, "File upload response - Code: " + reply!.code + " | File Url: " + reply.data.fileUrl);
            onCompleted?.Invoke(reply.code == 0, reply.data.fileUrl);
        };
    }

    /// <summary>
    /// Returns true only with a non-null record, which is why callers may use the result with "!".
    /// Malformed text is logged and gives false; text that parses to null gives false without a log
    /// entry. Exceptions other than ArgumentException pass through to the caller.
    /// </summary>
    public static bool TryParseResponse<T>(string requestUrl, string text, out T? record) where T : class
    {
        try
        {
            record = JsonRecords.FromJson<T>(text);
            return record != null;
        }
        catch (ArgumentException e)
        {
            KezAccountLogger.LogError(ClassName, "Failed to parse response data: " + e.Message + " (" + requestUrl + ")");
            record = null;
            return false;
        }
    }
}
