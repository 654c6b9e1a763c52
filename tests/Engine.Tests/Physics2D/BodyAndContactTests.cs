/*
 * Builds small 2D scenes in a test engine, steps it a set number of frames, and checks positions,
 * velocities and contact callbacks against figures worked out by hand. A default frame lasts 1/60
 * s while physics advances in fixed steps of 0.02 s, so frames and steps match one to one only
 * where a test passes 0.02. Ball and Ground attach a ContactJournal, whose static lists the
 * constructor empties before the test body runs. Tests that measure garbage count callbacks with
 * StayCounter instead, since the journal builds a string for each one.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class BodyAndContactTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public BodyAndContactTests()
    {
        // xUnit makes a new instance of the class for each test case, so this runs before each
        // one; the static lists would otherwise still hold an earlier scene's entries.
        ContactJournal.Entries.Clear();
        ContactJournal.Collisions.Clear();
    }

    public void Dispose() => _engine.Dispose();

    private static Rigidbody2D Ball(string name, Vector2 position, float radius = 0.25f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<CircleCollider2D>().Radius = radius;
        go.AddComponent<ContactJournal>();
        return go.AddComponent<Rigidbody2D>();
    }

    /// <summary>
    /// With no Rigidbody2D the edge stays put at y = 0, from x = -5 to 5, so a ball of radius r
    /// rests with its centre near y = r.
    /// </summary>
    private static EdgeCollider2D Ground(string name = "ground")
    {
        var go = new GameObject(name);
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.Points = [new Vector2(-5f, 0f), new Vector2(5f, 0f)];
        go.AddComponent<ContactJournal>();
        return edge;
    }

    [Fact]
    public void A_ball_falls_onto_an_edge_and_comes_to_rest_on_it()
    {
        Ground();
        var ball = Ball("ball", new Vector2(0f, 3f));

        // 180 frames are 3 s. Dropping 2.75 from y = 3 to the resting height 0.25 takes sqrt(2 ×
        // 2.75 / 9.81) ≈ 0.75 s, which leaves the remainder for settling.
        _engine.Step(180);

        Assert.InRange(ball.Transform.Position.Y, 0.24f, 0.28f);
        Assert.InRange(ball.Velocity.Magnitude, 0f, 0.05f);
        // The ground journals the same touch, so entries are filtered by receiver before the first
        // one is taken.
        Assert.Equal("ball:CollisionEnter:ground", ContactJournal.Entries.First(e => e.StartsWith("ball:")));
        // Both sides store a Collision2D for the touch. Collider is the other party and
        // OtherCollider the receiver's own, so this picks the one handed to the ball.
        var hit = ContactJournal.Collisions.First(c => c.OtherCollider.Name == "ball");
        Assert.True(hit.ContactCount > 0);
        // Seen from the ball, the ground pushes up.
        Assert.True(hit.GetContact(0).Normal.Y > 0.9f);
    }

    [Fact]
    public void Falling_follows_gravity_at_the_fixed_step()
    {
        var ball = Ball("ball", new Vector2(0f, 10f));
        _engine.Step(60); // 1 s = 50 steps of 0.02 s
        // Free fall: y ≈ 10 − g t² / 2 (semi-implicit Euler falls slightly further).
        Assert.InRange(ball.Transform.Position.Y, 10f - 4.905f - 0.15f, 10f - 4.905f + 0.01f);
        // 50 steps × 0.02 s × 9.81 gives -9.81. One step fewer gives about -9.61 and one more
        // about -10.01, both out of range, so this also pins the step count.
        Assert.InRange(ball.Velocity.Y, -9.9f, -9.7f);
    }

    [Fact]
    public void Editing_the_transform_moves_the_body_at_the_next_step()
    {
        var ball = Ball("ball", Vector2.Zero);
        // Without gravity the edit is the only thing that moves the body, so the final position
        // can be compared exactly.
        ball.GravityScale = 0f;
        _engine.Step(2);
        // The write goes to the transform and the check reads the body's Position, so a step must
        // have carried the value across. Two frames last 0.033 s, enough for at least one step.
        ball.Transform.Position = new Vector3(4f, 2f, 0f);
        _engine.Step(2);
        Assert.Equal(new Vector2(4f, 2f), ball.Position);
    }

    [Fact]
    public void Trigger_enter_and_exit_fire_in_order_as_a_body_passes_through()
    {
        var zone = new GameObject("zone");
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 1f);
        box.IsTrigger = true;
        zone.AddComponent<ContactJournal>();
        var ball = Ball("ball", new Vector2(0f, 3f));

        // The zone spans y from -0.5 to 0.5, so the ball of radius 0.25 first touches it at y =
        // 0.75; 2 s of free fall take it far below.
        _engine.Step(120);

        // Distinct keeps the first occurrence of each string in order: the repeated stays shrink
        // to one, and the comparison checks the order but not how many stays came.
        var zoneEvents = ContactJournal.Entries.Where(e => e.StartsWith("zone:")).Distinct().ToList();
        Assert.Equal(new[] { "zone:TriggerEnter:ball", "zone:TriggerStay:ball", "zone:TriggerExit:ball" }, zoneEvents);
        Assert.Contains("ball:TriggerEnter:zone", ContactJournal.Entries);
        // IndexOf gives -1 for a missing entry, so a lost exit fails here but a lost enter would
        // pass; the Contains before it covers that case.
        Assert.True(ContactJournal.Entries.IndexOf("ball:TriggerEnter:zone") < ContactJournal.Entries.IndexOf("ball:TriggerExit:zone"));
        Assert.True(ball.Transform.Position.Y < -1f);
    }

    private sealed class StayCounter : Behaviour, ITriggerHandler2D
    {
        public int Enters;
        public int Stays;
        public int Exits;

        public void OnTriggerEnter2D(Collider2D other) => Enters++;

        public void OnTriggerStay2D(Collider2D other) => Stays++;

        public void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    [Fact]
    public void A_body_resting_in_a_trigger_gets_a_stay_every_step_without_garbage()
    {
        var zone = new GameObject("zone");
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = true;
        var counter = zone.AddComponent<StayCounter>();
        var visitor = new GameObject("visitor");
        visitor.AddComponent<CircleCollider2D>().Radius = 0.25f;
        visitor.AddComponent<Rigidbody2D>().GravityScale = 0f;
        // Warm-up too: 300 steps run before the count starts, so first-use allocations are not
        // charged to the ten measured steps.
        _engine.Step(300, 0.02);

        int stays = counter.Stays;
        long before = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(10, 0.02);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(stays + 10, counter.Stays);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// With together the six bodies are placed at once before any step runs; without it each one
    /// gets two steps before the next is placed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bodies_touching_a_trigger_for_the_first_time_make_no_garbage(bool together)
    {
        var zone = new GameObject("zone");
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = true;
        var counter = zone.AddComponent<StayCounter>();
        var visitors = new List<Transform>();
        for (int i = 0; i < 6; i++)
        {
            var visitor = new GameObject("visitor " + i);
            // Parked at x = 10, 13, up to 25, well clear of the zone, which ends at x = 1.
            visitor.Transform.Position = new Vector3(10f + 3f * i, 0f, 0f);
            visitor.AddComponent<CircleCollider2D>().Radius = 0.25f;
            visitor.AddComponent<Rigidbody2D>().GravityScale = 0f;
            visitors.Add(visitor.Transform);
        }
        // One more body comes in and goes once first: the code paths of a touch have run before.
        var first = new GameObject("first");
        first.AddComponent<CircleCollider2D>().Radius = 0.25f;
        first.AddComponent<Rigidbody2D>().GravityScale = 0f;
        _engine.Step(5, 0.02);
        // This body started at the centre of the zone and leaves it here, which gives the one
        // enter and one exit checked below.
        first.Transform.Position = new Vector3(-20f, 0f, 0f);
        // And all are moved at once, away from everything: the library's room for moves has grown before.
        foreach (var visitor in visitors) visitor.Position += new Vector3(0f, 5f, 0f);
        _engine.Step(5, 0.02);
        Assert.Equal((1, 1), (counter.Enters, counter.Exits));
        // Made before the measurement starts, since the array itself is an allocation.
        var inside = new Vector3[visitors.Count];
        // Apart from each other, their boxes in the library too: only the zone is touched.
        for (int i = 0; i < inside.Length; i++) inside[i] = new Vector3(-0.8f + 0.8f * (i % 3), i < 3 ? -0.45f : 0.45f, 0f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < visitors.Count; i++)
        {
            // Body 4, for instance, goes to (0, 0.45). Neighbours are 0.8 apart in x and 0.9 in y,
            // more than the diameter of 0.5.
            visitors[i].Position = inside[i];
            if (!together) _engine.Step(2, 0.02);
        }
        _engine.Step(3, 0.02);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((1 + visitors.Count, 1), (counter.Enters, counter.Exits));
        Assert.Equal(0, allocated);
    }

    public static TheoryData<string> EndsOfTouch => new() { "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(EndsOfTouch))]
    public void Ending_a_touch_by_removing_a_collider_raises_exit_and_stay_fires_every_step(string how)
    {
        var ground = Ground();
        var ball = Ball("ball", new Vector2(0f, 0.3f));
        // The ball starts 0.05 above its resting height, so half a second is enough to land, and
        // the stays that follow come from a lasting touch.
        _engine.Step(30);
        int stays = ContactJournal.Entries.Count(e => e == "ball:CollisionStay:ground");
        _engine.Step(5, 0.02); // five frames of exactly one step
        Assert.Equal(stays + 5, ContactJournal.Entries.Count(e => e == "ball:CollisionStay:ground"));

        switch (how)
        {
            case "disable": ground.Enabled = false; break;
            case "deactivate": ground.GameObject.SetActive(false); break;
            default: EngineObject.Destroy(ground.GameObject); break;
        }
        // Destroy takes effect at the end of a frame, so the ground is still there during the
        // first step and only the second runs without it.
        _engine.Step(2, 0.02);

        Assert.Contains("ball:CollisionExit:ground", ContactJournal.Entries);
        Assert.Single(ContactJournal.Entries, e => e == "ball:CollisionExit:ground");
        // A destroyed ground takes its journal with it, so its own exit is demanded only where the
        // object survives.
        if (how != "destroy") Assert.Contains("ground:CollisionExit:ball", ContactJournal.Entries);
        Assert.True(ball.Velocity.Y < 0f);
    }

    [Fact]
    public void Callbacks_reach_the_body_object_of_a_child_collider()
    {
        Ground();
        var parent = new GameObject("body");
        parent.Transform.Position = new Vector3(0f, 2f, 0f);
        parent.AddComponent<Rigidbody2D>();
        parent.AddComponent<ContactJournal>();
        var child = new GameObject("foot");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // The foot has no Rigidbody2D of its own and rides the parent's. Its lowest point is 0.5 +
        // 0.2 = 0.7 under the parent, the height the last check expects.
        child.AddComponent<CircleCollider2D>().Radius = 0.2f;
        child.AddComponent<ContactJournal>();

        _engine.Step(120);

        Assert.Contains("foot:CollisionEnter:ground", ContactJournal.Entries);
        Assert.Contains("body:CollisionEnter:ground", ContactJournal.Entries);
        Assert.InRange(parent.Transform.Position.Y, 0.65f, 0.75f);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other()
    {
        var ground = Ground();
        ground.GameObject.Layer = 8;
        var ball = Ball("ball", new Vector2(0f, 1f));
        ball.GameObject.Layer = 9;
        Physics2D.IgnoreLayerCollision(8, 9);

        _engine.Step(60);

        // One second of free fall from y = 1 ends near -3.9, while a ball held by the ground would
        // stay around 0.25.
        Assert.True(ball.Transform.Position.Y < -1f);
        Assert.DoesNotContain(ContactJournal.Entries, e => e.Contains("Collision"));
    }

    [Fact]
    public void Kinematic_bodies_move_by_velocity_and_ignore_gravity_while_constraints_hold_axes()
    {
        var kinematic = Ball("k", Vector2.Zero);
        kinematic.BodyType = RigidbodyType2D.Kinematic;
        kinematic.Velocity = new Vector2(1f, 0f);
        var frozen = Ball("f", new Vector2(5f, 5f));
        frozen.Constraints = RigidbodyConstraints2D.FreezePositionY;
        // An impulse of 2 gives a speed of 2 at mass 1, so one second carries the ball from x = 5
        // to about 7.
        frozen.AddForce(new Vector2(2f, 0f), ForceMode2D.Impulse);

        _engine.Step(60);

        Assert.InRange(kinematic.Position.X, 0.98f, 1.02f);
        Assert.Equal(0f, kinematic.Position.Y, 3);
        Assert.Equal(5f, frozen.Position.Y, 3);
        Assert.InRange(frozen.Position.X, 6.9f, 7.1f);
    }

    [Fact]
    public void Switching_simulation_off_freezes_the_body()
    {
        var ball = Ball("ball", new Vector2(0f, 5f));
        ball.Simulated = false;
        _engine.Step(30);
        Assert.Equal(5f, ball.Transform.Position.Y, 4);
        // A body that is not simulated is out of queries too: the point is the ball's own centre,
        // yet nothing is found.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 5f)));
        ball.Simulated = true;
        _engine.Step(30);
        Assert.True(ball.Transform.Position.Y < 4.9f);
    }
}
