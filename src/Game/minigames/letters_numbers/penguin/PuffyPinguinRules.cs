using BravikWorld.Engine;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>The penguin game's arithmetic: fly-in side, growth limits, screen bounds, leaning and picture choice.</summary>
public static class PuffyPinguinRules
{
    public const float FlyInDistance = 10f;
    public const float LeanDeadZone = 0.001f;
    public const float ViewportMargin = 0.05f;
    public const float ScreenShift = 0.95f;

    /// <summary>
    /// Pieces whose place is higher on the screen than half the screen's width (in whole pixels) come from above,
    /// the others from below.
    /// </summary>
    public static float FlyInOffset(float screenY, int screenWidth) => screenY > screenWidth / 2 ? FlyInDistance : -FlyInDistance;

    /// <summary>A scale grown by <paramref name="added"/>, each axis held in [0, max], z at 1.</summary>
    public static Vector3 Grow(Vector3 scale, Vector3 added, float maxX, float maxY)
    {
        var grown = scale + added;
        return new Vector3(Mathf.Clamp(grown.X, 0f, maxX), Mathf.Clamp(grown.Y, 0f, maxY), 1f);
    }

    /// <summary>
    /// Holds a point in the rectangle that starts at 95 % of the lower-left corner and is as large as the screen
    /// (so it is shifted toward the upper right, not shrunk); z becomes 0.
    /// </summary>
    public static Vector3 ClampInScreen(Vector3 point, Vector3 lowerLeft, Vector3 upperRight)
    {
        float x0 = ScreenShift * lowerLeft.X;
        float y0 = ScreenShift * lowerLeft.Y;
        float width = upperRight.X - lowerLeft.X;
        float height = upperRight.Y - lowerLeft.Y;
        return new Vector3(Mathf.Clamp(point.X, x0, x0 + width), Mathf.Clamp(point.Y, y0, y0 + height), 0f);
    }

    /// <summary>A viewport point held 5 % inside every edge.</summary>
    public static Vector3 ClampInViewport(Vector3 viewport)
        => new(Mathf.Clamp(viewport.X, ViewportMargin, 1f - ViewportMargin), Mathf.Clamp(viewport.Y, ViewportMargin, 1f - ViewportMargin), viewport.Z);

    /// <summary>
    /// One frame of leaning: the tilt the penguin turns toward (degrees about z) and what is left of the sideways
    /// movement, which fades by the frame's time.
    /// </summary>
    public static (float TargetAngle, float XDirection) Lean(float xDirection, float deltaTime, float maxRotation)
    {
        if (MathF.Abs(xDirection) < LeanDeadZone) return (0f, 0f);
        if (xDirection > 0f) return (-maxRotation, Mathf.Clamp(xDirection - deltaTime, 0f, 1f));
        return (maxRotation, Mathf.Clamp(xDirection + deltaTime, -1f, 0f));
    }

    /// <summary>
    /// Which obstacle picture is shown: a draw in [0, count − 1), so the last picture of a list of several is never
    /// used; a single picture is always the one.
    /// </summary>
    public static int ObstaclePictureIndex(int count, Func<int, int, int> range) => count <= 1 ? 0 : range(0, count - 1);
}
