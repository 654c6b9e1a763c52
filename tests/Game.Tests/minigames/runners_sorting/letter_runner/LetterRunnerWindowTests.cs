/*
 * Plays a whole letter runner session in a real window, from the menu tile to the reward screen,
 * with the mouse standing in for the finger. The spelling of each level is left to the session
 * tests' PlayLevel, which is handed this window's step and wait functions and a mid-level callback
 * that takes the screenshots. Without a display the test is skipped.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.EatLetter;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

[Collection("Engine")]
public sealed class LetterRunnerWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_letter_runner_whose_first_level_is_spelled_by_lane_taps_to_the_ending_screen_in_the_window()
    {
        // Comes before the window is made, since opening one needs the display.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameEatLetter);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        Assert.True(window.StepUntil(() => MinigameController.Instance?.CurrentLevel != null));
        int total = MinigameController.Instance!.LevelsToPlay;
        EatLetterLevelController? level = null;
        for (int i = 0; i < total; i++)
        {
            var previous = level;
            // The finished level can still be the current one for a while, so the wait is for a
            // different object and not just for any level.
            Assert.True(window.StepUntil(() => (level = RunnerPlay.Current<EatLetterLevelController>()) != null && !ReferenceEquals(level, previous), 30));
            // A loop variable is shared by the closures made in the loop, so the callback gets a
            // copy that stays at this round.
            int round = i;
            LetterRunnerSessionTests.PlayLevel(level!, finger, window.Step, (c, s) => window.StepUntil(c, s), () =>
            {
                // Mid-level on the first level: a letter filled in the word, more on their way.
                if (round == 0) window.Screenshot("letter-runner-mid-level.png");
                // The second level sends and outlines the copies of letters the first one kept.
                if (round == 1) window.Screenshot("letter-runner-next-level.png");
            });
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null, 30));
        window.Step(120);
        window.Screenshot("letter-runner-ending.png");
    }
}
