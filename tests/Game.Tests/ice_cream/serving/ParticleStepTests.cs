/*
 * Checks that tapping the change button again before the mixing ends replaces the sparkle on its
 * way, so the cone receives only the later one. The rig opens its particle job, and the Opened
 * callback swaps in a small particle catalogue before the ice cream is served. The test then taps
 * twice, waits for the cone's sparkle, checks its picture and colour, and taps finish to reach the
 * eating step.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Serving;

/// <summary>The change button mixes a sparkle from three drawn ingredients; the cone gets it when the mixing ends.</summary>
[Collection("IceCream")]
public sealed class ParticleStepTests : IDisposable
{
    private readonly ServingRig _rig = new("IceCreamFixtures/Serving/ParticleJob");

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Two_quick_change_taps_give_the_cone_only_the_second_sparkle_in_the_drawn_picture_and_colour_and_finish_goes_on()
    {
        var star = new Texture2D(4, 4) { Name = "Star" };
        var pink = new Color(1f, 0.56f, 0.64f, 1f);
        IceCreamParticleIngredientConfig? textureEntry = null, colourEntry = null, baseEntry = null;
        // Must be hooked up before ServeTo, which raises it once the game's configuration exists
        // and before the step under test begins.
        _rig.Opened += configuration =>
        {
            configuration._particleIngredientTemplate = Resources.Load<Template>("IceCreamFixtures/Serving/Ingredient");
            // Each list has a single entry, so the random draw can have only one outcome and the
            // ingredients can be compared exactly.
            configuration._particleConfig = new IceCreamParticleConfig
            {
                BaseConfigs = new[] { new IceCreamParticleBaseConfig { Icon = MixtureFixture.Load("Serving/Pupil"), ParticleTemplate = Resources.Load<Template>("IceCreamFixtures/Serving/Sparkle") } },
                TextureConfigs = new[] { new IceCreamParticleTextureConfig { Icon = MixtureFixture.Load("Serving/NewSign"), MainTexture = star } },
                ColorConfigs = new[] { new IceCreamParticleColorConfig { Icon = MixtureFixture.Load("Serving/Coin"), MainColor = pink } },
            };
            baseEntry = configuration._particleConfig.BaseConfigs[0];
            textureEntry = configuration._particleConfig.TextureConfigs[0];
            colourEntry = configuration._particleConfig.ColorConfigs[0];
        };
        var step = _rig.ServeTo<AddParticleStep>(ServingRig.Flavour("Vanilla", IceCreamTasteType.Sweet, IceCreamTasteType.Vanilla, Color.White));
        var scene = _rig.Scene;
        // The change button is tapped only once the cone is there and has stopped moving.
        Assert.True(scene.StepUntil(() => step.Cone != null && !Tween.IsTweening(step.Cone.Transform)), scene.Trace);
        scene.Step(65);

        scene.Tap(step._changeButton!.Transform.Position);
        var first = step.WaitingParticle;
        Assert.NotNull(first);
        scene.Tap(step._changeButton.Transform.Position);
        var second = step.WaitingParticle;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // Still empty after two taps: the new sparkle waits in WaitingParticle until the mixing
        // ends.
        Assert.Null(step.Cone!.Particle);
        // The ingredients stand in a fixed order: base, texture, colour.
        Assert.Equal(new IceCreamParticleIngredientConfig?[] { baseEntry, textureEntry, colourEntry }, step.CurrentIngredients.Select(i => i!.Config));

        Assert.True(scene.StepUntil(() => step.Cone.Particle != null), "the sparkle never reached the cone\n" + scene.Trace);
        Assert.Same(second, step.Cone.Particle);
        Assert.Same(star, second!.Material.GetTexture(Material.MainTextureProperty));
        Assert.Equal(pink, second.Material.GetColor(Material.ColorProperty));
        // The replaced sparkle must be destroyed, not just left off the cone.
        Assert.False(EngineObject.IsAlive(first));

        scene.Step(65);
        scene.Tap(step._finishButton!.Transform.Position);
        // LastStep becomes null once the previous step is gone, so this waits for the whole change
        // of steps.
        Assert.True(scene.StepUntil(() => _rig.Game.CurrentStep is EatingIceCreamStep && _rig.Game.LastStep == null), scene.Trace);
    }
}
