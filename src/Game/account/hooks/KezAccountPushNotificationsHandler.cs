using BravikWorld.Device;
using BravikWorld.Framework;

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

    public void RegisterAccountForPushNotifications()
        => KezBasePushNotificationsProxyManager.Instance?.RegisterUserForPushNotifications(_manager.AccountUserData.data.id, null);

    private void HandleRefreshSucceeded(bool isInitialUserData)
    {
        if (isInitialUserData && CanRegisterAccountForPushNotifications()) RegisterAccountForPushNotifications();
    }
}
