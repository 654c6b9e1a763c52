/*
 * Answers reward lookups over the per-mascot records of hats, clothes and furniture. FindByID
 * wraps a matching entry in a Result and caches it by ID; the category query builds its lists from
 * those same Result objects. The default outfits are kept apart: they come from each record's
 * defaultHat and defaultClothes, which the ID and category lookups do not search. Each cache is
 * filled on first use and kept, so the records should be complete before the first query. The list
 * queries return the cached lists themselves, so callers must treat them as read-only.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Per mascot (in actor database order) its default and earnable hats, clothes and furniture.</summary>
public sealed class RewardDatabase : ListGenericDatabase<ActorReward>
{
    public const string DB_NAME = "Reward";
    /// <summary>
    /// These capacities only presize the collections below; they are not limits, and a collection
    /// grows past them when needed.
    /// </summary>
    public const int DEFAULT_REWARD_CAPACITY = 10;
    public const int ALL_REWARD_CAPACITY = 100;
    public const int ALL_REWARD_CACHE_CAPACITY = 300;

    /// <summary>
    /// Serialized counter shared by all mascots; GetNextRewardID raises it on each call, so it must
    /// be saved with the asset for later IDs to continue from it.
    /// </summary>
    public int nextRewardID = 1;

    private readonly List<int> _defaultOutfitsId = new(DEFAULT_REWARD_CAPACITY);
    private readonly List<int> _allRewardId = new(ALL_REWARD_CAPACITY);
    private readonly List<Result> _defaultOutfits = new(DEFAULT_REWARD_CAPACITY);
    private readonly Dictionary<int, Result> _allRewardsCache = new(ALL_REWARD_CACHE_CAPACITY);
    private readonly Dictionary<CollectionCategory, List<Result>> _allRewardsCategoryType = new(DEFAULT_REWARD_CAPACITY);

    public override string ObjectName() => DB_NAME;

    public override string[] ListEntryNames() => Database.Select(static r => r.Name).ToArray();

    public ActorReward? GetActorRewards(string name) => Database.FirstOrDefault(r => r.Name == name);

    /// <summary>The reward with that ID (hats first, then clothes, then furniture); an unknown ID gives a new <see cref="RewardType.Unassigned"/> result.</summary>
    public Result FindByID(int ID)
    {
        // Only hits are cached. An unknown ID searches every record again and yields a fresh
        // Result each time, so callers should test Type rather than compare with null.
        if (_allRewardsCache.TryGetValue(ID, out var cached)) return cached;
        foreach (var actor in Database)
        {
            var result = Match(actor, ID);
            if (result == null) continue;
            _allRewardsCache[ID] = result;
            return result;
        }
        return new Result();
    }

    /// <summary>
    /// Tries the three lists of one record in turn and returns null when none has the ID. Since the
    /// first match wins, an ID must be unique across types and mascots for every entry to be
    /// reachable.
    /// </summary>
    private static Result? Match(ActorReward actor, int id)
    {
        if (actor.FindHatEntryByID(id) is { } hat)
            return new Result(actor, RewardType.Hat) { Hat = hat, SortingId = hat.SortingId };
        if (actor.FindClothesEntryByID(id) is { } clothes)
            return new Result(actor, RewardType.Clothes) { Clothes = clothes, SortingId = clothes.SortingId };
        // Furniture uses the parameterless constructor, so both default dialogue IDs stay at -1
        // instead of taking the mascot's values.
        if (actor.FindFurnitureEntryByID(id) is { } furniture)
            return new Result { ActorID = actor.ActorId, Type = RewardType.Furniture, Furniture = furniture, SortingId = furniture.SortingId };
        return null;
    }

    /// <summary>
    /// Collects the IDs mascot by mascot, hats before clothes before furniture, without the default
    /// outfits. An empty result is not remembered as built, so the next call collects again.
    /// </summary>
    public List<int> GetAllRewardId()
    {
        if (_allRewardId.Count > 0) return _allRewardId;
        foreach (var actor in Database)
        {
            _allRewardId.AddRange(actor.HatsEntries.Select(static e => e.ID));
            _allRewardId.AddRange(actor.ClothesEntries.Select(static e => e.ID));
            _allRewardId.AddRange(actor.FurnitureEntries.Select(static e => e.ID));
        }
        return _allRewardId;
    }

    /// <summary>
    /// Groups one category's rewards, mascot by mascot. Each match goes through FindByID, so the
    /// list shares its Result objects with the ID cache, and a change to one shows in both. A
    /// category without entries is cached as an empty list.
    /// </summary>
    public List<Result> GetAllRewardByCategoryType(CollectionCategory category)
    {
        if (_allRewardsCategoryType.TryGetValue(category, out var cached)) return cached;
        var list = new List<Result>();
        foreach (var actor in Database)
        {
            list.AddRange(actor.HatsEntries.Where(e => e.CollectionCategory == category).Select(e => FindByID(e.ID)));
            list.AddRange(actor.ClothesEntries.Where(e => e.CollectionCategory == category).Select(e => FindByID(e.ID)));
            list.AddRange(actor.FurnitureEntries.Where(e => e.CollectionCategory == category).Select(e => FindByID(e.ID)));
        }
        _allRewardsCategoryType[category] = list;
        return list;
    }

    /// <summary>Each mascot's default clothes then hat; built once, so later offsets change nothing.</summary>
    public List<Result> GetDefaultOutfits(int SortingIdOffset)
    {
        if (_defaultOutfits.Count > 0) return _defaultOutfits;
        foreach (var actor in Database)
        {
            // The offset is added to the entry's own value: offset 1000 and SortingId 3 give 1003.
            // These results do not enter the ID cache, so the shifted SortingId stays out of
            // FindByID's answers.
            _defaultOutfits.Add(new Result(actor, RewardType.Clothes) { Clothes = actor.defaultClothes, SortingId = SortingIdOffset + actor.defaultClothes.SortingId });
            _defaultOutfits.Add(new Result(actor, RewardType.Hat) { Hat = actor.defaultHat, SortingId = SortingIdOffset + actor.defaultHat.SortingId });
        }
        return _defaultOutfits;
    }

    /// <summary>
    /// Uses the same order as GetDefaultOutfits, clothes then hat for each mascot, so for unchanged
    /// records the same index in both lists means the same item.
    /// </summary>
    public List<int> GetDefaultOutfitsId()
    {
        if (_defaultOutfitsId.Count > 0) return _defaultOutfitsId;
        foreach (var actor in Database)
        {
            _defaultOutfitsId.Add(actor.defaultClothes.ID);
            _defaultOutfitsId.Add(actor.defaultHat.ID);
        }
        return _defaultOutfitsId;
    }

    /// <summary>
    /// Builds the ID from the counter's old value plus a block of 10000 per actor: counter 5 and
    /// actor 2 give 5 + 20000 + 10000 = 30005, and the counter becomes 6. While the counter is
    /// below 10000, ID / 10000 - 1 gives the actor back.
    /// </summary>
    public int GetNextRewardID(int actorID) => nextRewardID++ + actorID * 10000 + 10000;

    /// <summary>The answer of a reward lookup: the found entry in the field of its type.</summary>
    public sealed class Result
    {
        public int ActorID;
        public RewardType Type;
        public HatEntry? Hat;
        public ClothesEntry? Clothes;
        public FurnitureEntry? Furniture;
        public int DefaultCommentDialogueID = -1;
        public int DefaultGiftDialogueID = -1;
        /// <summary>
        /// Copied from the entry when the Result is built, so a later change to the entry's
        /// SortingId does not reach a cached Result.
        /// </summary>
        public int SortingId;

        public Result()
        {
        }

        /// <summary>
        /// Copies the mascot's values shared by hats and clothes; the caller then sets the one
        /// entry field that fits the type.
        /// </summary>
        internal Result(ActorReward actor, RewardType type)
        {
            ActorID = actor.ActorId;
            Type = type;
            DefaultCommentDialogueID = actor.DefaultCommentDialogueID;
            DefaultGiftDialogueID = actor.DefaultGiftDialogueID;
        }
    }
}

/// <summary>
/// One mascot's record: the default outfit, the earnable entries by type and the comment and gift
/// dialogue defaults that Result copies for hats and clothes.
/// </summary>
[Serializable]
public class ActorReward
{
    public string Name = "New Reward";
    public int ActorId;
    public HatEntry defaultHat = new();
    public ClothesEntry defaultClothes = new();
    public List<HatEntry> HatsEntries = new();
    public List<ClothesEntry> ClothesEntries = new();
    public List<FurnitureEntry> FurnitureEntries = new();
    public int DefaultCommentDialogueID = -1;
    public int DefaultGiftDialogueID = -1;

    /// <summary>
    /// Filters the list anew on each read and returns a fresh array, so callers reading it
    /// repeatedly should keep the result.
    /// </summary>
    public int[] UnlockedHatIDs => HatsEntries.Where(static e => e.UnlockedByDefault).Select(static e => e.ID).ToArray();

    public int[] UnlockedClothesIDs => ClothesEntries.Where(static e => e.UnlockedByDefault).Select(static e => e.ID).ToArray();

    public int[] UnlockedFurnitureIDs => FurnitureEntries.Where(static e => e.UnlockedByDefault).Select(static e => e.ID).ToArray();

    /// <summary>
    /// Lists all IDs of the type, unlocked by default or not; a type without a list here, such as
    /// Unassigned, gives an empty array.
    /// </summary>
    public int[] ListIDs(RewardType rewardType) => rewardType switch
    {
        RewardType.Clothes => ClothesEntries.Select(static e => e.ID).ToArray(),
        RewardType.Hat => HatsEntries.Select(static e => e.ID).ToArray(),
        RewardType.Furniture => FurnitureEntries.Select(static e => e.ID).ToArray(),
        _ => Array.Empty<int>(),
    };

    public HatEntry? FindHatEntryByID(int ID) => HatsEntries.FirstOrDefault(e => e.ID == ID);

    public ClothesEntry? FindClothesEntryByID(int ID) => ClothesEntries.FirstOrDefault(e => e.ID == ID);

    public FurnitureEntry? FindFurnitureEntryByID(int ID) => FurnitureEntries.FirstOrDefault(e => e.ID == ID);

    /// <summary>
    /// Creates an entry whose ID comes from the callback, whose shape GetNextRewardID fits. Set
    /// ActorId first, because it is passed on to form the ID.
    /// </summary>
    public void AddHatEntry(Func<int, int> getNextID) => HatsEntries.Add(new HatEntry { ID = getNextID(ActorId) });

    public void AddClothEntry(Func<int, int> getNextID) => ClothesEntries.Add(new ClothesEntry { ID = getNextID(ActorId) });

    public void AddFurnitureEntry(Func<int, int> getNextID) => FurnitureEntries.Add(new FurnitureEntry { ID = getNextID(ActorId) });
}

[Serializable]
public class HatEntry
{
    public int ID;
    public SvgPicture? HatAsset;
    public SvgPicture? HatIcon;
    public SvgPicture? IconOutline;
    public bool UnlockedByDefault;
    public int CommentDialogueID = -1;
    public int GiftDialogueID = -1;
    public float HatOffsetInCloset;
    public float IconSizeInUI = 1.0f;
    public float IconOffsetInUIX;
    public float IconOffsetInUIY;
    public float IconOutlineSizeInUI = 1.0f;
    public float IconOutlineOffsetInUIX;
    public float IconOutlineOffsetInUIY;
    /// <summary>
    /// An entry that leaves this unset has the enum's zero value, so the category query returns it
    /// only for Unassigned.
    /// </summary>
    public CollectionCategory CollectionCategory;
    public int SortingId;
}

[Serializable]
public class ClothesEntry
{
    public int ID;
    public string ClothesTexturePath = "";
    public SvgPicture? ClothesSvgAsset;
    public SvgPicture? ClothesIcon;
    public SvgPicture? IconOutline;
    public bool UnlockedByDefault;
    public int CommentDialogueID = -1;
    public int GiftDialogueID = -1;
    public float IconSizeInUI = 1.0f;
    public float IconOffsetInUIX;
    public float IconOffsetInUIY;
    public float IconOutlineSizeInUI = 1.0f;
    public float IconOutlineOffsetInUIX;
    public float IconOutlineOffsetInUIY;
    public CollectionCategory CollectionCategory;
    public int SortingId;
    public SvgPicture? CLothesTrial;
}

[Serializable]
public class FurnitureEntry
{
    public int ID;
    public SvgPicture? Icon;
    public SvgPicture? IconOutline;
    public SvgPicture[] FurnitureAssets = Array.Empty<SvgPicture>();
    public SwitchableFurniture FurnitureType;
    public bool UnlockedByDefault;
    public float IconSizeInUI = 1.0f;
    public float IconOffsetInUIX;
    public float IconOffsetInUIY;
    public float IconOutlineSizeInUI = 1.0f;
    public float IconOutlineOffsetInUIX;
    public float IconOutlineOffsetInUIY;
    public CollectionCategory CollectionCategory;
    public int SortingId;
}
