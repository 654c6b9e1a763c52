/*
 * Plays a whole differences session headless, from the menu tile to the reward screen. Each of the
 * three rounds waits for a new scene, checks that kept and removed differences match the current
 * generator, spends one tap on an empty spot and then finds everything through DifferencesPlay.
 * Score, goal and skill points are read from shared instances, so each check depends on the taps
 * made before it. Scene names are gathered to show that no scene repeats.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.FindDifferences;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.FindDifferences;

public sealed class DifferencesSessionTests
{
    [Fact]
    public void A_session_from_the_tile_finds_the_kept_differences_of_three_scenes_by_taps_to_the_ending_screen()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameFindDifferences);
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        var finger = Finger.Touch(3, scene.Step);
        GameObject? level = null;
        var scenes = new List<string>();
        for (int round = 0; round < 3; round++)
        {
            level = DifferencesPlay.WaitForLevel(scene.StepUntil, level);
            // The level's name stands for its scene in the repeat check at the end.
            scenes.Add(level.Name);
            var tracker = LevelGoalTracker.Instance!;
            // Taken before any find. FindAll collects the same components in the same order, so
            // index i means the same difference in its callback.
            var differences = DifferencesPlay.Differences(level);
            // Finds raise the skill points, so a later level may come from the harder generators, which keep five.
            int kept = ((FindDifferencesLevelBuilder)MinigameController.Instance!.LevelGenerator!).DifferencesAmount;
            Assert.Contains(kept, new[] { 3, 5 });
            Assert.Equal(kept, differences.Length);
            Assert.Equal(kept, tracker.Goal);
            // The removed differences agree on both pictures and take no taps.
            var all = level.Transform.Find("Differences")!;
            Assert.Equal(kept, all.GetComponentsInChildren<BcUpdateGoal>(true).Length);
            for (int c = 0; c < all.ChildCount; c++)
            {
                var removed = all.GetChild(c);
                // A difference that still has its found animation was kept; the checks below are
                // for removed ones only.
                if (removed.GetComponent<DifferenceFoundAnimation>() != null) continue;
                Assert.Equal(Vector3.One, removed.Find("RightA")!.LocalScale);
                if (removed.Find("RightB") is { } extra) Assert.Equal(Vector3.Zero, extra.LocalScale);
                Assert.All(removed.GetComponentsInChildren<BoxCollider2D>(), static c => Assert.False(c.Enabled));
            }

            // A tap where the pictures agree is a miss: it scores nothing and costs skill points.
            var misses = level.GetComponent<DetectTouchNothing>()!;
            var skill = PlayerSkillPointsToAdd.Instance!;
            int before = skill.SkillChange;
            DifferencesPlay.Tap(finger, DifferencesPlay.EmptySpot, scene.Step);
            // The count belongs to the level's own detector, so it is 1 in every round and not a
            // running total.
            Assert.Equal(1, misses.Misses);
            Assert.Equal(0, tracker.Score);
            // Compared with the value from just before the tap, since finds and misses of earlier
            // rounds have already moved it.
            Assert.True(skill.SkillChange < before, "a miss cost no skill points");

            DifferencesPlay.FindAll(finger, level, scene.Step, i =>
            {
                // The earlier miss left the score at 0, so the first find must bring it to 1.
                Assert.Equal(i + 1, tracker.Score);
                var found = differences[i].Transform;
                Assert.Equal(Vector3.One, found.Find("RightA")!.LocalScale);
                if (found.Find("RightB") is { } extra) Assert.Equal(Vector3.Zero, extra.LocalScale);
                // One circle on each of the two pictures.
                Assert.Equal(2, found.GetComponentsInChildren<SvgRenderer>().Count(static r => r.GameObject.Name.StartsWith("Circle")));
            });
            // The tap after the goal is tried in the first round only; later rounds go straight on
            // to the next level or the ending.
            if (round > 0) continue;
            // Once the goal is reached a miss still sounds wrong but costs nothing.
            int reached = skill.SkillChange;
            DifferencesPlay.Tap(finger, DifferencesPlay.EmptySpot, scene.Step);
            Assert.Equal(reached, skill.SkillChange);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // Three different names for three rounds, even when the generator changed in between.
        Assert.Equal(3, scenes.Distinct().Count());
        // A harder generator taking over after the finds still finds a scene to play.
        Assert.DoesNotContain(scene.Lines, static l => l.Contains("ERROR LEVELS"));
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        // Each round counts as one game played, so one session gives three.
        Assert.Equal(3, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameFindDifferences));
    }
}
