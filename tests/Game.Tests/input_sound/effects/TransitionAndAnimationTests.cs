/*
 * Checks transitions, animator helpers, movement and colour tweens by starting them on a SoundRig
 * and comparing state after a known number of frames or seconds. The rig comes first in each test,
 * as the sound manager and game objects are built on it. AnimatorWith and FrameAnimation supply
 * the animated parts; a trigger that was set is read back with GetBool. Components that need their
 * fields on activation are added to inactive objects.
 */
using BravikWorld.Core.Animation;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Tests.InputSound;
using static BravikWorld.Tests.InputSound.SoundRig;

namespace BravikWorld.Tests.InputSound.Effects;

[Collection("Engine")]
public class TransitionAndAnimationTests
{
    /// <summary>
    /// Gives the animator just the named triggers and no others; with no names its controller has
    /// no parameters, which serves to test that unknown triggers are skipped.
    /// </summary>
    private static Animator AnimatorWith(string name, params string[] triggers)
    {
        var controller = new AnimatorController();
        foreach (var trigger in triggers) controller.Parameters.Add(new AnimatorControllerParameter { Name = trigger, Type = AnimatorControllerParameterType.Trigger });
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Five frames are played on an SvgRenderer that is added before the animator using it. The
    /// requested length becomes a time scale, so 0.5 seconds gives scale 2.
    /// </summary>
    private static SingleSequenceAnimator FrameAnimation(float seconds)
    {
        var go = new GameObject("Frames");
        go.AddComponent<SvgRenderer>();
        var single = go.AddComponent<SingleSequenceAnimator>();
        single.SetFrameAssets(Enumerable.Range(0, 5).Select(static i => SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>", "frame" + i)).ToArray());
        // One pass takes one second at time scale 1.
        single.SetTimeScale(1f / seconds);
        return single;
    }

    /// <summary>
    /// Covers one start and one stop, with three animators: one that knows both triggers, one that
    /// knows none, and one that knows "play" but is inactive.
    /// </summary>
    [Fact]
    public void A_transition_mutes_music_plays_its_sound_and_triggers_only_active_animators_that_know_the_trigger()
    {
        using var rig = new SoundRig();
        // The effect sound loops, so its silence at the end must come from StopTransition and not
        // from the clip running out.
        var manager = Manager([Info("S_Whoosh", 3f, i => { i.looping = true; })], [Info("M_Menu", 5f, i => i.looping = true)]);
        SoundManagerGame.PlayMusic("M_Menu", false);
        var knowing = AnimatorWith("Knows", "play", "stop");
        var plain = AnimatorWith("Plain");
        var hidden = AnimatorWith("Hidden", "play");
        hidden.GameObject.SetActive(false);
        var go = new GameObject("Transition");
        go.SetActive(false);
        var transition = go.AddComponent<TransitionAnimation>();
        transition._animators = [knowing, plain, hidden];
        transition._muteMusicOnPlay = true;
        transition._transitionSound = manager._soundPlayerFx!.soundLists[0].sounds[0];
        transition._stopAnimationsAfterAnimInTime = true;
        // With _stopAnimationsAfterAnimInTime set, Initialize is expected to replace these 3
        // seconds with 0.
        transition.AnimOutTime = 3f;
        go.SetActive(true);
        transition.Initialize();
        Assert.Equal(0f, transition.AnimOutTime);

        transition.StartTransition();
        Assert.True(manager._soundPlayerMusic!.IsMuted);
        Assert.True(knowing.GetBool("play"));
        Assert.False(plain.HasParameter("play"));
        Assert.False(hidden.GetBool("play"));
        Assert.True(manager._soundPlayerFx.IsSoundPlaying("S_Whoosh"));

        transition.StopTransition();
        // The music is checked after 0.6 seconds and not at once, which leaves time for the stop
        // to take effect.
        rig.Seconds(0.6);
        Assert.False(manager._soundPlayerMusic.IsMuted);
        Assert.True(knowing.GetBool("stop"));
        Assert.False(manager._soundPlayerFx.IsSoundPlaying("S_Whoosh"));
    }

    /// <summary>
    /// StopTransition is not called here, so the "stop" trigger can only come from the frame
    /// animation ending after 0.5 seconds. The animator lacks "play", so the start leaves it alone.
    /// </summary>
    [Fact]
    public void When_a_frame_animation_completes_the_whole_transition_stops()
    {
        using var rig = new SoundRig();
        var frames = FrameAnimation(0.5f);
        var stopper = AnimatorWith("Stopper", "stop");
        var go = new GameObject("Transition");
        go.SetActive(false);
        var transition = go.AddComponent<TransitionAnimation>();
        transition._frameAnimations = [frames];
        transition._animators = [stopper];
        go.SetActive(true);
        transition.Initialize();

        transition.StartTransition();
        Assert.True(frames.IsPlaying);
        rig.Seconds(0.7);

        Assert.True(stopper.GetBool("stop"));
    }

    /// <summary>
    /// Reaching the goal uses up one level: of two, one is left and the curtain plays; of one, none
    /// is left and it stays still.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_composed_transition_plays_at_a_level_end_only_while_levels_are_left(int levelsBefore, bool plays)
    {
        using var rig = new SoundRig();
        var game = new GameObject("Minigame");
        game.AddComponent<LevelGoalTracker>();
        game.AddComponent<LevelBackgroundController>();
        var controller = game.AddComponent<MinigameController>();
        // The level source is set before Initialize, and OnLevelStart follows, so that a level is
        // running when the goal is reported.
        controller.LevelGetter = new DifficultyPool { LevelsPerSession = levelsBefore, Settings = new[] { new DifficultySettings() } };
        controller.Initialize();
        controller.OnLevelStart();
        var animator = AnimatorWith("Curtain", "play");
        var go = new GameObject("Composed");
        go.SetActive(false);
        var composed = go.AddComponent<TransitionAnimationComposed>();
        composed._controller = controller;
        composed._animator = animator;
        go.SetActive(true);

        controller.ReachedLevelGoal();
        rig.Step(2);

        Assert.Equal(plays, animator.GetBool("play"));
    }

    [Fact]
    public void A_transition_effect_plays_its_effect_and_sound()
    {
        using var rig = new SoundRig();
        var manager = Manager([Info("S_Sparkle")], []);
        var effect = new GameObject("Effect").AddComponent<EffectController>();
        // The sound hangs on the effect's object and the transition is given only the effect, so
        // the single playing sound shows that starting the effect also fired its trigger.
        var counter = effect.GameObject.AddComponent<SoundEffectTrigger>();
        counter._sound = manager._soundPlayerFx!.soundLists[0].sounds[0];
        var transition = new GameObject("Transition").AddComponent<TransitionEffect>();
        transition._frameAnimation = effect;
        rig.Step();

        transition.StartTransition();

        Assert.True(effect.IsInitialized);
        Assert.Equal(1, manager._soundPlayerFx.PlayingSounds.Count(e => e.Name == "S_Sparkle"));
    }

    [Fact]
    public void A_random_variant_is_always_between_one_and_the_count()
    {
        using var rig = new SoundRig();
        var animator = AnimatorWith("Dancer");
        animator.Controller!.Parameters.Add(new AnimatorControllerParameter { Name = "randomAnimation", Type = AnimatorControllerParameterType.Int });
        var script = new RandomizeAnimation { _animationsCount = 3 };
        var seen = new HashSet<int>();

        // With three equally likely values, the chance of missing one in 300 draws is negligible.
        // Comparing the whole sorted set also rules out 0 and 4.
        for (int i = 0; i < 300; i++)
        {
            script.OnStateEnter(animator, default, 0);
            seen.Add(animator.GetInteger("randomAnimation"));
        }

        Assert.Equal(new[] { 1, 2, 3 }, seen.Order());
    }

    [Fact]
    public void A_looping_delayed_trigger_fires_on_real_time_even_while_the_game_is_paused_and_restarts_when_invoked_again()
    {
        using var rig = new SoundRig();
        var animator = AnimatorWith("Bird", "flap");
        var fired = new List<double>();
        var invokable = animator.GameObject.AddComponent<AnimatorTriggerInvokable>();
        invokable._triggerName = "flap";
        invokable._delayTime = 2f;
        invokable._isLoop = true;
        invokable._trigerEvent.AddListener(() => fired.Add(Time.UnscaledTimeAsDouble));
        // A time scale of 0 stops game time, so only a delay counted in unscaled time can fire.
        Time.TimeScale = 0f;
        double start = Time.UnscaledTimeAsDouble;

        invokable.InvokeAction();
        // The extra 0.05 seconds let the third firing at 6.0 fall inside the window.
        rig.Seconds(6.05);

        Assert.Equal(new[] { 2.0, 4.0, 6.0 }, fired.Select(t => Math.Round(t - start, 1)));
        Assert.True(animator.GetBool("flap"));
        fired.Clear();
        rig.Seconds(1);
        // Invoked again at about 7.05 seconds, the delay starts over and is due near 9.05. The
        // check at about 8.55 lies past 8.0, where the earlier loop would have fired.
        invokable.InvokeAction();
        rig.Seconds(1.5);
        Assert.Empty(fired);
        // The time scale is static, so it is put back for the tests that follow.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_spinning_object_speeds_up_once_per_frame_away_from_zero()
    {
        using var rig = new SoundRig();
        var rotate = new GameObject("Wheel").AddComponent<RotateObject>();
        rotate.ResetSpeed(-10f);
        rotate.ResetAcceleration(-1f);

        rig.Step(60);

        // -10 plus 60 frames of -1 gives -70: the acceleration is added whole per frame and not
        // scaled by frame time.
        Assert.Equal(-70f, rotate.Speed, 3);
    }

    /// <summary>
    /// The area is 2 high around the origin, so its edges are at -1 and 1. Starting at 0.9 with
    /// speed 1, the bubble reaches the top after about 0.1 seconds and then has risen only a little
    /// from the bottom. Its x may be anywhere in the width of 4.
    /// </summary>
    [Fact]
    public void Targets_rise_through_the_area_and_come_back_at_the_bottom()
    {
        using var rig = new SoundRig();
        var area = new GameObject("Area").AddComponent<BoxCollider2D>();
        area.Size = new Vector2(4, 2);
        var bubble = new GameObject("Bubble").Transform;
        bubble.Position = new Vector3(0, 0.9f, 0);
        var loop = new GameObject("Loop").AddComponent<AutoMoveInAreaLoopAnimation>();
        loop._area = area;
        loop._targets = [bubble];
        loop._speed = 1f;
        rig.Step(2);

        rig.Seconds(0.2);

        Assert.InRange(bubble.Position.Y, -1.01f, -0.7f);
        Assert.InRange(bubble.Position.X, -2f, 2f);
    }

    [Fact]
    public void A_picture_colour_approaches_its_final_colour_while_its_play_flag_is_set()
    {
        using var rig = new SoundRig();
        var go = new GameObject("Star");
        go.SetActive(false);
        var picture = go.AddComponent<SvgRenderer>();
        var fade = go.AddComponent<SVGColorTweenAnimation>();
        fade._startColor = Color.White;
        fade._finalColor = new Color(1, 0.5f, 0, 1);
        fade._tweenTime = 0.1f;
        fade._startWhenEnable = true;
        bool done = false;
        fade._onComplete.AddListener(() => done = true);
        go.SetActive(true);
        Assert.Equal(Color.White, picture.Color);
        // Enabling only applies the start colour; half a second without the play flag must leave
        // it white.
        rig.Seconds(0.5);
        Assert.Equal(Color.White, picture.Color);

        fade._playAnimation = true;
        rig.Step();
        // Green heads from 1 to 0.5, and one frame may cover only part of that way. The long wait
        // afterwards lets the approach settle, upon which the component clears its own flag.
        Assert.InRange(picture.Color.G, 0.8f, 0.95f);
        rig.Seconds(10);

        Assert.True(done);
        Assert.False(fade._playAnimation);
        Assert.Equal(0.5f, picture.Color.G, 3);
    }

    [Fact]
    public void A_colour_tween_goes_from_its_start_to_its_final_colour_after_its_delay_and_reports_completion()
    {
        using var rig = new SoundRig();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var image = new GameObject("Panel").AddComponent<Image>();
        image.Transform.SetParent(canvas.Transform, false);
        var tween = image.GameObject.AddComponent<ColorTweenAnimation>();
        tween._startColor = Color.Red;
        tween._finalColor = Color.Blue;
        tween._tweenTime = 1f;
        tween._delayTime = 0.5f;
        bool done = false;
        tween._onComplete.AddListener(() => done = true);

        tween.PlayAnimation();
        // At 0.4 seconds the delay of 0.5 is still running and the image shows the start colour.
        // The next 1.2 bring the total to 1.6, just past delay plus tween at 1.5.
        rig.Seconds(0.4);
        Assert.Equal(Color.Red, image.Color);
        rig.Seconds(1.2);

        Assert.Equal(Color.Blue, image.Color);
        Assert.True(done);
    }
}
