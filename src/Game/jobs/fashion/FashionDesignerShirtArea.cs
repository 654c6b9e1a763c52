/*
 * Limits how many prints the shirt accepts. CanItemTriggerArea turns away other items and prints
 * beyond the limit, OnActionTriggered raises the count and stops further dragging, and
 * OnItemPositioned sends the message once the limit is met. The count is static, so several areas
 * share it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.Jobs;

/// <summary>The print area on the shirt: takes prints up to a limit counted over all print areas, then reports its type.</summary>
public class FashionDesignerShirtArea : ActionArea
{
    private static int _currentPrintCount;

    public int _maxPrintCount = 3;
    public FashionClothesType _clothesType = FashionClothesType.Print;
    public bool _needInAreaTrigger;

    public static int CurrentPrintCount => _currentPrintCount;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The static count outlives the object, so without this reset the prints of one shirt
        // would count against the next.
        _currentPrintCount = 0;
    }

    public override bool CanItemTriggerArea(DraggableBase item, bool ignoreActiveStatus)
    {
        if (!base.CanItemTriggerArea(item, ignoreActiveStatus)) return false;
        if (item is not FashionDesignerClothes clothes || clothes.ClothesType != FashionClothesType.Print) return false;
        if (_needInAreaTrigger)
        {
            var p = item.Transform.Position;
            if (AreaCollider == null || !AreaCollider.OverlapPoint(new Vector2(p.X, p.Y))) return false;
        }
        return _currentPrintCount < _maxPrintCount;
    }

    public override void OnActionTriggered(DraggableBase item)
    {
        base.OnActionTriggered(item);
        if (item is FashionDesignerClothes { ClothesType: FashionClothesType.Print }) _currentPrintCount++;
        item.EnableDraggable(false);
    }

    public override void OnItemPositioned(DraggableBase item)
    {
        base.OnItemPositioned(item);
        item.Transform.LocalScale = Vector3.One;
        // With a limit of 3, the first two prints leave the count at 1 and 2 and send nothing; the
        // third makes it 3 and sends the type.
        if (_currentPrintCount >= _maxPrintCount) MessageCenter.Instance.TriggerEvent(MessageID.Jobs_FashionDesigner_ChosenClothes, _clothesType);
    }
}
