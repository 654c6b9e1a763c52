using BravikWorld.Device;
using BravikWorld.Framework;

namespace BravikWorld.Tests.DeviceServices;

// The fakes take a journal in their constructors, so the framework's own search for implementations never picks them.

public sealed class FakeAccountProxy(List<string> journal) : IKezBaseAccountProxy
{
    /// <summary>
    /// Set by the test before it asks the facade; together with BoundToWeChat it decides whether
    /// user data and the binding request may go out.
    /// </summary>
    public bool LoggedIn;
    public bool BoundToWeChat;

    public event Action? OnAccountModuleOnline;
    public event Action? OnAccountLandingPageShown;
    public event Action? OnInitialUserDataReceived;
    public event Action<bool>? OnUserLoginStateChanged;
    public event Action<bool>? OnUserDataRefreshRequestComplete;
    public event Action? OnAccountDataReceived;

    public bool HasInitialUserData => true;

    public void Initialize() => journal.Add("initialize");

    /// <summary>
    /// Fires the events in a fixed order, with true for the login state and false for the refresh,
    /// so a facade that crossed the two would be noticed. Events without a handler are skipped.
    /// </summary>
    public void RaiseAll()
    {
        OnAccountModuleOnline?.Invoke();
        OnAccountLandingPageShown?.Invoke();
        OnInitialUserDataReceived?.Invoke();
        OnUserLoginStateChanged?.Invoke(true);
        OnUserDataRefreshRequestComplete?.Invoke(false);
        OnAccountDataReceived?.Invoke();
    }

    public string? GetUserAccountType() => "PhoneNumber";
    public bool IsCurrentAccountTypePhoneNumber() => true;
    public bool IsCurrentAccountTypeEmail() => false;
    /// <summary>
    /// The number and the name "PhoneNumber" are fixed independently, so a test can see that each
    /// query is passed on by itself.
    /// </summary>
    public int GetUserAccountTypeInt() => 2;
    public bool IsUserLoggedIn() => LoggedIn;
    public bool IsAccountEnabled() => true;
    public bool IsAccountModuleOnline() => true;
    public string? GetAccountUserID() => "user-1";
    public void RefreshAccountData() => journal.Add("refresh");

    /// <summary>
    /// Records the arguments in the order received, so a swapped or dropped flag shows in the text.
    /// </summary>
    public void OpenAccountModule(string accessPoint, bool showParentsLock, bool forceSkipProfile, bool forceSkipWelcomePageChina, bool forceSkipWelcomePageGlobal)
        => journal.Add($"open {accessPoint} {showParentsLock} {forceSkipProfile} {forceSkipWelcomePageChina} {forceSkipWelcomePageGlobal}");

    public void PlayLoginGuidance(bool isLocalized, int specificLanguage) => journal.Add($"guidance {isLocalized} {specificLanguage}");
    public void LogOutUser() => journal.Add("logout");
    public void ClearLocalAccountUserData() => journal.Add("clear");
    public string GetAccountToken() => "token-1";

    /// <summary>
    /// Being a query, it would normally leave no trace. It is journaled so a test can prove that
    /// the facade did not even ask while nobody was signed in.
    /// </summary>
    public string GetUserData()
    {
        journal.Add("user data");
        return "{\"id\":\"user-1\"}";
    }

    /// <summary>
    /// The result and the out value both follow BoundToWeChat, so this fake cannot describe a user
    /// who is bound but not following.
    /// </summary>
    public bool IsUserBoundToWeChat(out bool isFollowingOfficialAccount)
    {
        isFollowingOfficialAccount = BoundToWeChat;
        return BoundToWeChat;
    }

    /// <summary>
    /// Answers yes on both counts while the SCRM variant below answers no, which keeps the two
    /// apart if a facade mixes them up.
    /// </summary>
    public bool IsUserBoundToWeCorp(out bool isFollowingWeCorpAccount)
    {
        isFollowingWeCorpAccount = true;
        return true;
    }

    public bool IsUserBoundToSCRMWeCorp(out bool isFollowingSCRMWeCorpAccount)
    {
        isFollowingSCRMWeCorpAccount = false;
        return false;
    }

    public void TryOpenWeChatBinding() => journal.Add("bind wechat");
    /// <summary>
    /// Calls back before returning, so no frames are needed; the channel is put in the text to show
    /// that it arrived.
    /// </summary>
    public void TryToFetchQrCodeWebUrl(string channel, Action<string?> callback) => callback("https://qr.example/" + channel);
    public void TryUnbindWeChat() => journal.Add("unbind wechat");
    /// <summary>
    /// Reports success with code 0 at once, whatever the token or region.
    /// </summary>
    public void LoginWithToken(string token, KezBaseRegion region, Action<bool, int>? loginCallback) => loginCallback?.Invoke(true, 0);
    public bool IsOneClickLoginEligible() => true;
}

public sealed class FakeHuaweiProxy(List<string> journal) : IKezBaseHuaweiProxy
{
    public event Action<bool>? OnInitialized;
    public event Action<string, bool>? OnAccountSignIn;
    public event Action<string, bool>? OnAccountSignOut;

    /// <summary>
    /// Can be called repeatedly: a later false must take back an earlier true, since the facade
    /// goes by the last report.
    /// </summary>
    public void ReportInitialized(bool ok) => OnInitialized?.Invoke(ok);
    public void ReportSignIn(string text, bool ok) => OnAccountSignIn?.Invoke(text, ok);
    public void ReportSignOut(string text, bool ok) => OnAccountSignOut?.Invoke(text, ok);

    public void Initialize() => journal.Add("initialize");
    public void AccountSignIn() => journal.Add("sign in");
    public void AccountSignOut() => journal.Add("sign out");
    public void AccountCancelSignIn() => journal.Add("cancel");
    public void RevokeAccountAccess() => journal.Add("revoke");
}

public sealed class FakeXiaomiProxy(List<string> journal) : IKezBaseXiaomiProxy
{
    public event Action? OnStartSDKInitialize;
    public event Action<bool, string>? OnSDKInitialized;
    public event Action<string, bool>? OnAccountSignIn;

    /// <summary>
    /// Raises the start event first and the outcome second, in the same call, for success and
    /// failure alike.
    /// </summary>
    public void Report(bool ok, string text)
    {
        OnStartSDKInitialize?.Invoke();
        OnSDKInitialized?.Invoke(ok, text);
    }

    public void ReportSignIn(string text, bool ok = true) => OnAccountSignIn?.Invoke(text, ok);

    public void Initialize() => journal.Add("initialize");
    public void AccountSignIn() => journal.Add("sign in");
}

public sealed class FakePushProxy(List<string> journal) : IKezBasePushNotificationsProxy
{
    public event Action<string, string>? OnPushNotificationReceived;
    public event Action<string, string>? OnPushNotificationOpened;

    /// <summary>
    /// Delivers the same pair as received and then as opened, so a handler on either event hears
    /// one call.
    /// </summary>
    public void Receive(string key, string data)
    {
        OnPushNotificationReceived?.Invoke(key, data);
        OnPushNotificationOpened?.Invoke(key, data);
    }

    /// <summary>
    /// The completion callback is not invoked, here or in the method below; a test that waited for
    /// it would wait in vain.
    /// </summary>
    public void RegisterUserForPushNotifications(string userId, Action<bool, int>? onCompleteCallback) => journal.Add("register " + userId);
    public void UnregisterUserForPushNotifications(string userId, Action<bool, int>? onCompleteCallback) => journal.Add("unregister " + userId);
}

/// <summary>
/// The name tells two instances apart in a shared journal, and the state is the answer for
/// whichever setting is asked.
/// </summary>
public sealed class FakeSettingsProxy(List<string> journal, string name, bool state) : IKezGameSettingsProxy
{
    public event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged;

    public void Raise(KezGameSettingsProxySetting setting, bool on) => OnSettingChanged?.Invoke(setting, on);
    /// <summary>
    /// Only records the call and keeps the event's handlers. A disposed fake can still raise the
    /// event, so silence afterwards means that the facade was not listening.
    /// </summary>
    public void Dispose() => journal.Add("dispose " + name);
    public bool GetSettingState(KezGameSettingsProxySetting setting) => state;
}
