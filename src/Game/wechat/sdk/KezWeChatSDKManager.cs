/*
 * Forwards WeChat requests to one platform helper and republishes the plug-in's answers as events
 * of its own. Requests go out through _helper; answers come back separately through _listener,
 * whose handlers log and, with one exception, raise the matching OnSDK event. Initialize has to
 * run first, since until then the editor helper takes the calls and no listener exists. The login,
 * subscription and open-app requests end in OnSDKWeChatAppNotInstalled when WeChat is missing,
 * while shares and mini programs go straight to the helper.
 */
using System.Text.RegularExpressions;
using BravikWorld.Engine;
using BravikWorld.Platform.WeChat;

namespace BravikWorld.WeChat;

/// <summary>
/// The module's bridge to the WeChat plug-in: picks the platform helper, initialises the plug-in, checks that WeChat
/// is installed before the actions that open it, and turns the plug-in's callbacks into events.
/// </summary>
public sealed partial class KezWeChatSDKManager
{
    public const string ClassName = "KezWeChatSDKManager";

    /// <summary>
    /// Starts as the editor helper so that the field is never null and calls made before Initialize
    /// still have a target.
    /// </summary>
    private IKezWeChatSDKHelper _helper = new KezWeChatSDKHelperEditor();
    private KezWeChatSDKListener? _listener;

    public event Action? OnSDKWeChatAppNotInstalled;
    public event Action<string>? OnSDKOneTimeSubscriptionMessageConfirmed;
    public event Action<string>? OnSDKAuthLoginAccepted;
    public event Action? OnSDKAuthLoginCancelled;
    public event Action? OnSDKAuthLoginDenied;
    public event Action<KezWeChatSDKShareType>? OnSDKShareSucceed;
    public event Action? OnSDKOpenAppFromWeChat;
    public event Action<string>? OnSDKWeChatMiniProgramOpenApp;

    public IKezWeChatSDKHelper Helper => _helper;

    public KezWeChatSDKListener? Listener => _listener;

    /// <summary>
    /// Call it once per manager: each run makes another GameObject and listener and attaches the
    /// handlers to it, with nothing here detaching the earlier ones.
    /// </summary>
    public void Initialize()
    {
        _helper = ChooseHelper();
        _helper.Initialize(KezWeChatSDKConfigManager.GetWeChatConfig());
        _listener = new GameObject("KezWeChatSDKListener").AddComponent<KezWeChatSDKListener>();
        _listener.Initialize();
        _listener.OnOneTimeSubscriptionMessageConfirmed += HandleSubscriptionConfirmed;
        _listener.OnOneTimeSubscriptionMessageCancelled += HandleSubscriptionCancelled;
        _listener.OnAuthLoginAccepted += HandleAuthLoginAccepted;
        _listener.OnAuthLoginCancelled += HandleAuthLoginCancelled;
        _listener.OnAuthLoginDenied += HandleAuthLoginDenied;
        _listener.OnShareSucceed += HandleShareSucceed;
        _listener.OnOpenAppFromWeChat += HandleOpenAppFromWeChat;
        _listener.OnWeChatMiniProgramOpenApp += HandleMiniProgramOpenApp;
    }

    // The shell's plug-in (or the desktop's stand-in for it) when there is one; iOS has no bridge.
    private static IKezWeChatSDKHelper ChooseHelper()
    {
        if (Application.Platform == RuntimePlatform.IPhonePlayer) return new KezWeChatSDKHelperIOS();
        if (KezWeChatPlugin.Open(KezWeChatPlugin.ClassName) != null) return new KezWeChatSDKHelperAndroid();
        return new KezWeChatSDKHelperEditor();
    }

    public bool IsWeChatAppInstalled() => _helper.IsWeChatAppInstalled();

    /// <summary>Asks WeChat for an authorisation code; the callback replaces any earlier one still waiting.</summary>
    public void TryAuthLogin(Action<string> callback)
    {
        // Without WeChat the callback is neither stored nor called; the caller learns of it by the
        // event.
        if (!_helper.IsWeChatAppInstalled())
        {
            OnSDKWeChatAppNotInstalled?.Invoke();
            return;
        }
        // Assigned and not added, so after TryAuthLogin(A) and then TryAuthLogin(B) a code reaches
        // B alone. The assignment replaces the event's whole handler list, and it comes before
        // AuthLogin so that an answer raised during that call already finds the callback.
        OnSDKAuthLoginAccepted = callback;
        _helper.AuthLogin();
    }

    public void TryOneTimeSubscriptionMessage()
    {
        if (!_helper.IsWeChatAppInstalled()) OnSDKWeChatAppNotInstalled?.Invoke();
        else _helper.OneTimeSubscriptionMessage();
    }

    public void TryOpenWeChatApp()
    {
        if (!_helper.IsWeChatAppInstalled()) OnSDKWeChatAppNotInstalled?.Invoke();
        else _helper.OpenWeChatApp();
    }

    public void CheckActionBackFromWeChatApp() => _helper.CheckActionBackFromWeChatApp();

    /// <summary>
    /// The header is stripped here so that the helper gets base64 without it; the URL shares below
    /// pass their text unchanged.
    /// </summary>
    public void ShareImageToFriend(string data) => _helper.ShareImageToFriend(GetBase64ImageData(data));

    public void ShareImageToMoments(string data) => _helper.ShareImageToMoments(GetBase64ImageData(data));

    public void ShareImageUrlToFriend(string imageUrl) => _helper.ShareImageUrlToFriend(imageUrl);

    public void ShareImageUrlToMoments(string imageUrl) => _helper.ShareImageUrlToMoments(imageUrl);

    public void ShareUrlToFriend(string title, string description, string webPageUrl, string thumbImageUrl)
        => _helper.ShareUrlToFriend(title, description, webPageUrl, thumbImageUrl);

    public void ShareUrlToMoments(string title, string description, string webPageUrl, string thumbImageUrl)
        => _helper.ShareUrlToMoments(title, description, webPageUrl, thumbImageUrl);

    public void OpenWeChatMiniProgram(string miniProgramId, string miniProgramPath) => _helper.OpenWeChatMiniProgram(miniProgramId, miniProgramPath);

    public bool OpenCustomerServiceChat(string corpId, string url) => _helper.OpenCustomerServiceChat(corpId, url);

    public string GetWeChatLaunchAppData() => _helper.GetWeChatLaunchAppData();

    public bool HasNewWeChatLaunchAppData() => _helper.HasNewWeChatLaunchAppData();

    /// <summary>The base64 text without a leading image data-URL header.</summary>
    public static string GetBase64ImageData(string data) => DataUrlHeader().Replace(data ?? "", "", 1);

    /// <summary>
    /// Anchored at the start and limited to letters in the subtype: "data:image/png;base64,AAAA"
    /// becomes "AAAA", while text with no such header, or with a subtype like svg+xml, comes back
    /// as it was.
    /// </summary>
    [GeneratedRegex("^data:image\\/[a-zA-Z]+;base64,")]
    private static partial Regex DataUrlHeader();

    private static void Log(string message) => KezWeChatLogger.Log(ClassName, message);

    private void HandleSubscriptionConfirmed(string openId)
    {
        Log("OneTimeSubscription confirmed.");
        OnSDKOneTimeSubscriptionMessageConfirmed?.Invoke(openId);
    }

    /// <summary>
    /// Ends in the log: no event tells subscribers of a cancelled subscription, unlike a cancelled
    /// login.
    /// </summary>
    private void HandleSubscriptionCancelled() => Log("OneTimeSubscription cancelled.");

    /// <summary>
    /// The code goes to the callback set by TryAuthLogin and is left out of the log.
    /// </summary>
    private void HandleAuthLoginAccepted(string code)
    {
        Log("Auth login accepted");
        OnSDKAuthLoginAccepted?.Invoke(code);
    }

    private void HandleAuthLoginCancelled()
    {
        Log("Auth login cancelled.");
        OnSDKAuthLoginCancelled?.Invoke();
    }

    private void HandleAuthLoginDenied()
    {
        Log("Auth login denied.");
        OnSDKAuthLoginDenied?.Invoke();
    }

    private void HandleShareSucceed(KezWeChatSDKShareType type)
    {
        Log("Share succeed.");
        OnSDKShareSucceed?.Invoke(type);
    }

    private void HandleOpenAppFromWeChat()
    {
        Log("Open App from WeChat.");
        OnSDKOpenAppFromWeChat?.Invoke();
    }

    private void HandleMiniProgramOpenApp(string message)
    {
        Log("Mini Program open app: " + message + ".");
        OnSDKWeChatMiniProgramOpenApp?.Invoke(message);
    }
}
