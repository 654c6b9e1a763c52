/*
 * Tests the house's custom timeline tracks at two levels. The first class calls a flip-book
 * behaviour's Process directly with chosen times and reads the picture left on its renderer. The
 * second puts clips on tracks, plays them through a PlayableDirector stepped at 60 frames a
 * second, and also compares clip and track settings without playing. Tests that build GameObjects
 * open a TestEngine first.
 */
using BravikWorld.Engine;
using BravikWorld.House.Tracks;
using BravikWorld.Testing;
using WrapMode = BravikWorld.House.Tracks.SVGFrameAnimationBehaviour.FrameAnimationWrapMode;

namespace BravikWorld.Tests.Mascots.Timeline;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because GameObjects are
/// created without naming the engine they belong to.
/// </summary>
[Collection("Engine")]
public class HouseTimelineTrackTests
{
    /// <summary>
    /// Builds a bound flip book whose pictures differ in bar width (frame 2 is 3 wide), and returns
    /// the pictures so that a test can turn the shown one back into its index.
    /// </summary>
    private static (SVGFrameAnimationBehaviour Behaviour, SvgRenderer Renderer, SvgPicture[] Frames) FlipBook(WrapMode mode, bool direction = true, int loops = -1, int frames = 4, float duration = 1f, bool perFrame = false)
    {
        var pictures = Enumerable.Range(0, frames).Select(i => SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=\"" + (i + 1) + "\" height=\"10\"/></svg>", "f" + i)).ToArray();
        var renderer = new GameObject("Flip").AddComponent<SvgRenderer>();
        var behaviour = new SVGFrameAnimationBehaviour { _mode = mode, _direction = direction, _loops = loops, _frames = pictures, _duration = duration, _isFrameDuration = perFrame };
        behaviour.Bind(renderer);
        return (behaviour, renderer, pictures);
    }

    /// <summary>
    /// With 4 frames over 1 s, a forward pass at 0.5 s shows frame 0.5 * 4 = 2, and a backward one
    /// at 0.65 s shows frame 0.35 * 4 = 1.4, cut to 1. Once over, ONCE rests on frame 3 in both
    /// directions. PING_PONG with direction true runs backward first, then forward.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.ONCE, true, -1, new[] { 0.1, 0.5, 0.9, 1.0, 1.6 }, new[] { 0, 2, 3, 3, 3 })]
    [InlineData(WrapMode.ONCE, false, -1, new[] { 0.1, 0.5, 0.65, 0.9, 1.6 }, new[] { 3, 2, 1, 0, 3 })]
    [InlineData(WrapMode.LOOP, true, 2, new[] { 0.1, 0.9, 1.1, 1.9, 2.1 }, new[] { 0, 3, 0, 3, 3 })]
    [InlineData(WrapMode.PING_PONG, true, -1, new[] { 0.1, 0.9, 1.1, 1.9 }, new[] { 3, 0, 0, 3 })]
    public void The_flip_book_shows_the_frame_of_its_mode_and_direction_on_a_2_s_clip(WrapMode mode, bool direction, int loops, double[] times, int[] expected)
    {
        using var engine = new TestEngine();
        var (behaviour, renderer, frames) = FlipBook(mode, direction, loops);
        // The times run in order on one behaviour, so a step that changes nothing keeps the
        // earlier picture, as at 2.1 s on the 2 s clip. A cleared picture would give index -1.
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
        // Ten frames of 0.1 s each make one pass of 1 s, and the clip takes that length.
        Assert.Equal(1f, behaviour.OnceDuration, 4);
        Assert.Equal(1.0, SVGFrameAnimationClip.Create(behaviour, 0).Duration, 4);
        var (endless, _, _) = FlipBook(WrapMode.LOOP);
        // A LOOP with loops at -1 has no end, which Duration reports as 0; the clip then falls
        // back to the default length.
        Assert.Equal(0f, endless.Duration);
        Assert.Equal(SVGFrameAnimationClip.DefaultClipLength, SVGFrameAnimationClip.Create(endless, 0).Duration);
    }

    [Fact]
    public void A_flip_book_without_duration_clears_the_picture_and_outside_the_clip_changes_nothing()
    {
        using var engine = new TestEngine();
        var (empty, renderer, frames) = FlipBook(WrapMode.ONCE, duration: 0f);
        // A picture is set beforehand so that the null below proves Process cleared it.
        renderer.Picture = frames[1];
        empty.Process(0.5, 2.0);
        Assert.Null(renderer.Picture);
        var (behaviour, other, _) = FlipBook(WrapMode.ONCE);
        other.Picture = null;
        behaviour.Process(2.5, 2.0);
        Assert.Null(other.Picture);
        // Progress is still updated past the clip's end, unclamped: 2.5 / 2.0 = 1.25.
        Assert.Equal(1.25f, behaviour._currnetProgress);
    }
}

/// <summary>Counts how often its action runs.</summary>
public sealed class CountingInvokable : BravikWorld.Playables.Invokable
{
    public int Count;

    public override void InvokeAction() => Count++;
}

[Collection("Engine")]
public class HouseTimelinePlaybackTests
{
    private static PlayableDirector Director(TrackAsset track, object binding)
    {
        var asset = new TimelineAsset { Tracks = { track } };
        var director = new GameObject("Director").AddComponent<PlayableDirector>();
        director.Asset = asset;
        // The binding is looked up by the track object, so this must be the same instance that the
        // asset holds.
        director.SetGenericBinding(track, binding);
        return director;
    }

    /// <summary>
    /// The second and third cases both disable the invokable; only the clip's flag decides whether
    /// its action still runs.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    public void An_invokable_clip_runs_its_action_once_per_entry_and_not_when_disabled_if_so_set(bool doNotWhenDisabled, bool enabled, int expected)
    {
        using var engine = new TestEngine();
        var invokable = new GameObject("Lamp").AddComponent<CountingInvokable>();
        invokable.Enabled = enabled;
        var track = InvokableTriggerTrack.Create("Actions", InvokableTriggerClip.Create(new InvokableTriggerBehaviour { _donotInvokeWhenDisable = doNotWhenDisabled }, 0.1));
        var director = Director(track, invokable);
        director.Play();
        // 90 steps cover 1.5 s, well past the clip's start at 0.1 s, so frames after the entry
        // must not add to the count.
        engine.Step(90, 1 / 60.0);
        Assert.Equal(expected, invokable.Count);
    }

    [Fact]
    public void A_particle_track_plays_while_its_clips_weigh_more_than_a_half_and_stops_in_a_gap()
    {
        using var engine = new TestEngine();
        var particles = new GameObject("Sparkles").AddComponent<ParticleSystem>();
        // Stopped first, so that playing at 0.5 s can only come from the track.
        particles.Stop(true, true);
        var track = ParticlePlayerTrack.Create("Sparkles", ParticlePlayerClip.Create(0, 1), ParticlePlayerClip.Create(2, 1, easeIn: 0.8));
        var director = Director(track, particles);
        director.Play();
        engine.Step(30, 1 / 60.0);
        Assert.True(particles.IsPlaying);
        // This reaches 1.5 s, in the gap between the first clip's end at 1 s and the second's
        // start at 2 s.
        engine.Step(60, 1 / 60.0);
        Assert.False(particles.IsEmitting);
        // Now at about 2.2 s, 0.2 s into an ease of 0.8 s: a quarter of the way, so the weight is
        // still under a half.
        engine.Step(42, 1 / 60.0);
        Assert.InRange(director.Time, 2.15, 2.25);
        Assert.False(particles.IsEmitting);
        // At about 2.6 s the ease is three quarters done, which takes the weight over a half.
        engine.Step(24, 1 / 60.0);
        Assert.InRange(director.Time, 2.55, 2.65);
        Assert.True(particles.IsPlaying);
    }

    [Fact]
    public void Action_and_sound_clips_never_blend_and_every_house_track_is_a_custom_track()
    {
        var clips = new[]
        {
            InvokableTriggerClip.Create(new InvokableTriggerBehaviour(), 0.5, 2),
            PlayKezSoundClip.Create(new PlayKezSoundBehaviour(), 1),
            SVGFrameAnimationClip.Create(new SVGFrameAnimationBehaviour { _duration = 1 }, 0),
        };
        // Sampling 0.01 s after the start would catch even a short ease-in, as the weight would
        // still be below 1.
        Assert.All(clips, c => Assert.Equal((0.0, 0.0, 1f), (c.EaseInDuration, c.EaseOutDuration, c.WeightAt(c.Start + 0.01))));
        Assert.Equal([2.0, 1.0, 1.0], clips.Select(c => c.Duration));
        var tracks = new[]
        {
            InvokableTriggerTrack.Create("a", clips[0]), ParticlePlayerTrack.Create("b"), SVGFrameAnimationTrack.Create("c", clips[2]), PlayKezSoundTrack.Create("d", clips[1]),
        };
        Assert.All(tracks, t => Assert.Equal(TrackKind.Custom, t.Kind));
        // The flags follow the array's order: only the particle track, second in it, has this
        // mixer.
        Assert.Equal([false, true, false, false], tracks.Select(t => t.MixerTemplate is ParticlePlayerMixerBehaviour));
    }
}
