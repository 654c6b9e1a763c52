using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>A goal card shows the balloon to pop as it rises: its symbol on the balloon's own colour.</summary>
public sealed class BalloonTipColourTests
{
    [Theory]
    [InlineData(MinigameType.GameTapBalloon)]
    [InlineData(MinigameType.GameTapNumberBalloon)]
    [InlineData(MinigameType.GameTapAlphaBalloon)]
    public void Every_target_balloon_wears_its_goal_cards_colour_in_each_level(MinigameType type)
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(type);
        var finger = Finger.Touch(3, scene.Step);
        TapBalloonController? level = null;
        for (int round = 0; round < 2; round++)
        {
            level = TapBalloonSessionTests.WaitForLevel(c => scene.StepUntil(c), level);
            // Every balloon has risen once the last one's turn has come.
            scene.StepSeconds(TapBalloonController.CreateItemIntervalTime * level.BalloonTemplates.Count + 0.5);
            var targets = level.CreatedBalloons.Where(static b => b != null && b.IsTargetBalloon()).ToList();
            Assert.NotEmpty(targets);
            // A library can hand out one target twice: each of its cards then wears the colour too.
            foreach (var balloon in targets)
            {
                var tips = level.AllTipsItems.Where(t => t.TeamId == balloon!.TeamId).ToList();
                Assert.NotEmpty(tips);
                Assert.All(tips, tip => Assert.Equal(balloon!.AppearSvg!.Color, tip.AppearSvg!.Color));
            }
            // Distinct goals in one row: no two teams share a colour.
            var teamColours = level.AllTipsItems.GroupBy(static t => t.TeamId).Select(static g => g.First().AppearSvg!.Color).ToList();
            Assert.Equal(teamColours.Count, teamColours.Distinct().Count());
            var tracker = LevelGoalTracker.Instance!;
            BalloonTaps.PopAll(finger, level, scene.Step, () => tracker.Score >= tracker.Goal);
        }
    }
}
