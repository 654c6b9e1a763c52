using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Tests.InputSound;

/// <summary>
/// A 2D table the toy is dragged over, seen by an orthographic camera 10 units tall at the origin. Only the
/// toy's layer is picked by the raycast camera; the table is the drag area.
/// </summary>
internal sealed class DragScene
{
    public const int TableLayer = 8;

    public DragScene()
    {
        var owner = new GameObject("Camera");
        owner.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = owner.AddComponent<Camera>();
        var raycast = owner.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.mask = new LayerMask { Value = 1 };
        var table = new GameObject("Table") { Layer = TableLayer };
        Table = table.AddComponent<BoxCollider2D>();
        Table.Size = new Vector2(16f, 9f);
        // A zone to drag over, not a floor: a toy with a body passes through it.
        Table.IsTrigger = true;
    }

    public Camera Camera { get; }

    public BoxCollider2D Table { get; }

    public static float PixelsPerUnit => Screen.Height / 10f;

    public static Vector2 ScreenOf(Vector2 world) => new Vector2(Screen.Width / 2f, Screen.Height / 2f) + world * PixelsPerUnit;

    public KezDrag2D Toy(Action<KezDragSettings>? tune = null, bool body = false, string name = "Toy")
    {
        var owner = new GameObject(name);
        owner.SetActive(false);
        owner.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        if (body) owner.AddComponent<Rigidbody2D>();
        owner.AddComponent<KezRaycastReceiver>();
        var drag = owner.AddComponent<KezDrag2D>();
        drag.settings = new KezDragSettings { raycastCamera = Camera };
        tune?.Invoke(drag.settings);
        drag.dragAreaController.AddDragCollider(Table);
        owner.SetActive(true);
        return drag;
    }
}
