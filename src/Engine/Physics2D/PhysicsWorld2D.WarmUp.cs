using AxBody = nkast.Aether.Physics2D.Dynamics.Body;
using AxBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AxVec = nkast.Aether.Physics2D.Common.Vector2;

namespace BravikWorld.Engine;

/// <summary>
/// The first step of the first world in a process pays for compiling the library and this wrapper. A worker runs a
/// throwaway world of its own once a process, so that cost is not a frame's: library bodies only, no components,
/// nothing the host's world or the library's settings hold.
/// </summary>
internal sealed partial class PhysicsWorld2D
{
    private const int WarmUpSteps = 40;
    private const float WarmUpDelta = 1f / 50f;

    private static int _warmUpStarted;
    private static int _warmUpRuns;
    private static int _warmUpThread;
    private static int _warmUpCaller;

    /// <summary>The worker's run, once started (for tests).</summary>
    internal static Task? WarmUpTask { get; private set; }

    /// <summary>How many times the worker ran (for tests).</summary>
    internal static int WarmUpRuns => Volatile.Read(ref _warmUpRuns);

    /// <summary>The managed thread the worker ran on (for tests).</summary>
    internal static int WarmUpThread => Volatile.Read(ref _warmUpThread);

    /// <summary>The managed thread that started the worker (for tests).</summary>
    internal static int WarmUpCaller => Volatile.Read(ref _warmUpCaller);

    /// <summary>Once a process, a worker steps a throwaway world.</summary>
    internal static void WarmUp()
    {
        if (Interlocked.Exchange(ref _warmUpStarted, 1) == 1) return;
        Volatile.Write(ref _warmUpCaller, Environment.CurrentManagedThreadId);
        // The type's set-up hooks the host's reset: done here, on the caller's thread, not on the worker.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(PhysicsWorld2D).TypeHandle);
        WarmUpTask = Task.Run(static () =>
        {
            Volatile.Write(ref _warmUpThread, Environment.CurrentManagedThreadId);
            try { RunThrowawayWorld(WarmUpSteps); }
            catch (Exception) { /* a failure here shows again, and is reported, in the host's own world */ }
            Interlocked.Increment(ref _warmUpRuns);
        });
    }

    /// <summary>
    /// A world of library bodies of every kind, with polygon, circle, edge and chain fixtures, a sensor passed
    /// through, contacts made and ended, a fast body swept against a thin wall, and the queries, stepped
    /// <paramref name="steps"/> times. Returns the moving bodies' final positions and angles.
    /// </summary>
    internal static float[] RunThrowawayWorld(int steps)
    {
        var world = new PhysicsWorld2D();
        var w = world._world;
        var identity = Matrix4x4.Identity;

        var ground = w.CreateBody(AxVec.Zero, 0f, AxBodyType.Static);
        Attach(ground, ShapePiece2D.Chain([new Vector2(-20f, 0f), new Vector2(20f, 0f)], 0f), identity);
        Attach(ground, ShapePiece2D.Chain([new Vector2(-20f, 0f), new Vector2(-20f, 10f)], 0.1f), identity);
        Attach(ground, ShapePiece2D.Box(new Vector2(15f, 6f), new Vector2(0.1f, 10f)), identity);
        var edge = w.CreateBody(new AxVec(0f, 12f), 0f, AxBodyType.Static);
        edge.CreateEdge(new AxVec(-5f, 0f), new AxVec(5f, 0f));

        var sensorBody = w.CreateBody(new AxVec(0f, 3f), 0f, AxBodyType.Static);
        Attach(sensorBody, ShapePiece2D.Circle(Vector2.Zero, 1f), identity, sensor: true);

        var box = w.CreateBody(new AxVec(0f, 6f), 0.3f, AxBodyType.Dynamic);
        Attach(box, ShapePiece2D.Box(Vector2.Zero, new Vector2(1f, 1f)), identity);
        box.LinearVelocity = new AxVec(0f, -12f);
        var ball = w.CreateBody(new AxVec(-3f, 2f), 0f, AxBodyType.Dynamic);
        Attach(ball, ShapePiece2D.Circle(Vector2.Zero, 0.5f), identity, restitution: 0.8f);
        ball.LinearVelocity = new AxVec(2f, -8f);
        var bullet = w.CreateBody(new AxVec(-10f, 8f), 0f, AxBodyType.Dynamic);
        Attach(bullet, ShapePiece2D.Circle(Vector2.Zero, 0.2f), identity);
        bullet.IsBullet = true;
        bullet.LinearVelocity = new AxVec(400f, 0f);
        var mover = w.CreateBody(new AxVec(-6f, 1f), 0f, AxBodyType.Kinematic);
        Attach(mover, ShapePiece2D.Polygon([new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0f, 0.5f)]), identity);
        mover.LinearVelocity = new AxVec(6f, 0f);
        mover.AngularVelocity = 1f;

        var filter = new QueryFilter(~0, float.NegativeInfinity, float.PositiveInfinity, HitTriggers: true);
        for (int i = 0; i < steps; i++)
        {
            // The host's step without its components' parts (forces, write-back), which read the host's settings.
            world.Sync();
            world.StepLibrary(WarmUpDelta);
            world.ReportContacts();
            world.RaycastAll(new Vector2(-19f, 1f), new Vector2(1f, 0f), 40f, filter);
            world.CollidersAt(new Vector2(0f, 3f), filter);
            world.OverlapShape(BoxShape(new Vector2(2f, 2f)), new Vector2(0f, 1f), 10f, filter);
            world.CircleCastAll(new Vector2(0f, 10f), 0.5f, new Vector2(0f, -1f), 10f, filter);
        }

        var moving = new[] { box, ball, bullet, mover };
        var poses = new float[moving.Length * 3];
        for (int i = 0; i < moving.Length; i++)
        {
            poses[3 * i] = moving[i].Position.X;
            poses[3 * i + 1] = moving[i].Position.Y;
            poses[3 * i + 2] = moving[i].Rotation;
        }
        return poses;
    }

    private static void Attach(AxBody body, ShapePiece2D piece, Matrix4x4 m, bool sensor = false, float restitution = 0f)
    {
        foreach (var shape in MakeShapes(piece, m, ScaleOf(m)))
        {
            var fixture = body.CreateFixture(shape);
            fixture.IsSensor = sensor;
            fixture.Restitution = restitution;
        }
    }
}
