/*
 * Derives a content type's family from the name of its enum member, and from that the scene
 * category used by a launch entry. The four prefix families share HasPrefix and WithPrefix, while
 * videos are matched by member. Renaming an enum member can therefore move it to another family.
 */
namespace BravikWorld.Shell;

/// <summary>Sorts content types into families by the prefix of their names.</summary>
public static class MinigameTypeConstants
{
    public const string GAME_NAME = "Game";
    public const string BOOK_NAME = "Book";
    public const string JOB_NAME = "Job";
    /// <summary>
    /// A name starting with MiniBook does not start with Book, so mini books are not counted among
    /// the books.
    /// </summary>
    public const string MINI_BOOk_NAME = "MiniBook";

    public static bool IsAMinigame(MinigameType type) => HasPrefix(type, GAME_NAME);

    public static bool IsAJob(MinigameType type) => HasPrefix(type, JOB_NAME);

    public static bool IsABook(MinigameType type) => HasPrefix(type, BOOK_NAME);

    public static bool IsAMiniBook(MinigameType type) => HasPrefix(type, MINI_BOOk_NAME);

    public static MinigameType[] AllMinigames => WithPrefix(GAME_NAME);

    public static MinigameType[] AllJobs => WithPrefix(JOB_NAME);

    public static MinigameType[] AllBooks => WithPrefix(BOOK_NAME);

    public static MinigameType[] AllMiniBooks => WithPrefix(MINI_BOOk_NAME);

    public static bool IsAVideo(MinigameType type)
        => type is MinigameType.MoboTimeTv or MinigameType.MoboTimeItemTv or MinigameType.ChineseClassTv;

    public static bool IsInteractVideo(MinigameType type) => type == MinigameType.InteractVideo;

    public static bool IsOverseaVideo(MinigameType type) => type == MinigameType.OverSeaVideo;

    /// <summary>
    /// The prefix families cannot overlap, so the order of those checks does not affect the result.
    /// A type that matches no check and no case becomes ComingSoon.
    /// </summary>
    public static StageCategory ConvertToStageCategory(MinigameType type)
    {
        if (IsAMinigame(type)) return StageCategory.Games;
        if (IsAJob(type)) return StageCategory.Jobs;
        if (IsABook(type)) return StageCategory.Books;
        if (IsAMiniBook(type)) return StageCategory.MiniBook;
        if (IsAVideo(type)) return StageCategory.Tv;
        return type switch
        {
            MinigameType.InteractVideo => StageCategory.InteractVideo,
            MinigameType.OverSeaVideo => StageCategory.OverSeaVideos,
            MinigameType.ArtVideo => StageCategory.ArtVideo,
            _ => StageCategory.ComingSoon,
        };
    }

    /// <summary>
    /// The comparison is case-sensitive. A value with no enum member turns into its digits, such as
    /// "9999", and so matches no prefix.
    /// </summary>
    private static bool HasPrefix(MinigameType type, string prefix) => type.ToString().StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>
    /// The enum is scanned anew and a new array built on every read of the All properties, so a
    /// caller that loops over one should keep the result. The order is by numeric value, not by
    /// name.
    /// </summary>
    private static MinigameType[] WithPrefix(string prefix)
        => Enum.GetValues<MinigameType>().Where(t => HasPrefix(t, prefix)).OrderBy(t => (int)t).ToArray();

    /// <summary>The clothes a mascot puts on for a job, from the job database's outfit.</summary>
    public static BravikWorld.House.JobOutfitEntry ConvertToJobOutfitEntry(BravikWorld.House.JobOutfit outfit) => new()
    {
        ActorID = outfit.ActorID,
        HatSVG = outfit.HatVectorGraph,
        ClothSVG = outfit.ClothVectorGraph,
        ClothTexturePath = outfit.ClothTexturePath,
    };
}
