using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// Turns one pointer's UI press, drag and release on this object into region painter rays through the camera of
/// the press.
/// </summary>
public sealed class ChannelsPaintingTouch2D : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>No pointer held; the mouse is -1, so "none" lies outside every pointer id.</summary>
    public const int NoPointerId = int.MinValue;

    [SerializeField] private ChannelsPainting? _channelsPainting;
    private bool _isInTouch;
    private int _fingerID = NoPointerId;
    private Ray _lastPaintRay;

    public ChannelsPainting? ChannelsPainting { get => _channelsPainting; set => _channelsPainting = value; }
    public bool IsInTouch => _isInTouch;

    public void OnPointerDown(PointerEventData eventData)
    {
        // One pointer at a time: a second finger landing while one is held does not take the stroke over.
        if (_channelsPainting == null || _isInTouch) return;
        if (!TryRayOf(eventData, out var ray)) return;
        _isInTouch = true;
        _fingerID = eventData.PointerId;
        _channelsPainting.StartPainting(ray);
        _lastPaintRay = ray;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_channelsPainting == null || !_isInTouch || eventData.PointerId != _fingerID) return;
        if (!TryRayOf(eventData, out var ray)) return;
        _channelsPainting.ContinuePainting(_lastPaintRay, ray);
        _lastPaintRay = ray;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_isInTouch || eventData.PointerId != _fingerID) return;
        _channelsPainting?.EndPainting();
        _fingerID = NoPointerId;
        _isInTouch = false;
    }

    /// <summary>
    /// A screen-space overlay press has no camera of its own; the page is then seen through the main camera.
    /// </summary>
    private static bool TryRayOf(PointerEventData eventData, out Ray ray)
    {
        var camera = eventData.PressEventCamera ?? Camera.Main;
        if (camera == null)
        {
            ray = default;
            return false;
        }
        ray = camera.ScreenPointToRay(new Vector3(eventData.Position.X, eventData.Position.Y, 0f));
        return true;
    }
}
