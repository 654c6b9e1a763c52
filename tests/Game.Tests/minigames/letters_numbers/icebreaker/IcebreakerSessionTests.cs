/*
 * Plays icebreaker sessions through the shipped scene, with taps on the ice, and checks what a
 * player gets: words completed, spare cubes brought out, letters on screen and the reward screen
 * at the end. PlayWord is the shared driver; it waits for a word other than the previous one,
 * frees its missing letters wave by wave and returns it, so callers pass each result into the next
 * call. Waits end on a condition with a limit, and a failure mostly prints the tail of the scene's
 * log.
 */
using BravikWorld.House;
using BravikWorld.Minigames.Icebreaker;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Icebreaker;

public sealed class IcebreakerSessionTests
{
    /// <summary>Frees every missing letter of the current word by taps: one wrong cube first, then the right one until it breaks.</summary>
    internal static IcebreakerWord PlayWord(ShippedGameScene scene, IcebreakerWord? previous)
    {
        IcebreakerWord? word = null;
        // The finished word can still be the current one while the next level loads, so the same
        // object is refused. Waiting for a right cube also means the first wave has become
        // tappable.
        Assert.True(scene.StepUntil(() => (word = IcebreakerPlay.Current) != null && !ReferenceEquals(word, previous) && IcebreakerPlay.RightCube(word) != null, 15), scene.Tail);
        Assert.Equal(1, LevelGoalTracker.Instance!.Goal);
        Assert.All(word!.Letters, l => Assert.NotNull(l));
        while (word.HasMissingLetter())
        {
            // Requires the full wave, not just the right cube, so that a wrong cube is there to
            // tap as well.
            Assert.True(scene.StepUntil(() => IcebreakerPlay.RightCube(word) != null && IcebreakerPlay.Ready(word).Count() == word.IcecubeNums, 10),
                $"{word.Word}: no wave with {word.MissingLetters[0].Letter}\n{scene.Tail}");
            // Taken before the taps, so that the wait below can see exactly one letter leave the
            // list.
            var missing = word.MissingLetters.Count;
            var wrong = IcebreakerPlay.WrongCube(word)!;
            scene.Tap(IcebreakerPlay.OnIce(wrong));
            Assert.False(wrong.IsBreaking);
            // Outlasts the pause that a tap puts on the cubes; a tap made sooner would be ignored
            // and the count below would fall short.
            scene.StepSeconds(0.4);
            var right = IcebreakerPlay.RightCube(word)!;
            // Exactly MaxBreakCount taps must do it: the check before each tap catches a cube that
            // breaks early, and the one after the loop catches a cube that breaks late.
            for (int tap = 0; tap < word.MaxBreakCount; tap++)
            {
                Assert.False(right.IsBreaking);
                scene.Tap(IcebreakerPlay.OnIce(right));
                scene.StepSeconds(0.4);
            }
            // After the last 0.4 s the cube may still be melting or may already be done, so either
            // state passes.
            Assert.True(right.IsBreaking || right.IsCorrect, $"{word.Word}: {right.Letter} took {right.TapCount} cracks");
            Assert.True(scene.StepUntil(() => word.MissingLetters.Count == missing - 1, 3), scene.Tail);
            Assert.True(right.IsCorrect);
        }
        // The picture of the word rises and the level's goal is reached.
        Assert.True(scene.StepUntil(() => word.OptionController!.Options.Count == 1, 3), scene.Tail);
        Assert.Equal(word.Word, word.OptionController!.Options[0].OptionName);
        return word;
    }

    [Fact]
    public void A_session_started_from_the_menu_is_played_by_taps_on_the_ice_to_the_ending_screen()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameIcebreaker);
        var words = new List<string>();
        IcebreakerWord? word = null;
        // The words are kept so that the end of the test can show that none of the four came
        // twice.
        for (int level = 0; level < 4; level++)
        {
            word = PlayWord(scene, word);
            words.Add(word.Word);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 20), scene.Tail);
        Assert.Empty(scene.State.Engine.Log.Errors);
        // These messages are searched for in the scene's lines separately, as the empty error log
        // covers only what was logged as an error.
        Assert.DoesNotContain(scene.Lines, l => l.Contains("No SoundManagerGame") || l.Contains("dont find correct word"));
        Assert.Equal(4, words.Distinct().Count());
    }

    [Fact]
    public void A_word_s_first_wave_brings_out_the_cubes_made_when_the_word_started()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameIcebreaker);
        IcebreakerWord? word = null;
        Assert.True(scene.StepUntil(() => (word = IcebreakerPlay.Current) != null && word.Transform.Find("Spare ice cubes") != null, 15), scene.Tail);
        var spareRoot = word!.Transform.Find("Spare ice cubes")!;
        // On a loaded machine the wave may already have brought a cube out in the frame the spares are first seen.
        var spares = spareRoot.Children.Select(c => c.GameObject).Concat(word.Cubes.Select(c => c.GameObject)).ToList();
        Assert.Equal(word.IcecubeNums, spares.Count);
        Assert.False(spareRoot.GameObject.ActiveInHierarchy);

        Assert.True(scene.StepUntil(() => IcebreakerPlay.Ready(word).Count() == word.IcecubeNums, 10), scene.Tail);

        Assert.Equal(0, spareRoot.ChildCount);
        // Compares object identity both ways: no cube of the wave was newly made, and no spare was
        // left unused.
        Assert.True(spares.ToHashSet().SetEquals(IcebreakerPlay.Ready(word).Select(c => c.GameObject)), "the wave's cubes are not the spares");
        Assert.NotNull(IcebreakerPlay.RightCube(word));
    }

    private const float TemplateLetterScale = 0.5f;

    /// <summary>The word's letters and outlines a child sees: every one inside the camera's view.</summary>
    private static void AssertWordOnScreen(IcebreakerWord word, int level)
    {
        var camera = Engine.Camera.Main!;
        var shown = word.Letters.Where(static l => l != null).Select(static l => l!.Transform)
            .Concat(word.EmptyLetters.Select(static e => e.Transform)).ToList();
        Assert.NotEmpty(word.EmptyLetters);
        // A short word is drawn at the template's letter scale, whatever the page it came on.
        Assert.Equal(TemplateLetterScale, word.LetterScale, 3);
        foreach (var node in shown)
        {
            // Viewport coordinates run from 0 to 1 across the camera's view. Only the node's
            // position is tested, so a letter's width may still reach past the edge.
            var view = camera.WorldToViewportPoint(node.Position);
            Assert.True(view.X is > 0f and < 1f && view.Y is > 0f and < 1f, $"level {level + 1}, {word.Word}: {node.GameObject.Name} at {node.Position} is off the screen at x {view.X:0.00} of the view");
        }
    }

    [Fact]
    public void Every_word_of_a_session_shows_its_letters_and_outlines_on_the_screen()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameIcebreaker);
        IcebreakerWord? word = null;
        for (int level = 0; level < 3; level++)
        {
            // Kept apart from word, which must go on holding the previous level's word until
            // PlayWord has run.
            IcebreakerWord? next = null;
            // Equal counts of outlines and missing letters mean that all the gaps are showing, so
            // the check does not run on a half-built word.
            Assert.True(scene.StepUntil(() => (next = IcebreakerPlay.Current) != null && !ReferenceEquals(next, word)
                && next.EmptyLetters.Count == next.MissingLetters.Count && IcebreakerPlay.RightCube(next) != null, 15), scene.Tail);
            // Has to come before PlayWord, which fills the gaps and so changes what is on screen.
            AssertWordOnScreen(next!, level);
            // Takes the previous word, not next: given next, PlayWord would refuse the word now on
            // screen and wait for another until it timed out.
            word = PlayWord(scene, word);
            // The freed letters have flown into their outlines' places on the screen.
            scene.StepSeconds(0.8);
            var camera = Engine.Camera.Main!;
            // Only the freed cubes are checked, at the position of their letter, since the letter
            // leaves the cube's place for its outline.
            foreach (var cube in word.Cubes.Where(static c => c.IsCorrect))
            {
                var view = camera.WorldToViewportPoint(cube.LetterRoot!.Position);
                Assert.True(view.X is > 0f and < 1f && view.Y is > 0f and < 1f, $"level {level + 1}, {word.Word}: {cube.Letter} landed at {cube.LetterRoot.Position}");
            }
        }
    }
}
