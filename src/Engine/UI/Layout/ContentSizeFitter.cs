/*
 * Handles each axis in its own layout step through Fit, which asks LayoutUtility for the content's
 * size and writes it to the rectangle. Setting a mode does not call Fit; it marks the rectangle
 * for a rebuild.
 */
namespace BravikWorld.Engine;

/// <summary>Sizes its own rectangle to the minimum or preferred size of its content (e.g. a layout group or text).</summary>
public sealed class ContentSizeFitter : UIBehaviour, ILayoutController
{
    [SerializeField] private FitMode _horizontalFit = FitMode.Unconstrained;
    [SerializeField] private FitMode _verticalFit = FitMode.Unconstrained;

    public FitMode HorizontalFit { get => _horizontalFit; set { _horizontalFit = value; LayoutRebuilder.MarkLayoutForRebuild(RectTransform); } }

    public FitMode VerticalFit { get => _verticalFit; set { _verticalFit = value; LayoutRebuilder.MarkLayoutForRebuild(RectTransform); } }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        // Leaves this axis at the size it has, so one axis can follow the content while the other
        // is set elsewhere.
        if (mode == FitMode.Unconstrained) return;
        var rect = RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
