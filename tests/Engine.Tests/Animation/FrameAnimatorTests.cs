/*
 * Checks playback of frame sequences, shown either through a SpriteRenderer or through a component
 * that implements IFrameTarget. Sequences run at 4 frames a second and the timed steps last 0.25
 * s, so each step moves on by one frame unless a time scale is set. Play shows the first frame at
 * once, which is why the first step already leads to the second. The later tests count the bytes
 * allocated on the thread and need their delegates, sprites and bindings made before counting
 * starts.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class FrameAnimatorTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(FramePlayMode.Once, false, new[] { 1, 2, 3, 3, 3, 3 }, 1)]
    [InlineData(FramePlayMode.Loop, false, new[] { 1, 2, 3, 0, 1, 2 }, 0)]
    [InlineData(FramePlayMode.PingPong, false, new[] { 1, 2, 3, 2, 1, 0 }, 0)]
    [InlineData(FramePlayMode.Loop, true, new[] { 2, 1, 0, 3, 2, 1 }, 0)]
    public void Frames_follow_the_play_mode_and_once_completes(FramePlayMode mode, bool backwards, int[] expected, int completions)
    {
        var go = new GameObject("anim");
        var renderer = go.AddComponent<SpriteRenderer>();
        var sprites = Enumerable.Range(0, 4).Select(i => Sprite.Create(new Texture2D(1, 1) { Name = "f" + i })).ToArray();
        var animator = go.AddComponent<FrameAnimator>();
        animator.Backwards = backwards;
        animator.Sequences.Add(new FrameSequence { Name = "run", FrameRate = 4f, PlayMode = mode, Frames = sprites.Cast<object>().ToList() });
        int completed = 0;
        animator.Completed += _ => completed++;
        animator.Play("run");
        var seen = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            _engine.Step(1, 0.25);
            // Gives the index of the shown sprite in the sequence, or -1 if the renderer shows
            // something else, which would fail the comparison.
            seen.Add(Array.IndexOf(sprites, renderer.Sprite));
        }
        Assert.Equal(expected, seen);
        Assert.Equal(completions, completed);
    }

    /// <summary>
    /// Stands in the renderer's place and keeps the last frame it was given. Frames are plain
    /// objects, so strings serve as well as sprites.
    /// </summary>
    private sealed class PictureTarget : Behaviour, IFrameTarget
    {
        public object? Frame;
        public void SetFrame(object? frame) => Frame = frame;
    }

    [Fact]
    public void Any_frame_target_receives_the_frames_and_the_time_scale_applies()
    {
        var go = new GameObject("svg");
        var target = go.AddComponent<PictureTarget>();
        var animator = go.AddComponent<FrameAnimator>();
        animator.TimeScale = 2f;
        animator.Sequences.Add(new FrameSequence { Name = "blink", FrameRate = 4f, PlayMode = FramePlayMode.Once, Frames = { "open", "half", "shut" } });
        bool done = false;
        animator.Play("blink", () => done = true);
        Assert.Equal("open", target.Frame);
        // At double speed one step counts as 0.5 s, which is two frames: "half" is skipped and
        // "shut" shows. Completion comes with the next step, not when the last frame appears.
        _engine.Step(1, 0.25);
        Assert.Equal("shut", target.Frame);
        _engine.Step(1, 0.25);
        Assert.True(done);
        Assert.False(animator.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_looping_animation_shows_its_frames_without_garbage(bool frameTarget)
    {
        var go = new GameObject("loop");
        var renderer = frameTarget ? null : go.AddComponent<SpriteRenderer>();
        var target = frameTarget ? go.AddComponent<PictureTarget>() : null;
        var sprites = Enumerable.Range(0, 3).Select(i => Sprite.Create(new Texture2D(1, 1) { Name = "f" + i })).ToArray();
        var animator = go.AddComponent<FrameAnimator>();
        animator.Sequences.Add(new FrameSequence { Name = "idle", FrameRate = 4f, PlayMode = FramePlayMode.Loop, Frames = sprites.Cast<object>().ToList() });
        animator.Play("idle");
        // Runs through the loop once with its wrap, so that first-use costs stay out of the count.
        _engine.Step(4, 0.25);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(8, 0.25);
        // The variable held the counter's starting value until here and now becomes the
        // difference.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Four steps before counting and eight within make 12, a whole number of laps of three
        // frames, so the first frame shows again.
        Assert.Equal(sprites[12 % 3], frameTarget ? target!.Frame : renderer!.Sprite);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_looping_animator_shows_its_frames_and_replays_by_name_without_garbage_and_finds_a_target_added_later()
    {
        var go = new GameObject("ripple");
        var animator = go.AddComponent<FrameAnimator>();
        animator.Sequences.Add(new FrameSequence { Name = "ripple", FrameRate = 4f, PlayMode = FramePlayMode.Loop, Frames = { "a", "b", "c" } });
        animator.Play("ripple");
        _engine.Step(1, 0.25);
        // The target comes after the first frames: the animator finds it then.
        var target = go.AddComponent<PictureTarget>();
        // Two steps after Play the index is 2, so the late target gets "c". The sequence went on
        // counting while nothing could show it.
        _engine.Step(1, 0.25);
        Assert.Equal("c", target.Frame);
        // Created before the count and reused, so that the delegate itself does not appear as
        // garbage.
        Action done = () => { };
        animator.Play("ripple", done);
        _engine.Step(3, 0.25);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
        {
            animator.Play("ripple", done);
            // Play starts from "a" each time, and four steps over three frames end at index 1.
            // That is why "b" is expected at the end.
            _engine.Step(4, 0.25);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        Assert.Equal("b", target.Frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_animator_bound_at_set_up_plays_its_first_sequence_without_garbage(bool frameTarget)
    {
        var go = new GameObject("lid");
        var renderer = frameTarget ? null : go.AddComponent<SpriteRenderer>();
        var target = frameTarget ? go.AddComponent<PictureTarget>() : null;
        var sprites = Enumerable.Range(0, 3).Select(i => Sprite.Create(new Texture2D(1, 1) { Name = "f" + i })).ToArray();
        var animator = go.AddComponent<FrameAnimator>();
        var sequence = new FrameSequence { Name = "close", FrameRate = 4f, PlayMode = FramePlayMode.Once, Frames = sprites.Cast<object>().ToList() };
        animator.Sequences.Add(sequence);
        Action done = () => { };
        // Looks up the target ahead of the first Play, which falls inside the measured span here
        // and would otherwise have to do that work there.
        animator.BindTarget();
        _engine.Step();

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        animator.Play(sequence, done);
        // The last frame is reached after two steps. The remaining ones cover completion, the
        // callback and standing still, all within the count.
        _engine.Step(4, 0.25);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        Assert.Equal(sprites[^1], frameTarget ? target!.Frame : renderer!.Sprite);
        Assert.False(animator.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_animator_bound_while_hidden_shows_its_first_frame_without_garbage(bool frameTarget)
    {
        var go = new GameObject("walk");
        var renderer = frameTarget ? null : go.AddComponent<SpriteRenderer>();
        var target = frameTarget ? go.AddComponent<PictureTarget>() : null;
        var sprites = Enumerable.Range(0, 2).Select(i => Sprite.Create(new Texture2D(1, 1) { Name = "w" + i })).ToArray();
        var animator = go.AddComponent<FrameAnimator>();
        animator.Sequences.Add(new FrameSequence { Name = "walk", FrameRate = 4f, PlayMode = FramePlayMode.Loop, Frames = sprites.Cast<object>().ToList() });
        // The target is bound while the object is inactive, and that binding must still hold once
        // the object is switched on again.
        go.SetActive(false);
        animator.BindTarget();
        var sequence = animator.Sequences[0];
        go.SetActive(true);
        _engine.Step(1, 0.25);

        // Only the call to Play is measured, and the step that leads to the second frame follows
        // outside the count. The sequence is passed as an object, so no lookup by name takes part.
        long allocated = ThreadGarbage.Measure(() => animator.Play(sequence));
        _engine.Step(1, 0.25);

        Assert.Equal(0, allocated);
        Assert.Equal(sprites[1], frameTarget ? target!.Frame : renderer!.Sprite);
    }
}
