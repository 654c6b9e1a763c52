using BravikWorld.Core;

namespace BravikWorld.Device;

/// <summary>The framework's local-notification interface: a shim on this platform that only logs each call (the native shell schedules the real ones).</summary>
public static class LocalNotification
{
    public enum TimeType
    {
        None = 0,
        Seconds = 1,
        Minutes = 2,
        Hours = 3,
        Days = 4,
    }

    public enum NotificationTopicType
    {
        General = 0,
        News = 1,
        Alert = 2,
        Tip = 3,
        Reminder = 4,
    }

    public const string LogTag = "LocalNotification";

    public static string GetNotificationMessage(NotificationTopicType topicType, string notificationName) => "";

    public static string GetNotificationInfo(NotificationTopicType topicType, string notificationName, string info) => "";

    public static void RegisterForNotifications()
    {
        Logged("RegisterForNotifications");
    }

    public static void CancelNotification(NotificationTopicType topicType, string notificationName)
    {
        Logged("CancelNotification", topicType + " " + notificationName);
    }

    public static void CancelNotificationsOfType(NotificationTopicType topicType)
    {
        Logged("CancelNotificationsOfType", topicType);
    }

    public static void CancelAllNotifications()
    {
        Logged("CancelAllNotifications");
    }

    public static void RegisterLocalNotification(NotificationTopicType topicType, string notificationName, TimeType timeType, int timeAmount,
        string message, List<KeyValuePair<string, string>> info)
    {
        Logged("RegisterLocalNotification", topicType + " " + notificationName + " in " + timeAmount + " " + timeType);
    }

    private static void Logged(string operation, object? detail = null)
        => KezLogger.Log(LogTag, operation + (detail == null ? "" : " (" + detail + ")") + ": local notifications are not scheduled on this platform.");
}
