using BravikWorld.Engine;
using BravikWorld.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

/// <summary>Swipes a line cell by cell as a child does: through each cell's centre, and a little past the last one.</summary>
public static class MazeSwipes
{
    public static void Swipe(Finger finger, SwipeMazeController maze, IReadOnlyList<Vector2Int> path, Action<int>? afterCell = null)
    {
        Vector3 Centre(Vector2Int index) => maze.CellAt(index)!.Transform.Position;
        finger.Down(Centre(path[0]));
        for (int i = 1; i < path.Count; i++)
        {
            finger.SlideTo(Centre(path[i]));
            afterCell?.Invoke(i);
        }
        var last = path[^1] - path[^2];
        float cell = maze.Configuration!.CellWidth;
        finger.SlideTo(Centre(path[^1]) + new Vector3(last.X, last.Y, 0f) * (cell * 0.3f));
        finger.Up();
    }
}
