/*
 * Tests the small scene pieces of the runner one by one: the progress bar, the flat shadow, the
 * looping background layer and the bounded one. Each test builds its objects by hand inside a
 * ShellTestState, configures the component, drives it directly and reads back transform positions.
 * The background tests also step the engine, as the layers are moved frame by frame through
 * UpdateMove.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Runner;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class RunnerPiecesTests
{
    /// <summary>
    /// The handle lies at the clamped fraction of the way from start to end: 0.25 of 4 is 1, while
    /// 1.7 is stored as 1 and puts the handle at 4.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 1f)]
    [InlineData(1.7f, 1f, 4f)]
    [InlineData(-0.2f, 0f, 0f)]
    public void The_progress_bar_clamps_its_value_and_places_the_handle_between_the_marks(float written, float stored, float handleX)
    {
        using var state = new ShellTestState();
        var start = new GameObject("Start").Transform;
        var end = new GameObject("End").Transform;
        // The end mark is half as high as it is far, so the handle's Y must be half its X if both
        // axes are interpolated.
        end.LocalPosition = new Vector3(4f, 2f, 0f);
        var handle = new GameObject("Handle").Transform;
        var bar = new GameObject("Bar").AddComponent<SceneProgressBar>();
        bar.Configure(handle, start, end);
        bar.value = written;
        Assert.Equal(stored, bar.value);
        Assert.Equal(handleX, handle.LocalPosition.X, 3);
        Assert.Equal(handleX / 2f, handle.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Configure is not called here, so the setter must work with no handle or marks to place.
    /// </summary>
    [Fact]
    public void A_progress_bar_without_marks_still_clamps_its_value()
    {
        using var state = new ShellTestState();
        var bar = new GameObject("Bar").AddComponent<SceneProgressBar>();
        bar.value = 3f;
        Assert.Equal(1f, bar.value);
    }

    /// <summary>
    /// The shift is the body's height above the ground times the tangent of the angle. The body is
    /// 3 above the ground at X 2, so 45 degrees gives 2 + 3 = 5 and -45 gives 2 - 3 = -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(45f, 5f)]
    [InlineData(-45f, -1f)]
    public void The_shadow_lies_on_the_ground_shifted_by_the_light_angle(float angle, float shadowX)
    {
        using var state = new ShellTestState();
        var body = new GameObject("Body").Transform;
        body.Position = new Vector3(2f, 4f, 0f);
        var shadow = new GameObject("Shadow").Transform;
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, 1f, 0.5f);
        var fake = ground.AddComponent<FakePlaneShadow2D>();
        fake.Configure(body, shadow);
        fake.SetAngle(angle);
        // Y and Z come from the ground, not from the body. No step has run yet, so SetAngle itself
        // must place the shadow.
        Assert.Equal(new Vector3(shadowX, 1f, 0.5f), shadow.Position);
        // Hiding the body takes effect on the shadow at the next engine step.
        body.GameObject.SetActive(false);
        state.Engine.Step(1, 1 / 60.0);
        Assert.False(shadow.GameObject.ActiveSelf);
    }

    /// <summary>A looping layer 20 wide at 0 with its copy at 20, pushed left one frame at a time.</summary>
    [Fact]
    public void A_looping_layer_keeps_its_copy_beside_it_and_the_picture_jumps_ahead_once_the_copy_leads()
    {
        using var state = new ShellTestState();
        var root = new GameObject("Layer");
        var area = root.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(20f, 10f);
        var picture = new GameObject("Picture").Transform;
        picture.SetParent(root.Transform, false);
        var next = new GameObject("Next").Transform;
        next.SetParent(root.Transform, false);
        var layer = root.AddComponent<MultipleBackgroundLoopMove>();
        layer.Configure(picture, area, 1f, false);
        layer.SetNextRoot(next);
        // The copy is placed one area width to the right here, so the area size and next root must
        // be set beforehand.
        layer.Initialize();
        Assert.Equal(20f, next.LocalPosition.X);
        bool sawPictureAhead = false;
        for (int frame = 0; frame < 400; frame++)
        {
            state.Engine.Step(1, 1 / 60.0);
            layer.UpdateMove(new Vector2(-6f, 0f));
            // Positive while the copy is on the right, negative once the picture has moved round
            // to the far side. Its size must stay 20 either way, or a hole or overlap would show.
            float gap = next.LocalPosition.X - picture.LocalPosition.X;
            Assert.True(MathF.Abs(MathF.Abs(gap) - 20f) < 0.01f, $"frame {frame}: picture {picture.LocalPosition.X} copy {next.LocalPosition.X}");
            if (gap < 0f) sawPictureAhead = true;
        }
        // Without this check, a layer that never wrapped would still satisfy the gap test.
        Assert.True(sawPictureAhead, "the picture never jumped ahead of its copy");
        // Wrapping keeps both pieces within one width of the root, however long the layer scrolls.
        Assert.InRange(picture.LocalPosition.X, -20f, 20f);
        Assert.InRange(next.LocalPosition.X, -20f, 20f);
    }

    [Fact]
    public void A_bounded_layer_stops_at_its_width()
    {
        using var state = new ShellTestState();
        var root = new GameObject("Layer");
        var area = root.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(5f, 5f);
        var layer = root.AddComponent<MultipleBackgroundMove>();
        // With no picture given, the root itself is what moves and is measured below.
        layer.Configure(null, area, 1f, false);
        layer.Initialize();
        state.Engine.Step(1, 1 / 60.0);
        // A hundred strong pushes would go far past the edge; the position must end at exactly the
        // area's width of 5.
        for (int i = 0; i < 100; i++) layer.UpdateMove(new Vector2(600f, 0f));
        Assert.Equal(5f, root.Transform.LocalPosition.X);
    }
}
