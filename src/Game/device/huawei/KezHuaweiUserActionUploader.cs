/*
 * Sends user actions to the shop service in two steps: get a valid token, then post the action.
 * UploadUserActionData wraps the post in a continuation; KeepTokenValid runs it at once with a
 * valid cached token, or else RequestAccessToken runs it after storing a new one. TokenData is the
 * state that joins the steps, and both requests take their client data from the attribution
 * object. An accepted upload raises OnActivationUploadSuccess, and failures are only logged.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// Uploads attribution user actions, authorised with an OAuth 2.0 token from the outside token service that is
/// cached in memory until 30 seconds before it expires. The client secret travels only in the token request's body.
/// </summary>
public sealed class KezHuaweiUserActionUploader
{
    public const string ClassName = "KezHuaweiUserActionUploader";
    public const string DefaultDeviceIdType = "OAID";
    public const string DefaultGrantType = "client_credentials";
    /// <summary>
    /// Safety margin in seconds, subtracted in effect from a token's life so that it does not run
    /// out during the upload.
    /// </summary>
    public const long TokenExpireSeconds = 30;
    public const int UploadSuccessCode = 0;
    public const string UploadPath = "/shop-api/ns/app/huawei/behavior";

    /// <summary>
    /// The Unix epoch in UTC; the token times count seconds from it, and the action time counts
    /// milliseconds.
    /// </summary>
    public static readonly DateTime OriginalDateTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// This encoder also escapes non-ASCII and HTML-sensitive characters, so the bodies are plain
    /// ASCII JSON.
    /// </summary>
    private static readonly JsonSerializerOptions Escaping = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.Default };

    private readonly KezHuaweiAttribution _attribution;

    public KezHuaweiUserActionUploader(KezHuaweiAttribution attribution) => _attribution = attribution;

    /// <summary>The token service of the outside party (configuration of the build).</summary>
    public static string AuthHost { get; set; } = "https://oauth-login.channel-partner.example/api/oauth2/v1/token";

    public static string StagingURl { get; set; } = "https://shop-staging.bravikworld.example" + UploadPath;

    public static string PreviewURl { get; set; } = "https://shop-preview.bravikworld.example" + UploadPath;

    public static string LiveURl { get; set; } = "https://shop.bravikworld.example" + UploadPath;

    /// <summary>Lets a test supply the clock (Unix milliseconds, UTC).</summary>
    internal static Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>
    /// Its expires_in must be an absolute Unix time in seconds here, because IsValidToken compares
    /// it with the clock; a raw lifetime from the service would look long expired.
    /// </summary>
    public HuaweiAccessTokenData? TokenData { get; set; }

    /// <summary>
    /// Raised after an accepted upload of whichever action was sent, not for one action alone.
    /// </summary>
    public event Action? OnActivationUploadSuccess;

    public void UploadUserActionData(AttributionUserAction action)
    {
        KezHuaweiLogger.Log(ClassName, action.ToString());
        // The action is captured by the lambda, so it survives the wait for a token reply.
        KeepTokenValid(() => RequestUploadUserActionData(action));
    }

    public bool IsValidToken()
    {
        // A missing token or an empty token text counts as not valid, without a log line.
        if (TokenData is not { } token || string.IsNullOrEmpty(token.access_token)) return false;
        // With an expiry of 4600 the token is valid at 4569, since 4599 is below 4600, and no
        // longer at 4570.
        bool valid = GetCurrentTimeStamp() + TokenExpireSeconds < token.expires_in;
        KezHuaweiLogger.Log(ClassName, valid ? "Token is valid." : "Current cached token is expired.");
        return valid;
    }

    /// <summary>
    /// The cast drops the fraction: 1.9 seconds after the epoch gives 1.
    /// </summary>
    public static long GetCurrentTimeStamp() => (long)(UtcNow() - OriginalDateTime).TotalSeconds;

    public static string GetUploadUrl()
    {
        var testMode = KezBaseTestMode.Instance;
        // The live address is used whenever test mode is absent or switched off, and below also
        // for a tier other than staging or preview.
        if (testMode == null || !testMode.IsEnabled) return LiveURl;
        return testMode.TierType switch
        {
            KezBaseTestModeTierType.Staging => StagingURl,
            KezBaseTestModeTierType.Preview => PreviewURl,
            _ => LiveURl,
        };
    }

    private void KeepTokenValid(Action continuation)
    {
        // Runs the continuation synchronously with a cached token, but only from the reply handler
        // otherwise, so callers must not rely on either timing.
        if (IsValidToken()) continuation();
        else RequestAccessToken(continuation);
    }

    private void RequestAccessToken(Action continuation)
    {
        KezHuaweiLogger.Log(ClassName, "Request new token.");
        // Written by an escaping serializer: a quote or backslash in the credentials cannot change the request.
        string body = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["grant_type"] = DefaultGrantType,
            ["client_id"] = _attribution.ClientId,
            ["client_secret"] = _attribution.ClientSecret,
        }, Escaping);
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(AuthHost, body, "application/json"));
        request.OnRequestDone += response =>
        {
            // On an error the continuation is dropped: the action is not sent, and the cached
            // token stays as it was.
            if (response.HasError)
            {
                KezHuaweiLogger.LogError(ClassName, response.ErrorMessage);
                return;
            }
            HuaweiAccessTokenData reply;
            try
            {
                reply = JsonSerializer.Deserialize<HuaweiAccessTokenData>(response.TextData);
            }
            catch (JsonException e)
            {
                // The reply may hold a token, so its text is masked before it is logged.
                KezHuaweiLogger.LogError(ClassName, string.Format(CultureInfo.InvariantCulture,
                    "Exception during converting response data. TextData: {0}, Exception: {1}", KezWebRequestMasking.MaskText(response.TextData), e.Message));
                return;
            }
            // Turns the lifetime into an expiry time: 3600 seconds received at 1000 is stored as
            // 4600. A null token text becomes "", which IsValidToken rejects.
            TokenData = new HuaweiAccessTokenData { expires_in = reply.expires_in + GetCurrentTimeStamp(), access_token = reply.access_token ?? "" };
            // Must follow the assignment, because the upload builds its Bearer header from
            // TokenData.
            continuation();
        };
    }

    /// <summary>
    /// Expects a token in TokenData, so it is reached only through KeepTokenValid. The client id
    /// goes in a header, while the app id, device id and callback go in the body.
    /// </summary>
    private void RequestUploadUserActionData(AttributionUserAction action)
    {
        KezHuaweiLogger.Log(ClassName, "Request upload user action data.");
        var headers = new Dictionary<string, string>
        {
            ["Content-type"] = "application/json",
            ["HUAWEI-Authorization"] = "Bearer " + TokenData?.access_token,
            ["client_id"] = _attribution.ClientId,
        };
        // The values are read from the attribution object when the request is built, so a callback
        // set while the token was being fetched is still included.
        var data = new KezHuaweiUserActionRequestData
        {
            appId = _attribution.AppId,
            deviceIdType = DefaultDeviceIdType,
            deviceId = _attribution.OAID,
            actionType = ((int)action).ToString(CultureInfo.InvariantCulture),
            actionTime = (long)(UtcNow() - OriginalDateTime).TotalMilliseconds,
            callBack = _attribution.Callback,
        };
        string body = JsonSerializer.Serialize(data, Escaping);
        string url = GetUploadUrl();
        KezHuaweiLogger.Log(ClassName, "Updload huawei attribution data:\nRequest Url: " + url + "\nBody: " + body);
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(url, headers, body, "application/json"));
        request.OnRequestDone += response =>
        {
            if (response.HasError)
            {
                KezHuaweiLogger.LogError(ClassName, response.ErrorMessage);
                return;
            }
            KezHuaweiLogger.Log(ClassName, response.TextData);
            // Stays null when the text is not valid JSON; the empty catch lets that case fall
            // through to the error branch, which logs the whole text.
            KezHuaweiUserActionResponse? reply = null;
            try { reply = JsonSerializer.Deserialize<KezHuaweiUserActionResponse>(response.TextData); }
            catch (JsonException) { }
            // A null reply compares unequal to the success code, so it cannot raise the event.
            if (reply?.code == UploadSuccessCode) OnActivationUploadSuccess?.Invoke();
            else KezHuaweiLogger.LogError(ClassName, "Upload data fail: " + response.TextData);
        };
    }
}

/// <summary>A token: in the reply its lifetime in seconds, in the cache its expiry in Unix seconds.</summary>
public record struct HuaweiAccessTokenData
{
    /// <summary>
    /// In the reply this is a duration, and in TokenData a point in time; RequestAccessToken makes
    /// the change.
    /// </summary>
    [JsonPropertyName("expires_in")] public long expires_in { get; set; }

    [JsonPropertyName("access_token")] public string? access_token { get; set; }
}

/// <summary>The body of a user-action upload, members in this order.</summary>
public sealed class KezHuaweiUserActionRequestData
{
    /// <summary>
    /// The serializer writes these property names as they stand, so renaming one changes the key
    /// sent to the service.
    /// </summary>
    public string appId { get; set; } = "";
    public string deviceIdType { get; set; } = "";
    public string deviceId { get; set; } = "";
    public string actionType { get; set; } = "";
    public long actionTime { get; set; }
    public string callBack { get; set; } = "";
}

public sealed class KezHuaweiUserActionResponse
{
    /// <summary>
    /// Matched to the reply by exact name, case included, because the default serializer options
    /// are used.
    /// </summary>
    public int code { get; set; }
    public string msg { get; set; } = "";
}
