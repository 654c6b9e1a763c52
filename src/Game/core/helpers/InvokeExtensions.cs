using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Core;

/// <summary>
/// Delayed calls run as routines of a component: they refuse to start on an inactive or disabled component and
/// end with it (deactivation or destruction), in which case the call never happens.
/// </summary>
public static class InvokeExtensions
{
    /// <summary>Calls <paramref name="method"/> after that many seconds of game time; null when the component is not active and enabled.</summary>
    public static IEnumerator? Invoke(this Behaviour component, Action? method, float waitingTime)
        => StartOn(component, DelayRun(method, waitingTime));

    /// <summary>Calls <paramref name="method"/> that many frames later; at once (before returning) for 0 or less.</summary>
    public static IEnumerator? InvokeFrame(this Behaviour component, Action? method, int frame)
        => StartOn(component, DelayRun(method, frame));

    public static IEnumerator DelayRun(Action? action, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        action?.Invoke();
    }

    public static IEnumerator DelayRun(Action? action, int frame)
    {
        while (frame > 0)
        {
            yield return null;
            frame--;
        }
        action?.Invoke();
    }

    public static void StopIEnumerator(this Behaviour component, IEnumerator? iEnumerator)
    {
        if (iEnumerator != null) component.StopCoroutine(iEnumerator);
    }

    /// <summary>Runs every invokable in array order, skipping empty slots and destroyed ones.</summary>
    public static void InvokeArray(this Invokable?[]? array)
    {
        if (array == null) return;
        foreach (var invokable in array)
            if (invokable != null) invokable.InvokeAction();
    }

    private static IEnumerator? StartOn(Behaviour component, IEnumerator routine)
    {
        if (!component.IsActiveAndEnabled) return null;
        component.StartCoroutine(routine);
        return routine;
    }
}
