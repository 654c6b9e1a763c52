namespace BravikWorld.Framework;

public abstract class CsBack : CsEase
{
    // (s + 1) p - s is written as s (p - 1) + p so that the ends come out exactly 0 and 1.
    private const double DefaultOvershoot = 1.70158;
    private const double InOutOvershootFactor = 1.525;

    public static double EaseIn(double t, double b, double c, double d) => EaseIn(t, b, c, d, DefaultOvershoot);

    public static double EaseOut(double t, double b, double c, double d) => EaseOut(t, b, c, d, DefaultOvershoot);

    public static double EaseInOut(double t, double b, double c, double d) => EaseInOut(t, b, c, d, DefaultOvershoot);

    public static double EaseIn(double t, double b, double c, double d, double s)
    {
        double p = t / d;
        return c * p * p * (s * (p - 1) + p) + b;
    }

    public static double EaseOut(double t, double b, double c, double d, double s)
    {
        double q = t / d - 1;
        return c * (q * q * (s * (q + 1) + q) + 1) + b;
    }

    public static double EaseInOut(double t, double b, double c, double d, double s)
    {
        double s2 = s * InOutOvershootFactor;
        double r = t / (d / 2);
        if (r < 1) return c / 2 * (r * r * (s2 * (r - 1) + r)) + b;
        double u = r - 2;
        return c / 2 * (u * u * (s2 * (u + 1) + u) + 2) + b;
    }
}
