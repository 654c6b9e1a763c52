/*
 * Converts between the two-component values of a RectTransform and the Vector3 the motions work
 * with; Z reads as 0 and is dropped on writing.
 */
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Reads and writes a UI rectangle's anchored position and size for the rectangle motions.</summary>
internal static class KezTweenRectAccess
{
    /// <summary>
    /// On a plain transform the getters give zero and the setters do nothing, so a motion still
    /// runs to its end.
    /// </summary>
    public static Vector3 GetAnchoredPosition(Transform t) => t is RectTransform r ? new Vector3(r.AnchoredPosition.X, r.AnchoredPosition.Y, 0f) : Vector3.Zero;

    public static void SetAnchoredPosition(Transform t, Vector3 value)
    {
        if (t is RectTransform r) r.AnchoredPosition = new Vector2(value.X, value.Y);
    }

    public static Vector3 GetSize(Transform t) => t is RectTransform r ? new Vector3(r.SizeDelta.X, r.SizeDelta.Y, 0f) : Vector3.Zero;

    public static void SetSize(Transform t, Vector3 value)
    {
        if (t is RectTransform r) r.SizeDelta = new Vector2(value.X, value.Y);
    }
}
