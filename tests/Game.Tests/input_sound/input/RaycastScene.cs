/*
 * Builds the small worlds the raycaster tests run in. Camera places a view at a chosen x, Box and
 * Circle put colliders at the depth it looks towards, and Listen turns a receiver's events into
 * journal lines. Objects go straight into the running engine, so a test needs a live TestEngine
 * before calling these methods.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Tests.InputSound;

/// <summary>Cameras and receivers for touch tests: orthographic cameras 10 units tall looking along +z.</summary>
internal static class RaycastScene
{
    /// <summary>The screen's centre: a camera at (x, y) sees it at world (x, y).</summary>
    public static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    public static KezRaycastCamera Camera(string name, float x, float depth, KezRaycastMode mode = KezRaycastMode.Raycast3D)
    {
        var owner = new GameObject(name);
        owner.Transform.Position = new Vector3(x, 0f, -10f);
        // Projection and view height keep the Camera defaults; the tests' conversion of
        // Screen.Height / 10 pixels per unit depends on them.
        var camera = owner.AddComponent<Camera>();
        camera.Depth = depth;
        var raycast = owner.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = mode;
        return raycast;
    }

    public static GameObject Box(string name, Vector3 position, bool receiver = true)
    {
        var owner = new GameObject(name);
        owner.Transform.Position = position;
        owner.AddComponent<BoxCollider>();
        // The collider is added first because a receiver that finds none on its object logs an
        // error.
        if (receiver) owner.AddComponent<KezRaycastReceiver>();
        return owner;
    }

    public static GameObject Circle(string name, Vector2 position, float radius, bool receiver = true)
    {
        var owner = new GameObject(name);
        owner.Transform.Position = new Vector3(position.X, position.Y, 0f);
        owner.AddComponent<CircleCollider2D>().Radius = radius;
        if (receiver) owner.AddComponent<KezRaycastReceiver>();
        return owner;
    }

    /// <summary>Records a receiver's events as "name:touch", "name:touching", "name:release", "name:tap".</summary>
    public static void Listen(KezRaycastReceiver receiver, List<string> journal)
    {
        // The name is read once, so renaming the object later does not change its journal lines.
        string name = receiver.GameObject.Name;
        receiver.OnTouch += _ => journal.Add(name + ":touch");
        receiver.OnTouching += _ => journal.Add(name + ":touching");
        receiver.OnRelease += _ => journal.Add(name + ":release");
        receiver.OnTouchAndRelease += _ => journal.Add(name + ":tap");
    }
}
