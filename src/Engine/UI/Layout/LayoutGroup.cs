/*
 * Collects the children that a layout group places and keeps the size totals it reports upwards.
 * LayoutRebuilder runs the horizontal input step first; it refills the child list, which the later
 * steps can then read. SetLayoutInputForAxis stores the totals behind the size properties, and
 * SetChildAlongAxis writes the resulting positions. Enabled groups also sit in a static list,
 * through which MarkChangedChildSets finds those whose children differ from the last pass.
 */
namespace BravikWorld.Engine;

/// <summary>Base of layout groups: padding, child alignment, the children it places, and placement helpers.</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutController
{
    private static readonly List<LayoutGroup> _enabled = new();
    private readonly List<RectTransform> _rectChildren = new();
    private Vector2 _totalMin = Vector2.Zero, _totalPreferred = Vector2.Zero, _totalFlexible = Vector2.Zero;
    private int _childSignature = -1;

    [SerializeField] private RectOffset _padding = new();
    [SerializeField] private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    public RectOffset Padding { get => _padding; set { _padding = value; SetDirty(); } }

    /// <summary>
    /// GetAlignmentOnAxis relies on the enum's numbering, three columns to a row: MiddleRight is 5,
    /// so 5 % 3 = 2 gives 1 across and 5 / 3 = 1 gives 0.5 down.
    /// </summary>
    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

    static LayoutGroup()
    {
        EngineRuntime.ResetHooks += static () => _enabled.Clear();
    }

    /// <summary>Marks the canvas of every group whose children were switched on or off since its last pass.</summary>
    internal static void MarkChangedChildSets()
    {
        for (int i = 0; i < _enabled.Count; i++)
        {
            var group = _enabled[i];
            // The stored signature stays as it is here, so a group counts as changed until its
            // next horizontal input step.
            if (group.IsActiveAndEnabled && group.ChildSetChanged()) group.SetDirty();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Remove takes out a single entry, so a group must not be listed twice.
        if (!_enabled.Contains(this)) _enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _enabled.Remove(this);
    }

    /// <summary>The active children taking part, in sibling order (filled by the horizontal input step).</summary>
    protected List<RectTransform> RectChildren => _rectChildren;

    public float MinWidth => _totalMin.X;
    public float PreferredWidth => _totalPreferred.X;
    public float FlexibleWidth => _totalFlexible.X;
    public float MinHeight => _totalMin.Y;
    public float PreferredHeight => _totalPreferred.Y;
    public float FlexibleHeight => _totalFlexible.Y;
    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        // An override must call this before it reads RectChildren, or it sees the children of the
        // previous pass.
        _rectChildren.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rect || !rect.GameObject.ActiveSelf) continue;
            if (!IgnoresLayout(rect.GameObject)) _rectChildren.Add(rect);
        }
        // Taken in the same step as the list, so a later mismatch means the list is out of date.
        _childSignature = Signature();
    }

    /// <summary>
    /// One active ignorer with its flag set is enough; a disabled or destroyed component has no
    /// say.
    /// </summary>
    private static bool IgnoresLayout(GameObject child)
    {
        var components = child.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutIgnorer ignorer && !components[i].IsDestroyed
                && ignorer is not Behaviour { IsActiveAndEnabled: false } && ignorer.IgnoreLayout) return true;
        return false;
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    internal bool ChildSetChanged() => _childSignature != Signature();

    /// <summary>
    /// Order counts, and an inactive child adds 0 but still takes a slot: no children give 17, one
    /// inactive child gives 17 * 31 = 527. Switching, adding or reordering children therefore shows
    /// up without comparing lists.
    /// </summary>
    private int Signature()
    {
        int hash = 17;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            hash = hash * 31 + (children[i].GameObject.ActiveSelf ? children[i].GetHashCode() : 0);
        return hash;
    }

    protected float GetTotalMinSize(int axis) => _totalMin[axis];
    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];
    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    /// <summary>
    /// Axis 0 writes the X parts, read as widths, and axis 1 the Y parts, read as heights.
    /// </summary>
    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>Start of content of the given size along an axis, from the padding and the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float requiredSpace = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        float availableSpace = RectTransform.Rect.Size[axis];
        // With a width of 200, padding 10 left and 20 right, and content of 100, the surplus is
        // 70: the start is 10 at the left, 45 centred and 80 at the right. Content that is too
        // large makes the surplus negative, so centred content spills over both sides.
        float surplus = availableSpace - requiredSpace;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 at the left/top, 0.5 centred, 1 at the right/bottom.</summary>
    protected float GetAlignmentOnAxis(int axis)
        => axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Places a child from the top-left corner along an axis (distance from the edge), keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float position)
        => SetChildAlongAxis(rect, axis, position, rect.Rect.Size[axis]);

    /// <summary>Places and sizes a child from the top-left corner along an axis.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float position, float size)
    {
        var anchorMin = rect.AnchorMin; var anchorMax = rect.AnchorMax;
        // Both anchors meet on the left edge (0) or the top edge (1), so the size delta is the
        // child's full size and does not stretch with the parent. The other axis keeps its
        // anchors.
        anchorMin[axis] = axis == 0 ? 0f : 1f;
        anchorMax[axis] = anchorMin[axis];
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        var sizeDelta = rect.SizeDelta;
        sizeDelta[axis] = size;
        var anchored = rect.AnchoredPosition;
        // The anchored position is that of the pivot, and Y grows upwards while distances run down
        // from the top. Position 10, size 40 and pivot 0.5 give 30 across or -30 down.
        anchored[axis] = axis == 0 ? position + size * rect.Pivot[axis] : -position - size * (1f - rect.Pivot[axis]);
        rect.SetDrivenSize(sizeDelta, anchored);
    }

    protected void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    /// <summary>
    /// Size changes made during a rebuild mark nothing, because MarkLayoutForRebuild returns early
    /// then; otherwise a pass that resizes groups would ask for another one.
    /// </summary>
    protected override void OnRectTransformDimensionsChange() => SetDirty();
}
