using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>Layout helpers of the parent centre's pages.</summary>
public static class KezMyCenterCoreUtils
{
    /// <summary>Lets an element reach past the safe area: its lower anchor's y becomes <paramref name="minAnchorY"/>.</summary>
    public static void IgnoreSafeAreaHeightForRect(RectTransform rect, float minAnchorY, bool top)
    {
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, minAnchorY);
    }
}
