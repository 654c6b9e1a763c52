/*
 * Draws the numbers for a trash sorting level and hands them to that level. GetRandomParameters
 * picks the three counts independently and packs them with NeedHelper into a parameter record.
 * ConfigureLevel takes such a record, looks up the game root above the level and the level
 * component itself, and passes the root's configuration and the record on.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// The trash sorting game's generator: draws the level's numbers of types, catchers and items from its candidate
/// arrays; it keeps no list of sets, so a set may come again.
/// </summary>
public sealed class TrashSortingLevelGenerator : LevelGenerator
{
    public new const string AssetName = "TrashSorting";
    public static new readonly string CLASS_NAME = nameof(TrashSortingLevelGenerator);

    public int[] TrashTypeNums = Array.Empty<int>();
    public int[] MovingTrashNums = Array.Empty<int>();
    public int[] TrashNums = Array.Empty<int>();
    public bool NeedHelper;

    public override int ConfigurationCount => int.MaxValue;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
        => new TrashSortingLevelParameters(Pick(TrashTypeNums), Pick(MovingTrashNums), Pick(TrashNums), NeedHelper);

    /// <summary>
    /// A null or empty array gives 0, so an unfilled candidate list leads to a count of zero
    /// instead of an exception.
    /// </summary>
    private static int Pick(int[]? candidates)
        => candidates == null || candidates.Length == 0 ? 0 : candidates[Engine.Random.Range(0, candidates.Length)];

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var root = cache.GetComponentInParent<TrashSorting>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' is not under a {nameof(TrashSorting)} root.");
        var level = cache.GetComponent<TrashSortingLevel>()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(TrashSortingLevel)}.");
        // A missing root or level throws, but a null or foreign set is just logged: the level
        // stays uninitialized and the root is not told of it.
        if (parameters is not TrashSortingLevelParameters set)
        {
            KezLogger.LogError(CLASS_NAME, "The trash sorting level was given no parameter set.");
            return;
        }
        // Initialized first, so the root receives a level that already has its set.
        level.Initialize(root.Configuration, set);
        root.SetCurrentLevel(level);
    }
}
