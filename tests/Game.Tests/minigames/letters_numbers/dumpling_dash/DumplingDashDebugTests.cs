/*
 * Plays the hard sums in debug mode, where the session walks the generator's list from first to
 * last instead of drawing at random. The choice is made through the shared command context, which
 * has to be filled before the game is launched and cleared afterwards. The levels themselves are
 * played by DumplingDashSessionTests.PlayLevel, and the cards it returns are compared with the
 * list.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.DumplingDash;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.DumplingDash;

public sealed class DumplingDashDebugTests
{
    [Fact]
    public void A_tester_debugging_the_hard_sums_plays_each_in_list_order_made_from_two_plates()
    {
        using var scene = new FrameScene();
        var context = MinigameCommands.Context;
        context.MinigameType = MinigameType.GameDumplingDash;
        context.DifficultyPoolIndex = 2;
        context.LevelGeneratorIndex = 0;
        context.LevelGeneratorDebugContext = new DumplingDashLGDC();
        try
        {
            scene.LaunchFromMenu(MinigameType.GameDumplingDash);
            var generator = DataAssets.Load<DumplingDashLevelBuilder>("Minigames/DumplingDash/Generators/DumplingDash_Hard")!;
            int levels = MinigameController.Instance!.LevelsToPlay;
            // In this mode the session is as long as the list of sets.
            Assert.Equal(generator.PossiblesValues.Count, levels);
            var finger = Finger.Touch(3, scene.Step);
            BcSlotCalculate? slot = null;
            var cards = new List<string>();
            for (int i = 0; i < levels; i++)
            {
                // The check runs before the answer is dragged. Answer prefers a single plate, so a
                // count of two also proves that no plate carries the sum alone.
                cards.Add(DumplingDashSessionTests.PlayLevel(scene.Step, c => scene.StepUntil(c), slot, finger, out var played, level =>
                    Assert.Equal(2, DumplingDashPlay.Answer(level).Count)).Card);
                slot = played;
            }
            // Both sides are compared in sequence, so a skipped, repeated or swapped set fails.
            Assert.Equal(generator.PossiblesValues.Select(static v => DumplingDashLevelBuilder.AddendsText(v.SlotValues)), cards);
            Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null));
            Assert.Empty(scene.State.Engine.Log.Errors);
        }
        finally
        {
            // The context outlives the scene, so it is reset even after a failure; otherwise later
            // tests would start in debug mode.
            context.MinigameType = MinigameType.Unassigned;
            context.LevelGeneratorDebugContext = null;
            context.DifficultyPoolIndex = context.LevelGeneratorIndex = 0;
        }
    }
}
