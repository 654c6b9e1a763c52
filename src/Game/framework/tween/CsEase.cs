namespace BravikWorld.Framework;

/// <summary>Base of the ease classes; each class has static in, out and in-out functions (t, b, c, d).</summary>
public abstract class CsEase
{
    public const double TWO_PI = 6.283185307179586;
    public const double HALF_PI = 1.5707963267948966;
}
