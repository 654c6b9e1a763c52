using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>Makes the world of a runner level move: creates the things the level asks for and moves them to the item.</summary>
public abstract class BackgroundControllerBase : Behaviour
{
    [SerializeField] protected ControllerItemBase? _controllerItem;
    [SerializeField] protected Transform? _obstaclesRoot;

    // Things that ended, sent again instead of new ones.
    protected readonly ObstaclePool _pool = new();

    public abstract IReadOnlyList<AvoidObstacleItem> Items { get; }

    public ObstaclePool Pool => _pool;

    public abstract void Initialize(ObstaclesLibrary library);

    public abstract void MoveUpdate();

    public abstract void Dispose();

    public abstract void GameOver();

    /// <summary>Asks for the next thing; returns the extra wait it drew, 0 when it made no request.</summary>
    public abstract float CreateNewObstacles();
}
