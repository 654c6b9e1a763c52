using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Timed checks of the connection phase at 10 s and 20 s, and the state-check analytics event.</summary>
public sealed class KezBaseConnectionStateChecker
{
    public const float FirstCheckTime = 10.0f;
    public const float SecondCheckTime = 20.0f;

    private KezBaseTask? _timerTask;

    public enum CheckType
    {
        FirstTime = 0,
        SecondTime = 1,
        Offline = 2,
        Online = 3,
    }

    public bool IsChecking => _timerTask?.Running == true;

    public void StartChecking(Action<CheckType> callback)
    {
        StopChecking();
        _timerTask = new KezBaseTask(CheckStateFlow(callback));
    }

    public void StopChecking()
    {
        _timerTask?.Stop();
        _timerTask = null;
    }

    /// <summary>Logs the check with the full class names of the interfaces that have not reported online.</summary>
    public void CheckState(CheckType type, IReadOnlyList<KeyValuePair<IConnectionInterface, bool>> record)
    {
        var unfinished = record.Where(static e => !e.Value).Select(static e => e.Key.GetType().FullName ?? e.Key.GetType().Name).ToList();
        KezBaseConnectionAnalyticsLogger.LogConnectionStateCheckEvent(type.ToString(), unfinished);
    }

    private static IEnumerator CheckStateFlow(Action<CheckType> callback)
    {
        yield return new WaitForSecondsRealtime(FirstCheckTime);
        callback(CheckType.FirstTime);
        yield return new WaitForSecondsRealtime(SecondCheckTime - FirstCheckTime);
        callback(CheckType.SecondTime);
    }
}
