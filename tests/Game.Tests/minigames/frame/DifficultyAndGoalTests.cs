/*
 * Checks how play changes a game's saved skill points, how those points pick the difficulty, and
 * when the goal tracker ends a level. Game builds a bare controller with a pool of equal settings
 * and a given number of saved points. Actions gather a change in PlayerSkillPointsToAdd, and a
 * save clamps it, adds it to the stored points and picks the difficulty again. Each test creates
 * its ShellTestState first, as the objects and the cached data need it.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame;

public sealed class DifficultyAndGoalTests
{
    /// <summary>
    /// The rules are the same for each index and only the pool's name differs, so the tests can
    /// tell difficulties apart while the sums stay equal.
    /// </summary>
    private static DifficultySettings Settings(int index) => new()
    {
        _levelGeneratorPool = new LevelGeneratorPool { Name = "pool" + index },
        _addWhenCorrect = 2,
        _removeWhenWrong = 1,
        _removePerHint = 3,
        _maxToAdd = 5,
        _maxToRemove = 4,
        _removeWhenAbort = 6,
    };

    private static MinigameController Game(int settingsCount, int savedPoints)
    {
        // The points are stored before Initialize, which picks the starting difficulty from them.
        // The key has to match the SaveId set below.
        DataManager.Instance.CachedGameData.GameProgression.GameSkillMap["GameMemory"] = savedPoints;
        var go = new GameObject("game");
        go.AddComponent<LevelGoalTracker>();
        go.AddComponent<LevelBackgroundController>();
        go.AddComponent<PlayerSkillPointsToAdd>();
        var controller = go.AddComponent<MinigameController>();
        controller.SaveId = MinigameType.GameMemory;
        controller.LevelGetter = new DifficultyPool { Settings = Enumerable.Range(0, settingsCount).Select(Settings).ToArray() };
        controller.Initialize();
        return controller;
    }

    private static int Saved => DataManager.Instance.CachedGameData.GameProgression.GameSkillMap["GameMemory"];

    [Fact]
    public void Four_correct_one_wrong_and_a_hint_move_18_points_to_22_and_the_next_level_up_a_difficulty()
    {
        using var state = new ShellTestState();
        var game = Game(4, 18);
        var pool = game.LevelGetter!;
        Assert.Same(pool.Settings[1], game.DifficultySettings);
        var skills = game.PlayerSkillPointsToAdd!;

        // 4 x 2 for the correct actions, less 1 for the wrong one and 3 for the hint, is +4, which
        // is within the limit of 5: 18 + 4 = 22.
        for (int i = 0; i < 4; i++) skills.OnCorrectAction();
        skills.OnWrongAction();
        skills.OnPlayedHint();
        game.SaveSkillLevelAndUpdateDifficulty();

        Assert.Equal(22, Saved);
        Assert.Same(pool.Settings[2], game.DifficultySettings);
        // The save uses up the change, so the next one starts from 0 and does not count the same
        // actions again.
        Assert.Equal(0, skills.SkillChange);
        // Seven correct actions would give 14, but one change adds at most 5.
        for (int i = 0; i < 7; i++) skills.OnCorrectAction();
        Assert.Equal(5, skills.ClampSkillByBounds());
    }

    /// <summary>
    /// In a pool of three, 29 points give the last level, index 2, and 45 points stay there instead
    /// of running past the end. A pool of one has only index 0.
    /// </summary>
    [Theory]
    [InlineData(3, 29, 2)]
    [InlineData(3, 45, 2)]
    [InlineData(1, 0, 0)]
    [InlineData(4, 0, 0)]
    public void The_saved_points_give_the_difficulty_level_clamped_to_the_pool(int settings, int points, int level)
    {
        using var state = new ShellTestState();
        var game = Game(settings, points);

        Assert.Equal(level, game.DifficultyLevel);
        Assert.Same(game.LevelGetter!.Settings[level], game.DifficultySettings);
    }

    [Fact]
    public void A_save_keeps_the_points_within_the_pool_and_an_abort_takes_its_points()
    {
        using var state = new ShellTestState();
        var game = Game(3, 45);
        game.PlayerSkillPointsToAdd!.OnCorrectAction();
        game.SaveSkillLevelAndUpdateDifficulty();
        // 45 + 2 would be 47, but a pool of three settings keeps no more than 20 points.
        Assert.Equal(20, Saved);

        game.DoAbort();
        // The abort takes 6 points at once, 20 - 6 = 14, without a separate save; a second abort
        // takes nothing more.
        Assert.Equal(14, Saved);
        game.DoAbort();
        Assert.Equal(14, Saved);
    }

    [Fact]
    public void A_change_below_the_limit_is_clamped_and_stored()
    {
        using var state = new ShellTestState();
        var game = Game(2, 0);
        var skills = game.PlayerSkillPointsToAdd!;
        // Nine wrong actions make -9, which the limit of 4 turns into -4. The clamped value also
        // replaces the gathered change.
        for (int i = 0; i < 9; i++) skills.OnWrongAction();

        Assert.Equal(-4, skills.ClampSkillByBounds());
        Assert.Equal(-4, skills.SkillChange);
        game.SaveSkillLevelAndUpdateDifficulty();
        // 0 - 4 would be negative, so the saved points stop at 0.
        Assert.Equal(0, Saved);
    }

    [Fact]
    public void The_goal_ends_the_level_and_the_score_never_goes_below_zero()
    {
        using var state = new ShellTestState();
        var game = Game(1, 0);
        int reached = 0;
        game.OnReachedGoalAction += () => reached++;
        var goal = LevelGoalTracker.Instance!;

        goal.IncreaseGoal();
        goal.IncreaseGoal();
        goal.IncreaseScore();
        // With a goal of 2 and a score of 1 the event has not fired and 1 is left.
        Assert.Equal((0, 1), (reached, goal.ScoreLeft));
        goal.IncreaseScore();
        goal.IncreaseScore();
        // The event fires on the second score and again on the third, which is past the goal, so a
        // listener can be called more than once in a level; what is left goes down to -1.
        Assert.Equal((2, -1), (reached, goal.ScoreLeft));
        // One decrease takes the score from 3 straight to 0, and the next one leaves it there.
        goal.DecreaseScore();
        Assert.Equal(0, goal.Score);
        goal.DecreaseScore();
        Assert.Equal(0, goal.Score);
        goal.ResetCounts();
        // After the reset a single score fires the event, so the former goal of 2 no longer
        // applies.
        goal.IncreaseScore();
        Assert.Equal(3, reached);
    }

    [Fact]
    public void The_developer_commands_set_one_games_points_and_reset_them_all()
    {
        using var state = new ShellTestState();
        var commands = new PlayablesControllerCommand();

        commands.AddSkillPoints("GameMemory", 12);
        // The second call replaces the first value, despite the command's name: the result is 7,
        // not 19.
        commands.AddSkillPoints("GameMemory", 7);
        Assert.Equal(7, Saved);
        commands.ResetSkills();

        Assert.Empty(DataManager.Instance.CachedGameData.GameProgression.GameSkillMap);
        Assert.Contains(state.Lines, l => l.Contains("ALL SKILLS ARE NOW RESET !"));
        Assert.Contains(state.Lines, l => l.Contains("ADDING 7 to the game: GameMemory"));
    }
}
