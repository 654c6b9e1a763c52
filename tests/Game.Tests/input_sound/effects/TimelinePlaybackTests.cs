/*
 * Plays timelines on a PlayableDirector and checks what reaches the bound components: custom track
 * events, animator parameters, blended values, player callbacks and the splash welcome. Tests
 * assemble an asset, bind its tracks to a target, call Play and then step the engine held in
 * _state by frames of 1/60 second, so frame counts translate directly into timeline seconds.
 * Recorder and ParameterRecorder stand in as targets and keep the calls they receive. Parameter
 * tests instead evaluate the director at one chosen time without stepping.
 */
using BravikWorld.Chat;
using BravikWorld.Engine;
using BravikWorld.EngineExtend;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;
using BravikWorld.Timeline;

namespace BravikWorld.Tests.InputSoundEffects;

[Collection("Engine")]
public sealed class TimelinePlaybackTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own state,
    /// and Dispose releases it afterwards.
    /// </summary>
    private readonly ShellTestState _state = new();

    public void Dispose() => _state.Dispose();

    /// <summary>
    /// Logs calls in order as the kind followed by the event name, such as "start Hello"; pause and
    /// resume are logged as bare words. Tests compare these exact strings, so a change of wording
    /// here breaks their counts.
    /// </summary>
    private sealed class Recorder : TimelineComponent
    {
        public readonly List<string> Calls = new();

        protected override void OnStart(string eventName, string eventParam) => Calls.Add("start " + eventName);

        protected override void OnEvaluate(string eventName, string eventParam, float lerp) => Calls.Add("evaluate " + eventName);

        protected override void OnEnd(string eventName, string eventParam) => Calls.Add("end " + eventName);

        protected override void OnPause() => Calls.Add("pause");

        protected override void OnResume() => Calls.Add("resume");
    }

    /// <summary>
    /// Only the trigger kind and event name are set here; the clip's time range comes from the
    /// tuple handed to ComponentPlayableTrack.Create.
    /// </summary>
    private static ComponentPlayableClip Clip(TimelineTriggerType type, string name)
        => new() { template = new ComponentPlayableBehaviour { triggerType = type, EventName = name } };

    /// <summary>
    /// Binds every track of the asset to one Recorder on the director's own object and returns both
    /// without playing. Tracks must be in the asset before this call, since later ones would stay
    /// unbound.
    /// </summary>
    private (PlayableDirector Director, Recorder Target) Director(TimelineAsset asset, TimelineComponent.TriggerType trigger = TimelineComponent.TriggerType.Runtime)
    {
        var go = new GameObject("Timeline");
        var director = go.AddComponent<PlayableDirector>();
        var target = go.AddComponent<Recorder>();
        target.timelineTriggerType = trigger;
        director.Asset = asset;
        foreach (var track in asset.Tracks) director.SetGenericBinding(track, target);
        return (director, target);
    }

    [Fact]
    public void Custom_tracks_call_their_component_by_event_name_once_per_build_and_at_the_end()
    {
        var asset = new TimelineAsset();
        asset.Tracks.Add(ComponentPlayableTrack.Create("Calls",
            (0, 1, Clip(TimelineTriggerType.OnStart, "Hello")),
            (0, 5, Clip(TimelineTriggerType.OnEnd, "Bye"))));
        var (director, target) = Director(asset);

        director.Play();
        // 330 frames are 5.5 seconds, enough to run past the end of the "Bye" clip at 5.
        _state.Engine.Step(330, 1.0 / 60);

        Assert.Equal(1, target.Calls.Count(c => c == "start Hello"));
        int ends = target.Calls.Count(c => c == "end Bye");
        // Between two and four end calls are accepted, so an end handler has to bear being called
        // more than once for a single run.
        Assert.InRange(ends, 2, 4);

        // A second Play adds exactly one more start call, bringing the total to two.
        director.Play();
        _state.Engine.Step(2, 1.0 / 60);
        Assert.Equal(2, target.Calls.Count(c => c == "start Hello"));
    }

    /// <summary>
    /// The OnEvaluate clip covers all five stepped frames, so an empty log can only come from the
    /// trigger type of the component.
    /// </summary>
    [Theory]
    [InlineData(TimelineComponent.TriggerType.Runtime, true)]
    [InlineData(TimelineComponent.TriggerType.Both, true)]
    [InlineData(TimelineComponent.TriggerType.Editor, false)]
    public void A_component_of_the_editor_type_hears_nothing_while_the_game_plays(TimelineComponent.TriggerType trigger, bool hears)
    {
        var asset = new TimelineAsset();
        asset.Tracks.Add(ComponentPlayableTrack.Create("Calls", (0, 1, Clip(TimelineTriggerType.OnEvaluate, "Go"))));
        var (director, target) = Director(asset, trigger);

        director.Play();
        _state.Engine.Step(5, 1.0 / 60);

        Assert.Equal(hears, target.Calls.Count > 0);
    }

    [Fact]
    public void Pausing_and_resuming_reach_the_bound_component_but_the_first_start_does_not()
    {
        var asset = new TimelineAsset();
        asset.Tracks.Add(ComponentPlayableTrack.Create("Calls", (0, 2, Clip(TimelineTriggerType.OnEvaluate, "Go"))));
        var (director, target) = Director(asset);

        director.Play();
        _state.Engine.Step(3, 1.0 / 60);
        director.Pause();
        director.Resume();

        // The filter drops the evaluate calls and the comparison is exact in order and number, so
        // a "resume" sent by the first Play would show up as an extra leading entry and fail.
        Assert.Equal(new[] { "pause", "resume" }, target.Calls.Where(c => c is "pause" or "resume"));
    }

    /// <summary>
    /// The player has two ends: the timeline's own, and a later one that also waits for the sounds
    /// listed in InvokeSounds.
    /// </summary>
    [Fact]
    public void The_player_reports_the_timeline_at_its_end_and_all_finished_only_after_its_sound()
    {
        var go = new GameObject("Player");
        var director = go.AddComponent<PlayableDirector>();
        director.Asset = new TimelineAsset { FixedDuration = 1 };
        var player = go.AddComponent<TimelinePlayer>();
        player.Timeline = director;
        var sound = go.AddComponent<AudioSource>();
        // 44100 * 3 samples at 44100 per second give 3 seconds of sound, outlasting the timeline
        // of 1 second.
        sound.Clip = AudioClip.Create("Long", 44100 * 3, 1, 44100);
        player.InvokeSounds.Add(sound);
        int timelineDone = 0, allDone = 0;

        player.Play(() => timelineDone++, () => allDone++);
        sound.Play();
        // 70 frames are about 1.17 seconds: the timeline is over, the sound is not, so IsPlaying
        // still holds. The next 150 bring the total to about 3.67 seconds, past the end of the
        // sound.
        _state.Engine.Step(70, 1.0 / 60);
        Assert.Equal((1, 0), (timelineDone, allDone));
        Assert.True(player.IsPlaying);

        _state.Engine.Step(150, 1.0 / 60);
        Assert.Equal((1, 1), (timelineDone, allDone));
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Stopping_the_player_raises_neither_callback_and_without_a_timeline_its_length_is_zero()
    {
        var go = new GameObject("Player");
        var player = go.AddComponent<TimelinePlayer>();
        Assert.Equal(0, player.GetDuration());
        var director = go.AddComponent<PlayableDirector>();
        director.Asset = new TimelineAsset { FixedDuration = 1 };
        player.Timeline = director;
        int calls = 0;

        // Both callbacks raise the same counter, so a final zero shows that neither ran.
        player.Play(() => calls++, () => calls++);
        _state.Engine.Step(10, 1.0 / 60);
        player.Stop();
        // With the 10 frames before the stop this makes 1.5 seconds, well past the point where the
        // timeline would have ended by itself.
        _state.Engine.Step(80, 1.0 / 60);

        Assert.Equal(0, calls);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// The 60 frames cover one second of a clip lasting three, so the clip is active throughout the
    /// loop.
    /// </summary>
    [Fact]
    public void An_animator_trigger_clip_sets_its_trigger_once_however_long_it_lasts()
    {
        var go = new GameObject("Mascot");
        var animator = go.AddComponent<Animator>();
        animator.Controller = new AnimatorController { Parameters = { new AnimatorControllerParameter { Name = "Jump", Type = AnimatorControllerParameterType.Trigger } } };
        var clip = new AnimatorControllerClip_Trigger { TriggerName = "Jump" };
        var asset = new TimelineAsset();
        asset.Tracks.Add(new TrackAsset { Name = "Animator", Kind = TrackKind.Custom, Clips = { clip.CreateClip(0, 3) } });
        var director = go.AddComponent<PlayableDirector>();
        director.Asset = asset;
        director.SetGenericBinding(asset.Tracks[0], animator);
        int sets = 0;
        var behaviour = (AnimatorControllerBehaviour)asset.Tracks[0].Clips[0].Template!;
        Assert.Equal(AnimatorControllerBehaviour.AnimatorParamType.Trigger, behaviour._paramType);

        director.Play();
        for (int i = 0; i < 60; i++)
        {
            _state.Engine.Step(1, 1.0 / 60);
            // Clearing the trigger as soon as it is seen makes a repeated set visible as a second
            // count; left set, it would be counted in each frame.
            if (animator.GetBool("Jump")) { sets++; animator.ResetTrigger("Jump"); }
        }

        Assert.Equal(1, sets);
    }

    [Fact]
    public void The_localized_list_picks_the_interface_language_then_the_fallback()
    {
        var go = new GameObject("Welcome");
        var list = go.AddComponent<TimelineLocalizedList>();
        var english = new LocalizedTimeline { Language = KezBaseLanguage.English, TimelineAsset = new TimelineAsset() };
        list.SoundsLanguages.Add(new LocalizedTimeline { Language = KezBaseLanguage.German, TimelineAsset = new TimelineAsset() });
        list.SoundsLanguages.Add(english);

        // Japanese is not on the list, so the choice falls to English, although German was added
        // first.
        LanguageUtility.SetLanguage(KezBaseLanguage.Japanese);

        Assert.Same(english, list.Localize());
    }

    /// <summary>
    /// Follows the splash character from Show through the welcome timeline to the idle one, with
    /// the object kept inactive until its director, assets and binding callback are in place.
    /// </summary>
    [Fact]
    public void The_splash_welcome_moves_the_mascots_parts_and_hands_over_to_the_idle_loop()
    {
        var bravik = new GameObject("Bravik");
        var arm = new GameObject("ArmRightPivot");
        arm.Transform.SetParent(bravik.Transform, false);
        var welcome = SplashTimelines.Welcome("English");
        var go = new GameObject("Character");
        go.SetActive(false);
        var director = go.AddComponent<PlayableDirector>();
        var character = go.AddComponent<SplashScreenCharacter>();
        character.Director = director;
        character.IdleAsset = SplashTimelines.Idle();
        var list = go.AddComponent<TimelineLocalizedList>();
        list.SoundsLanguages.Add(new LocalizedTimeline { Language = KezBaseLanguage.English, TimelineAsset = welcome });
        character.WelcomeList = list;
        // The character track drives the character component and the others the mascot's root. No
        // track is bound to the arm itself; its movement has to come through the root it hangs
        // under.
        character.BindTracks = (d, asset) =>
        {
            foreach (var track in asset.Tracks) d.SetGenericBinding(track, track.Name == SplashTimelines.CharacterTrack ? character : bravik);
        };
        go.SetActive(true);
        // The flag is static and outlives a single test, so it is cleared before Show to have the
        // welcome play.
        SplashScreenCharacter.isPlayedWelcome = false;

        character.Show();
        // 54 frames are 0.9 seconds into the welcome, where the arm is expected to be raised to
        // between 90 and 150 degrees.
        _state.Engine.Step(54, 1.0 / 60);
        Assert.InRange(arm.Transform.LocalEulerAngles.Z, 90f, 150f);

        // The cast drops less than one frame, and the 54 frames already played carry the director
        // safely past the end of the welcome.
        _state.Engine.Step((int)(SplashTimelines.WelcomeLength * 60), 1.0 / 60);
        Assert.Same(character.IdleAsset, director.Asset);
        Assert.Equal(PlayState.Playing, director.State);
    }
    /// <summary>
    /// Stores the values sent to it in place of applying them, so the last entry of a list is the
    /// most recent result of the track's mixing.
    /// </summary>
    private sealed class ParameterRecorder : BravikWorld.Playables.ParameterController
    {
        public readonly List<(string Name, float Value)> Floats = new();
        public readonly List<(string Name, Color Value)> Colors = new();

        public override void SetFloat(string name, float value) => Floats.Add((name, value));

        public override void SetColor(string name, Color value) => Colors.Add((name, value));
    }

    /// <summary>
    /// Puts the clips on one track bound to a group with a single recorder, and returns that
    /// recorder after evaluating at the given second.
    /// </summary>
    private ParameterRecorder PlayParameterTrack(double seconds, params TimelineClip[] clips)
    {
        var go = new GameObject("Painted");
        var group = go.AddComponent<BravikWorld.Playables.ParameterControllerGroup>();
        var recorder = go.AddComponent<ParameterRecorder>();
        recorder.group = group;
        group.Register(recorder);
        var asset = new TimelineAsset();
        asset.Tracks.Add(ParameterControllerGroupTrack.Create("Parameters", clips));
        var director = go.AddComponent<PlayableDirector>();
        director.Asset = asset;
        director.SetGenericBinding(asset.Tracks[0], group);
        // Play starts the timeline and Pause holds it, so that the time set next is evaluated
        // exactly, with no engine frame moving it on.
        director.Play();
        director.Pause();
        director.Time = seconds;
        director.Evaluate();
        return recorder;
    }

    /// <summary>
    /// One second into a clip of two is halfway, so red (1, 0, 0) and blue (0, 0, 1) give (0.5, 0,
    /// 0.5). Both ends have alpha 0, yet the colour sent must have alpha 1.
    /// </summary>
    [Fact]
    public void A_lone_colour_clip_sends_the_colour_halfway_with_full_alpha()
    {
        var clip = new ParameterControllerGroupClip
        {
            Name = "_Tint",
            Type = BravikWorld.Playables.ParameterType.Color,
            Start = new BravikWorld.Playables.Parameter { ColorValue = new Color(1, 0, 0, 0) },
            End = new BravikWorld.Playables.Parameter { ColorValue = new Color(0, 0, 1, 0) },
        };

        var recorder = PlayParameterTrack(1, clip.CreateClip(0, 2));

        var (name, value) = recorder.Colors.Last();
        Assert.Equal("_Tint", name);
        Assert.Equal((0.5f, 0f, 0.5f, 1f), (value.R, value.G, value.B, value.A));
        Assert.Empty(recorder.Floats);
    }

    // Clip 0 runs from 0 to 10 over 0..4 s, clip 1 holds 100 from 2 s and eases in over 4 s: at 3 s it weighs 0.25.
    [Theory]
    [InlineData(1.0, 2.5f)]
    [InlineData(3.0, 0.25f * 100f + 0.75f * 7.5f)]
    public void Two_crossfading_number_clips_give_the_later_its_weight_and_the_first_the_rest(double seconds, float expected)
    {
        // No Type is set, unlike in the colour test; the values are expected through SetFloat, so
        // a number is the default.
        var first = new ParameterControllerGroupClip
        {
            Name = "_Fill",
            Start = new BravikWorld.Playables.Parameter { FloatValue = 0 },
            End = new BravikWorld.Playables.Parameter { FloatValue = 10 },
        };
        // Equal start and end values keep this clip's own progress out of the result, leaving only
        // its weight to show.
        var second = new ParameterControllerGroupClip
        {
            Name = "_Fill",
            Start = new BravikWorld.Playables.Parameter { FloatValue = 100 },
            End = new BravikWorld.Playables.Parameter { FloatValue = 100 },
        };

        // At 1 second only the first clip is active and gives 2.5. At 3 seconds the first has
        // reached 7.5, and the mix is 25 + 5.625 = 30.625.
        var recorder = PlayParameterTrack(seconds, first.CreateClip(0, 4), second.CreateClip(2, 8, easeIn: 4));

        var (name, value) = recorder.Floats.Last();
        Assert.Equal("_Fill", name);
        Assert.Equal(expected, value, 3);
    }

    /// <summary>
    /// The two clips name different parameters, and both names must exist in the controller with
    /// the matching type.
    /// </summary>
    [Fact]
    public void An_animator_controller_track_sets_each_clips_parameter_on_the_bound_state_machine()
    {
        var go = new GameObject("Mascot");
        var animator = go.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            Parameters =
            {
                new AnimatorControllerParameter { Name = "Happy", Type = AnimatorControllerParameterType.Bool },
                new AnimatorControllerParameter { Name = "Speed", Type = AnimatorControllerParameterType.Float },
            },
        };
        var asset = new TimelineAsset();
        asset.Tracks.Add(AnimatorControllerTrack.Create("Animator",
            new AnimatorControllerClip_Bool { BoolName = "Happy", BoolValue = true }.CreateClip(0, 1),
            new AnimatorControllerClip_Float { FloatName = "Speed", FloatValue = 2.5f }.CreateClip(0.5, 1)));
        var director = go.AddComponent<PlayableDirector>();
        director.Asset = asset;
        director.SetGenericBinding(asset.Tracks[0], animator);

        director.Play();
        // 60 frames are one second, by which time the clip starting at 0.5 has also been entered.
        _state.Engine.Step(60, 1.0 / 60);

        Assert.True(animator.GetBool("Happy"));
        Assert.Equal(2.5f, animator.GetFloat("Speed"));
    }
}
