/*
 * Plays the first memory board by taps in a real window, takes screenshots, and then raises the
 * score directly to get through the remaining boards to the ending screen. Waits are counted in
 * frames, and the condition that waits for the ending also does the scoring.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Memory;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Memory;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so this class does not overlap with
/// others in "Engine".
/// </summary>
[Collection("Engine")]
public sealed class MemoryWindowTests
{
    [SkippableFact]
    public void The_first_board_is_played_by_taps_in_the_window_and_the_ending_screen_follows()
    {
        using var play = new WindowPlay(MinigameType.GameMemory);
        Assert.True(play.FramesUntil(() => Board() is { } b && b.ActiveCells.Count > 0 && b.ActiveCells.All(c => c.CellState == MemoryCellState.Normal && c.TapCollider!.Enabled)));
        var board = Board()!;
        // Only the first two cards of each group are tapped, so the board must hold exactly one
        // pair per id.
        var pairs = board.ActiveCells.GroupBy(c => c.CellId).Select(g => g.ToArray()).ToList();
        for (int i = 0; i < pairs.Count; i++)
        {
            Tap(play, pairs[i][0]);
            play.Frames(30);
            Tap(play, pairs[i][1]);
            Assert.True(play.FramesUntil(() => pairs[i][1].CellState == MemoryCellState.Correct, 180));
            if (i == 0)
            {
                play.Frames(20);
                var mid = play.Screenshot("memory-mid-level.png");
                // Two open cards show their cream plates among the covers.
                Assert.True(mid.GetPixels32().Count(static p => p.R > 245 && p.G > 240 && p.B > 220) > 2000, "no open card");
            }
        }
        // The other boards are won at once, so the session reaches its ending screen.
        Assert.True(play.FramesUntil(() =>
        {
            // Adds one point per poll, only on a later board whose goal is set and not yet
            // reached, so the score never passes the goal here.
            if (Board() is { } next && !ReferenceEquals(next, board) && next.ActiveCells.Count > 0 && LevelGoalTracker.Instance is { } goal && goal.Goal > 0 && goal.Score < goal.Goal)
                goal.IncreaseScore();
            return RewardSystem.RewardScreen != null;
        }, 3000));
        play.Frames(150);
        play.Screenshot("memory-ending.png");
    }

    private static void Tap(WindowPlay play, MemoryCell cell) => play.Tap(cell.Transform.Position);

    private static MemoryMapController? Board() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<MemoryMapController>();
}
