/*
 * Solves a board by depth-first search with backtracking. Search opens a line for one pair and
 * Walk extends it cell by cell; on reaching the partner, Walk calls Search for the next pair. A
 * dead end in a later pair therefore returns into the earlier walk, which tries another route.
 * Both share the grid of used cells and the list of paths, and undo their own changes on failure.
 */
using BravikWorld.Engine;
using BravikWorld.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

/// <summary>Finds one line per pair so that every pair is connected at once, or none when the board cannot be solved.</summary>
public static class MazeSolver
{
    /// <summary>
    /// The first solution found is returned, so lines are valid but not always the shortest. Each
    /// runs from the male to its partner, both cells included.
    /// </summary>
    public static List<List<Vector2Int>>? Solve(SwipeMazeConfig config)
    {
        int width = config.Width, height = config.Height;
        var used = new bool[width, height];
        var pairs = new List<(Vector2Int From, Vector2Int To)>();
        var insects = new List<(int Clue, int Insect, Vector2Int At)>();
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
            {
                var cell = config.GetCell(x, y);
                // Insect cells count as used too, which keeps a line from running through another
                // pair's insects.
                if (cell.CellState != CellStateEnum.Available) used[x, y] = true;
                if (cell.CellState == CellStateEnum.Insect) insects.Add((cell.ClueId, cell.InsectId, new Vector2Int(x, y)));
            }
        // Single throws unless a male has exactly one partner with his clue.
        foreach (var male in insects.Where(i => i.Insect == 0))
            pairs.Add((male.At, insects.Single(i => i.Clue == male.Clue && i.Insect != 0).At));
        var paths = new List<List<Vector2Int>>();
        return Search(0) ? paths : null;

        bool Search(int pair)
        {
            // With all pairs joined, true passes up through the calls and nothing is undone, so
            // the paths stay filled.
            if (pair == pairs.Count) return true;
            var path = new List<Vector2Int> { pairs[pair].From };
            paths.Add(path);
            if (Walk(pairs[pair].From, pairs[pair].To, path, pair)) return true;
            paths.RemoveAt(paths.Count - 1);
            return false;
        }

        bool Walk(Vector2Int at, Vector2Int goal, List<Vector2Int> path, int pair)
        {
            foreach (var step in new[] { Vector2Int.Right, Vector2Int.Left, Vector2Int.Up, Vector2Int.Down })
            {
                var next = at + step;
                if (next.X < 0 || next.Y < 0 || next.X >= width || next.Y >= height) continue;
                // The goal is an insect cell and already marked used, so this test must come
                // before the used check or no pair could connect.
                if (next == goal)
                {
                    path.Add(next);
                    if (Search(pair + 1)) return true;
                    path.RemoveAt(path.Count - 1);
                    continue;
                }
                if (used[next.X, next.Y]) continue;
                used[next.X, next.Y] = true;
                path.Add(next);
                if (Walk(next, goal, path, pair)) return true;
                path.RemoveAt(path.Count - 1);
                used[next.X, next.Y] = false;
            }
            return false;
        }
    }
}
