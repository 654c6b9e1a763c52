/*
 * Computes c * t / d + b in each function, so the linear ease values differ in name only and keep
 * constant speed.
 */
namespace BravikWorld.Framework;

public abstract class CsLinear : CsEase
{
    public static double EaseNone(double t, double b, double c, double d) => c * t / d + b;

    public static double EaseIn(double t, double b, double c, double d) => c * t / d + b;

    public static double EaseOut(double t, double b, double c, double d) => c * t / d + b;

    public static double EaseInOut(double t, double b, double c, double d) => c * t / d + b;
}
