/*
 * Plays a whole memory session of three boards by taps, from launch to the reward screen, and
 * checks that no errors were logged and that the boards showed different pictures.
 */
using BravikWorld.House;
using BravikWorld.Minigames.Memory;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Memory;

public sealed class MemorySessionTests
{
    [Fact]
    public void A_session_started_from_the_menu_plays_every_board_by_taps_to_the_ending_screen()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameMemory);
        var libraries = new List<string>();
        for (int level = 0; level < 3; level++)
        {
            // A finished board cannot pass this wait, since its cards are Correct and not Normal,
            // so each round starts on a new board without comparing references.
            Assert.True(scene.StepUntil(() => Board() is { } b && b.ActiveCells.Count > 0 && b.ActiveCells.All(c => c.CellState == MemoryCellState.Normal && c.TapCollider!.Enabled), 15), scene.Tail);
            var board = Board()!;
            // The sorted, distinct picture names identify a board's picture set independently of
            // where the cards lie.
            libraries.Add(string.Join(",", board.ActiveCells.Select(c => c.Picture?.Name).Distinct().OrderBy(n => n)));
            MemoryPlay.FindAllPairs(scene, board);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 20), scene.Tail);
        // Every effect and voice was found in the game's sound lists by the app's sound manager.
        Assert.Empty(scene.State.Engine.Log.Errors);
        Assert.DoesNotContain(scene.Lines, l => l.Contains("No SoundManagerGame"));
        Assert.Equal(3, libraries.Distinct().Count());
    }

    private static MemoryMapController? Board() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<MemoryMapController>();
}
