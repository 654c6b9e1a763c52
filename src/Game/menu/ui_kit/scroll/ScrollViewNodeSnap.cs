/*
 * Steers a scroll view's content frame by frame until _handleNode stands on _aimNode. Initialize
 * has to run first, since Update does nothing before it; Reset with true or GotoSpecificTile then
 * turns snapping on. _lerp is a one-shot request, raised by those calls or once a released drag
 * has slowed down. Update consumes it, choosing the closest item if no target is being followed,
 * and Follow moves the content while _snapping is true. A new drag clears _snapping, so the finger
 * takes over.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Moves a scroll view's content smoothly until a chosen item sits on an aim node.</summary>
public class ScrollViewNodeSnap : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SerializeField] private float _snapDuration = 0.3f;
    [SerializeField] private float _snapVelocity = 0.5f;
    [SerializeField] private float _maxSqrDistanceToSnap = float.MaxValue;
    /// <summary>
    /// Compared with a squared distance in the content's parent space: 1 ends the snap within 1
    /// unit of the target, 4 within 2.
    /// </summary>
    [SerializeField] private float _finishSnapingMinDisp = 1f;
    [SerializeField] private Transform? _aimNode;

    private bool _isInitialized;
    private bool _enableSnap;
    private bool _snapping;
    private int _itemCount;
    /// <summary>
    /// Set when a drag ends; Update then waits for the scroll to slow before it asks for a snap.
    /// </summary>
    private bool _isAllowedCheckPos;
    private int _currentTileIndex;
    private Tween? _moveTween;
    private ScrollRect? _scrollRect;
    private List<RectTransform> _items = new();
    private Transform? _handleNode;
    private Vector3 _currentSmoothVelocity;
    private bool _lerp;
    private bool _isGoingToSpecificPage;
    private float _timeLerping;
    private bool _lerpInstantly;

    public float SnapDuration { get => _snapDuration; set => _snapDuration = value; }
    public int CurrentTileIndex => _currentTileIndex;
    public bool IsSnapping => _snapping;
    public Transform? HandleNode => _handleNode;

    public void Initialize()
    {
        _scrollRect = GetComponent<ScrollRect>();
        _items = new List<RectTransform>();
        _currentTileIndex = 0;
        _isInitialized = true;
        _enableSnap = false;
        _snapping = false;
    }

    public void Reset(bool enableSnap, int? tileIndex = null)
    {
        if (!Begin(enableSnap)) return;
        RefreshChild();
        if (_items.Count == 0) return;
        GotoSpecificTile(tileIndex ?? _currentTileIndex, true, 0f);
    }

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so later changes to it show here. Without a
    /// tileIndex no new target is chosen.
    /// </summary>
    public void Reset(bool enableSnap, List<RectTransform> items, int? tileIndex = null)
    {
        if (!Begin(enableSnap)) return;
        _items = items;
        _itemCount = items.Count;
        if (tileIndex is { } index) GotoSpecificTile(index, true, 0f);
    }

    /// <summary>
    /// Drops pending requests and returns false when snapping is being turned off, which tells both
    /// Reset methods to stop there.
    /// </summary>
    private bool Begin(bool enableSnap)
    {
        _enableSnap = enableSnap;
        _snapping = false;
        if (!enableSnap) return false;
        _lerp = false;
        _isGoingToSpecificPage = false;
        _isAllowedCheckPos = false;
        return true;
    }

    /// <summary>Takes the content's children again; keeps the old list when there are none.</summary>
    public void RefreshChild()
    {
        var content = _scrollRect?.Content;
        if (content == null || content.ChildCount == 0) return;
        _items = ScrollItems.Children(content);
        _itemCount = _items.Count;
    }

    public void SetLerpAimNode(Transform aimNode) => _aimNode = aimNode;

    public RectTransform? GetTargetNodeByIndex(int index) => index >= 0 && index < _items.Count ? _items[index] : null;

    /// <summary>
    /// Only records the target; the content moves in the next Update, in one step if lerpInstantly
    /// is true. It also turns snapping on after a Reset with false. An index out of range clears
    /// _handleNode, which leaves Follow idle.
    /// </summary>
    public void GotoSpecificTile(int index, bool lerpInstantly, float timeSnapping)
    {
        if (_items.Count == 0) return;
        _handleNode = GetTargetNodeByIndex(index);
        if (_handleNode == null) return;
        _timeLerping = timeSnapping;
        _lerpInstantly = lerpInstantly;
        _lerp = true;
        _isGoingToSpecificPage = true;
        _enableSnap = true;
        _snapping = true;
        _currentTileIndex = index;
    }

    /// <summary>Puts the item on the aim node at once.</summary>
    public void FocusTile(int index)
    {
        _handleNode = GetTargetNodeByIndex(index);
        if (_handleNode == null || _scrollRect?.Content == null) return;
        _currentTileIndex = index;
        _scrollRect.Content.LocalPosition = GetFollowTargetPosition();
    }

    /// <summary>Where the content goes so that the handle lands on the aim node, in the content's parent space.</summary>
    public Vector3 GetFollowTargetPosition()
    {
        var content = _scrollRect?.Content;
        if (content == null || _aimNode == null || _handleNode == null) return content?.LocalPosition ?? Vector3.Zero;
        // Shifts the content by the gap between aim and item: aim at x = 100, item at 250 and
        // content at 0 give -150, which carries the item to 100.
        var world = _aimNode.Position - _handleNode.Position + content.Position;
        return content.Parent != null ? content.Parent.InverseTransformPoint(world) : world;
    }

    public int ClampNewPageIndex(int currentIndex, bool nextPage)
    {
        int index = nextPage ? currentIndex + 1 : currentIndex - 1;
        // Wraps round instead of stopping at the ends: with 5 items, next after 4 is 0 and
        // previous before 0 is 4. The index is stored, but nothing scrolls.
        _currentTileIndex = index < 0 ? _items.Count - 1 : index >= _items.Count ? 0 : index;
        return _currentTileIndex;
    }

    private Vector3 InViewport(Transform item) => ScrollItems.InViewport(_scrollRect, item);

    public int GetClosestIndexLeft() => ScrollItems.Closest(_scrollRect, _items, rightEdge: false);

    public int GetClosestIndexRight() => ScrollItems.Closest(_scrollRect, _items, rightEdge: true);


    public void OnBeginDrag(PointerEventData eventData)
    {
        _moveTween?.Kill();
        _snapping = false;
        _isAllowedCheckPos = false;
        _isGoingToSpecificPage = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        _lerp = false;
        _isGoingToSpecificPage = false;
        _isAllowedCheckPos = false;
    }

    public void OnEndDrag(PointerEventData eventData) => _isAllowedCheckPos = true;

    protected override void OnEnable() => _lerp = true;

    protected override void Update()
    {
        if (!_enableSnap || !_isInitialized || _items.Count == 0 || _scrollRect?.Content == null) return;
        var content = _scrollRect.Content;
        if (_lerp)
        {
            _lerp = false;
            if (_lerpInstantly)
            {
                _lerpInstantly = false;
                // _snapping is still true here; Follow, later in this same Update, finds almost no
                // distance left and ends the snap.
                content.LocalPosition = GetFollowTargetPosition();
            }
            else if (!_snapping && !_isGoingToSpecificPage)
            {
                int closest = GetClosestIndexLeft();
                _handleNode = GetTargetNodeByIndex(closest);
                _currentTileIndex = Math.Max(0, closest);
                _snapping = true;
            }
            // Inertia is off only in frames that consume a request; the other branch turns it on
            // again.
            _scrollRect.Inertia = false;
        }
        else
        {
            _scrollRect.Inertia = true;
        }
        // Only horizontal speed counts. The request raised here is consumed by the next Update,
        // which picks the item.
        if (_isAllowedCheckPos && MathF.Abs(_scrollRect.Velocity.X) <= _snapVelocity)
        {
            _isAllowedCheckPos = false;
            _lerp = true;
        }
        Follow(content);
    }

    private void Follow(RectTransform content)
    {
        if (!_snapping || _aimNode == null || _handleNode == null) return;
        if ((_aimNode.Position - _handleNode.Position).SqrMagnitude > _maxSqrDistanceToSnap)
        {
            // Too far away, the content stays put. _snapping remains true, so the same target is
            // tested again next frame, and _lerp keeps inertia off meanwhile.
            _lerp = true;
            return;
        }
        var target = GetFollowTargetPosition();
        if ((target - content.LocalPosition).SqrMagnitude < _finishSnapingMinDisp)
        {
            _snapping = false;
            return;
        }
        // The velocity lives in a field because SmoothDamp needs its value from the previous frame
        // to keep the motion smooth.
        content.LocalPosition = Vector3.SmoothDamp(content.LocalPosition, target, ref _currentSmoothVelocity, _snapDuration, float.PositiveInfinity, Time.DeltaTime);
    }

    protected override void OnDestroy() => _moveTween?.Kill();
}
