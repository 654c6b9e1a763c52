using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>
/// Snaps a horizontal scroll view so that the item nearest the viewport's left edge lines up; also goes to an item
/// and steps a screen forward or back.
/// </summary>
public class ScrollViewSnap : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Where the content goes to show an item, and which item that is.</summary>
    public sealed record ContentInfo(Vector3 TargetPos, int SelectedIndex);

    [SerializeField] private float _snapDuration = 0.3f;
    [SerializeField] private float _snapVelocity = 0.5f;
    [SerializeField] private Vector3 _snapOffset = Vector3.Zero;
    [SerializeField] private float _maxSqrDistanceToSnap = float.MaxValue;

    private bool _isInitialized;
    private bool _enableSnap;
    private bool _snapping;
    private int _itemCount;
    private bool _isAllowedCheckPos;
    private bool _isHorizontal;
    private bool _isVertical;
    private int _currentTileIndex;
    private Tween? _moveTween;
    private ScrollRect? _scrollRect;
    private List<RectTransform> _items = new();
    private Vector3 _lerpTarget;
    private bool _lerp;
    private bool _isGoingToSpecificPage;
    private float _timeLerping;
    private bool _lerpInstantly;
    private bool _screenStep;

    public float SnapDuration { get => _snapDuration; set => _snapDuration = value; }
    public float SnapVelocity { get => _snapVelocity; set => _snapVelocity = value; }
    public float MaxSqrDistanceToSnap { get => _maxSqrDistanceToSnap; set => _maxSqrDistanceToSnap = value; }

    /// <summary>Kept for callers; the snapping itself uses the offset set in the scene.</summary>
    public Vector3 SnapOffset { get; set; }

    public int CurrentTileIndex => _currentTileIndex;
    public bool IsSnapping => _snapping;
    public bool IsHorizontal => _isHorizontal;
    public bool IsVertical => _isVertical;

    public void Initialize(bool horizontal, bool vertical)
    {
        _scrollRect = GetComponent<ScrollRect>();
        _items = new List<RectTransform>();
        _currentTileIndex = 0;
        _isHorizontal = horizontal;
        _isVertical = vertical;
        _isInitialized = true;
        _enableSnap = false;
        _snapping = false;
    }

    public void Reset(bool enableSnap, int? tileIndex = null)
    {
        if (!Begin(enableSnap)) return;
        var content = _scrollRect?.Content;
        if (content == null || content.ChildCount == 0) return;
        _items = ScrollItems.Children(content);
        _itemCount = _items.Count;
        _scrollRect!.HorizontalNormalizedPosition = 0f;
        GotoSpecificTile(tileIndex ?? _currentTileIndex, true, 0f);
    }

    public void Reset(bool enableSnap, List<RectTransform> items, int? tileIndex = null)
    {
        if (!Begin(enableSnap)) return;
        _items = items;
        _itemCount = items.Count;
        if (tileIndex is not { } index || _scrollRect == null) return;
        _scrollRect.HorizontalNormalizedPosition = 0f;
        GotoSpecificTile(index, true, 0f);
    }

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

    private Vector3 ContentPosition => _scrollRect?.Content?.LocalPosition ?? Vector3.Zero;

    private Vector3 InViewport(Transform item) => ScrollItems.InViewport(_scrollRect, item);

    public void GotoSpecificTile(int index, bool lerpInstantly, float timeSnapping)
    {
        if (_items.Count == 0 || index < 0 || index >= _items.Count) return;
        var content = ContentPosition;
        _lerpTarget = new Vector3(content.X - InViewport(_items[index]).X, content.Y, content.Z);
        _timeLerping = timeSnapping;
        _lerpInstantly = lerpInstantly;
        _lerp = true;
        _isGoingToSpecificPage = true;
        _currentTileIndex = index;
    }

    public int GetClosestIndexLeft() => ScrollItems.Closest(_scrollRect, _items, rightEdge: false);

    public int GetClosestIndexRight() => ScrollItems.Closest(_scrollRect, _items, rightEdge: true);


    public Vector3 GetTargetPosLeft(int tileIndex)
    {
        var content = ContentPosition;
        return new Vector3(content.X - InViewport(_items[tileIndex]).X + _snapOffset.X, content.Y + _snapOffset.Y, content.Z + _snapOffset.Z);
    }

    public Vector3 GetTargetPosRight(int pageIndex)
    {
        var content = ContentPosition;
        var item = _items[pageIndex];
        return new Vector3(content.X - (InViewport(item).X + item.Rect.Width) - _snapOffset.X, content.Y - _snapOffset.Y, content.Z - _snapOffset.Z);
    }

    public ContentInfo GetSpecificPageInfo(int index) => new(ContentPosition - InViewport(_items[index]), index);

    public void NextScreen() => Step(GetClosestIndexRight() + 1);

    public void PreviousScreen() => Step(GetClosestIndexLeft() - 1);

    private void Step(int index)
    {
        if (_items.Count == 0) return;
        _currentTileIndex = Wrap(index);
        _lerpTarget = GetTargetPosLeft(_currentTileIndex);
        _lerp = true;
        _isGoingToSpecificPage = false;
        // The step's target is kept: snapping to the nearest item instead would leave the screen where it was.
        _screenStep = true;
    }

    public int ClampNewPageIndex(int currentIndex, bool nextPage)
    {
        _currentTileIndex = Wrap(nextPage ? currentIndex + 1 : currentIndex - 1);
        return _currentTileIndex;
    }

    private int Wrap(int index) => index < 0 ? _items.Count - 1 : index >= _items.Count ? 0 : index;

    public void ReachedOnePageCompletely() => _snapping = false;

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
        _screenStep = false;
        _isGoingToSpecificPage = false;
        _isAllowedCheckPos = false;
    }

    public void OnEndDrag(PointerEventData eventData) => _isAllowedCheckPos = true;

    protected override void OnEnable() => _lerp = true;

    protected override void Update()
    {
        if (!_enableSnap || _snapping || !_isInitialized || _items.Count == 0 || _scrollRect?.Content == null) return;
        var content = _scrollRect.Content;
        if (_lerp)
        {
            _lerp = false;
            if (_lerpInstantly)
            {
                _lerpInstantly = false;
                content.LocalPosition = _lerpTarget;
            }
            else
            {
                var target = _isGoingToSpecificPage || _screenStep ? _lerpTarget : (_lerpTarget = GetTargetPosLeft(Math.Max(0, GetClosestIndexLeft())));
                _screenStep = false;
                if ((target - content.LocalPosition).SqrMagnitude > _maxSqrDistanceToSnap)
                {
                    _lerp = true;
                    return;
                }
                _moveTween?.Kill();
                float duration = _isGoingToSpecificPage ? _timeLerping : _snapDuration;
                _moveTween = Tween.To(() => content.LocalPosition, v => content.LocalPosition = Round(v), target, duration).OnComplete(ReachedOnePageCompletely);
                _snapping = true;
            }
            _scrollRect.Inertia = false;
        }
        else
        {
            _scrollRect.Inertia = true;
        }
        if (_isAllowedCheckPos && MathF.Abs(_scrollRect.Velocity.X) <= _snapVelocity)
        {
            _isAllowedCheckPos = false;
            _lerp = true;
        }
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    protected override void OnDestroy() => _moveTween?.Kill();
}
