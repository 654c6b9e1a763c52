/*
 * Stores which gifts each reward point type offers and answers queries about them. Lookups by
 * point type differ in strictness: GetRewardList and the methods built on it throw unless exactly
 * one list matches, while GetAllRewardsExcept returns nothing and GetAllRewardIDs merges all
 * matches. Ownership is not stored here; callers pass in the owned content IDs and get the entries
 * sorted or filtered by them. Lists marked as Failback form a separate pool that ignores the point
 * type.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>The reward lists, at most one per reward point type: which gifts a kind of content hands out, and how.</summary>
public sealed class GameRewardDatabase : ListGenericDatabase<GameRewardList>
{
    public const string DB_NAME = "GameRewardList";

    public int nextGameRewardID = 1;

    public override string ObjectName() => DB_NAME;

    public override string[] ListEntryNames()
        => Database.Select(static l => string.Format("{0} ({1})", l.Name, l.GameRewardPointType)).ToArray();

    /// <summary>
    /// Returns the counter and then raises it: a new database gives 1, then 2. GameRewardList.Add
    /// can take this method as its ID source.
    /// </summary>
    public int GetNextRewardID() => nextGameRewardID++;

    /// <summary>
    /// The comparison is exact, so names that differ only in case do not count as duplicates.
    /// </summary>
    public bool IsDuplicated(string name) => Database.Any(l => l.Name == name);

    /// <summary>The one list of the point type; throws when there is none or several.</summary>
    public GameRewardList GetRewardList(GameRewardPointType pointType)
    {
        var lists = Database.Where(l => l.GameRewardPointType == pointType).ToList();
        if (lists.Count != 1)
            throw new InvalidOperationException($"The game reward database holds {lists.Count} lists of {pointType}; exactly one is needed.");
        return lists[0];
    }

    public GameRewardEntry? GetRewardById(int contextId)
    {
        if (contextId < 0) return null;
        // Searches all lists by ContentID, not by ID, and ignores the gift's type. The same
        // content ID in two lists therefore counts as several and throws, while an unknown one
        // gives null.
        var found = Database.SelectMany(static l => l.Rewards).Where(e => e.ContentID == contextId).ToList();
        if (found.Count > 1) throw new InvalidOperationException($"Several game rewards have the content ID {contextId}.");
        return found.FirstOrDefault();
    }

    public void GetAllRewardListById(IReadOnlyCollection<int> exceptIDs, string rewardName,
        out List<GameRewardEntry> unlockRewards, out List<GameRewardEntry> lockRewards)
    {
        unlockRewards = new List<GameRewardEntry>();
        lockRewards = new List<GameRewardEntry>();
        // The name is matched as a case-sensitive part of the point type's name, so one call can
        // gather several lists. Entries whose content ID is in exceptIDs go to unlockRewards, the
        // others to lockRewards.
        foreach (var list in Database.Where(l => l.GameRewardPointType.ToString().Contains(rewardName, StringComparison.Ordinal)))
            foreach (var entry in list.Rewards)
                (exceptIDs.Contains(entry.ContentID) ? unlockRewards : lockRewards).Add(entry);
    }

    /// <summary>
    /// The query runs when it is enumerated and keeps repeated IDs.
    /// </summary>
    public IEnumerable<int> GetAllRewardIDs(GameRewardPointType pointType, GameRewardType contentType)
        => Database.Where(l => l.GameRewardPointType == pointType).SelectMany(static l => l.Rewards)
            .Where(e => e.Type == contentType).Select(static e => e.ContentID);

    /// <summary>The unowned entries of the one list of the point type; none and not sequenced when there is not exactly one list.</summary>
    public IEnumerable<GameRewardEntry> GetAllRewardsExcept(GameRewardPointType pointType, GameRewardType contentType,
        IReadOnlyCollection<int> exceptIDs, out bool sequenced)
    {
        var lists = Database.Where(l => l.GameRewardPointType == pointType).ToList();
        sequenced = false;
        if (lists.Count != 1) return Enumerable.Empty<GameRewardEntry>();
        sequenced = lists[0].Sequenced;
        // The filter is evaluated during enumeration, so changes made to exceptIDs before then
        // affect the result; sequenced is already fixed when the method returns.
        return lists[0].Rewards.Where(e => e.Type == contentType && !exceptIDs.Contains(e.ContentID));
    }

    public IEnumerable<GameRewardEntry> GetAllRewardsFromFailbackExcept(GameRewardType contentType, IReadOnlyCollection<int> exceptIDs)
        => Database.Where(static l => l.Failback).SelectMany(static l => l.Rewards)
            .Where(e => e.Type == contentType && !exceptIDs.Contains(e.ContentID));

    public GameObject? GetRewardEndingScreen(GameRewardPointType pointType)
    {
        // Throws like GetRewardList when the point type has no single list; null means that the
        // list exists but has no ending screen.
        var screen = GetRewardList(pointType).RewardEndingScreen;
        return screen != null ? screen.GameObject : null;
    }

    public bool ShouldRewardPlayerAtFirstTime(GameRewardPointType pointType) => GetRewardList(pointType).RewardPlayerAtFirstTime;

    /// <summary>
    /// One list is enough for true, whereas GetRewardList also fails on a second one.
    /// </summary>
    public bool IsProvidingRewardPoints(GameRewardPointType pointType) => Database.Any(l => l.GameRewardPointType == pointType);
}

[Serializable]
public class GameRewardList
{
    public string Name = "New Game Reward List";
    public GameRewardPointType GameRewardPointType;
    public List<GameRewardEntry> Rewards = new();
    public RewardEndingScreen? RewardEndingScreen;
    public bool RewardPlayerAtFirstTime;
    public bool Sequenced;
    public bool Failback;
    public SvgPicture? CustomIcon;

    /// <summary>
    /// Only ID is set; Type and ContentID keep their defaults until they are filled in.
    /// </summary>
    public void Add(Func<int> getNextID) => Rewards.Add(new GameRewardEntry { ID = getNextID() });
}

/// <summary>One gift of a reward list.</summary>
[Serializable]
public class GameRewardEntry
{
    /// <summary>
    /// Numbers the entry itself, while the database's lookups and ownership filters go by
    /// ContentID.
    /// </summary>
    public int ID;
    public GameRewardType Type;
    public int ContentID;

    /// <summary>Run-time state: set when claimed.</summary>
    [NonSerialized] public bool Rewarded;

    /// <summary>Run-time state: the point type it was drawn for.</summary>
    [NonSerialized] public GameRewardPointType PointType;
}
