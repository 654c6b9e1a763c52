/*
 * Answers lookups by group and instance id over the endpoints of the current layout. Builder must
 * run first; until then each lookup finds nothing.
 */
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The layout's grid and endpoints, shared by the puzzle block and the lines.</summary>
public sealed class GarageConnectLineMapHelper
{
    private List<GarageConnectSpecialItem> _garageConnectSpecialItems = new();
    private Dictionary<Vector2Int, GarageConnectItem> _items = new();

    public Dictionary<Vector2Int, GarageConnectItem> Items => _items;

    /// <summary>
    /// Keeps the given collections themselves and not copies, so later changes to them by the
    /// caller show up here.
    /// </summary>
    public void Builder(Dictionary<Vector2Int, GarageConnectItem> items, List<GarageConnectSpecialItem> connectSpecialItems)
    {
        _items = items;
        _garageConnectSpecialItems = connectSpecialItems;
    }

    /// <summary>
    /// Null when no endpoint carries both ids, as for a cell whose owner was reset to -1.
    /// </summary>
    public GarageConnectSpecialItem? GetItem(int clueId, int itemId) =>
        _garageConnectSpecialItems.FirstOrDefault(i => i.GroupId == clueId && i.InstanceId == itemId);

    /// <summary>
    /// Returns a new list on each call, so callers can loop over it while lines change.
    /// </summary>
    public List<GarageConnectSpecialItem> Getitems(int groupId) => _garageConnectSpecialItems.Where(i => i.GroupId == groupId).ToList();

    public GarageConnectSpecialItem? GetRenderringitem(int groupId) =>
        _garageConnectSpecialItems.FirstOrDefault(i => i.GroupId == groupId && i.NeonRenderingLine.IsRenderringLine);

    /// <summary>
    /// With -1 it picks a random endpoint and its partner, otherwise the first two of the group.
    /// Both results stay null when no pair is found.
    /// </summary>
    public void GetRandomItemTarget(out BoxCollider2D? currentCollider, out Transform? targetTransform, int groupId)
    {
        currentCollider = null;
        targetTransform = null;
        if (_garageConnectSpecialItems.Count == 0) return;
        if (groupId == -1)
        {
            var start = _garageConnectSpecialItems[Random.Range(0, _garageConnectSpecialItems.Count)];
            var other = _garageConnectSpecialItems.FirstOrDefault(i => i != start && i.GroupId == start.GroupId);
            if (other == null) return;
            currentCollider = start.Collider2D;
            targetTransform = other.Transform;
            return;
        }
        var group = Getitems(groupId);
        if (group.Count < 2) return;
        currentCollider = group[0].Collider2D;
        targetTransform = group[1].Transform;
    }
}
