namespace BravikWorld.Framework;

public abstract class CsExpo : CsEase
{
    // The in curve subtracts a thousandth of the change, so it ends at 0.999 of it.
    public static double EaseIn(double t, double b, double c, double d)
        => t == 0 ? b : c * Math.Pow(2, 10 * (t / d - 1)) + b - c * 0.001;

    public static double EaseOut(double t, double b, double c, double d)
        => t == d ? b + c : c * (-Math.Pow(2, -10 * t / d) + 1) + b;

    public static double EaseInOut(double t, double b, double c, double d)
    {
        if (t == 0) return b;
        if (t == d) return b + c;
        double r = t / (d / 2);
        if (r < 1) return c / 2 * Math.Pow(2, 10 * (r - 1)) + b;
        return c / 2 * (-Math.Pow(2, -10 * (r - 1)) + 2) + b;
    }
}
