using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>
/// The app-lifecycle component, one for the life of the app: counts play time every frame, pauses all sound while
/// the play-time limit holds, and reacts to the window losing or regaining focus.
/// </summary>
public sealed class NotificationHandler : Behaviour
{
    public const string ObjectName = "NotificationHandler";

    private bool _isInitialized;
    private bool _mutedForLimit;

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
        _isInitialized = true;
    }

    protected override void Update()
    {
        if (!_isInitialized) return;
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

    /// <summary>Pauses or resumes every sound, and tells the video players, only when the state changes.</summary>
    public static void SetAllAudioPaused(bool paused)
    {
        if (AudioListener.Pause == paused) return;
        AudioListener.Pause = paused;
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Switch_Video_State, paused ? ActiveState.Hide : ActiveState.Show);
    }
}
