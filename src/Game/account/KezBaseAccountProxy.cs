/*
 * Adapts the account module to the interface through which the framework reads and controls the
 * login. KezAccount.Start creates it and registers it; after Initialize, login changes in the
 * account manager are passed on as this class's own events. Login queries read the manager at each
 * call, so nothing is cached here that could go stale. Members with nothing behind them return
 * fixed answers or do nothing.
 */
using BravikWorld.Device;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The account module's answers to the framework's account facade.</summary>
public sealed class KezBaseAccountProxy : IKezBaseAccountProxy
{
    private readonly KezAccount _account;

    public KezBaseAccountProxy(KezAccount account)
    {
        _account = account;
    }

    public event Action? OnInitialUserDataReceived;

    public event Action<bool>? OnUserLoginStateChanged;

    // The stand-in has no online flow, landing page, refresh or backend data of its own, so these never fire.
    public event Action? OnAccountModuleOnline { add { } remove { } }

    public event Action? OnAccountLandingPageShown { add { } remove { } }

    public event Action<bool>? OnUserDataRefreshRequestComplete { add { } remove { } }

    public event Action? OnAccountDataReceived { add { } remove { } }

    public bool HasInitialUserData => _account.AccountManager.IsLoggedIn;

    /// <summary>
    /// Call it once: each call adds another subscription, so a second would raise the login events
    /// twice per change. A login made earlier is not replayed; HasInitialUserData still shows it.
    /// </summary>
    public void Initialize() => _account.AccountManager.LoginStateChanged += RaiseLoginState;

    /// <summary>
    /// Gives the enum member's name, so a logged-out user yields "None" rather than null.
    /// </summary>
    public string? GetUserAccountType() => _account.AccountManager.AccountType.ToString();

    public bool IsCurrentAccountTypePhoneNumber() => _account.AccountManager.AccountType == KezAccountLoginType.PhoneNumber;

    public bool IsCurrentAccountTypeEmail() => _account.AccountManager.AccountType == KezAccountLoginType.Email;

    public bool IsUserLoggedIn() => _account.AccountManager.IsLoggedIn;

    public string? GetAccountUserID() => _account.AccountManager.AccountId;

    public string GetAccountToken() => _account.AccountManager.GetAccountToken();

    public int GetUserAccountTypeInt() => (int)_account.AccountManager.AccountType;

    public bool IsAccountEnabled() => false;

    public bool IsAccountModuleOnline() => false;

    public void RefreshAccountData()
    {
    }

    public void OpenAccountModule(string accessPoint, bool showParentsLock, bool forceSkipProfile, bool forceSkipWelcomePageChina, bool forceSkipWelcomePageGlobal)
    {
    }

    public void PlayLoginGuidance(bool isLocalized, int specificLanguage)
    {
    }

    /// <summary>
    /// The manager clears its login data before it notifies, so handlers reached through
    /// RaiseLoginState already see a logged-out user.
    /// </summary>
    public void LogOutUser()
    {
        if (_account.AccountManager.IsLoggedIn) _account.AccountManager.LogOut();
    }

    public void ClearLocalAccountUserData()
    {
    }

    public string GetUserData() => "";

    /// <summary>
    /// The assignment is also the return value: one expression sets the out parameter and answers
    /// false.
    /// </summary>
    public bool IsUserBoundToWeChat(out bool isFollowingOfficialAccount) => isFollowingOfficialAccount = false;

    public bool IsUserBoundToWeCorp(out bool isFollowingWeCorpAccount) => isFollowingWeCorpAccount = false;

    public bool IsUserBoundToSCRMWeCorp(out bool isFollowingSCRMWeCorpAccount) => isFollowingSCRMWeCorpAccount = false;

    public void TryOpenWeChatBinding()
    {
    }

    /// <summary>No QR-code service here: the request fails at once.</summary>
    public void TryToFetchQrCodeWebUrl(string channel, Action<string?> callback) => callback(null);

    public void TryUnbindWeChat()
    {
    }

    /// <summary>The stand-in cannot log in with a token; it refuses at once.</summary>
    public void LoginWithToken(string token, KezBaseRegion region, Action<bool, int>? loginCallback) => loginCallback?.Invoke(false, -1);

    public bool IsOneClickLoginEligible() => false;

    /// <summary>
    /// Listeners hear the state change first, then, for a login only, that user data is there. The
    /// manager has set id, token and type by then, so handlers may read them. Each LogIn call
    /// raises both, even when a user is already logged in.
    /// </summary>
    private void RaiseLoginState(bool isLoggedIn)
    {
        OnUserLoginStateChanged?.Invoke(isLoggedIn);
        if (isLoggedIn) OnInitialUserDataReceived?.Invoke();
    }
}
