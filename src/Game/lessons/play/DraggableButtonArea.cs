using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A drop target of a drag content: its rectangle on screen is the area that takes an item.</summary>
public sealed class DraggableButtonArea : Behaviour
{
    [SerializeField] private int _instanceId;
    [SerializeField] private RectTransform? _collider;
    [SerializeField] private Transform? _attachPoint;
    [SerializeField] private GameObject? _unSelectObject;
    [SerializeField] private GameObject? _selectObject;

    // The question's own id of the piece, not the engine object's.
    public new int InstanceId { get; private set; }

    public Transform AttachPoint => _attachPoint != null ? _attachPoint : Transform;

    protected override void Awake() => InstanceId = _instanceId;

    public void SwitchState(bool filled)
    {
        if (_unSelectObject != null) _unSelectObject.SetActive(!filled);
        if (_selectObject != null) _selectObject.SetActive(filled);
    }

    public bool InArea(Vector3 worldPoint)
    {
        var bounds = _collider ?? Transform as RectTransform;
        if (bounds == null) return false;
        // The point and the area share a canvas: one camera takes the point to the screen and back.
        var camera = RectTransformUtility.CanvasCamera(bounds);
        return RectTransformUtility.RectangleContainsScreenPoint(bounds, RectTransformUtility.WorldToScreenPoint(camera, worldPoint), camera);
    }

    /// <summary>Hides whatever item was attached under this area's attach point.</summary>
    public void HideAttachedItems()
    {
        foreach (var item in AttachPoint.GetComponentsInChildren<DraggableButtonItem>(true)) item.GameObject.SetActive(false);
    }
}
