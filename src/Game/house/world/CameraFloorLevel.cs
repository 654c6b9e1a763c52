using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>One floor of the house: its extent, the plane items dragged on it move on, and where it is drawn.</summary>
public class CameraFloorLevel : Behaviour, IKezRaycastReceiverSortingProxy
{
    [SerializeField] private Renderer? _floorRelativeRenderer;
    [SerializeField] private BoxCollider2D? _floorCollider;
    [SerializeField] private KezPlane? _floorDragPlane;
    [SerializeField] private Bounds _floorBounds;
    private Vector3 _modifiedWorldPosition;
    private Vector2 _floorportPoint;

    public BoxCollider2D? FloorCollider { get => _floorCollider; set => _floorCollider = value; }

    public KezPlane? FloorDragPlane { get => _floorDragPlane; set => _floorDragPlane = value; }

    public Renderer? FloorRelativeRenderer { get => _floorRelativeRenderer; set => _floorRelativeRenderer = value; }

    public Bounds FloorBounds => _floorBounds;

    /// <summary>The collider's height, the floor height the camera's floor changes measure against.</summary>
    public float FloorHeight => _floorCollider != null ? _floorCollider.Size.Y : _floorBounds.Size.Y;

    protected override void Awake() => RefreshBounds();

    /// <summary>Copies the collider's bounds; without a collider they stay as stored.</summary>
    public void RefreshBounds()
    {
        if (_floorCollider == null) return;
        var center = Transform.Position + new Vector3(_floorCollider.Offset.X, _floorCollider.Offset.Y, 0f);
        _floorBounds = new Bounds(center, new Vector3(_floorCollider.Size.X, _floorCollider.Size.Y, 0f));
    }

    public int GetLayerValue() => _floorRelativeRenderer != null ? _floorRelativeRenderer.SortingLayerValue : 0;

    public int GetSortingOrder() => _floorRelativeRenderer != null ? _floorRelativeRenderer.SortingOrder : 0;

    public bool IsWorldPositionInVerticalFloorBounds(Vector3 position, out float squaredDistance)
    {
        _modifiedWorldPosition = new Vector3(_floorBounds.Center.X, position.Y, _floorBounds.Center.Z);
        if (_floorBounds.Contains(_modifiedWorldPosition))
        {
            squaredDistance = 0f;
            return true;
        }
        squaredDistance = _floorBounds.SqrDistance(_modifiedWorldPosition);
        return false;
    }

    public Vector2 WorldToFloorportPoint(Vector3 position)
    {
        var min = _floorBounds.Min;
        var size = _floorBounds.Size;
        _floorportPoint = new Vector2(size.X != 0f ? (position.X - min.X) / size.X : 0f, size.Y != 0f ? (position.Y - min.Y) / size.Y : 0f);
        return _floorportPoint;
    }

    /// <summary>Kept for the scene to call; the floors have no edge linkers.</summary>
    public void ToggleEdgeLinkers(bool on)
    {
    }
}
