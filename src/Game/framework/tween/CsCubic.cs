/*
 * Eases from b to b + c with the cube of the time fraction t / d.
 */
namespace BravikWorld.Framework;

public abstract class CsCubic : CsEase
{
    public static double EaseIn(double t, double b, double c, double d)
    {
        double p = t / d;
        return c * p * p * p + b;
    }

    public static double EaseOut(double t, double b, double c, double d)
    {
        double q = t / d - 1;
        return c * (q * q * q + 1) + b;
    }

    public static double EaseInOut(double t, double b, double c, double d)
    {
        double r = t / (d / 2);
        if (r < 1) return c / 2 * r * r * r + b;
        // Runs from -1 to 0; at -1 the next line gives c / 2 + b, where the first half ends.
        double u = r - 2;
        return c / 2 * (u * u * u + 2) + b;
    }
}
