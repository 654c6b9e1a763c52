using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The pending delayed calls of one group, stopped together when it runs again or is destroyed.</summary>
internal sealed class DelayedCalls
{
    private readonly List<IEnumerator?> _calls = new();

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> on <paramref name="owner"/>; an inactive owner gets no call.</summary>
    public void Add(Behaviour owner, Action action, float seconds) => _calls.Add(owner.Invoke(action, seconds));

    public void StopAll(Behaviour owner)
    {
        foreach (var call in _calls) owner.StopIEnumerator(call);
        _calls.Clear();
    }
}
