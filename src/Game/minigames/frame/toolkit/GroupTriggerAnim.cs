/*
 * Queues one delayed call per usable entry, each setting that entry's animator flag to true. A new
 * action or destruction stops the calls still waiting.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Sets an animator flag on each entry after its delay, every delay counted from the call.</summary>
public class GroupTriggerAnim : InvokableGroup
{
    [SerializeField] private TriggerData[] _animEntries = Array.Empty<TriggerData>();
    [SerializeField] private float _bufferTime = 0.5f;
    private DelayedCalls _delayInvokes = new();

    public TriggerData[] AnimEntries { get => _animEntries; set => _animEntries = value ?? Array.Empty<TriggerData>(); }

    public override void Initialize()
    {
        // A second run must not replace the DelayedCalls, which would lose track of the calls
        // already queued.
        if (IsInitialized) return;
        IsInitialized = true;
        _delayInvokes = new DelayedCalls();
    }

    public override void InvokeAction()
    {
        KillAllCachedTweens();
        _delayInvokes.StopAll(this);
        foreach (var entry in _animEntries)
        {
            if (!IsUsable(entry.Animator)) continue;
            var animator = entry.Animator;
            string flag = entry.AnimationName;
            // The animator is checked again when the call fires, since it may be destroyed during
            // the delay.
            _delayInvokes.Add(this, () => { if (animator != null) animator.SetBool(flag, true); }, entry.Delay);
        }
    }

    /// <summary>
    /// Delays 1 and 2 with the default buffer give 3.5.
    /// </summary>
    public override float GetInvokableTime() => _animEntries.Where(static e => IsUsable(e.Animator)).Sum(static e => e.Delay) + _bufferTime;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _delayInvokes.StopAll(this);
    }

}
