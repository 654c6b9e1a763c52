/*
 * Collects finished ice-cream balls in slots and lets the child drag copies of them onto the cone.
 * ApplyNewBall finds a slot, PutBallToSlot sends the ball there, and HandlePutComplete reports
 * completion once no slot is empty. When copying is allowed and a live cone is set, touching a
 * slot ball starts a dragged copy, and the end of the drag gives that copy to the cone. One copy
 * at a time is tracked, together with the slot ball it came from. Initialize comes first;
 * Uninitialize detaches the handlers and destroys the balls still in slots.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The ball slots of the make step: each finished ball flies into an empty slot; when every slot holds one the view
/// reports it. A ball in a slot can be copied onto the cone while copying is allowed.
/// </summary>
public sealed class CombineIceCreamView : Behaviour
{
    public IceCreamBallContainer?[] _completeSlots = Array.Empty<IceCreamBallContainer?>();
    public KezPlane? _dragPlane;
    public Transform? _newBallNode;
    public PlayableDirector? _finishTimeline;

    private IceCreamBallCone? _cone;
    private IceCreamRole? _custom;
    /// <summary>
    /// The copy being dragged and, below, the hidden slot ball it was made from; both are set on
    /// touch and cleared at the end of the drag.
    /// </summary>
    private IceCreamBall? _dressingBall;
    private IceCreamBall? _dressingOriginBall;
    private readonly List<IceCreamBall> _allDressingBalls = new();
    private Action? _onCompleteAll;
    private Action? _onFinishIceCream;
    private Action? _onLoseBall;
    private Action? _onFinishTimelineFinish;
    private Action<int, int>? _onConeBallCountChange;
    private bool _canDressingBall;

    public bool CanDressingBall => _canDressingBall;

    public IReadOnlyList<IceCreamBall> AllDressingBalls => _allDressingBalls;

    public void Initialize(Action? onCompleteAll)
    {
        _onCompleteAll = onCompleteAll;
        _canDressingBall = false;
    }

    public void Uninitialize()
    {
        if (_cone != null) _cone.OnBallCountChanged -= HandleConeBallCountChanged;
        _cone = null;
        foreach (var slot in _completeSlots)
        {
            var ball = slot?.GetBall();
            if (ball != null) Destroy(ball.GameObject);
        }
        _onCompleteAll = null;
        _onFinishIceCream = null;
        _onLoseBall = null;
        _onConeBallCountChange = null;
        if (_finishTimeline != null) _finishTimeline.Stopped -= HandleFinishTimelineStopped;
    }

    public void SetCone(IceCreamBallCone? cone)
    {
        // The old cone is detached before the field changes, so only the current cone reports
        // here, and setting the same cone twice still leaves one subscription.
        if (_cone != null) _cone.OnBallCountChanged -= HandleConeBallCountChanged;
        _cone = cone;
        if (_cone != null) _cone.OnBallCountChanged += HandleConeBallCountChanged;
    }

    public IceCreamBallCone? GetCone() => EngineObject.IsAlive(_cone) ? _cone : null;

    public void SetCustom(IceCreamRole? custom) => _custom = custom;

    public void SetCanDressingBall(bool can) => _canDressingBall = can;

    public void SetConeVisible(bool visible) => GetCone()?.GameObject.SetActive(visible);

    /// <summary>
    /// The first slot in array order without a ball. Null means that all are full, or that the
    /// array holds no slots; HandlePutComplete treats both as complete.
    /// </summary>
    public IceCreamBallContainer? GetEmptySlot()
    {
        foreach (var slot in _completeSlots)
            if (slot != null && slot.GetBall() == null) return slot;
        return null;
    }

    public bool ShowAnEmptySlot()
    {
        var slot = GetEmptySlot();
        if (slot == null) return false;
        slot.Appear();
        return true;
    }

    public void ApplyNewBall(IceCreamBall ball)
    {
        var slot = GetEmptySlot();
        if (slot == null)
        {
            // With all slots full, completion is reported again and the new ball replaces one at
            // random. With no slots at all the ball is left where it is.
            _onCompleteAll?.Invoke();
            var slots = _completeSlots.Where(static s => s != null).ToArray();
            if (slots.Length == 0) return;
            slot = slots[Random.Range(0, slots.Length)];
            var old = slot!.GetBall();
            // The old ball leaves its slot before it is destroyed, so PutBallToSlot finds the slot
            // empty.
            if (old != null) DestroyBall(old, true);
        }
        PutBallToSlot(ball, slot);
    }

    public void PutBallToSlot(IceCreamBall ball, IceCreamBallContainer? slot)
    {
        // Small balls are raised to the default size and larger ones kept: with the fallback of
        // 0.8, a ball of 0.5 becomes 0.8 and one of 1.0 stays.
        float defaultSize = Wexa.Configuration?.BallConfig.IceCreamBallDefaultSize ?? 0.8f;
        if (ball.GetSize() < defaultSize) ball.SetSize(defaultSize);
        if (slot == null)
        {
            var slots = _completeSlots.Where(static s => s != null).ToArray();
            if (slots.Length == 0) return;
            slot = slots[Random.Range(0, slots.Length)];
        }
        // A slot holds one ball, so whatever is still in it is destroyed to make room.
        var current = slot!.PopBall();
        if (current != null) Destroy(current.GameObject);
        slot.PutBall(ball, HandlePutComplete);
        ball.OnTouch += HandleTouchSlotBall;
        ball.SetInDressing(false);
    }

    private void HandlePutComplete(IceCreamBallContainer slot, IceCreamBall ball)
    {
        // Runs as the slot's callback for the put, so completion waits for the slot to report the
        // ball rather than being raised on assignment.
        ball.OnAttachedToSpoon();
        if (GetEmptySlot() == null) OnCompleteAllSlot();
    }

    public void RemoveBallFromSlot(IceCreamBall ball)
    {
        foreach (var slot in _completeSlots)
            if (slot != null && slot.GetBall() == ball) slot.PopBall();
    }

    public void DestroyBall(IceCreamBall ball, bool removeFromSlot)
    {
        // Without the removal a slot would go on holding the destroyed ball; pass false only for a
        // ball that is in no slot.
        if (removeFromSlot) RemoveBallFromSlot(ball);
        Destroy(ball.GameObject);
    }

    /// <summary>Empties the slots in order into <paramref name="balls"/>; gives how many there were.</summary>
    public int PopCompleteBalls(List<IceCreamBall> balls)
    {
        balls.Clear();
        foreach (var slot in _completeSlots)
        {
            var ball = slot?.PopBall();
            if (ball == null) continue;
            // The balls now belong to the caller, and a touch on them must no longer start a copy
            // here.
            ball.OnTouch -= HandleTouchSlotBall;
            balls.Add(ball);
        }
        return balls.Count;
    }

    public void OnCompleteAllSlot() => _onCompleteAll?.Invoke();

    /// <summary>
    /// The callback always gets its turn: at once when there is no timeline, otherwise when the
    /// timeline stops. A later call replaces the callback of an earlier one.
    /// </summary>
    public void PlayFinishTimeline(Action? callback)
    {
        _onFinishTimelineFinish = callback;
        if (_finishTimeline == null)
        {
            callback?.Invoke();
            return;
        }
        // Removing before adding keeps a single subscription, so playing again doesn't run the
        // callback twice.
        _finishTimeline.Stopped -= HandleFinishTimelineStopped;
        _finishTimeline.Stopped += HandleFinishTimelineStopped;
        _finishTimeline.Play();
    }

    private void HandleFinishTimelineStopped(PlayableDirector director) => _onFinishTimelineFinish?.Invoke();

    // Copying a slot ball onto the cone.

    private void HandleTouchSlotBall(IceCreamBall ball, KezRaycastHit hit)
    {
        // A touch is ignored while copying is off, while another copy is being dragged, or when
        // there is no live cone to receive it.
        if (!_canDressingBall || _dressingBall != null || GetCone() == null) return;
        var config = Wexa.Configuration?.BallConfig;
        var template = config?.BallTemplate;
        if (template == null) return;
        var copy = template.Instantiate(_newBallNode, true).GetComponent<IceCreamBall>();
        if (copy == null) return;
        copy.Transform.Position = ball.Transform.Position;
        // The copy is scaled relative to the slot ball: a scale of 0.8 with a factor of 1.25 gives
        // 1.0.
        copy.Transform.LocalScale = ball.Transform.LocalScale * config!.DressBallSizeFactor;
        copy.OnItemDragEnd += HandleCopyDragEnd;
        copy.SetDragPlane(_dragPlane);
        copy.SetInDressing(true);
        copy.CloneFromBall(ball);
        copy.SetAsNewBallToAttach();
        copy.SetNeedPlayDraggingAnimator(false);
        _dressingBall = copy;
        _allDressingBalls.Add(copy);
        if (copy.Drag != null)
        {
            copy.Drag.Enabled = true;
            // The touch that hit the slot ball is passed on to the copy, so the child drags it
            // without lifting the finger.
            copy.Drag.ForceStartDragging(hit);
        }
        ball.ScrollByOffset(new Vector3(Random.Range(-1, 1), Random.Range(-1, 1), 0f));
        _dressingOriginBall = ball;
        // Hidden only for the length of the drag; HandleCopyDragEnd shows it again, so the slot
        // never loses its ball to a copy.
        ball.Hide();
    }

    private void HandleCopyDragEnd(House.DraggableBase item)
    {
        _dressingOriginBall?.Appear();
        if (item is IceCreamBall copy)
        {
            // The handler serves the first drop only; dragging the same copy again later doesn't
            // add it to the cone a second time.
            copy.OnItemDragEnd -= HandleCopyDragEnd;
            copy.OnDestroyAction += HandleCopyDestroyed;
            copy.SetInDressing(false);
            GetCone()?.AddBallToCone(copy);
            copy.SetIsDynamic(true);
            // A copy let go over the customer's collider is given gravity and the customer plays
            // the refusal. The test uses only X and Y, so depth doesn't matter.
            if (_custom != null && _custom._fullCollider != null && _custom._fullCollider.OverlapPoint(new Vector2(copy.Transform.Position.X, copy.Transform.Position.Y)))
            {
                copy.SetInDressing(false);
                copy.SetGravityEnabled(true);
                _custom.PlayDontWant();
            }
        }
        // Clearing both fields lets the next touch on a slot ball start a new copy.
        _dressingOriginBall = null;
        _dressingBall = null;
    }

    private void HandleCopyDestroyed(IceCreamBall ball)
    {
        if (ball.IsDressing) _onLoseBall?.Invoke();
    }

    private void HandleConeBallCountChanged(int before, int after)
    {
        _onConeBallCountChange?.Invoke(before, after);
        int minimum = Wexa.Configuration?.BallConfig.IceCreamMinBallCount ?? 3;
        if (after >= minimum) _onFinishIceCream?.Invoke();
    }
}
