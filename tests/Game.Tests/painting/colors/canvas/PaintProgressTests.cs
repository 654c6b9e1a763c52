/*
 * Tests two small parts on their own, without a drawer or a canvas. CheckPaintProgress watches a
 * 10 by 10 page that Stamp paints directly, and the engine is stepped after the stamps so that the
 * watch can notice them. The pool test needs no frames at all.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>The light completion watch of job paintings, and the pool of change rectangles.</summary>
public sealed class PaintProgressTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public PaintProgressTests() => _engine.Step();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The painting type is written with its full name because plain Painting would resolve to the
    /// enclosing BravikWorld.Tests.Painting namespace.
    /// </summary>
    private static (CheckPaintProgress Check, BravikWorld.Painting.Painting Painting) Watched()
    {
        var painting = BravikWorld.Tests.Painting.PaintingKit.Page(BravikWorld.Tests.Painting.PaintingKit.Solid(10, 10, CanvasKit.White));
        var owner = new GameObject("Watch");
        owner.SetActive(false);
        var check = owner.AddComponent<CheckPaintProgress>();
        // The painting is assigned while the owner is inactive, and Initialize comes only after
        // activation.
        check.Painting = painting;
        owner.SetActive(true);
        check.Initialize();
        return (check, painting);
    }

    private static void Stamp(BravikWorld.Painting.Painting painting, PaintProperties brush, int x, int y)
    {
        // A start and a stop under the same fresh handle, with no move between, leave exactly one
        // stamp.
        int id = Utils.GetPaintingHandle();
        painting.StartDrawing(id, new Vector2(x, y), brush);
        painting.StopDrawing(id);
    }

    [Fact]
    public void The_event_comes_once_past_half_the_pixels_and_not_again_after_a_clear()
    {
        var (check, painting) = Watched();
        int raised = 0;
        check.OnComplete.AddListener(() => raised++);
        var brush = BravikWorld.Tests.Painting.PaintingKit.Brush(new GameObject("brush"), DrawingType.DrawOver,
            BravikWorld.Tests.Painting.PaintingKit.Solid(5, 5, new Color32(255, 0, 0, 255), "stamp"), b => b.AlphaBlend = false);

        Stamp(painting, brush, 2, 2);
        // Each stamp is 5 by 5, or 25 pixels, and the centres keep them from overlapping. Two
        // cover 50 of the 100 pixels, which is exactly half and not yet complete; the third makes
        // 75 and raises the event.
        Stamp(painting, brush, 7, 2);
        _engine.Step();
        Assert.Equal(0, raised);
        Assert.False(check.IsPaintCompleted());

        Stamp(painting, brush, 2, 7);
        _engine.Step();
        Assert.Equal(1, raised);

        // Blue differs from the red already there, so the stamps made after the clear still change
        // the pixels they cover again.
        brush.SetCustomColor(true, new Color(0f, 0f, 1f, 1f));
        Stamp(painting, brush, 7, 7);
        _engine.Step(3);
        Assert.Equal(1, raised);

        check.Clear();
        Assert.False(check.IsPaintCompleted());
        Stamp(painting, brush, 2, 2);
        Stamp(painting, brush, 7, 2);
        Stamp(painting, brush, 2, 7);
        _engine.Step(3);
        Assert.True(check.IsPaintCompleted());
        // Clear resets the completed state but does not arm the event again, so a second
        // completion is seen only through IsPaintCompleted.
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_pool_hands_out_what_it_holds_and_takes_back_what_is_recycled()
    {
        var pool = new PaintingModificationDataPool(2);
        var a = pool.GetModificationData();
        var b = pool.GetModificationData();
        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        // A pool of two does not grow: once both are handed out the caller gets null and must be
        // ready for it.
        Assert.Null(pool.GetModificationData());
        pool.Recycle(a!);
        Assert.Same(a, pool.GetModificationData());
    }
}
