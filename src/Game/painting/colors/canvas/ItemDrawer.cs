/*
 * Paints along the path of a 2D object that overlaps this trigger. The enter, stay and exit
 * callbacks act as press, move and release: each position is projected to the screen and back into
 * a camera ray, which the base class receives. Initialize must run first, as it supplies the
 * camera and the drawing id; without a camera, nothing is painted.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Paints where a 2D object touches the picture: a stroke starts as it enters the trigger area and ends as it leaves.</summary>
public sealed class ItemDrawer : PaintingDrawer, ITriggerHandler2D
{
    public const float DistanceFromCamera = 5.0f;
    public const float RESET_SEQUENCE_TIME = 0.25f;

    [SerializeField] private bool _activateWhenInitialize;
    private bool _drawing;
    private bool _initialized;
    private bool _activated;
    private int _drawId;
    /// <summary>
    /// Last projected screen position; the stroke ends here, since leaving the trigger supplies no
    /// new point.
    /// </summary>
    private Vector2 _currentTouchPosition;

    public Camera? CameraToUse { get; set; }
    public bool IsDrawing => _drawing;
    public bool IsActivated => _activated;

    public override void Initialize()
    {
        if (_initialized) return;
        // Replaces a camera assigned earlier, so a different one must be set after Initialize.
        CameraToUse = Camera.Main;
        base.Initialize();
        _drawId = Utils.GetPaintingHandle();
        _initialized = true;
        _activated = _activateWhenInitialize;
    }

    public void OnTriggerEnter2D(Collider2D other) => DoTouchDown(other.Transform.Position);

    public void OnTriggerStay2D(Collider2D other) => DoTouching(other.Transform.Position);

    public void OnTriggerExit2D(Collider2D other) => DoTouchUp();

    public void ForceTouchUp()
    {
        if (_drawing) DoTouchUp();
    }

    private void DoTouchDown(Vector3 world)
    {
        if (CameraToUse == null) return;
        _drawing = true;
        _currentTouchPosition = ScreenOf(world);
        OnPaintingStart(_drawId, CameraToUse.Transform, RayAt(_currentTouchPosition));
    }

    private void DoTouching(Vector3 world)
    {
        if (CameraToUse == null) return;
        _currentTouchPosition = ScreenOf(world);
        OnPainting(_drawId, CameraToUse.Transform, RayAt(_currentTouchPosition));
    }

    private void DoTouchUp()
    {
        if (CameraToUse != null) OnPaintingEnd(_drawId, CameraToUse.Transform, RayAt(_currentTouchPosition));
        _drawing = false;
    }

    private Vector2 ScreenOf(Vector3 world)
    {
        // Depth is set to zero, so an object at (3, 2, 7) is projected as if at (3, 2, 0) and its
        // own depth does not shift the stroke.
        var screen = CameraToUse!.WorldToScreenPoint(new Vector3(world.X, world.Y, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    private Ray RayAt(Vector2 screen) => CameraToUse!.ScreenPointToRay(new Vector3(screen.X, screen.Y, 0f));
}
