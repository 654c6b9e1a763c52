/*
 * Tests the ice cream game's drop areas and its windowed list, without touch input. For the areas,
 * items and areas are given types directly, and acceptance, events and the item's position are
 * checked. For the list, items are placed by hand and Validate is called step by step, with the
 * callbacks recording which indexes are created and released.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream;

public sealed class DraggablesAndDropAreasTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own engine,
    /// disposed afterwards.
    /// </summary>
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static IceCreamDraggable Item(IceCreamDraggableType type)
    {
        var item = new GameObject(type.ToString()).AddComponent<IceCreamDraggable>();
        item._dragType = type;
        return item;
    }

    /// <summary>
    /// The types are bit sets, and an item fits when its bits are contained in the area's. The
    /// relation is one-sided: a ball slot takes a bucket item, but a bucket takes no ball.
    /// </summary>
    [Theory]
    [InlineData(IceCreamDraggableType.Cone, IceCreamDraggableType.Ingredient, true)]
    [InlineData(IceCreamDraggableType.Cone, IceCreamDraggableType.Cone, true)]
    [InlineData(IceCreamDraggableType.Cone, IceCreamDraggableType.Ball, false)]
    [InlineData(IceCreamDraggableType.BallSlot, IceCreamDraggableType.Bucket, true)]
    [InlineData(IceCreamDraggableType.BallSlot, IceCreamDraggableType.Ball, true)]
    [InlineData(IceCreamDraggableType.Bucket, IceCreamDraggableType.Ball, false)]
    [InlineData(IceCreamDraggableType.Bucket, IceCreamDraggableType.Garnish, false)]
    [InlineData(IceCreamDraggableType.Garnish, IceCreamDraggableType.Garnish, true)]
    public void An_area_accepts_items_whose_type_has_no_bit_outside_its_own(IceCreamDraggableType receive, IceCreamDraggableType item, bool accepted)
    {
        var area = new GameObject("Area").AddComponent<IceCreamActionArea>();
        area._receiveType = receive;
        Assert.Equal(accepted, area.CanItemTriggerArea(Item(item), false));
    }

    [Fact]
    public void A_plain_house_draggable_is_refused()
    {
        var area = new GameObject("Area").AddComponent<IceCreamActionArea>();
        area._receiveType = IceCreamDraggableType.Garnish;
        Assert.False(area.CanItemTriggerArea(new GameObject("Toy").AddComponent<DraggableItem>(), false));
    }

    [Fact]
    public void An_accepted_drop_is_reported_by_both_events_and_leaves_the_item_where_it_was_dropped()
    {
        var area = new GameObject("Bucket").AddComponent<IceCreamActionArea>();
        area._receiveType = IceCreamDraggableType.Bucket;
        var item = Item(IceCreamDraggableType.Ingredient);
        item.Transform.Position = new Vector3(2f, 1f, 0f);
        var heard = new List<string>();
        item.OnTriggerAreaSuccessfulAction += a => heard.Add("success:" + a?.GameObject.Name);
        item.OnTriggerAreaFailedAction += () => heard.Add("failed");
        area.OnPositionItem += (i, a) => heard.Add("position:" + i?.GameObject.Name + "@" + a.GameObject.Name);
        _engine.Step();

        // The drop point (5, 5) differs from the item's position on purpose: with
        // ForceReposition.NONE the item must stay at (2, 1).
        Assert.True(area.TriggerAction(item, true, new Vector2(5f, 5f), BravikWorld.House.Interaction.ActionArea.ForceReposition.NONE));
        // Called directly to check the failure event on its own; the drop above was accepted.
        item.OnTriggerAreaFailed();

        Assert.Equal(new[] { "success:Bucket", "position:Ingredient@Bucket", "failed" }, heard);
        Assert.Equal(new Vector3(2f, 1f, 0f), item.Transform.Position);
    }

    [Fact]
    public void A_windowed_list_whose_data_shrank_drops_items_from_the_back_until_the_last_index_is_in_range()
    {
        var list = new GameObject("List").AddComponent<DragScrollList>();
        // The area reaches from -10 to 10 and holds all six items, so none is released for being
        // out of view.
        list._showArea = new Rect(-10f, -10f, 20f, 20f);
        var released = new List<int>();
        list.Initialize(index => null, item => released.Add(item.Index), 6);
        for (int i = 0; i < 6; i++)
        {
            var item = new GameObject("Item" + i).AddComponent<FixedListItem>();
            item.Index = i;
            item.Transform.Position = new Vector3(i, 0f, 0f);
            list.Items.AddLast(item);
        }
        // With three entries the last valid index is 2. A single Validate call must therefore
        // release 5, 4 and 3, in that order.
        list.DataCount = 3;

        list.Validate();

        Assert.Equal(new[] { 5, 4, 3 }, released);
        Assert.Equal(new[] { 0, 1, 2 }, list.Items.Select(static i => i.Index));
    }

    [Fact]
    public void A_windowed_list_adds_the_next_item_while_its_end_is_in_view_and_releases_one_that_left()
    {
        var list = new GameObject("List").AddComponent<DragScrollList>();
        // The area spans X from -1 to 3, and each item sits at the X of its index, so item 3 lands
        // right on the edge and counts as outside.
        list._showArea = new Rect(-1f, -1f, 4f, 2f);
        var created = new List<int>();
        var released = new List<int>();
        list.Initialize(index =>
        {
            created.Add(index);
            var item = new GameObject("Item" + index).AddComponent<FixedListItem>();
            item.Index = index;
            item.Transform.Position = new Vector3(index, 0f, 0f);
            return item;
        }, item => released.Add(item.Index), 10);
        var first = new GameObject("Item0").AddComponent<FixedListItem>();
        list.Items.AddLast(first);

        // Each call does one step: the first three add items 1, 2 and 3, since the last item so
        // far is in view each time. The fourth finds item 3 out of view and releases it.
        for (int i = 0; i < 4; i++) list.Validate();

        Assert.Equal(new[] { 1, 2, 3 }, created);
        Assert.Equal(new[] { 3 }, released);
        Assert.Equal(new[] { 0, 1, 2 }, list.Items.Select(static i => i.Index));
    }
}
