/*
 * Plays a whole food shopping session in a real window, with the mouse as the finger, and saves
 * pictures of three moments. The levels are played by `BuyFoodSessionTests.PlayLevel`, so the same
 * checks hold here as on the headless engine. Its two callbacks take the pictures of the first
 * level.
 */
using BravikWorld.House;
using BravikWorld.Minigames.BuyFood;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.BuyFood;

/// <summary>
/// Tests of one collection do not run at the same time as each other.
/// </summary>
[Collection("Engine")]
public sealed class BuyFoodWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_food_buying_game_whose_prices_are_paid_by_dragging_to_the_ending_screen_in_the_window()
    {
        // This has to come before the window session is created, which needs the display.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameBuyFood);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        Assert.True(window.StepUntil(() => MinigameController.Instance?.CurrentLevel != null));
        // Taken once, since `LevelsToPlay` falls while the loop runs.
        int total = MinigameController.Instance!.LevelsToPlay;
        BuyFoodController? level = null;
        for (int levels = 0; levels < total; levels++)
        {
            // The loop variable is shared by the callbacks, so each round keeps its own copy for
            // them to test.
            int round = levels;
            level = BuyFoodSessionTests.PlayLevel(window.Step, c => window.StepUntil(c, 30), level, finger, _ =>
            {
                // Mid-level on the first level: the price shown, a piece too big sent back, the idle hint pointing.
                if (round != 0) return;
                // The hint comes only after the finger has been idle, hence a wait with a limit of
                // its own before the picture is taken.
                Assert.True(window.StepUntil(() => HintSystem.Instance?.Entries.OfType<HintDrag>().Any(static h => h.IsPlaying) == true, 20), "no idle hint");
                window.Step(30);
                window.Screenshot("buy-food-mid-level.png");
            }, _ =>
            {
                // The price met on the first level: the receipt writes the sum.
                if (round != 0) return;
                window.Step(50);
                window.Screenshot("buy-food-paid.png");
            });
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("buy-food-ending.png");
    }
}
