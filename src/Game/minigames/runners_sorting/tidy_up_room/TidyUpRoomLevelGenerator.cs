/*
 * Draws the parameter set for a tidy-up level and passes a set on to the level.
 * GetRandomParameters builds the set from the candidate arrays and the two flags; ConfigureLevel
 * finds the level component through the template's cache and initializes it with the set it is
 * given.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>The tidy-up game's generator: draws the number of rooms and catchers from its candidate arrays, one set per level template.</summary>
public sealed class TidyUpRoomLevelGenerator : LevelGenerator
{
    public new const string AssetName = "TidyUpRoom";
    public static new readonly string CLASS_NAME = nameof(TidyUpRoomLevelGenerator);

    public int[] TrashTypeNums = Array.Empty<int>();
    public int[] MovingTrashNums = Array.Empty<int>();
    public int[] TrashNums = Array.Empty<int>();
    public bool NeedHelper;
    public bool AppearRoomName;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
        => new TidyUpRoomLevelParameters(Pick(TrashTypeNums), Pick(MovingTrashNums), Pick(TrashNums), NeedHelper, AppearRoomName);

    /// <summary>
    /// A null or empty array counts as zero, so an unfilled candidate list does not lead to an
    /// index error.
    /// </summary>
    private static int Pick(int[]? candidates)
        => candidates == null || candidates.Length == 0 ? 0 : candidates[Engine.Random.Range(0, candidates.Length)];

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var level = cache.GetComponent<TidyUpRoomLevel>()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(TidyUpRoomLevel)}.");
        // A template without the level component throws above, but a null or foreign parameter set
        // is merely logged and leaves the level uninitialized.
        if (parameters is not TidyUpRoomLevelParameters set)
        {
            KezLogger.LogError(CLASS_NAME, "The tidy-up level was given no parameter set.");
            return;
        }
        level.Initialize(set);
    }
}
