/*
 * Checks the pieces that ball making is built from, mostly without letting a ball fall: the move
 * to a slot, the slot's area, the cone's bounds, the swirl and the ball's body modes. Timed tests
 * step the rig in frames of 0.02 s and allow for arrival being seen only on a whole frame; the
 * others read their result straight after the call.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps tests that read the
/// static Time apart.
/// </summary>
[Collection("IceCream")]
public sealed class BallPartsTests : IDisposable
{
    private readonly BallRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0f, 3f, 0.1f)]
    [InlineData(2f, 3f, 1.5f)]
    [InlineData(-1f, 1f, 0.1f)]
    public void A_ball_moves_to_its_slot_at_its_speed_or_in_a_tenth_of_a_second_without_one(float speed, float distance, float seconds)
    {
        var ball = _rig.MakeBall("Ball", new Vector3(distance, 20f, 0f));
        var slot = new GameObject("Slot");
        slot.Transform.Position = new Vector3(0f, 20f, 0f);
        // The ball keeps its world position under the new parent, so its local x starts at the
        // given distance. At speed 2 over 3 units the move takes 1.5 s; speeds of 0 and -1 both
        // fall back to 0.1 s.
        ball.Transform.SetParent(slot.Transform, true);
        float? arrived = null;
        float start = Time.TimeSinceStart;

        ball.MoveToLocalPosition(Vector3.Zero, speed, _ => arrived = Time.TimeSinceStart - start);
        Assert.True(_rig.StepUntil(() => arrived != null, 200));

        Assert.InRange(arrived!.Value, seconds - 0.001f, seconds + BallRig.FrameSeconds + 0.001f);
        Assert.Equal(Vector3.Zero, ball.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2f, false)]
    [InlineData(-2f, false)]
    public void A_slot_area_is_a_circle_of_radius_two_without_its_rim(float distance, bool inside)
    {
        var slot = new GameObject("Slot").AddComponent<IceCreamBallContainer>();
        slot.Transform.Position = new Vector3(1f, 1f, 5f);

        // The depths differ by 8, so a check that counted z would put even the 1.99 case outside.
        Assert.Equal(inside, slot.IsInSlotArea(new Vector3(1f + distance, 1f, -3f)));
    }

    [Fact]
    public void The_bounds_of_an_empty_cone_are_inverted_and_a_cone_with_balls_spans_them()
    {
        var empty = _rig.Cone.GetBoundsRect();
        // With no balls the start lies above the end, so a caller must not take the difference as
        // a width.
        Assert.Equal(2147483648.0f, empty.start);
        Assert.Equal(-2147483648.0f, empty.end);

        _rig.DropOnCone("Left", new Vector3(-1f, 8f, 0f));
        _rig.DropOnCone("Right", new Vector3(2f, 8f, 0f));
        // No frame has run since the balls were added, so the span covers balls still in the air:
        // from -1 - 1.024 = -2.024 to 2 + 1.024 = 3.024.
        var span = _rig.Cone.GetBoundsRect();

        float r = BallRig.BallRadius * BallRig.BallSize;
        Assert.Equal(-1f - r, span.start, 3);
        Assert.Equal(2f + r, span.end, 3);
    }

    [Fact]
    public void A_swirl_keeps_circling_up_to_a_full_turn_stops_in_the_frame_past_it_and_returns_in_three_tenths()
    {
        var node = new GameObject("Node").Transform;
        var swirl = new GameObject("Swirl").AddComponent<CircleMoveControl>();
        swirl._radius = 1f;
        swirl._angleSpeed = 375f; // 7.5 degrees a frame, exactly
        swirl.SetTargetNode(node);

        swirl.Play();
        // 48 frames of 7.5 degrees make exactly 360, which does not stop the swirl yet; frame 49
        // would reach 367.5 and does. The node is then still off centre and needs 15 * 0.02 = 0.3
        // s to get back.
        _rig.Step(48);
        Assert.True(swirl.IsPlaying);
        Assert.Equal(360f, swirl.CurrentAngle, 2);
        _rig.Step();
        Assert.False(swirl.IsPlaying);
        Assert.NotEqual(Vector3.Zero, node.LocalPosition);
        _rig.Step(15);

        Assert.Equal(Vector3.Zero, node.LocalPosition);
    }

    [Fact]
    public void Ball_modes_switch_the_body_and_colliders_as_the_steps_expect()
    {
        var ball = _rig.MakeBall("Ball", new Vector3(0f, 20f, 0f));
        var body = ball._rigidbody!;
        var collider = ball._collider!;
        Assert.Equal(RigidbodyType2D.Static, body.BodyType);
        Assert.True(collider.IsTrigger);

        ball.SetIsDynamic(true);
        Assert.Equal((RigidbodyType2D.Dynamic, false), (body.BodyType, collider.IsTrigger));
        ball.SetInDressing(true);
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
        // Leaving the dressing mode makes the body static, not dynamic as it was before, so a ball
        // that should fall needs SetIsDynamic again.
        ball.SetInDressing(false);
        Assert.Equal(RigidbodyType2D.Static, body.BodyType);
        ball.FinishMaking();
        Assert.True(collider.Enabled);
        ball.StartMaking();
        Assert.False(collider.Enabled);
    }
}
