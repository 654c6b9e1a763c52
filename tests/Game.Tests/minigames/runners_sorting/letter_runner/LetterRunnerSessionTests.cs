using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.House;
using BravikWorld.Minigames.EatLetter;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class LetterRunnerSessionTests
{
    /// <summary>Plays one letter level to its goal; answers its words and how many outlines were filled by eating.</summary>
    internal static (string[] Words, int Filled) PlayLevel(EatLetterLevelController level, Finger finger, Action<int> step, Func<Func<bool>, double, bool> stepUntil, Action? midLevel = null)
    {
        var item = RunnerPlay.Item(level);
        Assert.True(stepUntil(() => item.CanMove, 15), "the caterpillar never started");
        var background = level.LetterBackground!;
        var words = level.Words.Select(static w => w.Word).ToArray();
        Assert.Equal(2, words.Length);
        int filled = 0;
        item.OnEatRightItem += _ => filled++;
        // The word waits at the top as outlines, one per character.
        Assert.True(stepUntil(() => background.CurrentWord != null, 5));
        Assert.Equal(words[0].Length, background.CorrectLetters.Count);
        Assert.All(background.CorrectLetters, static l => Assert.True(l.IsOutline));
        RunnerPlay.PlayToGoal(level, finger, step, c => stepUntil(c, 120), midLevel);
        return (words, filled);
    }

    [Fact]
    public void A_session_from_the_tile_spells_its_words_by_lane_taps_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameEatLetter);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        int levels = MinigameController.Instance!.LevelsToPlay;
        var finger = Finger.Touch(3, scene.Step);
        var words = new List<string>();
        int filled = 0;
        EatLetterLevelController? level = null;
        for (int i = 0; i < levels; i++)
        {
            var previous = level;
            Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<EatLetterLevelController>()) != null && !ReferenceEquals(level, previous), 60));
            var (played, eaten) = PlayLevel(level!, finger, scene.Step, (c, s) => scene.StepUntil(c, s));
            words.AddRange(played);
            filled += eaten;
        }
        // Pictures rasterise on workers meanwhile: a loaded machine may need more frames.
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 60), string.Join("\n", scene.Lines.TakeLast(15)));
        // Six words, two a level: none comes twice in a session of three levels.
        Assert.Equal(words.Count, words.Distinct().Count());
        Assert.True(filled >= words.Count, $"only {filled} letters were eaten for {words.Count} words");
        // The counter shows every word of the session, and only those.
        Assert.Equal(words.Count, EatLetterBackgroundControllerByPath.GetWordCount);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameEatLetter));
    }

    /// <summary>
    /// The whole journey twice on the same data: the tile, every level's words spelled by lane taps, each later level
    /// sending and outlining its letters on copies made under the loader's cover (none made as the child plays), the
    /// stamp card and the replay popup, home by its button, and the tile again, whose first level ends into the next so too.
    /// </summary>
    [Fact]
    public void From_the_tile_the_later_levels_spell_on_letters_made_under_the_cover_and_the_tile_again_plays_on_the_same_data()
    {
        using var scene = new FrameScene();
        scene.TapTileInMenu(MinigameType.GameEatLetter);
        var madeUnderCover = ObstacleRunnerLevelGoalTests.StepUntilUncovered(scene);
        int levels = MinigameController.Instance!.LevelsToPlay;
        var finger = Finger.Touch(3, scene.Step);

        var words = PlayLevels(scene, finger, levels, madeUnderCover);
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 60), "the stamp card never showed");
        Assert.True(scene.StepUntil(() => ReplayConfirmPopup.Instance is { IsCountingDown: true }, 60), "the replay popup never counted down");
        Assert.Equal(words.Count, words.Distinct().Count());
        Assert.Equal(words.Count, EatLetterBackgroundControllerByPath.GetWordCount);
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameEatLetter));
        ObstacleRunnerLevelGoalTests.AssertNoErrorButLifts(scene);

        ObstacleRunnerLevelGoalTests.TapHomeOnReplayPopup(scene);
        // The tile again, on the data the first session saved.
        MenuSession.TapTile(scene.Step, MinigameType.GameEatLetter);
        madeUnderCover = ObstacleRunnerLevelGoalTests.StepUntilUncovered(scene);
        PlayLevels(scene, finger, 2, madeUnderCover);
        Assert.True(scene.StepUntil(() => DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameEatLetter) == levels + 2, 30),
            "the second visit's two levels were not saved as played");
        ObstacleRunnerLevelGoalTests.AssertNoErrorButLifts(scene);
    }

    // Plays the levels in turn; from the second on, once its fills are done, every letter and outline the level keeps
    // is a copy made under the cover. Answers the words spelled.
    private static List<string> PlayLevels(FrameScene scene, Finger finger, int count, HashSet<AvoidObstacleItem> madeUnderCover)
    {
        var words = new List<string>();
        EatLetterLevelController? level = null;
        for (int i = 0; i < count; i++)
        {
            var previous = level;
            Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<EatLetterLevelController>()) != null && !ReferenceEquals(level, previous), 60), "no next level");
            if (i > 0)
            {
                var background = level!.LetterBackground!;
                Assert.True(scene.StepUntil(() => RunnerPlay.Item(level).CanMove && !background.Pool.IsFilling && !background.Outlines.IsFilling, 60), "the level's fills never ended");
                var kept = new List<AvoidObstacleItem>();
                background.Pool.GetKept(kept);
                background.Outlines.GetKept(kept);
                Assert.NotEmpty(kept);
                var made = kept.Where(t => !madeUnderCover.Contains(t)).Select(static t => t.Name).ToList();
                Assert.True(made.Count == 0, $"{level.Name} made {made.Count} letters as it started: {string.Join(", ", made)}");
            }
            words.AddRange(PlayLevel(level!, finger, scene.Step, (c, s) => scene.StepUntil(c, s)).Words);
        }
        return words;
    }
}
