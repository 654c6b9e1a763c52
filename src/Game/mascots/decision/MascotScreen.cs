using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Where the screen's edges lie in the world, at a given depth and inward margin.</summary>
public static class MascotScreen
{
    /// <summary>True when the point's x lies between the screen edges moved inwards by margin × screen width.</summary>
    public static bool IsInsideCameraX(Vector3 position, Camera camera, float margin)
    {
        var screen = camera.WorldToScreenPoint(position);
        float width = camera.PixelWidth;
        return screen.X >= margin * width && screen.X <= width - margin * width;
    }

    /// <summary>True when the point lies inside the camera's view, its edges moved inwards by margin.</summary>
    public static bool IsInsideCameraFrustum(Vector3 position, Camera camera, float margin)
    {
        var screen = camera.WorldToScreenPoint(position);
        float width = camera.PixelWidth, height = camera.PixelHeight;
        return screen.Z >= 0f && screen.X >= margin * width && screen.X <= width - margin * width
            && screen.Y >= margin * height && screen.Y <= height - margin * height;
    }

    /// <summary>The world x of the screen point margin × width from the left edge, at the point's depth.</summary>
    public static float WorldLeftEdge(Camera camera, Vector3 atDepth, float margin) => EdgeX(camera, atDepth, margin * camera.PixelWidth);

    public static float WorldRightEdge(Camera camera, Vector3 atDepth, float margin) => EdgeX(camera, atDepth, camera.PixelWidth - margin * camera.PixelWidth);

    private static float EdgeX(Camera camera, Vector3 atDepth, float screenX)
    {
        var depth = camera.WorldToScreenPoint(atDepth).Z;
        return camera.ScreenToWorldPoint(new Vector3(screenX, 0f, depth)).X;
    }
}
