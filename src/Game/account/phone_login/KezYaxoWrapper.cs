/*
 * Gives the account code one set of requests and events, whichever platform answers. Initialize
 * creates the listener object, links its events to the Raise methods and builds the two JSON
 * texts; a platform class extends it and then starts its own SDK. Answers travel from the plug-in
 * to the listener, through a Raise method, to this class's event of the same name. The requests do
 * nothing here and the queries return false or empty text, so a platform overrides just what it
 * supports.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// One platform's way into the phone-login SDK. The common start-up creates the listener object the plug-in answers
/// to and the two JSON texts the plug-in is started with; the listener's answers are passed on unchanged.
/// </summary>
public abstract class KezYaxoWrapper
{
    public const string ClassName = "KezYaxoWrapper";
    public const string ListenerObjectName = "KezYaxoListener";

    /// <summary>
    /// Null until Initialize has run.
    /// </summary>
    protected KezYaxoListener? _yaxoListener;

    /// <summary>
    /// These events mirror the listener's, so subscribers need not know the listener and can
    /// subscribe before Initialize has created it.
    /// </summary>
    public event Action<bool, int, string>? OnGetValidationCodeFailed;
    public event Action? OnGetValidationCodeSucceed;
    public event Action<bool, int, string>? OnValidationCodeLoginFailed;
    public event Action<string, int, string>? OnValidationCodeLoginSucceed;
    public event Action<bool, int, string>? OnGetMaskPhoneInfoFailed;
    public event Action<string>? OnGetMaskPhoneInfoSucceed;
    public event Action<bool, int, string>? OnComAuthLogInFailed;
    public event Action<string, int, string>? OnComAuthLogInSucceed;
    public event Action? OnOneClickLoginInitialized;

    /// <summary>
    /// Empty until Initialize has run, so a platform class may read it only after calling the base
    /// method.
    /// </summary>
    public string ListenerCallbackConfigJson { get; private set; } = "";

    public string YaxoInitializeConfigJson { get; private set; } = "";

    public KezYaxoListener? Listener => _yaxoListener;

    /// <summary>True when test mode has chosen the Staging backend tier.</summary>
    public static bool IsTestMode => KezBaseTestMode.Instance?.TierType == KezBaseTestModeTierType.Staging;

    /// <summary>
    /// Returns no result: the answer comes later through OnGetValidationCodeSucceed or
    /// OnGetValidationCodeFailed. In this base version neither is raised.
    /// </summary>
    public virtual void SendValidationCodeRequest(string phoneNumber, string regionCode)
    {
    }

    public virtual void SendValidationCodeLoginRequest(string phoneNumber, string regionCode, string smsCode)
    {
    }

    public virtual bool IsUserLoggedIn() => false;

    public virtual string GetToken() => "";

    /// <summary>
    /// False means that the token was not taken over, which is the fixed answer where a platform
    /// has no SDK.
    /// </summary>
    public virtual bool SetToken(string newToken) => false;

    public virtual void LogOut()
    {
    }

    public virtual void SendGetMaskPhoneInfoRequest()
    {
    }

    public virtual void SendComAuthLogInRequest()
    {
    }

    /// <summary>
    /// An override must call this first, because it needs the listener and both JSON texts. Each
    /// call creates another listener object, so it is meant to run once per wrapper.
    /// </summary>
    public virtual void Initialize()
    {
        var go = new GameObject(ListenerObjectName);
        _yaxoListener = go.AddComponent<KezYaxoListener>();
        // The handlers are attached before a platform class starts its plug-in, so that even an
        // immediate answer finds a subscriber.
        _yaxoListener.OnGetValidationCodeFailed += RaiseGetValidationCodeFailed;
        _yaxoListener.OnGetValidationCodeSucceed += RaiseGetValidationCodeSucceed;
        _yaxoListener.OnValidationCodeLoginFailed += RaiseValidationCodeLoginFailed;
        _yaxoListener.OnValidationCodeLoginSucceed += RaiseValidationCodeLoginSucceed;
        _yaxoListener.OnGetMaskPhoneInfoFailed += RaiseGetMaskPhoneInfoFailed;
        _yaxoListener.OnGetMaskPhoneInfoSucceed += RaiseGetMaskPhoneInfoSucceed;
        _yaxoListener.OnComAuthLogInFailed += RaiseComAuthLogInFailed;
        _yaxoListener.OnComAuthLogInSucceed += RaiseComAuthLogInSucceed;
        _yaxoListener.OnOneClickLoginInitialized += RaiseOneClickLoginInitialized;
        // The plug-in finds the listener by name, so the object has to outlive scene changes;
        // otherwise later answers would have no receiver.
        EngineObject.DontDestroyOnLoad(go);

        // The name is read from the object itself, which keeps the address given to the plug-in
        // equal to the real one.
        ListenerCallbackConfigJson = JsonRecords.ToJson(new KezYaxoListenerCallbackConfigData { ListenerNameKey = go.Name });
        // A snapshot of the settings at start-up: the client id comes from the build tool helper
        // in a multi-platform build and from KezAccount otherwise. A change of test tier after
        // this point does not reach the text.
        YaxoInitializeConfigJson = JsonRecords.ToJson(new KezYaxoInitializeConfigData
        {
            ClientId = KezBaseAndroidBuildToolHelper.IsMultiPlatformBuild() ? KezBaseAndroidBuildToolHelper.GetYaxoClientId() : KezAccount.YaxoClientId(),
            EnableTestMode = IsTestMode,
            PrivacyPolicy = KezPrivacyPolicy.GetURL(),
            TermsOfService = KezPrivacyPolicyDataHelper.TermsLinkURL,
        });
        KezAccountLogger.Log(ClassName, "Yaxo Initialize Config Json:" + YaxoInitializeConfigJson);
        KezAccountLogger.Log(ClassName, "Yaxo Listener Callback Config Json:" + ListenerCallbackConfigJson);
    }

    /// <summary>
    /// The Raise methods exist because C# lets only the declaring class invoke an event; platform
    /// classes such as the editor's fake use them to report answers of their own.
    /// </summary>
    protected void RaiseGetValidationCodeFailed(bool isBusinessError, int errorCode, string errorMsg) => OnGetValidationCodeFailed?.Invoke(isBusinessError, errorCode, errorMsg);

    protected void RaiseGetValidationCodeSucceed() => OnGetValidationCodeSucceed?.Invoke();

    protected void RaiseValidationCodeLoginFailed(bool isBusinessError, int errorCode, string errorMsg) => OnValidationCodeLoginFailed?.Invoke(isBusinessError, errorCode, errorMsg);

    protected void RaiseValidationCodeLoginSucceed(string noticeMsg, int noticeCode, string loginCode) => OnValidationCodeLoginSucceed?.Invoke(noticeMsg, noticeCode, loginCode);

    protected void RaiseGetMaskPhoneInfoFailed(bool isBusinessError, int errorCode, string errorMsg) => OnGetMaskPhoneInfoFailed?.Invoke(isBusinessError, errorCode, errorMsg);

    protected void RaiseGetMaskPhoneInfoSucceed(string json) => OnGetMaskPhoneInfoSucceed?.Invoke(json);

    protected void RaiseComAuthLogInFailed(bool isBusinessError, int errorCode, string errorMsg) => OnComAuthLogInFailed?.Invoke(isBusinessError, errorCode, errorMsg);

    protected void RaiseComAuthLogInSucceed(string noticeMsg, int noticeCode, string loginCode) => OnComAuthLogInSucceed?.Invoke(noticeMsg, noticeCode, loginCode);

    protected void RaiseOneClickLoginInitialized() => OnOneClickLoginInitialized?.Invoke();
}
