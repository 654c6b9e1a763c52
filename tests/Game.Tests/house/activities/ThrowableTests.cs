/*
 * Checks how throwables are dragged, let go and caught by areas, using objects assembled by hand
 * in an ActivityScene. Throwable builds one with picture, collider, body and drag, Area builds a
 * drop area, and the tests bring them together by touch, by falling or by calling TryTriggerArea.
 * That an ordinary area fired is seen from its effect: it becomes the throwable's parent. The held
 * and free messages are read from the scene's Messages list and depend on the static BeingDragged,
 * which the throwables share.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;
using BravikWorld.Tests.HousePlay;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>Throwables: the shared dragging message, drop areas fired on release and on impact, and the balls' reposition area.</summary>
public sealed class ThrowableTests : IDisposable
{
    private readonly ActivityScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private T Throwable<T>(string name, Vector2 at) where T : ThrowableObject, new()
    {
        var go = new GameObject(name);
        // The object stays inactive until its components are added and the drag is configured, so
        // none of them comes alive half set up.
        go.SetActive(false);
        go.Transform.Position = new Vector3(at.X, at.Y, 0f);
        go.AddComponent<SvgRenderer>().Picture = HouseActivityContent.Picture("Ball_Dots");
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        // Without gravity the object stays where the test puts it; the weight it has after a
        // release comes from the throwable itself.
        go.AddComponent<Rigidbody2D>().GravityScale = 0f;
        go.AddComponent<KezRaycastReceiver>();
        var drag = go.AddComponent<KezDrag2D>();
        drag.settings = new KezDragSettings { raycastCamera = _scene.Play.Camera };
        drag.dragAreaController.dragOnPlane = true;
        var throwable = go.AddComponent<T>();
        go.SetActive(true);
        _scene.Step();
        return throwable;
    }

    /// <summary>
    /// The layer can be chosen because a release and an impact are tested with areas on different
    /// layers; the impact test passes ThrowableObject.AreaLayer.
    /// </summary>
    private ActionArea Area(Vector2 at, int layer = PlayScene.AreaLayer)
    {
        var area = _scene.Play.Area<ActionArea>("Basket", at, new Vector2(2f, 2f), (DraggableTypes)255);
        area.GameObject.Layer = layer;
        return area;
    }

    [Fact]
    public void Two_throwables_held_by_two_fingers_send_one_held_message_at_the_first_grab_and_one_free_at_the_last_release()
    {
        Throwable<ThrowableObject>("Left", new Vector2(-2f, 0f));
        Throwable<ThrowableObject>("Right", new Vector2(2f, 0f));
        InputSimulator.SetTouch(0, PlayScene.ScreenOf(new Vector2(-2f, 0f)));
        _scene.Step(2);
        InputSimulator.SetTouch(1, PlayScene.ScreenOf(new Vector2(2f, 0f)));
        _scene.Step(2);
        // Both fingers are already down when they move, so the two drags overlap and BeingDragged
        // holds both.
        InputSimulator.SetTouch(0, PlayScene.ScreenOf(new Vector2(-2.5f, 0.5f)));
        InputSimulator.SetTouch(1, PlayScene.ScreenOf(new Vector2(2.5f, 0.5f)));
        _scene.Step(2);
        Assert.Equal(2, ThrowableObject.BeingDragged.Count);
        InputSimulator.LiftTouch(0);
        _scene.Step(2);
        InputSimulator.LiftTouch(1);
        _scene.Step(2);

        // The list must hold exactly these two: the second grab, with one already held, and the
        // first release, with one still held, add nothing.
        Assert.Equal(new[] { "throwables held", "throwables free" }, _scene.Messages);
    }

    [Fact]
    public void A_throwable_destroyed_while_nothing_is_held_still_says_the_throwables_are_free()
    {
        var throwable = Throwable<ThrowableObject>("Lonely", Vector2.Zero);
        EngineObject.Destroy(throwable.GameObject);
        _scene.Step();
        // No held message comes before it, so a listener has to cope with a free message on its
        // own.
        Assert.Equal(new[] { "throwables free" }, _scene.Messages);
    }

    [Fact]
    public void Let_go_over_an_area_it_fires_the_area_and_is_dragged_weightless_then_falls_with_its_release_gravity()
    {
        var throwable = Throwable<ThrowableObject>("Ball", new Vector2(-3f, 1f));
        var area = Area(new Vector2(2f, 1f));
        _scene.Play.Press(new Vector2(-3f, 1f));
        // Ten moves of 0.5 take the finger from x = -3 to x = 2, the centre of the area.
        for (int i = 1; i <= 10; i++) _scene.Play.MoveTo(new Vector2(-3f + i * 0.5f, 1f));
        _scene.Step(20);
        Assert.Equal(0f, throwable.Body!.GravityScale);
        _scene.Play.Lift();

        // The body was built with a gravity scale of 0, so the 3 can only have been set on
        // release.
        Assert.Equal(3f, throwable.Body.GravityScale);
        Assert.Same(area.Transform, throwable.Transform.Parent);
    }

    [Fact]
    public void Let_go_over_no_area_it_fires_nothing_and_falling_onto_an_area_later_fires_that_one()
    {
        var throwable = Throwable<ThrowableObject>("Ball", new Vector2(-3f, 3f));
        var area = Area(new Vector2(-3f, -2f), ThrowableObject.AreaLayer);
        // Lets go at y = 3.5, well above the area, whose top edge is at y = -1. The missing parent
        // shows that the release fired nothing; the ball, 0.5 in radius, then has 4 units to fall
        // before it touches the area.
        _scene.Play.Drag(new Vector2(-3f, 3f), new Vector2(-3f, 3.5f));
        Assert.Null(throwable.Transform.Parent);

        _scene.Seconds(1.5);
        Assert.Same(area.Transform, throwable.Transform.Parent);
        Assert.Empty(_scene.Play.Errors);
    }

    [Fact]
    public void A_reposition_area_never_takes_a_ball_and_fires_its_event_once_per_ball_status()
    {
        var ball = Throwable<Ball>("Ball", new Vector2(0f, 0f));
        var area = Area(new Vector2(3f, 0f));
        area.GameObject.AddComponent<AreaIdentification>().AreaType = AreaType.Reposition;
        int fired = 0;
        ball._onTriggerRepositionArea.AddListener(() => fired++);
        // Taken before the first trigger, so this status still has the event unfired; setting it
        // again below lets the event fire a second time.
        var fresh = ball.GetStatus();

        Assert.True(ball.TryTriggerArea(area, new Vector2(3f, 0f)));
        // The second call returns true as well although the event stays at one, so the result does
        // not tell whether the event fired.
        Assert.True(ball.TryTriggerArea(area, new Vector2(3f, 0f)));
        Assert.Equal(1, fired);
        Assert.Null(ball.Transform.Parent);

        ball.SetStatus(fresh);
        ball.TryTriggerArea(area, new Vector2(3f, 0f));
        Assert.Equal(2, fired);
    }

    [Fact]
    public void Without_a_camera_controller_the_throwable_says_one_is_missing()
    {
        var throwable = Throwable<ThrowableObject>("Ball", Vector2.Zero);
        var error = Assert.Throws<InvalidOperationException>(() => throwable.CameraController);
        // The text is compared in full, so rewording the message means changing it here too.
        Assert.Equal("There is no Camera Controller in the scene!... Please add one.", error.Message);
    }

    [Theory]
    [InlineData(typeof(GroundArea), true)]
    [InlineData(typeof(MouthArea), false)]
    public void An_area_is_ignored_when_its_kind_or_a_parent_kind_is_listed(Type listed, bool ignored)
    {
        // The area is a GroundArea, which is also an ActionArea: listing either kind ignores it,
        // listing MouthArea does not, and a null list ignores nothing.
        var ground = PlayScene.BuildGround(-3f);
        Assert.Equal(ignored, ThrowableObject.IsAreaIgnored(ground, [listed]));
        Assert.False(ThrowableObject.IsAreaIgnored(ground, null));
        Assert.True(ThrowableObject.IsAreaIgnored(ground, [typeof(ActionArea)]));
    }
}
