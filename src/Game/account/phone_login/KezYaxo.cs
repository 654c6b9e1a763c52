using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// The phone-login SDK for the account module: SMS codes and login with them, carrier one-click login with the
/// masked number, and the SDK's own token. Until the account facade initialises it (or on a platform without the
/// SDK) every query answers false or empty and nothing is sent.
/// </summary>
public sealed class KezYaxo
{
    public const string ClassName = "KezYaxo";
    public const string Token_Tag = YaxoAccountSystem.Token_Tag;

    private static readonly PerEngineState<Holder> _instance = new();

    private KezYaxoWrapper? _yaxoWrapper;
    private bool _isInitialized;

    private KezYaxo()
    {
        KezAccountLogger.Log(ClassName, "Call KezYaxo Constructor.");
    }

    public static KezYaxo Instance => _instance.Value.Yaxo ??= new KezYaxo();

    /// <summary>The platform the wrapper is chosen for; tests set another one.</summary>
    internal static Func<RuntimePlatform> PlatformSource { get; set; } = static () => Application.Platform;

    public event Action<bool, int, string>? OnGetValidationCodeFailed;
    public event Action? OnGetValidationCodeSucceed;
    public event Action<bool, int, string>? OnValidationCodeLoginFailed;
    public event Action<string, int, string>? OnValidationCodeLoginSucceed;
    public event Action<bool, int, string>? OnGetMaskPhoneInfoFailed;
    public event Action? OnGetMaskPhoneInfoSucceed;
    public event Action<bool, int, string>? OnComAuthLogInFailed;
    public event Action<string, int, string>? OnComAuthLogInSucceed;
    public event Action? OnOneClickLoginInitialized;
    public event Action? OnOneClickLoginEligibilityChecked;

    public bool IsAllowedToFetchOneClickLoginPhoneInfo { get; set; } = true;

    public KezYaxoMaskPhoneInfo? MaskPhoneInfo { get; private set; }

    public bool HasOneClickLoginPhoneInfo => MaskPhoneInfo != null;

    public bool IsOneClickLoginEligible { get; private set; }

    public bool IsOneClickLoginInitialized { get; private set; }

    public string FetchOneClickLoginPhoneInfoErrorMessage { get; private set; } = "";

    public int FetchOneClickLoginPhoneInfoErrorCode { get; private set; }

    /// <summary>The wrapper in use; none before initialisation or on a platform without the SDK.</summary>
    internal KezYaxoWrapper? Wrapper => _yaxoWrapper;

    public void InitializeYaxoWrapper()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        var platform = PlatformSource();
        _yaxoWrapper = platform switch
        {
            RuntimePlatform.OSXEditor or RuntimePlatform.WindowsEditor => new KezYaxoWrapperEditor(),
            RuntimePlatform.IPhonePlayer => new KezYaxoWrapperIOS(),
            // The desktop player is built as the Android app, with the plug-in's desktop stand-in.
            RuntimePlatform.Android or RuntimePlatform.LinuxPlayer or RuntimePlatform.WindowsPlayer or RuntimePlatform.OSXPlayer => new KezYaxoWrapperAndroid(),
            _ => null,
        };
        if (_yaxoWrapper == null)
        {
            KezAccountLogger.LogError(ClassName, string.Format("This Platform({0}) is not using Yaxo SDK.", platform));
            return;
        }
        _yaxoWrapper.OnGetValidationCodeFailed += (business, code, message) => OnGetValidationCodeFailed?.Invoke(business, code, message);
        _yaxoWrapper.OnGetValidationCodeSucceed += () => OnGetValidationCodeSucceed?.Invoke();
        _yaxoWrapper.OnValidationCodeLoginFailed += (business, code, message) => OnValidationCodeLoginFailed?.Invoke(business, code, message);
        _yaxoWrapper.OnValidationCodeLoginSucceed += (notice, code, loginCode) => OnValidationCodeLoginSucceed?.Invoke(notice, code, loginCode);
        _yaxoWrapper.OnGetMaskPhoneInfoFailed += YaxoWrapper_OnGetMaskPhoneInfoFailed;
        _yaxoWrapper.OnGetMaskPhoneInfoSucceed += YaxoWrapper_OnGetMaskPhoneInfoSucceed;
        _yaxoWrapper.OnComAuthLogInFailed += YaxoWrapper_OnComAuthLogInFailed;
        _yaxoWrapper.OnComAuthLogInSucceed += (notice, code, loginCode) => OnComAuthLogInSucceed?.Invoke(notice, code, loginCode);
        _yaxoWrapper.OnOneClickLoginInitialized += YaxoWrapper_OnOneClickLoginInitialized;
        _yaxoWrapper.Initialize();
    }

    public void SendValidationCodeRequest(string phoneNumber, string regionCode) => _yaxoWrapper?.SendValidationCodeRequest(phoneNumber, regionCode);

    public void SendValidationCodeLoginRequest(string phoneNumber, string regionCode, string smsCode)
        => _yaxoWrapper?.SendValidationCodeLoginRequest(phoneNumber, regionCode, smsCode);

    public bool IsUserLoggedIn() => _yaxoWrapper?.IsUserLoggedIn() ?? false;

    public string GetToken() => _yaxoWrapper == null ? "" : Token_Tag + _yaxoWrapper.GetToken();

    public void SetToken(string newToken)
    {
        if (_yaxoWrapper == null) return;
        newToken ??= "";
        string sdkToken = newToken.StartsWith(Token_Tag, StringComparison.Ordinal) ? newToken[Token_Tag.Length..] : newToken;
        KezAccountLogger.Log(ClassName, _yaxoWrapper.SetToken(sdkToken) ? "Succeeded to set Yaxo token." : "Failed to set Yaxo token.");
    }

    public void ClearToken() => LogOut();

    public void LogOut()
    {
        if (_yaxoWrapper == null) return;
        KezAccountLogger.Log(ClassName, "yaxo user logged out");
        _yaxoWrapper.LogOut();
        IsAllowedToFetchOneClickLoginPhoneInfo = true;
    }

    public void SendGetMaskPhoneInfoRequest()
    {
        if (_yaxoWrapper == null) return;
        KezAccountLogger.Log(ClassName, "Send GetMaskPhoneInfo Request");
        if (MaskPhoneInfo != null)
        {
            OnGetMaskPhoneInfoSucceed?.Invoke();
            return;
        }
        _yaxoWrapper.SendGetMaskPhoneInfoRequest();
    }

    public void SendComAuthLogInRequest() => _yaxoWrapper?.SendComAuthLogInRequest();

    private void YaxoWrapper_OnGetMaskPhoneInfoSucceed(string json)
    {
        KezAccountLogger.Log(ClassName, "YaxoWrapper_OnGetMaskPhoneInfoSucceed");
        MaskPhoneInfo = KezYaxoListener.Read<KezYaxoMaskPhoneInfo>(json) ?? new KezYaxoMaskPhoneInfo();
        IsOneClickLoginEligible = true;
        FetchOneClickLoginPhoneInfoErrorCode = 0;
        FetchOneClickLoginPhoneInfoErrorMessage = "";
        OnGetMaskPhoneInfoSucceed?.Invoke();
        OnOneClickLoginEligibilityChecked?.Invoke();
    }

    private void YaxoWrapper_OnGetMaskPhoneInfoFailed(bool isBusinessError, int errorCode, string errorMsg)
    {
        KezAccountLogger.Log(ClassName, "YaxoWrapper_OnGetMaskPhoneInfoFailed");
        MaskPhoneInfo = null;
        FetchOneClickLoginPhoneInfoErrorMessage = errorMsg ?? "";
        FetchOneClickLoginPhoneInfoErrorCode = errorCode;
        IsOneClickLoginEligible = false;
        OnGetMaskPhoneInfoFailed?.Invoke(isBusinessError, errorCode, KezYaxoOneClickLoginHelper.GetOneClickLoginErrorMessage(errorCode));
        OnOneClickLoginEligibilityChecked?.Invoke();
    }

    private void YaxoWrapper_OnComAuthLogInFailed(bool isBusinessError, int errorCode, string errorMsg)
    {
        KezAccountAnalyticsHelper.LogAccountUIError(errorMsg ?? "", "OneClick", errorCode);
        OnComAuthLogInFailed?.Invoke(isBusinessError, errorCode, KezYaxoOneClickLoginHelper.GetOneClickLoginErrorMessage(errorCode));
    }

    private void YaxoWrapper_OnOneClickLoginInitialized()
    {
        IsOneClickLoginInitialized = true;
        OnOneClickLoginInitialized?.Invoke();
    }

    private sealed class Holder
    {
        public KezYaxo? Yaxo;
    }
}
