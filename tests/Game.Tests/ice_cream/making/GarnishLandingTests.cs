/*
 * Pours garnish over a resting ball or attaches it directly, and checks where the pieces end up
 * and which of them a ball keeps. Pouring goes through the cone's AddGarnish and needs frames for
 * the piece to fall and stick, while AttachGarnish skips the physics and takes effect on the ball
 * at once. Both need the garnish template that the constructor puts into the rig's configuration.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>Garnish pieces poured over a ball resting on the cone, on the real 2D physics.</summary>
[Collection("IceCream")]
public sealed class GarnishLandingTests : IDisposable
{
    /// <summary>
    /// The limit of three garnishes per ball is kept low so that a fourth one already pushes out
    /// the oldest.
    /// </summary>
    private readonly BallRig _rig = new("{\"_everyBallMaxGarnishNum\": 3}");

    public GarnishLandingTests() => _rig.Configuration._garnishTemplate = Resources.Load<Template>("IceCream/Making/Garnish");

    public void Dispose() => _rig.Dispose();

    private IceCreamBall RestingBall()
    {
        var ball = _rig.DropOnCone("Ball", new Vector3(0f, 2f, 0f));
        Assert.True(_rig.StepUntil(() => _rig.Cone.LandingBalls.Contains(ball)));
        return ball;
    }

    /// <summary>
    /// Searches the whole scene, so it finds falling pieces as well as stuck ones.
    /// </summary>
    private static List<IceCreamGarnish> Pieces() => EngineObject.FindObjectsByType<IceCreamGarnish>().ToList();

    [Fact]
    public void A_piece_poured_over_a_ball_sinks_into_its_shell_and_sticks_without_its_body()
    {
        var ball = RestingBall();
        var top = ball.Transform.Position + new Vector3(0f, 3f, 0f);

        // A count of 5 still makes one piece, which the next line relies on.
        _rig.Cone.AddGarnish(BallRig.Garnish(IceCreamTasteType.Garnish_Cherry), 5, top, new Vector3(0f, -1f, 0f));
        var piece = Assert.Single(Pieces());
        Assert.True(_rig.StepUntil(() => piece.HasStuck, 200), "the piece never stuck; it is at " + piece.Transform.Position);
        var stuckAt = piece.Transform.Position;
        // One more second shows that the piece stays where it stuck. It has lost its rigidbody and
        // hangs under the shell, so gravity no longer moves it.
        _rig.Step(50);

        Assert.Same(ball, piece.LandingBall);
        Assert.Equal(new[] { piece }, ball.Garnishes);
        Assert.Null(piece.GetComponent<Rigidbody2D>());
        Assert.Equal("Shell", piece.Transform.Parent?.Name);
        // Measured in the shell's own space, where the ball's scale of 0.8 drops out, so the depth
        // compares with the unscaled radius of 1.28: between 0.696 and 1.28 above the centre.
        float depth = piece.Transform.Parent!.InverseTransformPoint(stuckAt).Y;
        Assert.InRange(depth, 0.7f * BallRig.BallRadius - 0.2f, BallRig.BallRadius);
        Assert.True(Vector3.Distance(stuckAt, piece.Transform.Position) < 0.01f, "the stuck piece moved on to " + piece.Transform.Position);
    }

    [Fact]
    public void A_piece_that_misses_every_ball_falls_and_is_gone_below_minus_twenty()
    {
        RestingBall();
        // The resting ball reaches only about 1.02 from the centre, so a piece falling straight
        // down at x = 8 meets nothing.
        _rig.Cone.AddGarnish(BallRig.Garnish(IceCreamTasteType.Garnish_Cherry), 1, new Vector3(8f, 3f, 0f), new Vector3(0f, -1f, 0f));
        var piece = Assert.Single(Pieces());
        float lowest = 0f;

        Assert.True(_rig.StepUntil(() =>
        {
            // Keeps the height of the last frame in which the piece still existed, as it can't be
            // read afterwards.
            if (EngineObject.IsAlive(piece)) lowest = piece.Transform.Position.Y;
            return !EngineObject.IsAlive(piece);
        }, 400));

        // Its last frame alive was the last one above the line.
        Assert.InRange(lowest, -20f, -19f);
    }

    /// <summary>
    /// With a moving pour the count only decides between no piece and one: 1 and 5 give the same
    /// result. A pour with zero velocity makes its piece even at count 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0f, -1f, 1)]
    [InlineData(0, 0f, 0f, 1)]
    [InlineData(0, 0f, -1f, 0)]
    [InlineData(1, 3f, -4f, 1)]
    public void One_pour_makes_one_piece_for_any_count_and_none_for_a_moving_pour_of_count_zero(int count, float vx, float vy, int pieces)
    {
        _rig.Cone.AddGarnish(BallRig.Garnish(IceCreamTasteType.Garnish_Cherry), count, new Vector3(0f, 5f, 0f), new Vector3(vx, vy, 0f));

        // No frame is stepped, so the piece has to exist as soon as AddGarnish returns.
        Assert.Equal(pieces, Pieces().Count);
    }

    [Fact]
    public void A_ball_keeps_only_its_newest_garnishes_and_the_oldest_piece_is_destroyed()
    {
        var ball = RestingBall();
        var first = _rig.Cone.CreateGarnishAtPosition(new Vector3(0f, 30f, 0f), Vector3.Zero, BallRig.Garnish(IceCreamTasteType.Garnish_Cherry))!;
        ball.AttachGarnish(first);
        // Together with the first piece this attaches four to a ball that keeps three, so the
        // first has to go.
        for (int i = 0; i < 3; i++)
            ball.AttachGarnish(_rig.Cone.CreateGarnishAtPosition(new Vector3(i, 30f, 0f), Vector3.Zero, BallRig.Garnish(IceCreamTasteType.Garnish_Cherry))!);
        // The frame lets the destruction take effect before the piece is checked.
        _rig.Step();

        Assert.False(EngineObject.IsAlive(first));
        Assert.Equal(3, ball.Garnishes.Count);
    }

    /// <summary>
    /// The third row depends on the limit: all four would tie at two each and go to the older
    /// cherry, but without the first cherry the fishes lead by two to one. The fourth row shows
    /// that the number counts before age, as two cherries beat one older fishes piece.
    /// </summary>
    public static TheoryData<IceCreamTasteType[], IceCreamTasteType> Tastes => new()
    {
        { new[] { IceCreamTasteType.Garnish_Cherry, IceCreamTasteType.Garnish_Fishes }, IceCreamTasteType.Garnish_Cherry },
        { new[] { IceCreamTasteType.Garnish_Fishes, IceCreamTasteType.Garnish_Cherry }, IceCreamTasteType.Garnish_Fishes },
        // The oldest of four is dropped (three kept), so the later pair wins.
        { new[] { IceCreamTasteType.Garnish_Cherry, IceCreamTasteType.Garnish_Fishes, IceCreamTasteType.Garnish_Fishes, IceCreamTasteType.Garnish_Cherry }, IceCreamTasteType.Garnish_Fishes },
        { new[] { IceCreamTasteType.Garnish_Fishes, IceCreamTasteType.Garnish_Cherry, IceCreamTasteType.Garnish_Cherry }, IceCreamTasteType.Garnish_Cherry },
        { new[] { IceCreamTasteType.Garnish_Fishes }, IceCreamTasteType.Garnish_Fishes },
        { Array.Empty<IceCreamTasteType>(), IceCreamTasteType.None },
    };

    [Theory]
    [MemberData(nameof(Tastes))]
    public void The_garnish_taste_is_the_most_frequent_and_a_tie_goes_to_the_older_garnish(IceCreamTasteType[] garnishes, IceCreamTasteType expected)
    {
        var ball = _rig.MakeBall("Ball", new Vector3(0f, 40f, 0f));
        // The garnishes are attached in array order, which is what makes the first entry the
        // oldest.
        foreach (var taste in garnishes)
            ball.AttachGarnish(_rig.Cone.CreateGarnishAtPosition(new Vector3(0f, 30f, 0f), Vector3.Zero, BallRig.Garnish(taste))!);

        Assert.Equal(expected, ball.GetGarnishTasteType());
    }
}
