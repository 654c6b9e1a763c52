using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SortListGarbageTests
{
    // Things made at set-up wait out of sight, then come into view all at once (a runner's pooled things, a page
    // scrolled in): the frame that draws them all sorts them in lists that already have their room.
    [Theory]
    [InlineData(40, false)]
    [InlineData(300, false)]
    [InlineData(300, true)]
    public void Renderers_coming_into_view_are_sorted_without_growing_the_lists(int count, bool turnedOffMeanwhile)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        // One in view from the start: the first draw's own costs (the shared material) are not the lists'.
        SceneKit.Sprite("still", Color.Blue, new Vector3(0f, 4.5f, 0f));
        var sprites = new List<SpriteRenderer>();
        for (int i = 0; i < count; i++)
            sprites.Add(SceneKit.Sprite($"s{i}", Color.Red, new Vector3(100f + i % 30 * 0.5f, i / 30 * 0.8f - 4f, 0f), order: i));
        engine.Step(2);
        if (turnedOffMeanwhile)
            foreach (var s in sprites) s.Enabled = false;
        engine.Step(2);
        var device = RenderSystem.Device!;
        RenderSystem.Device = new PictureScoutDevice(device);
        try
        {
            foreach (var s in sprites) s.Transform.Position -= new Vector3(107.5f, 0f, 0f);
            if (turnedOffMeanwhile)
                foreach (var s in sprites) s.Enabled = true;

            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.All(sprites, s => Assert.True(s.IsVisible));
            Assert.Equal(0, allocated);
        }
        finally { RenderSystem.Device = device; }
    }
}
