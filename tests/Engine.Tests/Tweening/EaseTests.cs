/*
 * Checks the easing functions at five checkpoints, directly through Easing.Evaluate and through a
 * running tween, then the default ease and a curve used as an ease. Tweens move when the engine
 * steps, so a value is read after each step of 0.25 s and compared with the eased fraction times
 * the end value.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class EaseTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    // Expected values from the standard closed-form easing formulas, computed independently.
    [Theory]
    [InlineData(Ease.Linear, 0f, 0.250000f, 0.500000f, 0.750000f, 1.000000f)]
    [InlineData(Ease.InSine, 0f, 0.076120f, 0.292893f, 0.617317f, 1.000000f)]
    [InlineData(Ease.OutSine, 0f, 0.382683f, 0.707107f, 0.923880f, 1.000000f)]
    [InlineData(Ease.InOutSine, 0f, 0.146447f, 0.500000f, 0.853553f, 1.000000f)]
    [InlineData(Ease.InQuad, 0f, 0.062500f, 0.250000f, 0.562500f, 1.000000f)]
    [InlineData(Ease.OutQuad, 0f, 0.437500f, 0.750000f, 0.937500f, 1.000000f)]
    [InlineData(Ease.InOutQuad, 0f, 0.125000f, 0.500000f, 0.875000f, 1.000000f)]
    [InlineData(Ease.InCubic, 0f, 0.015625f, 0.125000f, 0.421875f, 1.000000f)]
    [InlineData(Ease.OutCubic, 0f, 0.578125f, 0.875000f, 0.984375f, 1.000000f)]
    [InlineData(Ease.InOutCubic, 0f, 0.062500f, 0.500000f, 0.937500f, 1.000000f)]
    [InlineData(Ease.InQuart, 0f, 0.003906f, 0.062500f, 0.316406f, 1.000000f)]
    [InlineData(Ease.OutQuart, 0f, 0.683594f, 0.937500f, 0.996094f, 1.000000f)]
    [InlineData(Ease.InOutQuart, 0f, 0.031250f, 0.500000f, 0.968750f, 1.000000f)]
    [InlineData(Ease.InQuint, 0f, 0.000977f, 0.031250f, 0.237305f, 1.000000f)]
    [InlineData(Ease.OutQuint, 0f, 0.762695f, 0.968750f, 0.999023f, 1.000000f)]
    [InlineData(Ease.InOutQuint, 0f, 0.015625f, 0.500000f, 0.984375f, 1.000000f)]
    [InlineData(Ease.InExpo, 0f, 0.005524f, 0.031250f, 0.176777f, 1.000000f)]
    [InlineData(Ease.OutExpo, 0f, 0.823223f, 0.968750f, 0.994476f, 1.000000f)]
    [InlineData(Ease.InOutExpo, 0f, 0.015625f, 0.500000f, 0.984375f, 1.000000f)]
    [InlineData(Ease.InCirc, 0f, 0.031754f, 0.133975f, 0.338562f, 1.000000f)]
    [InlineData(Ease.OutCirc, 0f, 0.661438f, 0.866025f, 0.968246f, 1.000000f)]
    [InlineData(Ease.InOutCirc, 0f, 0.066987f, 0.500000f, 0.933013f, 1.000000f)]
    [InlineData(Ease.InBack, 0f, -0.064137f, -0.087698f, 0.182590f, 1.000000f)]
    [InlineData(Ease.OutBack, 0f, 0.817410f, 1.087697f, 1.064137f, 1.000000f)]
    [InlineData(Ease.InOutBack, 0f, -0.099682f, 0.500000f, 1.099682f, 1.000000f)]
    [InlineData(Ease.InElastic, 0f, -0.005524f, -0.015625f, 0.088388f, 1.000000f)]
    [InlineData(Ease.OutElastic, 0f, 0.911612f, 1.015625f, 1.005524f, 1.000000f)]
    [InlineData(Ease.InOutElastic, 0f, 0.011969f, 0.500000f, 0.988031f, 1.000000f)]
    [InlineData(Ease.InBounce, 0f, 0.027344f, 0.234375f, 0.527344f, 1.000000f)]
    [InlineData(Ease.OutBounce, 0f, 0.472656f, 0.765625f, 0.972656f, 1.000000f)]
    [InlineData(Ease.InOutBounce, 0f, 0.117188f, 0.500000f, 0.882812f, 1.000000f)]
    public void Every_ease_matches_its_formula_at_the_checkpoints_and_drives_a_tween(Ease ease, float at0, float at25, float at50, float at75, float at100)
    {
        // Index i stands for progress i * 0.25, in the evaluation below as well as in the tween's
        // frames.
        var expected = new[] { at0, at25, at50, at75, at100 };
        // The expected values are rounded to six decimals, so the comparison allows 2e-5 either
        // way.
        for (int i = 0; i < 5; i++) Assert.InRange(Easing.Evaluate(ease, i * 0.25f), expected[i] - 2e-5f, expected[i] + 2e-5f);

        float value = 0f;
        // The tween runs from 0 to 10, which scales both the value and the tolerance by ten.
        // InBack at a quarter must give about -0.64: the undershoot below the start is kept, not
        // clamped.
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(ease);
        // Starts at 1, because the first value that can be read after a step belongs to progress
        // 0.25.
        for (int i = 1; i < 5; i++)
        {
            _engine.Step(1, 0.25);
            Assert.InRange(value, expected[i] * 10f - 2e-4f, expected[i] * 10f + 2e-4f);
        }
    }

    [Fact]
    public void Unset_ease_takes_the_configured_default()
    {
        float a = 0f, b = 0f;
        Tween.To(() => a, v => a = v, 1f, 1f);
        // Set between the two tweens, so that one was created before the change and one after it.
        TweenSettings.DefaultEase = Ease.Linear;
        Tween.To(() => b, v => b = v, 1f, 1f);
        _engine.Step(1, 0.25);
        Assert.Equal(0.25f, a, 5); // the default applies when evaluated, so both follow it
        Assert.Equal(0.25f, b, 5);
    }

    [Fact]
    public void A_curve_ease_maps_progress_through_the_curve()
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 8f, 2f).SetEase(AnimationCurve.Linear(0f, 0f, 4f, 0.5f));
        _engine.Step(1, 0.25);
        // A step of 0.25 in 2 s is progress 0.125. Stretched over the curve's 4 s that is time
        // 0.5, where the curve gives 0.0625.
        Assert.Equal(8f * 0.0625f, value, 4);
        _engine.Step(7, 0.25);
        // The curve ends at 0.5, so the finished tween rests at 4, half of its end value of 8.
        Assert.Equal(4f, value, 4);
    }
}
