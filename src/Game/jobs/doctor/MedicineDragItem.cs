/*
 * Records its parent, position and rotation in Awake as its home and tweens back there when a drop
 * fails or another class asks for it. Picking up and putting down are broadcast with the item
 * itself as the payload, so listeners can read its part and type. CompleteAttach marks it as
 * placed; from then on a return home leaves it undraggable, unless it is the pencil. The move,
 * rotate and scale tweens are kept in fields so that a new one can replace the one still running.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// A medicine item of the fever block (thermometer, pencil, cold compress, pill, banana): it belongs to one spot
/// of the patient, tells the spots when it is picked up and put down, and flies home when no spot takes it.
/// </summary>
public class MedicineDragItem : DraggableItem
{
    public const float SCALE_TWEENER_TIME = 0.1f;

    public AttachPart _attachPart;
    public MedicineDragType _medicineType;
    public bool _willDisappear;
    public GameEvent _onCompleteAttach = new();
    public GameEvent _onBackComplete = new();
    public GameEvent _onStartMoveBack = new();

    private Vector3 _originalPosition;
    private Vector3 _originalRotate;
    private Transform? _originalParent;
    private Tween? _moveTweenwer;
    private Tween? _rotateTweener;
    private Tween? _scaleTweener;
    private bool _isAttached;

    public AttachPart AttachPart => _attachPart;

    public MedicineDragType MedicineType => _medicineType;

    public bool WillDisappear => _willDisappear;

    public bool IsAttached => _isAttached;

    protected override void Awake()
    {
        base.Awake();
        _originalParent = Transform.Parent;
        var euler = Transform.EulerAngles;
        _originalRotate = new Vector3(Positive(euler.X), Positive(euler.Y), Positive(euler.Z));
        _originalPosition = Transform.LocalPosition;
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to, but not including, 360: -90 gives 270, 370
    /// gives 10 and 360 gives 0. The second remainder is needed because % keeps the sign of a
    /// negative number.
    /// </summary>
    private static float Positive(float degrees) => ((degrees % 360f) + 360f) % 360f;

    public override void OnDragStart(KezDrag? drag)
    {
        base.OnDragStart(drag);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Doctor_Drag_Medicine_Start, this, MessageReceiverID.UNLINKED);
    }

    public override void OnDragEnd(KezDrag? drag)
    {
        base.OnDragEnd(drag);
        _scaleTweener?.Kill();
        _scaleTweener = Transform.TweenScale(1f, SCALE_TWEENER_TIME);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Doctor_Drag_Medicine_End, this, MessageReceiverID.UNLINKED);
    }

    /// <summary>
    /// Ignores the object type and returns the current local angles, so the item keeps the turn it
    /// has.
    /// </summary>
    public override Vector3 GetRotationByType(string objectType) => Transform.LocalEulerAngles;

    public override void OnTriggerAreaFailed()
    {
        base.OnTriggerAreaFailed();
        ReturnToOriginalPosition(0f);
    }

    /// <summary>
    /// Dragging is off for the whole trip, delay included, so the item can't be grabbed while the
    /// tweens move it. The move and the turn share one duration and one delay and so run side by
    /// side.
    /// </summary>
    public void ReturnToOriginalPosition(float delayTime)
    {
        EnableDraggable(false);
        _moveTweenwer?.Kill();
        _rotateTweener?.Kill();
        var local = Transform.LocalPosition;
        float duration = ItemTweens.GetMoveTime(new Vector2(local.X, local.Y), new Vector2(_originalPosition.X, _originalPosition.Y));
        _moveTweenwer = Transform.TweenLocalMove(_originalPosition, duration).SetDelay(delayTime)
            .OnPlay(() =>
            {
                // Keeps the world pose while changing parent, so the item doesn't jump on screen.
                Transform.SetParent(_originalParent, true);
                _onStartMoveBack.Invoke();
            })
            .OnComplete(() =>
            {
                // A placed item comes home locked, so it can't be used twice; the pencil can be
                // picked up again even when attached.
                if (!_isAttached || _medicineType == MedicineDragType.Pencil) EnableDraggable(true);
                _moveTweenwer?.Kill();
                // The turn and the scaling may still be running when the move completes; they are
                // stopped first so that they can't write over the scale and rotation set next.
                _rotateTweener?.Kill();
                _scaleTweener?.Kill();
                Transform.LocalScale = Vector3.One;
                Transform.Rotation = Quaternion.Identity;
                _onBackComplete.Invoke();
            });
        _rotateTweener = Transform.TweenLocalRotate(_originalRotate, duration).SetDelay(delayTime);
    }

    /// <summary>
    /// The event goes out before the flag is set, so its listeners still read IsAttached as false
    /// for this item. A listener checking whether all items are placed has to count this one
    /// itself, as FeverBlockLinks does.
    /// </summary>
    public void CompleteAttach()
    {
        _onCompleteAttach.Invoke();
        ForceStopDragging();
        _isAttached = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _moveTweenwer?.Kill();
        _rotateTweener?.Kill();
        _scaleTweener?.Kill();
    }
}
