/*
 * InvokeAction gives the same layer and order to two independent lists, first the renderers and
 * then the sorting groups, and can be run again after either setting changes.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Puts renderers and sorting groups on a named sorting layer with an order.</summary>
public class SortingLayerInvokable : Invokable
{
    [SerializeField] private Renderer?[] _renderers = Array.Empty<Renderer?>();
    [SerializeField] private SortingGroup?[] _sortingGroups = Array.Empty<SortingGroup?>();
    [SerializeField] private SortingExtensions.LayerName _sortingLayerName;
    [SerializeField] private int _order;

    /// <summary>
    /// Null becomes an empty array, because InvokeAction loops over the field without a check of
    /// its own.
    /// </summary>
    public Renderer?[] Renderers { get => _renderers; set => _renderers = value ?? Array.Empty<Renderer?>(); }

    public SortingGroup?[] SortingGroups { get => _sortingGroups; set => _sortingGroups = value ?? Array.Empty<SortingGroup?>(); }

    public SortingExtensions.LayerName SortingLayerName { get => _sortingLayerName; set => _sortingLayerName = value; }

    public int Order { get => _order; set => _order = value; }

    public override void InvokeAction()
    {
        // Unfilled elements are skipped, so a gap in the list does not keep later renderers from
        // being set.
        foreach (var renderer in _renderers)
            if (renderer != null) renderer.SetRendererOrder(_sortingLayerName, _order);
        foreach (var group in _sortingGroups)
            if (group != null) group.SetSortingGroupOrder(_sortingLayerName, _order);
    }
}
