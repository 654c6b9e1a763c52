using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Platform.PadLauncher;

namespace BravikWorld.Device;

/// <summary>
/// The bridge to the maker's tablet launcher, which owns the user's account: reads the launcher's shared account,
/// checks its token at the account-token service, logs the account in with the token the service returns, and
/// otherwise sends the user to the launcher.
/// </summary>
public sealed class KezPadLauncherUtilities : Behaviour
{
    public const string ClassName = "KezPadLauncherUtilities";
    public const string KezPadLauncherJavaClassName = KezPadLauncher.JavaClassName;
    public const string Initialize_MethodName = "Initialize";
    public const string GetSharedAccountData_MethodName = "GetSharedAccountData";
    public const string JumpToLauncher_MethodName = "JumpToLauncher";
    public const string NotLoginMessage = "请先登录布拉维克平板再使用此功能";
    public const string TokenExpiredMessage = "登录已过期，请重新登录布拉维克平板。";
    public const string GoLogin = "去登录";
    public const int CheckLoginSuccess = 0;

    private static KezPadLauncherUtilities? _instance;

    // The account-token service's hosts are build configuration; these defaults are placeholders.
    public static string StagingCheckLoginUrl { get; set; } = "https://account-staging.bravikworld.example/token/checkLogin";
    public static string PreviewCheckLoginUrl { get; set; } = "https://account-preview.bravikworld.example/token/checkLogin";
    public static string LiveCheckLoginUrl { get; set; } = "https://account.bravikworld.example/token/checkLogin";

    private bool _isInitialized;
    private KezWebRequest? _webRequestCheckLogin;
    private long _loginFailedPopupId;
    private long _verifyTokenFailedPopupId;
    private KezPadLauncherAccount _account = new();

    public static KezPadLauncherUtilities Instance => KezPersistentReceiver.GetOrCreate(ref _instance, ClassName);

    public KezPadLauncherSharedAccountData? SharedAccountData { get; private set; }

    public static int YaxoClientID
        => int.TryParse(KezBase.Instance?.RuntimeCoreData.AccountInformationData.YaxoClientId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;

    /// <summary>Where the bridge reaches the account module; replaceable before <see cref="Initialize"/>.</summary>
    public KezPadLauncherAccount Account
    {
        get => _account;
        set => _account = value ?? new KezPadLauncherAccount();
    }

    public bool IsLoginFailedPopupShown => _loginFailedPopupId != 0;

    public bool IsVerifyTokenFailedPopupShown => _verifyTokenFailedPopupId != 0;

    public void Initialize()
    {
        if (_isInitialized) return;
        KezPadLauncherUtilityiLogger.Log("Initialize KezPadLauncherUtilities");
        KezPadLauncher.Initialize(ClassName);
        _account.OnAccountDataReceived += VerifyLoginState;
        _account.ClearLocalAccountUserData();
        _isInitialized = true;
    }

    /// <summary>The launcher's message after the user signed in there.</summary>
    public void OnLauncherLogin(string message)
    {
        ClosePopups();
        VerifyLoginState();
    }

    public static string GetCheckLoginPageUrl() => (KezBaseTestMode.Instance?.TierType ?? KezBaseTestModeTierType.Production) switch
    {
        KezBaseTestModeTierType.Production => LiveCheckLoginUrl,
        KezBaseTestModeTierType.Preview => PreviewCheckLoginUrl,
        _ => StagingCheckLoginUrl,
    };

    public void VerifyLoginState()
    {
        SharedAccountData = GetLauncherSharedAccountData();
        if (SharedAccountData == null) ShowLoginFailedPopup();
        else RequestVerifyToken(SharedAccountData);
    }

    private static KezPadLauncherSharedAccountData? GetLauncherSharedAccountData()
    {
        string text = KezPadLauncher.GetSharedAccountData();
        if (string.IsNullOrEmpty(text))
        {
            KezPadLauncherUtilityiLogger.Log("No shared account data from KezPad Launcher");
            return null;
        }
        try
        {
            var data = JsonRecords.FromJson<KezPadLauncherSharedAccountData>(text);
            KezPadLauncherUtilityiLogger.Log("Shared account data received for the user " + data?.QuorId);
            return data;
        }
        catch (Exception e)
        {
            KezPadLauncherUtilityiLogger.LogError("Parse KezPadLauncherSharedAccountData has exception: " + e.Message);
            return null;
        }
    }

    private void RequestVerifyToken(KezPadLauncherSharedAccountData account)
    {
        string endpoint = GetCheckLoginPageUrl();
        string Address(string token) => string.Format(CultureInfo.InvariantCulture, "{0}?issClientId={1}&", endpoint, account.ClientId)
            + "issQuorToken=" + token + "&"
            + string.Format(CultureInfo.InvariantCulture, "clientId={0}", YaxoClientID);
        KezPadLauncherUtilityiLogger.Log("Check login url: " + Address(""));
        _webRequestCheckLogin = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(Address(Uri.EscapeDataString(account.QuorToken ?? ""))));
        _webRequestCheckLogin.OnRequestDone += CheckLoginRequestDone;
    }

    private void CheckLoginRequestDone(KezWebRequestResponseData response)
    {
        if (_webRequestCheckLogin != null) _webRequestCheckLogin.OnRequestDone -= CheckLoginRequestDone;
        KezPadLauncherUtilityiLogger.Log("The token check replied.");
        if (response.HasError)
        {
            KezPadLauncherUtilityiLogger.LogError(response.ErrorMessage);
            ShowVerifyTokenFailedPopup();
            return;
        }
        KezPadLauncherCheckLoginResponse? reply;
        try { reply = JsonRecords.FromJson<KezPadLauncherCheckLoginResponse>(response.TextData); }
        catch (Exception e)
        {
            LogRequestError(e);
            ShowVerifyTokenFailedPopup();
            return;
        }
        if (reply == null || reply.code != CheckLoginSuccess)
        {
            ShowVerifyTokenFailedPopup();
            return;
        }
        try
        {
            string token = reply.data?.quor_token ?? "";
            if (_account.IsUserLoggedIn())
            {
                if (_account.GetAccountToken() == token) return;
                _account.ClearLocalAccountUserData();
            }
            _account.LoginWithToken(token, KezBaseRegion.China);
        }
        catch (Exception e)
        {
            LogRequestError(e);
        }
    }

    private static void LogRequestError(Exception e)
        => KezPadLauncherUtilityiLogger.LogError(string.Format(CultureInfo.InvariantCulture, "KezWebRequestOnRequestDone: Error handling request {0}", e.Message));

    private void ShowLoginFailedPopup()
    {
        KezPadLauncherUtilityiLogger.Log("No account data, logout app.");
        KezGenericPopupManager.ClosePopup(_loginFailedPopupId);
        _loginFailedPopupId = KezGenericPopupManager.ShowPopup(Configuration(NotLoginMessage), (Action)(() =>
        {
            _loginFailedPopupId = 0;
            LoginOnLauncher();
        }));
    }

    private void ShowVerifyTokenFailedPopup()
    {
        KezPadLauncherUtilityiLogger.Log("Verifying token failed.");
        KezGenericPopupManager.ClosePopup(_verifyTokenFailedPopupId);
        _verifyTokenFailedPopupId = KezGenericPopupManager.ShowPopup(Configuration(TokenExpiredMessage), (Action)(() =>
        {
            _verifyTokenFailedPopupId = 0;
            LoginOnLauncher();
        }));
    }

    private void ClosePopups()
    {
        KezGenericPopupManager.ClosePopup(_loginFailedPopupId);
        KezGenericPopupManager.ClosePopup(_verifyTokenFailedPopupId);
        _loginFailedPopupId = 0;
        _verifyTokenFailedPopupId = 0;
    }

    private static KezGenericPopupConfiguration Configuration(string message)
        => new(message, GoLogin, HeaderIcons.Mobo_Annoyed, "", true, false, -1);

    private static void LoginOnLauncher()
    {
        KezPadLauncher.JumpToLauncher();
        Application.Quit();
    }
}
