/*
 * Adds the drop to a draggable. When a drag ends, or SimulateEndTouch stands in for one,
 * TryToAttach searches for areas forward, then down, then up from the query point, and
 * TryTriggerArea offers the item to each area found until one accepts. The item then takes over
 * that area's sorting. If all three searches fail, OnTriggerAreaFailed is called once.
 */
using BravikWorld.Engine;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>A house draggable that, when released, drops into the first area at, below or above its query point that takes it.</summary>
public class DraggableItem : DraggableBase
{
    public const float ITEM_MOVE_SPEED = 3f;

    /// <summary>
    /// Areas that belong to the item, such as its own slots; both hovering and dropping skip them,
    /// so it cannot be put into itself.
    /// </summary>
    public readonly List<ActionArea> _ownedAreas = new();
    public bool _shouldFallToTheGround = true;

    /// <summary>
    /// The one distance serves hovering and all three drop searches, so an item that should not
    /// fall finds only areas close by.
    /// </summary>
    public override float RaycastDistance => _shouldFallToTheGround ? SortedRaycaster.BIG_DISTANCE : SortedRaycaster.SHORT_DISTANCE;

    protected override void Awake()
    {
        base.Awake();
        if (_drag != null) _drag.Settings.moveSpeed = ITEM_MOVE_SPEED;
    }

    /// <summary>
    /// An item destroyed in the middle of a drag must still be reported as released, or the manager
    /// would go on counting it as dragged.
    /// </summary>
    protected override void OnDestroy() => DraggingItemManager.OnDragEnd(this);

    public override void OnDragEnd(KezDrag? drag)
    {
        base.OnDragEnd(drag);
        TryToAttach(null, null, true);
    }

    public override void SimulateEndTouch()
    {
        base.SimulateEndTouch();
        TryToAttach(null, null, true);
    }

    public override bool CheckHooverArea(ActionArea area) => !IsOwnSlot(area) && base.CheckHooverArea(area);

    public virtual bool TryToAttach(IReadOnlyList<Type>? ignoredAreaClasses, Vector2? point, bool useTween)
    {
        var from = point ?? RaycastPoint;
        // Only this search is sorted, so among overlapping areas at the point the order decides
        // which is asked first. Areas that are found but refuse the item do not end the search;
        // the next direction is still tried.
        if (SortedRaycaster.RaycastForwardSorted<ActionArea>(from, _raycastMask, out var areas, out var hits, RaycastDistance)
            && TryTriggerArea(areas, hits, ignoredAreaClasses, useTween)) return true;
        if (SortedRaycaster.RaycastDownUnsorted<ActionArea>(from, _raycastMask, out areas, out hits, RaycastDistance)
            && TryTriggerArea(areas, hits, ignoredAreaClasses, useTween)) return true;
        if (SortedRaycaster.RaycastUpUnsorted<ActionArea>(from, _raycastMask, out areas, out hits, RaycastDistance)
            && TryTriggerArea(areas, hits, ignoredAreaClasses, useTween)) return true;
        OnTriggerAreaFailed();
        return false;
    }

    public virtual bool IsOwnSlot(ActionArea area) => _ownedAreas.Contains(area);

    public void AddOwnArea(ActionArea area) => _ownedAreas.Add(area);

    public void RemoveOwnArea(ActionArea area) => _ownedAreas.Remove(area);

    public bool TryTriggerArea(List<ActionArea> areas, List<RaycastHit2D> hits, IReadOnlyList<Type>? ignoredAreaClasses, bool useTween)
    {
        for (int i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (IsOwnSlot(area) || IsParentOf(area.Transform) || IsAreaIgnored(area, ignoredAreaClasses)) continue;
            // Both lists share one index, so hits[i] is where the ray met areas[i]. A refusal
            // moves on to the next area.
            if (!area.TriggerAction(this, useTween, hits[i].Point, ActionArea.ForceReposition.NONE)) continue;
            SetSortingLayerValueAndOrder(area.Depth, area.GetSortingLayer(), area.GetSortingOrder());
            return true;
        }
        return false;
    }

    public static bool IsAreaIgnored(ActionArea area, IReadOnlyList<Type>? classes)
    {
        if (classes == null) return false;
        var type = area.GetType();
        // Subclasses count too: ignoring ActionAreaSlot also ignores MouthArea.
        return classes.Any(c => c.IsAssignableFrom(type));
    }

    private Vector2 RaycastPoint
    {
        get
        {
            var p = RaycastTransform.Position;
            return new Vector2(p.X, p.Y);
        }
    }
}
