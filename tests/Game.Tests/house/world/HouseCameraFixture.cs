using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Tests.HouseWorld;

/// <summary>House floors and a camera rig around an existing camera, as the house scene lays them out.</summary>
public static class HouseCameraFixture
{
    public const float FloorWidth = 32f;
    public const float FloorHeight = 12f;

    /// <summary>One floor at each height, bottom first, each 32 by 12 units.</summary>
    public static CameraFloorLevelContainer Floors(params float[] heights)
    {
        var root = new GameObject("Floors");
        root.SetActive(false);
        var container = root.AddComponent<CameraFloorLevelContainer>();
        for (int i = 0; i < heights.Length; i++)
        {
            var go = new GameObject("Floor " + i);
            go.Transform.SetParent(root.Transform, false);
            go.Transform.Position = new Vector3(0f, heights[i], 0f);
            var floor = go.AddComponent<CameraFloorLevel>();
            var collider = go.AddComponent<BoxCollider2D>();
            collider.Size = new Vector2(FloorWidth, FloorHeight);
            collider.IsTrigger = true;
            floor.FloorCollider = collider;
            floor.RefreshBounds();
            container.FloorLevels.Add(floor);
        }
        root.SetActive(true);
        return container;
    }

    /// <summary>A rig at the camera's position carrying the controller, with the camera as its child.</summary>
    public static CameraController Rig(Camera camera, CameraFloorLevelContainer floors, int floor = 0)
    {
        var rig = new GameObject("Camera Controller");
        rig.SetActive(false);
        rig.Transform.Position = camera.Transform.Position;
        camera.Transform.SetParent(rig.Transform, true);
        var controller = rig.AddComponent<CameraController>();
        controller.Camera = camera;
        controller.FloorLevelContainer = floors;
        floors.TryGetFloor(floor, out var current);
        controller.CurrentFloorLevel = current;
        rig.SetActive(true);
        return controller;
    }

    /// <summary>Snaps the rig to the floor's height, keeping its x and depth.</summary>
    public static void ShowFloor(CameraController controller, int floor)
    {
        var p = controller.Transform.Position;
        controller.CameraSnapToPosition(new Vector3(p.X, floor * FloorHeight, p.Z));
    }
}
