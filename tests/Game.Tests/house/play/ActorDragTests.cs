/*
 * Checks how a mascot behaves when it is dragged: the pause before it can be grabbed again, the
 * messages and events raised, its trigger lists and the plane it is dragged on. PlayScene supplies
 * the camera, pointer, ground and simulated time; a test places a mascot, moves the pointer or
 * calls the draggable directly, then steps time and reads colliders, parents and recorded
 * messages. The last test needs no mascot, because it checks the error raised when there is none.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;

namespace BravikWorld.Tests.HousePlay;

public sealed class ActorDragTests : IDisposable
{
    private readonly PlayScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_dropped_mascot_cannot_be_picked_up_again_for_a_second_and_a_half_and_the_house_hears_of_the_drag()
    {
        var (mascot, draggable) = _scene.Mascot(MascotKind.Bravik, 0, new Vector2(0, -2));
        var told = new List<bool>();
        // The listener is added before the drag so that it catches both messages: true when the
        // drag starts and false when it ends.
        MessageCenter.Instance.AddEventListener<bool>(MessageID.House_OnDraggingActor, told.Add);
        var ground = _scene.Ground(-4f);

        _scene.Drag(new Vector2(0, -1), new Vector2(2, 0));
        Assert.Equal(new[] { true, false }, told);
        Assert.False(draggable._collider[0].Enabled);
        Assert.Same(ground.Transform, mascot.Transform.Parent);

        // The two waits lie on either side of the 1.5 second limit: at 1.4 seconds the collider is
        // still off, and at 1.6 it is back on.
        _scene.Seconds(1.4);
        Assert.False(draggable._collider[0].Enabled);
        _scene.Seconds(0.2);
        Assert.True(draggable._collider[0].Enabled);
    }

    [Fact]
    public void The_mascot_tells_its_drag_and_drop_triggers_and_reports_the_ones_missing_from_its_lists()
    {
        var mascot = MascotFactory.Create(MascotKind.Mobo, 1, new Vector3(0, -2, 0));
        var idle = new GameObject("Idle").AddComponent<ActorState>();
        idle.Transform.SetParent(mascot.Transform, false);
        mascot._bridge!._idleState = idle;
        var lost = new GameObject("Lost dragged trigger");
        lost.Transform.SetParent(mascot.Transform, false);
        lost.AddComponent<IsDraggedTrigger>();
        var draggable = HousePlayMascot.Equip(mascot, _scene.Camera);
        // The trigger stays under the mascot but is no longer in the list, which is the mismatch
        // to be reported. This has to be arranged before the mascot is activated and stepped.
        draggable._draggedTriggers.Clear();
        mascot.GameObject.SetActive(true);
        _scene.Step(2);

        Assert.Single(_scene.Errors, e => e == "Lost dragged trigger => IS MISSING ONE IsDraggedTrigger CHECK ASAP WHY ITS MISSING");
        Assert.True(mascot.Bridge!.IsDraggable());
        // The call goes through the bridge while the result is read from the draggable itself,
        // which shows that the two are connected.
        mascot.Bridge.EnableDraggable(false);
        Assert.False(draggable.IsDraggable());
    }

    [Fact]
    public void Switching_the_mascot_draggable_off_and_on_again_raises_each_drag_event_once()
    {
        var (_, draggable) = _scene.Mascot(MascotKind.Bravik, 0, new Vector2(0, -2));
        int starts = 0;
        DraggingItemManager.OnItemDragStart += _ => starts++;
        // If switching off left the draggable's pointer handlers in place, switching on would add
        // them a second time and one drag would count two starts.
        draggable.Enabled = false;
        draggable.Enabled = true;

        _scene.Press(new Vector2(0, -1));
        _scene.MoveTo(new Vector2(1, -1));
        _scene.Lift();

        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_mascot_on_an_upper_floor_drags_on_that_floors_plane_and_one_whose_floor_is_unknown_on_the_default_plane()
    {
        var (mascot, draggable) = _scene.Mascot(MascotKind.Bravik, 0, new Vector2(0, -2));
        Assert.Same(_scene.DefaultPlane, draggable.FindDragPlane());

        var upstairs = new GameObject("Upper floor");
        var plane = new GameObject("Upper plane").AddComponent<KezPlane>();
        // The provider sits on the floor object, not on the ground or the mascot. The plane is
        // found only once the mascot hangs below that floor through the ground, so the default
        // plane is checked before the attachment.
        upstairs.AddComponent<DragPlaneProvider>()._dragPlane = plane;
        var ground = _scene.Ground(-4f, upstairs.Transform);
        ground.TriggerAction(draggable, false, null, BravikWorld.House.Interaction.ActionArea.ForceReposition.NONE);

        Assert.Same(plane, draggable.FindDragPlane());
        Assert.Same(ground.Transform, mascot.Transform.Parent);
    }

    [Fact]
    public void The_walk_states_need_the_mascot_behind_the_animator()
    {
        var go = new GameObject("Stray figure");
        var animator = go.AddComponent<Animator>();
        // The state is entered by hand with an animator whose object carries no mascot. The
        // message must name both the object and the missing ActorReference, so that the faulty
        // figure can be found.
        var error = Assert.Throws<InvalidOperationException>(() => new WalkBehaviour().OnStateEnter(animator, default, 0));
        Assert.Contains("Stray figure", error.Message);
        Assert.Contains("ActorReference", error.Message);
    }
}
