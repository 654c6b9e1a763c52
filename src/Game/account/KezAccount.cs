using BravikWorld.Device;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// The account module's facade, as far as the game's per-child data needs it. There is none until the module
/// starts (<see cref="Start"/>); then it registers its proxy with the framework's account facade.
/// </summary>
public sealed class KezAccount
{
    private static readonly PerEngineState<Holder> _holder = new();

    private readonly KezAccountGameDataManager _gameData = new();

    private KezAccount()
    {
    }

    public static KezAccount? Instance => _holder.Value.Account;

    public KezAccountManager AccountManager { get; } = new();

    public long ActiveKidId => AccountManager.CurrentKidProfileData?.id ?? 0;

    public bool IsAccountSuspendedPopupVisible => false;

    public static bool IsOnScreen => false;

    /// <summary>How often the account screens were asked for; the screens are not built yet, so none opens.</summary>
    public static int OpenRequests => _holder.Value.OpenRequests;

    /// <summary>Opens the account screens at an access point; until they exist the request is only logged.</summary>
    public static void OpenAccountModule(string accessPoint, bool showParentsLock, bool forceSkipProfile, bool forceSkipWelcomePageChina,
        bool forceSkipWelcomePageGlobal, bool showFastLogin, bool showOneClickLoginMicro)
    {
        _holder.Value.OpenRequests++;
        BravikWorld.Core.KezLogger.LogWarning("KezAccount", "The account screens are not part of this build; access point " + accessPoint + " opens nothing.");
    }

    /// <summary>Raised when the user has registered a new account.</summary>
    public static event Action? OnAccountRegistered
    {
        add => _holder.Value.Registered += value;
        remove => _holder.Value.Registered -= value;
    }

    internal static void RaiseAccountRegistered() => _holder.Value.Registered?.Invoke();

    /// <summary>Starts the module once and makes it the framework facade's implementation.</summary>
    public static KezAccount Start()
    {
        var holder = _holder.Value;
        if (holder.Account != null) return holder.Account;
        holder.Account = new KezAccount();
        KezBaseAccountProxyManager.Instance.UseProxy(new KezBaseAccountProxy(holder.Account));
        return holder.Account;
    }

    public void UploadGameData(long childId, string data, Action<bool, string>? onComplete, Action<int>? onWillRestart)
        => _gameData.UploadGameData(BaseUrl(), AccountManager.AccountId, childId, AccountManager.GetAccountToken(), data, onComplete, onWillRestart);

    public void DownloadGameData(long childId, string data, Action<bool, string>? onComplete, Action<int>? onWillRestart)
        => _gameData.DownloadGameData(BaseUrl(), AccountManager.AccountId, childId, AccountManager.GetAccountToken(), data, onComplete, onWillRestart);

    // Phone accounts live in the China region, e-mail accounts in the Global one.
    private string BaseUrl() => AccountManager.AccountType switch
    {
        KezAccountLoginType.PhoneNumber => KezBaseUIS.GetForcedRegionUrl(KezBaseRegion.China) ?? "",
        KezAccountLoginType.Email => KezBaseUIS.GetForcedRegionUrl(KezBaseRegion.Global) ?? "",
        _ => "",
    };

    private sealed class Holder
    {
        public KezAccount? Account;
        public int OpenRequests;
        public Action? Registered;
    }
}
