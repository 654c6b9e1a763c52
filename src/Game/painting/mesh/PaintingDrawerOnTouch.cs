/*
 * Turns touch events of the shared KezInput into strokes cast from a camera. TouchDown stores a
 * new handle under the finger's id, Touching looks it up to continue the stroke, and TouchUp ends
 * the stroke and drops the entry. Two fingers down together thus paint two independent strokes.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Painting;

/// <summary>A drawer that paints where fingers touch the screen, one stroke per finger, through the app-wide touch source.</summary>
public sealed class PaintingDrawerOnTouch : PaintingDrawer
{
    [SerializeField] private Camera? _cameraToUse;
    private readonly Dictionary<int, int> _touchesPaintingHandles = new();
    private KezInput? _input;

    public Camera? CameraToUse { get => _cameraToUse; set => _cameraToUse = value; }

    public override void Initialize()
    {
        base.Initialize();
        // Guards against subscribing twice, which would handle each touch event twice.
        if (_input != null) return;
        _input = KezInput.Instance;
        _input.OnTouchDown += TouchDown;
        _input.OnTouching += Touching;
        _input.OnTouchUp += TouchUp;
    }

    private void TouchDown(KezTouch touch)
    {
        if (_cameraToUse == null) return;
        // A finger seen down again without an up first: its old stroke ends and a new one starts.
        if (_touchesPaintingHandles.TryGetValue(touch.fingerId, out int stale)) OnPaintingEnd(stale, _cameraToUse.Transform, RayOf(touch));
        int handle = Utils.GetPaintingHandle();
        _touchesPaintingHandles[touch.fingerId] = handle;
        OnPaintingStart(handle, _cameraToUse.Transform, RayOf(touch));
    }

    private void Touching(KezTouch touch)
    {
        // A finger that went down while no camera was set has no handle, so its moves are ignored.
        if (_cameraToUse == null || !_touchesPaintingHandles.TryGetValue(touch.fingerId, out int handle)) return;
        OnPainting(handle, _cameraToUse.Transform, RayOf(touch));
    }

    private void TouchUp(KezTouch touch)
    {
        if (_cameraToUse == null || !_touchesPaintingHandles.TryGetValue(touch.fingerId, out int handle)) return;
        OnPaintingEnd(handle, _cameraToUse.Transform, RayOf(touch));
        // Finger ids can come back, so the entry must go once its stroke has ended.
        _touchesPaintingHandles.Remove(touch.fingerId);
    }

    /// <summary>
    /// Callers check the camera for null first.
    /// </summary>
    private Ray RayOf(KezTouch touch) => _cameraToUse!.ScreenPointToRay(new Vector3(touch.touchPosition.X, touch.touchPosition.Y, 0f));

    protected override void OnDestroy()
    {
        // The input source may be destroyed before this drawer.
        if (_input == null || _input.IsDestroyed) return;
        _input.OnTouchDown -= TouchDown;
        _input.OnTouching -= Touching;
        _input.OnTouchUp -= TouchUp;
    }
}
