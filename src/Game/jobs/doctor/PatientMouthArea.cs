/*
 * Opens and closes the patient's mouth from medicine drag messages and leads a dropped medicine to
 * its reaction. Start subscribes to the two drag messages and OnDestroy unsubscribes. For a drop,
 * CanItemTriggerArea admits an item by its AttachPart, TriggerAction locks it and aims it at this
 * spot, OnActionTriggered shrinks an item that will disappear, and OnItemPositioned completes the
 * attachment and picks the animation. Animation requests end in Play, which records the state in
 * LastAnimation.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.Jobs;

/// <summary>
/// A spot of the feverish patient (mouth, forehead, moving mouth, pill stop): it takes only its own medicine, opens
/// the mouth while such an item is in hand and plays each medicine's reaction when it is placed.
/// </summary>
public class PatientMouthArea : ActionArea
{
    public const string SAD_ANIMATION = "Sad";
    public const string THERMOMETER_lN_MOUTH_ANIMATION = "Sad_ThermometerlnMouth";
    public const string SPIT_OUT_PENCIL_ANIMATION = "Sad_SpitOutPencil_Start";
    public const string MOUTH_OPEN_ANIMATION = "Sad_MouthOpen";
    public const string MOUTH_CLOSE_ANIMATION = "Sad_MouthClose";
    public const string EAT_BANANA = "Eat";
    public const string YUCK_ANIMATION = "Yuck";
    public const float MIN_SHRINK_TIME = 3f * MedicineDragItem.SCALE_TWEENER_TIME;

    public FeverDoctorBlock? _block;
    public Animator? _animator;
    public AttachPart _attachPart;
    public float _stayMouthTime = 0.5f;

    /// <summary>
    /// Matching medicines now in hand, counted for mouth spots only; forehead and pill stop leave
    /// it at 0.
    /// </summary>
    private int _dragItemCount;
    private Tween? _scaleTweener;
    /// <summary>
    /// Set by the first YUCK_ANIMATION request and not cleared in this class.
    /// </summary>
    private bool _isEndAnimation;
    private Action<MedicineDragItem>? _onStart;
    private Action<MedicineDragItem>? _onEnd;

    public int DragItemCount => _dragItemCount;

    /// <summary>The last animation state this spot asked for (none yet: empty).</summary>
    public string LastAnimation { get; private set; } = "";

    protected override void Start()
    {
        base.Start();
        // The delegates are kept in fields so that OnDestroy removes the same instances; they are
        // still null if Start has not run.
        _onStart = OnDragMedicineStart;
        _onEnd = OnDragMedicineEnd;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Doctor_Drag_Medicine_Start, _onStart);
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Doctor_Drag_Medicine_End, _onEnd);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onStart != null) MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Doctor_Drag_Medicine_Start, _onStart);
        if (_onEnd != null) MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Doctor_Drag_Medicine_End, _onEnd);
        _scaleTweener?.Kill();
    }

    /// <summary>
    /// The first matching item opens the mouth (count 0 to 1); a second one only raises the count
    /// to 2. A pill stop is not counted, so each matching pick-up there plays the opening again.
    /// </summary>
    private void OnDragMedicineStart(MedicineDragItem item)
    {
        if (_attachPart == AttachPart.ForeHead || item.AttachPart != _attachPart) return;
        if (_dragItemCount < 1) Play(MOUTH_OPEN_ANIMATION);
        if (_attachPart != AttachPart.PillStop) _dragItemCount++;
    }

    /// <summary>
    /// Mirrors the start: with two items in hand the first release goes 2 to 1 silently, and the
    /// second reaches 0 and closes the mouth.
    /// </summary>
    private void OnDragMedicineEnd(MedicineDragItem item)
    {
        if (_attachPart == AttachPart.ForeHead || _attachPart == AttachPart.PillStop || item.AttachPart != _attachPart) return;
        _dragItemCount--;
        if (_dragItemCount <= 0) Play(MOUTH_CLOSE_ANIMATION);
    }

    public override bool CanItemTriggerArea(DraggableBase item, bool ignoreActiveStatus)
        => item is MedicineDragItem medicine && medicine.AttachPart == _attachPart && base.CanItemTriggerArea(item, ignoreActiveStatus);

    /// <summary>
    /// Replaces the caller's desiredPosition with this spot's own position, so the item lands on
    /// the spot and not where it was dropped.
    /// </summary>
    public override bool TriggerAction(DraggableBase? item, bool useTween, Vector2? desiredPosition, ForceReposition force)
    {
        var own = Transform.Position;
        if (item is MedicineDragItem medicine)
        {
            medicine.EnableDraggable(false);
            // Parented with its world pose kept, the item travels with the moving mouth.
            if (medicine.AttachPart == AttachPart.MoveMouth) medicine.Transform.SetParent(Transform, true);
        }
        return base.TriggerAction(item, useTween, new Vector2(own.X, own.Y), force);
    }

    public override void OnActionTriggered(DraggableBase item)
    {
        base.OnActionTriggered(item);
        if (item is not MedicineDragItem { WillDisappear: true }) return;
        var from = item.Transform.Position;
        var to = Transform.Position;
        _scaleTweener?.Kill();
        // The item's own scale-back at the drag's end runs for a moment after this; the shrink outlasts it, so an
        // item dropped right on the spot still goes.
        float time = MathF.Max(2f * ItemTweens.GetMoveTime(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)), MIN_SHRINK_TIME);
        _scaleTweener = item.Transform.TweenScale(0f, time);
    }

    /// <summary>
    /// A pencil is sent back as it is spat out. Cold compress and pill match no case: they are
    /// attached without an animation from here.
    /// </summary>
    public override void OnItemPositioned(DraggableBase item)
    {
        base.OnItemPositioned(item);
        if (item is not MedicineDragItem medicine) return;
        medicine.CompleteAttach();
        switch (medicine.MedicineType)
        {
            case MedicineDragType.Temperature:
                Play(THERMOMETER_lN_MOUTH_ANIMATION);
                break;
            case MedicineDragType.Banana:
                Play(EAT_BANANA);
                break;
            case MedicineDragType.Pencil:
                medicine.ReturnToOriginalPosition(_stayMouthTime);
                Play(SPIT_OUT_PENCIL_ANIMATION);
                break;
        }
    }

    public void PlayAnimation(string animationName)
    {
        // After Yuck, later requests through this method are dropped; the class's own calls to
        // Play do not pass this check.
        if (_isEndAnimation) return;
        if (animationName == YUCK_ANIMATION) _isEndAnimation = true;
        Play(animationName);
    }

    private void Play(string state)
    {
        LastAnimation = state;
        _animator?.Play(state);
    }
}
