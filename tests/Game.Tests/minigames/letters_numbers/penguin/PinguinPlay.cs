using BravikWorld.Engine;
using BravikWorld.Minigames.PuffyPinguin;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuffyPinguin;

/// <summary>Plays the penguin game as a child does: a finger on a penguin slides it to its fish, around the obstacles.</summary>
public static class PinguinPlay
{
    public const float Clearance = 2.0f;

    public static PointScoreHandler? Current => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<PointScoreHandler>(true);

    public static IReadOnlyList<Obstacle> Obstacles(PointScoreHandler level) => level.GetComponentsInChildren<Obstacle>(true);

    /// <summary>The penguin's nearest piece that has landed.</summary>
    public static Food? NextFood(Pinguin pinguin)
        => pinguin.PointsLeft.Where(static f => EngineObject.IsAlive(f) && f.GameObject.ActiveSelf && !f.IsFlying)
            .OrderBy(f => Vector3.Distance(f.Transform.Position, pinguin.Transform.Position)).FirstOrDefault();

    /// <summary>Presses on the penguin, slides it to the piece (and keeps on it while it is pulled in), then lifts.</summary>
    public static void Feed(Finger finger, Pinguin pinguin, Food food, IReadOnlyList<Obstacle> obstacles, Action<int> step, System.Text.StringBuilder? trail = null)
    {
        var start = pinguin.Transform.Position;
        finger.Down(start);
        step(2);
        trail?.Append(pinguin.IsBeingDragged ? "held " : "missed ");
        foreach (var point in Route(start, food.Transform.Position, obstacles)) finger.SlideTo(point, 0.25f);
        for (int i = 0; i < 40 && food.GameObject.ActiveSelf && pinguin.IsBeingDragged; i++) finger.SlideTo(food.Transform.Position, 0.25f);
        finger.Up();
    }

    /// <summary>A straight line, bent beside each obstacle it would pass too near (the nearest along the way first).</summary>
    public static IEnumerable<Vector3> Route(Vector3 from, Vector3 to, IReadOnlyList<Obstacle> obstacles, int bends = 3)
    {
        var a = new Vector2(from.X, from.Y);
        var b = new Vector2(to.X, to.Y);
        var ab = b - a;
        float best = float.MaxValue;
        Vector2? bend = null;
        foreach (var obstacle in obstacles)
        {
            var o = new Vector2(obstacle.Transform.Position.X, obstacle.Transform.Position.Y);
            float t = ab.SqrMagnitude < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(o - a, ab) / ab.SqrMagnitude, 0f, 1f);
            var nearest = a + ab * t;
            if (Vector2.Distance(nearest, o) >= Clearance || t <= 0f || t >= 1f || t >= best) continue;
            var side = new Vector2(-ab.Y, ab.X).Normalized;
            if (Vector2.Dot(nearest - o, side) < 0f) side = -side;
            var point = o + side * (Clearance + 0.3f);
            best = t;
            bend = new Vector2(Math.Clamp(point.X, -9f, 9f), Math.Clamp(point.Y, -5f, 5f));
        }
        if (bend is { } turn && bends > 0)
        {
            var corner = new Vector3(turn.X, turn.Y, 0f);
            foreach (var point in Route(from, corner, obstacles, bends - 1)) yield return point;
            foreach (var point in Route(corner, to, obstacles, bends - 1)) yield return point;
            yield break;
        }
        yield return new Vector3(b.X, b.Y, 0f);
    }
}
