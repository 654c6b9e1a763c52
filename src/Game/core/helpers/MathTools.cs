using BravikWorld.Engine;

namespace BravikWorld.Core;

public static class MathTools
{
    /// <summary>One correction step into [0, 360): 725 gives 365.</summary>
    public static float BoundAnglePosition(float angle)
    {
        if (angle < 0f) return angle + 360f;
        if (angle >= 360f) return angle - 360f;
        return angle;
    }

    /// <summary>A modulo that takes the sign of n when a and n differ in sign; the test is on a, so Modulo(-3, 3) is 3.</summary>
    public static int Modulo(int a, int n)
    {
        int r = n switch
        {
            0 => a,
            -1 => 0,
            _ => a % n,
        };
        if ((a < 0 && n > 0) || (a > 0 && n < 0)) return r + n;
        return r;
    }

    public static float ScreenPixelsToPercentage(float pixelDistance) => pixelDistance / Screen.Width;
}
