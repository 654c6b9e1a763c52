using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.PuzzlesMazes;

/// <summary>
/// Where the swipe maze hands its idle hint until the frame's hint system is in the game: it keeps the drag hints
/// of the level (from the collider to the target) and drops them when the child connects a pair.
/// </summary>
public static class SwipeMazeHints
{
    private static readonly PerEngineState<List<DragHint>> _hints = new();

    public static IReadOnlyList<DragHint> Hints => _hints.Value;

    public static void AddHintDrag(Collider2D? collider, Transform? target, float zOffset) => _hints.Value.Add(new DragHint(collider, target, zOffset));

    public static void ClearHints() => _hints.Value.Clear();

    public readonly record struct DragHint(Collider2D? Collider, Transform? Target, float ZOffset);
}
