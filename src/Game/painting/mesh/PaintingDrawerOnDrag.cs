/*
 * Turns the drag events of a KezDrag on the same object into strokes. Initialize finds the
 * component and subscribes; each drag start takes a fresh handle, which the dragging and end
 * events reuse, and OnDestroy unsubscribes.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Painting;

/// <summary>A drawer that paints along its draw point's forward axis while its object is dragged.</summary>
public sealed class PaintingDrawerOnDrag : PaintingDrawer
{
    [SerializeField] private Transform? _drawPoint;
    private int _paintingHandle;
    private KezDrag? _drag;

    public Transform DrawPoint { get => _drawPoint ?? Transform; set => _drawPoint = value; }

    public override void Initialize()
    {
        base.Initialize();
        // A second subscription would paint each drag event twice. After a failed lookup _drag is
        // still null, so a later Initialize tries again.
        if (_drag != null) return;
        _drag = GetComponent<KezDrag>();
        if (_drag == null)
        {
            EngineLog.Error(GameObject.Name + " has no draggable to paint with.", this);
            return;
        }
        _drag.OnDragStart += DragStarted;
        _drag.OnDragging += Dragging;
        _drag.OnDragEnd += DragEnded;
    }

    private void DragStarted(KezDrag drag)
    {
        // A new handle per drag keeps this stroke separate from the previous one.
        _paintingHandle = Utils.GetPaintingHandle();
        OnPaintingStart(_paintingHandle, DrawPoint, CurrentRay());
    }

    private void Dragging(KezDrag drag) => OnPainting(_paintingHandle, DrawPoint, CurrentRay());

    private void DragEnded(KezDrag drag) => OnPaintingEnd(_paintingHandle, DrawPoint, CurrentRay());

    private Ray CurrentRay() => new(DrawPoint.Position, DrawPoint.Forward);

    protected override void OnDestroy()
    {
        // Null means that nothing was subscribed.
        if (_drag == null) return;
        _drag.OnDragStart -= DragStarted;
        _drag.OnDragging -= Dragging;
        _drag.OnDragEnd -= DragEnded;
    }
}
