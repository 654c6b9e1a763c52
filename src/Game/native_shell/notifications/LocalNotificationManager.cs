using BravikWorld.Framework;
using BravikWorld.Platform.Notifications;

namespace BravikWorld.NativeShell;

/// <summary>A thin layer over the platform's local notifications: schedules by id text, cancels one or all.</summary>
public static class LocalNotificationManager
{
    private static readonly PerEngineState<List<NotificationID>> _scheduled = new();

    /// <summary>What this run of the app scheduled.</summary>
    public static IReadOnlyList<NotificationID> ScheduledNotifications => _scheduled.Value;

    public static void RegisterLocalNotification(string id, TimeSpan delay, string title, string subtitle, string body, int badgeNumber,
        string smallIcon, string largeIcon)
    {
        CancelNotification(id);
        int number = DesktopNotificationService.Schedule(new ScheduledNotification
        {
            ChannelId = id,
            Title = title,
            Text = body,
            SmallIcon = smallIcon,
            LargeIcon = largeIcon,
            Number = badgeNumber,
            FireTime = DesktopNotificationService.Now() + delay,
        });
        var list = _scheduled.Value;
        list.RemoveAll(n => n.NotifiIDString == id);
        list.Add(new NotificationID(id, number));
    }

    public static void CancelNotification(string id)
    {
        var list = _scheduled.Value;
        int index = list.FindIndex(n => n.NotifiIDString == id);
        if (index < 0) return;
        DesktopNotificationService.Cancel(list[index].NotifiID);
        list.RemoveAt(index);
    }

    public static void CancelAllNotification()
    {
        var list = _scheduled.Value;
        foreach (var notification in list) DesktopNotificationService.Cancel(notification.NotifiID);
        list.Clear();
        DesktopNotificationService.CancelAll();
    }

    /// <summary>The id text of the notification whose tap opened the app; empty when none did.</summary>
    public static string IsOpenedAppWithNotification() => DesktopNotificationService.GetLastIntentChannelId();
}
