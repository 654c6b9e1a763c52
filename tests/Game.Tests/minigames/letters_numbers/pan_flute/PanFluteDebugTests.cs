using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.PanFlute;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PanFlute;

public sealed class PanFluteDebugTests
{
    [Fact]
    public void A_tester_debugging_the_six_worms_from_biggest_to_smallest_orders_them_by_dragging_to_the_stamp_card()
    {
        using var scene = new FrameScene();
        var context = MinigameCommands.Context;
        context.MinigameType = MinigameType.GamePanFlute;
        context.DifficultyPoolIndex = 2;
        context.LevelGeneratorIndex = 3;
        try
        {
            scene.LaunchFromMenu(MinigameType.GamePanFlute);
            Assert.Equal(1, MinigameController.Instance!.LevelsToPlay);
            var level = PanFluteSessionTests.PlayLevel(scene.Step, c => scene.StepUntil(c), null, Finger.Touch(3, scene.Step));
            // Solved from the biggest worm on the left to the smallest on the right.
            Assert.Equal(6, level.ItemSlotMap.Count);
            var heights = level.ItemSlotMap.Select(static p => ((BoxCollider2D)p.Key.GetHintPoint()!).Size.Y).ToList();
            Assert.Equal(heights.OrderDescending(), heights);
            Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null));
            Assert.Empty(scene.State.Engine.Log.Errors);
        }
        finally
        {
            context.MinigameType = MinigameType.Unassigned;
            context.LevelGeneratorDebugContext = null;
            context.DifficultyPoolIndex = context.LevelGeneratorIndex = 0;
        }
    }
}
