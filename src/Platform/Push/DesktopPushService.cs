namespace BravikWorld.Platform.Push;

/// <summary>Desktop stand-in for the push-notification provider, a native service: it is never available here.</summary>
public static class DesktopPushService
{
    public const string UnavailableMessage = "Push notifications are not available on this device.";

    public static bool IsAvailable => false;
}
