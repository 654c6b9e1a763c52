/*
 * Start places the object once, and Update repeats the placement only while _keepUpdate is set.
 * Configure just stores values, so after Start a caller without _keepUpdate must call ForceUpdate
 * to see a change, as it must when the camera moves.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Pins an object to a point of the main camera's view, on a drag plane or on the object's own z plane.</summary>
public sealed class ViewRectAnchor2D : Behaviour
{
    [SerializeField] private Vector2 _anchorPivot;
    [SerializeField] private Vector3 _offset;
    [SerializeField] private KezPlane? _plane;
    [SerializeField] private bool _keepUpdate;

    public void Configure(Vector2 anchorPivot, Vector3 offset, KezPlane? plane = null, bool keepUpdate = false)
    {
        _anchorPivot = anchorPivot;
        _offset = offset;
        _plane = plane;
        _keepUpdate = keepUpdate;
    }

    protected override void Start() => ForceUpdate();

    protected override void Update()
    {
        if (_keepUpdate) ForceUpdate();
    }

    public void ForceUpdate()
    {
        Camera? camera = Camera.Main;
        if (!camera) return;
        Ray ray = camera!.ScreenPointToRay(camera.ViewportToScreenPoint(new Vector3(_anchorPivot.X, _anchorPivot.Y, 0f)));
        Vector3 hit;
        if (_plane)
        {
            hit = _plane!.Raycast(ray);
        }
        else
        {
            var plane = new Plane(new Vector3(0f, 0f, 1f), Transform.Position);
            // The fallback plane faces z through the object's current position, so the hit keeps
            // its depth; a ray that misses leaves the object unmoved.
            if (!plane.Raycast(ray, out float enter)) return;
            hit = ray.GetPoint(enter);
        }
        Transform.Position = hit + _offset;
    }
}
