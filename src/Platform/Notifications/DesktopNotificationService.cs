using System.Diagnostics;
using System.Text.Json;
using BravikWorld.Engine;

namespace BravikWorld.Platform.Notifications;

/// <summary>
/// The desktop stand-in for the phone's local-notification service: notifications wait in the data folder
/// (Notifications/scheduled.json) until their time, then show through the desktop's notification service when a
/// session bus and notify-send are there, else in the log. Nothing taps a notification here, so the app was opened
/// by one only when a tester says so.
/// </summary>
public static class DesktopNotificationService
{
    public const string FolderName = "Notifications";
    public const string FileName = "scheduled.json";

    private static readonly object Sync = new();
    private static List<ScheduledNotification>? _scheduled;
    private static string _loadedFrom = "";
    private static int _nextId = 1;
    private static string _openedWithChannel = "";
    private static Func<DateTime> _now = static () => DateTime.Now;

    /// <summary>The clock the fire times are read against; tests set their own.</summary>
    public static Func<DateTime> Now { get => _now; set => _now = value ?? (static () => DateTime.Now); }

    /// <summary>How a due notification is shown; the desktop's service (or the log) unless a test listens.</summary>
    public static Action<ScheduledNotification>? Shown { get; set; }

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, FolderName, FileName);

    public static IReadOnlyList<ScheduledNotification> Scheduled
    {
        get
        {
            lock (Sync) return Load().ToList();
        }
    }

    /// <summary>Waits a notification for its time; answers the service's id for it.</summary>
    public static int Schedule(ScheduledNotification notification)
    {
        lock (Sync)
        {
            var list = Load();
            notification.Id = _nextId++;
            list.Add(notification);
            Store(list);
            return notification.Id;
        }
    }

    public static void Cancel(int id)
    {
        lock (Sync)
        {
            var list = Load();
            if (list.RemoveAll(n => n.Id == id) > 0) Store(list);
        }
    }

    public static void CancelAll()
    {
        lock (Sync)
        {
            var list = Load();
            list.Clear();
            Store(list);
        }
    }

    /// <summary>The channel of the notification whose tap opened the app; empty when none did.</summary>
    public static string GetLastIntentChannelId() => _openedWithChannel;

    /// <summary>The app is opened (or brought back) by a tap on a notification of this channel.</summary>
    public static void OpenedFromNotification(string channelId) => _openedWithChannel = channelId ?? "";

    /// <summary>Shows every notification whose time has come and forgets it; answers how many were shown.</summary>
    public static int DeliverDue()
    {
        List<ScheduledNotification> due;
        lock (Sync)
        {
            var list = Load();
            var now = Now();
            due = list.Where(n => n.FireTime <= now).ToList();
            if (due.Count == 0) return 0;
            list.RemoveAll(due.Contains);
            Store(list);
        }
        foreach (var notification in due) (Shown ?? ShowOnDesktop)(notification);
        return due.Count;
    }

    internal static void ResetForTests()
    {
        lock (Sync)
        {
            _scheduled = null;
            _loadedFrom = "";
            _nextId = 1;
        }
        _openedWithChannel = "";
        _now = static () => DateTime.Now;
        Shown = null;
    }

    private static List<ScheduledNotification> Load()
    {
        string path = FilePath;
        if (_scheduled != null && _loadedFrom == path) return _scheduled;
        _loadedFrom = path;
        _scheduled = new List<ScheduledNotification>();
        try
        {
            if (File.Exists(path)) _scheduled = JsonSerializer.Deserialize<List<ScheduledNotification>>(File.ReadAllText(path)) ?? new();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The scheduled notifications could not be read, so none are kept: " + e.Message);
        }
        if (_scheduled.Count > 0) _nextId = Math.Max(_nextId, _scheduled.Max(static n => n.Id) + 1);
        return _scheduled;
    }

    // Written whole through a temporary file, so a crash never leaves half a list.
    private static void Store(List<ScheduledNotification> list)
    {
        string path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(list));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The scheduled notifications could not be written: " + e.Message);
        }
    }

    private static void ShowOnDesktop(ScheduledNotification notification)
    {
        if (Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } && TrySend(notification)) return;
        EngineLog.Info("Notification (" + notification.ChannelId + "): " + notification.Title + " - " + notification.Text);
    }

    private static bool TrySend(ScheduledNotification notification)
    {
        try
        {
            var start = new ProcessStartInfo("notify-send") { UseShellExecute = false };
            start.ArgumentList.Add("--app-name=Bravik World");
            start.ArgumentList.Add("--"); // a title from the contents file never reads as an option
            start.ArgumentList.Add(notification.Title);
            start.ArgumentList.Add(notification.Text);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
