/*
 * Checks small house components one at a time against a PlayScene, which supplies the stage
 * objects and the clock. A test builds an object, lets frames pass through Step or Seconds where
 * the component needs time, and then asserts on the state it left behind. xUnit creates a new
 * instance of the class for every test, so scenes are not shared and Dispose ends the one that was
 * used.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.Tests.HousePlay;

public sealed class SmallComponentTests : IDisposable
{
    private readonly PlayScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void An_item_a_dialogue_hands_over_appears_at_the_tapped_bubble_and_drops_into_the_house()
    {
        var ground = _scene.Ground(-3f);
        var gift = _scene.Item("Gift", new Vector2(6, 4), DraggableTypes.Props);
        // The gift begins at (6, 4) with a scale of 0.2, so ending at (0, -3) with scale one shows
        // that the spawn moved it and restored its size.
        gift.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        var spawn = gift.GameObject.AddComponent<ItemSpawnAnimation>();

        spawn.DoSpawn();
        _scene.Seconds(2);

        Assert.Same(ground.Transform, gift.Transform.Parent);
        Assert.Equal(0f, gift.Transform.Position.X, 2);
        Assert.Equal(-3f, gift.Transform.Position.Y, 2);
        Assert.Equal(Vector3.One, gift.Transform.LocalScale);
    }

    [Fact]
    public void A_bare_drag_below_a_provider_gets_the_providers_plane_as_its_fallback()
    {
        var job = new GameObject("Job set-up");
        var plane = new GameObject("Job plane").AddComponent<KezPlane>();
        job.AddComponent<DragPlaneProvider>()._dragPlane = plane;
        var go = new GameObject("Crate");
        // The crate stays inactive until it has its parent and components, so that code run on
        // activation already finds the provider above it.
        go.SetActive(false);
        go.Transform.SetParent(job.Transform, false);
        go.AddComponent<KezRaycastReceiver>();
        var drag = go.AddComponent<KezDrag2D>();
        go.AddComponent<KezDrag2DOnProvidedPlane>();
        go.SetActive(true);
        _scene.Step();
        Assert.Same(plane, drag.DragAreaController.fallbackPlane);
    }

    [Fact]
    public void A_punch_wobbles_about_the_z_axis_and_settles_back_at_the_rest_rotation()
    {
        var sign = new GameObject("Sign");
        sign.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        var punch = sign.AddComponent<PunchRotationTween>();
        _scene.Step();

        punch.InvokeAction();
        _scene.Seconds(0.6);
        // Both angle checks round to one decimal. The sign must be off 10 degrees after 0.6
        // seconds and back on it after 3.1.
        Assert.NotEqual(10f, sign.Transform.LocalEulerAngles.Z, 1);
        _scene.Seconds(2.5);
        Assert.Equal(10f, sign.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_closet_notifier_sends_its_message_then_its_event_each_time_it_is_shown()
    {
        var journal = new List<string>();
        MessageCenter.Instance.AddEventListener(MessageID.House_PutInClosetFinishes, () => journal.Add("message"));
        var go = new GameObject("Closet door");
        // Kept inactive until the message and the listeners are in place, because the first
        // activation must already be journalled.
        go.SetActive(false);
        var notifier = go.AddComponent<OnPutInClosetNotifier>();
        notifier._messageId = MessageID.House_PutInClosetFinishes;
        notifier._onEnable.AddListener(() => journal.Add("event"));

        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);

        Assert.Equal(new[] { "message", "event", "message", "event" }, journal);
    }

    [Fact]
    public void A_cached_sorting_group_is_written_back_on_request()
    {
        var go = new GameObject("Shelf");
        var group = go.AddComponent<SortingGroup>();
        group.SetSortingGroupOrder(SortingExtensions.LayerName.FrontObject, 12);
        var cache = go.AddComponent<CacheSortingGroup>();
        // Overwrites layer and order after the cache component was added, so FrontObject and 12
        // can only come back from what it stored.
        group.SetSortingGroupOrder(SortingExtensions.LayerName.UI, -4);

        cache.ResetToCached();

        Assert.Equal("FrontObject", group.SortingLayerName);
        Assert.Equal(12, group.SortingOrder);
    }

    [Fact]
    public void A_figure_walks_to_where_it_is_tapped_facing_that_way()
    {
        var go = new GameObject("Chick");
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        go.Transform.LocalScale = new Vector3(2, 2, 1);
        go.AddComponent<GoToClickPosition>()._walkingSpeed = 2f;
        _scene.Step();

        var receiver = go.GetComponent<KezRaycastReceiver>()!;
        // Four units at speed 2 take 2 seconds, and the 2.1 seconds below leave a margin. The x
        // scale goes from 2 to -2: facing left flips the sign and keeps the size.
        receiver.OnReceiverTouchAndRelease(new KezRaycastHit(new KezTouch(), new Vector3(-4, 0, 0), _scene.Camera, receiver));
        _scene.Seconds(2.1);

        Assert.Equal(-4f, go.Transform.Position.X, 2);
        Assert.Equal(-2f, go.Transform.LocalScale.X);
    }
}
