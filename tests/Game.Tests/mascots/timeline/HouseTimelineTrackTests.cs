using BravikWorld.Engine;
using BravikWorld.House.Timeline;
using BravikWorld.Testing;
using WrapMode = BravikWorld.House.Timeline.SVGFrameAnimationBehaviour.FrameAnimationWrapMode;

namespace BravikWorld.Tests.Mascots.Timeline;

[Collection("Engine")]
public class HouseTimelineTrackTests
{
    private static (SVGFrameAnimationBehaviour Behaviour, SvgRenderer Renderer, SvgPicture[] Frames) FlipBook(WrapMode mode, bool direction = true, int loops = -1, int frames = 4, float duration = 1f, bool perFrame = false)
    {
        var pictures = Enumerable.Range(0, frames).Select(i => SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=\"" + (i + 1) + "\" height=\"10\"/></svg>", "f" + i)).ToArray();
        var renderer = new GameObject("Flip").AddComponent<SvgRenderer>();
        var behaviour = new SVGFrameAnimationBehaviour { _mode = mode, _direction = direction, _loops = loops, _frames = pictures, _duration = duration, _isFrameDuration = perFrame };
        behaviour.Bind(renderer);
        return (behaviour, renderer, pictures);
    }

    [Theory]
    [InlineData(WrapMode.ONCE, true, -1, new[] { 0.1, 0.5, 0.9, 1.0, 1.6 }, new[] { 0, 2, 3, 3, 3 })]
    [InlineData(WrapMode.ONCE, false, -1, new[] { 0.1, 0.5, 0.65, 0.9, 1.6 }, new[] { 3, 2, 1, 0, 3 })]
    [InlineData(WrapMode.LOOP, true, 2, new[] { 0.1, 0.9, 1.1, 1.9, 2.1 }, new[] { 0, 3, 0, 3, 3 })]
    [InlineData(WrapMode.PING_PONG, true, -1, new[] { 0.1, 0.9, 1.1, 1.9 }, new[] { 3, 0, 0, 3 })]
    public void The_flip_book_shows_the_frame_of_its_mode_and_direction_on_a_2_s_clip(WrapMode mode, bool direction, int loops, double[] times, int[] expected)
    {
        using var engine = new TestEngine();
        var (behaviour, renderer, frames) = FlipBook(mode, direction, loops);
        var shown = times.Select(t =>
        {
            behaviour.Process(t, 2.0);
            return Array.IndexOf(frames, renderer.Picture);
        }).ToArray();
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_per_frame_duration_makes_one_pass_the_frames_times_it_and_sets_the_clip_length()
    {
        using var engine = new TestEngine();
        var (behaviour, _, _) = FlipBook(WrapMode.ONCE, frames: 10, duration: 0.1f, perFrame: true);
        Assert.Equal(1f, behaviour.OnceDuration, 4);
        Assert.Equal(1.0, SVGFrameAnimationClip.Create(behaviour, 0).Duration, 4);
        var (endless, _, _) = FlipBook(WrapMode.LOOP);
        Assert.Equal(0f, endless.Duration);
        Assert.Equal(SVGFrameAnimationClip.DefaultClipLength, SVGFrameAnimationClip.Create(endless, 0).Duration);
    }

    [Fact]
    public void A_flip_book_without_duration_clears_the_picture_and_outside_the_clip_changes_nothing()
    {
        using var engine = new TestEngine();
        var (empty, renderer, frames) = FlipBook(WrapMode.ONCE, duration: 0f);
        renderer.Picture = frames[1];
        empty.Process(0.5, 2.0);
        Assert.Null(renderer.Picture);
        var (behaviour, other, _) = FlipBook(WrapMode.ONCE);
        other.Picture = null;
        behaviour.Process(2.5, 2.0);
        Assert.Null(other.Picture);
        Assert.Equal(1.25f, behaviour._currnetProgress);
    }
}
