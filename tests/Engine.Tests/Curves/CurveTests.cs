/*
 * Checks animation curves, gradients and splines against values worked out by hand. The types are
 * evaluated directly, with no engine or frame stepping, so the tests share no state. Inputs are
 * chosen so that the right answer is simple: unit rises, straight lines and symmetric shapes.
 */
namespace BravikWorld.Engine.Tests;

public class CurveTests
{
    /// <summary>
    /// Both keys get the same slope in and out, so over this unit rise the value is 3t² - 2t³ +
    /// slope × (2t³ - 3t² + t).
    /// </summary>
    private static AnimationCurve Tangents(float slope) => new(new Keyframe(0f, 0f, slope, slope), new Keyframe(1f, 1f, slope, slope));

    /// <summary>
    /// At t = 0.25 the flat curve gives 0.1875 - 0.03125 = 0.15625. Slope 2 adds 2 × 0.09375, which
    /// makes 0.34375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f, 0.15625f)]   // flat tangents: smooth step
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(2f, 0.25f, 0.34375f)]   // steeper tangents pull the ends out
    [InlineData(1f, 0.75f, 0.75f)]      // slope 1 at both ends of a unit rise is a straight line
    public void Keys_join_by_hermite_segments_with_their_tangents(float slope, float time, float expected)
        => Assert.Equal(expected, Tangents(slope).Evaluate(time), 5);

    [Theory]
    [InlineData(WrapMode.Clamp, 1.25f, 1f)]
    [InlineData(WrapMode.Clamp, -3f, 0f)]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(WrapMode.Loop, -0.75f, 0.25f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(WrapMode.PingPong, 2.5f, 0.5f)]
    public void Wrap_modes_decide_outside_the_keys(WrapMode mode, float time, float expected)
    {
        // On this line the value equals the time, so the result shows directly which time the wrap
        // mode chose. Ping-pong turns 1.25 back to 0.75, and loop carries -0.75 up to 0.25.
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        // Both ends are set because the cases fall before the first key as well as after the last.
        curve.PreWrapMode = curve.PostWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 5);
        Assert.Equal(1f, curve.LastKeyTime);
    }

    [Fact]
    public void Gradients_blend_colour_and_alpha_keys_separately()
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 0.5f) });
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0f), g.Evaluate(0.5f));
        // A quarter of the way from red to blue is (0.75, 0, 0.25), while the alpha keys end at
        // 0.5 and so are already halfway, at 0.5.
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 0.5f), g.Evaluate(0.25f));
        g.Mode = GradientMode.Fixed;
        // Fixed mode takes the next key without blending: the blue key at 1 for the colour and the
        // zero key at 0.5 for the alpha.
        Assert.Equal(Color.Blue.WithAlpha(0f), g.Evaluate(0.25f));
    }

    [Fact]
    public void Catmull_rom_midpoint_follows_the_standard_formula()
    {
        var p = new[] { new Vector3(0, 0, 0), new Vector3(1, 2, 0), new Vector3(3, 2, 0), new Vector3(4, 0, 0) };
        // At t = 1/2 the uniform Catmull-Rom point is (-P0 + 9 P1 + 9 P2 - P3) / 16.
        var expected = (-1f * p[0] + 9f * p[1] + 9f * p[2] - p[3]) / 16f;
        Assert.Equal(expected, CatmullRom.Evaluate(p[0], p[1], p[2], p[3], 0.5f));
        // The curve passes through the two inner points; the outer ones only shape it.
        Assert.Equal(p[1], CatmullRom.Evaluate(p[0], p[1], p[2], p[3], 0f));
        Assert.Equal(p[2], CatmullRom.Evaluate(p[0], p[1], p[2], p[3], 1f));
    }

    [Fact]
    public void Splines_measure_length_project_points_and_point_the_way()
    {
        var line = new Spline(new[] { Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(10f, 0f, 0f) }, SplineType.Linear);
        Assert.Equal(10f, line.Length, 4);
        // Position is measured by length, not by point number: half of 10 is x = 5, although the
        // middle point lies at x = 4.
        Assert.Equal(new Vector3(5f, 0f, 0f), line.Evaluate(0.5f));
        Assert.Equal(3f, line.CalculateLength(0.2f, 0.5f), 4);
        // The nearest point to (7, 3, 0) on the line is (7, 0, 0), which is 0.7 of the length.
        // With the window 0 to 0.3 below, the nearest allowed place is the window's end.
        Assert.Equal(0.7f, line.Project(new Vector3(7f, 3f, 0f)), 3);
        Assert.Equal(0.3f, line.Project(new Vector3(7f, 3f, 0f), 0f, 0.3f), 3); // only inside the window
        Assert.Equal(Vector3.Right, line.EvaluateDirection(0.9f));

        var curve = new Spline(new[] { Vector3.Zero, new Vector3(1, 1, 0), new Vector3(2, 0, 0) });
        // Goes from point to percent and back. The tolerance allows for a projection that is found
        // approximately.
        Assert.True((curve.Evaluate(curve.Project(new Vector3(1, 1, 0))) - new Vector3(1, 1, 0)).Magnitude < 1e-3f);
        Assert.Equal(new Vector3(2, 0, 0), curve.Evaluate(1f));

        var bezier = new Spline(new[] { Vector3.Zero, new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0) }, SplineType.Bezier);
        // The Bezier point at one half is (P0 + 3 P1 + 3 P2 + P3) / 8, which gives (0.5, 0.75, 0).
        Assert.True((bezier.Evaluate(0.5f) - new Vector3(0.5f, 0.75f, 0f)).Magnitude < 2e-3f); // symmetric: mid percent is the mid parameter
    }
}
