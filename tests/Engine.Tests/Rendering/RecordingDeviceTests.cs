/*
 * Pins down what the headless recorder keeps between frames: when LastFrame stays the same list,
 * when single draw records are carried over, and that steady work allocates nothing. Tests build a
 * scene with SceneKit inside a TestEngine, step it, hold on to a LastFrame, then step on and
 * compare the two by identity as well as by content. A frame once read must keep its content,
 * whatever is drawn later. The diagonal test differs: it turns on screen rasterising and looks at
 * pixels.
 */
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

        // Both the copied names and the held list date from the first step. Five more frames have
        // passed, so a list refilled in place would now show "b".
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
        // With no camera in the scene the frame holds nothing but its clear; Assert.Single fails
        // on zero or several commands and returns the one it finds.
        Assert.Equal(DrawCommandKind.Clear, Assert.Single(first).Kind);
    }

    [Fact]
    public void A_sprite_at_a_fractional_size_leaves_no_gap_along_its_diagonal()
    {
        using var engine = new TestEngine();
        engine.Host.Recorder!.RasterizeScreen = true;
        SceneKit.Camera(background: Color.Black);
        // At 108 pixels a unit the side is 237.6 pixels, so the edges fall between whole pixels.
        SceneKit.Sprite("grey", Color.Gray, size: 2.2f);
        engine.Step(2);

        // The quad's two triangles share the diagonal from its bottom-left to its top-right corner.
        var frame = engine.Host.Recorder.CaptureFrame()!;
        // Walks d from -100 to 99, inside the half side of 118.8 pixels. The background is black,
        // so an uncovered pixel reads R = 0 and counts as a gap.
        var gaps = Enumerable.Range(-100, 200).Where(d => frame.GetPixel32(960 + d, 540 + d).R < 100).ToList();
        Assert.Empty(gaps);
    }

    [Fact]
    public void Steady_frames_of_still_sprites_reuse_their_records_and_make_no_garbage()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        SceneKit.Sprite("a", Color.Red);
        SceneKit.Sprite("b", Color.Blue, new Vector3(2f, 0f, 0f), order: 1);
        // Ten frames go by first, so that one-time allocations fall outside the measurement.
        engine.Step(10);
        var first = engine.Host.Recorder!.LastFrame;

        // Counts this thread's allocations only, and the list was fetched before the count starts.
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(10);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, engine.Host.Recorder!.LastFrame);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_moved_sprite_gets_a_new_record_while_the_still_one_keeps_its_own()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        SceneKit.Sprite("still", Color.Red);
        var moving = SceneKit.Sprite("moving", Color.Blue, new Vector3(2f, 0f, 0f), order: 1);
        engine.Step(2);
        var before = engine.Host.Recorder!.LastFrame;
        var stillBefore = before.Single(c => c.TextureName == "still");
        var movingBefore = before.Single(c => c.TextureName == "moving");

        moving.Transform.Position = new Vector3(-2f, 1f, 0f);
        engine.Step();
        var after = engine.Host.Recorder!.LastFrame;

        Assert.NotSame(before, after);
        // The list is new, yet the unmoved sprite's record in it is the very same object.
        Assert.Same(stillBefore, after.Single(c => c.TextureName == "still"));
        var movingAfter = after.Single(c => c.TextureName == "moving");
        Assert.True(movingAfter.Bounds.X < movingBefore.Bounds.X);
        // The earlier frame still says where the sprite was.
        Assert.Same(movingBefore, before.Single(c => c.TextureName == "moving"));
    }

    [Fact]
    public void A_sprite_moving_every_frame_records_without_garbage_and_a_frame_read_keeps_its_records()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        SceneKit.Sprite("still", Color.Red);
        var moving = SceneKit.Sprite("moving", Color.Blue, order: 1);
        void Move(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // x runs through 0, 0.5 up to 3 and back to 0, so neighbouring frames differ in
                // position; frame 9 gives 9 % 7 = 2, hence x = 1.
                moving.Transform.Position = new Vector3(Time.FrameCount % 7 * 0.5f, 0f, 0f);
                engine.Step();
            }
        }
        Move(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Move(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var read = engine.Host.Recorder!.LastFrame;
        var where = read.Single(c => c.TextureName == "moving").Bounds;
        // Five frames are not a multiple of the cycle of seven; after seven the sprite would be
        // back where it was and the last assertion would fail.
        Move(5);
        Assert.Equal(where, read.Single(c => c.TextureName == "moving").Bounds);
        Assert.NotEqual(where, engine.Host.Recorder!.LastFrame.Single(c => c.TextureName == "moving").Bounds);
    }
}
