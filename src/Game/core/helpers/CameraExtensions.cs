using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>World points of the inset screen edges on the bottom row, at a depth of worldZ minus the camera's z.</summary>
public static class CameraExtensions
{
    public static Vector3 GetWorldLeftEdge(this Camera camera, float worldZ, float percentageToCameraEdge)
        => camera.ScreenToWorldPoint(new Vector3(Screen.Width * percentageToCameraEdge, 0f, worldZ - camera.Transform.Position.Z));

    public static Vector3 GetWorldRightEdge(this Camera camera, float worldZ, float percentageToCameraEdge)
        => camera.ScreenToWorldPoint(new Vector3((1f - percentageToCameraEdge) * Screen.Width, 0f, worldZ - camera.Transform.Position.Z));
}
