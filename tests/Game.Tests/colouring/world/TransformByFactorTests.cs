/*
 * Steps TransformByFactor with a fixed frame time and checks the pose it gives its target, both
 * during an animated change and with a factor set by hand. Each test creates a target and a
 * separate blend object, adds one data entry that switches on the parts to blend, and reads the
 * target's local transform after the steps.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

/// <summary>The factor transform: poses blended by the factor, and an animated change that lasts 1 / speed seconds.</summary>
[Collection("Engine")]
public sealed class TransformByFactorTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(2f, 30)]
    [InlineData(4f, 15)]
    public void A_change_from_0_to_1_ends_after_one_over_its_speed_and_calls_back_once(float speed, int frames)
    {
        var target = new GameObject("target").Transform;
        var blend = new GameObject("blend").AddComponent<TransformByFactor>();
        blend.Datas.Add(new TransformByFactorData { Target = target, NeedMove = true, StartPosition = Vector3.Zero, EndPosition = new Vector3(10f, 0f, 0f), NeedScale = true, StartScale = Vector3.One, EndScale = new Vector3(2f, 2f, 2f) });
        blend.UpdateFactorSpeed = speed;
        int calls = 0;
        blend.UpdateToFactor(1f, () => calls++);
        // Speed 2 needs half a second, which is 30 frames of 1/60, and speed 4 needs 15. Stopping
        // two frames short avoids depending on which frame the change starts or ends.
        _engine.Step(frames - 2, 1 / 60.0);
        Assert.Equal(0, calls);
        // Shows that the target really moves on the way: an even change at speed 2 stands near 9.3
        // after 28 of 30 frames.
        Assert.InRange(target.LocalPosition.X, 1f, 9.99f);
        // Four frames lead two past the nominal end, where factor and pose must equal the end
        // values exactly, without overshoot.
        _engine.Step(4, 1 / 60.0);
        Assert.Equal(1, calls);
        Assert.Equal(1f, blend.Factor);
        Assert.Equal(new Vector3(10f, 0f, 0f), target.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 2f), target.LocalScale);
        // Further frames catch a callback that would fire again while the factor rests at 1.
        _engine.Step(10, 1 / 60.0);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_factor_set_directly_is_applied_at_the_next_frame_and_every_frame_after()
    {
        var target = new GameObject("target").Transform;
        var blend = new GameObject("blend").AddComponent<TransformByFactor>();
        blend.Datas.Add(new TransformByFactorData { Target = target, NeedRotate = true, StartEulerAngle = Vector3.Zero, EndEulerAngle = new Vector3(0f, 0f, 90f) });
        // One frame runs before the factor is set, so the value is given to a component that is
        // already updating.
        _engine.Step(1, 1 / 60.0);
        blend.Factor = 0.5f;
        _engine.Step(1, 1 / 60.0);
        Assert.Equal(45f, target.LocalEulerAngles.Z, 3);
        // The pose is overwritten from outside while the factor stays at 0.5; the next frame must
        // bring back 45, half of 90, even though the factor did not change.
        target.LocalEulerAngles = Vector3.Zero;
        _engine.Step(1, 1 / 60.0);
        Assert.Equal(45f, target.LocalEulerAngles.Z, 3);
    }
}
