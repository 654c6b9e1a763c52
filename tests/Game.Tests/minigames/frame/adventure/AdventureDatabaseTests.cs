/*
 * Checks the adventure's rules on its saved state without playing any scene: which game is drawn,
 * how long a finished run stays locked and what the gift resets. Tests work through the static
 * AdventureDatabase and look at the stored result through Saved. Assigning CurrentStep drives the
 * rules: it releases the drawn game so the next draw can differ, and at MAX_STEP it makes the run
 * count as finished. Each test starts from its own ShellTestState, and those about the lock put
 * their own time into WallClock.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Adventures;

public sealed class AdventureDatabaseTests
{
    /// <summary>
    /// Looked up on each use, so it follows the data of the current test's state.
    /// </summary>
    private static AdventureData Saved => DataManager.Instance.CachedGameData.AdventureLockData;

    [Fact]
    public void The_pool_gives_every_allowed_game_once_before_any_repeat_and_never_an_excluded_one()
    {
        using var state = new ShellTestState();
        // Every game is built but two: one the catalogue names no template for, one whose template is missing.
        Assert.True(World.TryFindMinigameData(MinigameType.GameMemory, out var stub));
        // The other games borrow the GameMemory template, so a missing template can rule out just
        // the two named here. The paths are set before Initilized so that they are in place
        // however early the pool is filled.
        foreach (var island in AccessibleContentAccessor.AccessibleContent.Islands)
            foreach (var game in island.Minigames)
                game.MinigamePath = game.MinigameType switch
                {
                    MinigameType.GameColors => "",
                    MinigameType.GamePuzzle => "Minigames/Puzzle/NotBuiltYet",
                    _ => stub!.MinigamePath,
                };
        AdventureDatabase.Initilized();
        var allowed = World.CategoriesMinigameTypes.Where(static t => MinigameTypeConstants.IsAMinigame(t) && !AdventureDatabase.ExcludedTypes.Contains(t)
            && t is not MinigameType.GameColors and not MinigameType.GamePuzzle).Distinct().ToList();
        // These checks guard the test itself: if the unbuilt or excluded games were not in the
        // category list, their absence from the draws would prove nothing.
        Assert.Contains(MinigameType.GameColors, World.CategoriesMinigameTypes);
        Assert.Contains(MinigameType.GamePuzzle, World.CategoriesMinigameTypes);
        Assert.True(allowed.Count >= AdventureData.MAX_STEP, "too few games for a run without repeats");
        Assert.All(AdventureDatabase.ExcludedTypes, t => Assert.Contains(t, World.CategoriesMinigameTypes));

        var firstPass = new List<MinigameType>();
        for (int i = 0; i < allowed.Count; i++)
        {
            firstPass.Add(AdventureDatabase.GetRandomMinigame());
            // The drawn game stays until its step is finished.
            Assert.Equal(firstPass[^1], AdventureDatabase.GetRandomMinigame());
            // Any assignment releases the drawn game, even one that repeats the current step. The
            // remainder keeps the step below MAX_STEP, so the run never counts as finished here.
            AdventureDatabase.CurrentStep = i % AdventureData.MAX_STEP;
        }
        // Comparing the sorted lists shows at once that no game is missing, repeated or
        // unexpected.
        Assert.Equal(allowed.OrderBy(static t => t), firstPass.OrderBy(static t => t));
        // The pool refills when empty.
        var secondPass = Enumerable.Range(0, allowed.Count).Select(_ =>
        {
            var t = AdventureDatabase.GetRandomMinigame();
            AdventureDatabase.CurrentStep = 0;
            return t;
        }).ToList();
        Assert.Equal(allowed.Count, secondPass.Distinct().Count());
    }

    [Fact]
    public void Over_the_shipped_content_every_step_draws_a_game_whose_template_is_built()
    {
        using var state = new ShellTestState(assetsDirectory: BravikWorld.Tests.Minigames.ShippedGameScene.ShippedAssets);
        AdventureDatabase.Initilized();
        var drawn = new HashSet<MinigameType>();
        for (int i = 0; i < 40; i++)
        {
            drawn.Add(AdventureDatabase.GetRandomMinigame());
            AdventureDatabase.CurrentStep = 0;
        }

        Assert.NotEmpty(drawn);
        Assert.All(drawn, t =>
        {
            Assert.True(World.TryFindMinigameEntry(t, out var entry));
            Assert.NotNull(Resources.Load<Template>(entry.Path));
        });
        // Holds despite the random order: the pool gives each game before any repeat, so forty
        // draws reach this one as long as the pool has no more than forty games.
        Assert.Contains(MinigameType.GameMemory, drawn);
        Assert.DoesNotContain(drawn, static t => AdventureDatabase.ExcludedTypes.Contains(t));
    }

    [Fact]
    public void Finishing_twice_within_six_hours_adds_one_reward_day_and_locks_for_six_hours_and_a_minute()
    {
        using var state = new ShellTestState();
        var now = new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);
        // The clock reads the local variable through the lambda, so assigning it later moves the
        // time.
        WallClock.Set(() => now);
        AdventureDatabase.Initilized();
        Assert.False(AdventureDatabase.IsFinishAdventure);

        AdventureDatabase.CurrentStep = AdventureData.MAX_STEP;
        Assert.True(AdventureDatabase.IsFinishAdventure);
        now = now.AddHours(2);
        Assert.True(AdventureDatabase.IsFinishAdventure);

        Assert.Single(Saved.RewardDays);
        Assert.Equal(Saved.LastFinishTime + new TimeSpan(6, 1, 0), AdventureDatabase.NextUnlockTime);
        Assert.True(AdventureDatabase.FinishOnceAdventure);
        Assert.True(AdventureDatabase.IsLockAdventure);
        // The clock now stands at 15:01, six hours and a minute after the finish at 9:00. Had the
        // second check at 11:00 moved the finish time, the lock would still hold here.
        now = now.AddHours(4).AddMinutes(1);
        Assert.False(AdventureDatabase.IsLockAdventure);
    }

    /// <summary>
    /// The hours place the saved finish relative to now: -5 is five hours ago and 5 is five hours
    /// ahead, as after a clock was set back. Both lock at step 3, while -7 is outside the window
    /// and does not. Step 10 is past the last step and locks whatever the time.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, true)]
    [InlineData(5, 3, true)]
    [InlineData(-7, 3, false)]
    [InlineData(-7, 10, true)]
    public void The_lock_holds_within_six_hours_either_way_of_the_finish_or_past_the_last_step(int hoursFromFinish, int step, bool locked)
    {
        using var state = new ShellTestState();
        var now = new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);
        WallClock.Set(() => now);
        Saved.LastFinishTime = WallClock.Now.AddHours(hoursFromFinish);
        Saved.CurrentStep = step;

        Assert.Equal(locked, AdventureDatabase.IsLockAdventure);
    }

    [Fact]
    public void The_gift_returns_to_step_zero_and_claims_a_new_adventure_box()
    {
        using var state = new ShellTestState();
        AdventureDatabase.Initilized();
        AdventureDatabase.CurrentStep = AdventureData.MAX_STEP;

        AdventureDatabase.AdventureReward();

        Assert.Equal(0, Saved.CurrentStep);
        var box = RewardSystem.lastRewardBox;
        Assert.NotNull(box);
        Assert.True(box!.Rewarded);
        Assert.Equal(GameRewardPointType.ChineseNewYearAdventure, box.PointType);
        Assert.Contains(box.ContentID, DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList);
    }
}
