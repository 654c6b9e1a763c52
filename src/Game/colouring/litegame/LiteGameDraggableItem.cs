/*
 * Holds the sticker's drag component and the transforms that carry its place and size. Awake
 * caches the drag's transform, gives the drag a plane if it has none and hooks its start event,
 * which hands it the game's current camera. The painting level then uses SetDragState to allow or
 * stop dragging, SetPosition to restore a stored place, and the two getters to read what it
 * stores.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Colouring;

/// <summary>The sticker a child drags over the painting; its place and size are stored with the painting.</summary>
public sealed class LiteGameDraggableItem : Behaviour
{
    [SerializeField] private KezDrag2D? _drag;
    [SerializeField] private Transform? _item;
    /// <summary>
    /// Position is read from and written to this transform, the drag's own, while the scale comes
    /// from _item. It stays null without a drag, and SetPosition then does nothing.
    /// </summary>
    private Transform? _itemTransform;

    public KezDrag2D? Drag => _drag;
    public Transform? Item => _item;

    protected override void Awake()
    {
        _itemTransform = _drag != null ? _drag.Transform : null;
        Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        // An inactive drag gets no plane and no handler, but its transform is already cached, so
        // the position can still be read and set.
        if (_drag == null || !_drag.GameObject.ActiveSelf) return;
        if (!_drag.HasPlane()) _drag.InstantiateDragPlane();
        _drag.OnDragStart += OnDragStart;
    }

    protected override void OnDestroy()
    {
        if (_drag != null) _drag.OnDragStart -= OnDragStart;
    }

    private static void OnDragStart(KezDrag drag)
    {
        // The camera is looked up at each drag start rather than once in Awake, so a drag follows
        // whichever camera the controller uses at that moment.
        var camera = LiteGameController.Instance?.UsedCamera;
        if (camera != null) drag.Settings.raycastCamera = camera;
    }

    public void SetDragState(bool enable)
    {
        if (_drag != null && _drag.GameObject.ActiveSelf) _drag.Enabled = enable;
    }

    public void SetPosition(float x, float y, float z)
    {
        if (_itemTransform != null) _itemTransform.LocalPosition = new Vector3(x, y, z);
    }

    public Vector3 GetPosition() => _itemTransform?.LocalPosition ?? Vector3.Zero;

    public Vector3 GetItemScale() => _item?.LocalScale ?? Vector3.One;
}
