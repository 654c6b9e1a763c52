/*
 * Tests the component that moves a dragged item between sorting layers. Item builds a plate whose
 * moments carry distinct layer and order pairs, so the result tells which pair was applied. The
 * tests then call the drag callbacks directly, without a real drag, and read the renderer and the
 * group after them.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;
using LayerName = BravikWorld.Core.SortingExtensions.LayerName;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class DraggableLayerEventTests
{
    private static (DraggableLayerEvent Events, SpriteRenderer Renderer, SortingGroup Group, BcDraggable Item) Item(bool onDragEnd)
    {
        var holder = new GameObject("plate");
        // Kept inactive while it is put together, so that the component is enabled only when a
        // test switches the plate on, with its settings already in place.
        holder.SetActive(false);
        var renderer = holder.AddComponent<SpriteRenderer>();
        var group = holder.AddComponent<SortingGroup>();
        var events = holder.AddComponent<DraggableLayerEvent>()
            .With("_renderers", new[] { new RendererLayerValue { _renderer = renderer, _offset = 2 } })
            .With("_sortingGroup", group).With("_doOnDragEnd", onDragEnd).With("_doOnReturnedToPosition", true)
            .With("_layerOnDragStart", LayerName.FrontObject).With("_orderOnDragStart", 10)
            .With("_layerOnDragEnd", LayerName.Default).With("_orderOnDragEnd", 1)
            .With("_layerOnAttachStart", LayerName.Background).With("_orderOnAttachStart", 4)
            .With("_layerOnAttachEnded", LayerName.Default).With("_orderOnAttachEnded", 5)
            .With("_layerOnAttachFailed", LayerName.UI).With("_orderOnAttachFailed", 6)
            .With("_layerOnReturnTweenEnd", LayerName.Background).With("_orderOnReturnTweenEnd", 7);
        var item = holder.AddComponent<BcDraggable>();
        return (events, renderer, group, item);
    }

    [Fact]
    public void Enabling_puts_the_item_on_its_arrived_layer_and_each_moment_applies_its_pair_with_the_offset()
    {
        using var state = new ShellTestState();
        var (events, renderer, group, item) = Item(onDragEnd: true);
        int raised = 0;
        events.OnItemDragStartEvent += _ => raised++;
        events.GameObject.SetActive(true);
        // Enabling applies the attach-ended pair, Default and 5. The renderer adds its offset of 2
        // and gets 7, while the group takes the plain 5.
        Assert.Equal(("Default", 7, 5), (renderer.SortingLayerName, renderer.SortingOrder, group.SortingOrder));

        var seen = new List<(string, int)>();
        void Note() => seen.Add((renderer.SortingLayerName, renderer.SortingOrder));
        // Each expected order is the moment's own plus the offset of 2: drag start 10 gives 12, a
        // failed attach 6 gives 8, the return 7 gives 9, attach start 4 gives 6.
        events.OnDragStart(item); Note();
        events.OnFailToAttach(item); Note();
        events.OnReturnedToOrigin(item); Note();
        events.OnStartAttached(item); Note();
        events.OnDragEnd(item); Note();
        events.OnDraggableAttachTweenEnd(item); Note();

        Assert.Equal(new[] { ("FrontObject", 12), ("UI", 8), ("Background", 9), ("Background", 6), ("Default", 3), ("Default", 7) }, seen);
        Assert.Equal(("Default", 5), (group.SortingLayerName, group.SortingOrder));
        // Calling the callback directly changes the layers but does not raise the item's drag
        // start event.
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Without_the_drag_end_pair_an_accepted_item_keeps_its_attach_start_layer()
    {
        using var state = new ShellTestState();
        var (events, renderer, _, item) = Item(onDragEnd: false);
        events.GameObject.SetActive(true);

        events.OnDragStart(item);
        events.OnStartAttached(item);
        // With the option off this call changes nothing: the attach-start pair, 4 plus 2 on
        // Background, stays instead of Default with 3.
        events.OnDragEnd(item);

        Assert.Equal(("Background", 6), (renderer.SortingLayerName, renderer.SortingOrder));
    }
}
