/*
 * Takes a snapshot of a sorting group's layer and order in Awake, or again whenever Cache is
 * called, and ResetToCached writes the latest snapshot back. Without a sorting group both calls do
 * nothing.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Remembers a sorting group's layer and order and writes them back on request.</summary>
public class CacheSortingGroup : Behaviour
{
    public SortingGroup? _sortingGroup;
    public string _cachedLayerName = "";
    public int _cachedLayerID;
    public int _cachedOrder;

    protected override void Awake()
    {
        _sortingGroup ??= GetComponent<SortingGroup>();
        Cache();
    }

    /// <summary>
    /// Overwrites the earlier snapshot, so call it before changing the group, not after.
    /// </summary>
    public void Cache()
    {
        if (_sortingGroup == null) return;
        _cachedLayerName = _sortingGroup.SortingLayerName;
        _cachedLayerID = _sortingGroup.SortingLayerID;
        _cachedOrder = _sortingGroup.SortingOrder;
    }

    public void ResetToCached()
    {
        if (_sortingGroup == null) return;
        _sortingGroup.SortingLayerID = _cachedLayerID;
        _sortingGroup.SortingLayerName = _cachedLayerName;
        _sortingGroup.SortingOrder = _cachedOrder;
    }
}
