namespace BravikWorld.Device;

/// <summary>The push-notification provider as the push facade knows it; this build has none.</summary>
public interface IKezBasePushNotificationsProxy
{
    event Action<string, string>? OnPushNotificationReceived;

    event Action<string, string>? OnPushNotificationOpened;

    void RegisterUserForPushNotifications(string userId, Action<bool, int>? onCompleteCallback);

    void UnregisterUserForPushNotifications(string userId, Action<bool, int>? onCompleteCallback);
}
