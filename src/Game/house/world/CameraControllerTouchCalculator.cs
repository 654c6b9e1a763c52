/*
 * Converts pixel lengths to centimetres through the screen's dpi, so a drag needs the same finger
 * travel on coarse and dense screens, and sorts a drag's angle into one of four directions.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The camera drag's threshold in centimetres and the direction of a drag.</summary>
public static class CameraControllerTouchCalculator
{
    public const float MIN_DISTANCE_IN_CENTIMETERS = 0.2f;
    public const float INCHES_TO_CENTIMETERS = 2.54f;
    private const float UnknownDpi = 160f;

    /// <summary>
    /// With no reported dpi, 160 / 2.54 gives about 63 pixels per centimetre, so the 0.2 cm
    /// threshold is about 12.6 pixels.
    /// </summary>
    public static float ScreenPixelsPerCm => (Screen.Dpi > 0f ? Screen.Dpi : UnknownDpi) / INCHES_TO_CENTIMETERS;

    public static float ScreenDistanceToCm(float pixels) => pixels / ScreenPixelsPerCm;

    public static bool AssertMinTouchDistance(float pixels) => ScreenDistanceToCm(pixels) >= MIN_DISTANCE_IN_CENTIMETERS;

    /// <summary>Screen points have y up, so a finger moving up gives an angle near 270.</summary>
    public static CameraControllerDirection GetTouchDirection(Vector2 start, Vector2 last)
    {
        var delta = last - start;
        var direction = delta.Magnitude > 0.00001f ? delta / delta.Magnitude : Vector2.Zero;
        float angle = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        if (angle < 0f) angle += 360f;
        return GetDirection(360f - angle);
    }

    /// <summary>
    /// Up covers 240 to 300, Down 60 to 120, Left what remains from 120 to 240, and Right the rest.
    /// The order settles shared edges: exactly 120 is Down. A drag without length arrives as 360
    /// and gives Right.
    /// </summary>
    public static CameraControllerDirection GetDirection(float angle)
    {
        if (IsAngleInRange(angle, 270f, 30f)) return CameraControllerDirection.Up;
        if (IsAngleInRange(angle, 90f, 30f)) return CameraControllerDirection.Down;
        if (IsAngleInRange(angle, 180f, 60f)) return CameraControllerDirection.Left;
        return CameraControllerDirection.Right;
    }

    public static bool IsAngleInRange(float angle, float reference, float delta) => reference - delta <= angle && angle <= reference + delta;
}
