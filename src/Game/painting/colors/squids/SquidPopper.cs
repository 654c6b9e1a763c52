using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Painting;

/// <summary>Pops pens in or out one after another, a fixed time apart.</summary>
public static class SquidPopper
{
    public static KezBaseTask Popout(List<Squid> squids, float timeInterval) => new(PopoutRoutine(squids, timeInterval));

    public static KezBaseTask Popoff(List<Squid> squids, float timeInterval) => new(PopoffRoutine(squids, timeInterval));

    // The count is read at every step, so pens added or removed meanwhile are followed.
    private static IEnumerator PopoutRoutine(List<Squid> squids, float timeInterval)
    {
        for (int i = 0; i < squids.Count; i++)
        {
            squids[i].Popout();
            if (i < squids.Count - 1) yield return new WaitForSeconds(timeInterval);
        }
    }

    private static IEnumerator PopoffRoutine(List<Squid> squids, float timeInterval)
    {
        for (int i = 0; i < squids.Count; i++)
        {
            squids[i].Popoff();
            if (i < squids.Count - 1) yield return new WaitForSeconds(timeInterval);
        }
    }
}
