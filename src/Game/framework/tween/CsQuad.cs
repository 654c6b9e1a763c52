/*
 * Eases from b to b + c with the square of the time fraction.
 */
namespace BravikWorld.Framework;

public abstract class CsQuad : CsEase
{
    public static double EaseIn(double t, double b, double c, double d)
    {
        double p = t / d;
        return c * p * p + b;
    }

    public static double EaseOut(double t, double b, double c, double d)
    {
        double p = t / d;
        return -c * p * (p - 2) + b;
    }

    public static double EaseInOut(double t, double b, double c, double d)
    {
        double r = t / (d / 2);
        if (r < 1) return c / 2 * r * r + b;
        // Now 0 to 1 over the second half: 0 gives c / 2 + b and 1 gives c + b.
        r -= 1;
        return -c / 2 * (r * (r - 2) - 1) + b;
    }
}
