/*
 * Plays a three-level balloon session in a real window, from the menu tile to the reward screen,
 * and is skipped when DISPLAY is unset or empty. Each round waits for a level, handing over the
 * previous one, then pops balloons with a simulated mouse until the tracker's score reaches its
 * goal. Screenshots are taken after the first pop and on the ending screen.
 */
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

[Collection("Engine")]
public sealed class TapBalloonWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_balloon_game_whose_asked_balloons_are_popped_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameTapBalloon);
        var finger = Finger.WindowMouse(window.Backend, window.Step);

        TapBalloonController? level = null;
        for (int round = 0; round < 3; round++)
        {
            level = TapBalloonSessionTests.WaitForLevel(c => window.StepUntil(c), level);
            window.Step(200);
            var tracker = LevelGoalTracker.Instance!;
            // The callback captures this copy, which belongs to one round; the loop variable
            // itself is shared by all rounds.
            int shot = round;
            BalloonTaps.PopAll(finger, level, window.Step, () => tracker.Score >= tracker.Goal, pops =>
            {
                if (shot == 0 && pops == 1)
                {
                    window.Step(20);
                    window.Screenshot("tap-balloon-mid-level.png");
                }
            });
            Assert.Equal(tracker.Goal, tracker.Score);
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("tap-balloon-ending.png");
    }
}
