/*
 * Draws levels from balance generators and checks the numbers alone, without building a level.
 * Shipped generators are drawn repeatedly with an empty play history and held to their own ranges.
 * The other tests load small fixture generators whose sets can be counted by hand. There the test
 * itself adds each drawn set to the PlayedMinigame, and the generator must skip those sets and
 * return null once none is left.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Balance;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Balance;

public sealed class BalanceGeneratorTests
{
    private const string Game = "Minigames/Balance/Generators/";

    /// <summary>
    /// The fixtures are reached through the parent of the shipped assets folder, and the tests
    /// using them start their engine on this folder instead of the default assets.
    /// </summary>
    private static string FixtureAssets
        => Path.Combine(Path.GetDirectoryName(ShippedGameScene.ShippedAssets)!, "tests", "Game.Tests", "minigames", "letters_numbers", "balance", "Fixtures", "assets");

    /// <summary>
    /// Fails the test when the generator returns null, so tests that expect it to run out call
    /// GetRandomParameters directly.
    /// </summary>
    private static BalanceParameters Draw(BalanceLevelGenerator generator, PlayedMinigame played)
        => Assert.IsType<BalanceParameters>(generator.GetRandomParameters(played));

    public static TheoryData<string> ShippedGenerators()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "Balance", "Generators"), "Balance_*_*.json").Order())
            if (!file.Contains("_Generators_")) data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedGenerators))]
    public void Every_shipped_generator_draws_its_levels_within_its_ranges(string name)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<BalanceLevelGenerator>(Game + name)!;
        var range = generator.EachTargetWeightRange;
        Assert.True(range.start >= 1, "a weight of zero or less cannot be drawn");
        for (int i = 0; i < 200; i++)
        {
            // A new PlayedMinigame for each draw keeps the history empty, so 200 draws cannot
            // exhaust a generator with few sets.
            var values = Draw(generator, new PlayedMinigame(generator.LevelTemplates[0])).BalanceValues;
            int total = values.TargetWeights.Sum();
            Assert.Equal(generator.NumOfTargetWeights, values.TargetWeights.Length);
            Assert.All(values.TargetWeights, w => Assert.InRange(w, range.start, range.end));
            // The answers weigh exactly the target, each at least 1.
            Assert.Equal(total, values.AnswerWeights.Sum());
            // A total of 2 with three answer stones gives one answer; a total of 3 or more gives
            // three.
            Assert.Equal(total < generator.NumOfAnswerStones ? 1 : generator.NumOfAnswerStones, values.AnswerWeights.Length);
            Assert.All(values.AnswerWeights, static w => Assert.True(w >= 1));
            Assert.Equal(Math.Max(0, generator.TotalNumOfStones - values.AnswerWeights.Length), values.OtherWeights.Length);
            // Candidates are the numbers of the range that are no target, no answer and not the
            // total. Target 4 with answers 2 and 2 in the range 1 to 6 leaves 1, 3, 5 and 6.
            var candidates = BalanceLevelGenerator.DistractorCandidates(generator.OtherStoneRange, values.TargetWeights, values.AnswerWeights, total);
            // When nothing is left after that exclusion, any number of the range will do. Both
            // ends are included, hence the + 1 in the count.
            Assert.All(values.OtherWeights, w => Assert.Contains(w, candidates.Count > 0 ? candidates : Enumerable.Range(generator.OtherStoneRange.start, generator.OtherStoneRange.end - generator.OtherStoneRange.start + 1)));
        }
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void No_target_set_comes_again_before_every_set_of_the_range_was_weighed_and_then_none_is_given()
    {
        using var engine = new TestEngine(FixtureAssets);
        var generator = DataAssets.Load<BalanceLevelGenerator>("BalanceFixtures/Balance_OneToThree")!;
        var played = new PlayedMinigame("BalanceFixtures/NoTemplate");
        var drawn = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            var set = Draw(generator, played);
            // Only sets added here count as weighed; drawing alone does not record them.
            played.MinigameParameters.Add(set);
            drawn.Add(Assert.Single(set.BalanceValues.TargetWeights));
        }
        Assert.Equal(new[] { 1, 2, 3 }, drawn.Order());
        Assert.Null(generator.GetRandomParameters(played));
    }

    [Fact]
    public void A_set_counts_as_weighed_whatever_the_order_of_its_weights()
    {
        using var engine = new TestEngine(FixtureAssets);
        var generator = DataAssets.Load<BalanceLevelGenerator>("BalanceFixtures/Balance_TwoToFour")!;
        var played = new PlayedMinigame("BalanceFixtures/NoTemplate");
        played.MinigameParameters.Add(new BalanceParameters(new BalanceValues(new[] { 2, 4 }, new[] { 3, 3 }, new[] { 1 })));
        // The signature is the running sum of the weights, largest first: 4, then 4 + 2 = 6.
        Assert.Equal(new[] { "4_6" }, BalanceLevelGenerator.GetUsedParamsSignatures(played));
        for (int i = 0; i < 200; i++)
        {
            var targets = Draw(generator, played).BalanceValues.TargetWeights;
            // Sorting the draw catches the used pair as 4, 2 as well as 2, 4.
            Assert.NotEqual(new[] { 2, 4 }, targets.Order());
        }
        // Every other pair, then none.
        var signatures = new List<string>();
        for (var set = generator.GetRandomParameters(played); set != null; set = generator.GetRandomParameters(played))
        {
            played.MinigameParameters.Add(set);
            signatures.Add(new TargetWeightsSignature(((BalanceParameters)set).BalanceValues.TargetWeights).Signature);
        }
        // Two weights from 2 to 4 make six sets. Without the used 4_6 there remain 2+2, 3+2, 3+3,
        // 4+3 and 4+4, in the order of these signatures.
        Assert.Equal(new[] { "2_4", "3_5", "3_6", "4_7", "4_8" }, signatures.Order());
    }

    [Fact]
    public void More_answer_stones_than_the_total_give_one_answer_of_the_total_and_no_room_for_distractors()
    {
        using var engine = new TestEngine(FixtureAssets);
        var generator = DataAssets.Load<BalanceLevelGenerator>("BalanceFixtures/Balance_MoreStonesThanTotal")!;
        var values = Draw(generator, new PlayedMinigame("BalanceFixtures/NoTemplate")).BalanceValues;
        Assert.Equal(new[] { 2 }, values.TargetWeights);
        // A total of 2 cannot fill more than two stones with at least 1 each, so a single stone
        // weighs it all.
        Assert.Equal(new[] { 2 }, values.AnswerWeights);
        Assert.Empty(values.OtherWeights);
    }
}
