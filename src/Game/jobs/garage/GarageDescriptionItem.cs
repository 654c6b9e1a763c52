using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// A picture dragged from the tray onto the car (a sticker or a wheel): an area that takes it shrinks it onto the
/// car for good; a drop nowhere, or a mere tap, sends it falling off the screen.
/// </summary>
public class GarageDescriptionItem : DraggableItem
{
    public const float MIN_DRAG_DISTANCE = 1f;
    public const float OUT_SCREEN_Y_OFFSET = -30f;

    public float _scale = 0.1f;
    public float _dropDonwDuration = 3f;
    public SvgRenderer? _renderer;

    private bool _isTap;
    private Vector3 _startTapPosition;
    private Tween? _movetoOutsideTweener;

    private event DraggableItemHandler? TriggerAreaSuccessful;

    public bool IsTap => _isTap;

    public bool IsFalling => _movetoOutsideTweener != null;

    public bool IsAttached { get; private set; }

    public SvgPicture? Picture => _renderer?.Picture;

    public virtual void AddOnTriggerAreaSuccessfulEvent(DraggableItemHandler handler) => TriggerAreaSuccessful += handler;

    public virtual void RemoveOnTriggerAreaSuccessfulEvent(DraggableItemHandler handler) => TriggerAreaSuccessful -= handler;

    public void Initialize(SvgPicture? _asset)
    {
        if (_renderer != null) _renderer.Picture = _asset;
        // The drag plane of the block the tray belongs to; the scene's plane only where the block has none.
        var block = GetComponentInParent<JobBlockInteger>();
        OverrideDragPlane = block?.DragPlane ?? FindFirstObjectByType<KezPlane>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _movetoOutsideTweener?.Kill();
    }

    public override void OnDragStart(KezDrag? drag)
    {
        base.OnDragStart(drag);
        _startTapPosition = Transform.Position;
    }

    public override void OnDragEnd(KezDrag? drag)
    {
        var now = Transform.Position;
        float distance = new Vector2(now.X - _startTapPosition.X, now.Y - _startTapPosition.Y).Magnitude;
        if (distance < MIN_DRAG_DISTANCE)
        {
            _isTap = true;
            OnTriggerAreaFailed();
        }
        base.OnDragEnd(drag);
    }

    // A tapped item is already falling: no area may catch it on the way.
    public override bool TryToAttach(IReadOnlyList<Type>? ignoredAreaTypes, Vector2? desiredPosition, bool useTween)
        => !_isTap && base.TryToAttach(ignoredAreaTypes, desiredPosition, false);

    public override void OnTriggerAreaFailed()
    {
        base.OnTriggerAreaFailed();
        if (_movetoOutsideTweener != null) return;
        EnableDraggable(false);
        EnableCollider(false);
        _movetoOutsideTweener = Transform.TweenLocalMoveY(OUT_SCREEN_Y_OFFSET, _dropDonwDuration).OnComplete(() =>
        {
            if (EngineObject.IsAlive(this)) Destroy(GameObject);
        });
    }

    public override void OnTriggerAreaSuccessful(ActionArea area)
    {
        base.OnTriggerAreaSuccessful(area);
        IsAttached = true;
        TriggerAreaSuccessful?.Invoke(this);
        EnableCollider(false);
        Transform.TweenScale(Vector3.One * _scale, 0.2f);
    }
}
