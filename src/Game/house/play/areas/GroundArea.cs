/*
 * Lets items rest on a horizontal floor line and hands them the drag plane of the nearest
 * DragPlaneProvider at or above this object. Start looks the provider up once; DoInitializeItem
 * and PositionItem then pass its plane to the item they handle. From Start until it is destroyed,
 * the area also listens for the camera changing floors and finishes the placing of mascots still
 * listed in ItemDraggableSequences.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House.Interaction;

namespace BravikWorld.House;

/// <summary>The floor line of a house floor: items land on it, and its floor's drag plane becomes theirs.</summary>
public class GroundArea : ActionArea
{
    public List<DraggableActor> _draggableActorsInSequence = new();
    public DragPlaneProvider? _dragPlaneProvider;

    protected override void Start()
    {
        _dragPlaneProvider = DragPlaneProvider.FindAmongParents(Transform);
        base.Start();
        _draggableActorsInSequence = new List<DraggableActor>();
        MessageCenter.Instance.AddEventListener(MessageID.Gameplay_CameraChangedFloor, OnCameraChangedFloor);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MessageCenter.Instance.RemoveEventListener(MessageID.Gameplay_CameraChangedFloor, OnCameraChangedFloor);
    }

    public override void DoInitializeItem(DraggableBase item)
    {
        base.DoInitializeItem(item);
        GiveDragPlane(item);
    }

    public override void PositionItem(DraggableBase item, bool useTween, Vector2? point)
    {
        base.PositionItem(item, useTween, point);
        GiveDragPlane(item);
    }

    /// <summary>
    /// Only X comes from the base clamp; Y is this object's own height, so with the floor at Y -2 a
    /// point at (3, 5) ends on Y -2.
    /// </summary>
    public override Vector2 GetClampPositionInArea(Collider2D collider, Vector2 point)
        => new(base.GetClampPositionInArea(collider, point).X, Transform.Position.Y);

    private void GiveDragPlane(DraggableBase item)
    {
        if (_dragPlaneProvider != null) item.OverrideDragPlane = _dragPlaneProvider.DragPlane;
    }

    // A mascot still falling onto this floor is set down at once when the camera leaves it.
    private void OnCameraChangedFloor()
    {
        // The mascots are copied to a list first, so that OnItemPositioned and PositionItem do not
        // run while the dictionary's keys are being enumerated.
        _draggableActorsInSequence.Clear();
        foreach (var item in ItemDraggableSequences.Keys)
            if (item is DraggableActor actor) _draggableActorsInSequence.Add(actor);
        for (int i = _draggableActorsInSequence.Count - 1; i >= 0; i--)
        {
            var actor = _draggableActorsInSequence[i];
            OnItemPositioned(actor);
            PositionItem(actor, false, null);
        }
    }
}
