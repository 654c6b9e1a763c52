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
    /// <summary>Opens the pan flute from its tile with the developer context on one generator of one difficulty.</summary>
    private static void Debugged(int difficulty, int generator, Action<FrameScene> play)
    {
        using var scene = new FrameScene();
        var context = MinigameCommands.Context;
        context.MinigameType = MinigameType.GamePanFlute;
        context.DifficultyPoolIndex = difficulty;
        context.LevelGeneratorIndex = generator;
        try
        {
            scene.LaunchFromMenu(MinigameType.GamePanFlute);
            play(scene);
        }
        finally
        {
            context.MinigameType = MinigameType.Unassigned;
            context.LevelGeneratorDebugContext = null;
            context.DifficultyPoolIndex = context.LevelGeneratorIndex = 0;
        }
    }

    [Fact]
    public void A_tester_debugging_the_six_worms_from_biggest_to_smallest_orders_them_by_dragging_to_the_stamp_card()
    {
        Debugged(2, 3, scene =>
        {
            Assert.Equal(1, MinigameController.Instance!.LevelsToPlay);
            var level = PanFluteSessionTests.PlayLevel(scene.Step, c => scene.StepUntil(c), null, Finger.Touch(3, scene.Step));
            // Solved from the biggest worm on the left to the smallest on the right.
            Assert.Equal(6, level.ItemSlotMap.Count);
            var heights = level.ItemSlotMap.Select(static p => ((BoxCollider2D)p.Key.GetHintPoint()!).Size.Y).ToList();
            Assert.Equal(heights.OrderDescending(), heights);
            Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null));
            Assert.Empty(scene.State.Engine.Log.Errors);
        });
    }

    // The hard rows of five and six worms, up and down: the hand's drags order the longest rows too.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_hint_s_hand_orders_a_long_hard_row_drag_by_drag(int generator)
    {
        Debugged(2, generator, scene =>
        {
            OrderedItemHandler? level = null;
            Assert.True(scene.StepUntil(() => (level = PanFlutePlay.Current) != null && level.IsPlaying));
            PanFluteSessionTests.OrderByTheHand(Finger.Touch(3, scene.Step), level!, scene.StepUntil, scene.Step, "hard row " + generator);
            Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null));
        });
    }
}
