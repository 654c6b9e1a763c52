/*
 * Drives the tween, movement, particle and trigger components frame by frame and checks what they
 * leave on transforms, animator flags and counters. Each test builds an object with Add, sets its
 * fields, calls its action and lets time pass through Seconds, which steps the engine held by
 * _state. Nothing moves between those calls, so an assert right after an action sees only its
 * immediate effect. xUnit makes a new instance for each test, so the engine state is created and
 * disposed once per test.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class MotionActionTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly ShellTestState _state = new();

    public void Dispose() => _state.Dispose();

    /// <summary>
    /// Turns seconds into whole frames of 1/60 s, rounding to the nearest: 0.1 becomes 6 steps and
    /// 0.25 becomes 15. Checks therefore sit a few frames away from the moment a tween should start
    /// or end.
    /// </summary>
    private void Seconds(double seconds) => _state.Engine.Step((int)Math.Round(seconds * 60), Frame);

    /// <summary>
    /// Passing active as false leaves the object switched off, so a test can fill in fields before
    /// SetActive(true) brings the component to life with them.
    /// </summary>
    private static T Add<T>(string name, bool active = true) where T : Component, new()
    {
        var go = new GameObject(name);
        go.SetActive(active);
        return go.AddComponent<T>();
    }

    private static AnimatorController Flags(params string[] names)
    {
        var controller = new AnimatorController();
        foreach (var name in names) controller.Parameters.Add(new AnimatorControllerParameter { Name = name, Type = AnimatorControllerParameterType.Bool });
        return controller;
    }

    [Fact]
    public void A_bounce_invoked_twice_starts_again_from_the_original_scale_and_a_used_up_limit_only_restores_it()
    {
        var bounce = Add<BounceTween>("Star");
        bounce.Target = bounce.Transform;
        bounce.InvokeAction();
        Seconds(0.1);
        Assert.True(bounce.Transform.LocalScale.X > 1.05f);
        // Called in mid-swing, while the scale is above 1.05. The next assert runs without a step,
        // so the scale must be restored inside this call; otherwise the second bounce would grow
        // from an already enlarged star.
        bounce.InvokeAction();
        Assert.Equal(1f, bounce.Transform.LocalScale.X, 4);
        Seconds(0.5);
        Assert.Equal(1f, bounce.Transform.LocalScale.X, 3);

        // The stored count sits under the object's own name and already equals the limit of 2 when
        // the component wakes. It must then report itself as used up, and AddInvokeCount must not
        // push the number to 3.
        Preferences.SetInt("Counted", 2);
        var limited = Add<BounceTween>("Counted", active: false);
        limited.Target = limited.Transform;
        limited.LimitInvokeCount = 2;
        limited.GameObject.SetActive(true);
        Assert.True(limited.CheckInValid());
        limited.AddInvokeCount();
        Assert.Equal(2, Preferences.GetInt("Counted"));
        limited.InvokeAction();
        Seconds(0.1);
        Assert.Equal(1f, limited.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_shake_lasts_its_time_rests_as_long_and_turns_back_in_a_quarter_second()
    {
        var shake = Add<ShakeTween>("Bell", active: false);
        shake.Target = shake.Transform;
        shake.GameObject.SetActive(true);
        shake.InvokeAction();
        Seconds(0.3);
        Assert.NotEqual(0f, shake.Transform.EulerAngles.Z, 2);
        // Brings the total to 1.7 s, after the shake, its rest and the turn back. The rotation is
        // compared without a tolerance, so it must land exactly on identity.
        Seconds(1.4);
        Assert.Equal(Quaternion.Identity, shake.Transform.Rotation);
    }

    [Fact]
    public void A_move_with_a_delay_switches_the_moving_flag_on_when_it_starts_and_off_when_it_ends()
    {
        var mover = Add<PlayMoveTween>("Cat");
        var animator = mover.GameObject.AddComponent<Animator>();
        animator.Controller = Flags("moving");
        mover.Animator = animator;
        mover.Delay = 1f;
        mover.MoveTime = 1f;
        mover.ResetDestinationPosition(new Vector3(4f, 0f, 0f));
        mover.InvokeAction();

        // The samples straddle both edges of the move: 0.9 s is before the 1 s delay ends, 1.1 s
        // is just after the start, and 2.1 s is just after the end at 1 + 1 s.
        Seconds(0.9);
        Assert.False(animator.GetBool("moving"));
        Assert.Equal(0f, mover.Transform.Position.X, 3);
        Seconds(0.2);
        Assert.True(animator.GetBool("moving"));
        Seconds(1.0);
        Assert.False(animator.GetBool("moving"));
        Assert.Equal(4f, mover.Transform.Position.X, 3);
    }

    [Fact]
    public void Roaming_stays_within_range_of_the_anchor_and_faces_the_way_it_goes()
    {
        var roamer = Add<MoveRandomlyInArea>("Fish");
        roamer.Transform.Position = new Vector3(1f, 1f, 0f);
        var child = new GameObject("body").Transform;
        child.SetParent(roamer.Transform, false);
        roamer.Child = child;
        roamer.InvokeAction();
        var right = Quaternion.Euler(0f, -180f, 0f);
        int leftMoves = 0, rightMoves = 0;
        float previous = roamer.Transform.Position.X;
        // Steps one frame at a time for 20 s so that no position between two checks is missed. The
        // anchor is (1, 1), so the limits of -1 and 3 allow 2 units each way plus a little
        // rounding.
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            _state.Engine.Step(1, Frame);
            var p = roamer.Transform.Position;
            Assert.InRange(p.X, -1.001f, 3.001f);
            Assert.InRange(p.Y, -1.001f, 3.001f);
            float dx = p.X - previous;
            previous = p.X;
            // Frames with almost no sideways movement say nothing about direction, so they are
            // left out of the facing check.
            if (Math.Abs(dx) < 1e-4f) continue;
            // The absolute value is needed because a quaternion and its negative describe the same
            // rotation, and their dot product is then -1 rather than 1.
            bool facesRight = Math.Abs(Quaternion.Dot(child.Rotation, right)) > 0.999f;
            Assert.Equal(dx > 0f, facesRight);
            if (dx > 0f) rightMoves++;
            else leftMoves++;
        }
        Assert.True(leftMoves > 0 && rightMoves > 0);
        roamer.StopMovement();
        Assert.False(roamer.Enabled);
    }

    [Fact]
    public void A_second_return_while_the_first_still_moves_is_dropped_with_its_callback()
    {
        var home = Add<BcCacheWorldPosition>("Toy");
        // The object was at the origin when the component was added, and that is the place it must
        // return to; this move only gives it a way to go.
        home.Transform.Position = new Vector3(5f, 0f, 0f);
        var calls = new List<string>();
        home.ReturnToPosition(() => calls.Add("first"));
        home.ReturnToPosition(() => calls.Add("second"));
        Seconds(0.6);
        Assert.Equal(new[] { "first" }, calls);
        Assert.Equal(0f, home.Transform.Position.X, 3);
    }

    [Fact]
    public void A_found_element_ignores_calls_during_its_run_and_ends_transparent()
    {
        var found = Add<ElementFoundAnimation>("Found");
        var svg = new GameObject("pic").AddComponent<SvgRenderer>();
        found.SvgRenderers = new[] { svg };
        found.Initialize();
        Assert.False(svg.Enabled);
        found.InvokeAction();
        Seconds(1.0);
        Assert.True(found.IsBusy);
        // Falls inside the first run. If it started the animation over, the new run would have
        // just 1.6 s to finish before the busy flag is checked.
        found.InvokeAction();
        Seconds(1.6);
        Assert.False(found.IsBusy);
        Assert.True(svg.Enabled);
        Assert.Equal(0f, svg.Color.A, 3);
        Assert.Equal(1f, svg.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Particles_keep_three_copies_at_most_and_ignore_calls_within_the_cool_down()
    {
        var effect = Add<ParticleSystem>("Sparkles");
        // Ten seconds outlasts the 2.4 s of the loop, so a count of 3 after eight calls comes from
        // the limit and the cool-down, not from copies that ran out.
        effect.Duration = 10f;
        var invokable = Add<InvokableParticle>("Burst");
        invokable.Particle = effect;
        for (int i = 0; i < 4; i++)
        {
            invokable.InvokeAction();
            Seconds(0.3);
            invokable.InvokeAction();
            Seconds(0.3);
        }
        Assert.Equal(3, invokable.LiveCount);
        Assert.Equal(3, EngineObject.FindObjectsByType<ParticleSystem>().Count(p => !ReferenceEquals(p, effect)));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void A_random_trigger_fires_only_past_its_interval_when_a_draw_beats_its_threshold(float threshold, bool fires)
    {
        var trigger = Add<RandomTrigger>("Random");
        trigger.TriggerChanger = threshold;
        trigger.IntervalTime = 0.5f;
        int count = 0;
        trigger.OnInvoke.AddListener(() => count++);
        // Forty frames are about 0.67 s, enough to pass the 0.5 s interval once but not twice. A
        // threshold of 0 therefore gives one call, and a threshold of 1, which no draw beats,
        // gives none.
        for (int i = 0; i < 40; i++)
        {
            Seconds(1.0 / 60.0);
            trigger.InvokeAction();
        }
        Assert.Equal(fires ? 1 : 0, count);
    }

    [Fact]
    public void A_curve_scale_follows_its_curve_and_ends_at_the_last_key()
    {
        var curve = Add<CurveScaleInvokable>("Pop");
        curve.TargetNode = curve.Transform;
        curve.Curve = new AnimationCurve(new Keyframe { Time = 0f, Value = 0f }, new Keyframe { Time = 0.5f, Value = 2f });
        curve.InvokeAction();
        Seconds(0.25);
        // Halfway to the last key the value depends on how the curve eases, so only a wide band is
        // checked. The exact value of 2 is checked after 0.65 s, beyond the key at 0.5 s.
        Assert.InRange(curve.Transform.LocalScale.X, 0.3f, 1.9f);
        Seconds(0.4);
        Assert.False(curve.IsInPlay);
        Assert.Equal(2f, curve.Transform.LocalScale.X, 3);
    }
}
