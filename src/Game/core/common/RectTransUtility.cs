using BravikWorld.Engine;

/// <summary>Places a UI rectangle, keeping its size, at distances from two of its parent's edges or at a local position.</summary>
public static class RectTransUtility
{
    public static void LeftBottom(RectTransform rt, float left, float bottom) => Place(rt, RectEdge.Left, left, RectEdge.Bottom, bottom);

    public static void LeftBottom(RectTransform rt, Vector2 offset) => LeftBottom(rt, offset.X, offset.Y);

    public static void LeftTop(RectTransform rt, float left, float top) => Place(rt, RectEdge.Left, left, RectEdge.Top, top);

    public static void LeftTop(RectTransform rt, Vector2 offset) => LeftTop(rt, offset.X, offset.Y);

    public static void RightBottom(RectTransform rt, float right, float bottom) => Place(rt, RectEdge.Right, right, RectEdge.Bottom, bottom);

    public static void RightBottom(RectTransform rt, Vector2 offset) => RightBottom(rt, offset.X, offset.Y);

    public static void RightTop(RectTransform rt, float right, float top) => Place(rt, RectEdge.Right, right, RectEdge.Top, top);

    public static void RightTop(RectTransform rt, Vector2 offset) => RightTop(rt, offset.X, offset.Y);

    /// <summary>Keeps the size under the current anchors and puts the local position at (x, y, 0).</summary>
    public static void Center(RectTransform rt, float x, float y)
    {
        var rect = rt.Rect;
        rt.SetSizeWithCurrentAnchors(0, rect.Width);
        rt.SetSizeWithCurrentAnchors(1, rect.Height);
        rt.LocalPosition = new Vector3(x, y, 0f);
    }

    public static void Center(RectTransform rt, Vector2 offset) => Center(rt, offset.X, offset.Y);

    private static void Place(RectTransform rt, RectEdge horizontal, float x, RectEdge vertical, float y)
    {
        var rect = rt.Rect;
        rt.SetInsetAndSizeFromParentEdge(horizontal, x, rect.Width);
        rt.SetInsetAndSizeFromParentEdge(vertical, y, rect.Height);
    }
}
