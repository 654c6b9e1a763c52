/*
 * Turns touches on the book's collider into StartFlip, Flipping and EndFlip, each carrying a
 * screen x. OnTouch gives the gesture to one finger by storing its id in _touchingId, and other
 * fingers are ignored until End frees it. InitializeInput adds the collider and receiver where
 * missing and subscribes; RemoveListener, which also runs on destroy, undoes the subscriptions.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Video.Books;

/// <summary>The page gesture's source: one finger at a time on the book's touch area, reported by its screen x.</summary>
public sealed class BookGestureController : Behaviour
{
    /// <summary>
    /// Means "no finger" in _touchingId, so it must not equal a real finger id.
    /// </summary>
    public const int FreeId = -1337;
    private static readonly Vector2 TouchAreaSize = new(20f, 10f);

    private BoxCollider2D? _boxCollider2D;
    private KezRaycastReceiver? _raycastReceiver;
    private int _touchingId = FreeId;
    private bool _listening;

    public event Action<float>? StartFlip;
    public event Action<float>? Flipping;
    public event Action<float>? EndFlip;

    public int TouchingId => _touchingId;

    public void InitializeInput()
    {
        _boxCollider2D = GetComponent<BoxCollider2D>() ?? GameObject.AddComponent<BoxCollider2D>();
        _boxCollider2D.Size = TouchAreaSize;
        _raycastReceiver = GetComponent<KezRaycastReceiver>() ?? GameObject.AddComponent<KezRaycastReceiver>();
        // A repeated call must not subscribe again, or each touch would be reported twice.
        if (_listening) return;
        _raycastReceiver.OnTouch += OnTouch;
        _raycastReceiver.OnTouching += OnTouching;
        _raycastReceiver.OnRelease += OnRelease;
        // A second source for the end of a touch beside OnRelease; End lets only the first of the
        // two through.
        KezInput.Instance.OnTouchUp += OnTouchUp;
        _listening = true;
    }

    public void RemoveListener()
    {
        if (!_listening) return;
        _listening = false;
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch -= OnTouch;
            _raycastReceiver.OnTouching -= OnTouching;
            _raycastReceiver.OnRelease -= OnRelease;
        }
        KezInput.Instance.OnTouchUp -= OnTouchUp;
    }

    protected override void OnDestroy() => RemoveListener();

    private void OnTouch(KezRaycastHit hit)
    {
        if (_touchingId != FreeId) return;
        _touchingId = hit.touch.fingerId;
        StartFlip?.Invoke(hit.touch.touchPosition.X);
    }

    private void OnTouching(KezRaycastHit hit)
    {
        if (hit.touch.fingerId == _touchingId) Flipping?.Invoke(hit.touch.touchPosition.X);
    }

    private void OnRelease(KezRaycastHit hit) => End(hit.touch);

    private void OnTouchUp(KezTouch touch) => End(touch);

    private void End(KezTouch touch)
    {
        if (_touchingId == FreeId || touch.fingerId != _touchingId) return;
        // Freed before the event is raised, so a second report of the same lift finds no owner.
        _touchingId = FreeId;
        EndFlip?.Invoke(touch.touchPosition.X);
    }
}
