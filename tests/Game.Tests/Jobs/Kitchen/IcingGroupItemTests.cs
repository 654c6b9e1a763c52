/*
 * Loads the icing block, swaps its item for a cookie plate and counts how often each item's appear
 * event fires during the slide. The listeners go on as soon as the items exist, before time is
 * stepped past the slide, or the event could be missed.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>The shipped icing block laying out plates of cookies (a group item) instead of its cakes.</summary>
public sealed class IcingGroupItemTests : IDisposable
{
    private readonly DragTable _table = new();

    public void Dispose() => _table.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Once_a_batch_has_slid_in_only_its_last_item_is_told_it_has_appeared(int itemCount)
    {
        var block = Resources.Load<Template>("Jobs/Bakery/Blocks/IcingBlock")!.Instantiate().GetComponent<PaintItemJobBlock>()!;
        block._itemPrefabs = new Template?[] { Resources.Load<Template>("JobFixtures/Drag/CookiePlate") };
        block._itemCount = itemCount;
        block.LaunchBlock(GenericJob.INITIAL_INPUT, null);
        Assert.True(_table.Stage.StepUntil(() => block.Items.Count == itemCount && block.Items.All(static i => i != null), 5), "the batch never came");
        var appeared = new int[itemCount];
        for (int i = 0; i < itemCount; i++)
        {
            // A for loop shares one variable among its lambdas, so without this copy a late event
            // would index appeared with itemCount, past its end.
            int index = i;
            Assert.IsType<GroupDraggableItem>(block.Items[i])._onCompleteAppear.AddListener(() => appeared[index]++);
        }

        _table.StepSeconds(block._movingTimeOfItem + block._dealyPlateMoveDuration + 0.5);

        var expected = new int[itemCount];
        // One item gives [1] and two give [0, 1].
        expected[^1] = 1;
        Assert.Equal(expected, appeared);
        Assert.DoesNotContain(_table.Errors, static e => e.Contains("Exception", StringComparison.Ordinal));
    }
}
