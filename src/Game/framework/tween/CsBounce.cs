namespace BravikWorld.Framework;

public abstract class CsBounce : CsEase
{
    private const double K = 7.5625;

    public static double EaseOut(double t, double b, double c, double d)
    {
        double p = t / d;
        if (p < 1 / 2.75) return c * (K * p * p) + b;
        if (p < 2 / 2.75)
        {
            p -= 1.5 / 2.75;
            return c * (K * p * p + 0.75) + b;
        }
        if (p < 2.5 / 2.75)
        {
            p -= 2.25 / 2.75;
            return c * (K * p * p + 0.9375) + b;
        }
        p -= 2.625 / 2.75;
        return c * (K * p * p + 0.984375) + b;
    }

    public static double EaseIn(double t, double b, double c, double d) => c - EaseOut(d - t, 0, c, d) + b;

    public static double EaseInOut(double t, double b, double c, double d)
    {
        if (t < d / 2) return EaseIn(t * 2, 0, c, d) * 0.5 + b;
        return EaseOut(t * 2 - d, 0, c, d) * 0.5 + c * 0.5 + b;
    }
}
