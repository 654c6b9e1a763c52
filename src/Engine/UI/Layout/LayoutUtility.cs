/*
 * Scans the object's components on each call and caches nothing, so a result is only as fresh as
 * what the elements report at that moment. Destroyed and disabled elements are passed over. The
 * axis overloads take 0 for width and treat other values as height.
 */
namespace BravikWorld.Engine;

/// <summary>Reads an object's layout sizes: per property, the highest-priority element with an opinion wins (ties: the largest).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, static e => e.MinWidth, 0f);

    /// <summary>
    /// Preferred is never below minimum, even when different elements supply them: minimum 50 and
    /// preferred 30 give 50.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => Math.Max(GetMinWidth(rect), Get(rect, static e => e.PreferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, static e => e.FlexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Get(rect, static e => e.MinHeight, 0f);

    public static float GetPreferredHeight(RectTransform rect) => Math.Max(GetMinHeight(rect), Get(rect, static e => e.PreferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, static e => e.FlexibleHeight, 0f);

    private static float Get(RectTransform rect, Func<ILayoutElement, float> property, float fallback)
    {
        float value = fallback;
        int priority = int.MinValue;
        var components = rect.GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i].IsDestroyed) continue;
            if (element is Behaviour { IsActiveAndEnabled: false }) continue;
            float v = property(element);
            // Skipped before priorities are compared, so a high-priority element without an
            // opinion does not hide a lower one. Zero does count as an opinion.
            if (v < 0f) continue;
            int p = element.LayoutPriority;
            // Values 120 at priority 0, then 80 and 90 at priority 1, give 120, 80 and finally 90.
            if (p > priority) { priority = p; value = v; }
            else if (p == priority && v > value) value = v;
        }
        return value;
    }
}
