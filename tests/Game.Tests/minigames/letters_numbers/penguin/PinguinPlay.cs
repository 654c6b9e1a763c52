using BravikWorld.Engine;
using BravikWorld.Minigames.PuffyPinguin;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuffyPinguin;

/// <summary>Plays the penguin game as a child does: a finger on a penguin slides it to its fish, around the obstacles.</summary>
public static class PinguinPlay
{
    public const float Clearance = 1.9f;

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
        Follow(finger, Route(start, food.Transform.Position, obstacles));
        for (int i = 0; i < 40 && food.GameObject.ActiveSelf && pinguin.IsBeingDragged; i++) finger.SlideTo(food.Transform.Position, 0.25f);
        finger.Up();
    }

    /// <summary>Slides along the way, waiting at each bend until the penguin (which trails the finger) has caught up.</summary>
    public static void Follow(Finger finger, IEnumerable<Vector3> way)
    {
        var points = way.ToList();
        for (int i = 0; i < points.Count; i++)
        {
            finger.SlideTo(points[i], 0.25f);
            if (i < points.Count - 1)
                for (int wait = 0; wait < 12; wait++) finger.SlideTo(points[i]);
        }
    }

    /// <summary>
    /// A way that keeps <see cref="Clearance"/> from every obstacle: a search over a fine grid of the screen, pulled
    /// tight into straight runs; the end points themselves may lie nearer.
    /// </summary>
    public static IEnumerable<Vector3> Route(Vector3 from, Vector3 to, IReadOnlyList<Obstacle> obstacles)
    {
        var centres = obstacles.Select(static o => new Vector2(o.Transform.Position.X, o.Transform.Position.Y)).ToList();
        var a = new Vector2(from.X, from.Y);
        var b = new Vector2(to.X, to.Y);
        if (Clear(a, b, centres)) return new[] { new Vector3(b.X, b.Y, 0f) };
        const float cell = 0.3f;
        const int columns = 61, rows = 35; // x in [-9, 9], y in [-5.1, 5.1]
        Vector2 Centre(int c, int r) => new(-9f + c * cell, -5.1f + r * cell);
        (int, int) CellOf(Vector2 p) => ((int)Math.Clamp(MathF.Round((p.X + 9f) / cell), 0, columns - 1), (int)Math.Clamp(MathF.Round((p.Y + 5.1f) / cell), 0, rows - 1));
        bool Open(int c, int r) => centres.All(o => Vector2.Distance(Centre(c, r), o) >= Clearance);
        var startCell = CellOf(a);
        var goalCell = CellOf(b);
        var cameFrom = new Dictionary<(int, int), (int, int)> { [startCell] = startCell };
        var queue = new Queue<(int, int)>();
        queue.Enqueue(startCell);
        while (queue.Count > 0 && !cameFrom.ContainsKey(goalCell))
        {
            var (c, r) = queue.Dequeue();
            for (int dc = -1; dc <= 1; dc++)
                for (int dr = -1; dr <= 1; dr++)
                {
                    var next = (c + dc, r + dr);
                    if (next.Item1 < 0 || next.Item1 >= columns || next.Item2 < 0 || next.Item2 >= rows || cameFrom.ContainsKey(next)) continue;
                    if (next != goalCell && !Open(next.Item1, next.Item2)) continue;
                    cameFrom[next] = (c, r);
                    queue.Enqueue(next);
                }
        }
        if (!cameFrom.ContainsKey(goalCell)) return new[] { new Vector3(b.X, b.Y, 0f) };
        var path = new List<Vector2> { b };
        for (var at = cameFrom[goalCell]; at != startCell; at = cameFrom[at]) path.Add(Centre(at.Item1, at.Item2));
        path.Add(a);
        path.Reverse();
        // Pulled tight: from each corner straight on to the farthest point still in clear sight.
        var way = new List<Vector3>();
        int here = 0;
        while (here < path.Count - 1)
        {
            int far = here + 1;
            for (int k = path.Count - 1; k > here + 1; k--)
                if (Clear(path[here], path[k], centres)) { far = k; break; }
            way.Add(new Vector3(path[far].X, path[far].Y, 0f));
            here = far;
        }
        return way;
    }

    private static bool Clear(Vector2 a, Vector2 b, List<Vector2> obstacles)
    {
        var ab = b - a;
        foreach (var o in obstacles)
        {
            float t = ab.SqrMagnitude < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(o - a, ab) / ab.SqrMagnitude, 0f, 1f);
            // The ends may lie near an obstacle (a fish beside one, a penguin just bounced off): only the way between counts.
            if (t <= 0.02f || t >= 0.98f) continue;
            if (Vector2.Distance(a + ab * t, o) < Clearance) return false;
        }
        return true;
    }
}
