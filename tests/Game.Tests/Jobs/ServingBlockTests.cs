/*
 * Runs a serving block through launch, deliveries and end, with berries laid out on holders and
 * bowls that take one berry at a time. ServeBlock builds and wires everything while Launch
 * switches the block on, starts it and lets half a second pass, so changes to the block or its
 * bowls belong between the two calls. Both the block's completion event and its output callback
 * write to one journal, which gives their order. The number of holders, not of berries or bowls,
 * sets how many deliveries the block waits for.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs;

/// <summary>The serving block launched alone: berries from its test item on holders along the bottom, bowls above them.</summary>
public sealed class ServingBlockTests : IDisposable
{
    private readonly DragTable _table = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// Holders stand at x -4, -2.5, -1 and so on at y -3.5. All bowls start at the same spot, (3,
    /// 1), which the single-bowl tests use as the drop point; the random mode moves the ones it
    /// shows.
    /// </summary>
    private AssignCollectedItemsJobBlock ServeBlock(int holders, params string[] bowls)
    {
        var block = _table.Block<AssignCollectedItemsJobBlock>("ServeBlock");
        block._itemHolders = Enumerable.Range(0, holders).Select(i =>
        {
            var holder = new GameObject("Holder" + i);
            holder.Transform.SetParent(block.Transform, false);
            holder.Transform.Position = new Vector3(-4f + i * 1.5f, -3.5f, 0f);
            return (Transform?)holder.Transform;
        }).ToArray();
        block._debugItemPrefab = Resources.Load<Template>("JobFixtures/Drag/Berry");
        block._onCompleteAll.AddListener(() => _journal.Add("all served"));
        foreach (var name in bowls)
        {
            var go = DragTable.Box(name, new Vector2(3f, 1f), new Vector2(2f, 2f), trigger: true, parent: block.Transform);
            var bowl = go.AddComponent<ContainerToReceiveAction>();
            bowl._jobBlock = block;
            // With capacity One every delivered berry completes the bowl, so each completion
            // counts as one delivery for the block.
            bowl._containerCapacityType = ContainerCapacityType.One;
            bowl._delayFinishTime = 0.5f;
            go.SetActive(true);
            block._itemTargetContainers.Add(bowl);
        }
        return block;
    }

    private void Launch(JobBlockInteger block)
    {
        block.GameObject.SetActive(true);
        block.LaunchBlock(GenericJob.INITIAL_INPUT, _ => _journal.Add("end"));
        _table.StepSeconds(0.5);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Three_berries_end_the_block_on_the_third_delivery_after_the_bowl_delay_when_set(float delay)
    {
        var block = ServeBlock(3, "Bowl");
        block._itemTargetContainers[0]._delayFinishTime = delay;
        Launch(block);
        var berries = block.Items.ToList();
        Assert.Equal(3, berries.Count);
        Assert.All(berries, static b => Assert.True(b.GameObject.ActiveInHierarchy && b.CanBeDragged));

        var bowl = new Vector3(3f, 1f, 0f);
        for (int i = 0; i < 2; i++)
        {
            // The 0.6 seconds after each drag outlast the longest bowl delay, 0.5, so a delivery
            // is fully counted before the next begins. Two of three leave one to go and an empty
            // journal.
            _table.Drag(berries[i].Transform.Position, bowl);
            _table.StepSeconds(0.6);
        }
        Assert.Empty(_journal);
        Assert.Equal(1, block.ItemsLeft);

        _table.Drag(berries[2].Transform.Position, bowl);
        // Ten steps are enough for the end without a delay but too few for half a second, so this
        // check tells the two cases apart. The later 0.6 seconds let the delayed case finish.
        _table.Step(10);
        Assert.Equal(delay > 0f ? "" : "all served end", string.Join(" ", _journal));
        _table.StepSeconds(0.6);
        Assert.Equal("all served end", string.Join(" ", _journal));
        Assert.Empty(block.Items);
    }

    [Fact]
    public void The_random_mode_shows_one_bowl_in_the_middle_or_two_on_either_side_and_hides_the_others()
    {
        var counts = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            // Seeding before the block is built makes each draw repeatable. Twelve seeds are tried
            // because the last check needs both outcomes, one bowl and two, to turn up at least
            // once.
            Random.InitState(seed);
            var block = ServeBlock(2, "BowlA", "BowlB", "BowlC");
            // The bowls are copied to a separate list before the launch, so all three can still be
            // examined whatever the launch does to the block's own list.
            var bowls = block._itemTargetContainers.ToList();
            block._isRandom = true;
            Launch(block);

            var shown = bowls.Where(static b => b.GameObject.ActiveSelf).Select(static b => b.Transform.LocalPosition.X).OrderBy(static x => x).ToList();
            Assert.True(shown.Count is 1 or 2, "seed " + seed);
            Assert.Equal(shown.Count == 1 ? new[] { 0f } : new[] { -3.5f, 3.5f }, shown);
            Assert.All(bowls.Where(static b => b.GameObject.ActiveSelf), static b => Assert.True(b.IsInitialized));
            Assert.Equal(2, block.ItemsLeft);
            counts.Add(shown.Count);
            // Each seed builds its own block, so the old one is removed at once, before the next
            // is launched.
            EngineObject.DestroyImmediate(block.GameObject);
        }
        Assert.Equal(new[] { 1, 2 }, counts.OrderBy(static c => c));
    }

    [Fact]
    public void Fewer_berries_than_holders_are_all_laid_out_and_the_block_still_waits_for_one_delivery_per_holder()
    {
        var block = ServeBlock(3, "Bowl");
        var collector = ItemCollector.Instance;
        // A real queue holding one berry is passed as the input in place of the initial value, so
        // the items come from the collector.
        int queue = collector.NewCollector();
        collector.Enqueue(queue, block._debugItemPrefab!.Instantiate());
        block.GameObject.SetActive(true);
        block.LaunchBlock(queue, _ => _journal.Add("end"));
        _table.StepSeconds(0.5);

        Assert.Single(block.Items);
        _table.Drag(block.Items[0].Transform.Position, new Vector3(3f, 1f, 0f));
        _table.StepSeconds(1);
        Assert.Empty(_journal);
        // Three holders ask for three deliveries; one was made, so two remain, although no berry
        // is left to deliver.
        Assert.Equal(2, block.ItemsLeft);
    }
}
