namespace BravikWorld.Painting;

/// <summary>The process-wide table of which drawer paints each stroke id.</summary>
public static class PaintingDrawerManager
{
    public static Dictionary<int, PaintingDrawer> LockedIds { get; set; } = new();

    /// <summary>
    /// Locks a free id for the locker. A held id passes to the locker only when it stands earlier than the holder in
    /// the target's drawer list (a drawer missing from it counts as −1). The holder locking again keeps its lock.
    /// </summary>
    public static bool TryLockId(int id, PaintingDrawer locker, Painting target)
    {
        if (!LockedIds.TryGetValue(id, out var holder))
        {
            LockedIds[id] = locker;
            return true;
        }
        if (ReferenceEquals(holder, locker)) return true;
        var drawers = target.PaintingDrawers;
        if (drawers.IndexOf(locker) >= drawers.IndexOf(holder)) return false;
        LockedIds[id] = locker;
        return true;
    }

    public static bool HasLockedId(int id, PaintingDrawer locker) => LockedIds.TryGetValue(id, out var holder) && ReferenceEquals(holder, locker);

    public static bool IsLockedId(int id) => LockedIds.ContainsKey(id);

    public static void TryUnlockId(int id, PaintingDrawer locker)
    {
        if (HasLockedId(id, locker)) LockedIds.Remove(id);
    }
}
