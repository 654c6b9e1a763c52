/*
 * Serves rows and columns with one pair of methods, told apart by isVertical. CalcAlongAxis sums
 * the children's sizes along the stacking axis, or takes the largest across it, and hands the
 * totals to SetLayoutInputForAxis. SetChildrenAlongAxis shares out the space from the total sizes
 * along the stacking axis, so an axis has to be measured before it is laid out. Both read each
 * child through GetChildSizes, so they work from the same rules.
 */
namespace BravikWorld.Engine;

/// <summary>Lays children in a row or a column with spacing; optionally controls and expands their sizes.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField] private float _spacing;
    [SerializeField] private bool _childForceExpandWidth = true;
    [SerializeField] private bool _childForceExpandHeight = true;
    [SerializeField] private bool _childControlWidth = true;
    [SerializeField] private bool _childControlHeight = true;

    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set { _childForceExpandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set { _childForceExpandHeight = value; SetDirty(); } }
    public bool ChildControlWidth { get => _childControlWidth; set { _childControlWidth = value; SetDirty(); } }
    public bool ChildControlHeight { get => _childControlHeight; set { _childControlHeight = value; SetDirty(); } }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        bool forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True when this axis runs across the stack: axis 1 of a row or axis 0 of a column.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        foreach (var child in RectChildren)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (alongOtherAxis)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            // The loop adds a spacing per child, one more than there are gaps: three children of
            // 50 with spacing 10 reach 180 and need 170.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Keeps the preferred total from falling below the minimum, so the range that
        // SetChildrenAlongAxis interpolates over is not negative.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = RectTransform.Rect.Size[axis];
        bool controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        bool forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float alignmentOnAxis = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in RectChildren)
            {
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                // With 80 inside the padding and a child of minimum 20 and preferred 50, a
                // flexible child gets 80 and an inflexible one 50.
                float requiredSpace = Mathf.Clamp(innerSize, min, flexible > 0f ? size : preferred);
                float startOffset = GetStartOffset(axis, requiredSpace);
                // A child whose size is not controlled keeps it and only shifts within its slot:
                // 50 wide in a slot of 80 at alignment 0.5, it moves by 15.
                if (controlSize) SetChildAlongAxis(child, axis, startOffset, requiredSpace);
                else SetChildAlongAxis(child, axis, startOffset + (requiredSpace - child.Rect.Size[axis]) * alignmentOnAxis);
            }
            return;
        }

        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0f;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            // Without flexible children the whole block is aligned instead, which also avoids
            // dividing by zero. Otherwise a surplus of 100 over flexible sizes 1 and 3 gives 25
            // per unit, so they grow by 25 and 75.
            if (GetTotalFlexibleSize(axis) == 0f)
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        float minMaxLerp = 0f;
        // Says how far children grow from minimum to preferred: totals of 100 and 200 in a size of
        // 150 give 0.5. Below the minimum total it stays 0, so children keep their minimum and run
        // past the edge.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        foreach (var child in RectChildren)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float childSize = Mathf.Lerp(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            if (controlSize) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - child.Rect.Size[axis]) * alignmentOnAxis);
            position += childSize + _spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        // The current size serves as both minimum and preferred, so the child's slot does not
        // shrink below it.
        if (!controlSize)
        {
            min = child.Rect.Size[axis];
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: their slot can grow although their own size does
        // not.
        if (forceExpand) flexible = Math.Max(flexible, 1f);
    }
}
