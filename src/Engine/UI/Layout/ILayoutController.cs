namespace BravikWorld.Engine;

/// <summary>Sets rectangles during a layout pass: widths first (parents before children), then heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
