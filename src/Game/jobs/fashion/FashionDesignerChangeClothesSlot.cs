/*
 * Accepts garments of one type in two ways. A dropped garment goes through CanItemTriggerArea,
 * while one announced by the drag message is flown to the slot by OnDragClothes and then asked to
 * attach itself. Once a garment is positioned, OnItemPositioned lines it up and announces the
 * slot's type as chosen.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Jobs;

/// <summary>A mannequin's slot for one garment type: takes a dropped garment of its type, or fetches a tapped one.</summary>
public class FashionDesignerChangeClothesSlot : ActionAreaSlot
{
    public float MOVE_DURATION = 0.5f;
    public FashionClothesType _clothesType;
    public bool _needInAreaTrigger;

    private Tween? _attachTween;

    protected override void Start()
    {
        base.Start();
        MessageCenter.Instance.AddEventListener<FashionDesignerClothes>(MessageID.Jobs_FashionDesigner_DragClothes, OnDragClothes);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _attachTween?.Kill();
        MessageCenter.Instance.RemoveEventListener<FashionDesignerClothes>(MessageID.Jobs_FashionDesigner_DragClothes, OnDragClothes);
    }

    public void OnDragClothes(FashionDesignerClothes clothes)
    {
        // The message reaches each subscribed slot, so a slot answers only if it is enabled,
        // active and of the garment's type.
        if (!Enabled || !GameObject.ActiveInHierarchy || clothes.ClothesType != _clothesType) return;
        // Dragging is off during the flight, so the player cannot pull against the tween. The
        // slot's position is read once, when the flight starts.
        clothes.EnableDraggable(false);
        _attachTween?.Kill();
        _attachTween = clothes.Transform.TweenMove(Transform.Position, MOVE_DURATION).OnComplete(() =>
        {
            if (EngineObject.IsAlive(clothes)) clothes.TryToAttach(null, null, true);
        });
    }

    public override bool CanItemTriggerArea(DraggableBase item, bool ignoreActiveStatus)
    {
        if (!base.CanItemTriggerArea(item, ignoreActiveStatus)) return false;
        if (item is not FashionDesignerClothes clothes || clothes.ClothesType != _clothesType) return false;
        if (!_needInAreaTrigger) return true;
        var p = item.Transform.Position;
        // The stricter test wants the garment's own position inside the area, not just an overlap
        // at its edge; without an area collider it refuses.
        return AreaCollider != null && AreaCollider.OverlapPoint(new Vector2(p.X, p.Y));
    }

    public override void OnActionTriggered(DraggableBase item)
    {
        base.OnActionTriggered(item);
        item.EnableDraggable(false);
    }

    public override void OnItemPositioned(DraggableBase item)
    {
        base.OnItemPositioned(item);
        item.EnableDraggable(false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.LocalScale = Vector3.One;
        // Sent last, so listeners find the garment already locked and lined up.
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_FashionDesigner_ChosenClothes, _clothesType);
    }
}
