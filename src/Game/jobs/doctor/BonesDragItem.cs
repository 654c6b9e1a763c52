/*
 * Switches a bone between broken, when it can be dragged, and set in place, when it is locked.
 * SetBonesData gives it a kind and a picture, ReturnTargetPosition breaks it and records its home,
 * and Complete locks it. A failed drop goes through ReturnOriginalPosition, so the home must have
 * been recorded by then. The home and the moves towards it are in local coordinates.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.Jobs;

/// <summary>A bone of a skeleton: broken it lies beside its slot and can be dragged; set in place it stays put.</summary>
public class BonesDragItem : DraggableItem
{
    public SvgRenderer? _picture;

    private Tween? _moveTweenwe;
    private Tween? _scaleDelay;
    private Vector3 _orginalPosition;

    public BonesType CurrentBonesType { get; private set; }

    public bool IsBreaking { get; private set; }

    public BoxCollider2D? BoneCollider => _draggableCollider as BoxCollider2D ?? GetComponent<BoxCollider2D>();

    public Vector3 HomePosition => _orginalPosition;

    public void SetBonesData(BonesType bonesType, SvgPicture? asset)
    {
        _scaleDelay?.Kill();
        // The scale is reset about a frame later, even when time is scaled, and a newer call
        // replaces a pending reset.
        _scaleDelay = Tween.DelayedCall(Time.DeltaTime, () =>
        {
            if (EngineObject.IsAlive(this)) Transform.LocalScale = Vector3.One;
        }, ignoreTimeScale: true);
        CurrentBonesType = bonesType;
        if (_picture != null)
        {
            _picture.Picture = asset;
            var collider = BoneCollider;
            if (collider != null && asset != null)
            {
                var size = _picture.Bounds.Size;
                var scale = Transform.LossyScale;
                // The collider's size is multiplied by the object's scale, so the picture's bounds
                // are divided by it: a width of 2 at scale 0.5 needs a size of 4. The floor of
                // 1e-4 prevents division by zero.
                collider.Size = new Vector2(size.X / MathF.Max(scale.X, 1e-4f), size.Y / MathF.Max(scale.Y, 1e-4f));
            }
        }
    }

    public void Complete()
    {
        IsBreaking = false;
        EnableDraggable(false);
        SetCollider(false);
        SetSortingLayerValueAndOrder(Depth.MIDDLE, SortingExtensions.LayerName.Default, 1);
        ForceStopDragging();
    }

    public void ReturnTargetPosition(Vector3 dropPosition, bool needTween)
    {
        EnableDraggable(true);
        IsBreaking = true;
        SetCollider(true);
        _moveTweenwe?.Kill();
        if (needTween) _moveTweenwe = Transform.TweenLocalMove(dropPosition, ItemTweens.GetMoveTime(Flat(Transform.LocalPosition), Flat(dropPosition)));
        else Transform.LocalPosition = dropPosition;
        // Home is the drop point rather than the current position, so it is right even while the
        // tween is still running.
        _orginalPosition = dropPosition;
    }

    public void ReturnOriginalPosition()
    {
        EnableDraggable(true);
        IsBreaking = true;
        SetCollider(true);
        _moveTweenwe?.Kill();
        _moveTweenwe = Transform.TweenLocalMove(_orginalPosition, ItemTweens.GetMoveTime(Flat(Transform.LocalPosition), Flat(_orginalPosition)));
    }

    public override void OnTriggerAreaFailed()
    {
        base.OnTriggerAreaFailed();
        ReturnOriginalPosition();
    }

    public override void OnTriggerAreaSuccessful(ActionArea area)
    {
        // Stops a move still under way from pulling the bone off the area that accepted it.
        // Locking is not done here but in Complete.
        _moveTweenwe?.Kill();
        base.OnTriggerAreaSuccessful(area);
    }

    private void SetCollider(bool enable)
    {
        var collider = BoneCollider;
        if (collider != null) collider.Enabled = enable;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _moveTweenwe?.Kill();
        _scaleDelay?.Kill();
    }
}
