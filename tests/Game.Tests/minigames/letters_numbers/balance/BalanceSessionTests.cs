using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Balance;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Balance;

public sealed class BalanceSessionTests
{
    /// <summary>
    /// Waits for the next level; puts a distractor on the pan and takes it off again when there is one, then puts
    /// every answer weight on the pan until the scale balances and the end sequence scores the goal.
    /// </summary>
    internal static BalanceControl PlayLevel(Action<int> step, Func<Func<bool>, bool> stepUntil, BalanceControl? previous, Finger finger,
        Action<BalanceControl>? midLevel = null)
    {
        BalanceControl? scale = null;
        Assert.True(stepUntil(() => (scale = BalancePlay.Current) != null && !ReferenceEquals(scale, previous) && BalancePlay.Ready(scale)));
        step(30);
        var tracker = LevelGoalTracker.Instance!;
        Assert.Equal(1, tracker.Goal);
        var side = scale!.TargetWeightsSide;
        // With the fill pan empty the beam leans fully to the target.
        Assert.Equal(-BalanceControl.MAX_ROTATE_ANGLE * (int)side, scale.Angle, 3);
        Assert.Equal(BalanceRules.FillsLeft(side) ? "0" : scale.TargetTotal.ToString(), scale.LeftTotalLabel!.Text);
        // The idle hint leads the first answer weight to the fill pan.
        AssertHintLeads(scale, scale.AnswerWeightItems[0]);

        if (scale.OtherWeightItems.Count > 0)
        {
            var distractor = scale.OtherWeightItems[0];
            BalancePlay.Drag(finger, distractor, BalancePlay.OverFillPan(scale), step);
            Assert.True(stepUntil(() => BalancePlay.Ready(scale)), BalancePlay.Describe(scale));
            int number = distractor.GetComponent<WeightControl>()!.Number;
            Assert.True(scale.AddedWeights.Select(static w => w.Number).SequenceEqual(new[] { number }), BalancePlay.Trail + " now " + distractor.Position + " area " + scale.WeightsArea!.Transform.Position + " parent " + scale.WeightsArea.Transform.Parent?.Name + "/" + scale.WeightsArea.Transform.Parent?.Parent?.Name + " at " + scale.WeightsArea.Transform.Parent?.Parent?.Position + " beam " + scale.CenterPoint!.LocalEulerAngles);
            Assert.Same(scale.WeightsArea!.Transform, distractor.Parent);
            Assert.Equal(BalanceRules.TiltAngle(scale.TargetTotal, number, side), scale.Angle, 3);
            midLevel?.Invoke(scale);
            // Dropped on open ground, it leaves the pan and goes home to the row; the beam leans back.
            BalancePlay.Drag(finger, distractor, BalancePlay.Ground, step);
            Assert.True(stepUntil(() => BalancePlay.Ready(scale)), BalancePlay.Describe(scale));
            step(40);
            Assert.Empty(scale.AddedWeights);
            Assert.Same(scale.OutsideWeightsRoot, distractor.Parent);
            Assert.True(distractor.Position.Y < -2.5f, $"{distractor.Name} stayed at {distractor.Position}");
            Assert.Equal(-BalanceControl.MAX_ROTATE_ANGLE * (int)side, scale.Angle, 3);
        }
        else
        {
            midLevel?.Invoke(scale);
        }

        var answers = scale.AnswerWeightItems.ToList();
        for (int i = 0; i < answers.Count; i++)
        {
            Assert.True(stepUntil(() => BalancePlay.Ready(scale) || scale.IsBalanced), BalancePlay.Describe(scale));
            // A second after each drop the hint moves on to the next answer weight off the pan.
            if (i > 0)
            {
                step(70);
                AssertHintLeads(scale, answers[i]);
            }
            // Aimed as a child aims: on the number printed on the pan.
            BalancePlay.Drag(finger, answers[i], BalancePlay.OnFillPanNumber(scale), step);
        }
        Assert.True(stepUntil(() => scale.IsBalanced), $"added {string.Join(",", scale.AddedWeights.Select(static w => w.Number))} of target {scale.TargetTotal}; answers "
            + string.Join(" ", scale.AnswerWeightItems.Select(static w => $"{w.Name}@{w.Position} in {w.Parent?.Name}")) + " pan at " + scale.WeightsArea!.Transform.Position);
        Assert.Equal(scale.TargetTotal, scale.AddedTotal);
        Assert.Equal(scale.TargetTotal.ToString(), scale.LeftTotalLabel!.Text);
        Assert.Equal(scale.TargetTotal.ToString(), scale.RightTotalLabel!.Text);
        // The goal comes only after the locks, the jog and (in the last level) the finish line.
        step(60);
        Assert.Equal(0, tracker.Score);
        Assert.True(stepUntil(() => tracker.Score >= tracker.Goal), BalancePlay.Describe(scale) + " rufo " + scale.Transform.Parent!.GetComponentInChildren<BalanceAnimation>(true)!.Rufo?.Position);
        Assert.All(scale.AnswerWeightItems, static w => Assert.False(w.GetComponent<BoxCollider2D>()!.Enabled));
        return scale;
    }

    private static void AssertHintLeads(BalanceControl scale, Transform weight)
    {
        var hint = Assert.IsType<HintDrag>(Assert.Single(HintSystem.Instance!.Entries));
        Assert.Same(weight.GetComponent<BoxCollider2D>(), hint.ObjectCollider);
        Assert.Same(scale.WeightsArea!.Transform, hint.Target);
    }

    /// <summary>Rufo jogs off and is gone after a level, except after the last, where he cheers at the finish line.</summary>
    internal static void AssertRufoEnds(BalanceControl scale, Func<Func<bool>, bool> stepUntil, bool last)
    {
        var end = scale.Transform.Parent!.GetComponentInChildren<BalanceAnimation>(true)!;
        Assert.Equal(last, end.ShowFinishLine);
        if (!last)
        {
            Assert.True(stepUntil(() => !end.Rufo!.GameObject.ActiveSelf), "Rufo did not jog off");
            Assert.False(end.IsWalking);
            return;
        }
        Assert.True(stepUntil(() => end.RufoAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Congrate")), "Rufo did not cheer");
        Assert.True(end.Rufo!.GameObject.ActiveSelf);
        Assert.True(end.Rufo.LocalPosition.X > 6f, "Rufo stopped at " + end.Rufo.LocalPosition);
        Assert.False(end.IsWalking);
    }

    [Fact]
    public void A_session_started_from_the_menu_balances_every_level_by_dragging_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameBalance);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        int levels = MinigameController.Instance!.LevelsToPlay;
        Assert.Equal(3, levels);
        var finger = Finger.Touch(3, scene.Step);
        BalanceControl? scale = null;
        var targets = new List<string>();
        for (int i = 0; i < levels; i++)
        {
            scale = PlayLevel(scene.Step, c => scene.StepUntil(c), scale, finger);
            AssertRufoEnds(scale, c => scene.StepUntil(c, 3), i == levels - 1);
            targets.Add(new TargetWeightsSignature(scale.TargetWeightItems.Select(static w => w.Number)).Signature);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // No target set comes twice in a session.
        Assert.Equal(levels, targets.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameBalance));
    }
}
