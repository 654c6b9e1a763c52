/*
 * Plays whole sessions of the three balloon games in a FrameScene, from the menu to the reward
 * screen. Each of the three levels is awaited with WaitForLevel, then cleared by
 * BalloonTaps.PopAll until the tracker's score reaches its goal. The first level also has a
 * distractor popped, to check that it is replaced without scoring. Log errors are checked after
 * the launch and at the end.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class TapBalloonSessionTests
{
    /// <summary>
    /// The caller passes its own stepping function, and null as previous for the first level. A
    /// level counts as ready only when it differs from the previous one and has tips, since its
    /// object can be current before Initialize has filled it.
    /// </summary>
    internal static TapBalloonController WaitForLevel(Func<Func<bool>, bool> stepUntil, TapBalloonController? previous)
    {
        TapBalloonController? level = null;
        Assert.True(stepUntil(() =>
        {
            level = MinigameController.Instance?.CurrentLevel?.GetComponent<TapBalloonController>();
            return level != null && !ReferenceEquals(level, previous) && level.AllTipsItems.Count > 0;
        }));
        return level!;
    }

    [Theory]
    [InlineData(MinigameType.GameTapBalloon)]
    [InlineData(MinigameType.GameTapNumberBalloon)]
    [InlineData(MinigameType.GameTapAlphaBalloon)]
    public void A_session_started_from_the_menu_pops_the_asked_balloons_of_three_levels_and_ends_on_the_stamp_card(MinigameType type)
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(type);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, MinigameController.Instance!.LevelsToPlay);
        var finger = Finger.Touch(3, scene.Step);

        TapBalloonController? level = null;
        var backgrounds = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            level = WaitForLevel(c => scene.StepUntil(c), level);
            // Balloons rise one by one, so the wait gives a distractor time to float into view for
            // Find.
            scene.StepSeconds(3);
            var tracker = LevelGoalTracker.Instance!;
            Assert.Equal(level.BalloonTemplates.Count(static b => b != null && b.IsTargetBalloon()), tracker.Goal);
            if (i == 0)
            {
                // A distractor popped comes back at once in its slot, and counts as a wrong action.
                var distractor = BalloonTaps.Find(level, false)!;
                int slot = distractor.Id;
                BalloonTaps.Tap(finger, BalloonTaps.CentreOf(distractor), scene.Step);
                Assert.True(distractor.IsPopped);
                Assert.NotSame(distractor, level.CreatedBalloons[slot]);
                Assert.NotNull(level.CreatedBalloons[slot]);
                Assert.Equal(0, tracker.Score);
            }
            BalloonTaps.PopAll(finger, level, scene.Step, () => tracker.Score >= tracker.Goal);
            // PopAll gives up after 200 tries without failing, so this is where an unfinished
            // level shows.
            Assert.Equal(tracker.Goal, tracker.Score);
            Assert.All(level.AllTipsItems, static t => Assert.True(t.IsLit));
            backgrounds.Add(level.Transform.Find("Backdrop")!.GetComponent<SvgRenderer>()!.Picture!.Name);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(3, backgrounds.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        // The counter goes up once for each level, not once for the session.
        Assert.Equal(3, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(type));
    }
}
