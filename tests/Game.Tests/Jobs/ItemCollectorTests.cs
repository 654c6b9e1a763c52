/*
 * Checks the collector that passes items between blocks: the ids it hands out, the queue it keeps
 * per id, and what becomes of queued items when the singleton is destroyed. The tests share that
 * singleton, so each opens a BlockStage first and disposes it at the end. The expected 10001
 * relies on a collector that has handed out no id yet.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs;

public sealed class ItemCollectorTests
{
    [Fact]
    public void A_fresh_collector_hands_out_ids_from_10001_and_starts_again_after_it_is_destroyed()
    {
        using var stage = new BlockStage();
        Assert.Equal(new[] { 10001, 10002 }, new[] { ItemCollector.Instance.NewCollector(), ItemCollector.Instance.NewCollector() });

        ItemCollector.DestroySingleton();

        // Instance gives a new collector after the destroy, so the count restarts at 10001 instead
        // of going on with 10003.
        Assert.Equal(10001, ItemCollector.Instance.NewCollector());
    }

    [Fact]
    public void Items_come_out_of_one_id_in_the_order_they_went_in_inactive_under_the_holder_with_their_local_placement()
    {
        using var stage = new BlockStage();
        var collector = ItemCollector.Instance;
        var items = Enumerable.Range(0, 3).Select(static i => new GameObject("Item" + i)).ToList();
        items[0].Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        foreach (var item in items) collector.Enqueue(10001, item);
        var holder = new GameObject("Holder");
        // With the holder at x 10, an item that kept its world position would show a local x of -9
        // instead of 1.
        holder.Transform.Position = new Vector3(10f, 0f, 0f);

        var first = collector.DequeueAndAttachTo(10001, holder.Transform);

        Assert.Same(items[0], first);
        Assert.False(first!.ActiveSelf);
        Assert.Same(holder.Transform, first.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 0f), first.Transform.LocalPosition);
        Assert.Equal(new[] { items[1], items[2] }, new[] { collector.DequeueAndAttachTo(10001, holder.Transform), collector.DequeueAndAttachTo(10001, holder.Transform) });
        Assert.Null(collector.DequeueAndAttachTo(10001, holder.Transform));
    }

    [Fact]
    public void Asking_an_id_without_a_queue_gives_nothing_and_leaves_an_empty_queue_behind()
    {
        using var stage = new BlockStage();
        var collector = ItemCollector.Instance;
        int before = collector.ContainersCount;

        // The null comes with a side effect: the lookup itself adds a queue for 4242, which raises
        // the container count by one.
        Assert.Null(collector.DequeueAndAttachTo(4242, null));

        Assert.Equal(before + 1, collector.ContainersCount);
    }

    [Fact]
    public void Items_still_queued_go_with_the_collector()
    {
        using var stage = new BlockStage();
        var item = new GameObject("Queued");
        ItemCollector.Instance.Enqueue(10001, item);

        ItemCollector.DestroySingleton();

        Assert.False(EngineObject.IsAlive(item));
    }
}
