/*
 * Plays flip books of four named pictures and checks which one the renderer shows after a given
 * number of frames, along with the order of the stop, complete and play events. The Animator
 * helper builds a running animator and records its events in _events, which a test then compares
 * as a whole. Other tests cover named sequences that start after a delay and lookups in the sprite
 * library. Pictures are told apart by name only, since their SVG content is identical.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;
using WrapMode = BravikWorld.Playables.WrapMode;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class FrameAnimatorTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly ShellTestState _state = new();
    private readonly SvgPicture[] _pictures = Enumerable.Range(0, 4).Select(static i => SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"/>", "f" + i)).ToArray();
    private readonly SvgPicture _stop = SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"/>", "stop");
    private readonly List<string> _events = new();

    public void Dispose() => _state.Dispose();

    /// <summary>
    /// Starts playback before attaching the handlers, so the first start leaves no "play" entry in
    /// _events. A "play" found there comes from a later call in the test. The stop picture is set
    /// before the start and differs from f0 to f3, which makes it visible when it is shown.
    /// </summary>
    private (SingleSequenceAnimator Animator, SvgRenderer Renderer) Animator<T>(WrapMode mode, bool forward, int loops) where T : SingleSequenceAnimator, new()
    {
        var go = new GameObject("Anim");
        var renderer = go.AddComponent<SvgRenderer>();
        var animator = go.AddComponent<T>();
        animator.SetFrameAssets(_pictures);
        animator.Mode = mode;
        animator.Loops = loops;
        animator.StopFrame = _stop;
        if (!forward) animator.PlayBackward();
        else animator.Play();
        animator.OnStop.AddListener(() => _events.Add("stop"));
        animator.OnComplete += () => _events.Add("complete");
        animator.OnPlay += () => _events.Add("play");
        return (animator, renderer);
    }

    /// <summary>
    /// An empty string stands for a renderer without a picture, so comparisons need no null case.
    /// </summary>
    private string Shown(SvgRenderer renderer) => renderer.Picture?.Name ?? "";

    /// <summary>The frame shown at each quarter second, then what is shown at the end.</summary>
    [Theory]
    [InlineData(WrapMode.ONCE, true, -1, 1.0, "f0 f1 f2 f3", "f3", true)]
    [InlineData(WrapMode.ONCE, false, -1, 1.0, "f3 f2 f1 f0", "f0", true)]
    [InlineData(WrapMode.PING_PONG, true, 1, 2.0, "f0 f1 f2 f3 f3 f2 f1 f0", "f0", true)]
    [InlineData(WrapMode.LOOP, true, 2, 3.0, "f0 f1 f2 f3 f0 f1 f2 f3 f0 f1 f2 f3", "f0", true)]
    [InlineData(WrapMode.LOOP, true, -1, 3.0, "f0 f1 f2 f3 f0 f1 f2 f3 f0 f1 f2 f3", "", false)]
    public void Flip_books_show_each_frame_for_its_share_of_a_pass_and_complete_after_their_passes(WrapMode mode, bool forward, int loops, double seconds, string frames, string last, bool completes)
    {
        // A pass takes one second, which gives each of the four frames 15 engine steps. Ping-pong
        // with one loop is a pass forward and one back, so f3 appears twice in a row; a loop count
        // of 2 repeats the first pass twice, three in all.
        var (animator, renderer) = Animator<SingleSequenceAnimator>(mode, forward, loops);
        var seen = new List<string>();
        int quarters = (int)(seconds * 4);
        for (int q = 0; q < quarters; q++)
        {
            // Samples 7 steps into a quarter and then walks the other 8, so the check lies in the
            // middle of a frame's share and small rounding of time cannot tip it into the
            // neighbour.
            _state.Engine.Step(7, Frame);
            seen.Add(Shown(renderer));
            _state.Engine.Step(8, Frame);
        }
        // Moves just past the end of the last pass, where a finite animation must have completed.
        // An endless one has begun its next pass by then.
        _state.Engine.Step(3, Frame);

        Assert.Equal(frames, string.Join(" ", seen));
        Assert.Equal(completes, !animator.IsPlaying);
        Assert.Equal(completes ? new[] { "stop", "complete" } : Array.Empty<string>(), _events);
        if (completes) Assert.Equal(last, Shown(renderer));
        if (completes) return;
        // Reached only by the endless loop. Stopping by hand shows the stop picture and raises
        // "stop" without "complete", whereas a natural end keeps its last frame and raises both,
        // "stop" first.
        animator.Stop();
        Assert.Equal("stop", Shown(renderer));
        Assert.Equal(new[] { "stop" }, _events);
    }

    [Fact]
    public void Play_while_playing_changes_nothing_and_pause_then_play_starts_again_from_the_first_frame()
    {
        var (animator, renderer) = Animator<SingleSequenceAnimator>(WrapMode.ONCE, true, -1);
        // Forty steps are 0.67 s, and at 0.25 s a frame that is the third picture, f2. The Play
        // that follows must neither rewind it nor raise an event.
        _state.Engine.Step(40, Frame);
        animator.Play();
        Assert.Empty(_events);
        Assert.Equal("f2", Shown(renderer));

        animator.Pause();
        animator.Play();
        _state.Engine.Step(2, Frame);
        Assert.Equal(new[] { "play" }, _events);
        Assert.Equal("f0", Shown(renderer));
    }

    [Fact]
    public void An_empty_flip_book_plays_but_never_advances_or_completes_and_time_scale_zero_does_not_stop_it()
    {
        var go = new GameObject("Empty");
        var renderer = go.AddComponent<SvgRenderer>();
        var empty = go.AddComponent<SingleSequenceAnimator>();
        empty.OnComplete += () => _events.Add("complete");
        empty.Play();
        // Two seconds would be two whole passes for a filled flip book, so a wrongly completed
        // empty one would show up in _events.
        _state.Engine.Step(120, Frame);
        Assert.True(empty.IsPlaying);
        Assert.Null(renderer.Picture);
        Assert.Empty(_events);

        var (running, shown) = Animator<SingleSequenceAnimator>(WrapMode.ONCE, true, -1);
        // With scaled time stopped, 40 steps still reach f2, so the frames must run on unscaled
        // time. The static scale is put back before the asserts so that a failing one does not
        // leave it at zero.
        Time.TimeScale = 0f;
        _state.Engine.Step(40, Frame);
        Time.TimeScale = 1f;
        Assert.Equal("f2", Shown(shown));
        Assert.True(running.IsPlaying);
    }

    [Fact]
    public void A_later_delayed_sequence_replaces_an_earlier_one_still_waiting()
    {
        var library = new SequencialAnimationLibrary
        {
            SequentialConfiguration = new[]
            {
                new SequentialAnimationConfiguration { AnimationName = "wave", Frames = _pictures, Delay = 0.5f },
                new SequentialAnimationConfiguration { AnimationName = "jump", Frames = _pictures.Reverse().ToArray(), Delay = 1f, Mode = WrapMode.LOOP },
            },
        };
        var go = new GameObject("Multi");
        var renderer = go.AddComponent<SvgRenderer>();
        var animator = go.AddComponent<MultipleSequencesAnimator>();
        animator.SetAnimationLibrary(library);

        animator.Play("wave");
        _state.Engine.Step(15, Frame);
        // Asked for 0.25 s into the half-second wait of "wave", so it has to cancel that wait. The
        // unknown name that follows must not cancel "jump" in turn.
        animator.Play("jump");
        animator.Play("nothing");
        // Now 0.75 s after "wave" was asked for, past its delay, and 0.5 s into the one-second
        // delay of "jump": neither may be playing.
        _state.Engine.Step(30, Frame);
        Assert.False(animator.IsPlaying("wave"));
        Assert.Equal("", animator.CurrentState);
        // Reaches 62 steps after the request for "jump", just over its one-second delay. Its
        // frames are reversed, so the first picture is f3.
        _state.Engine.Step(32, Frame);
        Assert.True(animator.IsPlaying("jump"));
        Assert.Equal("f3", Shown(renderer));
    }

    [Fact]
    public void The_sprite_library_finds_the_first_entry_of_a_key_exactly_and_nothing_for_an_unknown_one()
    {
        var apple = Sprite.Create(new Texture2D(2, 2));
        var second = Sprite.Create(new Texture2D(2, 2));
        var library = new SpriteLibrary
        {
            Library = new[]
            {
                new SpriteEntry { KeyName = "Apple", Sprite = apple, Svg = _pictures[0] },
                new SpriteEntry { KeyName = "Apple", Sprite = second },
                new SpriteEntry { KeyName = "Pear", Svg = _pictures[1] },
            },
        };

        Assert.Same(apple, library.TryGetSprite("Apple"));
        Assert.Same(_pictures[0], library.TryGetSvg("Apple"));
        Assert.Null(library.TryGetSprite("apple"));
        Assert.Null(library.TryGetSvg("Plum"));

        var copy = library.Library;
        // Overwrites the first "Apple" in the returned array. If that were the library's own
        // array, the next lookup would find the second "Apple" and its other sprite.
        copy[0] = copy[2];
        Assert.Same(apple, library.TryGetSprite("Apple"));
        var random = library.TryGetRandomSvg();
        Assert.Same(library.Library[0].Svg, random);
    }
}
