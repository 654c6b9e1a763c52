/*
 * Eases with a sine wave that swells by powers of two on the way in and dies away on the way out.
 * The four-argument forms match EaseDelegate and pass 0 for amplitude a and period p, which
 * selects the defaults.
 */
namespace BravikWorld.Framework;

public abstract class CsElastic : CsEase
{
    public static double EaseIn(double t, double b, double c, double d) => EaseIn(t, b, c, d, 0, 0);

    public static double EaseOut(double t, double b, double c, double d) => EaseOut(t, b, c, d, 0, 0);

    public static double EaseInOut(double t, double b, double c, double d) => EaseInOut(t, b, c, d, 0, 0);

    public static double EaseIn(double t, double b, double c, double d, double a, double p)
    {
        // The ends return exact values because the wave still has 2^-10 of its amplitude there.
        if (t == 0) return b;
        double x = t / d;
        if (x == 1) return b + c;
        if (p == 0) p = d * 0.3;
        double s = PhaseShift(c, ref a, p);
        double q = x - 1;
        return -(a * Math.Pow(2, 10 * q) * Math.Sin((q * d - s) * TWO_PI / p)) + b;
    }

    public static double EaseOut(double t, double b, double c, double d, double a, double p)
    {
        if (t == 0) return b;
        double q = t / d;
        if (q == 1) return b + c;
        if (p == 0) p = d * 0.3;
        double s = PhaseShift(c, ref a, p);
        return a * Math.Pow(2, -10 * q) * Math.Sin((q * d - s) * TWO_PI / p) + c + b;
    }

    public static double EaseInOut(double t, double b, double c, double d, double a, double p)
    {
        if (t == 0) return b;
        double x = t / (d / 2);
        if (x == 2) return b + c;
        if (p == 0) p = d * 0.45;
        double s = PhaseShift(c, ref a, p);
        double q = x - 1;
        if (x < 1) return -0.5 * (a * Math.Pow(2, 10 * q) * Math.Sin((q * d - s) * TWO_PI / p)) + b;
        return a * Math.Pow(2, -10 * q) * Math.Sin((q * d - s) * TWO_PI / p) * 0.5 + c + b;
    }

    /// <summary>
    /// Shifts the wave so that it cancels c where the swing is full: with a = c and a shift of p /
    /// 4 the sine is -1, so EaseOut starts at b.
    /// </summary>
    private static double PhaseShift(double c, ref double a, double p)
    {
        // An amplitude below the change would push c / a outside the range of Asin and give NaN.
        if (a == 0 || a < Math.Abs(c))
        {
            a = c;
            return p / 4;
        }
        return p / TWO_PI * Math.Asin(c / a);
    }
}
