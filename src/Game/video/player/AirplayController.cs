/*
 * Keeps the casting state in one object that outlives scene changes and is made on the first read
 * of Instance. Reports arrive as text in OnAirplayToggled and OnVideoStatusChanged, are parsed
 * there, and reach RefreshAirplayState or SetVideoStatus, which store the value before calling the
 * listeners. Outgoing commands first check for an iOS device. While casting is on, the application
 * is kept running in the background, and its earlier setting returns when casting ends.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>
/// The bridge to the television casting service. Casting exists only on iOS devices; on this build no route ever
/// exists, so every command does nothing and the native messages are never sent.
/// </summary>
public sealed class AirplayController : Behaviour
{
    public const string ObjectName = "KezAirplayManager";
    public const string AirplayToggledHandler = "OnAirplayToggled";
    public const string VideoStatusChangedHandler = "OnVideoStatusChanged";

    private static AirplayController? _instance;

    private bool _airplayEnabled;
    private AirplayVideoStatus _status;
    private float _progress;
    private float _videoLength;
    private string _lastVideoUrl = "";
    /// <summary>
    /// The background setting to put back when casting ends; it must never be read from the value
    /// forced during casting.
    /// </summary>
    private bool _applicationRunsInBackground;

    public Action<bool>? OnAirplayStatusChanged { get; set; }

    public Action<AirplayVideoStatus>? OnAirplayVideoStatusChanged { get; set; }

    public static AirplayController Instance
    {
        get
        {
            // A bridge that was destroyed counts as none, so the next read makes a new one.
            if (EngineObject.IsAlive(_instance)) return _instance!;
            // The field is set before Initialize runs, so a read of Instance from inside it finds
            // this object instead of making a second.
            _instance = new GameObject(ObjectName).AddComponent<AirplayController>();
            _instance.Initialize();
            return _instance;
        }
    }

    /// <summary>The bridge when one was made, without making it.</summary>
    public static AirplayController? Existing => EngineObject.IsAlive(_instance) ? _instance : null;

    public bool AirplayEnabled => _airplayEnabled;

    public AirplayVideoStatus Status => _status;

    public float Progress => _progress;

    public float VideoLength => _videoLength;

    public string LastVideoUrl => _lastVideoUrl;

    private static bool OnIosDevice => Application.Platform == RuntimePlatform.IPhonePlayer;

    public void Initialize()
    {
        DontDestroyOnLoad(GameObject);
        _applicationRunsInBackground = Application.RunInBackground;
        // On a fresh bridge casting is already false, so this call only logs: it changes no
        // setting and calls no listener.
        RefreshAirplayState(false);
    }

    public void RefreshAirplayState(bool enabled)
    {
        KezVideoPlayerLogger.Log("_airplayEnabled == " + (_airplayEnabled ? "True" : "False"));
        // A repeated report must stop here. A second "on" would otherwise save the forced true as
        // the earlier setting, and the application would go on running in the background after
        // casting.
        if (enabled == _airplayEnabled) return;
        _airplayEnabled = enabled;
        if (enabled)
        {
            _applicationRunsInBackground = Application.RunInBackground;
            Application.RunInBackground = true;
        }
        else
        {
            Application.RunInBackground = _applicationRunsInBackground;
        }
        // Listeners run last, so they see the new state and background setting.
        OnAirplayStatusChanged?.Invoke(enabled);
    }

    public void SetVideoStatus(AirplayVideoStatus videoStatus)
    {
        // There is no check for an equal value, so a repeated status reaches the listeners again,
        // unlike a repeated toggle.
        _status = videoStatus;
        KezLogger.Log("Video status changed to: " + videoStatus);
        OnAirplayVideoStatusChanged?.Invoke(videoStatus);
    }

    public bool IsInAirplayState() => OnIosDevice && IsUsingAirplay();

    public void SetVideo(string url)
    {
        if (!OnIosDevice) return;
        _lastVideoUrl = url;
        SetVideoUrl(url);
    }

    public void PlayVideo()
    {
        if (OnIosDevice) Play();
    }

    public void PauseVideo()
    {
        if (OnIosDevice) Pause();
    }

    public void Seek(float seconds)
    {
        if (OnIosDevice) SetTime(seconds);
    }

    public void CancelVideoAirplay()
    {
        if (OnIosDevice) CancelAirplay();
    }

    public void ShowAirplayOptions()
    {
        if (OnIosDevice) OpenAirplaySelector();
    }

    /// <summary>The native side's report: "true"/"1" when casting switched on.</summary>
    public void OnAirplayToggled(string isEnabled)
    {
        if (!OnIosDevice) return;
        // Surrounding spaces and letter case do not matter: " True " and "1" switch casting on.
        // Text that is neither, such as "0" or an empty string, counts as off.
        RefreshAirplayState(isEnabled.Trim() is "1" || bool.TryParse(isEnabled.Trim(), out bool on) && on);
    }

    /// <summary>The native side's report: a status name or its number.</summary>
    public void OnVideoStatusChanged(string newStatus)
    {
        if (!OnIosDevice) return;
        // Both "playing" and "3" give Playing. TryParse also accepts numbers without a member,
        // such as "9", so IsDefined is needed to drop them; unknown text leaves the status as it
        // was.
        if (Enum.TryParse(newStatus.Trim(), ignoreCase: true, out AirplayVideoStatus status) && Enum.IsDefined(status)) SetVideoStatus(status);
    }

    // The native service: nothing exists behind these off iOS.
    private static void SetVideoUrl(string videoUrl) { }
    private static void Play() { }
    private static void Pause() { }
    private static void CancelAirplay() { }
    private static void OpenAirplaySelector() { }
    public static bool IsUsingAirplay() => false;
    public static float GetTime() => 0f;
    public static float GetTotalTime() => 0f;
    public static float SetTime(float seconds) => 0f;

    protected override void OnDestroy()
    {
        // Only the current bridge clears the field, so an older one destroyed late cannot drop its
        // successor.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
