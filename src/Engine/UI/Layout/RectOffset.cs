/*
 * Holds four whole-number insets and their sums per axis; changing a side here marks no layout,
 * whereas assigning LayoutGroup.Padding does.
 */
namespace BravikWorld.Engine;

/// <summary>Padding of a layout group, in canvas units.</summary>
[Serializable]
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set; }
    public int Right { get; set; }
    public int Top { get; set; }
    public int Bottom { get; set; }
    public int Horizontal => Left + Right;
    public int Vertical => Top + Bottom;
}
