/*
 * Builds changed copies of vectors and measures distances and angles between them. Inputs are
 * passed by value, so callers must use the result. Clamping goes through CopyChangeMagnitude, the
 * plane distances share Length, and the angle is handed to Vector3Helper.PlaneAngle, which treats
 * near-zero vectors as having angle 0.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core.KezCommon;

/// <summary>Vector copies with parts changed, magnitude changes, plane distances and a clockwise angle.</summary>
public static class Vector3Extensions
{
    private const float ZeroLength = 1e-5f;

    public static Vector3 CopyChangeX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 CopyChangeY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 CopyChangeZ(this Vector3 v, float z) => new(v.X, v.Y, z);
    public static Vector3 CopyChangeXY(this Vector3 v, float x, float y) => new(x, y, v.Z);
    public static Vector3 CopyChangeYZ(this Vector3 v, float y, float z) => new(v.X, y, z);
    public static Vector3 CopyChangeXZ(this Vector3 v, float x, float z) => new(x, v.Y, z);

    /// <summary>The direction scaled to <paramref name="magnitude"/>; a near-zero vector gives zero.</summary>
    public static Vector3 CopyChangeMagnitude(this Vector3 vector, float magnitude)
    {
        float length = vector.Magnitude;
        // The early return also prevents a division by zero. A vector of length 10 with magnitude
        // 4 is multiplied by 0.4.
        return length <= ZeroLength ? Vector3.Zero : vector * (magnitude / length);
    }

    /// <summary>
    /// A near-zero vector stays zero even when min is above 0, as it has no direction to stretch.
    /// Otherwise min must not exceed max, or Math.Clamp throws.
    /// </summary>
    public static Vector3 CopyClampMagnitude(this Vector3 vector, float min, float max)
    {
        float length = vector.Magnitude;
        return length <= ZeroLength ? Vector3.Zero : vector.CopyChangeMagnitude(Math.Clamp(length, min, max));
    }

    public static float DistanceInXYPlane(this Vector3 a, Vector3 b) => Length(a.X - b.X, a.Y - b.Y);
    public static float DistanceInXZPlane(this Vector3 a, Vector3 b) => Length(a.X - b.X, a.Z - b.Z);
    public static float DistanceInYZPlane(this Vector3 a, Vector3 b) => Length(a.Y - b.Y, a.Z - b.Z);

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/>, positive for a clockwise turn.</summary>
    public static float GetCWAngleInPlane(this Vector2 from, Vector2 to) => Vector3Helper.PlaneAngle(from.X, from.Y, to.X, to.Y);

    private static float Length(float a, float b) => MathF.Sqrt(a * a + b * b);
}
