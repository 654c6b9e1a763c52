/*
 * Sends the four account-binding requests through KezWeChatAPIRequest and turns each JSON reply
 * into an event with a plain result. Three of them need one request; the QR code needs two, first
 * for its address and expiry and then for the picture. Failures are not thrown but reported
 * through the same event as success, as false or as a null picture. The events are shared by all
 * callers, so a listener attaches before it calls and detaches when answered.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>The account-binding requests to the account backend: bind by app, unbind, temporary QR code and binding status.</summary>
public sealed class KezWeChatDataAccountBindingRequestProcessor
{
    public const string ClassName = "KezWeChatDataAccountBindingRequestProcessor";
    /// <summary>
    /// The reply code that selects AccountAlreadyBindTextKey; every other failure gets
    /// BindingFailedTextKey.
    /// </summary>
    public const int AlreadyBoundCode = 4033;
    public const string AccountAlreadyBindTextKey = "AccountAlreadyBindTextKey";
    public const string BindingFailedTextKey = "BindingFailedTextKey";

    /// <summary>
    /// Carries the remaining seconds from the first QR code reply to the picture's callback.
    /// </summary>
    private long _tempQRCodeExpireTime;

    /// <summary>
    /// Gives seconds left and picture bytes, or 0 and null on failure.
    /// </summary>
    public event Action<long, byte[]?>? OnGetTempQRCodeRequestComplete;
    public event Action<bool, string>? OnWeChatAccountBindingComplete;
    public event Action<bool>? OnWeChatAccountUnBindingComplete;
    public event Action<bool>? OnWeChatAccountBindingStatusUpdated;

    public void RequestWeChatAccountBinding(string code, string token)
    {
        string body = JsonRecords.ToJson(new KezWeChatAccountBindingRequestData
        {
            code = code,
            bundleId = Application.Identifier,
            platform = KezBaseRuntimePlatformHelper.GetTargetPlatformString(),
        });
        // The path is passed twice: inside the URL, and alone because the request key is hashed
        // over the path and body without the host.
        KezWeChatAPIRequest.PostRequest(KezWeChatAPICalls.GetBasicURL() + KezWeChatAPICalls.WeChatAccountBindingAPICall, KezWeChatAPICalls.WeChatAccountBindingAPICall,
            body, token, reply =>
            {
                Log("WeChat Account Binding Request Completed with JSON: " + reply);
                KezWeChatAccountBindingResponseData? data = null;
                // Success needs a reply that parses and a code of 0. A reply with code 4033 gives
                // false with the already-bound key, while a reply that leaves data null gives
                // false with the general key.
                if (KezWeChatDataUtils.SetDataFromJSON(ref data, reply) && data!.code == 0) OnWeChatAccountBindingComplete?.Invoke(true, "");
                else OnWeChatAccountBindingComplete?.Invoke(false, data?.code == AlreadyBoundCode ? AccountAlreadyBindTextKey : BindingFailedTextKey);
            });
    }

    public void RequestWeChatAccountUnBinding(string token)
    {
        Log("Requesting to unbind WeChat Account.");
        KezWeChatAPIRequest.PostRequest(KezWeChatAPICalls.GetBasicURL() + KezWeChatAPICalls.WeChatAccountUnbindingAPICall, KezWeChatAPICalls.WeChatAccountUnbindingAPICall,
            "", token, reply =>
            {
                Log("WeChat Account Unbinding Request Completed with JSON: " + reply);
                KezWeChatAccountBindingResponseData? data = null;
                // Any failure, whether in transport, parsing or the reply code, arrives as false.
                // The parse check comes first, so data is only read once it is set.
                OnWeChatAccountUnBindingComplete?.Invoke(KezWeChatDataUtils.SetDataFromJSON(ref data, reply) && data!.code == 0);
            });
    }

    public void RequestGetTempQRCode(string token)
    {
        string url = KezWeChatAPICalls.GetBasicURL() + KezWeChatAPICalls.GetTempQRCodeAPICall + KezWeChatAPICalls.GetTempQRCodeAPICallParameters
            + Uri.EscapeDataString(KezWeChatDataRequestProcessor.BundleIdentifier());
        // Only the bare path is handed over for hashing; the bundleId query is part of the URL but
        // not of the key.
        KezWeChatAPIRequest.GetRequest(url, KezWeChatAPICalls.GetTempQRCodeAPICall, token, reply =>
        {
            Log("GetTempQRCode Request Completed with JSON: " + reply);
            KezWeChatGetTempQRCodeResponseData? data = null;
            // The order matters: each test relies on the ones before it, so data and its inner
            // record are known to exist when the address is checked.
            if (!KezWeChatDataUtils.SetDataFromJSON(ref data, reply) || data!.code != 0 || data.data == null || !IsHttps(data.data.url))
            {
                OnGetTempQRCodeRequestComplete?.Invoke(0, null);
                return;
            }
            // Worked out when the first reply arrives, before the picture is fetched.
            _tempQRCodeExpireTime = SecondsUntil(data.data.expireAt, WallClock.UtcNow);
            // The picture's address is used as it comes, with neither key nor token. The explicit
            // byte array parameter selects the binary overload over the text one.
            KezWeChatAPIRequest.GetRequest(data.data.url, (byte[]? bytes) =>
            {
                if (bytes is { Length: > 0 }) OnGetTempQRCodeRequestComplete?.Invoke(_tempQRCodeExpireTime, bytes);
                else OnGetTempQRCodeRequestComplete?.Invoke(0, null);
            });
        });
    }

    public void RequestGetWeChatBindingStatus(string token)
        => KezWeChatAPIRequest.GetRequest(KezWeChatAPICalls.GetBasicURL() + KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall,
            KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall, token, reply =>
            {
                Log("Get WeChat Binding Status Request Completed with JSON: " + reply);
                KezWeChatGetWeChatBindingStatusResponseData? data = null;
                // False means either not bound or that the request failed; listeners cannot tell
                // the two apart.
                OnWeChatAccountBindingStatusUpdated?.Invoke(KezWeChatDataUtils.SetDataFromJSON(ref data, reply) && data!.code == 0 && data.data);
            });

    /// <summary>
    /// Whole seconds from now until the code's expiry, which the backend gives as a Unix time in milliseconds
    /// (or in seconds, for values too small to be milliseconds); never below zero.
    /// </summary>
    public static long SecondsUntil(long expireAt, DateTime utcNow)
    {
        // A missing or negative expiry counts as already expired.
        if (expireAt <= 0) return 0;
        // Below 100,000,000,000 the value is read as seconds: 1,700,000,000 becomes
        // 1,700,000,000,000 ms, while 1,700,000,000,000 stays as it is.
        long expiryMilliseconds = expireAt < 100_000_000_000L ? expireAt * 1000L : expireAt;
        // The time must be UTC; a DateTime of kind Local makes this constructor throw unless the
        // local offset is zero.
        long nowMilliseconds = new DateTimeOffset(utcNow, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Division drops the fraction: 119,500 ms left gives 119 seconds. A past expiry gives a
        // negative number, which is raised to 0.
        return Math.Max(0L, (expiryMilliseconds - nowMilliseconds) / 1000L);
    }

    private static bool IsHttps(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    private static void Log(string message) => KezWeChatLogger.Log(ClassName, message);
}
