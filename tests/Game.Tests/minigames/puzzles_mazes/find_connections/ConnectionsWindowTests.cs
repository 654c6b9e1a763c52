/*
 * Plays the connections game in a real window with the mouse, from the menu tile to the reward
 * screen, and takes screenshots on the way. It shares ConnectionsPlay with the headless session
 * test and leaves scores and refusals to that one.
 */
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.FindConnections;

[Collection("Engine")]
public sealed class ConnectionsWindowTests
{
    [SkippableFact]
    public void The_tile_opens_find_connections_whose_cards_are_matched_to_the_ending_screen_in_the_window()
    {
        // Without a display the test is reported as skipped, before any window is opened.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameFindConnections);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        // Gives the window's stepping the delegate shape that ConnectionsPlay takes.
        bool Until(Func<bool> condition, double seconds) => window.StepUntil(condition, seconds);

        Engine.GameObject? level = null;
        for (int round = 0; round < 3; round++)
        {
            level = ConnectionsPlay.WaitForCards(Until, level);
            if (round == 0) window.Screenshot("connections-start.png");
            ConnectionsPlay.MatchAll(finger, level, Until, i =>
            {
                // Index 1 is the second match of the first round, so the picture shows two cards
                // settled and one still to place.
                if (round == 0 && i == 1) window.Screenshot("connections-mid-level.png");
            });
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("connections-ending.png");
    }
}
