/*
 * Plays the balance game with a simulated finger and checks what the fill pan does with the
 * weights dropped on it. FirstLevel opens the game and steps until the scale is ready, then
 * BalancePlay.Drag carries weights to points measured from the pan. After a drop a test has to
 * step until the scale is ready again, as the loose weights cannot be picked up before that. The
 * checks cover attachment, order, rows, totals, beam angle and sounds. Orders and Prefixes find a
 * sequence of drops that does not balance too early.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Balance;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Balance;

/// <summary>The fill pan's rows and drops, played by fingers in a session opened from the menu tile.</summary>
public sealed class BalancePanTests
{
    private static BalanceControl FirstLevel(FrameScene scene)
    {
        scene.LaunchFromMenu(MinigameType.GameBalance);
        BalanceControl? scale = null;
        // The condition also stores the level it finds, so scale is set once this has passed.
        // Current is null until the game has a level.
        Assert.True(scene.StepUntil(() => (scale = BalancePlay.Current) != null && BalancePlay.Ready(scale)));
        return scale!;
    }

    /// <summary>
    /// x is measured from the middle of the pan, at the height of OverFillPan: negative is left,
    /// positive right.
    /// </summary>
    private static Vector3 OnPan(BalanceControl scale, float x) => BalancePlay.OverFillPan(scale) + new Vector3(x, 0f, 0f);

    public static TheoryData<string, float, float> PlacesOnThePan => new()
    {
        // Where a child aims: the total printed on the dish, the bowl beside it, its rim and the air above it.
        { "on its number", 0f, 0f },
        { "in the bowl left of the number", -1.4f, 0f },
        { "in the bowl right of the number", 1.4f, 0.1f },
        { "on the rim", -1.8f, 0.5f },
        { "above the rim", 0.5f, 1.6f },
    };

    [Theory]
    [MemberData(nameof(PlacesOnThePan))]
    public void A_weight_let_go_anywhere_on_the_blue_pan_stands_on_it_and_tilts_the_beam(string place, float dx, float dy)
    {
        using var scene = new FrameScene();
        var scale = FirstLevel(scene);
        var finger = Finger.Touch(3, scene.Step);
        var answer = scale.AnswerWeightItems[0];
        // Read before the drop: an empty pan tilts the beam fully, so any weight short of the
        // target changes the angle.
        float empty = scale.Angle;
        BalancePlay.Drag(finger, answer, BalancePlay.OnFillPanNumber(scale) + new Vector3(dx, dy, 0f), scene.Step);
        // If this one weight already equals the target, the scale balances and may not become idle
        // again, so either outcome ends the wait.
        Assert.True(scene.StepUntil(() => BalancePlay.Ready(scale) || scale.IsBalanced), BalancePlay.Describe(scale));
        Assert.True(scale.WeightsArea!.IsAttached(BalancePlay.Draggable(answer)), $"{place}: {BalancePlay.Describe(scale)}");
        Assert.Same(scale.WeightsArea.Transform, answer.Parent);
        Assert.Equal(answer.GetComponent<WeightControl>()!.Number, scale.AddedTotal);
        Assert.NotEqual(empty, scale.Angle);
    }

    [Fact]
    public void A_weight_dropped_back_on_the_pan_takes_the_place_its_x_selects_and_nothing_is_weighed_again()
    {
        using var scene = new FrameScene();
        var scale = FirstLevel(scene);
        var finger = Finger.Touch(3, scene.Step);
        var distractor = scale.OtherWeightItems[0];
        var answer = scale.AnswerWeightItems[0];
        BalancePlay.Drag(finger, distractor, OnPan(scale, -0.8f), scene.Step);
        Assert.True(scene.StepUntil(() => BalancePlay.Ready(scale)), BalancePlay.Describe(scale));
        BalancePlay.Drag(finger, answer, OnPan(scale, 1.5f), scene.Step);
        Assert.True(scene.StepUntil(() => BalancePlay.Ready(scale)), BalancePlay.Describe(scale));
        // Gives the weights time to slide to their places before positions are compared.
        scene.StepSeconds(0.6);
        var row = scale.WeightsArea!.WeightsAttached.Select(static w => w.Transform).ToList();
        Assert.Equal(new[] { distractor, answer }, row);
        Assert.True(distractor.Position.X < answer.Position.X);
        float angle = scale.Angle;
        // A copy, so that a change to the live list during the next drag would show in the
        // comparison.
        var added = scale.AddedWeights.ToList();

        // The left one is carried past the right one and let go over the pan: they change places.
        BalancePlay.Drag(finger, distractor, OnPan(scale, 2.0f), scene.Step);
        scene.StepSeconds(0.8);
        // The row follows x, so its order flips, while AddedWeights must keep its sequence and the
        // angle its exact value: moving a weight within the pan is neither taking off nor adding.
        Assert.Equal(new[] { answer, distractor }, scale.WeightsArea.WeightsAttached.Select(static w => w.Transform));
        Assert.True(answer.Position.X < distractor.Position.X, $"{answer.Position} {distractor.Position}");
        Assert.Same(scale.WeightsArea.Transform, distractor.Parent);
        Assert.Equal(added, scale.AddedWeights);
        Assert.Equal(angle, scale.Angle);
        // Both stand on the pan's floor again.
        foreach (var weight in new[] { answer, distractor })
        {
            var size = weight.GetComponent<WeightControl>()!.Size;
            // A weight's position is its centre, so it stands half its height above the floor,
            // whatever its size.
            Assert.Equal(scale.WeightsArea.Floor + size.Y / 2f, weight.LocalPosition.Y, 2);
        }
    }

    [Fact]
    public void A_fourth_weight_stands_in_a_second_row_behind_the_first_on_the_same_floor()
    {
        using var scene = new FrameScene();
        // A child with ten skill points plays the medium levels, which lay out four loose weights.
        DataManager.Instance.CachedGameData.GameProgression.GameSkillMap[nameof(MinigameType.GameBalance)] = DifficultyUtils.SkillPointsPerDifficultyLevel;
        // The skill points have to be set before this launch, because the level opened here
        // depends on them.
        var scale = FirstLevel(scene);
        var finger = Finger.Touch(3, scene.Step);
        // An order in which no three of them already weigh the target, so the pan never balances on the way.
        var loose = scale.OtherWeightItems.Concat(scale.AnswerWeightItems).ToList();
        Assert.Equal(4, loose.Count);
        // Orders is lazy, so the search ends at the first order that fits. Distractors come first
        // in the list, which tends to find one early: answers 2 and 3 with distractors 1 and 6
        // give 1, 7 and 9, missing the target of 5.
        var weights = Orders(loose).FirstOrDefault(order => !Prefixes(order).Any(sum => sum == scale.TargetTotal));
        Assert.True(weights != null, "every order balances before the fourth weight");
        foreach (var weight in weights!)
        {
            Assert.True(scene.StepUntil(() => BalancePlay.Ready(scale)), BalancePlay.Describe(scale));
            // All four are let go at the same x, so the pan itself has to find them places.
            BalancePlay.Drag(finger, weight, OnPan(scale, 1.8f), scene.Step);
        }
        Assert.True(scene.StepUntil(() => BalancePlay.Ready(scale)), BalancePlay.Describe(scale));
        scene.StepSeconds(0.6);
        Assert.False(scale.IsBalanced);
        var pan = scale.WeightsArea!;
        Assert.Equal(4, pan.WeightsAttached.Count);
        for (int i = 0; i < 4; i++)
        {
            var weight = pan.WeightsAttached[i].Transform;
            // Whole division turns the index into a row: with three to a row, indices 0 to 2 give
            // row 0 and index 3 gives row 1. Each further row is drawn one sorting order lower and
            // stands one step deeper.
            int row = i / WeightsArea.MAX_NUM_OF_WEIGHTS_IN_ROW;
            Assert.Equal(WeightsArea.SORTING_ORDER_FROM - row, weight.GetComponent<SortingGroup>()!.SortingOrder);
            Assert.Equal(WeightsArea.FIRST_ROW_DEPTH + WeightsArea.ROW_DEPTH_STEP * row, weight.LocalPosition.Z, 3);
            Assert.Equal(pan.Floor + weight.GetComponent<WeightControl>()!.Size.Y / 2f, weight.LocalPosition.Y, 2);
        }
        // The answers together weigh the target, so with all weights on the pan the excess is
        // exactly the distractors.
        Assert.Equal(scale.TargetTotal + scale.OtherWeightItems.Sum(static w => w.GetComponent<WeightControl>()!.Number), scale.AddedTotal);
    }

    [Fact]
    public void With_a_sound_manager_the_intro_voice_plays_and_the_balance_rings_the_lock_and_its_voice()
    {
        // Static sound state outlives a scene. It is cleared before the test and again in the
        // finally block, which runs after the scene is disposed, even when an assertion fails.
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GameBalance);
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null, 3));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("VO_Balance_Intro"), 3));
            BalanceControl? scale = null;
            Assert.True(scene.StepUntil(() => (scale = BalancePlay.Current) != null && BalancePlay.Ready(scale)));
            var finger = Finger.Touch(3, scene.Step);
            // Putting on all the answers brings the pan to the target. The list is copied so that
            // the loop does not depend on the live one.
            foreach (var answer in scale!.AnswerWeightItems.ToList())
            {
                Assert.True(scene.StepUntil(() => BalancePlay.Ready(scale) || scale.IsBalanced));
                BalancePlay.Drag(finger, answer, BalancePlay.OverFillPan(scale), scene.Step);
            }
            // The three sounds need not overlap, so each step notes those playing at that moment.
            // The wait's own result is ignored because the count below decides.
            var heard = new HashSet<string>();
            scene.StepUntil(() =>
            {
                foreach (var name in new[] { "VO_Balance_Same", BalanceAnimation.CorrectSound, BalanceAnimation.WalkSound })
                    if (manager.IsSoundPlaying(name)) heard.Add(name);
                return heard.Count == 3;
            }, 6);
            Assert.Equal(3, heard.Count);
            Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
    /// <summary>
    /// Yields all orders of the items by putting each item in turn before every order of the rest:
    /// A, B, C gives ABC, ACB, BAC and so on, six in all.
    /// </summary>
    private static IEnumerable<List<Transform>> Orders(List<Transform> items)
    {
        if (items.Count <= 1)
        {
            yield return new List<Transform>(items);
            yield break;
        }
        for (int i = 0; i < items.Count; i++)
        {
            var rest = new List<Transform>(items);
            rest.RemoveAt(i);
            foreach (var tail in Orders(rest))
            {
                // Changing tail in place is possible because each list yielded is a new one that
                // the inner call does not use again.
                tail.Insert(0, items[i]);
                yield return tail;
            }
        }
    }

    // The weight on the pan after each of the first weights but the last.
    private static IEnumerable<int> Prefixes(List<Transform> order)
    {
        // Weights 2, 3 and 4 yield 2 and 5. The full sum is left out, since balancing matters only
        // before the last weight is down.
        int sum = 0;
        for (int i = 0; i < order.Count - 1; i++) yield return sum += order[i].GetComponent<WeightControl>()!.Number;
    }
}
