namespace BravikWorld.Platform.Notifications;

/// <summary>A notification handed to the desktop's notification service, waiting for its time.</summary>
public sealed class ScheduledNotification
{
    public int Id { get; set; }

    public string ChannelId { get; set; } = "";

    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public string SmallIcon { get; set; } = "";

    public string LargeIcon { get; set; } = "";

    public int Number { get; set; }

    public DateTime FireTime { get; set; }
}
