using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Tracing;

/// <summary>The counting items that follow a traced number: their grid and the counts they say when tapped.</summary>
public sealed class CountingItemsTests
{
    public static TheoryData<int, int, float[]> Grids => new()
    {
        // Seven with five a row: a centred full row, then two centred below.
        { 7, 5, new[] { -3.6f, 0f, -1.8f, 0f, 0f, 0f, 1.8f, 0f, 3.6f, 0f, -0.9f, -1.8f, 0.9f, -1.8f } },
        { 3, 5, new[] { -1.8f, 0f, 0f, 0f, 1.8f, 0f } },
        { 1, 5, new[] { 0f, 0f } },
        // Ten fills two rows exactly; a row of at least one even when asked for none.
        { 2, 0, new[] { 0f, 0f, 0f, -1.8f } },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Items_fill_centred_rows_the_last_row_holding_the_remainder(int count, int perLine, float[] xy)
    {
        for (int i = 0; i < count; i++)
        {
            var p = SequenceItemController.GridPosition(i, count, perLine, new Vector2(1.8f, -1.8f));
            Assert.Equal(xy[2 * i], p.X, 3);
            Assert.Equal(xy[2 * i + 1], p.Y, 3);
        }
    }

    [Fact]
    public void Tapped_items_say_one_two_three_in_tapping_order_and_a_second_tap_counts_nothing()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameTracingNumbers);
        var items = TraceUntilCounting(scene, 3);
        // Grid position 0 is the list's last entry: tap the last grid item first, then the first, then the first again.
        var last = items.Items[0];
        var first = items.Items[^1];
        scene.Tap(last.Collider!.Transform.Position);
        scene.StepSeconds(0.3);
        scene.Tap(first.Collider!.Transform.Position);
        scene.StepSeconds(0.3);
        scene.Tap(first.Collider.Transform.Position);
        scene.StepSeconds(0.3);
        Assert.Equal(1, last.SaidCount);
        Assert.Equal(2, first.SaidCount);
        Assert.Equal(3, items.SquenceIndex);
        Assert.EndsWith("numbers_1", last.Bubble!.Picture!.Name);
        Assert.EndsWith("numbers_2", first.Bubble!.Picture!.Name);
        Assert.False(items.Finished);
        Assert.Empty(scene.State.Engine.Log.Errors);
    }

    [Fact]
    public void A_leaf_plays_its_animation_between_bounces_and_once_more_on_the_first_tap_only()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameTracingNumbers);
        var items = TraceUntilCounting(scene, 1);
        var item = items.Items[^1];
        var leaf = item.GetComponentInChildren<LotusLeaf>()!;
        var animator = leaf.GetComponent<FrameAnimator>();
        Assert.NotNull(animator);
        var renderer = leaf.GetComponent<SvgRenderer>()!;
        bool Rippling() => animator!.IsPlaying && animator.CurrentSequence?.Name == "ripple";

        // Left alone, the popped-in leaf rocks on its ripple now and then, showing frames other than the still one
        // (the first leaf moved in before the others, so its first ripple may be under way).
        Assert.True(scene.StepUntil(() => !Rippling(), 2));
        Assert.True(scene.StepUntil(Rippling, 4), "the leaf never played its animation by itself");
        var shown = new HashSet<string>();
        Assert.True(scene.StepUntil(() => { shown.Add(renderer.Picture?.Name ?? ""); return !animator!.IsPlaying; }, 2), "the leaf's animation never ended");
        Assert.Contains(shown, static n => n.EndsWith("LotusLeaf2"));
        Assert.EndsWith("LotusLeaf", renderer.Picture!.Name);

        // The first tap replays it even after the idle repeats played it; it stops the repeats, and a second tap does nothing.
        scene.Tap(item.Collider!.Transform.Position);
        Assert.True(item.Tapped);
        Assert.True(Rippling(), "the tap did not play the leaf's animation");
        Assert.True(scene.StepUntil(() => !animator!.IsPlaying, 2));
        Assert.False(scene.StepUntil(Rippling, 4), "the leaf kept playing its animation after the tap");
        scene.Tap(item.Collider.Transform.Position);
        Assert.False(Rippling(), "a second tap played the animation again");
        Assert.Empty(scene.State.Engine.Log.Errors);
    }

    /// <summary>Traces numbers, counting away the smaller ones, until one with at least <paramref name="min"/> items comes up.</summary>
    private static SequenceItemController TraceUntilCounting(ShippedGameScene scene, int min)
    {
        for (int level = 0; level < 4; level++)
        {
            var candidate = TraceToItems(scene);
            scene.StepSeconds(0.5);
            if (candidate.Count >= min) return candidate;
            foreach (var item in candidate.Items.ToList())
            {
                scene.Tap(item.Collider!.Transform.Position);
                scene.StepSeconds(0.3);
            }
            Assert.True(scene.StepUntil(() => candidate.Finished, 8), scene.Tail);
        }
        throw new Xunit.Sdk.XunitException($"no number of at least {min} came up in four levels");
    }

    /// <summary>Traces every stroke of the current number level and waits until its counting items have all moved in.</summary>
    private static SequenceItemController TraceToItems(ShippedGameScene scene)
    {
        Assert.True(scene.StepUntil(() => Sequence()?.CurrentLevel is { IsDone: false }, 15), scene.Tail);
        var traceLevel = (TracingNumberLevel)Sequence()!.CurrentLevel!;
        scene.Step(2);
        foreach (var trace in traceLevel.Traces)
        {
            Assert.True(scene.StepUntil(() => ReferenceEquals(traceLevel.CurrentTrace, trace) && trace.GameObject.ActiveInHierarchy, 3), scene.Tail);
            TracePlay.TraceStroke(() => scene.Step(), trace);
            Assert.True(scene.StepUntil(() => trace.IsDone, 2), scene.Tail);
        }
        var items = traceLevel.Items!;
        Assert.True(scene.StepUntil(() => items.Items.Count == items.Count && items.Items.All(i => i.GameObject.ActiveInHierarchy), 5), scene.Tail);
        return items;
    }

    private static TracesSequence? Sequence() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<TracesSequence>();
}
