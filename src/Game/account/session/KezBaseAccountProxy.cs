/*
 * Answers account questions for the framework and forwards its commands to the account module.
 * Initialize registers the proxy as Instance. Queries go through Manager, which is null until
 * KezAccount is initialised, and fall back to false, an empty string or None. The Send methods let
 * the module raise the proxy's events, which framework code subscribes to. Nothing about the
 * account is kept here, so answers can change between two calls.
 */
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// The account module's answers to the framework's account facade. Every answer is read live from the facade's
/// managers; before the module has initialised, or with nobody signed in, each has its neutral answer.
/// </summary>
public sealed class KezBaseAccountProxy : IKezBaseAccountProxy
{
    public const string WeChatPlatformName = "wechat";

    private static readonly PerEngineState<Holder> _holder = new();

    /// <summary>
    /// Null until Initialize has been called on a proxy.
    /// </summary>
    public static KezBaseAccountProxy? Instance => _holder.Value.Proxy;

    public event Action? OnAccountModuleOnline;

    public event Action? OnAccountLandingPageShown;

    public event Action? OnInitialUserDataReceived;

    public event Action<bool>? OnUserLoginStateChanged;

    public event Action<bool>? OnUserDataRefreshRequestComplete;

    public event Action? OnAccountDataReceived;

    public bool HasInitialUserData => KezAccount.IsInitialized && Manager!.HasInitialUserData;

    /// <summary>
    /// The null result is what the ?. and ?? fallbacks below build on. Methods that use Manager!
    /// first check IsUserLoggedIn or KezAccount.IsInitialized, which are false whenever this is
    /// null.
    /// </summary>
    private static KezAccountManager? Manager => KezAccount.IsInitialized ? KezAccount.Instance!.AccountManager : null;

    /// <summary>
    /// The first proxy wins; a later one that calls this is not registered and does not replace it.
    /// </summary>
    public void Initialize() => _holder.Value.Proxy ??= this;

    /// <summary>
    /// Gives the enum member's name, such as "Email", and "None" without a manager. The two checks
    /// below compare against these names, so renaming a LoginTypes member would make them false
    /// without a compile error.
    /// </summary>
    public string? GetUserAccountType() => (Manager?.GetAccountType() ?? LoginTypes.None).ToString();

    public bool IsCurrentAccountTypePhoneNumber() => IsUserLoggedIn() && string.Equals(GetUserAccountType(), "PhoneNumber", StringComparison.OrdinalIgnoreCase);

    public bool IsCurrentAccountTypeEmail() => IsUserLoggedIn() && string.Equals(GetUserAccountType(), "Email", StringComparison.OrdinalIgnoreCase);

    public int GetUserAccountTypeInt() => (int)(Manager?.GetAccountType() ?? LoginTypes.None);

    public bool IsUserLoggedIn() => Manager?.IsUserLoggedIn ?? false;

    /// <summary>
    /// Needs an initialised module whose flow type is something other than None; it says nothing
    /// about whether anyone is signed in.
    /// </summary>
    public bool IsAccountEnabled() => KezAccount.IsInitialized && KezAccount.Instance!.DataManager.AccountFlowType != LoginTypes.None;

    public bool IsAccountModuleOnline() => KezAccount.IsInitialized && KezAccount.Instance!.IsFlowOnline;

    public string? GetAccountUserID() => IsUserLoggedIn() ? Manager!.AccountUserData.data.id : "";

    public void RefreshAccountData()
    {
        if (IsUserLoggedIn()) Manager!.RefreshAccountData();
    }

    public void OpenAccountModule(string accessPoint, bool showParentsLock, bool forceSkipProfile, bool forceSkipWelcomePageChina, bool forceSkipWelcomePageGlobal)
        => KezAccount.OpenAccountModule(accessPoint, showParentsLock, forceSkipProfile, forceSkipWelcomePageChina, forceSkipWelcomePageGlobal, false, false);

    /// <summary>The guidance voice belongs to the account screens; without them there is nothing to play.</summary>
    public void PlayLoginGuidance(bool isLocalized, int specificLanguage)
    {
        if (!KezAccount.IsInitialized) return;
        KezAccountLogger.Log(nameof(KezBaseAccountProxy), "PlayLoginGuidance: the account screens bring the guidance clips.");
    }

    public void LogOutUser()
    {
        if (IsUserLoggedIn()) Manager!.LogOut();
    }

    public void ClearLocalAccountUserData() => Manager?.ClearLocalAccountUserData();

    public string GetAccountToken() => IsUserLoggedIn() ? Manager!.GetAccountToken() : "";

    /// <summary>
    /// Serialises only the inner data, not the whole record with its AuthorizationToken.
    /// </summary>
    public string GetUserData() => IsUserLoggedIn() ? BravikWorld.Engine.JsonRecords.ToJson(Manager!.AccountUserData.data) : "";

    public bool IsUserBoundToWeChat(out bool isFollowingOfficialAccount)
    {
        // This and the next two methods read the same WeChat entry and differ only in the flag
        // they hand out. The result says that the entry exists, the out value whether the account
        // is followed, so true with a false flag is a normal answer; without an entry both are
        // false.
        var entry = WeChatEntry();
        isFollowingOfficialAccount = entry?.isFollowingOfficialAccount ?? false;
        KezLogger.Log(nameof(KezBaseAccountProxy), "IsUserBoundToWeChat:" + (entry != null ? "True" : "False"));
        return entry != null;
    }

    public bool IsUserBoundToWeCorp(out bool isFollowingWeCorpAccount)
    {
        var entry = WeChatEntry();
        isFollowingWeCorpAccount = entry?.isFollowingWeCorpAccount ?? false;
        KezLogger.Log(nameof(KezBaseAccountProxy), "IsUserBoundToWeCorp:" + (entry != null ? "True" : "False"));
        return entry != null;
    }

    public bool IsUserBoundToSCRMWeCorp(out bool isFollowingSCRMWeCorpAccount)
    {
        var entry = WeChatEntry();
        isFollowingSCRMWeCorpAccount = entry?.isFollowingScrmWeCorpAccount ?? false;
        KezLogger.Log(nameof(KezBaseAccountProxy), "IsUserBoundToSCRMWeCorp:" + (entry != null ? "True" : "False"));
        return entry != null;
    }

    public void TryOpenWeChatBinding()
    {
        // Does nothing when WeChat is already bound. The null check on Manager also ensures that
        // KezAccount.Instance can be used on the next line.
        if (Manager == null || IsUserBoundToWeChat(out _)) return;
        KezAccount.Instance!.BindingManager.Bind(Manager.GetAccountToken());
    }

    /// <summary>
    /// Without a manager the callback is not called, so a caller should not wait for it.
    /// </summary>
    public void TryToFetchQrCodeWebUrl(string channel, Action<string?> callback) => Manager?.FetchQrCodeWebUrl(channel, callback);

    public void TryUnbindWeChat()
    {
        // The reverse of TryOpenWeChatBinding: it goes on only when a WeChat entry exists.
        if (Manager == null || !IsUserBoundToWeChat(out _)) return;
        KezAccount.Instance!.BindingManager.Unbind(Manager.GetAccountToken());
    }

    public void LoginWithToken(string token, KezBaseRegion region, Action<bool, int>? loginCallback)
    {
        // Goes on only when the account flow is enabled and nobody is signed in, so a token cannot
        // replace a running session. Otherwise the callback gets false with the NoInternet code
        // before this method returns, and no request is sent.
        if (IsAccountEnabled() && !IsUserLoggedIn())
        {
            Manager!.LoginWithToken(token, region, loginCallback);
            return;
        }
        loginCallback?.Invoke(false, KezAccountAPIResponseCodes.NoInternet);
    }

    public bool IsOneClickLoginEligible() => Manager?.IsOneClickLoginEligible ?? false;

    public void SendOnAccountModuleOnlineEvent() => OnAccountModuleOnline?.Invoke();

    public void SendOnAccountLandingPageShownEvent() => OnAccountLandingPageShown?.Invoke();

    public void SendOnUserDataRefreshRequestComplete(bool success) => OnUserDataRefreshRequestComplete?.Invoke(success);

    public void SendOnInitialUserDataReceived() => OnInitialUserDataReceived?.Invoke();

    /// <summary>
    /// Sends the state as it is at this moment, not one given by the caller, so call it after the
    /// sign-in or logout has taken effect.
    /// </summary>
    public void SendOnUserLoginStateChanged() => OnUserLoginStateChanged?.Invoke(IsUserLoggedIn());

    public void SendOnAccountDataReceived() => OnAccountDataReceived?.Invoke();

    // The record is read whether or not someone is signed in; after a logout it is empty.
    private static BoundPlatformData? WeChatEntry()
        => Manager?.AccountUserData.data.boundPlatformDatas.FirstOrDefault(static p => p.platformName == WeChatPlatformName);

    private sealed class Holder
    {
        public KezBaseAccountProxy? Proxy;
    }
}
