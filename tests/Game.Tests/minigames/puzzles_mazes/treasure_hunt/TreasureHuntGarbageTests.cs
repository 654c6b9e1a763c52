/*
 * Launches the treasure hunt from the menu and measures that reading the running game's save name
 * and difficulty allocates nothing.
 */
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

public sealed class TreasureHuntGarbageTests
{
    [Fact]
    public void The_game_name_and_difficulty_each_idle_hints_guide_event_reads_make_no_garbage()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTreasureHunt);
        var game = MinigameController.Instance!;
        // Read before measuring, to compare with the value afterwards.
        int difficulty = game.DifficultyLevel;

        long garbage = ThreadGarbage.Measure(() =>
        {
            _ = game.SaveName;
            _ = game.DifficultyLevel;
        });

        Assert.Equal(0, garbage);
        Assert.Equal(nameof(MinigameType.GameTreasureHunt), game.SaveName);
        // Both reads must return the very same string object, so the name is not built anew each
        // time.
        Assert.Same(game.SaveName, game.SaveName);
        Assert.Equal(difficulty, game.DifficultyLevel);
    }
}
