/*
 * Checks single rules of the obstacle runner on small objects built by hand, without launching a
 * level. The first class covers the choice of an item's data by level, the countdown text, and how
 * ObstaclesLibrary mixes special things into its draws. The second raises a star count one by one
 * and follows the reward cloud's size and text. Draws and stars are counted inside the object
 * under test, so each case builds a fresh one.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class ObstacleRunnerRuleTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(5, 3)]
    [InlineData(6, 6)]
    [InlineData(40, 6)]
    [InlineData(-1, -1)]
    public void The_item_takes_the_last_entry_whose_level_is_not_above_its_own(int level, int expected)
    {
        // With entries at 0, 3 and 6, level 5 falls back to 3 and level 40 stays at 6. Level -1
        // lies below them all and gets null, which the assertion turns into -1.
        var library = new ControllerItemLibrary(new List<ControllerItemData>
        {
            new() { Level = 0, Speed = 1f }, new() { Level = 3, Speed = 2f }, new() { Level = 6, Speed = 3f },
        }, true);
        Assert.Equal(expected, library.GetControllerItemDataByLevel(level)?.Level ?? -1);
    }

    /// <summary>
    /// 12.5 gives "13", so a half rounds up here and not to the even 12; 0.2 gives "00", so the
    /// text reaches zero before the time does.
    /// </summary>
    [Theory]
    [InlineData(9.6f, "10")]
    [InlineData(3.2f, "03")]
    [InlineData(0.2f, "00")]
    [InlineData(12.5f, "13")]
    public void The_countdown_shows_rounded_whole_seconds_with_two_digits(float seconds, string shown)
        => Assert.Equal(shown, AvoidObstacleLevelController.FormatSeconds(seconds));

    [Fact]
    public void Without_special_things_every_draw_is_an_ordinary_thing()
    {
        using var state = new ShellTestState();
        var ordinary = new List<ObstacleData> { new() { Type = ObstacleType.Eat }, new() { Type = ObstacleType.Obstacle } };
        var library = new ObstaclesLibrary(ordinary, new List<ObstacleData>());
        for (int i = 0; i < 50; i++) Assert.Contains(library.GetDataByRandom(), ordinary);
    }

    /// <summary>
    /// The first special thing comes only after a full interval of other draws: interval 3 gives
    /// draw 4, then 7, 10 and 13. Even interval 1 leaves draw 1 ordinary.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 4, 7, 10, 13 })]
    [InlineData(1, new[] { 2, 3, 4, 5 })]
    [InlineData(5, new[] { 6, 11 })]
    public void A_sure_special_thing_comes_once_every_interval_counted_from_a_fresh_library(int interval, int[] draws)
    {
        using var state = new ShellTestState();
        var special = new ObstacleData { Type = ObstacleType.SpecialObstacle, Change = 1f, IntervalCount = interval };
        var library = new ObstaclesLibrary(new List<ObstacleData> { new() { Type = ObstacleType.Eat } }, new List<ObstacleData> { special });
        int last = draws[^1];
        // The filter draws once per number as it runs, so the numbers kept are the positions at
        // which the special thing came. Drawing stops at the last expected position.
        var came = Enumerable.Range(1, last).Where(_ => ReferenceEquals(library.GetDataByRandom(), special)).ToArray();
        Assert.Equal(draws, came);
    }

    /// <summary>
    /// Interval 1 would allow the special thing from the second draw on, so only the zero Change
    /// keeps it out.
    /// </summary>
    [Fact]
    public void A_special_thing_that_never_chances_never_comes()
    {
        using var state = new ShellTestState();
        var special = new ObstacleData { Type = ObstacleType.SpecialObstacle, Change = 0f, IntervalCount = 1 };
        var library = new ObstaclesLibrary(new List<ObstacleData> { new() { Type = ObstacleType.Eat } }, new List<ObstacleData> { special });
        for (int i = 0; i < 50; i++) Assert.NotSame(special, library.GetDataByRandom());
    }
}

public sealed class RewardTipsTests
{
    /// <summary>Steps at 1, 5 and 10 stars (sizes 1, 2, 3); counts show the size of the step reached, 0 while hidden.</summary>
    [Theory]
    [InlineData(1, new[] { 1f, 1f, 1f, 1f, 2f, 2f, 2f, 2f, 2f, 3f, 3f })]
    [InlineData(3, new[] { 0f, 0f, 1f, 1f, 2f, 2f, 2f, 2f, 2f, 3f, 3f })]
    public void The_tip_takes_the_look_of_the_last_step_its_count_has_reached(int firstStep, float[] sizes)
    {
        using var state = new ShellTestState();
        var root = new GameObject("Cloud");
        // The tips component sits on its own object, so hiding the cloud does not deactivate it
        // and it can show the cloud later.
        var tips = new GameObject("Tips").AddComponent<AvoidObstaclesRewardTips>();
        var count = root.AddComponent<TextMesh>();
        tips.Configure(root, count, null, [
            new RewardTipsData { StarCount = firstStep, CloudSize = 1f },
            new RewardTipsData { StarCount = 5, CloudSize = 2f },
            new RewardTipsData { StarCount = 10, CloudSize = 3f },
        ]);
        for (int i = 0; i < sizes.Length; i++)
        {
            // Each call adds one star, so sizes[i] is the look expected at i + 1 stars. With a
            // first step of 3, counts 1 and 2 stay hidden and 3 shows size 1.
            tips.AddStarCount();
            Assert.Equal(sizes[i] > 0f, root.ActiveSelf);
            // Size and text are checked only while the cloud is shown; what a hidden one holds is
            // left open.
            if (sizes[i] > 0f)
            {
                Assert.Equal(sizes[i], root.Transform.LocalScale.X);
                Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);
            }
        }
    }
}
