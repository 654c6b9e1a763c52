/*
 * Runs the module's web requests and hands each result back through an event or callback. The
 * popup picture is looked up in the cache first and downloaded only on a miss. The follower record
 * comes from a GET, either directly or as the second step after a registration POST has been
 * accepted. Picture and follower requests each keep one request in a field, and a new call stops
 * the previous one. Callers get an empty text when a follower lookup or registration fails, while
 * a failed picture raises no event.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>The follow-status, popup-picture and one-time message registration requests of the data manager.</summary>
public sealed class KezWeChatDataRequestProcessor
{
    public const string ClassName = "KezWeChatDataRequestProcessor";
    /// <summary>
    /// Pictures are cached under the module's name, so reads and writes must both use this key.
    /// </summary>
    public const string CacheKey = KezWeChat.ClassName;
    public const string RegistrationPath = "/subscribe/oneTimeMessage";

    private string _popupImageFileName = "";
    private KezWebRequest? _userDataRequest;
    private KezWebRequest? _popupImageRequest;
    private KezWebRequest? _registrationRequest;
    private Action<string>? _userDataCallback;
    /// <summary>
    /// Kept in a field because a lambda can only be unsubscribed through the same delegate
    /// instance.
    /// </summary>
    private Action<KezWebRequestResponseData>? _userDataHandler;
    private Action<KezWebRequestResponseData>? _popupImageHandler;
    /// <summary>
    /// The three chain fields carry the caller's arguments from the registration POST to
    /// HandleRegistrationDone, which clears them.
    /// </summary>
    private string _chainServiceUrl = "";
    private string _chainOpenId = "";
    private Action<string>? _chainCallback;

    /// <summary>
    /// Raised with non-empty bytes, whether they came from the cache or from a download.
    /// </summary>
    public event Action<byte[]>? OnPopupImageRequestComplete;

    /// <summary>
    /// Prefers the identifier in the framework's build data and falls back to the engine's when the
    /// framework is not alive or its value is empty.
    /// </summary>
    public static string BundleIdentifier()
    {
        string id = EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData.BuildInformationData.BundleIdentifier : "";
        return string.IsNullOrEmpty(id) ? Application.Identifier : id;
    }

    public void RequestPopupImage(string url)
    {
        if (_popupImageRequest != null)
        {
            // Unsubscribing before the stop keeps the old handler from running, whatever
            // StopRequest raises.
            if (_popupImageHandler != null) _popupImageRequest.OnRequestDone -= _popupImageHandler;
            _popupImageRequest.StopRequest();
            _popupImageRequest = null;
        }
        // The check comes after the stop, so an empty address also ends a download in progress.
        if (string.IsNullOrEmpty(url))
        {
            KezWeChatLogger.LogError(ClassName, "Popup Image URL is empty or NULL, please check the backend configuration!");
            return;
        }
        // The text after the last slash names the cache entry: "pics/a/popup.png" gives
        // "popup.png". A query string stays part of the name, and a changed picture under the same
        // name is still served from the cache.
        int slash = url.LastIndexOf('/');
        _popupImageFileName = slash >= 0 ? url[(slash + 1)..] : url;
        var cacher = KezBaseCacher.Instance;
        if (cacher.IsCached(CacheKey, _popupImageFileName))
        {
            KezWeChatLogger.Log(ClassName, "Reading from cache for popup image.");
            cacher.ReadFromCache(CacheKey, _popupImageFileName, bytes =>
            {
                if (bytes is { Length: > 0 }) OnPopupImageRequestComplete?.Invoke(bytes);
            });
            return;
        }
        // A local copy ties the cache write to this request, since the field follows the latest
        // call.
        string fileName = _popupImageFileName;
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url));
        _popupImageHandler = response =>
        {
            _popupImageRequest = null;
            if (!response.HasError && response.BinaryData.Length > 0)
            {
                KezWeChatLogger.Log(ClassName, "Popup image has been downloaded");
                KezBaseCacher.Instance.WriteToCache(CacheKey, fileName, response.BinaryData);
                OnPopupImageRequestComplete?.Invoke(response.BinaryData);
            }
            else
            {
                KezWeChatLogger.LogError(ClassName, "Popup Image Request Failed With Code: " + response.ResponseCode.ToString(CultureInfo.InvariantCulture));
            }
        };
        request.OnRequestDone += _popupImageHandler;
        _popupImageRequest = request;
    }

    /// <summary>The follower record for an open id, as text (empty on failure), to the callback.</summary>
    public void RequestUserData(string userBackendUrl, string openId, Action<string> callback)
    {
        if (_userDataRequest != null)
        {
            if (_userDataHandler != null) _userDataRequest.OnRequestDone -= _userDataHandler;
            _userDataRequest.StopRequest();
            _userDataRequest = null;
        }
        // Replaces the callback of a stopped request, so that earlier caller is not called back.
        _userDataCallback = callback;
        // Both values are escaped so that characters such as "&" cannot split the query. The base
        // address must not already hold a query, because "?" is added unconditionally.
        string url = userBackendUrl + "?openId=" + Uri.EscapeDataString(openId) + "&bundleId=" + Uri.EscapeDataString(BundleIdentifier());
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url));
        _userDataHandler = response =>
        {
            string text = response.ResponseCode == 200 ? response.TextData ?? "" : "";
            // Logs the reply's size instead of its text, which holds user data.
            string line = "User Data Request Done With Code: " + response.ResponseCode.ToString(CultureInfo.InvariantCulture) + ", reply of " + KezWebRequestMasking.SizeOf(text);
            if (response.ResponseCode == 200) KezWeChatLogger.Log(ClassName, line);
            else KezWeChatLogger.LogError(ClassName, line);
            // The callback is taken and the fields are cleared before the call, so the callback
            // can start a new request without having its state wiped afterwards.
            var waiting = _userDataCallback;
            _userDataCallback = null;
            _userDataRequest = null;
            waiting?.Invoke(text);
        };
        request.OnRequestDone += _userDataHandler;
        _userDataRequest = request;
    }

    /// <summary>Registers the open id for the one-time message, then fetches its follower record for the callback (empty on failure).</summary>
    public void RequestUserDataAfterAuthorization(string userBackendUrl, string openId, string templateId, string h5Url, Action<string> callback)
    {
        _chainServiceUrl = userBackendUrl;
        _chainOpenId = openId;
        _chainCallback = callback;
        var body = new KezWeChatSendOpenIDAndURLToBackendRequestData
        {
            bundleId = Application.Identifier,
            openId = openId,
            templateId = templateId,
            url = h5Url,
            platform = KezBaseRuntimePlatformHelper.GetTargetPlatformString(),
        };
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json" };
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(RegistrationUrl(userBackendUrl), headers, JsonRecords.ToJson(body), "application/json"));
        request.OnRequestDone += HandleRegistrationDone;
        _registrationRequest = request;
    }

    /// <summary>The follow service's address with its last path segment replaced by the registration path.</summary>
    public static string RegistrationUrl(string userBackendUrl)
    {
        // For example, "host/api/follow" becomes "host/api/subscribe/oneTimeMessage". An address
        // without a slash is kept whole, and one ending in a slash loses just that slash.
        int slash = userBackendUrl.LastIndexOf('/');
        return (slash >= 0 ? userBackendUrl[..slash] : userBackendUrl) + RegistrationPath;
    }

    private void HandleRegistrationDone(KezWebRequestResponseData response)
    {
        // The chain state is copied and cleared first, so a callback that starts another
        // registration does not have its new values erased.
        string serviceUrl = _chainServiceUrl, openId = _chainOpenId;
        var callback = _chainCallback;
        _registrationRequest = null;
        _chainServiceUrl = "";
        _chainOpenId = "";
        _chainCallback = null;
        if (response.ResponseCode != 200)
        {
            KezWeChatLogger.LogError(ClassName, "Send openID and url to back-end Request Failed With Code: " + response.ResponseCode.ToString(CultureInfo.InvariantCulture));
            callback?.Invoke("");
            return;
        }
        KezWeChatSendOpenIDAndURLToBackendResponseData? reply = null;
        // An empty or unreadable reply ends the chain with an empty text; past this point the
        // reply is not null.
        if (!KezWeChatDataUtils.SetDataFromJSON(ref reply, response.TextData ?? ""))
        {
            callback?.Invoke("");
            return;
        }
        KezWeChatLogger.Log(ClassName, "Got response for send openID and url to back-end : " + reply!.code.ToString(CultureInfo.InvariantCulture) + ", reply of " + KezWebRequestMasking.SizeOf(response.TextData));
        // Status 200 alone is not enough: the reply must carry code 0 and a true data flag. The
        // callback is then passed on and answered by the follower request.
        if (reply.code == 0 && reply.data && callback != null) RequestUserData(serviceUrl, openId, callback);
        else callback?.Invoke("");
    }
}
