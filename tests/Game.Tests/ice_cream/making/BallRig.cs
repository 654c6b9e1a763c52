using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>
/// A cone and balls on the real 2D physics, stepped one fixed step per frame: the cone's rim is a static box,
/// each ball a dynamic circle that does not spin, with a shell on the "Wall" layer, as the game's templates build them.
/// </summary>
internal sealed class BallRig : IDisposable
{
    public const float FrameSeconds = 0.02f;
    public const float BallRadius = 1.28f;
    public const float BallSize = 0.8f;

    private readonly IceCreamTestWorld _world = new();

    public BallRig(string? ballConfigJson = null)
    {
        Configuration = _world.Publish(new[] { false }, new[] { false }, new[] { false }, new[] { false }, new[] { false });
        if (ballConfigJson != null) JsonRecords.FromJsonOverwrite(ballConfigJson, Configuration._ballConfig);
        Cone = MakeCone(Vector3.Zero);
        Cone.Initialize();
    }

    public IceCreamConfiguration Configuration { get; }

    public IceCreamBallCone Cone { get; }

    public List<(int Before, int After)> CountChanges { get; } = new();

    public void Step(int frames = 1) => _world.Engine.Step(frames, FrameSeconds);

    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>The cone: a rim box 1.6 wide at its top (y = 0) and a body below it that stops nothing.</summary>
    public IceCreamBallCone MakeCone(Vector3 position)
    {
        var go = new GameObject("Cone");
        go.SetActive(false);
        go.Transform.Position = position;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Static;
        var rim = go.AddComponent<BoxCollider2D>();
        rim.Size = new Vector2(1.6f, 0.4f);
        rim.Offset = new Vector2(0f, -0.2f);
        var cone = go.AddComponent<IceCreamBallCone>();
        go.SetActive(true);
        cone.OnBallCountChanged += (before, after) => CountChanges.Add((before, after));
        return cone;
    }

    /// <summary>A ball as the ball template builds it: static and a trigger until a step puts it on a cone.</summary>
    public IceCreamBall MakeBall(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = position;
        go.AddComponent<SortingGroup>();
        var body = go.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = BallRadius;
        collider.Friction = 0.6f;
        var shell = new GameObject("Shell");
        shell.Layer = LayerMask.NameToLayer("Wall");
        shell.Transform.SetParent(go.Transform, false);
        var shellCollider = shell.AddComponent<CircleCollider2D>();
        shellCollider.Radius = BallRadius;
        shellCollider.IsTrigger = true;
        var ball = go.AddComponent<IceCreamBall>();
        ball._collider = collider;
        ball._rigidbody = body;
        go.SetActive(true);
        ball.SetSize(BallSize);
        return ball;
    }

    /// <summary>A ball put on the cone from above, as the dress step drops one.</summary>
    public IceCreamBall DropOnCone(string name, Vector3 position)
    {
        var ball = MakeBall(name, position);
        ball.EnablePhysicCollider(true);
        Cone.AddBallToCone(ball);
        return ball;
    }

    public static IceCreamGarnishConfig Garnish(IceCreamTasteType taste) => new() { Name = taste.ToString(), TasteType = taste };

    public void Dispose() => _world.Dispose();
}
