using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Reads and writes a UI rectangle's anchored position and size for the rectangle motions.</summary>
internal static class KezTweenRectAccess
{
    public static Vector3 GetAnchoredPosition(Transform t) => ToVector3(Read(t, "AnchoredPosition"));

    public static void SetAnchoredPosition(Transform t, Vector3 value) => Write(t, "AnchoredPosition", new Vector2(value.X, value.Y));

    public static Vector3 GetSize(Transform t) => ToVector3(Read(t, "SizeDelta"));

    public static void SetSize(Transform t, Vector3 value) => Write(t, "SizeDelta", new Vector2(value.X, value.Y));

    private static Vector3 ToVector3(Vector2 v) => new(v.X, v.Y, 0f);

    private static Vector2 Read(Transform t, string property)
        => t.GetType().GetProperty(property)?.GetValue(t) is Vector2 v ? v : Vector2.Zero;

    private static void Write(Transform t, string property, Vector2 value)
        => t.GetType().GetProperty(property)?.SetValue(t, value);
}
