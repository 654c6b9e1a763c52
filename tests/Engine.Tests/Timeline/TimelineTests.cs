/*
 * Drives PlayableDirector with timelines built in code and checks frame weights, behaviour
 * callbacks, wrap modes, pausing, bindings and allocations. Asset and Director build the common
 * two-clip timeline; Step and Mixer record what the director calls on them in the static lists
 * Journal and Mixer.Seen. The constructor clears the first and Asset the second, so Asset must be
 * called before the play whose frames are compared. Play evaluates time 0 at once and a step of
 * 0.25 moves on by that much, so n steps give n + 1 evaluated frames up to the end.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class TimelineTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private static readonly List<string> Journal = new();

    public TimelineTests() => Journal.Clear();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Journals its life cycle under its label. Copies lives in the instance, so "copy1" on a later
    /// play proves that a new instance ran; one that was reused would write "copy2".
    /// </summary>
    private sealed class Step : PlayableBehaviour
    {
        public string Label = "";
        public int Copies;
        public override void OnGraphStart(PlayableDirector director) => Journal.Add($"{Label} graph-start copy{++Copies}");
        public override void OnBehaviourPlay(TimelineFrame frame) => Journal.Add($"{Label} play @{frame.Time:0.00}");
        public override void OnBehaviourPause(TimelineFrame frame) => Journal.Add($"{Label} pause @{frame.Time:0.00}");
        public override void OnGraphStop(PlayableDirector director) => Journal.Add($"{Label} graph-stop");
        public override void OnPlayableDestroy(PlayableDirector director) => Journal.Add($"{Label} destroy");
    }

    private sealed class Mixer : TrackMixer
    {
        public static readonly List<string> Seen = new();
        /// <summary>
        /// Writes weight/progress for the inputs in clip order, after the frame's time.
        /// </summary>
        public override void ProcessFrame(TimelineFrame frame, object? binding)
            => Seen.Add($"{frame.Time:0.00}: " + string.Join(" ", frame.Inputs.Select(i => $"{i.Weight:0.00}/{i.Progress:0.00}")));
    }

    /// <summary>
    /// Clip A covers 0 to 1 and fades out over its last half second, while B covers 0.5 to 1.5 and
    /// fades in over its first. They cross-fade from 0.5 to 1, and the timeline is 1.5 long.
    /// </summary>
    private static TimelineAsset Asset(out TrackAsset custom)
    {
        Mixer.Seen.Clear();
        custom = new TrackAsset
        {
            Name = "custom",
            Kind = TrackKind.Custom,
            MixerTemplate = new Mixer(),
            Clips =
            {
                new TimelineClip { Start = 0, Duration = 1, EaseOutDuration = 0.5, Template = new Step { Label = "A" } },
                new TimelineClip { Start = 0.5, Duration = 1, EaseInDuration = 0.5, Template = new Step { Label = "B" } },
            },
        };
        return new TimelineAsset { Tracks = { custom } };
    }

    private PlayableDirector Director(TimelineAsset asset, TimelineWrapMode wrap = TimelineWrapMode.None)
    {
        var director = new GameObject("director").AddComponent<PlayableDirector>();
        director.Asset = asset;
        director.WrapMode = wrap;
        return director;
    }

    [Fact]
    public void A_custom_track_mixer_gets_every_input_weight_and_progress_and_wrap_none_stops_at_the_end()
    {
        var director = Director(Asset(out _));
        int stopped = 0;
        director.Stopped += _ => stopped++;
        director.Play();
        _engine.Step(6, 0.25);

        // At 0.75, A has half of its 0.5 s ease-out left and B is half through its ease-in, so
        // both weigh 0.50. Clips outside their range stay in the inputs with weight 0 and a
        // progress held at 0 or 1.
        Assert.Equal(new[]
        {
            "0.00: 1.00/0.00 0.00/0.00",
            "0.25: 1.00/0.25 0.00/0.00",
            "0.50: 1.00/0.50 0.00/0.00",
            "0.75: 0.50/0.75 0.50/0.25",
            "1.00: 0.00/1.00 1.00/0.50",
            "1.25: 0.00/1.00 1.00/0.75",
            "1.50: 0.00/1.00 1.00/1.00",
        }, Mixer.Seen);
        Assert.Equal(1, stopped);
        Assert.Equal(PlayState.Stopped, director.State);
        // Stopping at the end rewinds, so the time reads 0 and not 1.5.
        Assert.Equal(0, director.Time);
        // Both graph starts come before the first play. A clip's end is exclusive, so A pauses on
        // the frame at 1.00; at the stop, the graph-stop calls all come before the destroy calls.
        Assert.Equal(new[]
        {
            "A graph-start copy1", "B graph-start copy1", "A play @0.00", "B play @0.50", "A pause @1.00",
            "B pause @1.50", "A graph-stop", "B graph-stop", "A destroy", "B destroy",
        }, Journal);
    }

    [Fact]
    public void Each_play_builds_fresh_copies_of_the_behaviour_templates()
    {
        var director = Director(Asset(out _));
        director.Play();
        director.Stop();
        director.Play();
        Assert.Equal(2, Journal.Count(e => e == "A graph-start copy1"));
    }

    [Fact]
    public void Replaying_a_timeline_of_plain_tracks_makes_no_garbage()
    {
        var prop = new GameObject("prop");
        var actor = new GameObject("actor");
        var move = new AnimationClip { Length = 1f };
        move.SetCurve("", "Transform", "LocalPosition.X", AnimationCurve.Linear(0f, 0f, 1f, 4f));
        // Active from 0.25 to 0.75, so the two steps of a round end at 0.5, inside the clip.
        var activation = new TrackAsset { Kind = TrackKind.Activation, Clips = { new TimelineClip { Start = 0.25, Duration = 0.5 } } };
        var animation = new TrackAsset { Kind = TrackKind.Animation, Clips = { new TimelineClip { Start = 0, Duration = 1, AnimationClip = move } } };
        var director = Director(new TimelineAsset { Tracks = { activation, animation } });
        director.SetGenericBinding(activation, prop);
        director.SetGenericBinding(animation, actor.Transform);
        // Two unmeasured rounds let one-time setup allocate before the counter is read.
        for (int i = 0; i < 2; i++)
        {
            director.Stop();
            director.Play();
            _engine.Step(2, 0.25);
        }

        // The counter covers the calling thread alone, which is the thread that plays and steps
        // here.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            director.Stop();
            director.Play();
            _engine.Step(2, 0.25);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        Assert.True(prop.ActiveSelf);
        // The line runs from 0 to 4 in one second, so half a second in gives 2.
        Assert.Equal(2f, actor.Transform.LocalPosition.X, 4);
    }

    // Each play runs a fresh copy of the clip's behaviour, so the count is the journal's.
    private sealed class Restarter : PlayableBehaviour
    {
        public override void OnBehaviourPlay(TimelineFrame frame)
        {
            Journal.Add("play");
            // Without this guard every fresh copy would stop and replay the director again, and
            // the recursion would not end.
            if (Journal.Count > 1) return;
            frame.Director!.Stop();
            frame.Director.Play();
        }
    }

    [Fact]
    public void A_clip_that_stops_and_replays_its_director_while_it_plays_gets_a_fresh_play()
    {
        var track = new TrackAsset { Kind = TrackKind.Custom, Clips = { new TimelineClip { Start = 0, Duration = 1, Template = new Restarter() } } };
        var director = Director(new TimelineAsset { Tracks = { track } });
        director.Play();
        // The first copy logs "play" and restarts the director; the second logs "play" and
        // returns. That makes two entries, and the step then moves the inner play to 0.25,
        // undisturbed by the outer Play call it was started from.
        _engine.Step(1, 0.25);
        Assert.Equal(PlayState.Playing, director.State);
        Assert.Equal(0.25, director.Time, 3);
        Assert.Equal(2, Journal.Count);
        director.Stop();
        director.Play();
        Assert.Equal(PlayState.Playing, director.State);
        // The journal already holds two entries, so this third copy logs and returns without
        // restarting.
        Assert.Equal(3, Journal.Count);
    }

    [Theory]
    [InlineData(TimelineWrapMode.Loop, 0.5, PlayState.Playing)]
    [InlineData(TimelineWrapMode.Hold, 1.5, PlayState.Playing)]
    [InlineData(TimelineWrapMode.None, 0.0, PlayState.Stopped)]
    public void The_wrap_mode_decides_what_follows_the_end(TimelineWrapMode wrap, double time, PlayState state)
    {
        var director = Director(Asset(out _), wrap);
        int stopped = 0;
        director.Stopped += _ => stopped++;
        director.Play();
        // Eight steps make 2.0 s against a length of 1.5. Loop wraps to 0.5, Hold stays at 1.5 and
        // still counts as playing, and None stops and rewinds to 0.
        _engine.Step(8, 0.25);
        Assert.Equal(time, director.Time, 4);
        Assert.Equal(state, director.State);
        Assert.Equal(wrap == TimelineWrapMode.None ? 1 : 0, stopped);
    }

    [Fact]
    public void Pause_holds_the_time_and_resume_goes_on()
    {
        var director = Director(Asset(out _));
        var events = new List<string>();
        director.Played += _ => events.Add("played");
        director.Paused += _ => events.Add("paused");
        director.Play();
        _engine.Step(2, 0.25);
        director.Pause();
        // Four frames pass while paused, and the time must stay at the 0.5 reached before.
        _engine.Step(4, 0.25);
        Assert.Equal(0.5, director.Time, 4);
        director.Resume();
        _engine.Step(1, 0.25);
        Assert.Equal(0.75, director.Time, 4);
        // Resuming raises Played again, so a listener can't take that event for a start from the
        // beginning.
        Assert.Equal(new[] { "played", "paused", "played" }, events);
    }

    /// <summary>
    /// StopClip records the call but leaves Sounding set, so the test itself decides when the sound
    /// has ended.
    /// </summary>
    private sealed class Audio : Behaviour, ITimelineAudioOutput
    {
        public readonly List<string> Calls = new();
        public bool Sounding;
        public void PlayClip(string clipName, double offset) { Calls.Add("play " + clipName); Sounding = true; }
        public void StopClip(string clipName) => Calls.Add("stop " + clipName);
        public bool IsPlaying => Sounding;
    }

    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Private on purpose of the check: the signal marker names "Cue" as a string and must
        /// reach it all the same.
        /// </summary>
        private void Cue(string what) => Heard.Add(what);
    }

    [Fact]
    public void Activation_animation_signal_and_audio_tracks_act_on_their_bindings()
    {
        var actor = new GameObject("actor");
        var listener = actor.AddComponent<Listener>();
        var audio = new GameObject("audio").AddComponent<Audio>();
        var prop = new GameObject("prop");
        var move = new AnimationClip { Length = 1f };
        move.SetCurve("", "Transform", "LocalPosition.X", AnimationCurve.Linear(0f, 0f, 1f, 4f));
        var activation = new TrackAsset { Kind = TrackKind.Activation, Clips = { new TimelineClip { Start = 0.5, Duration = 0.25 } } };
        var animation = new TrackAsset { Kind = TrackKind.Animation, Clips = { new TimelineClip { Start = 0, Duration = 1, AnimationClip = move } } };
        var signal = new TrackAsset { Kind = TrackKind.Signal, Markers = { new TimelineMarker { Time = 0.5, Method = "Cue", Parameter = "wave" } } };
        var sound = new TrackAsset { Kind = TrackKind.Audio, Clips = { new TimelineClip { Start = 0, Duration = 0.5, AudioClip = "hello" } } };
        var director = Director(new TimelineAsset { Tracks = { activation, animation, signal, sound } });
        director.SetGenericBinding(activation, prop);
        director.SetGenericBinding(animation, actor.Transform);
        director.SetGenericBinding(signal, actor);
        director.SetGenericBinding(sound, audio);
        int audioDone = 0;
        director.AudioFinished += _ => audioDone++;
        Assert.True(director.HasAudioOutput);

        director.Play();
        // Play has already evaluated time 0, which lies before the activation clip, so the bound
        // object is switched off without a step.
        Assert.False(prop.ActiveSelf);
        _engine.Step(1, 0.25);
        Assert.Equal(1f, actor.Transform.LocalPosition.X, 4);
        _engine.Step(1, 0.25);
        Assert.True(prop.ActiveSelf);
        Assert.Equal(new[] { "wave" }, listener.Heard);
        Assert.Equal(0, audioDone); // the sound is still playing past its clip
        // AudioFinished waits for the output to fall silent, not for the clip's end at 0.5. It is
        // raised on the frame after this.
        audio.Sounding = false;
        _engine.Step(1, 0.25);
        Assert.Equal(1, audioDone);
        // The time is now 0.75, the exclusive end of the activation clip.
        Assert.False(prop.ActiveSelf);
        _engine.Step(1, 0.25);
        Assert.Equal(new[] { "play hello", "stop hello" }, audio.Calls);

        var other = new GameObject("other");
        // Rebind returns how many bindings it replaced. The animation track's is the one bound to
        // a Transform, so the count is 1.
        Assert.Equal(1, director.Rebind(typeof(Transform), other.Transform));
        Assert.Same(other.Transform, director.GetGenericBinding(animation));
    }
}
