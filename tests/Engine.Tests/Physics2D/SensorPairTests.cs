/*
 * Plays scripted scenes under two settings of a static PhysicsWorld2D switch and compares the
 * journals of callbacks they leave. PassThrough and Edits switch between the two kinds of sensor
 * contacts, OffAndOn between fixtures rebuilt and fixtures kept when a collider is enabled again.
 * Each sets its switch before the engine starts, clears the shared ContactJournal, adds a marker
 * after every step, returns a copy of the entries and resets the switch in a finally block. The
 * tests first check that the reference journal holds the expected contacts, so that two empty runs
 * cannot pass as equal. The last test counts stay callbacks and allocated bytes instead.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// Trigger pairs are tested by the engine's own sensor pairs: every run here is played twice, once with the physics
/// library's own sensor contacts, and the trigger and collision callbacks must come the same, step by step.
/// </summary>
public class SensorPairTests
{
    /// <summary>
    /// Closes each step in the journal. Without it, a callback arriving one step late would leave
    /// the same list; with it, "enter, --, --" and "--, enter, --" differ.
    /// </summary>
    private const string Step = "--";

    /// <summary>
    /// Adds one collider of roughly unit size and returns it as the base type, so that the caller
    /// can make it a trigger. An unknown name throws, so a mistyped row fails instead of running
    /// without a shape.
    /// </summary>
    private static Collider2D AddShape(GameObject go, string shape)
    {
        switch (shape)
        {
            case "circle":
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Radius = 0.4f;
                return circle;
            case "box":
                var box = go.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(0.9f, 0.6f);
                return box;
            case "rounded box":
                var rounded = go.AddComponent<BoxCollider2D>();
                rounded.Size = new Vector2(0.6f, 0.5f);
                rounded.EdgeRadius = 0.15f;
                return rounded;
            case "polygon":
                // Concave: split into convex parts, several fixtures on one collider.
                var polygon = go.AddComponent<PolygonCollider2D>();
                // The fourth point dips to the centre, cutting a V-shaped notch into the top side.
                polygon.Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(0f, 0f), new(-0.5f, 0.5f)];
                return polygon;
            case "edge":
                var edge = go.AddComponent<EdgeCollider2D>();
                edge.Points = [new(-0.6f, -0.2f), new(0f, 0.3f), new(0.6f, -0.2f)];
                return edge;
            case "thick edge":
                var thick = go.AddComponent<EdgeCollider2D>();
                thick.Points = [new(-0.6f, 0f), new(0.6f, 0.1f)];
                thick.EdgeRadius = 0.1f;
                return thick;
            case "capsule":
                var capsule = go.AddComponent<CapsuleCollider2D>();
                capsule.Size = new Vector2(0.4f, 1f);
                return capsule;
            default:
                throw new ArgumentException(shape);
        }
    }

    /// <summary>
    /// A static trigger zone and a body of the other shape that sweeps through it, turning, and back; a second zone
    /// on the body and a solid block it brushes past give mixed trigger and collision callbacks in one step.
    /// </summary>
    private static List<string> PassThrough(string zoneShape, string moverShape, string mover, bool libraryContacts)
    {
        // The switch is static, so it is set before the engine exists. The engine is declared
        // inside the try block and is therefore disposed before the finally block puts the switch
        // back.
        PhysicsWorld2D.LibrarySensorContacts = libraryContacts;
        try
        {
            using var engine = new TestEngine();
            // The journal is static and would otherwise still hold the entries of the previous
            // play.
            ContactJournal.Entries.Clear();
            ContactJournal.Collisions.Clear();
            var zone = new GameObject("zone");
            zone.Transform.Rotation = Quaternion.Euler(0f, 0f, 20f);
            AddShape(zone, zoneShape).IsTrigger = true;
            zone.AddComponent<ContactJournal>();
            var block = new GameObject("block");
            // The block's underside is at y = 0.6. A circle mover at y = 0.35 with radius 0.4
            // reaches 0.75, so it cannot get past without contact.
            block.Transform.Position = new Vector3(1.6f, 0.9f, 0f);
            AddShape(block, "box");
            block.AddComponent<ContactJournal>();

            var body = new GameObject("body");
            body.Transform.Position = new Vector3(-3f, 0.35f, 0f);
            AddShape(body, moverShape);
            body.AddComponent<ContactJournal>();
            var sensor = new GameObject("sensor");
            sensor.Transform.SetParent(body.Transform, false);
            // Set after parenting, so it is an offset from the body and the sensor is carried
            // along.
            sensor.Transform.LocalPosition = new Vector3(0.3f, 0.2f, 0f);
            AddShape(sensor, "circle").IsTrigger = true;
            sensor.AddComponent<ContactJournal>();
            var rb = body.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0f;
            // The mover text is both the label of the test row and its control: "transform", a
            // leading "kinematic" and "resting" each switch something on, and plain "dynamic"
            // matches none of them. Rewording a row can change what it tests.
            bool teleported = mover.Contains("transform");
            if (mover.StartsWith("kinematic")) rb.BodyType = RigidbodyType2D.Kinematic;
            if (!teleported)
            {
                // This is 0.05 per step, so an unhindered body gets from x = -3 to 1.5 in the 90
                // steps before it turns back.
                rb.Velocity = new Vector2(2.5f, 0f);
                rb.AngularVelocity = 45f;
            }
            // A zone on a body of its own falls asleep before the mover comes.
            if (mover.Contains("resting")) zone.AddComponent<Rigidbody2D>().GravityScale = 0f;

            for (int i = 0; i < 160; i++)
            {
                if (teleported)
                {
                    // Placed by hand before each step, with no velocity set. This mover goes one
                    // way only, ending at -3 + 159 * 0.045 = 4.155.
                    body.Transform.Position = new Vector3(-3f + i * 0.045f, 0.35f, 0f);
                    body.Transform.Rotation = Quaternion.Euler(0f, 0f, i * 3f);
                }
                if (i == 90 && !teleported) rb.Velocity = new Vector2(-2.5f, 0.2f);
                engine.Step(1, 0.02);
                ContactJournal.Entries.Add(Step);
            }
            // The copy matters: the next play clears the shared list, and returning the list
            // itself would make both results one object that equals itself.
            return ContactJournal.Entries.ToList();
        }
        finally
        {
            PhysicsWorld2D.LibrarySensorContacts = false;
        }
    }

    public static TheoryData<string, string, string> Pairs()
    {
        // Seven zones with four movers give 28 dynamic rows, and three other movers with four
        // shapes give 12 more.
        var data = new TheoryData<string, string, string>();
        string[] shapes = ["circle", "box", "rounded box", "polygon", "edge", "thick edge", "capsule"];
        foreach (var zone in shapes)
            foreach (var moverShape in new[] { "circle", "box", "polygon", "edge" })
                data.Add(zone, moverShape, "dynamic");
        // These rows pair each shape with itself, except that an edge zone is met by a box. The
        // texts are read by PassThrough and by the test, so their wording counts.
        foreach (var mover in new[] { "dynamic, moved by its transform", "kinematic, past a resting dynamic zone", "kinematic, past a static zone" })
            foreach (var shape in new[] { "circle", "box", "polygon", "edge" })
                data.Add(shape, shape == "edge" ? "box" : shape, mover);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Trigger_callbacks_are_those_of_the_library_contacts_step_by_step(string zoneShape, string moverShape, string mover)
    {
        // The library's own contacts are the reference, and the checks on known entries below look
        // at this run.
        var expected = PassThrough(zoneShape, moverShape, mover, libraryContacts: true);
        var actual = PassThrough(zoneShape, moverShape, mover, libraryContacts: false);

        // A kinematic body meets only dynamic ones.
        if (mover.EndsWith("static zone")) Assert.DoesNotContain("zone:TriggerEnter:body", expected);
        else
        {
            // Both an enter and an exit must occur, or the comparison would say nothing about the
            // end of a contact.
            Assert.Contains("zone:TriggerEnter:body", expected);
            Assert.Contains("zone:TriggerExit:body", expected);
        }
        Assert.Equal(expected, actual);
    }

    /// <summary>Switches a layer pair off and on, turns the body static and back, and disables the zone a while.</summary>
    private static List<string> Edits(bool libraryContacts)
    {
        PhysicsWorld2D.LibrarySensorContacts = libraryContacts;
        try
        {
            using var engine = new TestEngine();
            ContactJournal.Entries.Clear();
            var zones = new List<Collider2D>();
            for (int i = 0; i < 4; i++)
            {
                var zone = new GameObject("zone" + i);
                // Puts the four zones at x = -1.8, -0.6, 0.6 and 1.8, in the path of the body.
                zone.Transform.Position = new Vector3(i * 1.2f - 1.8f, 0f, 0f);
                zone.Layer = 8;
                var c = AddShape(zone, i % 2 == 0 ? "box" : "circle");
                c.IsTrigger = true;
                zone.AddComponent<ContactJournal>();
                zones.Add(c);
            }
            var body = new GameObject("body");
            body.Transform.Position = new Vector3(-3f, 0.1f, 0f);
            AddShape(body, "circle");
            body.AddComponent<ContactJournal>();
            var rb = body.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0f;
            rb.Velocity = new Vector2(1.5f, 0f);
            for (int i = 0; i < 260; i++)
            {
                // At 0.03 per step the body has come from -3 to -1.8, the middle of zone0, so its
                // layer changes during an overlap. The pair is ignored one step later, which gives
                // each change a step of its own.
                if (i == 40) body.Layer = 9;
                if (i == 41) Physics2D.IgnoreLayerCollision(8, 9);
                // The body is now near x = -0.9 and already reaches into zone1, so the pair comes
                // back on during an overlap.
                if (i == 70) Physics2D.IgnoreLayerCollision(8, 9, false);
                if (i == 100) rb.BodyType = RigidbodyType2D.Static;
                // The velocity is given again so that the body goes on from where it stood; the
                // later step numbers count on that.
                if (i == 110) { rb.BodyType = RigidbodyType2D.Dynamic; rb.Velocity = new Vector2(1.5f, 0f); }
                // The ten static steps hold the body back, so it is near x = 0.6, the middle of
                // zone2, when that zone goes off. When the zone returns at step 150 the body is
                // near 1.2 and still overlaps its right side.
                if (i == 130) zones[2].Enabled = false;
                if (i == 150) zones[2].Enabled = true;
                if (i == 160) rb.Velocity = Vector2.Zero;
                // The body sleeps: a zone put over it is met only once it wakes.
                if (i == 200) zones[3].Transform.Position = body.Transform.Position;
                if (i == 230) rb.WakeUp();
                engine.Step(1, 0.02);
                ContactJournal.Entries.Add(Step);
            }
            Physics2D.IgnoreLayerCollision(8, 9, false);
            return ContactJournal.Entries.ToList();
        }
        finally
        {
            PhysicsWorld2D.LibrarySensorContacts = false;
        }
    }

    [Fact]
    public void Layer_filters_body_kinds_disabling_and_sleeping_bodies_keep_the_library_trigger_callbacks()
    {
        var expected = Edits(libraryContacts: true);
        var actual = Edits(libraryContacts: false);

        // Makes sure the reference run met a zone at all before the two runs are compared.
        Assert.Contains("zone0:TriggerEnter:body", expected);
        Assert.Equal(expected, actual);
    }

    /// <summary>A zone, a solid block and a body on a track; each is turned off and on again as the body goes.</summary>
    private static List<string> OffAndOn(bool rebuild, Action<List<Collider2D>>? check = null, bool changedWhileOff = false, bool breathe = false)
    {
        // True makes the reference run, with fixtures built anew on enabling; false is the
        // behaviour under test. As the switch is static, the finally block sets it back to false.
        PhysicsWorld2D.RebuildOnEnable = rebuild;
        try
        {
            using var engine = new TestEngine();
            ContactJournal.Entries.Clear();
            var zone = new GameObject("zone");
            var zoneBox = AddShape(zone, "box");
            zoneBox.IsTrigger = true;
            zone.AddComponent<ContactJournal>();
            var block = new GameObject("block");
            block.Transform.Position = new Vector3(0.3f, 0.75f, 0f);
            var blockShape = AddShape(block, "polygon");
            block.AddComponent<ContactJournal>();
            var body = new GameObject("body");
            body.Transform.Position = new Vector3(-1.2f, 0.2f, 0f);
            var bodyShape = AddShape(body, "circle");
            body.AddComponent<ContactJournal>();
            var rb = body.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0f;
            var colliders = new List<Collider2D> { zoneBox, blockShape, bodyShape };
            for (int i = 0; i < 240; i++)
            {
                // Back and forth through the zone, brushing the block.
                if (i % 60 == 0) rb.Velocity = new Vector2(i % 120 == 0 ? 2f : -2f, 0f);
                // Breathing: the zone and the block swell and shrink a little, on or off.
                if (breathe)
                {
                    // At most 5 percent either way, with a full swing in about 21 steps. Zone and
                    // block take opposite signs, so one widens while the other narrows.
                    float swell = 0.05f * MathF.Sin(i * 0.3f);
                    zone.Transform.LocalScale = new Vector3(1f + swell, 1f - swell, 1f);
                    block.Transform.LocalScale = new Vector3(1f - swell, 1f + swell, 1f);
                }
                // The zone switches every 20 steps, the block every 30 and the body every 37. The
                // uneven periods bring many mixes of on and off, at different places along the
                // track.
                if (i % 20 == 7)
                {
                    zoneBox.Enabled = !zoneBox.Enabled;
                    // Off, the zone grows or shrinks back; the block below turns over and back.
                    if (changedWhileOff && !zoneBox.Enabled) zone.Transform.LocalScale = zone.Transform.LocalScale.X > 1f ? Vector3.One : new Vector3(1.5f, 1.25f, 1f);
                }
                if (i % 30 == 11)
                {
                    blockShape.Enabled = !blockShape.Enabled;
                    // A negative x scale mirrors the polygon, which also reverses the direction in
                    // which its points run round the outline.
                    if (changedWhileOff && !blockShape.Enabled) block.Transform.LocalScale = new Vector3(-block.Transform.LocalScale.X, 1f, 1f);
                }
                if (i % 37 == 20)
                {
                    body.SetActive(!body.ActiveSelf);
                    // The turns at steps 120 and 180 fall while the body is off, so on its return
                    // it gets the velocity of the current leg: right in the first 60 steps of each
                    // 120, left in the rest.
                    if (body.ActiveSelf) rb.Velocity = new Vector2(i % 120 < 60 ? 2f : -2f, 0f);
                }
                engine.Step(1, 0.02);
                ContactJournal.Entries.Add(Step);
                // Runs after each step, whichever colliders are on at that moment.
                check?.Invoke(colliders);
            }
            return ContactJournal.Entries.ToList();
        }
        finally
        {
            PhysicsWorld2D.RebuildOnEnable = false;
        }
    }

    // Also where a collider was scaled or turned over while off, and where it breathes on and off: its kept fixtures come back reshaped.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Colliders_turned_off_and_on_get_their_fixtures_back_with_the_callbacks_of_fixtures_built_anew(bool changedWhileOff, bool breathe)
    {
        var expected = OffAndOn(rebuild: true, changedWhileOff: changedWhileOff, breathe: breathe);
        // Holds, for each collider, the fixtures it had when first seen with some; later steps are
        // compared with these.
        var built = new Dictionary<Collider2D, object[]>();
        int kept = 0;
        var actual = OffAndOn(rebuild: false, changedWhileOff: changedWhileOff, breathe: breathe, check: colliders =>
        {
            foreach (var c in colliders)
            {
                // A collider without fixtures at this step has nothing to compare, and must not be
                // recorded as its first state.
                if (c.Fixtures.Count == 0) continue;
                if (built.TryGetValue(c, out var first))
                {
                    // Compares one by one and in order, so a collider of several fixtures must
                    // keep them all in the same order.
                    Assert.Equal(first, c.Fixtures.Cast<object>().ToArray());
                    kept++;
                }
                else built[c] = c.Fixtures.Cast<object>().ToArray();
            }
        });

        Assert.Contains("zone:TriggerEnter:body", expected);
        Assert.True(expected.Contains("block:CollisionEnter:body"), string.Join(" ", expected.Where(e => e != Step).Distinct()));
        // Guards the check itself: three colliders over 240 steps allow at most 720 comparisons,
        // and too few would mean that it hardly ran.
        Assert.True(kept > 100);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Steady_steps_of_moving_bodies_in_a_trigger_make_no_garbage()
    {
        using var engine = new TestEngine();
        var zone = new GameObject("zone");
        var box = zone.AddComponent<BoxCollider2D>();
        // The zone spans x -20 to 20. The runners start between -15 and -12 and move 0.01 per
        // step, so in 50 steps they get nowhere near its ends and the measured steps hold no enter
        // or exit.
        box.Size = new Vector2(40f, 2f);
        box.IsTrigger = true;
        var runners = new List<Rigidbody2D>();
        string[] shapes = ["circle", "box", "polygon", "edge"];
        for (int i = 0; i < shapes.Length; i++)
        {
            var runner = new GameObject("runner" + i);
            runner.Transform.Position = new Vector3(-15f + i, 0f, 0f);
            AddShape(runner, shapes[i]);
            var rb = runner.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0f;
            rb.Velocity = new Vector2(0.5f, 0f);
            runners.Add(rb);
        }
        var counter = zone.AddComponent<StayCounter>();
        // Lets the enter callbacks and the first-time allocations pass before measuring.
        engine.Step(30, 0.02);
        int stays = counter.Stays;

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(20, 0.02);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One stay per runner and step is due, 20 * 4 = 80 more, which proves that the steps free
        // of garbage still did their work.
        Assert.Equal(stays + 20 * shapes.Length, counter.Stays);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Only counts, so the callback adds no allocation of its own to the measured steps, as adding
    /// entries to a growing list could.
    /// </summary>
    private sealed class StayCounter : Behaviour, ITriggerHandler2D
    {
        public int Stays;

        public void OnTriggerStay2D(Collider2D other) => Stays++;
    }
}
