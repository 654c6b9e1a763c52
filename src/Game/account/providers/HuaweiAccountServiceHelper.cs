/*
 * Counts down once per frame and raises OnLoginTimeOut when the time is used up, unless
 * StopLoginTimeout comes first.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The Huawei sign-in's time-out: a countdown in game time on its own object that survives scene loads.</summary>
public sealed class HuaweiAccountServiceHelper : Behaviour
{
    public const string ObjectName = "HuaweiAccountServiceHelper";

    /// <summary>
    /// A negative value means that no countdown is running.
    /// </summary>
    private float _remaining = -1f;

    public event Action? OnLoginTimeOut;

    public bool IsCounting => _remaining >= 0f;

    public static HuaweiAccountServiceHelper Create()
    {
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        return go.AddComponent<HuaweiAccountServiceHelper>();
    }

    /// <summary>
    /// Replaces a running countdown. Zero fires on the next Update, while a negative value never
    /// fires.
    /// </summary>
    public void StartLoginTimeout(float seconds)
    {
        StopLoginTimeout();
        _remaining = seconds;
    }

    public void StopLoginTimeout() => _remaining = -1f;

    protected override void Update()
    {
        if (_remaining < 0f) return;
        _remaining -= Time.DeltaTime;
        // With 5 seconds and frames of 0.5, the tenth frame reaches 0 and goes on to fire.
        if (_remaining > 0f) return;
        // Reset before the event, so that a handler can start a new countdown without it being
        // wiped.
        _remaining = -1f;
        KezAccountLogger.Log(ObjectName, "OnLoginTimeOut");
        OnLoginTimeOut?.Invoke();
    }
}
