/*
 * Runs a single dissolve step on a bare engine and reads the resulting numbers back from the
 * material. A progress of zero or less leaves rim and factor at 0 and does not call back; a
 * positive one sets the rim to 0.1 and grows the factor to 1 before calling back.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Tracing;

public sealed class DissolveTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(-0.5f, 0f, 0f, false)]
    [InlineData(0.5f, 0.1f, 1f, true)]
    [InlineData(1f, 0.1f, 1f, true)]
    public void A_dissolve_step_sets_its_front_and_rim_and_grows_its_factor_over_three_quarters_of_a_second(float progress, float rim, float factor, bool called)
    {
        using var engine = new TestEngine();
        var node = new GameObject("snowy");
        node.AddComponent<SvgRenderer>().Material = new Material(Shader.Find(Shader.SnowDissolve)!);
        var dissolve = node.AddComponent<Dissolve>();
        dissolve.Initialize();
        bool done = false;
        dissolve.SetDissolve(progress, () => done = true);
        engine.Step(30);
        Assert.False(done);
        // The callback must be pending after 30 steps and done after 50; at 60 steps a second,
        // three quarters of a second is step 45.
        engine.Step(20);
        var material = dissolve.Material!;
        Assert.Equal(progress, material.GetFloat(Dissolve.DissolveProgress));
        Assert.Equal(rim, material.GetFloat(Dissolve.DissolveRim));
        Assert.Equal(factor, material.GetFloat(Dissolve.DissolveFactor), 3);
        Assert.Equal(called, done);
    }
}
