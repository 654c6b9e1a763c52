using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>An invokable whose action takes time; a sequencer waits <see cref="DelayTimeToInvokeNext"/> before the next group.</summary>
public class InvokableGroup : Invokable
{
    public bool CustomDelayTimeToInvokeNext;
    [SerializeField] protected float _delayTimeToInvokeNext;

    /// <summary>The tweens the last action started; the next action or destruction stops them.</summary>
    public readonly List<Tween> CachedTweeens = new();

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
    }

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
