/*
 * Tests how the photo walk's animals behave in a meadow level built from its generator. Meadow
 * loads the generator, instantiates its first level template, configures it and steps once, so the
 * controller and its animals are ready. The tests then place the mascot or step time and watch
 * barking, walking and appearing. Each test disposes the engine it receives and destroys the level
 * before that.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.TakePhoto;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.TakePhoto;

public sealed class TakePhotoAnimalTests
{
    /// <summary>
    /// The engine is created here but owned by the caller, which must dispose it.
    /// </summary>
    private static (TestEngine Engine, GameObject Level, TakePhotoController Controller) Meadow()
    {
        var engine = new TestEngine();
        var generator = DataAssets.Load<TakePhotoLevelGenerator>("Minigames/TakePhoto/Generators/TakePhoto_Meadow")!;
        var level = Resources.Load<Template>(generator.LevelTemplates[0])!.Instantiate(null);
        generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, null);
        engine.Step(1);
        return (engine, level, level.GetComponentInChildren<TakePhotoController>()!);
    }

    /// <summary>
    /// Gives up after 600 steps. The condition is evaluated again for the result, so it must be
    /// repeatable and free of side effects.
    /// </summary>
    private static bool Until(TestEngine engine, Func<bool> condition)
    {
        for (int i = 0; i < 600 && !condition(); i++) engine.Step();
        return condition();
    }

    /// <summary>
    /// Reach is tested on X alone: 4.5 is inside and 5.5 outside on level ground, while -4.5 still
    /// counts with the mascot 30 higher.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, false)]
    [InlineData(5.5f, 0f, false)]
    [InlineData(4.5f, 0f, true)]
    [InlineData(-4.5f, 30f, true)]
    public void An_animal_past_its_interval_barks_at_once_when_the_mascot_comes_within_reach_horizontally(float dx, float dy, bool barks)
    {
        var (engine, level, controller) = Meadow();
        using var _ = engine;
        var cat = controller.Animals.OfType<StayAnimalStateMachine>().First();
        var mascot = controller.Bravik!.Transform;
        // Parking the mascot 40 away lets the bark interval run out with nobody in reach, so the
        // later move is the only trigger.
        mascot.Position = new Vector3(cat.Transform.Position.X + 40f, mascot.Position.Y, mascot.Position.Z);
        int barked = 0;
        cat.OnBark += () => barked++;
        engine.Step(6 * 60);
        Assert.Equal(0, barked);
        mascot.Position = cat.Transform.Position + new Vector3(dx, dy, 0f);
        engine.Step(1);
        // A single step must be enough, because the interval has already passed.
        Assert.Equal(barks ? 1 : 0, barked);
        // Once barked, it waits its interval before the next.
        engine.Step(60);
        Assert.Equal(barks ? 1 : 0, barked);
        EngineObject.DestroyImmediate(level);
    }

    [Fact]
    public void A_moving_animal_first_walks_against_its_drawn_direction_and_a_staying_one_pops_in_and_out()
    {
        var (engine, level, controller) = Meadow();
        using var _ = engine;
        // Single throws unless the level has exactly one walking animal.
        var dog = controller.Animals.OfType<MovedAnimalStateMachine>().Single();
        var drawn = dog.Direction;
        Assert.False(dog.IsAppear);
        Assert.True(Until(engine, () => dog.IsAppear));
        // Only X is compared: appearing flips the horizontal direction that was drawn while the
        // animal was hidden.
        Assert.Equal(-drawn.X, dog.Direction.X);
        float x = dog.Transform.Position.X;
        engine.Step(30);
        // Displacement times direction is positive only when both have the same sign, so this
        // holds for walking left or right.
        Assert.True((dog.Transform.Position.X - x) * dog.Direction.X > 0f, "it walks its way");
        var cat = controller.Animals.OfType<StayAnimalStateMachine>().First();
        Assert.True(Until(engine, () => cat.IsAppear));
        // The touch target is shown and hidden along with the animal, so a hidden one cannot be
        // tapped.
        Assert.True(cat.Tapable!.GameObject.ActiveInHierarchy);
        Assert.True(Until(engine, () => !cat.IsAppear));
        Assert.False(cat.Tapable.GameObject.ActiveInHierarchy);
        EngineObject.DestroyImmediate(level);
    }
}
