using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;

namespace BravikWorld.Bench;

/// <summary>
/// A child steering a lane runner, a frame at a time: watches what comes and taps the lane of the nearest fruit or
/// letter ahead, or a free lane when an obstacle is in its own; a finger-steered caterpillar is held and led there.
/// A tap holds the finger two frames; a lead slides it over ten.
/// </summary>
public sealed class LaneRunnerChild(IScenePointer pointer)
{
    private const int TapFrames = 2;
    private const int LeadFrames = 10;
    private static readonly float[] Spots = [8.5f, 6.5f, 4.5f, 2.5f, 0.5f];
    private static readonly float[] FingerLanes = [-1.7f, -3.1f, -4.5f];
    private readonly HashSet<int> _blocked = new();
    private int _held;
    private Vector3 _leadFrom;
    private Vector3 _leadTo;
    private int _leadFrame;

    /// <summary>Lanes changed (taps and leads) since the runner opened.</summary>
    public int Steers { get; private set; }

    public void Reset()
    {
        if (_held > 0 || _leadFrame > 0) pointer.Finger(null);
        _held = 0;
        _leadFrame = 0;
        Steers = 0;
    }

    /// <summary>Called before each frame of play.</summary>
    public void BeforeFrame()
    {
        if (Camera.Main is not { } camera) return;
        if (_leadFrame > 0)
        {
            Lead(camera);
            return;
        }
        if (_held > 0)
        {
            if (--_held == 0) pointer.Finger(null);
            return;
        }
        var level = MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<AvoidObstacleLevelControllerBase>(true);
        if (level?.ControllerItem is not { CanMove: true, ItemCollider.Enabled: true } item || level.BackgroundController is not { } background) return;
        float[] lanes = LaneHeights(item);
        if (lanes.Length == 0) return;
        int current = Nearest(lanes, item.Transform.Position.Y);
        if (WantedLane(background, item, lanes, current) is not { } lane) return;
        Steers++;
        if (item is ControllerItemByPath byPath && byPath.Receivers[lane] is { } zone)
        {
            float x = FreeSpot(background, zone.Transform.Position.Y);
            Touch(camera, new Vector3(x, zone.Transform.Position.Y, 0f));
            _held = TapFrames;
            return;
        }
        _leadFrom = item.Transform.Position;
        _leadTo = new Vector3(_leadFrom.X, lanes[lane], _leadFrom.Z);
        _leadFrame = 1;
        Touch(camera, _leadFrom);
    }

    private void Lead(Camera camera)
    {
        if (_leadFrame > LeadFrames + TapFrames)
        {
            pointer.Finger(null);
            _leadFrame = 0;
            return;
        }
        float t = Math.Min(1f, _leadFrame / (float)LeadFrames);
        Touch(camera, Vector3.Lerp(_leadFrom, _leadTo, t));
        _leadFrame++;
    }

    private void Touch(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        pointer.Finger(new Vector2(screen.X, screen.Y));
    }

    /// <summary>The lanes' heights: where the lane item runs on each of its lanes, or the runner levels' lanes for a finger item.</summary>
    private static float[] LaneHeights(ControllerItemBase item)
    {
        if (item is ControllerItemByPath byPath)
            return byPath.Paths.Select(p => p != null && p.Count > 0 ? p.Points[Math.Min(p.Count - 1, 3)].Y : float.NaN).ToArray();
        return FingerLanes;
    }

    private static int Nearest(float[] lanes, float y)
    {
        int best = 0;
        for (int i = 1; i < lanes.Length; i++)
            if (MathF.Abs(lanes[i] - y) < MathF.Abs(lanes[best] - y)) best = i;
        return best;
    }

    /// <summary>Towards the nearest thing to eat ahead, away from an obstacle close ahead in the own lane.</summary>
    private int? WantedLane(BackgroundControllerBase background, ControllerItemBase item, float[] lanes, int current)
    {
        float x = item.Transform.Position.X;
        AvoidObstacleItem? food = null;
        var blocked = _blocked;
        blocked.Clear();
        foreach (var thing in background.Items)
        {
            if (thing == null || !EngineObject.IsAlive(thing) || !thing.IsActive) continue;
            var p = thing.Transform.Position;
            if (p.X <= x + 0.8f || p.X >= x + 9f) continue;
            if (thing.ObstacleType is ObstacleType.Obstacle or ObstacleType.SpecialObstacle)
            {
                if (p.X < x + 5f) blocked.Add(Nearest(lanes, p.Y));
            }
            else if (food == null || p.X < food.Transform.Position.X) food = thing;
        }
        if (food != null)
        {
            int lane = Nearest(lanes, food.Transform.Position.Y);
            if (lane != current && !blocked.Contains(lane)) return lane;
        }
        if (!blocked.Contains(current)) return null;
        for (int lane = 0; lane < lanes.Length; lane++)
            if (!blocked.Contains(lane)) return lane;
        return null;
    }

    /// <summary>A spot of the lane's zone that no thing covers: a tap on a thing does not reach the lane.</summary>
    private static float FreeSpot(BackgroundControllerBase background, float laneY)
    {
        foreach (float c in Spots)
        {
            bool free = true;
            foreach (var thing in background.Items)
            {
                if (thing == null || !EngineObject.IsAlive(thing)) continue;
                var p = thing.Transform.Position;
                if (MathF.Abs(p.X - c) <= 1.3f && MathF.Abs(p.Y - laneY) <= 0.9f) free = false;
            }
            if (free) return c;
        }
        return 8.5f;
    }
}
