/*
 * Plays the same 2D scenes with the library's own sweeping and with the engine's, and compares the
 * two journals entry by entry. Room does this for a crowded room; the other tests check one very
 * fast ball, the bytes allocated by steady steps and by first touches, and the distance proxies
 * filled into reused arrays. Wall, Body and AddShape build the scenes, after a TestEngine has been
 * created. PhysicsWorld2D.LibrarySweeps and ContactJournal.Entries are static, so Room sets the
 * switch and clears the entries before it builds anything, and puts the switch back when it ends.
 */
using System.Runtime.CompilerServices;
using BravikWorld.Engine;
using BravikWorld.Testing;
using AxChain = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using AxCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AxDistanceProxy = nkast.Aether.Physics2D.Collision.DistanceProxy;
using AxEdge = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
using AxPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AxShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AxVec = nkast.Aether.Physics2D.Common.Vector2;
using AxVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// Bodies near static and kinematic ones are swept by the engine before the library's continuous pass: every run
/// here is played twice, once with the library sweeping every pair itself, and the bodies' poses, speeds and the
/// contact callbacks must come the same, bit for bit, step by step.
/// </summary>
public class SweepTests
{
    /// <summary>
    /// The half-widths made here (circle 0.3, box 0.3, polygon 0.4, capsule 0.15) are repeated in
    /// the table of the first-touch test, which spaces its pairs by them. Change both together.
    /// </summary>
    private static Collider2D AddShape(GameObject go, string shape)
    {
        switch (shape)
        {
            case "circle":
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Radius = 0.3f;
                return circle;
            case "box":
                var box = go.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(0.6f, 0.4f);
                return box;
            case "polygon":
                var polygon = go.AddComponent<PolygonCollider2D>();
                // The fourth point, (0, 0), cuts a notch into the top side, so the outline is
                // concave and cannot be held by one convex polygon.
                polygon.Points = [new(-0.4f, -0.3f), new(0.4f, -0.3f), new(0.4f, 0.3f), new(0f, 0f), new(-0.4f, 0.3f)];
                return polygon;
            case "capsule":
                var capsule = go.AddComponent<CapsuleCollider2D>();
                capsule.Size = new Vector2(0.3f, 0.8f);
                return capsule;
            default:
                // A misspelt shape name fails the test here instead of leaving an object without a
                // collider.
                throw new ArgumentException(shape);
        }
    }

    /// <summary>
    /// No Rigidbody2D is added, so the box stays static. The two allocation tests pass journal:
    /// false, so that no contact entries are recorded on these objects while bytes are counted.
    /// </summary>
    private static GameObject Wall(string name, Vector2 position, Vector2 size, bool journal = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider2D>().Size = size;
        if (journal) go.AddComponent<ContactJournal>();
        return go;
    }

    /// <summary>
    /// A gravityScale of 0 leaves the body floating, a negative one makes it rise. The paddle gets
    /// 0 here and is made kinematic by its caller.
    /// </summary>
    private static Rigidbody2D Body(string name, string shape, Vector2 position, float gravityScale, bool journal = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        AddShape(go, shape);
        if (journal) go.AddComponent<ContactJournal>();
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = gravityScale;
        return rb;
    }

    private static string Pose(Rigidbody2D rb)
    {
        var p = rb.Transform.Position;
        return $"{rb.Name}:{Bits(p.X)},{Bits(p.Y)},{Bits(rb.Transform.EulerAngles.Z)},{Bits(rb.Velocity.X)},{Bits(rb.Velocity.Y)},{Bits(rb.AngularVelocity)}";
    }

    /// <summary>
    /// Comparing raw bits is stricter than comparing floats: 0f gives 0 and -0f gives -2147483648,
    /// though the two are equal as floats. A difference in the last binary digit shows as well.
    /// </summary>
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    /// <summary>
    /// A box room (a static ceiling, floor and walls, a ledge on an edge chain) and a kinematic paddle: bodies of
    /// the shape rise into the ceiling and pile up there, fall onto the floor, or are thrown fast at a thin wall;
    /// the paddle sweeps through them.
    /// </summary>
    private static (List<string> Journal, int SweptHere, int Steps) Room(string shape, string scene, bool librarySweeps)
    {
        // Set before the engine is made, so that the whole run, from its first step on, is played
        // under one setting.
        PhysicsWorld2D.LibrarySweeps = librarySweeps;
        try
        {
            using var engine = new TestEngine();
            // The list is shared by the whole process. Entries left by an earlier scene would
            // otherwise end up in this run's journal and make equal runs look different.
            ContactJournal.Entries.Clear();
            var journal = new List<string>();
            Wall("ceiling", new Vector2(0f, 4f), new Vector2(12f, 0.5f));
            Wall("floor", new Vector2(0f, -4f), new Vector2(12f, 0.5f));
            Wall("left", new Vector2(-6f, 0f), new Vector2(0.5f, 8f));
            Wall("thin", new Vector2(5f, 0f), new Vector2(0.05f, 8f));
            var ledge = new GameObject("ledge");
            ledge.AddComponent<EdgeCollider2D>().Points = [new(-5f, -2f), new(-2f, -2.5f), new(0f, -2f)];
            ledge.AddComponent<ContactJournal>();
            var bodies = new List<Rigidbody2D>();
            // Only "rising" turns gravity round; "falling" and "thrown" share the normal pull and
            // differ by the throws below.
            float gravity = scene == "rising" ? -0.3f : 1f;
            // Bodies start at x -4, -2.7, -1.4, -0.1, 1.2 and 2.5, with heights repeating 0, 0.7,
            // 1.4, so they begin apart and meet later.
            for (int i = 0; i < 6; i++)
                bodies.Add(Body("body" + i, shape, new Vector2(-4f + i * 1.3f, (i % 3) * 0.7f), gravity));
            var paddle = Body("paddle", "box", new Vector2(-5f, 2.5f), 0f);
            paddle.BodyType = RigidbodyType2D.Kinematic;
            int steps = 300;
            for (int i = 0; i < steps; i++)
            {
                // Throws come at steps 10, 60, 110, 160, 210 and 260, by turns right at 60 and
                // left at 45. At 60 a body covers 1.2 units in a 0.02 s step, 24 times the
                // thickness of the thin wall, so only sweeping can stop it there.
                if (scene == "thrown" && i % 50 == 10)
                    foreach (var rb in bodies) rb.Velocity = new Vector2(i % 100 == 10 ? 60f : -45f, 5f);
                // Every 40 steps a small push towards x = 0 keeps the pile under the ceiling
                // moving and its bodies touching one another.
                if (scene == "rising" && i % 40 == 0)
                    foreach (var rb in bodies) rb.AddForce(new Vector2(0.02f * (rb.Transform.Position.X > 0f ? -1f : 1f), 0f), ForceMode2D.Impulse);
                // The paddle goes right from step 30, left from 130 and right again from 230,
                // sinking slowly throughout. A hundred steps of 0.02 s at speed 3 carry it 6
                // units, from x -5 to about 1 and back.
                if (i % 100 == 30) paddle.Velocity = new Vector2(i % 200 == 30 ? 3f : -3f, -0.4f);
                // New fixtures mid-run: a post among the bodies, and a second shape on one of them.
                if (i == 120) Wall("post", new Vector2(0.5f, 0.5f), new Vector2(0.3f, 2f));
                // The ear has a collider but no body of its own; as a child of bodies[2] it gives
                // a body already in play a second shape, off its centre.
                if (i == 180)
                {
                    var ear = new GameObject("ear");
                    ear.Transform.SetParent(bodies[2].Transform, false);
                    ear.Transform.LocalPosition = new Vector3(0.3f, 0.3f, 0f);
                    AddShape(ear, "circle");
                }
                engine.Step(1, 0.02);
                // Each step adds seven lines, six bodies and then the paddle, so an index in a
                // failed comparison can be traced back: 845 = 120 × 7 + 5 is body5 at step 120.
                // Contact entries begin at 2100, after the 300 steps.
                foreach (var rb in bodies) journal.Add(Pose(rb));
                journal.Add(Pose(paddle));
            }
            journal.AddRange(ContactJournal.Entries);
            // The tuple is filled before the using declaration disposes the engine, so SweptHere
            // is read from a world that is still alive.
            return (journal, PhysicsWorld2D.Instance.SweptHere, steps);
        }
        finally
        {
            // Runs after a failed step too; otherwise the static switch would stay on for the
            // tests that follow.
            PhysicsWorld2D.LibrarySweeps = false;
        }
    }

    /// <summary>
    /// Four shapes by three scenes make 12 cases, and each case plays its room twice.
    /// </summary>
    public static TheoryData<string, string> Rooms()
    {
        var data = new TheoryData<string, string>();
        foreach (var shape in new[] { "circle", "box", "polygon", "capsule" })
            foreach (var scene in new[] { "rising", "falling", "thrown" })
                data.Add(shape, scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Bodies_near_static_and_kinematic_ones_move_as_with_the_library_sweeping_every_pair(string shape, string scene)
    {
        var expected = Room(shape, scene, librarySweeps: true);
        var actual = Room(shape, scene, librarySweeps: false);

        // A count of zero proves that the switch took effect. Without this check, two runs swept
        // the same way would agree and show nothing.
        Assert.Equal(0, expected.SweptHere);
        // Most steps are swept here; where a body meets a wall within a step the library sweeps them.
        Assert.InRange(actual.SweptHere, actual.Steps / 3, actual.Steps);
        // Throws at the thin wall must hand at least one step to the library, so this scene covers
        // the hand-over as well as the engine's own sweep.
        if (scene == "thrown") Assert.True(actual.SweptHere < actual.Steps);
        // Two journals in which nothing ever touched would also be equal, so at least one hit on
        // the ceiling, the floor or the thin wall is required.
        Assert.Contains(expected.Journal, e => e.Contains(":CollisionEnter:ceiling") || e.Contains(":CollisionEnter:floor") || e.Contains(":CollisionEnter:thin"));
        Assert.Equal(expected.Journal, actual.Journal);
    }

    [Fact]
    public void Fast_bodies_thrown_at_a_thin_wall_are_stopped_by_it()
    {
        PhysicsWorld2D.LibrarySweeps = false;
        using var engine = new TestEngine();
        Wall("thin", new Vector2(3f, 0f), new Vector2(0.05f, 8f));
        var ball = Body("ball", "circle", new Vector2(0f, 0f), 0f);
        // At 200 units a second the ball moves 4 units in one step: unswept it would go from x 0
        // to 4 and never overlap the wall at 3.
        ball.Velocity = new Vector2(200f, 0f);

        engine.Step(5, 0.02);

        Assert.True(ball.Transform.Position.X < 3f, ball.Transform.Position.X.ToString());
    }

    [Fact]
    public void Steady_steps_of_bodies_pressed_against_a_ceiling_make_no_garbage()
    {
        using var engine = new TestEngine();
        Wall("ceiling", new Vector2(0f, 2f), new Vector2(12f, 0.5f), journal: false);
        Wall("left", new Vector2(-6f, 0f), new Vector2(0.5f, 8f), journal: false);
        var bodies = new List<Rigidbody2D>();
        string[] shapes = ["circle", "box", "polygon", "capsule"];
        for (int i = 0; i < shapes.Length; i++)
        {
            var rb = Body("body" + i, shapes[i], new Vector2(-5f + i * 1.2f, 0f), -0.5f, journal: false);
            rb.Velocity = new Vector2(-0.3f, 0.5f);
            bodies.Add(rb);
        }
        // Three seconds let the bodies reach the ceiling and settle, so that whatever is allocated
        // on the way falls outside the measured steps.
        engine.Step(150, 0.02);
        // The ceiling's underside is at 2 - 0.25 = 1.75. The tallest shape, the upright capsule,
        // rests with its centre at 1.35, so a height above 1.2 means the body has arrived.
        Assert.All(bodies, rb => Assert.True(rb.Transform.Position.Y > 1.2f, rb.Name));

        // The counter only grows and covers only this thread, so the difference is what the steps
        // allocated here; work done on another thread would not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(30, 0.02);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void First_touches_of_bodies_already_near_one_another_make_no_garbage()
    {
        using var engine = new TestEngine();
        var bodies = new List<Rigidbody2D>();
        (string Shape, float HalfWidth)[] shapes = [("circle", 0.3f), ("box", 0.3f), ("polygon", 0.4f), ("capsule", 0.15f)];
        // Each shape is paired with the next, the last with the first. For i = 3 the capsule
        // stands at 9 - 0.165 = 8.835 and the circle at 9 + 0.315 = 9.315, which leaves a gap of
        // 0.03.
        for (int i = 0; i < shapes.Length; i++)
        {
            // Side by side a hair apart: the library pairs them, but nothing touches yet.
            var left = shapes[i];
            var right = shapes[(i + 1) % shapes.Length];
            bodies.Add(Body($"left{i}", left.Shape, new Vector2(i * 3f - left.HalfWidth - 0.015f, 0f), 0f, journal: false));
            bodies.Add(Body($"right{i}", right.Shape, new Vector2(i * 3f + right.HalfWidth + 0.015f, 0f), 0f, journal: false));
        }
        // One pair meets before: what any first touch makes once is made.
        var early = Body("early", "circle", new Vector2(-3f, 0f), 0f, journal: false);
        Body("still", "circle", new Vector2(-2.3f, 0f), 0f, journal: false);
        early.Velocity = new Vector2(1f, 0f);
        engine.Step(10, 0.02);
        // Bodies still at rest show that no pair has touched yet, so their first touches fall
        // inside the measured steps.
        Assert.All(bodies, rb => Assert.Equal(Vector2.Zero, rb.Velocity));
        Assert.True(early.Velocity.X < 0.9f);

        // Even indices are the left bodies, since left and right were added by turns. The two
        // close at 0.02 a step and so cross the 0.03 gap in the second step.
        for (int i = 0; i < bodies.Count; i++) bodies[i].Velocity = new Vector2(i % 2 == 0 ? 0.5f : -0.5f, 0f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(10, 0.02);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Four more pairs than ever touched at once met and stopped one another.
        Assert.All(bodies, rb => Assert.True(MathF.Abs(rb.Velocity.X) < 0.4f, rb.Name));
        Assert.Equal(0, allocated);
    }

    public static TheoryData<string> Shapes() => new() { "circle", "polygon", "chain", "loop", "edge" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_proxy_filled_on_kept_arrays_is_the_one_the_library_makes(string kind)
    {
        AxShape shape = kind switch
        {
            "circle" => new AxCircle(0.4f, 1f) { Position = new AxVec(0.2f, -0.1f) },
            "polygon" => new AxPolygon(new AxVertices(new[] { new AxVec(-1f, -0.5f), new AxVec(1f, -0.4f), new AxVec(0.8f, 0.6f), new AxVec(-0.7f, 0.5f), new AxVec(-1.1f, 0f) }), 1f),
            "chain" => new AxChain(new AxVertices(new[] { new AxVec(-1f, 0f), new AxVec(0f, 0.5f), new AxVec(1f, 0f) }), false),
            "loop" => new AxChain(new AxVertices(new[] { new AxVec(-1f, 0f), new AxVec(0f, 0.5f), new AxVec(1f, 0f) }), true),
            _ => new AxEdge(new AxVec(-1f, 0.2f), new AxVec(1.5f, -0.3f)),
        };
        // The same scratch serves all children of a shape, starting with two null slots. The open
        // chain has two child edges and the loop three, so later children meet whatever earlier
        // ones left there.
        AxVec[]?[] scratch = new AxVec[]?[2];
        for (int child = 0; child < shape.ChildCount; child++)
        {
            var library = new AxDistanceProxy(shape, child);
            AxDistanceProxy kept = default;
            PhysicsWorld2D.SetProxy(ref kept, shape, child, ref scratch);

            Assert.Equal(Radius(ref library), Radius(ref kept));
            // Arrays are compared by length and by element, so an array longer than the proxy
            // needs would fail even if its first vertices were right.
            Assert.Equal(Vertices(ref library), Vertices(ref kept));
        }
    }

    /// <summary>
    /// Reaches a field of the library's struct without reflection. The name must match the field
    /// exactly, or the call throws, and the struct must be passed by ref.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref AxVec[] Vertices(ref AxDistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float Radius(ref AxDistanceProxy proxy);
}
