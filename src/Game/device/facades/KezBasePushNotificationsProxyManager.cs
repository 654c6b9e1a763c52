namespace BravikWorld.Device;

/// <summary>The push-notification facade. No provider is present yet.</summary>
public static class KezBasePushNotificationsProxyManager
{
    public static bool IsInitialized { get; private set; }

    public static void Initialize() => IsInitialized = true;

    public static void Dispose() => IsInitialized = false;
}
