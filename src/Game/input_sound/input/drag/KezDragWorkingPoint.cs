using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// Keeps a tool's working point (a brush head, a swab tip) under the dragging finger: every frame the drag's
/// custom pivot becomes that point's place in the object's rotation frame, wherever the point has turned to.
/// </summary>
public class KezDragWorkingPoint : Behaviour
{
    public KezDrag? _drag;
    /// <summary>The point that must sit under the finger.</summary>
    public Transform? _point;
    /// <summary>The node the point is measured from, resting on the object's origin: its shake is left out. The object itself when unset.</summary>
    public Transform? _origin;

    protected override void Awake() => _drag ??= GetComponent<KezDrag>();

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    protected override void OnDisable()
    {
        if (_drag != null) _drag.Settings.customPivot.enabled = false;
    }

    /// <summary>Points the drag's pivot at the working point as it lies now.</summary>
    public void Apply()
    {
        if (_drag == null || _point == null) return;
        var dragged = _drag.MyTransform;
        var offset = _point.Position - (_origin ?? dragged).Position;
        var pivot = _drag.Settings.customPivot;
        pivot.pivot = Quaternion.Inverse(dragged.Rotation) * new Vector3(offset.X, offset.Y, 0f);
        pivot.enabled = true;
    }
}
