/*
 * Keeps the catalogue of menu tiles and maintains their IDs and order through the base list's
 * hooks. Add assigns a new ID, appends the entry and then renumbers SortingIndex; moving an entry
 * swaps the two indices instead. Lookups by ID or content type return the first match or null.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>The catalogue entries the menus show as tiles and that can be given as gifts.</summary>
public sealed class UnlockableDatabase : ListGenericDatabase<Unlockable>
{
    public const string DB_NAME = "Unlockables";

    public override string ObjectName() => DB_NAME;

    public override string[] ListEntryNames()
        => Database.Select(static u => string.Format("{0}: {1}", u.StageType, u.ContentType)).ToArray();

    public Unlockable? FindByID(int ID) => Database.FirstOrDefault(u => u.ID == ID);

    public Unlockable? FindByContentType(MinigameType minigameType) => Database.FirstOrDefault(u => u.ContentType == minigameType);

    /// <summary>
    /// Despite the name it applies no type filter: it returns the IDs of all entries whose Lock
    /// field is Unlocked.
    /// </summary>
    public int[] GetAllUnlockedOfType() => Database.Where(static u => u.IsUnlocked).Select(static u => u.ID).ToArray();

    /// <summary>
    /// The reference check leaves out the entry itself, which would otherwise always match when it
    /// is in the list.
    /// </summary>
    public bool IsDuplicated(Unlockable unlockable) => Database.Any(u => !ReferenceEquals(u, unlockable) && u.ContentType == unlockable.ContentType);

    /// <summary>One above the largest ID; 0 for an empty database.</summary>
    public int GetNextID() => Database.Count == 0 ? 0 : Database.Max(static u => u.ID) + 1;

    /// <summary>
    /// Runs before the entry joins the list, so its previous ID does not count. With IDs 0, 4 and 2
    /// the new one is 5; gaps are not filled.
    /// </summary>
    protected override void OnBeforeAdd(Unlockable entry) => entry.ID = GetNextID();

    /// <summary>
    /// The base has already swapped the list slots. Swapping the indices as well keeps each
    /// SortingIndex equal to its position: the entry moved from 3 to 2 now carries 2.
    /// </summary>
    protected override void OnEntrySwapped(Unlockable a, Unlockable b) => (a.SortingIndex, b.SortingIndex) = (b.SortingIndex, a.SortingIndex);

    protected override void OnBeforeForceRefresh()
    {
        for (int i = 0; i < Database.Count; i++) Database[i].SortingIndex = i;
    }
}

[Serializable]
public class Unlockable
{
    public enum LockState
    {
        Locked = 0,
        Unlocked = 1,
    }

    public int ID;
    public int SortingIndex;
    public LockState Lock;
    public StageCategory StageType;
    public MinigameType ContentType;
    public SvgPicture? Icon;
    public SvgPicture? IconMask;
    public SvgPicture? ValuePopupImage;
    public bool IsNew;
    public bool IsUpgrade;
    public bool IsComingSoon;
    public int GiftDialogueID = -1;

    public bool IsUnlocked => Lock == LockState.Unlocked;

    /// <summary>
    /// Reads fixed type lists, not the database, and ignores Lock; a category without a case gives
    /// an empty array.
    /// </summary>
    public static MinigameType[] GetAllUnlockables(StageCategory stageType) => stageType switch
    {
        StageCategory.Games => MinigameTypeConstants.AllMinigames,
        StageCategory.Books => MinigameTypeConstants.AllBooks,
        StageCategory.Jobs => MinigameTypeConstants.AllJobs,
        StageCategory.MiniBook => MinigameTypeConstants.AllMiniBooks,
        StageCategory.ColorWorldMap => new[] { MinigameType.GamePaintAndPlay, MinigameType.JobWexa },
        StageCategory.ComingSoon => new[] { MinigameType.ComingSoon },
        _ => Array.Empty<MinigameType>(),
    };
}
