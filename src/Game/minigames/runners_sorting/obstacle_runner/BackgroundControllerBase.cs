using BravikWorld.Engine;
using BravikWorld.Shell;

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

    /// <summary>How many copies of each thing the level's pool was filled with.</summary>
    public int FillCount { get; private set; }

    public abstract void Initialize(ObstaclesLibrary library);

    /// <summary>
    /// Fills the pool when the level starts with as many copies of each thing as can be on the way at once, requests
    /// coming at least <paramref name="intervalTime"/> apart at speed 1; makes nothing a child sees and draws no number.
    /// </summary>
    public abstract void FillPool(float intervalTime);

    /// <summary>
    /// How many copies of each thing of <paramref name="library"/> a level of this layout keeps, requests coming at
    /// least <paramref name="intervalTime"/> apart at speed 1; reads only the layout, so a template's own answers too.
    /// </summary>
    public abstract int SendsAtOnce(ObstaclesLibrary library, float intervalTime);

    /// <summary>Fills the pool with <paramref name="count"/> copies of each of <paramref name="templates"/>.</summary>
    /// <remarks>
    /// Under the loader's cover at once (their pictures readied on workers); a level built during play makes them a
    /// few a frame over its start, before the item runs and asks for the first (a request finishes them first).
    /// </remarks>
    protected void FillPool(List<Template> templates, int count)
    {
        bool atOnce = LwLoader.IsCovering;
        FillCount = count;
        foreach (var template in templates)
        {
            if (atOnce) _pool.Fill(template, _obstaclesRoot, count);
            else _pool.FillInParts(template, _obstaclesRoot, count);
        }
        _pool.EndFill();
        // Every thing on the way may meet the play area, the item and the lanes' zones at once.
        Physics2D.ReserveContacts(6 * count + 8);
    }

    /// <summary>The level has ended: the things it kept may be taken by the next level's fills.</summary>
    public virtual void RetirePools() => _pool.Retire();

    public abstract void MoveUpdate();

    public abstract void Dispose();

    public abstract void GameOver();

    /// <summary>Asks for the next thing; returns the extra wait it drew, 0 when it made no request.</summary>
    public abstract float CreateNewObstacles();
}
