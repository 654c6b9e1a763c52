/*
 * Pins down the arithmetic of the balance game with tables of inputs and expected results. It
 * covers the tilt of the beam and the verdicts read from it, the splitting of a total into
 * answers, the signature and enumeration of target sets, the choice of distractors and the choice
 * of a weight's template. No level is built. A TestEngine is opened only around the splits and the
 * template loading, and splits are repeated because a single random result could be right by luck.
 */
using BravikWorld.Minigames.Balance;
using static BravikWorld.Minigames.Balance.BalanceControl;

namespace BravikWorld.Tests.Minigames.Balance;

public sealed class BalanceRuleTests
{
    // target total, pan total, side -> beam angle (positive lowers the left end), level, adding was wrong, taking off was wrong
    [Theory]
    [InlineData(10, 10, Sides.ToTarget, 0f, true, false, false)]
    [InlineData(10, 10, Sides.ToFill, 0f, true, false, false)]
    [InlineData(10, 5, Sides.ToTarget, -10f, false, false, true)]
    [InlineData(10, 5, Sides.ToFill, 10f, false, false, true)]
    [InlineData(10, 15, Sides.ToTarget, 10f, false, true, false)]
    [InlineData(10, 15, Sides.ToFill, -10f, false, true, false)]
    [InlineData(10, 0, Sides.ToTarget, -20f, false, false, true)]
    [InlineData(4, 0, Sides.ToFill, 20f, false, false, true)]
    [InlineData(10, 20, Sides.ToTarget, 20f, false, true, false)]
    [InlineData(3, 12, Sides.ToTarget, 20f, false, true, false)]
    [InlineData(6, 7, Sides.ToTarget, 3.3333333f, false, true, false)]
    [InlineData(6, 5, Sides.ToFill, 3.3333333f, false, false, true)]
    public void The_beam_tilts_by_the_share_of_the_difference_and_judges_the_change(int target, int added, Sides side, float angle, bool level, bool wrongAdd, bool wrongRemove)
    {
        // The angle is 20 degrees times (added - target) / target, held within -20 and 20, with
        // the sign reversed for ToFill. 7 against 6 gives 20 / 6 = 3.33; 12 against 3 would give
        // 60 and stops at 20.
        float tilt = BalanceRules.TiltAngle(target, added, side);
        Assert.Equal(angle, tilt, 4);
        Assert.Equal(level, BalanceRules.IsLevel(tilt));
        // Both verdicts are read from tilt and side alone: a pan heavier than the target makes an
        // add wrong, a lighter one makes a removal wrong, and a level beam makes neither wrong.
        Assert.Equal(wrongAdd, BalanceRules.IsWrongAdd(tilt, side));
        Assert.Equal(wrongRemove, BalanceRules.IsWrongRemove(tilt, side));
    }

    /// <summary>
    /// With ToTarget the left pan is filled and the target hangs on the right; ToFill is the mirror
    /// image.
    /// </summary>
    [Theory]
    [InlineData(Sides.ToTarget, true)]
    [InlineData(Sides.ToFill, false)]
    public void The_fill_pan_hangs_opposite_the_target(Sides side, bool fillsLeft) => Assert.Equal(fillsLeft, BalanceRules.FillsLeft(side));

    // number, parts, rate -> the split
    [Theory]
    [InlineData(10, 3, 0f, new[] { 4, 3, 3 })]
    [InlineData(9, 3, 0f, new[] { 3, 3, 3 })]
    [InlineData(7, 1, 0.8f, new[] { 7 })]
    [InlineData(7, 1, 0f, new[] { 7 })]
    [InlineData(0, 3, 0.8f, new[] { 0, 0, 0 })]
    [InlineData(5, 2, -3f, new[] { 3, 2 })]
    public void A_split_without_room_to_stray_is_even_and_fixed(int number, int parts, float rate, int[] split)
    {
        using var engine = new BravikWorld.Testing.TestEngine();
        // The remainder goes to the first parts: 10 over 3 is 3 each with 1 left, so 4, 3, 3. A
        // negative rate acts like 0, a single part takes everything, and zero splits into zeros.
        // Twenty repeats show that no chance is involved.
        for (int i = 0; i < 20; i++) Assert.Equal(split, MathUtils.SplitNumber(number, parts, rate));
    }

    [Theory]
    [InlineData(14, 3, 0.8f)]
    [InlineData(10, 2, 1f)]
    [InlineData(6, 6, 2f)]
    [InlineData(30, 4, 0.8f)]
    public void A_split_keeps_its_sum_and_never_gives_an_empty_part(int number, int parts, float rate)
    {
        using var engine = new BravikWorld.Testing.TestEngine();
        // Holds the distinct splits. 14 over 3, 10 over 2 and 30 over 4 have room to vary and must
        // give more than one; 6 over 6 is exempt, since six ones are its only split.
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            var split = MathUtils.SplitNumber(number, parts, rate);
            Assert.Equal(parts, split.Length);
            Assert.Equal(number, split.Sum());
            Assert.All(split, static p => Assert.True(p >= 1));
            seen.Add(string.Join(",", split));
        }
        // Parts of more than one unit stray from the even split.
        if (number / parts > 1) Assert.True(seen.Count > 1, "the split never strayed");
    }

    [Theory]
    [InlineData(new[] { 3, 5, 2 }, "5_8_10", 10, new[] { 5, 3, 2 })]
    [InlineData(new[] { 2, 4 }, "4_6", 6, new[] { 4, 2 })]
    [InlineData(new[] { 4, 2 }, "4_6", 6, new[] { 4, 2 })]
    [InlineData(new[] { 7 }, "7", 7, new[] { 7 })]
    [InlineData(new[] { 1, 1, 1 }, "1_2_3", 3, new[] { 1, 1, 1 })]
    public void A_target_set_is_known_by_its_weights_in_any_order(int[] weights, string signature, int total, int[] largestFirst)
    {
        var s = new TargetWeightsSignature(weights);
        // Weights are sorted largest first and then summed step by step: 3, 5, 2 becomes 5, 3, 2
        // and so 5, 8, 10. The last number is therefore the total.
        Assert.Equal(signature, s.Signature);
        Assert.Equal(total, s.TotalWeight);
        Assert.Equal(largestFirst, s.GetTargetWeights());
    }

    // weights, range -> how many sets there are
    [Theory]
    [InlineData(1, 1, 3, 3)]
    [InlineData(2, 1, 5, 15)]
    [InlineData(3, 1, 4, 20)]
    [InlineData(2, 2, 6, 15)]
    [InlineData(3, 2, 2, 1)]
    public void The_candidate_walk_offers_every_set_once_lightest_first(int count, int min, int max, int sets)
    {
        var walk = new TargetWeightsGroup(count, min, max);
        // The first set is the minimum repeated, so its running sums are multiples of it: three
        // weights from 1 give 1_2_3, two from 2 give 2_4.
        Assert.Equal(string.Join("_", Enumerable.Range(1, count).Select(i => i * min)), walk.GetFirstValue().Signature);
        var offered = new List<TargetWeightsSignature>();
        // The walk keeps its place between calls and returns null at its end. The GetFirstValue
        // call above does not move it, as the first set offered is still the lightest.
        for (var s = walk.GetNextSignature(); s != null; s = walk.GetNextSignature()) offered.Add(s);
        // The count is that of combinations with repetition: two weights from five values make 5 *
        // 6 / 2 = 15, three from four values make 20.
        Assert.Equal(sets, offered.Count);
        Assert.Equal(sets, offered.Select(static s => s.Signature).Distinct().Count());
        Assert.Equal(walk.GetFirstValue().Signature, offered[0].Signature);
        Assert.Equal(Enumerable.Repeat(max, count), offered[^1].GetTargetWeights());
        // Compares the totals with their sorted copy, so sets of equal weight may come in either
        // order but a lighter one cannot follow a heavier one.
        Assert.Equal(offered.Select(static s => s.TotalWeight).Order(), offered.Select(static s => s.TotalWeight));
        Assert.All(offered, s => Assert.All(s.GetTargetWeights(), w => Assert.InRange(w, min, max)));
        // After a reset the walk starts over from the lightest set.
        walk.ResetUsedSignatures();
        Assert.Equal(offered[0].Signature, walk.GetNextSignature()!.Signature);
    }

    // targets, answers, distractor range -> the distractor candidates
    [Theory]
    [InlineData(new[] { 2, 3 }, new[] { 1, 4 }, 1, 6, new[] { 6 })]
    [InlineData(new[] { 4 }, new[] { 2, 2 }, 1, 6, new[] { 1, 3, 5, 6 })]
    [InlineData(new[] { 3 }, new[] { 1, 2 }, 1, 3, new int[0])]
    [InlineData(new[] { 5, 1 }, new[] { 3, 3 }, 4, 9, new[] { 4, 7, 8, 9 })]
    public void A_distractor_is_never_an_answer_a_target_or_the_total(int[] targets, int[] answers, int start, int end, int[] candidates)
        => Assert.Equal(candidates, BalanceLevelGenerator.DistractorCandidates(new BravikWorld.Core.MinMaxIntRange(start, end), targets, answers, targets.Sum()));

    // entries in the template array (-1: no array), the weight -> the entry used (-1: the default template)
    [Theory]
    [InlineData(-1, 4, -1)]
    [InlineData(0, 1, -1)]
    [InlineData(3, 4, -1)]
    [InlineData(3, 3, 2)]
    [InlineData(3, 1, 0)]
    [InlineData(5, 5, 4)]
    public void A_weight_takes_the_template_of_its_number_when_there_is_one_and_the_default_otherwise(int entries, int weight, int used)
    {
        using var engine = new BravikWorld.Testing.TestEngine();
        static BravikWorld.Engine.Template Load(string name) => BravikWorld.Engine.Resources.Load<BravikWorld.Engine.Template>("Minigames/Balance/" + name)!;
        var fallback = Load("Weights/Weight");
        // Five different templates serve as markers; which ones they are does not matter, only
        // that Assert.Same can tell them apart.
        var all = new[] { "Weights/TargetWeight", "Effects/FxLock", "Effects/FxFinishLine", "Effects/FxStartRun", "Levels/BalanceLevel" }.Select(Load).ToArray();
        // A weight uses entry weight - 1: with three entries, 3 takes index 2, while 4 lies past
        // the end and falls back to the default. A missing or empty array falls back for every
        // weight.
        var templates = entries < 0 ? null : all.Take(entries).Select(static t => (BravikWorld.Engine.Template?)t).ToArray();
        Assert.Same(used < 0 ? fallback : all[used], BalanceControl.TemplateFor(weight, templates, fallback));
    }
}
