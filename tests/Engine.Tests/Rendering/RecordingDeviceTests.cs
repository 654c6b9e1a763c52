using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class RecordingDeviceTests
{
    [Fact]
    public void A_recorded_frame_stays_as_it_was_while_later_frames_are_drawn()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var sprite = SceneKit.Sprite("a", Color.Red);
        engine.Step();
        var first = engine.Host.Recorder!.LastFrame;
        var firstNames = SceneKit.DrawnNames(engine.Host.Recorder!);

        // Steady frames draw the same; then the picture changes.
        engine.Step(3);
        sprite.Enabled = false;
        SceneKit.Sprite("b", Color.Blue);
        engine.Step(2);

        Assert.Equal(new[] { "a" }, firstNames);
        Assert.Contains(first, c => c.Kind == DrawCommandKind.TexturedQuad && c.TextureName == "a");
        Assert.Equal(new[] { "b" }, SceneKit.DrawnNames(engine.Host.Recorder!));
    }

    [Fact]
    public void Steady_frames_of_the_same_clear_keep_one_recorded_list()
    {
        using var engine = new TestEngine();
        engine.Step();
        var first = engine.Host.Recorder!.LastFrame;
        engine.Step(5);
        Assert.Same(first, engine.Host.Recorder!.LastFrame);
        Assert.Equal(DrawCommandKind.Clear, Assert.Single(first).Kind);
    }

    [Fact]
    public void A_sprite_at_a_fractional_size_leaves_no_gap_along_its_diagonal()
    {
        using var engine = new TestEngine();
        engine.Host.Recorder!.RasterizeScreen = true;
        SceneKit.Camera(background: Color.Black);
        SceneKit.Sprite("grey", Color.Gray, size: 2.2f);
        engine.Step(2);

        // The quad's two triangles share the diagonal from its bottom-left to its top-right corner.
        var frame = engine.Host.Recorder.CaptureFrame()!;
        var gaps = Enumerable.Range(-100, 200).Where(d => frame.GetPixel32(960 + d, 540 + d).R < 100).ToList();
        Assert.Empty(gaps);
    }
}
