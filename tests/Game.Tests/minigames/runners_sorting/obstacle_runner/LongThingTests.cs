/*
 * Plays one pea pod from its arrival to its end in a level set up by hand. The session is opened
 * from the menu, its level is swapped for the meadow one with a library holding a single kind of
 * thing, and movement is switched on directly. A condition polled by StepUntil then steers the
 * caterpillar into the pod's lane and records its colour until the pod goes inactive.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class LongThingTests
{
    [Fact]
    public void A_pea_pod_turns_green_while_the_caterpillar_runs_along_it_and_is_eaten_once_it_has_passed()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        Assert.True(scene.StepUntil(() => RunnerPlay.Current<AvoidObstacleLevelController>() != null));
        // The meadow road beside the session's level, with only pea pods coming.
        var generator = DataAssets.Load<AvoidObstacleLevelGenerator>("Minigames/AvoidObstacle/Generators/AvoidObstacle_Easy")!;
        // Single throws unless exactly one entry is of type LengthEat, so a second kind of pod in
        // this library would stop the test here.
        var pod = generator.ObstaclesLibrary.ObstacleDatas.Single(static d => d.Type == ObstacleType.LengthEat);
        var level = Resources.Load<Template>("Minigames/AvoidObstacle/Levels/AvoidObstacle_Meadow")!.Instantiate(null);
        EngineObject.Destroy(MinigameController.Instance!.CurrentLevel);
        var controller = level.GetComponent<AvoidObstacleLevelController>()!;
        controller.Initialize(generator.ControllerItemLibrary, new ObstaclesLibrary(new List<ObstacleData> { pod }, new List<ObstacleData>()));
        controller.SetGameBaseData(20f, 1.6f);
        var item = (ControllerItemByPath)controller.ControllerItem!;
        // Started as the level's start timeline starts it.
        scene.Step(2);
        item.SetMoveStateByTimeline(true);
        var finger = Finger.Touch(3, scene.Step);
        AvoidObstacleItemByLength? first = null;
        bool green = false;
        Assert.True(scene.StepUntil(() =>
        {
            // Once a pod is found it is kept, so lane, colour and end are all read from the same
            // object even when more pods follow.
            first ??= controller.BackgroundController!.Items.OfType<AvoidObstacleItemByLength>().FirstOrDefault();
            if (first == null) return false;
            int lane = RunnerPlay.LaneOf(first.Transform.Position.Y);
            // A tap is made only while the lanes differ. TapLane is handed scene.Step, so frames
            // may pass inside it, and IsActive is read afresh afterwards.
            if (first.IsActive && item.ItemCollider is { Enabled: true } && lane != item.CurrentLane) RunnerPlay.TapLane(finger, controller, lane, scene.Step);
            // Latched, because the pod is white again by the time it has ended.
            if (first.IsActive && first.PictureColor == new Color(0f, 1f, 0f, 1f)) green = true;
            return !first.IsActive;
        }, 15), "the first pea pod never ended");
        Assert.True(green, "the pod did not turn green while the caterpillar ran along it");
        Assert.False(first!.IsDestoryBySelf);
        Assert.Equal(Color.White, first.PictureColor);
        Assert.Equal(1, item.CurrentLevel);
        Assert.Equal(1, level.GetComponentInChildren<AvoidObstaclesRewardTips>(true)!.CurrentCount);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
    }
}
