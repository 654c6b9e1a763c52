using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

/// <summary>Plays a lane runner as a child does: watches what comes and taps the lane to be in.</summary>
public static class RunnerPlay
{
    public static T? Current<T>() where T : AvoidObstacleLevelControllerBase
        => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<T>(true);

    /// <summary>Lane centres of the runner levels, top to bottom.</summary>
    public static readonly float[] LaneHeights = { -1.7f, -3.1f, -4.5f };

    public static ControllerItemBase Item(AvoidObstacleLevelControllerBase level) => level.ControllerItem!;

    /// <summary>The lane whose centre is nearest to <paramref name="y"/>.</summary>
    public static int LaneOf(float y)
    {
        int best = 0;
        for (int i = 1; i < LaneHeights.Length; i++)
            if (MathF.Abs(LaneHeights[i] - y) < MathF.Abs(LaneHeights[best] - y)) best = i;
        return best;
    }

    public static int CurrentLane(ControllerItemBase item) => item is ControllerItemByPath lanes ? lanes.CurrentLane : LaneOf(item.Transform.Position.Y);

    /// <summary>Holds the caterpillar and leads it up or down to the lane, lifting once it is there.</summary>
    public static void DragToLane(Finger finger, ControllerItemByInput item, int lane, Action<int> step)
    {
        var start = item.Transform.Position;
        finger.Down(start);
        step(2);
        var target = new Vector3(start.X, LaneHeights[lane], 0f);
        finger.SlideTo(target, 0.3f);
        for (int frame = 0; frame < 240 && MathF.Abs(item.Transform.Position.Y - target.Y) > 0.15f; frame++) step(1);
        finger.Up();
        step(1);
    }

    /// <summary>Taps a lane's zone on a free spot: a tap on a thing's own collider does not reach the lane.</summary>
    public static void TapLane(Finger finger, AvoidObstacleLevelControllerBase level, int lane, Action<int> step)
    {
        var item = (ControllerItemByPath)Item(level);
        var zone = item.Receivers[lane]!.Transform.Position;
        var things = level.BackgroundController!.Items.Where(static t => t != null && EngineObject.IsAlive(t)).Select(static t => t.Transform.Position).ToList();
        float x = new[] { 8.5f, 6.5f, 4.5f, 2.5f, 0.5f }.FirstOrDefault(c => things.All(p => MathF.Abs(p.X - c) > 1.3f || MathF.Abs(p.Y - zone.Y) > 0.9f), 8.5f);
        finger.Down(new Vector3(x, zone.Y, 0f));
        step(2);
        finger.Up();
    }

    /// <summary>The lane a child would choose: towards the nearest fruit ahead, away from an obstacle in the own lane.</summary>
    public static int? WantedLane(AvoidObstacleLevelControllerBase level, bool seekFruit = true)
    {
        var item = Item(level);
        float x = item.Transform.Position.X;
        var ahead = level.BackgroundController!.Items
            .Where(t => t != null && EngineObject.IsAlive(t) && t.IsActive && t.Transform.Position.X > x + 0.8f && t.Transform.Position.X < x + 9f)
            .OrderBy(static t => t.Transform.Position.X).ToList();
        int current = CurrentLane(item);
        var blocked = ahead.Where(static t => t.ObstacleType is ObstacleType.Obstacle or ObstacleType.SpecialObstacle)
            .Where(t => t.Transform.Position.X < x + 5f).Select(t => LaneOf(t.Transform.Position.Y)).ToHashSet();
        if (seekFruit)
        {
            var fruit = ahead.FirstOrDefault(static t => t.ObstacleType == ObstacleType.Eat);
            if (fruit != null)
            {
                int lane = LaneOf(fruit.Transform.Position.Y);
                if (lane != current && !blocked.Contains(lane)) return lane;
            }
        }
        if (!blocked.Contains(current)) return null;
        for (int lane = 0; lane < LaneHeights.Length; lane++)
            if (!blocked.Contains(lane)) return lane;
        return null;
    }

    /// <summary>Steers until the level's goal is reached; answers how many things were eaten.</summary>
    public static int PlayToGoal(AvoidObstacleLevelControllerBase level, Finger finger, Action<int> step, Func<Func<bool>, bool> stepUntil, Action? midLevel = null)
    {
        var item = Item(level);
        int eaten = 0;
        item.OnEatRightItem += _ => eaten++;
        var tracker = LevelGoalTracker.Instance!;
        // Steering steps frames of its own (a drag up to four seconds): a goal reached in them is heard, not missed.
        var controller = MinigameController.Instance!;
        bool reached = false;
        Action onReached = () => reached = true;
        controller.OnReachedGoalAction += onReached;
        bool shot = false;
        Assert.True(stepUntil(() =>
        {
            if (reached || !EngineObject.IsAlive(level)) return true;
            if (item.CanMove && item.ItemCollider is { Enabled: true } && WantedLane(level) is { } lane && lane != CurrentLane(item))
            {
                if (item is ControllerItemByInput held) DragToLane(finger, held, lane, step);
                else TapLane(finger, level, lane, step);
            }
            if (!shot && eaten >= 1 && midLevel != null)
            {
                shot = true;
                midLevel();
            }
            return reached || (tracker.Score >= tracker.Goal && tracker.Goal > 0);
        }), "the level's goal was not reached");
        controller.OnReachedGoalAction -= onReached;
        return eaten;
    }
}
