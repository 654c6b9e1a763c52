/*
 * Makes a scroll view endless by shifting its existing items, without creating or destroying any.
 * Initialize collects the items and subscribes to the scroll view. The first scroll event measures
 * the spacing and switches the layout components off; that event and the later ones then check
 * where each item stands relative to the view, and an item beyond a limit jumps by the length of
 * the whole list. The spacing is measured once, so items added or resized later are not taken into
 * account.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// An endless list: beside a scroll view whose content holds equally spaced items in one row or column, it moves an
/// item that scrolls too far out on one side round to the other side, so the list never ends.
/// </summary>
public sealed class KezAccountInfiniteScrollView : Behaviour, IKezAccountInitializable
{
    public const string ClassName = "KezAccountInfiniteScrollView";

    private ScrollRect? _scrollRect;
    private ContentSizeFitter? _contentSizeFitter;
    private VerticalLayoutGroup? _verticalLayoutGroup;
    private HorizontalLayoutGroup? _horizontalLayoutGroup;
    private GridLayoutGroup? _gridLayoutGroup;
    private bool _isVertical;
    private bool _isHorizontal;
    private float _disableMarginX;
    private float _disableMarginY;
    private bool _hasDisabledGridComponents;
    private readonly List<RectTransform> items = new();
    private Vector2 _newAnchoredPosition = Vector2.Zero;
    /// <summary>
    /// Extra distance on the positive side only. It makes the resting range longer than the list,
    /// so an item near a limit does not flip back and forth.
    /// </summary>
    private readonly float _treshold = 100f;
    private int _itemCount;
    private float _recordOffsetX;
    private float _recordOffsetY;

    public IReadOnlyList<RectTransform> Items => items;

    public void Initialize()
    {
        _scrollRect = GetComponent<ScrollRect>();
        if (_scrollRect == null || _scrollRect.Content == null)
        {
            KezAccountLogger.LogError(ClassName, "Infinite Scroll => No ScrollRect component found");
            return;
        }
        var content = _scrollRect.Content;
        items.Clear();
        foreach (var child in content.Children)
            if (child is RectTransform rect) items.Add(rect);
        // Fewer than two items give no spacing to measure: the list stays as it is.
        if (items.Count < 2)
        {
            KezAccountLogger.LogWarning(ClassName, "Infinite Scroll needs at least two items; the list stays as it is.");
            return;
        }
        // The early returns above leave this listener unattached, so OnScroll can rely on a scroll
        // view with content and on two items to measure.
        _scrollRect.OnValueChanged.AddListener(OnScroll);
        // Items end up outside the content's own bounds, where a bounded movement type would hold
        // or pull the content back.
        _scrollRect.MovementType = MovementType.Unrestricted;
        _verticalLayoutGroup = content.GetComponent<VerticalLayoutGroup>();
        _horizontalLayoutGroup = content.GetComponent<HorizontalLayoutGroup>();
        _gridLayoutGroup = content.GetComponent<GridLayoutGroup>();
        _contentSizeFitter = content.GetComponent<ContentSizeFitter>();
        _isHorizontal = _scrollRect.Horizontal;
        _isVertical = _scrollRect.Vertical;
        if (_isHorizontal && _isVertical)
            KezAccountLogger.LogError(ClassName, "Infinite Scroll doesn't support scrolling in both directions, plase choose one direction (horizontal or vertical)");
        // The jump is the spacing times this count, so each child of the content has to be one
        // equally spaced item.
        _itemCount = content.ChildCount;
    }

    private void OnScroll(Vector2 position)
    {
        if (!_hasDisabledGridComponents) MeasureAndFreeze();
        var content = _scrollRect!.Content!;
        var view = _scrollRect.Transform;
        // Goes over the list and not the content's children, because Wrap changes the sibling
        // order during the loop.
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // An item's anchored position does not change while the content scrolls, so its place
            // is worked out in the view's space.
            var p = view.InverseTransformPoint(item.Position);
            if (_isHorizontal)
            {
                if (p.X > _disableMarginX + _treshold) Wrap(item, -_recordOffsetX * _itemCount, 0f, content, lastToFirst: true);
                else if (p.X < -_disableMarginX) Wrap(item, _recordOffsetX * _itemCount, 0f, content, lastToFirst: false);
            }
            if (_isVertical)
            {
                // With five items 120 apart the margin is 300 and the jump 600: an item at 410
                // goes to -190, one at -310 goes to 290. Both land between the limits of -300 and
                // 400, so they are not sent straight back.
                if (p.Y > _disableMarginY + _treshold) Wrap(item, 0f, -_recordOffsetY * _itemCount, content, lastToFirst: true);
                else if (p.Y < -_disableMarginY) Wrap(item, 0f, _recordOffsetY * _itemCount, content, lastToFirst: false);
            }
        }
    }

    private void Wrap(RectTransform item, float dx, float dy, RectTransform content, bool lastToFirst)
    {
        _newAnchoredPosition = item.AnchoredPosition;
        _newAnchoredPosition = new Vector2(_newAnchoredPosition.X + dx, _newAnchoredPosition.Y + dy);
        item.AnchoredPosition = _newAnchoredPosition;
        if (lastToFirst) content.GetChild(content.ChildCount - 1).SetAsFirstSibling();
        else content.GetChild(0).SetAsLastSibling();
    }

    // Spacing is measured on the first scroll, after the layout has placed the items; then the layout lets go of them.
    private void MeasureAndFreeze()
    {
        if (_isVertical)
        {
            // Y grows upwards and X to the right, hence the opposite subtractions: a list running
            // down or to the right gives a positive spacing, which the margins need.
            _recordOffsetY = items[0].AnchoredPosition.Y - items[1].AnchoredPosition.Y;
            _disableMarginY = _recordOffsetY * _itemCount * 0.5f;
        }
        if (_isHorizontal)
        {
            _recordOffsetX = items[1].AnchoredPosition.X - items[0].AnchoredPosition.X;
            _disableMarginX = _recordOffsetX * _itemCount * 0.5f;
        }
        // An active layout group would place the items by sibling order again and undo the jumps.
        if (_verticalLayoutGroup != null) _verticalLayoutGroup.Enabled = false;
        if (_horizontalLayoutGroup != null) _horizontalLayoutGroup.Enabled = false;
        if (_gridLayoutGroup != null) _gridLayoutGroup.Enabled = false;
        if (_contentSizeFitter != null) _contentSizeFitter.Enabled = false;
        _hasDisabledGridComponents = true;
    }
}
