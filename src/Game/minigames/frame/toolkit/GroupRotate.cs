/*
 * Starts one local rotation tween per usable entry and keeps it in the base class's cache, which
 * the next action or destruction empties. The tweens run side by side, so the group's time is the
 * latest delay plus duration.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Turns objects to their final local angles the shortest way.</summary>
public class GroupRotate : InvokableGroup
{
    [SerializeField] private RotateData[] _rotateEntries = Array.Empty<RotateData>();

    public RotateData[] RotateEntries { get => _rotateEntries; set => _rotateEntries = value ?? Array.Empty<RotateData>(); }

    public override void InvokeAction()
    {
        KillAllCachedTweens();
        foreach (var entry in _rotateEntries)
        {
            if (!IsUsable(entry.RotateTransform)) continue;
            // Read when the action starts, so this flight calls the callback the entry held then.
            var done = entry._onComplete;
            CachedTweeens.Add(entry.RotateTransform!.TweenLocalRotate(entry.FinalRotation, entry.TweenTime, RotateMode.Fast)
                .SetDelay(entry.Delay).SetEase(entry.EaseUsed).OnComplete(() => done?.Invoke()));
        }
    }

    public override float GetInvokableTime()
        => _rotateEntries.Where(static e => IsUsable(e.RotateTransform)).Select(static e => e.Delay + e.TweenTime).DefaultIfEmpty(0f).Max();

    public override void ResetDestinationPositions(PositionRow[] positionRows)
    {
        var usable = _rotateEntries.Where(static e => IsUsable(e.RotateTransform)).ToArray();
        // The count of usable entries picks the row: three of them read positionRows[3], which
        // must exist and hold three angles.
        var row = positionRows[usable.Length].Row;
        for (int k = 0; k < usable.Length; k++) usable[k].FinalRotation = row[k];
    }
}
