using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Makes a scroll view endless: items that leave the viewport on one side move to the other end.</summary>
public class UiInfiniteScroll : Behaviour
{
    public const string BothDirectionsError = "UI_InfiniteScroll doesn't support scrolling in both directions, plase choose one direction (horizontal or vertical)";

    [SerializeField] private float _treshold = 100f;
    private bool _isEnableScroll;
    private ScrollRect? _scrollRect;
    private ContentSizeFitter? _contentSizeFitter;
    private VerticalLayoutGroup? _verticalLayoutGroup;
    private HorizontalLayoutGroup? _horizontalLayoutGroup;
    private GridLayoutGroup? _gridLayoutGroup;
    private bool _isVertical;
    private bool _isHorizontal;
    private float _disableMarginMinX;
    private float _disableMarginMaxX;
    private float _disableMarginMinY;
    private float _disableMarginMaxY;
    private Vector2 _newAnchoredPosition = Vector2.Zero;
    private int _itemCount;
    private float _recordOffsetX;
    private float _recordOffsetY;
    private int _maxItemInOneRow;

    public float Treshold { get => _treshold; set => _treshold = value; }
    public List<RectTransform> Items { get; private set; } = new();
    public Action<RectTransform, Vector3>? OnUpdateItemPosition { get; set; }
    public bool IsInitialized { get; private set; }
    public float RecordOffsetX => _recordOffsetX;

    public void Initialize(int maxItemInOneRow)
    {
        if (IsInitialized) return;
        _scrollRect = GetComponent<ScrollRect>();
        if (_scrollRect == null) return;
        _scrollRect.OnValueChanged.AddListener(OnScroll);
        _scrollRect.MovementType = MovementType.Unrestricted;
        _isEnableScroll = true;
        _isHorizontal = _scrollRect.Horizontal;
        _isVertical = _scrollRect.Vertical;
        if (_isHorizontal && _isVertical) EngineLog.Error(BothDirectionsError);
        _maxItemInOneRow = maxItemInOneRow;
        var content = _scrollRect.Content;
        if (content != null)
        {
            _verticalLayoutGroup = content.GetComponent<VerticalLayoutGroup>();
            _horizontalLayoutGroup = content.GetComponent<HorizontalLayoutGroup>();
            _gridLayoutGroup = content.GetComponent<GridLayoutGroup>();
            _contentSizeFitter = content.GetComponent<ContentSizeFitter>();
            if (_verticalLayoutGroup != null) _verticalLayoutGroup.Enabled = false;
            if (_horizontalLayoutGroup != null) _horizontalLayoutGroup.Enabled = false;
            if (_gridLayoutGroup != null) _gridLayoutGroup.Enabled = false;
            if (_contentSizeFitter != null) _contentSizeFitter.Enabled = false;
        }
        IsInitialized = true;
    }

    public void Reset(bool isEnableScroll)
    {
        _isEnableScroll = isEnableScroll;
        if (!isEnableScroll || _scrollRect?.Content == null) return;
        var content = _scrollRect.Content;
        Items = ScrollItems.Children(content);
        _itemCount = Items.Count;
        if (_maxItemInOneRow < 1 || _maxItemInOneRow > _itemCount) _maxItemInOneRow = _itemCount;
        var viewport = ViewportRect;
        if (_isVertical)
        {
            _recordOffsetY = Items.Take(_maxItemInOneRow).Sum(static i => i.Rect.Height);
            _disableMarginMinY = viewport.YMin;
            _disableMarginMaxY = viewport.YMax;
        }
        if (_isHorizontal)
        {
            _recordOffsetX = Items.Take(_maxItemInOneRow).Sum(static i => i.Rect.Width);
            _disableMarginMinX = viewport.XMin;
            _disableMarginMaxX = viewport.XMax;
        }
    }

    private RectTransform? ViewportTransform => _scrollRect?.Viewport ?? _scrollRect?.Transform as RectTransform;

    private Rect ViewportRect => ViewportTransform?.Rect ?? default;

    private Vector3 InViewport(Transform item) => ViewportTransform!.InverseTransformPoint(item.Position);

    public void OnScroll(Vector2 _)
    {
        var content = _scrollRect?.Content;
        if (!_isEnableScroll || content == null || content.ChildCount == 0 || _itemCount == 0 || ViewportTransform == null) return;
        var first = InViewport(content.GetChild(0));
        var lastItem = (RectTransform)content.GetChild(Math.Min(_itemCount, content.ChildCount) - 1);
        var last = InViewport(lastItem);
        if (_isHorizontal)
        {
            if (first.X > _disableMarginMinX - _treshold)
            {
                foreach (var item in Items)
                    if (InViewport(item).X > _disableMarginMaxX) Wrap(item, new Vector2(-_recordOffsetX, 0f), toFirst: true);
            }
            else if (last.X < _disableMarginMaxX - lastItem.Rect.Width + _treshold)
            {
                foreach (var item in Items)
                    if (InViewport(item).X < _disableMarginMinX - item.Rect.Width) Wrap(item, new Vector2(_recordOffsetX, 0f), toFirst: false);
            }
        }
        if (_isVertical)
        {
            if (first.Y > _disableMarginMinY + _treshold)
            {
                foreach (var item in Items)
                    if (InViewport(item).Y > _disableMarginMaxY) Wrap(item, new Vector2(0f, -_recordOffsetY), toFirst: true);
            }
            else if (last.Y < -(_disableMarginMinY + lastItem.Rect.Height + _treshold))
            {
                foreach (var item in Items)
                    if (InViewport(item).Y < _disableMarginMinY - item.Rect.Height) Wrap(item, new Vector2(0f, _recordOffsetY), toFirst: false);
            }
        }
    }

    private void Wrap(RectTransform item, Vector2 jump, bool toFirst)
    {
        _newAnchoredPosition = item.AnchoredPosition + jump;
        item.AnchoredPosition = _newAnchoredPosition;
        if (toFirst) item.SetAsFirstSibling();
        else item.SetAsLastSibling();
        OnUpdateItemPosition?.Invoke(item, new Vector3(_newAnchoredPosition.X, _newAnchoredPosition.Y, 0f));
    }

    protected override void OnDestroy() => _scrollRect?.OnValueChanged.RemoveListener(OnScroll);
}
