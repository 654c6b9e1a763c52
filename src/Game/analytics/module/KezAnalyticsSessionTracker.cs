/*
 * Turns engine callbacks and framework events into SensorsData events. Initialize marks the start
 * time and attaches the two milestone handlers, each of which detaches itself when it fires.
 * Pauses and resumptions then drive the rest: HandleResume restarts the clock in the two public
 * time fields, and HandlePause reads them to decide whether a session ended and how long it
 * lasted.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// Reports the application's start, pauses, resumptions, session ends and framework milestones. A pause less than
/// <see cref="MinimumSessionGap"/> seconds after a resumption ends no session.
/// </summary>
public sealed class KezAnalyticsSessionTracker : Behaviour
{
    public const string ObjectName = "KezAnalyticsSessionTracker";
    public const float MinimumSessionGap = 30f;

    public const string AppStartEvent = "KezAppStart";
    public const string IntroVideoFinishedEvent = "KezIntroVideoFinished";
    public const string FrameworkLaunchedEvent = "KezFrameworkLaunched";
    public const string MobileDataEvent = "KezMobileDataRestrictionStatus";
    public const string MobileDataUnrestrictedParam = "KezMobileData_IsUnRestricted";
    public const string MobileDataDeviceParam = "KezMobileData_DeviceInformation";
    public const string SessionPausedEvent = "KezSessionPaused";
    public const string SessionEndEvent = "SessionEnd";
    public const string DurationParam = "Duration";
    public const string SessionResumedEvent = "KezSessionResumed";
    public const string AppEndEvent = "KezAppEnd";

    /// <summary>
    /// The moment the current stretch of play began, in seconds since startup, not a length of
    /// time.
    /// </summary>
    public float currentPlayTime;
    /// <summary>
    /// The moment of the last resumption; 0 until there has been one.
    /// </summary>
    public float lastSessionTime;

    /// <summary>
    /// Both flags stay set after the handlers detach, so a repeated Initialize does not subscribe
    /// again.
    /// </summary>
    private bool _listensToIntro;
    private bool _listensToLaunch;

    public void Initialize()
    {
        currentPlayTime = Time.RealtimeSinceStartup;
        KezReachability.Initialize();
        if (!_listensToIntro)
        {
            _listensToIntro = true;
            KezBaseStarterProxyManager.Instance.OnIntroComplete += HandleOnIntroComplete;
        }
        // If the framework object is not alive yet, the flag stays false and a later Initialize
        // can still attach.
        if (!_listensToLaunch && EngineObject.IsAlive(KezBase.Instance))
        {
            _listensToLaunch = true;
            KezBase.Instance!.OnUtilitiesAndModulesLaunched += HandleOnModulesLaunched;
        }
        Send(AppStartEvent);
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>
    /// Gives "1 second" and "2 seconds"; 0 takes the singular too.
    /// </summary>
    public static string GetDurationString(int seconds)
        => string.Format(CultureInfo.InvariantCulture, "{0} second{1}", seconds, seconds < 2 ? "" : "s");

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) HandlePause();
        else HandleResume();
    }

    protected override void OnApplicationQuit() => Send(AppEndEvent);

    protected override void OnDestroy()
    {
        // Detaching a handler that already detached itself does nothing, so the flags need no
        // check.
        KezBaseStarterProxyManager.Instance.OnIntroComplete -= HandleOnIntroComplete;
        if (EngineObject.IsAlive(KezBase.Instance)) KezBase.Instance!.OnUtilitiesAndModulesLaunched -= HandleOnModulesLaunched;
    }

    private void HandlePause()
    {
        Send(SessionPausedEvent);
        float now = Time.RealtimeSinceStartup;
        // Before the first resumption the gap test is skipped, so play since Initialize is
        // reported however short. After a resumption at 100, a pause at 120 ends no session; a
        // pause at 130.2 gives 30.2 seconds, reported as 31.
        if (lastSessionTime > 0f && now - lastSessionTime < MinimumSessionGap)
        {
            KezAnalyticsLogger.LogFull(ObjectName, "Won't record session since time between the last session is too short ("
                + GetDurationString((int)MathF.Ceiling(now - lastSessionTime)) + ")");
            return;
        }
        int duration = (int)MathF.Ceiling(now - currentPlayTime);
        KezAnalyticsLogger.LogFull(ObjectName, "Session Ended. Uninterrupted play time: " + GetDurationString(duration));
        KezAnalytics.Instance.SensorsData.LogEvent(SessionEndEvent, new Dictionary<string, object?> { [DurationParam] = duration });
    }

    private void HandleResume()
    {
        // Both restart here, so a stretch too short to be recorded is not added to the next
        // duration.
        currentPlayTime = lastSessionTime = Time.RealtimeSinceStartup;
        Send(SessionResumedEvent);
    }

    private void HandleOnIntroComplete()
    {
        KezBaseStarterProxyManager.Instance.OnIntroComplete -= HandleOnIntroComplete;
        Send(IntroVideoFinishedEvent);
    }

    private void HandleOnModulesLaunched()
    {
        if (EngineObject.IsAlive(KezBase.Instance)) KezBase.Instance!.OnUtilitiesAndModulesLaunched -= HandleOnModulesLaunched;
        Send(FrameworkLaunchedEvent);
        KezAnalytics.Instance.SensorsData.LogEvent(MobileDataEvent, new Dictionary<string, object?>
        {
            [MobileDataUnrestrictedParam] = KezReachability.GetCellularDataState() == KezReachability.KezCellularDataState.Unrestricted,
            [MobileDataDeviceParam] = KezBaseDeviceInformationHelper.IsTablet ? "Tablet" : "Phone",
        });
    }

    private static void Send(string eventName) => KezAnalytics.Instance.SensorsData.LogEvent(eventName);
}
