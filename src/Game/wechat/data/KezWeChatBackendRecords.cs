/*
 * Defines the plain records that JSON is written from and read into for the WeChat endpoints.
 * Reply codes start at -1, so a fresh record does not pass for success, which callers recognise by
 * 0.
 */
namespace BravikWorld.WeChat;

// The request and reply bodies of the WeChat endpoints.

[Serializable]
public sealed class KezWeChatSendOpenIDAndURLToBackendRequestData
{
    public string bundleId = "";
    public string openId = "";
    public string templateId = "";
    public string url = "";
    public string platform = "";
}

[Serializable]
public sealed class KezWeChatSendOpenIDAndURLToBackendResponseData
{
    public bool data;
    public int code = -1;
    public string message = "";
}

[Serializable]
public sealed class KezWeChatAccountBindingRequestData
{
    public string code = "";
    public string bundleId = "";
    public string platform = "";
}

[Serializable]
public sealed class KezWeChatAccountBindingResponseData
{
    public int code = -1;
    public string message = "";
}

[Serializable]
public sealed class KezWeChatGetTempQRCodeResponseData
{
    public int code = -1;
    /// <summary>
    /// Can be null, which the QR code request treats as a failure.
    /// </summary>
    public KezWeChatTempQRCodeData? data;
}

[Serializable]
public sealed class KezWeChatTempQRCodeData
{
    /// <summary>
    /// Unix time in milliseconds or seconds; SecondsUntil tells them apart by size.
    /// </summary>
    public long expireAt;
    /// <summary>
    /// Used only if it is an absolute https address.
    /// </summary>
    public string url = "";
}

[Serializable]
public sealed class KezWeChatGetWeChatBindingStatusResponseData
{
    /// <summary>
    /// Whether the account is bound; counted only together with a code of 0.
    /// </summary>
    public bool data;
    public int code = -1;
    public string message = "";
}
