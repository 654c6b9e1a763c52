/*
 * Drives the caterpillar that is led directly by a finger, in contrast to the one that is sent
 * between lanes by taps. Both tests open the obstacle runner from the menu, and StartFingerLevel
 * then puts a finger level in place of the session's own. From there one test holds, leads and
 * releases the caterpillar, and the other lifts a finger that the caterpillar does not follow.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class FingerItemTests
{
    /// <summary>The finger level built beside the session's level, started as its timeline starts it.</summary>
    private static ControllerItemByInput StartFingerLevel(FrameScene scene)
    {
        // Waits for the session's level first, because it is the one removed below.
        Assert.True(scene.StepUntil(() => RunnerPlay.Current<AvoidObstacleLevelController>() != null));
        var generator = DataAssets.Load<AvoidObstacleLevelGenerator>("Minigames/AvoidObstacle/Generators/AvoidObstacle_Easy")!;
        var level = Resources.Load<Template>("Minigames/AvoidObstacle/Levels/AvoidObstacle_Evening")!.Instantiate(null);
        // Only the level is removed; the session and its controller stay, so the new level runs in
        // the scene the menu opened.
        EngineObject.Destroy(MinigameController.Instance!.CurrentLevel);
        generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, null);
        var item = Assert.IsType<ControllerItemByInput>(level.GetComponent<AvoidObstacleLevelController>()!.ControllerItem);
        // Two frames let the new level start up before it is told to move.
        scene.Step(2);
        item.SetMoveStateByTimeline(true);
        item.StartGame();
        scene.Step(2);
        return item;
    }

    [Fact]
    public void The_held_caterpillar_follows_the_finger_and_once_let_go_rests_within_a_unit_of_where_it_was_led()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        var item = StartFingerLevel(scene);
        var start = item.Transform.Position;
        var finger = Finger.Touch(5, scene.Step);
        // Pressed on the caterpillar itself, which is what makes it take hold of this finger.
        finger.Down(start);
        scene.Step(2);
        Assert.True(item.IsTouched);
        var led = new Vector3(start.X + 4f, 0.5f, 0f);
        finger.SlideTo(led, 0.2f);
        scene.Step(150);
        Assert.True(Vector3.Distance(item.Transform.Position, led) < 0.5f, $"the caterpillar stayed at {item.Transform.Position}");
        // Leads three units down, from y 0.5 to y -2.5, and lifts at once, so the rest of the way
        // is covered without a finger.
        finger.SlideTo(led + new Vector3(0f, -3f, 0f), 0.2f);
        finger.Up();
        scene.Step(2);
        Assert.False(item.IsTouched);
        scene.Step(240);
        // Let go, it goes on to within a unit of the last point it was led to, and stays there.
        var rest = item.Transform.Position;
        // The lower bound shows that it stops short of the point instead of reaching it; the upper
        // one is a unit with 0.01 to spare.
        Assert.InRange(Vector3.Distance(rest, item.TargetPosition), 0.5f, 1.01f);
        scene.Step(60);
        Assert.Equal(rest, item.Transform.Position);
        // Finger 5 both pressed and lifted, so its id must match. The other test shows the message
        // that a strange id brings.
        Assert.DoesNotContain(scene.State.Engine.Log.Errors, static e => e.Contains("wrong touchid", StringComparison.Ordinal));
    }

    [Fact]
    public void Another_finger_lifting_while_the_caterpillar_runs_is_logged_and_changes_nothing()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        var item = StartFingerLevel(scene);
        var before = item.Transform.Position;
        var other = Finger.Touch(6, scene.Step);
        other.Down(new Vector3(3f, 3.5f, 0f));
        scene.Step(2);
        other.Up();
        scene.Step(2);
        // The error is expected here, so this test looks for the message and does not ask for an
        // empty log.
        Assert.Contains(scene.State.Engine.Log.Errors, static e => e.Contains("OnTouchUp wrong touchid = 6", StringComparison.Ordinal));
        Assert.False(item.IsTouched);
        Assert.Equal(before, item.Transform.Position);
    }
}
