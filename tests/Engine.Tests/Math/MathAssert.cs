/*
 * Supplies the tolerance checks the math tests use where float rounding rules out exact equality.
 * Each check measures one error figure, such as a distance or an angle, and throws an xUnit
 * exception showing both values when it is too large. The rotation and angle variants compare what
 * the values mean rather than their raw numbers, so q matches -q and 0 matches 360.
 */
namespace BravikWorld.Engine.Tests.MathTypes;

/// <summary>Tolerance assertions for the math value types.</summary>
internal static class MathAssert
{
    public static void Near(float expected, float actual, float tolerance = 1e-4f)
    {
        // Written as a negated <= so that NaN fails: comparisons with NaN are false, and a plain >
        // test would let it pass.
        if (!(MathF.Abs(expected - actual) <= tolerance))
            throw new Xunit.Sdk.XunitException($"Expected {expected:R} ± {tolerance}, got {actual:R}.");
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        // The tolerance bounds the length of the difference vector, not each component separately.
        if (!(Vector2.Distance(expected, actual) <= tolerance))
            throw new Xunit.Sdk.XunitException($"Expected {expected.ToString("F6")} ± {tolerance}, got {actual.ToString("F6")}.");
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (!(Vector3.Distance(expected, actual) <= tolerance))
            throw new Xunit.Sdk.XunitException($"Expected {expected.ToString("F6")} ± {tolerance}, got {actual.ToString("F6")}.");
    }

    /// <summary>Same rotation (q or -q), within <paramref name="degrees"/>.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        // Chord length instead of acos(dot): acos loses most precision near dot = 1.
        Quaternion a = expected.Normalized, b = actual.Normalized;
        // Squared distances from a to b and from a to -b; the smaller one belongs to the closer of
        // the two equivalent forms.
        double minus = 0, plus = 0;
        for (int i = 0; i < 4; i++)
        {
            minus += (a[i] - (double)b[i]) * (a[i] - (double)b[i]);
            plus += (a[i] + (double)b[i]) * (a[i] + (double)b[i]);
        }
        double chord = Math.Sqrt(Math.Min(minus, plus));
        // Unit quaternions lie half the rotation angle apart, so the chord is 2 * sin(angle / 4).
        // Rotations 90° apart give a chord of about 0.765, asin(0.383) is 22.5°, and four times
        // that is 90°.
        double angle = 4.0 * Math.Asin(Math.Min(1.0, chord / 2.0)) * (180.0 / Math.PI);
        if (!(angle <= degrees))
            throw new Xunit.Sdk.XunitException($"Rotations differ by {angle}°: expected {expected}, got {actual}.");
    }

    /// <summary>Angles equal modulo 360.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-3f)
    {
        if (!(MathF.Abs(Mathf.DeltaAngle(expected, actual)) <= tolerance))
            throw new Xunit.Sdk.XunitException($"Expected angle {expected} ± {tolerance}, got {actual}.");
    }

    public static void Near(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-4f)
    {
        // The tolerance applies to each element, and the first mismatch in row order stops the
        // comparison.
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                if (!(MathF.Abs(expected[row, column] - actual[row, column]) <= tolerance))
                    throw new Xunit.Sdk.XunitException($"Element [{row}, {column}]: expected\n{expected}got\n{actual}");
    }
}
