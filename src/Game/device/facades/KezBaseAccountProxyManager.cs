using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// The one way into the account module from outside it. It forwards to the module's proxy when the build has one;
/// without one every query answers its safe default and every command does nothing.
/// </summary>
public sealed class KezBaseAccountProxyManager
{
    public const string AccountModuleKey = "KezAccount";

    private static readonly PerEngineState<Holder> _holder = new();

    private IKezBaseAccountProxy? _accountProxy;
    private bool _isInitialized;

    public static KezBaseAccountProxyManager Instance => _holder.Value.Instance;

    public event Action? OnAccountModuleOnline;

    public event Action? OnAccountLandingPageShown;

    public event Action? OnInitialUserDataReceived;

    public event Action<bool>? OnUserLoginStateChanged;

    public event Action<bool>? OnUserDataRefreshRequestComplete;

    public event Action? OnAccountDataReceived;

    public bool IsInitialized => _isInitialized;

    public bool HasInitialUserData => _accountProxy?.HasInitialUserData ?? false;

    /// <summary>Picks the first implementation the assemblies hold; runs once.</summary>
    public void Initialize()
    {
        if (_isInitialized) return;
        Initialize(KezBaseReflectionHelper.CreateInstance<IKezBaseAccountProxy>());
    }

    /// <summary>Picks the first of <paramref name="found"/>; the others get nothing more.</summary>
    internal void Initialize(IReadOnlyList<IKezBaseAccountProxy> found)
    {
        if (_isInitialized) return;
        if (found.Count > 0) Select(found[0]);
        _isInitialized = true;
    }

    /// <summary>Makes a module started on its own the implementation (replacing any earlier one) and initialises it.</summary>
    public void UseProxy(IKezBaseAccountProxy proxy)
    {
        if (_accountProxy != null)
        {
            _accountProxy.OnAccountModuleOnline -= RelayAccountModuleOnline;
            _accountProxy.OnAccountLandingPageShown -= RelayAccountLandingPageShown;
            _accountProxy.OnInitialUserDataReceived -= RelayInitialUserDataReceived;
            _accountProxy.OnUserDataRefreshRequestComplete -= RelayUserDataRefreshRequestComplete;
            _accountProxy.OnUserLoginStateChanged -= RelayUserLoginStateChanged;
            _accountProxy.OnAccountDataReceived -= RelayAccountDataReceived;
        }
        Select(proxy);
        _isInitialized = true;
    }

    private void Select(IKezBaseAccountProxy proxy)
    {
        _accountProxy = proxy;
        proxy.Initialize();
        proxy.OnAccountModuleOnline += RelayAccountModuleOnline;
        proxy.OnAccountLandingPageShown += RelayAccountLandingPageShown;
        proxy.OnInitialUserDataReceived += RelayInitialUserDataReceived;
        proxy.OnUserDataRefreshRequestComplete += RelayUserDataRefreshRequestComplete;
        proxy.OnUserLoginStateChanged += RelayUserLoginStateChanged;
        proxy.OnAccountDataReceived += RelayAccountDataReceived;
        KezLogger.Log(nameof(KezBaseAccountProxyManager), "Selected Account Subscription Proxy: " + proxy.GetType().Name);
    }

    public bool IsUserLoggedIn() => _accountProxy?.IsUserLoggedIn() ?? false;

    public bool IsAccountEnabled() => _accountProxy?.IsAccountEnabled() ?? false;

    public bool IsAccountModuleOnline() => _accountProxy?.IsAccountModuleOnline() ?? false;

    public string? GetAccountUserID() => _accountProxy?.GetAccountUserID();

    /// <summary>The login type's name ("None", "Email", "PhoneNumber"); null without an account module.</summary>
    public string? GetUserAccountType() => _accountProxy?.GetUserAccountType();

    public bool IsCurrentAccountTypePhoneNumber() => _accountProxy?.IsCurrentAccountTypePhoneNumber() ?? false;

    public bool IsCurrentAccountTypeEmail() => _accountProxy?.IsCurrentAccountTypeEmail() ?? false;

    public int GetUserAccountTypeInt() => _accountProxy?.GetUserAccountTypeInt() ?? 0;

    public void OpenAccountModule(string accessPoint, bool showParentsLock, bool forceSkipProfile, bool forceSkipWelcomePageChina, bool forceSkipWelcomePageGlobal)
        => _accountProxy?.OpenAccountModule(accessPoint, showParentsLock, forceSkipProfile, forceSkipWelcomePageChina, forceSkipWelcomePageGlobal);

    /// <summary>Without an account module the callback is never called.</summary>
    public void LoginWithToken(string token, KezBaseRegion region, Action<bool, int>? loginCallback)
        => _accountProxy?.LoginWithToken(token, region, loginCallback);

    public void PlayLoginGuidance(bool isLocalized, int specificLanguage) => _accountProxy?.PlayLoginGuidance(isLocalized, specificLanguage);

    public void LogOutUser() => _accountProxy?.LogOutUser();

    public void ClearLocalAccountUserData() => _accountProxy?.ClearLocalAccountUserData();

    public void RefreshAccountData() => _accountProxy?.RefreshAccountData();

    public string GetAccountToken() => _accountProxy?.GetAccountToken() ?? "";

    /// <summary>The user data as JSON, only while someone is signed in.</summary>
    public bool TryGetUserData(out string userData)
    {
        userData = "";
        if (_accountProxy == null || !IsUserLoggedIn()) return false;
        userData = _accountProxy.GetUserData();
        return true;
    }

    public bool IsUserBoundToWeChat(out bool isFollowingOfficialAccount)
    {
        isFollowingOfficialAccount = false;
        return _accountProxy?.IsUserBoundToWeChat(out isFollowingOfficialAccount) ?? false;
    }

    public bool IsUserBoundToWeCorp(out bool isFollowingWeCorpAccount)
    {
        isFollowingWeCorpAccount = false;
        return _accountProxy?.IsUserBoundToWeCorp(out isFollowingWeCorpAccount) ?? false;
    }

    public bool IsUserBoundToSCRMWeCorp(out bool isFollowingSCRMWeCorpAccount)
    {
        isFollowingSCRMWeCorpAccount = false;
        return _accountProxy?.IsUserBoundToSCRMWeCorp(out isFollowingSCRMWeCorpAccount) ?? false;
    }

    /// <summary>Starts the binding only for a signed-in user not yet bound to WeChat.</summary>
    public void TryOpenWeChatBinding()
    {
        if (_accountProxy == null || !IsUserLoggedIn() || IsUserBoundToWeChat(out _)) return;
        _accountProxy.TryOpenWeChatBinding();
    }

    /// <summary>Without an account module the callback is never called.</summary>
    public void TryToFetchQrCodeWebUrl(string channel, Action<string?> callback) => _accountProxy?.TryToFetchQrCodeWebUrl(channel, callback);

    public void TryUnbindWeChat() => _accountProxy?.TryUnbindWeChat();

    /// <summary>Answered by the language manager, with or without an account module.</summary>
    public bool IsLanguageSupported() => KezBaseLanguageManager.Instance.IsModuleLanguageSupported(AccountModuleKey);

    public bool IsOneClickLoginEligible() => _accountProxy?.IsOneClickLoginEligible() ?? false;

    private void RelayAccountModuleOnline() => OnAccountModuleOnline?.Invoke();

    private void RelayAccountLandingPageShown() => OnAccountLandingPageShown?.Invoke();

    private void RelayInitialUserDataReceived() => OnInitialUserDataReceived?.Invoke();

    private void RelayUserLoginStateChanged(bool isLoggedIn) => OnUserLoginStateChanged?.Invoke(isLoggedIn);

    private void RelayUserDataRefreshRequestComplete(bool success) => OnUserDataRefreshRequestComplete?.Invoke(success);

    private void RelayAccountDataReceived() => OnAccountDataReceived?.Invoke();

    /// <summary>A fresh facade for the running engine.</summary>
    internal static void ResetForTests() => _holder.Value.Instance = new KezBaseAccountProxyManager();

    private sealed class Holder
    {
        public KezBaseAccountProxyManager Instance = new();
    }
}
