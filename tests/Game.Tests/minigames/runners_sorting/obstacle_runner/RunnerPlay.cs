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

    public static ControllerItemByPath Item(AvoidObstacleLevelControllerBase level) => (ControllerItemByPath)level.ControllerItem!;

    /// <summary>The lane whose centre is nearest to <paramref name="y"/>.</summary>
    public static int LaneOf(ControllerItemByPath item, float y)
    {
        int best = 0;
        for (int i = 1; i < item.Receivers.Count; i++)
            if (MathF.Abs(item.Receivers[i]!.Transform.Position.Y - y) < MathF.Abs(item.Receivers[best]!.Transform.Position.Y - y)) best = i;
        return best;
    }

    /// <summary>Taps a lane's zone near the right edge, where nothing stands yet.</summary>
    public static void TapLane(Finger finger, ControllerItemByPath item, int lane, Action<int> step)
    {
        var zone = item.Receivers[lane]!.Transform.Position;
        finger.Down(new Vector3(zone.X + 9f, zone.Y, 0f));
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
        int current = item.CurrentLane;
        var blocked = ahead.Where(static t => t.ObstacleType is ObstacleType.Obstacle or ObstacleType.SpecialObstacle)
            .Where(t => t.Transform.Position.X < x + 5f).Select(t => LaneOf(item, t.Transform.Position.Y)).ToHashSet();
        if (seekFruit)
        {
            var fruit = ahead.FirstOrDefault(static t => t.ObstacleType == ObstacleType.Eat);
            if (fruit != null)
            {
                int lane = LaneOf(item, fruit.Transform.Position.Y);
                if (lane != current && !blocked.Contains(lane)) return lane;
            }
        }
        if (!blocked.Contains(current)) return null;
        for (int lane = 0; lane < item.Receivers.Count; lane++)
            if (!blocked.Contains(lane)) return lane;
        return null;
    }

    /// <summary>Steers until the level's goal is reached; answers how many fruits were eaten and obstacles hit.</summary>
    public static (int Eaten, int Hit) PlayToGoal(AvoidObstacleLevelControllerBase level, Finger finger, Action<int> step, Func<Func<bool>, bool> stepUntil, Action? midLevel = null)
    {
        var item = Item(level);
        int eaten = 0, hit = 0;
        item.OnEatRightItem += _ => eaten++;
        var tracker = LevelGoalTracker.Instance!;
        bool shot = false;
        Assert.True(stepUntil(() =>
        {
            if (!EngineObject.IsAlive(level)) return true;
            if (item.CanMove && item.ItemCollider is { Enabled: true } && WantedLane(level) is { } lane && lane != item.CurrentLane) TapLane(finger, item, lane, step);
            if (!shot && eaten >= 1 && midLevel != null)
            {
                shot = true;
                midLevel();
            }
            return tracker.Score >= tracker.Goal && tracker.Goal > 0;
        }), "the level's goal was not reached");
        return (eaten, hit);
    }
}
