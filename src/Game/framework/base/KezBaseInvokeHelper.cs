using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Calls an action after a wait in scaled game time or in real time, for code that is not a scene component.
/// The returned handle (the call's routine) only serves to cancel it.
/// </summary>
public sealed class KezBaseInvokeHelper : Behaviour
{
    public const string ObjectName = "KezBaseInvokeHelper";

    private static readonly PerEngineState<Statics> _statics = new();

    /// <summary>Handles of calls started and not cancelled; a handle stays after its call has run.</summary>
    public static IReadOnlyList<IEnumerator> Invokes => _statics.Value.Invokes;

    public static KezBaseInvokeHelper Instance
    {
        get
        {
            var statics = _statics.Value;
            if (statics.Instance == null)
            {
                var go = new GameObject(ObjectName);
                DontDestroyOnLoad(go);
                statics.Instance = go.AddComponent<KezBaseInvokeHelper>();
                statics.Invokes = new List<IEnumerator>();
            }
            return statics.Instance!;
        }
    }

    public static IEnumerator Invoke(Action action, float waitingTime)
        => StartCall(Wait(new WaitForSeconds(waitingTime), action));

    public static IEnumerator InvokeRealTime(Action action, float waitingTime)
        => StartCall(Wait(new WaitForSecondsRealtime(waitingTime), action));

    public static IEnumerator Invoke<T>(Action<T> action, T argument, float waitingTime)
        => StartCall(Wait(new WaitForSeconds(waitingTime), () => action(argument)));

    public static IEnumerator InvokeRealTime<T>(Action<T> action, T argument, float waitingTime)
        => StartCall(Wait(new WaitForSecondsRealtime(waitingTime), () => action(argument)));

    /// <summary>Stops a call that has not run yet and forgets its handle; a missing handle is ignored.</summary>
    public static void CancelInvoke(IEnumerator? handle)
    {
        if (handle == null) return;
        var instance = Instance;
        instance.StopCoroutine(handle);
        _statics.Value.Invokes.Remove(handle);
    }

    /// <summary>Cancels every listed call, newest first.</summary>
    public static void CleanInvokes()
    {
        var invokes = _statics.Value.Invokes;
        for (int i = invokes.Count - 1; i >= 0; i--)
        {
            if (i >= invokes.Count) continue;
            CancelInvoke(invokes[i]);
        }
        invokes.Clear();
    }

    /// <summary>A routine that waits <paramref name="delay"/> scaled seconds, then calls the action; not started here.</summary>
    public static IEnumerator DelayRun(Action action, float delay) => Wait(new WaitForSeconds(delay), action);

    private static IEnumerator StartCall(IEnumerator routine)
    {
        var instance = Instance;
        instance.StartCoroutine(routine);
        _statics.Value.Invokes.Add(routine);
        return routine;
    }

    private static IEnumerator Wait(object wait, Action action)
    {
        yield return wait;
        action();
    }

    private sealed class Statics
    {
        public KezBaseInvokeHelper? Instance;
        public List<IEnumerator> Invokes = new();
    }
}
