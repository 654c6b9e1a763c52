/*
 * Tracks which rewards a mascot owns, wears and previews. Worn and previewed rewards are kept as
 * positions in the type's ID list, not as IDs, so their meaning depends on that list's order.
 * Lookups go through GetList, which adds an empty list for a type not seen before, so even a query
 * can change RewardIDs. EquipDisplaying turns the preview into the worn reward and moves the
 * preview one place on.
 */
namespace BravikWorld.Shell;

/// <summary>
/// One mascot's rewards: the owned IDs per type in display order, the worn index per type, and the index shown next
/// as a preview (not saved). Wearing nothing is the ordinary entry <see cref="NULL_REWARD_ID"/>.
/// </summary>
[Serializable]
public class RewardDatas
{
    public const int NULL_REWARD_ID = int.MinValue;

    public string ActorName = "";
    public Dictionary<RewardType, List<int>> RewardIDs = new();
    public Dictionary<RewardType, int> CurrentEquippedIndex = new();

    private Dictionary<RewardType, int> DisplayIndex { get; } = new();

    /// <summary>
    /// A new ID is put at the previewed place, so it is what shows next: with [10, 20, 30], place 0
    /// worn and place 1 previewed, adding 40 gives [10, 40, 20, 30].
    /// </summary>
    public void Add(RewardType type, int id)
    {
        var list = GetList(type);
        if (list.Contains(id)) return;
        int displaying = GetDisplayingIndex(type);
        if (displaying >= 0 && displaying <= list.Count) list.Insert(displaying, id);
        else list.Add(id);
    }

    public bool Contains(RewardType type, int id) => GetList(type).Contains(id);

    public int GetEquipped(RewardType type)
    {
        var list = GetList(type);
        return CurrentEquippedIndex.TryGetValue(type, out int index) && index >= 0 && index < list.Count ? list[index] : NULL_REWARD_ID;
    }

    public int GetDisplaying(RewardType type)
    {
        var list = GetList(type);
        int index = GetDisplayingIndex(type);
        return index >= 0 && index < list.Count ? list[index] : NULL_REWARD_ID;
    }

    /// <summary>Wears the shown reward and shows the next different one; with nothing else to show, wears nothing.</summary>
    public void EquipDisplaying(RewardType type)
    {
        var list = GetList(type);
        int displaying = GetDisplayingIndex(type);
        if (displaying == -1)
        {
            CurrentEquippedIndex.Remove(type);
            return;
        }
        CurrentEquippedIndex[type] = displaying;
        // The preview wraps round: with three IDs and place 2 now worn, it returns to place 0.
        DisplayIndex[type] = (displaying + 1) % list.Count;
    }

    public bool SetDisplayedReward(RewardType type, int id)
    {
        var list = GetList(type);
        int position = list.IndexOf(id);
        if (position < 0) return false;
        // A worn reward is not made the preview as well; the result is still true because the ID
        // is owned.
        if (CurrentEquippedIndex.TryGetValue(type, out int equipped) && equipped == position) return true;
        DisplayIndex[type] = position;
        return true;
    }

    public void ForEachEquipped(Action<RewardType, int> callback)
    {
        // Runs over a copy, so the callback may equip rewards without breaking the loop.
        foreach (var (type, index) in CurrentEquippedIndex.ToList())
        {
            var list = GetList(type);
            callback(type, index >= 0 && index < list.Count ? list[index] : NULL_REWARD_ID);
        }
    }

    private int GetDisplayingIndex(RewardType type)
    {
        if (DisplayIndex.TryGetValue(type, out int stored)) return stored;
        var list = GetList(type);
        // With nothing worn the preview is the first ID, and -1 means there is nothing to preview.
        if (!CurrentEquippedIndex.TryGetValue(type, out int equipped)) return list.Count > 0 ? 0 : -1;
        if (list.Count == 0) return -1;
        int candidate = (equipped + 1) % list.Count;
        if (candidate == equipped) return -1;
        DisplayIndex[type] = candidate;
        return candidate;
    }

    private List<int> GetList(RewardType type)
    {
        if (!RewardIDs.TryGetValue(type, out var list)) RewardIDs[type] = list = new List<int>();
        return list;
    }
}
