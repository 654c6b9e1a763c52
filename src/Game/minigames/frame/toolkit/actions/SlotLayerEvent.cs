/*
 * The slot's callbacks pick one of three pairs of layer and order and give it to that stage's
 * renderer entries and to one optional sorting group. Start and failure take effect inside the
 * callback, while success goes through a coroutine. The stages share the group, so it keeps the
 * pair of whichever stage was applied last.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Changes the drawing order of a slot's item while it is placed: before, on success (a frame after arrival), on failure.</summary>
public class SlotLayerEvent : BcSlotEvent
{
    [SerializeField] private RendererLayerValue[] _onBeforeSuccessAttach = Array.Empty<RendererLayerValue>();
    [SerializeField] private RendererLayerValue[] _onSuccessAttach = Array.Empty<RendererLayerValue>();
    [SerializeField] private RendererLayerValue[] _onFailAttach = Array.Empty<RendererLayerValue>();
    [SerializeField] private SortingGroup? _sortingGroup;
    [SerializeField] private SortingExtensions.LayerName _layerOnBeforeSuccess;
    [SerializeField] private int _orderOnBeforeSuccess;
    [SerializeField] private SortingExtensions.LayerName _layerOnSuccess;
    [SerializeField] private int _orderOnSuccess;
    [SerializeField] private SortingExtensions.LayerName _layerOnFailure;
    [SerializeField] private int _orderOnFailure;

    public RendererLayerValue[] OnBeforeSuccessAttach { get => _onBeforeSuccessAttach; set => _onBeforeSuccessAttach = value; }

    public RendererLayerValue[] OnSuccessAttach { get => _onSuccessAttach; set => _onSuccessAttach = value; }

    public RendererLayerValue[] OnFailAttach { get => _onFailAttach; set => _onFailAttach = value; }

    public SortingGroup? SortingGroup { get => _sortingGroup; set => _sortingGroup = value; }

    /// <summary>
    /// Only stores the pair; nothing is redrawn until the matching callback runs, so set it before
    /// the item starts to move into place.
    /// </summary>
    public void SetBeforeSuccess(SortingExtensions.LayerName layer, int order) => (_layerOnBeforeSuccess, _orderOnBeforeSuccess) = (layer, order);

    public void SetSuccess(SortingExtensions.LayerName layer, int order) => (_layerOnSuccess, _orderOnSuccess) = (layer, order);

    public void SetFailure(SortingExtensions.LayerName layer, int order) => (_layerOnFailure, _orderOnFailure) = (layer, order);

    public override void OnItemPositionedStarted(BcDraggable item)
    {
        Apply(_onBeforeSuccessAttach, _layerOnBeforeSuccess, _orderOnBeforeSuccess);
        ApplyGroup(_layerOnBeforeSuccess, _orderOnBeforeSuccess);
    }

    public override void OnItemPositioned(BcDraggable item) => StartCoroutine(ApplySuccessNextFrame());

    public override void OnItemFailPositioned(BcDraggable item)
    {
        ApplyGroup(_layerOnFailure, _orderOnFailure);
        Apply(_onFailAttach, _layerOnFailure, _orderOnFailure);
    }

    private IEnumerator ApplySuccessNextFrame()
    {
        // Resumes on the next frame, so the success order lands after whatever else runs in the
        // arrival frame and is not overwritten by it.
        yield return null;
        Apply(_onSuccessAttach, _layerOnSuccess, _orderOnSuccess);
        ApplyGroup(_layerOnSuccess, _orderOnSuccess);
    }

    /// <summary>
    /// Entries receive the layer as the text of the enum member's name, so renaming a member
    /// changes the layer name they are given. Empty entries are skipped.
    /// </summary>
    private static void Apply(IEnumerable<RendererLayerValue?> entries, SortingExtensions.LayerName layer, int order)
    {
        foreach (var entry in entries)
            if (entry != null) entry.ApplyConfig(layer.ToString(), order);
    }

    /// <summary>
    /// The group is optional; without one, only the entries of the stage change.
    /// </summary>
    private void ApplyGroup(SortingExtensions.LayerName layer, int order)
    {
        if (_sortingGroup != null) _sortingGroup.SetSortingGroupOrder(layer, order);
    }
}
