using BravikWorld.Engine;

namespace BravikWorld.Core.KezCommon;

/// <summary>Signed angles in degrees between directions, in a coordinate plane or about a normal.</summary>
public static class Vector3Helper
{
    internal const float DegreesPerRadian = 57.29578f;
    private const float ZeroLength = 1e-5f;

    /// <summary>Negative when the z of the cross product of the XY projections is positive.</summary>
    public static float GetAngleInXYPlane(Vector3 from, Vector3 to) => PlaneAngle(from.X, from.Y, to.X, to.Y);

    /// <summary>Negative when the x of the cross product of the YZ projections is positive.</summary>
    public static float GetAngleInYZPlane(Vector3 from, Vector3 to) => PlaneAngle(from.Y, from.Z, to.Y, to.Z);

    /// <summary>Negative when the y of the cross product of the XZ projections is positive.</summary>
    public static float GetAngleInXZPlane(Vector3 from, Vector3 to) => PlaneAngle(from.Z, from.X, to.Z, to.X);

    /// <summary>Positive when from x to points to the side of <paramref name="normal"/>.</summary>
    public static float GetAngleInPlane(Vector3 from, Vector3 to, Vector3 normal)
    {
        var a = NormalizedOrZero(from);
        var b = NormalizedOrZero(to);
        if (a == Vector3.Zero || b == Vector3.Zero) return 0f;
        float angle = MathF.Acos(Vector3.Dot(a, b));
        if (float.IsNaN(angle)) angle = 0f;
        float sign = Vector3.Dot(normal, Vector3.Cross(a, b)) >= 0f ? 1f : -1f;
        return sign * angle * DegreesPerRadian;
    }

    /// <summary>The angle between two 2D pairs, negated when their cross product is positive.</summary>
    internal static float PlaneAngle(float fromA, float fromB, float toA, float toB)
    {
        Normalize(ref fromA, ref fromB);
        Normalize(ref toA, ref toB);
        float lengths = MathF.Sqrt(fromA * fromA + fromB * fromB) * MathF.Sqrt(toA * toA + toB * toB);
        if (lengths < 1e-15f) return 0f;
        float dot = Math.Clamp(fromA * toA + fromB * toB, -1f, 1f);
        float angle = MathF.Acos(dot) * DegreesPerRadian;
        float cross = fromA * toB - fromB * toA;
        return cross > 0f ? -angle : angle;
    }

    private static void Normalize(ref float a, ref float b)
    {
        float length = MathF.Sqrt(a * a + b * b);
        if (length <= ZeroLength)
        {
            a = b = 0f;
            return;
        }
        a /= length;
        b /= length;
    }

    private static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Magnitude;
        return length <= ZeroLength ? Vector3.Zero : v * (1f / length);
    }
}
