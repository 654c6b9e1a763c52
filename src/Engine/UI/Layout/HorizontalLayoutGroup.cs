/*
 * Forwards the four layout calls to the shared base code with isVertical false, which makes axis 0
 * the one children are stacked along and axis 1 the one across.
 */
namespace BravikWorld.Engine;

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, isVertical: false);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, isVertical: false);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, isVertical: false);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, isVertical: false);
}
