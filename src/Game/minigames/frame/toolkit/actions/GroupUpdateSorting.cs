/*
 * Copies each entry's sorting number to its vector renderer and its sprite, either of which may be
 * unset. The numbers are absolute, so invoking again gives the same orders.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Gives renderers new orders in their layers; the layers stay.</summary>
public class GroupUpdateSorting : Invokable
{
    [SerializeField] private SortingData[] _sortingEntries = Array.Empty<SortingData>();

    public SortingData[] SortingEntries { get => _sortingEntries; set => _sortingEntries = value ?? Array.Empty<SortingData>(); }

    public override void InvokeAction()
    {
        foreach (var entry in _sortingEntries)
        {
            // An empty slot is passed over so that the entries after it are still applied.
            if (entry == null) continue;
            if (entry.Svg != null) entry.Svg.SortingOrder = entry.Sorting;
            if (entry.Sprite != null) entry.Sprite.SortingOrder = entry.Sorting;
        }
    }
}
