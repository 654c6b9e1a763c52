using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Platform.Notifications;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// The app-lifecycle component, one for the life of the app: counts play time every frame, pauses all sound while
/// the play-time limit holds or the app is away, schedules the local notifications when the window loses focus and
/// cancels them when it comes back.
/// </summary>
public sealed class NotificationHandler : Behaviour
{
    public const string ObjectName = "NotificationHandler";
    public const string LastReportedNotificationIDKey = "LastReportedNotificationIDKey";

    private bool _isInitialized;
    private bool _mutedForLimit;
    private float _rememberedPlayTime;

    public bool IsInitialized => _isInitialized;

    /// <summary>The one handler of the app, made and kept across scene loads on first use.</summary>
    public static NotificationHandler EnsureCreated()
    {
        var existing = EngineObject.FindFirstObjectByType<NotificationHandler>();
        if (existing != null) return existing;
        var holder = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(holder);
        return holder.AddComponent<NotificationHandler>();
    }

    public void Initialize()
    {
        _mutedForLimit = false;
        EngineObject.DontDestroyOnLoad(GameObject);
        BravikWorldNotificationManager.Initialize();
        _isInitialized = true;
    }

    protected override void Update()
    {
        if (!_isInitialized) return;
        if (!Application.IsFocused) DesktopNotificationService.DeliverDue();
        var limit = LimitActivityManager.Instance;
        if (limit.PauseGame) return;
        if (!limit.AddActivityTime(Time.DeltaTime))
        {
            _mutedForLimit = true;
            SetAllAudioPaused(true);
            return;
        }
        if (!_mutedForLimit) return;
        _mutedForLimit = false;
        SetAllAudioPaused(false);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!_isInitialized) return;
        var activity = DataManager.Instance.CachedGameData.UserActivityData;
        if (focused)
        {
            BravikWorldNotificationManager.CancelAllNotifications();
            activity.AddPlayTime(-_rememberedPlayTime);
        }
        else
        {
            BravikWorldNotificationManager.RegisterNotifications();
            _rememberedPlayTime = Time.UnscaledTime;
            activity.AddPlayTime(_rememberedPlayTime);
        }
        LimitActivityManager.Instance.SaveActivityTime();
        SetAppAudioPaused(!focused);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!_isInitialized) return;
        LimitActivityManager.Instance.SaveActivityTime();
        SetAppAudioPaused(paused);
        if (paused)
        {
            AnalyticsManager.SessionEnd();
            return;
        }
        AnalyticsManager.SessionStart();
        string opened = LocalNotificationManager.IsOpenedAppWithNotification();
        if (string.IsNullOrWhiteSpace(opened)) return;
        int at = opened.IndexOf('@', StringComparison.Ordinal);
        string kind = at < 0 ? opened : opened[..at];
        AnalHelper.Log(AnalEvent.Notification, AnalParam.NotificationID, kind, AnalyticsType.All);
        Preferences.SetString(LastReportedNotificationIDKey, kind);
        Preferences.Save();
    }

    // A desktop window can close without losing focus or pausing first: the day's count must outlive the run.
    protected override void OnApplicationQuit()
    {
        if (_isInitialized) LimitActivityManager.Instance.SaveActivityTime();
    }

    // Coming back never lets the sound out from under the play-time popup.
    private void SetAppAudioPaused(bool paused)
        => SetAllAudioPaused(paused || _mutedForLimit || LimitActivityManager.Instance.PauseGame);

    /// <summary>Pauses or resumes every sound, and tells the video players, only when the state changes.</summary>
    public static void SetAllAudioPaused(bool paused)
    {
        if (AudioListener.Pause == paused) return;
        AudioListener.Pause = paused;
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Switch_Video_State, paused ? ActiveState.Hide : ActiveState.Show);
    }
}
