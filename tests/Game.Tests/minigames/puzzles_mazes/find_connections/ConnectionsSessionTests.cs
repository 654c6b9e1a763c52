/*
 * Plays a whole connections session headless, from the menu tile to the reward screen. Each of the
 * three rounds waits for a new level, tries one wrong match, then lets ConnectionsPlay match every
 * lower card while the score is followed. What each round showed is kept, so that the session can
 * be checked for repeats at the end.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.FindConnections;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.FindConnections;

public sealed class ConnectionsSessionTests
{
    [Fact]
    public void A_session_from_the_tile_matches_three_new_sets_of_pairs_by_drags_to_the_ending_screen()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameFindConnections);
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        var finger = Finger.Touch(3, scene.Step);
        GameObject? level = null;
        var shown = new List<string>();
        for (int round = 0; round < 3; round++)
        {
            // Passing the last level in keeps the finished one, which may still be current for a
            // while, from being taken for the new one.
            level = ConnectionsPlay.WaitForCards(scene.StepUntil, level);
            var tracker = LevelGoalTracker.Instance!;
            var upper = ConnectionsPlay.Row(level, FindConnectionLevelBuilder.UpperRow);
            var lower = ConnectionsPlay.Row(level, FindConnectionLevelBuilder.LowerRow);
            Assert.Equal(3, lower.Length);
            Assert.Equal(3, tracker.Goal);
            // Picture names are sorted, so the same set dealt in another order would still count
            // as a repeat.
            shown.Add(string.Join(",", upper.Select(static c => c.Picture!.Name).Order()));

            // A card dropped on a picture it does not go with is refused and flies home.
            var card = lower[0];
            // Read before the drag, because this is the spot the refused card must return to.
            var home = card.Transform.Position;
            var wrong = upper.First(u => u.Name != card.Name);
            ConnectionsPlay.Drag(finger, card, wrong.Transform.Position);
            Assert.True(scene.StepUntil(() => Vector3.Distance(home, card.Transform.Position) < 1e-3f, 2), "the refused card did not fly home");
            Assert.Equal(0, tracker.Score);

            // The score must rise by exactly one per match, starting from the 0 left by the
            // refused drop.
            ConnectionsPlay.MatchAll(finger, level, scene.StepUntil, i => Assert.Equal(i + 1, tracker.Score));
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(3, shown.Distinct().Count());
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        // One session of three rounds adds three to the count, so levels are counted, not
        // sessions.
        Assert.Equal(3, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameFindConnections));
    }
}
