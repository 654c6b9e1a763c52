/*
 * Eases from b to b + c along a quarter circle as t goes from 0 to d.
 */
namespace BravikWorld.Framework;

public abstract class CsCirc : CsEase
{
    public static double EaseIn(double t, double b, double c, double d)
    {
        double p = t / d;
        // With t outside 0 to d the root's argument turns negative and the result is NaN.
        return -c * (Math.Sqrt(1 - p * p) - 1) + b;
    }

    public static double EaseOut(double t, double b, double c, double d)
    {
        double q = t / d - 1;
        return c * Math.Sqrt(1 - q * q) + b;
    }

    public static double EaseInOut(double t, double b, double c, double d)
    {
        double r = t / (d / 2);
        if (r < 1) return -c / 2 * (Math.Sqrt(1 - r * r) - 1) + b;
        double u = r - 2;
        return c / 2 * (Math.Sqrt(1 - u * u) + 1) + b;
    }
}
