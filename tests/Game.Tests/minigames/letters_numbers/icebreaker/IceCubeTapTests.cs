/*
 * Checks how ice cubes answer taps, on a level built straight from the template without a menu or
 * session. The constructor readies camera and input on a fresh engine, and Build configures a
 * level and steps it until its wave is out. Tests then alternate Tap with Seconds, so their
 * results hang on simulated time: a cube ignores taps during its intro and during the short pause
 * after a tap. Dispose releases the input before the engine goes.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.Icebreaker;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Tracing;

namespace BravikWorld.Tests.Minigames.Icebreaker;

/// <summary>The shipped icebreaker level on a bare engine, its cubes tapped through the touch source.</summary>
public sealed class IceCubeTapTests : IDisposable
{
    private readonly TestEngine _engine = new(ShippedGameScene.ShippedAssets);

    public IceCubeTapTests()
    {
        // The engine field is initialised before this body runs, so the camera and the input
        // object are made with an engine already in place.
        TracePlay.MainCamera();
        _ = KezInput.Instance;
    }

    public void Dispose()
    {
        InputSimulator.ReleaseAll();
        _engine.Dispose();
    }

    /// <summary>
    /// Rounds up to whole frames of 1/60 s, so a wait is not cut short by a part frame: 0.35 s
    /// becomes 21 steps.
    /// </summary>
    private void Seconds(double seconds) => _engine.Step((int)Math.Ceiling(seconds * 60), 1.0 / 60.0);

    private void Tap(IceCube cube)
    {
        // Press and lift each get a frame of their own, so the engine steps once with the finger
        // down and once with it up. A tap therefore uses two frames, far less than the pause it
        // starts.
        TracePlay.Press(IcebreakerPlay.OnIce(cube));
        _engine.Step(1, 1.0 / 60.0);
        TracePlay.Lift();
        _engine.Step(1, 1.0 / 60.0);
    }

    /// <summary>
    /// Builds a one-word level with three cubes to a wave and the missing letters taken from the
    /// left, so SUN with one missing asks for S. The modifier runs after ConfigureLevel but before
    /// the first step, which lets it replace the word before any frame has passed.
    /// </summary>
    private IcebreakerWord Build(string word, int missing, int breaks, DifficultyModifier? modifier = null)
    {
        var generator = new IcebreakerLevelBuilder();
        generator.Configure(new[] { word }, missing, false, 3, breaks);
        var level = Resources.Load<Template>("Minigames/Icebreaker/Levels/IcebreakerLevel")!.Instantiate(null);
        generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, new IcebreakerParameters(word));
        modifier?.ApplyModifier(level.GetComponent<TemplateComponentsCache>()!);
        var built = level.GetComponentInChildren<IcebreakerWord>()!;
        // The letters at 1 s, the empty spot at 2 s, the wave's cubes at 2.5, 3 and 3.5 s, each touchable 2.7 s later.
        Seconds(3.7);
        return built;
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void The_right_cube_starts_cracked_so_it_breaks_after_its_break_count_of_taps(int breaks, int startCracks)
    {
        var word = Build("SUN", 1, breaks);
        var right = word.Cubes.Single(c => c.Letter == "S");
        // Start cracks and break count add up to 4: one tap to break starts at 3, three taps start
        // at 1.
        Assert.Equal(startCracks, right.TapCount);
        // The material shows no cracks below 2, so a cube starting at 1 reads 0 here and jumps to
        // 2 with its first tap.
        Assert.Equal(startCracks >= 2 ? startCracks : 0, right.IceMaterial!.GetInt("tapCount"));
        // A tap while the cube is still coming in does nothing.
        Tap(right);
        Assert.Equal(startCracks, right.TapCount);
        // Brings the clock to about 6.7 s, past the last cube's touchable time of 3.5 + 2.7 = 6.2
        // s.
        Seconds(3.0);
        for (int tap = 1; tap <= breaks; tap++)
        {
            Assert.False(right.IsBreaking);
            Tap(right);
            // A second tap inside the pause is ignored.
            Tap(right);
            // Two taps were made but one counts. With a break count of 2 the cracks go 2, 3, 4
            // over the loop.
            Assert.Equal(startCracks + tap, right.TapCount);
            Assert.Equal(startCracks + tap, right.IceMaterial.GetInt("tapCount"));
            Seconds(0.35);
        }
        Assert.True(right.IsBreaking);
        Seconds(2.0);
        Assert.True(right.IsCorrect);
        Assert.True(word.IsComplete);
    }

    [Fact]
    public void A_tap_on_a_wrong_cube_shakes_it_alone_and_every_touchable_cube_pauses()
    {
        var word = Build("CAT", 1, 2);
        Seconds(3.0);
        var wrong = word.Cubes.First(c => c.Letter != "C");
        var others = word.Cubes.Where(c => !ReferenceEquals(c, wrong)).ToList();
        Assert.All(word.Cubes, static c => Assert.True(c.IsTouchable));
        // The distractors hold letters that are neither missing nor on another cube.
        Assert.Equal(word.Cubes.Count(), word.Cubes.Select(static c => c.Letter).Distinct().Count());
        Tap(wrong);
        // The tap took only two frames, so the pause is still running here; the 0.35 s wait below
        // outlasts it.
        Assert.All(word.Cubes, static c => Assert.False(c.IsTouchable));
        Assert.All(word.Cubes, static c => Assert.False(c.IsBreaking));
        // The right cube keeps the 2 cracks it started with (4 less a break count of 2), which
        // shows the tap reached only the wrong one.
        Assert.Equal(2, others.Single(c => c.Letter == "C").TapCount);
        Seconds(0.35);
        Assert.All(word.Cubes, static c => Assert.True(c.IsTouchable));
        Assert.True(word.HasMissingLetter());
    }

    [Fact]
    public void The_difficulty_modifier_replaces_the_generator_word_in_the_same_frame_and_only_its_letters_and_cubes_appear()
    {
        var word = Build("SUN", 1, 1, new IcebreakerModifier { Words = new[] { "CAT" }, BreakCount = 2 });
        Seconds(1.0);
        Assert.Equal(("CAT", 2), (word.Word, word.MaxBreakCount));
        Assert.Equal(3, word.Letters.Count);
        Assert.Equal(3, word.Cubes.Count());
        Assert.Single(word.EmptyLetters);
        Assert.Equal("C", word.EmptyLetters[0].Letter);
        Assert.Contains(word.Cubes, static c => c.Letter == "C");
        // Two start cracks come from the modifier's break count of 2; the generator's break count
        // of 1 would have given 3.
        Assert.Equal(2, word.Cubes.Single(static c => c.Letter == "C").TapCount);
    }
}
