/*
 * Sets a debug choice of game, generator and templates, launches that game and plays it through,
 * then reads the log to see which templates were used and in what order. The choice must be made
 * before the launch and is undone at the end, since it is not tied to the scene.
 */
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame;

[Collection("Engine")]
public sealed class DebugContextTests
{
    [Fact]
    public void A_debugged_game_plays_the_asked_generators_templates_in_list_order_as_many_levels_as_it_has()
    {
        using var scene = new FrameScene();
        MinigameCommands.DebugMinigame(nameof(MinigameType.GameMemory), "1,Stub_pool", "0,Stub");
        try
        {
            scene.LaunchFromMenu(MinigameType.GameMemory);

            var controller = MinigameController.Instance!;
            Assert.Equal(3, controller.LevelsToPlay);
            Assert.Contains(scene.Lines, l => l.Contains("Notice, you're DEBUGGING GameMemory"));
            for (int level = 0; level < 3; level++)
            {
                // More starts than goals reached means a level is running whose goal is still
                // open. For the second level that is 2 starts against 1 goal, so a point is never
                // given between levels.
                Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Count(n => n == "start") > LevelEventJournal.Names.Count(n => n == "goal reached")));
                LevelGoalTracker.Instance!.IncreaseScore();
            }
            Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null));

            // The log keeps its order, so the position in this list is the order of play.
            var played = scene.Lines.Where(l => l.Contains("now playing")).ToList();
            Assert.Equal(3, played.Count);
            Assert.Contains("FrameFixtures/Levels/LevelA", played[0]);
            Assert.Contains("FrameFixtures/Levels/LevelB", played[1]);
            Assert.Contains("FrameFixtures/Levels/LevelC , wrapped to head", played[2]);
        }
        finally
        {
            // Runs even when an assertion fails, so the debug choice does not carry over into
            // later tests.
            MinigameCommands.DebugMinigame(nameof(MinigameType.Unassigned), "0", "0");
        }
    }
}
