namespace BravikWorld.NativeShell;

/// <summary>A scheduled notification: its id text and the notification service's number for it.</summary>
public sealed record NotificationID(string NotifiIDString, int NotifiID);
