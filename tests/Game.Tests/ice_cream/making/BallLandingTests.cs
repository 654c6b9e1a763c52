/*
 * Drops balls from chosen heights and offsets and checks what becomes of them on or beside the
 * cone. Each test gets its own BallRig, puts balls in with DropOnCone, steps frames until they
 * rest or vanish, then compares the ball's own state with the cone's LandingBalls and the rig's
 * CountChanges. The rig logs count changes from the moment the cone is made, so a test that wants
 * only later ones clears the list first.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>Balls dropped on the cone on the real 2D physics, one fixed step of 0.02 s per frame.</summary>
[Collection("IceCream")]
public sealed class BallLandingTests : IDisposable
{
    private readonly BallRig _rig = new();

    public void Dispose() => _rig.Dispose();

    public enum Drop
    {
        None = 0,
        OnTheCone,
        OnABall,
        PastTheRim,
    }

    public static TheoryData<Drop, bool, int, bool> Cases => new()
    {
        // case, the dropped ball rests, landed count on the cone afterwards, the ball is still there
        { Drop.OnTheCone, true, 1, true },
        { Drop.OnABall, true, 2, true },
        { Drop.PastTheRim, false, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_dropped_ball_lands_stacks_or_rolls_off_by_where_it_falls(Drop drop, bool rests, int landed, bool alive)
    {
        IceCreamBall? lower = null;
        if (drop == Drop.OnABall)
        {
            // The lower ball must be at rest before the second one falls, or the two would meet in
            // the air and the stack would depend on timing.
            lower = _rig.DropOnCone("Lower", new Vector3(0f, 1.5f, 0f));
            Assert.True(_rig.StepUntil(() => _rig.Cone.LandingBalls.Contains(lower)), "the lower ball never came to rest");
        }
        // A ball's radius is 1.28 * 0.8 = 1.024 and the rim's top is at y = 0, so a resting ball
        // has its centre near 1.02 and one stacked on it near 3.07; 4.5 starts clear of both. The
        // rim ends at x = 0.8 and a ball at 1.75 reaches in to 0.726, so it clips the edge and
        // rolls off.
        var start = drop switch
        {
            Drop.OnTheCone => new Vector3(0f, 2f, 0f),
            Drop.OnABall => new Vector3(0.05f, 4.5f, 0f),
            _ => new Vector3(1.75f, 2f, 0f),
        };
        var ball = _rig.DropOnCone("Dropped", start);
        bool destroyed = false;
        _rig.Cone.OnDestroyBall += b => destroyed |= b == ball;

        _rig.Step(300);

        Assert.Equal(alive, EngineObject.IsAlive(ball));
        Assert.Equal(!alive, destroyed);
        Assert.Equal(landed, _rig.Cone.LandingBalls.Count);
        // A ball that fell off is destroyed by now, so its contacts are not read.
        if (!alive) return;
        Assert.Equal(rests, _rig.Cone.LandingBalls.Contains(ball));
        Assert.True(ball.CheckLinkToCone());
        // A stacked ball touches only the ball below, yet CheckLinkToCone above held for it too:
        // the link reaches the cone through the lower ball.
        if (lower == null) Assert.Same(_rig.Cone, ball.CollisionCone);
        else
        {
            Assert.Contains(lower, ball.CollisionBalls);
            Assert.Null(ball.CollisionCone);
        }
    }

    [Fact]
    public void A_resting_ball_reports_its_landing_every_second_frame_but_the_cone_counts_it_once()
    {
        var ball = _rig.DropOnCone("Ball", new Vector3(0f, 2f, 0f));
        Assert.True(_rig.StepUntil(() => _rig.Cone.LandingBalls.Contains(ball)));
        // The extra frames put the count below well past the moment of landing. A report every
        // second frame then gives 20 / 2 = 10, while CountChanges still holds the single step from
        // 0 to 1.
        _rig.Step(20);
        int landings = 0;
        ball.OnLanding += _ => landings++;

        _rig.Step(20);

        Assert.Equal(10, landings);
        Assert.Equal(new[] { (0, 1) }, _rig.CountChanges);
    }

    [Fact]
    public void A_ball_fallen_past_the_rim_is_destroyed_below_its_fall_height_and_leaves_the_cone()
    {
        var ball = _rig.DropOnCone("Ball", new Vector3(1.75f, 2f, 0f));
        float lowest = float.MaxValue;
        // The height is taken inside the callback, as the ball can't be asked for it once it is
        // gone.
        ball.OnDestroyAction += b => lowest = b.Transform.Position.Y;

        Assert.True(_rig.StepUntil(() => !EngineObject.IsAlive(ball), 400), "the ball never fell out");

        Assert.InRange(lowest, -11f, -10f);
        Assert.Equal(0, _rig.Cone.GetBallCount());
        // The ball never landed, so its removal is still reported, but as 0 to 0.
        Assert.Equal((0, 0), _rig.CountChanges[^1]);
    }

    [Fact]
    public void Destroying_a_landed_ball_reports_the_count_drop_twice_and_an_unlanded_one_reports_no_change_once()
    {
        var landed = _rig.DropOnCone("Landed", new Vector3(0f, 2f, 0f));
        Assert.True(_rig.StepUntil(() => _rig.Cone.LandingBalls.Contains(landed)));
        // At a height of 9 this ball is still in the air when it is destroyed, so it belongs to
        // the cone without being counted as landed.
        var waiting = _rig.DropOnCone("Waiting", new Vector3(-0.5f, 9f, 0f));
        var destroyed = new List<string>();
        _rig.Cone.OnDestroyBall += b => destroyed.Add(b.GameObject.Name);
        _rig.CountChanges.Clear();

        EngineObject.Destroy(waiting.GameObject);
        _rig.Step();
        EngineObject.Destroy(landed.GameObject);
        _rig.Step();

        Assert.Equal(new[] { "Waiting", "Landed" }, destroyed);
        // The first pair is the waiting ball, which leaves the landed count at 1; the other two
        // are both from the landed ball.
        Assert.Equal(new[] { (1, 1), (1, 0), (1, 0) }, _rig.CountChanges);
        Assert.Equal(0, _rig.Cone.GetBallCount());
    }

    [Fact]
    public void A_ball_already_at_rest_when_put_on_the_cone_is_counted_at_once()
    {
        var ball = _rig.DropOnCone("Ball", new Vector3(0f, 2f, 0f));
        Assert.True(_rig.StepUntil(() => ball.HasLanded));
        // The second cone stands 20 units away and never touches the ball, so the count can only
        // come from the ball's own landed state at the time it is added.
        var other = _rig.MakeCone(new Vector3(20f, 0f, 0f));
        int before = other.LandingBalls.Count;

        other.AddBallToCone(ball);

        Assert.Equal(0, before);
        Assert.Equal(new[] { ball }, other.LandingBalls);
    }

    [Fact]
    public void A_ball_lying_on_plain_ground_beside_the_cone_never_lands_and_is_not_linked()
    {
        var ground = new GameObject("Ground");
        // The ground's top is at -2 + 0.5 = -1.5 and it spans x from 3 to 9, clear of the rim. The
        // ball comes to lie near y = -0.48, far above the height at which fallen balls are
        // destroyed, so it stays alive without a link.
        ground.Transform.Position = new Vector3(6f, -2f, 0f);
        ground.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 1f);
        var ball = _rig.DropOnCone("Beside", new Vector3(6f, 0f, 0f));

        _rig.Step(200);

        Assert.True(EngineObject.IsAlive(ball));
        Assert.False(ball.HasLanded);
        Assert.Empty(_rig.Cone.LandingBalls);
        Assert.False(ball.CheckLinkToCone());
    }
}
