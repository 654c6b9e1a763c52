using BravikWorld.Device;
using BravikWorld.Framework;
using BravikWorld.Platform.Push;

namespace BravikWorld.Account;

/// <summary>Registers the signed-in account for push notifications once its first data of the run is in (China only).</summary>
public sealed class KezAccountPushNotificationsHandler
{
    private readonly KezAccountManager _manager;

    public KezAccountPushNotificationsHandler(KezAccountManager manager)
    {
        _manager = manager;
    }

    public void Initialize() => _manager.OnAccountDataRefreshSucceeded += HandleRefreshSucceeded;

    public static bool CanRegisterAccountForPushNotifications() => KezBaseUIS.GameDataSource()?.CountryCode == KezBaseCountryCode.CN;

    /// <summary>Where the provider is not available (the desktop) this only says so.</summary>
    internal static Func<bool> IsProviderAvailable { get; set; } = static () => DesktopPushService.IsAvailable;

    public void RegisterAccountForPushNotifications()
    {
        if (!IsProviderAvailable())
        {
            KezAccountLogger.Log(nameof(KezAccountPushNotificationsHandler), DesktopPushService.UnavailableMessage);
            return;
        }
        KezBasePushNotificationsProxyManager.Instance?.RegisterUserForPushNotifications(_manager.AccountUserData.data.id, null);
    }

    private void HandleRefreshSucceeded(bool isInitialUserData)
    {
        if (isInitialUserData && CanRegisterAccountForPushNotifications()) RegisterAccountForPushNotifications();
    }
}
