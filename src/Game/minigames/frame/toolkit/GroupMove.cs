/*
 * Plays a set of local moves side by side, with an animator flag on during each. InvokeAction
 * cancels what an earlier call left, then gives each usable entry a delayed tween and a delayed
 * call that raises its flag; the tween's completion lowers it again.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Moves objects to their target local positions, each after its own delay.</summary>
public class GroupMove : InvokableGroup
{
    [SerializeField] private MoveData[] _moveEntries = Array.Empty<MoveData>();
    private DelayedCalls _delayInvokes = new();

    public MoveData[] MoveEntries { get => _moveEntries; set => _moveEntries = value ?? Array.Empty<MoveData>(); }

    public override void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _delayInvokes = new DelayedCalls();
    }

    public override void InvokeAction()
    {
        // Both must go before new ones start, or an old tween would pull on the same transform and
        // an old call could raise a flag out of turn.
        KillAllCachedTweens();
        _delayInvokes.StopAll(this);
        foreach (var entry in _moveEntries)
        {
            if (!IsUsable(entry.MoveTransform)) continue;
            var animator = entry.Animator;
            string flag = entry.AnimationName;
            var tween = entry.MoveTransform!.TweenLocalMove(entry.TargetPosition, entry.TweenTime).SetDelay(entry.Delay).SetEase(entry.EaseUsed)
                .OnComplete(() => { if (animator != null) animator.SetBool(flag, false); });
            CachedTweeens.Add(tween);
            _delayInvokes.Add(this, () => { if (animator != null) animator.SetBool(flag, true); }, entry.Delay);
        }
    }

    /// <summary>
    /// The longest delay plus move, not the sum: 0.2 + 0.5 and 1 + 0.3 give 1.3. With no usable
    /// entry it is 0.
    /// </summary>
    public override float GetInvokableTime()
        => _moveEntries.Where(static e => IsUsable(e.MoveTransform)).Select(static e => e.Delay + e.TweenTime).DefaultIfEmpty(0f).Max();

    public override void ResetDestinationPositions(PositionRow[] positionRows)
    {
        var usable = _moveEntries.Where(static e => IsUsable(e.MoveTransform)).ToArray();
        // The row is picked by the usable count: three usable entries read positionRows[3], which
        // must exist and hold at least three positions, dealt out in entry order.
        var row = positionRows[usable.Length].Row;
        for (int k = 0; k < usable.Length; k++) usable[k].TargetPosition = row[k];
    }

    /// <summary>
    /// The index counts all entries, unusable ones included.
    /// </summary>
    public void SetDestination(int index, Vector3 destination) => _moveEntries[index].TargetPosition = destination;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _delayInvokes.StopAll(this);
    }

}
