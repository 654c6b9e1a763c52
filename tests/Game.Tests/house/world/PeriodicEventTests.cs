/*
 * Runs the house's idle events on a stepped clock and reads the outcome from the barks the mascots
 * are told to make. The nested House builds a mascot with replaceable idle and busy states, a
 * camera, an event controller and two zones, and collects barks for both actors in one list. The
 * tests change one condition, such as the mascot's state, a dragged item or the camera's position,
 * then let time pass and check the countdown or the bark numbers. The zone in view sets the
 * category weights, and those weights decide what the event controller draws.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseWorld;

/// <summary>The house's idle events on the virtual clock: when the countdown runs, pauses and restarts, and what is drawn.</summary>
[Collection("Engine")]
public class PeriodicEventTests
{
    private sealed class House : IDisposable
    {
        public readonly TestEngine Engine = new();
        public readonly ActorDecision Bravik;
        public readonly ActorState Idle;
        public readonly ActorState Busy;
        public readonly PeriodicEventController Events;
        public readonly ZoneChangeController Zones;
        public readonly Camera Camera;
        public readonly List<int> Barks = new();

        /// <summary>
        /// Equal minimum and maximum idle times take the chance out of the countdown, so tests can
        /// predict the moment of an event.
        /// </summary>
        public House(bool startIdle = true, float delay = 2f, float idleMin = 5f, float idleMax = 5f)
        {
            MessageCenter.Instance.ResetForTests();
            // The dragged item is static state. One left over from another test would stop the
            // countdown from the start.
            DraggingItemManager.ResetForTests();
            Camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            Camera.Orthographic = true;
            Camera.Transform.Position = new Vector3(-8, 0, -10);
            Bravik = MascotFactory.Create(MascotKind.Bravik, 0, Vector3.Zero);
            Idle = State("Idle");
            Busy = State("Busy");
            // The mascot's bridge is pointed at the two test states, so EnableActor leads back to
            // Idle and ChangeState(Busy) is enough to make the mascot busy.
            Bravik.Bridge!._idleState = Idle;
            Bravik.Bridge._disableState = Busy;
            Bravik.GameObject.SetActive(true);
            Engine.Step();
            // This happens before the event controller exists, so the controller finds the mascot
            // busy from its first frame.
            if (!startIdle) Bravik.ChangeState(Busy);
            foreach (int actor in new[] { 0, 1 })
                MessageCenter.Instance.AddEventListener<int>(MessageID.Gameplay_Bark, Barks.Add, actor);

            var go = new GameObject("Periodic Events");
            // Kept inactive until the mascot, times, categories and zones are all assigned,
            // because the components begin to work on activation.
            go.SetActive(false);
            Events = go.AddComponent<PeriodicEventController>();
            Events.BravikActor = Bravik;
            Events.OnEnterHouseDelay = delay;
            Events.IdleCheckTime = new MinMaxRange(idleMin, idleMax);
            Events.WeightedCategories = [new WeightedCategories { CategoryId = 1, Weight = 1 }, new WeightedCategories { CategoryId = 2, Weight = 1 }];
            Zones = go.AddComponent<ZoneChangeController>();
            // Each zone is 12 wide, so the kitchen spans -14 to -2 and the living room 2 to 14,
            // with a gap between. The camera starts at -8, inside the kitchen. Weights are matched
            // to WeightedCategories by position: [5, 0] gives category 1 a weight of 5 and
            // category 2 none.
            Zones.Zones = [Zone("Kitchen Zone", -8f, [5, 0]), Zone("Living Zone", 8f, [0, 5])];
            go.SetActive(true);
            Engine.Step();
        }

        private ActorState State(string name)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(Bravik.Transform, false);
            return go.AddComponent<ActorState>();
        }

        private static HouseZone Zone(string name, float x, List<int> weights)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(x, 0, 0);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(12f, 12f);
            var zone = go.AddComponent<HouseZone>();
            zone.Weights = weights;
            return zone;
        }

        /// <summary>
        /// Rounding keeps a product that falls just below a whole number from losing a frame; 1.9
        /// seconds are 114 frames.
        /// </summary>
        public void Seconds(double s) => Engine.Step((int)Math.Round(s * 60), 1 / 60.0);

        public void Dispose() => Engine.Dispose();
    }

    // Category 0 (arrival) barks 2 and 6; category 1 (kitchen) 1 and 5; category 2 (living room) 4 and 0.
    private static readonly int[] ArrivalBarks = [2, 6];
    private static readonly int[] KitchenBarks = [1, 5];
    private static readonly int[] LivingBarks = [4, 0];

    /// <summary>
    /// Time counts from EnableActor, not from the ten busy seconds. With a delay of 2 and an idle
    /// time of 5, the arrival bark falls between 1.9 and 2.1 seconds and the next one, due at 7,
    /// between 6.9 and 7.2.
    /// </summary>
    [Fact]
    public void With_the_mascot_busy_nothing_is_scheduled_until_it_idles_then_arrival_comes_after_the_delay_and_idle_after_delay_plus_idle_time()
    {
        using var house = new House(startIdle: false);
        house.Seconds(10);
        Assert.Empty(house.Barks);
        house.Bravik.EnableActor();
        house.Seconds(1.9);
        Assert.Empty(house.Barks);
        house.Seconds(0.2);
        Assert.Single(house.Barks);
        Assert.Contains(house.Barks[0], ArrivalBarks);
        // Compared to whole seconds, as a few frames may already have run off the new countdown.
        Assert.Equal(5f, house.Events.CurrentTimer, 0);
        house.Seconds(4.8);
        Assert.Single(house.Barks);
        house.Seconds(0.3);
        Assert.Equal(2, house.Barks.Count);
    }

    [Fact]
    public void Holding_an_item_stops_the_countdown_and_releasing_it_starts_a_fresh_one()
    {
        using var house = new House(delay: 0f, idleMin: 6f, idleMax: 6f);
        house.Seconds(4);
        float left = house.Events.CurrentTimer;
        Assert.InRange(left, 1.9f, 2.1f);
        var toy = new GameObject("Toy");
        DraggingItemManager.StartDrag(toy);
        // Five seconds are longer than the two that were left, so a countdown that kept running
        // would have fired. The exact comparison below shows that not one frame was taken off.
        house.Seconds(5);
        Assert.False(house.Events.IsCountingDown);
        Assert.Equal(left, house.Events.CurrentTimer);
        DraggingItemManager.EndDrag(toy);
        Assert.True(house.Events.IsCountingDown);
        Assert.Equal(6f, house.Events.CurrentTimer);
        // Later barks are counted from here, so whatever barked earlier in the test does not
        // matter. The fresh 6 seconds end between 5.8 and 6.2.
        int before = house.Barks.Count;
        house.Seconds(5.8);
        Assert.Equal(before, house.Barks.Count);
        house.Seconds(0.4);
        Assert.Equal(before + 1, house.Barks.Count);
    }

    [Fact]
    public void While_the_mascot_is_busy_the_countdown_holds_its_value_and_resumes_from_it()
    {
        using var house = new House(delay: 0f, idleMin: 6f, idleMax: 6f);
        house.Seconds(2);
        house.Bravik.ChangeState(house.Busy);
        float held = house.Events.CurrentTimer;
        // About 4 seconds are left, so 10 busy seconds would have used them up. Unlike a dragged
        // item, a busy mascot leaves IsCountingDown true and only holds the value.
        house.Seconds(10);
        Assert.Equal(held, house.Events.CurrentTimer, 2);
        Assert.True(house.Events.IsCountingDown);
        house.Bravik.EnableActor();
        house.Seconds(1);
        // One idle second takes one second off the held value; the margin of 0.05 allows for three
        // frames.
        Assert.InRange(house.Events.CurrentTimer, held - 1.05f, held - 0.95f);
    }

    [Fact]
    public void The_zone_the_camera_looks_at_sets_every_weight_and_a_weight_of_zero_is_never_drawn()
    {
        // A delay of 1000 seconds keeps timed events out of the way, so the barks come from the
        // calls to TriggerIdle.
        using var house = new House(delay: 1000f);
        Assert.Equal("Kitchen Zone", house.Zones.CurrentZone!.GameObject.Name);
        // The zone has replaced the equal weights of 1 and 1 given by the constructor.
        Assert.Equal(new[] { 5, 0 }, house.Events.WeightedCategories.Select(c => c.Weight));
        for (int i = 0; i < 20; i++) house.Events.TriggerIdle();
        Assert.All(house.Barks, b => Assert.Contains(b, KitchenBarks));

        // Into the gap between the zones: the kitchen's weights stay.
        house.Camera.Transform.Position = new Vector3(0, 0, -10);
        // No camera controller runs here, so the test itself sends the message that makes the
        // zones look at the camera again.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, 0, MessageReceiverID.UNLINKED);
        Assert.Equal("Kitchen Zone", house.Zones.CurrentZone!.GameObject.Name);

        house.Camera.Transform.Position = new Vector3(8, 0, -10);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, 0, MessageReceiverID.UNLINKED);
        Assert.Equal(new[] { 0, 5 }, house.Events.WeightedCategories.Select(c => c.Weight));
        // The kitchen barks are dropped, since they would fail the check against the living room's
        // numbers.
        house.Barks.Clear();
        for (int i = 0; i < 20; i++) house.Events.TriggerIdle();
        Assert.All(house.Barks, b => Assert.Contains(b, LivingBarks));
        // The database never draws the same event of a category twice in a row.
        for (int i = 1; i < house.Barks.Count; i++) Assert.NotEqual(house.Barks[i - 1], house.Barks[i]);
    }
}
