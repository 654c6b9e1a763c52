using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Where a scroll view's items stand in its viewport, and which one is closest to the viewport's origin.</summary>
internal static class ScrollItems
{
    /// <summary>The content's children that are rects, in order.</summary>
    public static List<RectTransform> Children(Transform content)
        => Enumerable.Range(0, content.ChildCount).Select(content.GetChild).OfType<RectTransform>().ToList();

    /// <summary>The item's world position in the viewport's local space.</summary>
    public static Vector3 InViewport(ScrollRect? scroll, Transform item)
    {
        var viewport = scroll?.Viewport ?? scroll?.Transform as RectTransform;
        return viewport != null ? viewport.InverseTransformPoint(item.Position) : item.Position;
    }

    /// <summary>The item whose left edge (or, with <paramref name="rightEdge"/>, right edge) is closest to the origin; ties keep the lower index, -1 without items.</summary>
    public static int Closest(ScrollRect? scroll, List<RectTransform> items, bool rightEdge)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < items.Count; i++)
        {
            float x = InViewport(scroll, items[i]).X;
            float d = MathF.Abs(rightEdge ? x + items[i].Rect.Width : x);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
