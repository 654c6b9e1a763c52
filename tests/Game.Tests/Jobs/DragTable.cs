using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs;

/// <summary>
/// The block stage with what drags need: the camera picks 2D colliders, a drag plane lies at z = 0, and the mouse
/// (finger -1) presses, moves and lifts at world points. Objects are built inactive, tuned, then switched on, as a
/// template copy would be.
/// </summary>
public sealed class DragTable : IDisposable
{
    private Vector2 _mouse;

    public DragTable()
    {
        Stage = new BlockStage();
        var camera = Camera.Main!;
        var raycast = camera.GameObject.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.blockedByUI = false;
        Plane = new GameObject("DragPlane").AddComponent<BravikWorld.House.DefaultKezPlane>();
        Stage.Step();
    }

    public BlockStage Stage { get; }

    public KezPlane Plane { get; }

    public IEnumerable<string> Errors => Stage.Engine.Log.Errors;

    /// <summary>An inactive block whose camera stays on the origin.</summary>
    public T Block<T>(string name) where T : JobBlockInteger, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var point = new GameObject("CameraPoint");
        point.Transform.SetParent(go.Transform, false);
        point.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var block = go.AddComponent<T>();
        block._cameraPosition = point.Transform;
        block._placingCameraTime = 0.2f;
        block._exitCameraSize = 5f;
        return block;
    }

    /// <summary>An inactive object with a box collider of that size, under <paramref name="parent"/> when given.</summary>
    public static GameObject Box(string name, Vector2 position, Vector2 size, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.Position = new Vector3(position.X, position.Y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>Makes the (inactive) object draggable on the scene's plane by a finger that touches its collider.</summary>
    public static KezDrag2D MakeDraggable(GameObject go)
    {
        go.AddComponent<KezRaycastReceiver>();
        var drag = go.AddComponent<KezDrag2D>();
        drag.settings = new KezDragSettings { moveSpeed = 4f };
        drag.dragAreaController.dragOnPlane = true;
        return drag;
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public void Press(Vector3 world)
    {
        MoveMouse(ScreenOf(world));
        Stage.Step();
        InputSimulator.SetMouseButton(0, true);
        Stage.Step(2);
    }

    /// <summary>Moves the held finger in a straight line to <paramref name="world"/>, then lets the object catch up.</summary>
    public void MoveTo(Vector3 world, int steps = 10, int settle = 40)
    {
        var from = _mouse;
        var to = ScreenOf(world);
        for (int i = 1; i <= steps; i++)
        {
            MoveMouse(Vector2.Lerp(from, to, i / (float)steps));
            Stage.Step();
        }
        Stage.Step(settle);
    }

    private void MoveMouse(Vector2 screen)
    {
        _mouse = screen;
        InputSimulator.MoveMouse(screen);
    }

    public void Lift()
    {
        InputSimulator.SetMouseButton(0, false);
        Stage.Step(2);
    }

    public void Drag(Vector3 from, Vector3 to)
    {
        Press(from);
        MoveTo(to);
        Lift();
    }

    public void Step(int frames = 1) => Stage.Step(frames);

    public void StepSeconds(double seconds) => Stage.StepSeconds(seconds);

    public bool StepUntil(Func<bool> condition, double seconds = 10) => Stage.StepUntil(condition, seconds);

    public void Dispose()
    {
        InputSimulator.ReleaseAll();
        Stage.Dispose();
    }
}
