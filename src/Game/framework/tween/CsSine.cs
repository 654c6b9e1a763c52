/*
 * Eases from b to b + c along a quarter wave for in and out, and a half wave for in-out.
 */
namespace BravikWorld.Framework;

public abstract class CsSine : CsEase
{
    public static double EaseIn(double t, double b, double c, double d) => -c * Math.Cos(t / d * HALF_PI) + c + b;

    public static double EaseOut(double t, double b, double c, double d) => c * Math.Sin(t / d * HALF_PI) + b;

    public static double EaseInOut(double t, double b, double c, double d) => -c / 2 * (Math.Cos(Math.PI * t / d) - 1) + b;
}
