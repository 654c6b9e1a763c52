/*
 * Keeps unlocked IDs in a list where Add(int) refuses duplicates; the other overloads go through
 * it.
 */
using BravikWorld.Core;
using BravikWorld.House;

namespace BravikWorld.Shell;

/// <summary>IDs of unlocked unlockables, newest first.</summary>
[Serializable]
public class UnlockablesData
{
    public List<int> unlocked = new();

    public void Add(int id)
    {
        if (!unlocked.Contains(id)) unlocked.Insert(0, id);
    }

    public void Add(int[] ids)
    {
        // Each ID goes to the front in turn, so adding 1, 2, 3 leaves 3 first.
        foreach (int id in ids) Add(id);
    }

    public void Add(MinigameType type)
    {
        var unlockable = Database.Resource.UnlockableDatabase?.FindByContentType(type);
        if (unlockable == null) KezLogger.LogWarning(nameof(UnlockablesData), string.Format("{0} not in Unlockable database", type));
        else Add(unlockable.ID);
    }

    /// <summary>
    /// Gives -1 for a locked ID.
    /// </summary>
    public int FindIndex(int id) => unlocked.IndexOf(id);
}
