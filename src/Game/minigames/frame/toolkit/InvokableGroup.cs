using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>An invokable whose action takes time; a sequencer waits <see cref="DelayTimeToInvokeNext"/> before the next group.</summary>
public class InvokableGroup : Invokable
{
    public bool CustomDelayTimeToInvokeNext;
    [SerializeField] protected float _delayTimeToInvokeNext;

    /// <summary>The tweens the last action started; the next action or destruction stops them.</summary>
    public readonly List<Tween> CachedTweeens = new();

    // Recycled tweens the last action started, held by handles: a dead one may already be another's.
    private readonly List<TweenHandle> _recycledTweens = new();

    /// <summary>Whether a tween the last action started is still running.</summary>
    public bool IsTweening
    {
        get
        {
            foreach (var tween in CachedTweeens)
                if (tween is { IsActive: true }) return true;
            foreach (var handle in _recycledTweens)
                if (handle.IsActive) return true;
            return false;
        }
    }

    public float DelayTimeToInvokeNext => CustomDelayTimeToInvokeNext ? _delayTimeToInvokeNext : GetInvokableTime();

    public virtual void ResetDestinationPositions(PositionRow[] positionRows)
    {
    }

    public virtual float GetInvokableTime() => 0f;

    public override void InvokeAction() => KillAllCachedTweens();

    protected override void OnDestroy() => KillAllCachedTweens();

    public void KillAllCachedTweens()
    {
        foreach (var tween in CachedTweeens) tween?.Kill();
        CachedTweeens.Clear();
        foreach (var handle in _recycledTweens) handle.Kill();
        _recycledTweens.Clear();
    }

    /// <summary>Room for this many recycled tweens an action starts, made at set-up.</summary>
    protected void ReserveRecycledRoom(int count)
    {
        if (_recycledTweens.Capacity < count) _recycledTweens.Capacity = count;
    }

    /// <summary>Keeps a tween the action started, recycled once dead; the next action or destruction stops it.</summary>
    protected void AddRecycled(Tween tween) => _recycledTweens.Add(tween.SetRecyclable().Handle());

    /// <summary>Whether an entry's object takes part now.</summary>
    protected static bool IsUsable(Component? component) => component != null && component.GameObject.ActiveInHierarchy;

    /// <summary>Plays a list of groups one after another: each active group runs, then its delay passes before the next.</summary>
    public static IEnumerator<object?> PlayInOrder(IEnumerable<InvokableGroup?>? groups)
    {
        if (groups == null) yield break;
        foreach (var group in groups.ToArray())
        {
            if (group == null || !group.IsActiveAndEnabled) continue;
            group.InvokeAction();
            float delay = group.DelayTimeToInvokeNext;
            if (delay > 0f) yield return new WaitForSeconds(delay);
        }
    }
}
