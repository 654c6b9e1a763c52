/*
 * Passes each call to CsQuint with its arguments unchanged, so a strong ease value gives the same
 * curve as its quint counterpart.
 */
namespace BravikWorld.Framework;

/// <summary>The "strong" curves are the quintic ones.</summary>
public abstract class CsStrong : CsEase
{
    public static double EaseIn(double t, double b, double c, double d) => CsQuint.EaseIn(t, b, c, d);

    public static double EaseOut(double t, double b, double c, double d) => CsQuint.EaseOut(t, b, c, d);

    public static double EaseInOut(double t, double b, double c, double d) => CsQuint.EaseInOut(t, b, c, d);
}
