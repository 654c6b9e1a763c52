using BravikWorld.Engine;

namespace BravikWorld.Core.Extensions;

/// <summary>Vector copies with a part set or added, and tests of world points against a camera's inset view.</summary>
public static class Vector3Extensions
{
    public static Vector3 SetX(this Vector3 vector, float x) => new(x, vector.Y, vector.Z);
    public static Vector3 SetY(this Vector3 vector, float y) => new(vector.X, y, vector.Z);
    public static Vector3 SetZ(this Vector3 vector, float z) => new(vector.X, vector.Y, z);

    public static Vector3 XAddition(this Vector3 vector, float x) => new(vector.X + x, vector.Y, vector.Z);
    public static Vector3 YAddition(this Vector3 vector, float y) => new(vector.X, vector.Y + y, vector.Z);
    public static Vector3 ZAddition(this Vector3 vector, float z) => new(vector.X, vector.Y, vector.Z + z);

    public static Vector2 SetX(this Vector2 vector, float x) => new(x, vector.Y);
    public static Vector2 SetY(this Vector2 vector, float y) => new(vector.X, y);

    public static void SetRectTransformHeight(this RectTransform rect, float height) => rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);

    /// <summary>Whether the point lies inside the camera's view inset by that fraction of the screen, edges included.</summary>
    public static bool IsInsideCameraFrustum(this Vector3 point, Camera camera, float percentageToCameraEdge)
    {
        float depth = MathF.Abs(camera.Transform.Position.Z - point.Z);
        var lowerLeft = camera.ScreenToWorldPoint(new Vector3(Screen.Width * percentageToCameraEdge, Screen.Height * percentageToCameraEdge, depth));
        if (point.X < lowerLeft.X || point.Y < lowerLeft.Y) return false;
        float far = 1f - percentageToCameraEdge;
        var upperRight = camera.ScreenToWorldPoint(new Vector3(far * Screen.Width, far * Screen.Height, depth));
        return !(point.X > upperRight.X || point.Y > upperRight.Y);
    }

    /// <summary>The point when its x is inside the inset view; else the nearer inset edge point on the screen's bottom row.</summary>
    public static Vector3 GetClosestPointToCameraFrustumX(this Vector3 point, Camera camera, float percentageToCameraEdge)
    {
        float depth = MathF.Abs(camera.Transform.Position.Z - point.Z);
        var left = camera.ScreenToWorldPoint(new Vector3(Screen.Width * percentageToCameraEdge, 0f, depth));
        if (point.X < left.X) return left;
        var right = camera.ScreenToWorldPoint(new Vector3((1f - percentageToCameraEdge) * Screen.Width, 0f, depth));
        return point.X > right.X ? right : point;
    }

    public static bool IsInsideCameraX(this Vector3 point, Camera camera, float percentageToCameraEdge)
        => Mathf.Approximately(point.GetClosestPointToCameraFrustumX(camera, percentageToCameraEdge).X, point.X);
}
