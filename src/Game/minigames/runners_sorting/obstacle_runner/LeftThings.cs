using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Playables;
using BravikWorld.Shell;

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

    /// <summary>
    /// Makes hidden copies of things the later levels will ask for while the loader's cover lasts, a few a frame as a
    /// level's fill does (<paramref name="wanted"/>: each template and how many), so those levels take them rather
    /// than make them as a child plays. What is not made by the time the cover lifts is made by the level that asks.
    /// </summary>
    internal static void MakeWhileCovered(List<(Template Template, int Count)> wanted)
    {
        if (wanted.Count == 0 || !LwLoader.IsCovering || OfGame() is not { } left) return;
        left.StartCoroutine(left.MakeAhead(wanted));
    }

    /// <summary>
    /// Once the later levels' templates are read under the loader's cover, makes for each thing those levels send as
    /// many copies as the most any level a generator of the game may draw keeps of it. The first level's own copies
    /// are not counted: some are still on the way as it ends, while the next level fills.
    /// </summary>
    internal static void MakeForLaterLevels()
    {
        if (!LwLoader.IsCovering || MinigameController.Instance is not { LevelsToPlay: > 1 } game || OfGame() is not { } left) return;
        left.StartCoroutine(left.PlanAndMake(game));
    }

    private IEnumerator PlanAndMake(MinigameController game)
    {
        // A template not read by the time the cover lifts would be read here: nothing is made then.
        while (game.IsReadingLevelTemplatesAhead && LwLoader.IsCovering) yield return null;
        if (!LwLoader.IsCovering || !IsAlive(game) || game.CachedLevelGenerator is not { } generators) yield break;
        var most = new Dictionary<Template, int>(ReferenceEqualityComparer.Instance);
        var things = new List<Template>();
        var tracked = new List<BackgroundControllerByPath>();
        foreach (var generator in generators.GetSource())
        {
            if (generator is not AvoidObstacleLevelGenerator runner || generator is EatLetter.EatLetterLevelGenerator) continue;
            things.Clear();
            runner.ObstaclesLibrary.GetTemplates(things);
            foreach (var path in runner.LevelTemplates)
            {
                if (string.IsNullOrEmpty(path) || !Resources.Exists<Template>(path)) continue;
                var layout = Resources.Load<Template>(path)?.Root.GetComponentInChildren<BackgroundControllerBase>(true);
                if (layout == null) continue;
                if (layout is BackgroundControllerByPath tracks) tracked.Add(tracks);
                int count = layout.SendsAtOnce(runner.ObstaclesLibrary, runner.ObstacleIntervalTime);
                foreach (var thing in things) most[thing] = Math.Max(most.GetValueOrDefault(thing), count);
            }
        }
        var wanted = new List<(Template Template, int Count)>();
        foreach (var (thing, count) in most)
            if (count > 0) wanted.Add((thing, count));
        yield return MakeAhead(wanted);
        if (!LwLoader.IsCovering || !IsAlive(game)) yield break;
        // The hopping things, the first level's and those made here, ready to hop along every level's tracks.
        var made = game.GetComponentsInChildren<AvoidObstacleItem>(true);
        foreach (var layout in tracked) layout.ReadyHopsOf(made);
    }

    private IEnumerator MakeAhead(List<(Template Template, int Count)> wanted)
    {
        var pool = new ObstaclePool();
        foreach (var (template, count) in wanted) pool.FillInParts(template, Transform, count);
        // From the next frame, beside the build's own parts.
        while (pool.IsFilling && LwLoader.IsCovering)
        {
            yield return null;
            pool.Update();
        }
        pool.Retire();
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
