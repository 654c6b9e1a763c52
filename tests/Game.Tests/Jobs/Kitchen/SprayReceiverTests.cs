/*
 * Feeds points of a stroke straight into SprayPaintReceiver.Spray and checks where stamps appear,
 * how a stroke ends and how many stamps stay. Surface builds the receiver and a paint entry with a
 * chosen spacing, after the test has opened its BlockStage. A receiver remembers its last stamp
 * between calls, so the order of the points decides the result, and the Stop_Spray message clears
 * that memory.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>Where a stroke over a paintable surface leaves its stamps, and how many stay.</summary>
public sealed class SprayReceiverTests
{
    private static (SprayPaintReceiver Receiver, PaintEntry Entry) Surface(float spacing)
    {
        var receiver = new GameObject("Cake").AddComponent<SprayPaintReceiver>();
        var entry = new PaintEntry { PaintConfig = Resources.Load<SpawningStepConfig>("Jobs/Kitchen/Decorations/SpawningStepConfig_IcingMint"), PaintingDistance = spacing };
        return (receiver, entry);
    }

    /// <summary>
    /// Distance counts from the last stamp, not from the last finger point. With spacing 0.1 the
    /// first row stamps at 0, skips 0.05, stamps at 0.11, skips 0.15 (0.04 on), stamps at 0.22 and
    /// skips 0.30 (0.08 on). The second row shows that exactly 0.1 is not enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0.05f, 0.11f, 0.15f, 0.22f, 0.30f }, new[] { 0f, 0.11f, 0.22f })]
    [InlineData(new[] { 0f, 0.1f, 0.2f }, new[] { 0f, 0.2f })]
    [InlineData(new[] { 0.5f }, new[] { 0.5f })]
    public void A_stroke_stamps_where_it_starts_and_each_time_it_has_moved_further_than_the_spacing(float[] finger, float[] stamps)
    {
        using var stage = new BlockStage();
        var (receiver, entry) = Surface(0.1f);
        var made = new List<float>();
        receiver.OnCompleteSpray += p => made.Add(p.X);
        foreach (var x in finger) receiver.Spray(entry, new Vector3(x, 0f, 0f));
        Assert.Equal(stamps, made);
        Assert.Equal(stamps.Length, receiver.SpraysCount);
    }

    [Fact]
    public void A_stop_ends_the_stroke_so_the_next_touch_stamps_at_once()
    {
        using var stage = new BlockStage();
        var (receiver, entry) = Surface(0.1f);
        receiver.Spray(entry, Vector3.Zero);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Stop_Spray);
        // Just 0.05 from the first stamp, within the spacing, so the second stamp can only come
        // from the stop in between.
        receiver.Spray(entry, new Vector3(0.05f, 0f, 0f));
        Assert.Equal(2, receiver.SpraysCount);
    }

    [Fact]
    public void A_surface_keeps_its_hundred_newest_stamps_and_gives_the_oldest_back_to_the_pool()
    {
        using var stage = new BlockStage();
        var (receiver, entry) = Surface(0.1f);
        // Steps of 0.2 exceed the spacing, so each of the 130 calls stamps. With 100 kept, numbers
        // 0 to 29 are gone and the oldest left is number 30, at x = 6.0.
        for (int i = 0; i < 130; i++) receiver.Spray(entry, new Vector3(i * 0.2f, 0f, 0f));
        Assert.Equal(SprayPaintReceiver.MAX_SPRAYS_COUNT, receiver.SpraysCount);
        Assert.Equal(SprayPaintReceiver.MAX_SPRAYS_COUNT, receiver.Transform.ChildCount);
        Assert.Equal(6.0f, receiver.Sprays.Min(static s => s.Transform.Position.X), 1);
        // Each stamp past the hundredth reuses the one just given back: one copy waits in the pool, 101 were ever made.
        var pool = SceneObjectPool.Instance;
        var waiting = pool.Transform.Children.Single();
        Assert.False(waiting.GameObject.ActiveSelf);
        Assert.DoesNotContain(waiting.GameObject, receiver.Sprays);
    }
}
