using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>
/// The hidden copies of things a runner game's ended levels kept, under a node of the game's own so they outlive the
/// level that made them, for the levels after it to take instead of making new ones; they go with the game's scene.
/// </summary>
public sealed class LeftThings : Behaviour
{
    private static readonly PerEngineState<Holder> _holder = new();
    private readonly Dictionary<Template, Stack<(AvoidObstacleItem Item, ObstaclePool.Made Made, int From)>> _free = new(ReferenceEqualityComparer.Instance);

    /// <summary>The keeper of the game now playing, if a level has left it anything.</summary>
    internal static LeftThings? Current => IsAlive(_holder.Value.Instance) ? _holder.Value.Instance : null;

    /// <summary>The keeper of the game now playing, made with its first use; none without a game.</summary>
    internal static LeftThings? OfGame()
    {
        if (Current is { } kept) return kept;
        if (MinigameController.Instance is not { } game) return null;
        var node = new GameObject("Left things");
        node.Transform.SetParent(game.Transform, false);
        return _holder.Value.Instance = node.AddComponent<LeftThings>();
    }

    /// <summary>Keeps a hidden copy, moved under this node, with the number of the pool that left it.</summary>
    internal void Put(AvoidObstacleItem item, ObstaclePool.Made made, int from)
    {
        item.Transform.SetParent(Transform, false);
        if (!_free.TryGetValue(made.Template, out var free)) _free[made.Template] = free = new Stack<(AvoidObstacleItem, ObstaclePool.Made, int)>();
        free.Push((item, made, from));
    }

    /// <summary>A kept copy of <paramref name="template"/> with the number of the pool that left it, or none.</summary>
    internal (AvoidObstacleItem Item, ObstaclePool.Made Made, int From)? Take(Template template)
    {
        if (!_free.TryGetValue(template, out var free)) return null;
        while (free.Count > 0)
        {
            var left = free.Pop();
            if (IsAlive(left.Item)) return left;
        }
        return null;
    }

    protected override void OnDestroy()
    {
        _free.Clear();
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    private sealed class Holder
    {
        public LeftThings? Instance;
    }
}
