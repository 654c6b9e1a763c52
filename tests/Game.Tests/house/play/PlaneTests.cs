/*
 * Tests which plane a dragged item follows and which signals a drag gives off. Block makes an item
 * and hangs it below a job object, whose DragPlaneProvider may name a plane; without one the
 * scene's default plane is used. The later tests record the order of messages and item events in a
 * refused drop, and end a drag through a message instead of a lifted finger.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.Tests.HousePlay;

public sealed class PlaneTests : IDisposable
{
    private readonly PlayScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private DraggableItemOnProvidedPlane Block(Transform parent, Vector2 at)
    {
        var item = _scene.Item<DraggableItemOnProvidedPlane>("Block", at, DraggableTypes.Props);
        // Passing true keeps the world position. The parent comes after the item's first frame, so
        // its plane has to be found from the parent it has when dragged.
        item.Transform.SetParent(parent, true);
        return item;
    }

    [Fact]
    public void An_item_below_a_provider_without_a_plane_drags_on_the_default_plane()
    {
        var job = new GameObject("Job set-up");
        job.AddComponent<DragPlaneProvider>();
        var block = Block(job.Transform, new Vector2(0, 0));
        Assert.Same(_scene.DefaultPlane, block.FindDragPlane());
    }

    [Fact]
    public void A_finger_outside_the_polygon_of_a_collider_plane_drags_the_item_along_the_nearest_outline_point()
    {
        var job = new GameObject("Job set-up");
        var planeObject = new GameObject("Table plane");
        var area = planeObject.AddComponent<PolygonCollider2D>();
        // The finger goes to (7, 1), outside this 6 by 4 rectangle; the nearest point of the
        // outline is (3, 1), where the item must end up.
        area.SetPath(0, new[] { new Vector2(-3, -2), new Vector2(3, -2), new Vector2(3, 2), new Vector2(-3, 2) });
        area.IsTrigger = true;
        // On the area layer the camera's touch mask skips the plane, so the press reaches the
        // block.
        planeObject.Layer = PlayScene.AreaLayer;
        var plane = planeObject.AddComponent<DragColliderPlane>();
        plane._dragPlaneArea = area;
        job.AddComponent<DragPlaneProvider>()._dragPlane = plane;
        var block = Block(job.Transform, new Vector2(0, 0));

        _scene.Press(new Vector2(0, 0));
        for (int i = 0; i < 60; i++) _scene.MoveTo(new Vector2(7, 1));

        Assert.Equal(3f, block.Transform.Position.X, 1);
        Assert.Equal(1f, block.Transform.Position.Y, 1);
        _scene.Lift();
    }

    [Fact]
    public void A_plane_bound_item_refused_everywhere_hints_its_drag_and_fails_once_after_its_drag_end()
    {
        var block = Block(new GameObject("Job set-up").Transform, new Vector2(0, 0));
        // Messages and item events write to one list, so their order relative to each other is
        // checked and a repeated call would show as an extra entry.
        var journal = new List<string>();
        block.OnItemDragStartEvent.AddListener(_ => journal.Add("start"));
        block.OnItemDragEndEvent.AddListener(_ => journal.Add("end"));
        block.OnAttachingFailedEvent.AddListener(_ => journal.Add("failed"));
        MessageCenter.Instance.AddEventListener<DraggableBase>(MessageID.Common_Hint_DraggingItem, _ => journal.Add("hint"));
        MessageCenter.Instance.AddEventListener<DraggableBase>(MessageID.Common_Hint_StopDraggingItem, _ => journal.Add("hint stop"));

        _scene.Drag(new Vector2(0, 0), new Vector2(1, 0));

        Assert.Equal(new[] { "hint", "start", "hint stop", "end", "failed" }, journal);
    }

    [Fact]
    public void A_cancel_message_ends_a_running_drag_and_changes_nothing_when_idle()
    {
        var ground = _scene.Ground(-4f);
        var item = _scene.Item("Cup", new Vector2(0, 0), DraggableTypes.Food);
        var cancel = item.GameObject.AddComponent<CancelDraggableWithEvent>();
        cancel._clickId = MessageID.House_ShowGameMenu;
        // The item is already active, so the component was enabled before its id was set;
        // switching it off and on lets it start listening under that id.
        cancel.Enabled = false;
        cancel.Enabled = true;

        MessageCenter.Instance.TriggerEvent(MessageID.House_ShowGameMenu);
        // The ground is there to take the item, so a parent that is still null shows that the idle
        // item was not dropped.
        Assert.Null(item.Transform.Parent);

        _scene.Press(new Vector2(0, 0));
        _scene.MoveTo(new Vector2(0.5f, 0));
        MessageCenter.Instance.TriggerEvent(MessageID.House_ShowGameMenu);

        // The finger is still down, so only the message can have ended the drag. It ends like a
        // normal drop, with the ground below taking the item.
        Assert.Equal(KezDrag.DragState.Idle, item.Drag!.State);
        Assert.Same(ground.Transform, item.Transform.Parent);
        _scene.Lift();
    }
}
