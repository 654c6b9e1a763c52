using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Makes the camera on its object pick touch receivers; registered with the raycaster while it lives.</summary>
public sealed class KezRaycastCamera : Behaviour
{
    public float rayDistance = 1000f;
    public LayerMask mask = new() { Value = -1 };
    public bool blockedByUI = true;
    public bool debugRay = true;
    public Color debugColor = Color.White;
    public KezRaycastMode raycastMode = KezRaycastMode.Raycast3D;

    private Camera? _camera;

    /// <summary>The engine camera on the same object.</summary>
    public Camera? Camera => _camera != null ? _camera : _camera = GetComponent<Camera>();

    protected override void Start() => KezRaycaster.AddRaycastCamera(this);

    protected override void OnDestroy() => KezRaycaster.RemoveRaycastCamera(this);
}
