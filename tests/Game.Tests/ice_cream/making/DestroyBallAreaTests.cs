using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>A ball that rolls off the cone falls into a destroy area below it, on the real 2D physics.</summary>
public sealed class DestroyBallAreaTests : IDisposable
{
    private readonly BallRig _rig = new();

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void A_falling_ball_is_destroyed_as_fallen_with_an_effect_unless_it_is_being_dressed(bool dressing, bool survives, bool solidFloor)
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(2f, -4f, 0f);
        // A floating body, so the area meets a ball held by the finger (kinematic) as well as a falling one.
        var body = floor.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        var box = floor.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(8f, 1f);
        box.IsTrigger = !solidFloor;
        // A solid floor stands still, so the ball lands on it.
        if (solidFloor) body.BodyType = RigidbodyType2D.Static;
        var area = floor.AddComponent<DestroyBallArea2D>();
        area._effectTemplate = Resources.Load<Template>("IceCreamFixtures/Splash");
        area._maxEffectCount = 2;

        // Past the rim: the ball rolls off and drops towards the floor.
        var ball = _rig.DropOnCone("Dropped", new Vector3(1.75f, 2f, 0f));
        if (dressing)
        {
            // A ball the child is dressing is held by the finger: the area comes under it instead.
            ball.SetInDressing(true);
            floor.Transform.Position = ball.Transform.Position;
            _rig.Step(10);
        }
        else Assert.True(_rig.StepUntil(() => !EngineObject.IsAlive(ball) || ball.Transform.Position.Y < -3.6f, 300), "the ball never reached the floor");
        _rig.Step(2);

        Assert.Equal(survives, EngineObject.IsAlive(ball));
        Assert.Equal(survives ? 0 : 1, area.Effects.Count);
    }

    public void Dispose() => _rig.Dispose();
}
