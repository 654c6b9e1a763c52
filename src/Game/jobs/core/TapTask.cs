/*
 * Runs a task that waits for a tap: StartTask starts the bounce, hands the end callback to JobTask
 * and listens to the BcTappable on the same object, and the tap undoes both before EndTask passes
 * control back towards the block.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>The simplest task: the object bounces until the child taps it, then the task ends.</summary>
public class TapTask : JobTask
{
    public const float BounceMaxScale = 1.2f;
    public const int BounceIterations = 100;
    public const float BounceHalfSeconds = 1f;

    public bool _bounceWhileWait = true;
    public GameEvent OnTapAndReleaseEvent = new();

    private Sequence? _sequence;
    private BcTappable? _tappable;

    /// <summary>Started and not yet tapped.</summary>
    public bool IsWaitingForTap { get; private set; }

    public override void StartTask(Action onTaskEnd)
    {
        if (_bounceWhileWait) _sequence = TweenerHelper.BounceItem(Transform, BounceMaxScale, BounceIterations, BounceHalfSeconds);
        base.StartTask(onTaskEnd);
        _tappable = GetComponent<BcTappable>();
        // Without a BcTappable the task ends only through the base class's delay or a direct call.
        _tappable?.OnTapAndReleaseEvent.AddListener(OnTapAndRelease);
        IsWaitingForTap = true;
    }

    public void OnTapAndRelease()
    {
        IsWaitingForTap = false;
        _sequence?.Kill();
        _sequence = null;
        // Unsubscribed before the end is reported, so further taps do not end the task again.
        _tappable?.OnTapAndReleaseEvent.RemoveListener(OnTapAndRelease);
        OnTapAndReleaseEvent.Invoke();
        EndTask();
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        _tappable?.OnTapAndReleaseEvent.RemoveListener(OnTapAndRelease);
    }
}
