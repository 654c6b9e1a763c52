/*
 * Starts each entry's path tween and caches what Play returns, so that the base class can stop it
 * on the next action or on destruction.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Plays the path tween of every entry.</summary>
public class GroupPath : InvokableGroup
{
    [SerializeField] private PathData[] _moveEntries = Array.Empty<PathData>();

    public PathData[] MoveEntries { get => _moveEntries; set => _moveEntries = value ?? Array.Empty<PathData>(); }

    public override void InvokeAction()
    {
        KillAllCachedTweens();
        foreach (var entry in _moveEntries)
            if (entry.Path?.Play() is { } tween) CachedTweeens.Add(tween);
    }

    /// <summary>
    /// Entries overlap: delays 0 and 1 with times 2 and 0.5 give 2; no usable entry gives 0.
    /// </summary>
    public override float GetInvokableTime()
        => _moveEntries.Where(static e => IsUsable(e.Path)).Select(static e => e.Delay + e.TweenTime).DefaultIfEmpty(0f).Max();
}
