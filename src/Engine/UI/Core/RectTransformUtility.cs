namespace BravikWorld.Engine;

/// <summary>Screen points against rectangles; a null camera means a screen-space overlay canvas.</summary>
public static class RectTransformUtility
{
    /// <summary>The point in the rectangle's local units where the screen point meets its plane.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world)) return false;
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        var ray = camera == null
            ? new Ray(new Vector3(screenPoint.X, screenPoint.Y, -10000f), Vector3.Forward)
            : camera.ScreenPointToRay(new Vector3(screenPoint.X, screenPoint.Y, 0f));
        var normal = rect.Rotation * Vector3.Back;
        var origin = rect.Position;
        float denominator = Vector3.Dot(normal, ray.Direction);
        worldPoint = Vector3.Zero;
        if (MathF.Abs(denominator) < 1e-6f) return false;
        float distance = Vector3.Dot(origin - ray.Origin, normal) / denominator;
        if (distance < 0f) return false;
        worldPoint = ray.Origin + ray.Direction * distance;
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
        => camera == null ? new Vector2(world.X, world.Y) : (Vector2)camera.WorldToScreenPoint(world);

    /// <summary>The camera a UI object is drawn and hit through: its canvas's event camera; null on an overlay or outside a canvas.</summary>
    public static Camera? CanvasCamera(Transform ui) => ui.GameObject.GetComponentInParent<Canvas>(includeInactive: true)?.EventCamera;

    /// <summary>Where a world point of a UI object's canvas shows on the screen, whatever the canvas's render mode.</summary>
    public static Vector2 UiToScreenPoint(Transform ui, Vector3 world) => WorldToScreenPoint(CanvasCamera(ui), world);

    /// <summary>The screen point under a point of the rectangle in its own units.</summary>
    public static Vector2 LocalToScreenPoint(RectTransform rect, Vector2 local) => UiToScreenPoint(rect, rect.TransformPoint(new Vector3(local.X, local.Y, 0f)));

    /// <summary>The screen point under the middle of a UI rectangle, whatever its canvas's render mode.</summary>
    public static Vector2 ScreenCentre(RectTransform rect) => LocalToScreenPoint(rect, rect.Rect.Center);

    /// <summary>The rectangle's bounds in screen pixels, through its canvas's camera.</summary>
    public static Rect UiScreenRect(RectTransform rect) => ScreenRect(rect, CanvasCamera(rect));

    /// <summary>The rectangle's bounds in screen pixels (origin bottom-left).</summary>
    public static Rect ScreenRect(RectTransform rect, Camera? camera = null)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = WorldToScreenPoint(camera, corners[0]);
        var max = min;
        for (int i = 1; i < 4; i++)
        {
            var p = WorldToScreenPoint(camera, corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }
}
