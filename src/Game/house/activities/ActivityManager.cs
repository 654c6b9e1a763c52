using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Starts house activities on request and remembers the one that runs; at most one runs at a time.</summary>
public sealed class ActivityManager
{
    private static ActivityManager? _instance;
    private static BaseActivity? _currentActivity;

    private ActivityManager()
    {
        MessageCenter.Instance.AddUniqueEventListener<GameObject?>(MessageID.Gameplay_StartActivity, StartActivity);
        MessageCenter.Instance.AddEventListener(MessageID.Gameplay_StopActivity, StopActivity);
    }

    public static ActivityManager Instance => _instance ??= new ActivityManager();

    /// <summary>An activity destroyed with its scene no longer counts, so the house's idle events speak again after a return.</summary>
    public static bool ActivityIsRunning => _currentActivity != null;

    public static BaseActivity? CurrentActivity => _currentActivity;

    public void StartActivity(GameObject? template)
    {
        var activity = template != null ? template.GetComponent<BaseActivity>() : null;
        if (activity == null)
        {
            EngineLog.Error("ActivityManager: the activity template " + (template != null ? template.Name : "(none)") + " has no activity.");
            return;
        }
        StartActivity(activity);
    }

    public void StartActivity(BaseActivity template)
    {
        // The old activity's stop sends the stop message, which makes this manager forget it before the new one is made.
        if (_currentActivity != null) _currentActivity.StopActivity();
        var created = template.CreateAndPlaceOnFloor();
        _currentActivity = created;
        created.Setup();
        created.StartActivity();
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ActivityActor, created, MessageReceiverID.UNLINKED);
    }

    /// <summary>Forgets the current activity without stopping it: the activity itself announces its stop.</summary>
    public void StopActivity() => _currentActivity = null;

    /// <summary>Forgets the instance and the running activity; the next access registers the listeners again.</summary>
    internal static void ResetForTests()
    {
        if (_instance != null)
        {
            MessageCenter.Instance.RemoveEventListener<GameObject?>(MessageID.Gameplay_StartActivity, _instance.StartActivity);
            MessageCenter.Instance.RemoveEventListener(MessageID.Gameplay_StopActivity, _instance.StopActivity);
        }
        _instance = null;
        _currentActivity = null;
    }
}
