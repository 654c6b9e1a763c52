/*
 * Drives real motions on a test engine in steps of fixed length and checks where the object is
 * after each one. KezTweenTransform queues records on the object's KezTweenObjManager, which keeps
 * them in tweenMotionStack and runs them in order. A motion makes its first step inside the call
 * that starts it, reaches its target on a later step, and reports and leaves the queue one step
 * after that. The expected numbers below rest on this timing, so a 1 s motion stepped by Frame
 * stands at a quarter as soon as it is queued.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.Tween;

public sealed class TweenEngineTests : IDisposable
{
    private const double Frame = 0.25;
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before the object is created.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly GameObject _object = new("Mover");

    public TweenEngineTests() => _engine.Step(1, Frame); // so the frame's time step is 0.25 s from here on

    public void Dispose() => _engine.Dispose();

    private Transform T => _object.Transform;

    /// <summary>
    /// Null until a motion has been queued or a manager added by hand, so tests read it after that
    /// point.
    /// </summary>
    private KezTweenObjManager Manager => _object.GetComponent<KezTweenObjManager>()!;

    [Fact]
    public void A_local_move_takes_its_first_step_at_once_and_reports_one_frame_after_the_target()
    {
        int finished = 0;
        KezTweenTransform.KezMoveLocal(T, new Vector3(4, 0, 0), 1f, KezTweenEaseType.LinearNone, () => finished++);

        Assert.Equal(1f, T.LocalPosition.X, 4);
        var xs = new List<float>();
        for (int i = 0; i < 3; i++) { _engine.Step(1, Frame); xs.Add(T.LocalPosition.X); }
        // Quarter steps are exact in binary, so the floats can be compared without a tolerance.
        Assert.Equal(new[] { 2f, 3f, 4f }, xs);
        Assert.Equal(0, finished);

        _engine.Step(1, Frame);
        Assert.Equal(1, finished);
        Assert.False(Manager.IsRunning());
        Assert.Empty(Manager.tweenMotionStack);
        // The motion component is looked for one step after the callback, because it is not
        // expected to be gone in the step that finishes the motion.
        _engine.Step(1, Frame);
        Assert.Null(_object.GetComponent<KezTweenMotion>());
        Assert.NotNull(_object.GetComponent<KezTweenObjManager>()); // the manager stays for reuse
    }

    [Fact]
    public void Two_queued_motions_run_one_after_the_other_and_the_second_reads_its_start_when_it_starts()
    {
        var order = new List<string>();
        KezTweenTransform.KezMoveLocal(T, new Vector3(1, 0, 0), 0.5f, KezTweenEaseType.LinearNone, () => order.Add("first"));
        KezTweenTransform.KezMoveLocal(T, new Vector3(1, 2, 0), 0.5f, KezTweenEaseType.LinearNone, () => order.Add("second"));
        Assert.Equal(2, Manager.tweenMotionStack.Count);
        // The second motion also changes y, so an untouched y shows that it has been queued but
        // not started.
        Assert.Equal(0f, T.LocalPosition.Y);

        _engine.Step(1, Frame); // x reaches 1
        Assert.Equal(new Vector3(1, 0, 0), T.LocalPosition);
        _engine.Step(1, Frame); // first completes; second starts in the same frame from (1, 0, 0)
        Assert.Equal(new[] { "first" }, order);
        // Half of the second motion's 0.5 s is applied in the frame that starts it: y = 0 + 2 *
        // 0.5 = 1. Had it read its start when queued, x would not stay at 1.
        Assert.Equal(1f, T.LocalPosition.Y, 4);
        _engine.Step(2, Frame);
        Assert.Equal(new[] { "first", "second" }, order);
        Assert.Equal(new Vector3(1, 2, 0), T.LocalPosition);
    }

    [Fact]
    public void A_world_move_places_a_child_by_its_world_position()
    {
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        T.SetParent(parent.Transform, false);

        // The target is a world position, so under a parent at x = 10 the child must end at local
        // x = 20 - 10 = 10.
        KezTweenTransform.KezMove(T, new Vector3(20, 5, 0), 0f, KezTweenEaseType.QuadOut);

        Assert.Equal(new Vector3(20, 5, 0), T.Position);
        Assert.Equal(new Vector3(10, 5, 0), T.LocalPosition);
    }

    [Fact]
    public void A_duration_of_zero_reaches_the_target_in_the_first_step_even_while_time_stands_still()
    {
        Time.TimeScale = 0f;
        // The step with the time scale at 0 makes the current time step 0 before the motion is
        // queued. The target must therefore be reached without elapsed time, although the callback
        // still waits for the next frame.
        _engine.Step(1, Frame);
        bool done = false;
        KezTweenTransform.KezScale(T, new Vector3(2, 3, 4), 0f, KezTweenEaseType.ElasticOut, () => done = true);

        Assert.Equal(new Vector3(2, 3, 4), T.LocalScale);
        _engine.Step(1, Frame);
        Assert.True(done);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_a_running_motion()
    {
        KezTweenTransform.KezMoveLocal(T, new Vector3(4, 0, 0), 1f, KezTweenEaseType.LinearNone);
        Time.TimeScale = 0f;
        // The value 1 comes from the first step, taken before the time scale was changed. The five
        // frozen steps must not be made up later: one step after resuming gives 2.
        _engine.Step(5, Frame);
        Assert.Equal(1f, T.LocalPosition.X, 4);
        Time.TimeScale = 1f;
        _engine.Step(1, Frame);
        Assert.Equal(2f, T.LocalPosition.X, 4);
    }

    [Fact]
    public void Rotating_from_350_to_10_degrees_turns_back_through_180()
    {
        T.LocalEulerAngles = new Vector3(0, 0, 350);
        KezTweenTransform.KezRotate(T, new Vector3(0, 0, 10), 1f, KezTweenEaseType.LinearNone);
        var angles = new List<float> { T.LocalEulerAngles.Z };
        for (int i = 0; i < 3; i++) { _engine.Step(1, Frame); angles.Add(T.LocalEulerAngles.Z); }

        // The raw angle numbers are interpolated, not the shortest arc: 10 - 350 = -340, which is
        // -85 per quarter, giving 265, 180, 95 and 10.
        Assert.Equal(new[] { 265f, 180f, 95f, 10f }, angles.Select(static a => MathF.Round(a, 2)));
    }

    [Fact]
    public void A_shake_stays_on_its_axis_within_its_magnitude_and_ends_exactly_at_rest()
    {
        // A fixed seed makes the random offsets repeatable from run to run.
        Random.InitState(7);
        T.LocalPosition = new Vector3(3, 4, 5);
        bool done = false;
        KezTweenTransform.KezShake(T, 0, 2f, 0.5f, () => done = true);
        Assert.Equal(new Vector3(3, 4, 5), T.LocalPosition); // the first step of the linear ease has factor 0

        // Without this flag a shake that did nothing would pass, since standing still satisfies
        // the range checks in the loop.
        bool moved = false;
        while (!done)
        {
            // Axis 0 is x, so y and z are compared exactly while x may stray by the magnitude, 3 -
            // 0.5 to 3 + 0.5. The loop ends through the callback alone.
            _engine.Step(1, 0.1);
            Vector3 p = T.LocalPosition;
            Assert.Equal(4f, p.Y);
            Assert.Equal(5f, p.Z);
            Assert.InRange(p.X, 2.5f, 3.5f);
            moved |= p.X != 3f;
        }
        Assert.True(moved);
        Assert.Equal(new Vector3(3, 4, 5), T.LocalPosition);
    }

    [Fact]
    public void A_one_second_shake_fades_to_nothing_over_its_last_quarter()
    {
        Random.InitState(3);
        KezTweenTransform.KezShake(T, 1, 1f, 1f);
        var offsets = new List<float>();
        // Axis 1 is y. The absolute value is kept because an offset may go either way and the fade
        // limits its size.
        for (int i = 0; i < 10; i++) { _engine.Step(1, 0.1); offsets.Add(MathF.Abs(T.LocalPosition.Y)); }

        // At progress 0.9 the damper is 1 - 0.6 = 0.4 and the linear factor 0.8 (before the step), so at most 0.32.
        Assert.InRange(offsets[8], 0f, 0.32f + 1e-4f);
        Assert.Equal(0f, offsets[9]); // progress 1: damper 0
        Assert.Equal(0f, T.LocalPosition.X);
    }

    [Fact]
    public void Stop_all_with_firing_calls_only_the_running_motions_callback_and_leaves_the_object_where_it_is()
    {
        var fired = new List<string>();
        KezTweenTransform.KezMoveLocal(T, new Vector3(4, 0, 0), 1f, KezTweenEaseType.LinearNone, () => fired.Add("a"));
        KezTweenTransform.KezMoveLocal(T, new Vector3(0, 4, 0), 1f, KezTweenEaseType.LinearNone, () => fired.Add("b"));

        // The second motion has not started, so its callback stays silent even with firing
        // requested. The steps that follow show that nothing moves on and that the first callback
        // does not come twice.
        Manager.StopAll(true);
        _engine.Step(3, Frame);

        Assert.Equal(new[] { "a" }, fired);
        Assert.Equal(new Vector3(1, 0, 0), T.LocalPosition);
        Assert.Empty(Manager.tweenMotionStack);
        Assert.False(Manager.IsRunning());
    }

    [Fact]
    public void Stop_current_drops_the_running_motion_and_starts_the_next_from_the_current_state()
    {
        var fired = new List<string>();
        KezTweenTransform.KezMoveLocal(T, new Vector3(4, 0, 0), 1f, KezTweenEaseType.LinearNone, () => fired.Add("a"));
        KezTweenTransform.KezMoveLocal(T, new Vector3(1, 4, 0), 1f, KezTweenEaseType.LinearNone, () => fired.Add("b"));

        // Dropping the first motion leaves the object at (1, 0, 0). The second then takes its own
        // first quarter within this call, y = 4 * 0.25 = 1.
        KezTweenTransform.StopCurrent(T); // through the front: without firing

        Assert.Single(Manager.tweenMotionStack);
        Assert.Equal(new Vector3(1, 1, 0), T.LocalPosition); // the second started at once from (1, 0, 0)
        _engine.Step(4, Frame);
        Assert.Equal(new[] { "b" }, fired);
    }

    [Fact]
    public void Stop_keeps_the_motion_queued_and_nothing_restarts_it_until_the_queue_is_run_again()
    {
        KezTweenTransform.KezMoveLocal(T, new Vector3(4, 0, 0), 1f, KezTweenEaseType.LinearNone);
        Manager.Stop(false);
        _engine.Step(3, Frame);
        Assert.Equal(1f, T.LocalPosition.X, 4);
        Assert.Single(Manager.tweenMotionStack);

        // A restart reads the start afresh and runs the full duration again, so the first quarter
        // gives 1 + (4 - 1) * 0.25 = 1.75, not the 2 of a resumed motion.
        Manager.RunStack(); // restarts from x = 1 towards 4
        Assert.Equal(1.75f, T.LocalPosition.X, 4);
    }

    [Fact]
    public void Stopping_an_object_without_a_manager_or_with_an_empty_queue_does_nothing()
    {
        KezTweenTransform.StopAll(null);
        KezTweenTransform.StopAll(T);
        KezTweenTransform.StopCurrent(T);
        Assert.Null(_object.GetComponent<KezTweenObjManager>());

        // Running a motion to its end gives the object a manager with an empty queue, the other
        // case in which stopping must do nothing.
        KezTweenTransform.KezScale(T, Vector3.One * 2, 0f, KezTweenEaseType.LinearNone);
        _engine.Step(2, Frame);
        KezTweenTransform.StopCurrent(T);
        Assert.Empty(Manager.tweenMotionStack);
    }

    [Fact]
    public void A_hand_made_record_without_a_motion_type_blocks_the_queue_until_it_is_stopped()
    {
        var manager = _object.AddComponent<KezTweenObjManager>();
        // A record of type NONE has no motion that could finish, so it holds the head of the queue
        // and the move behind it waits. Removing it starts the move at once.
        manager.RunMotion(new KezTweenMotionParams { motionType = KezTweenMotionType.NONE, duration = 1 });
        KezTweenTransform.KezMoveLocal(T, new Vector3(4, 0, 0), 1f, KezTweenEaseType.LinearNone);
        _engine.Step(3, Frame);
        Assert.Equal(0f, T.LocalPosition.X);
        Assert.True(manager.IsRunning());

        manager.StopCurrent(false);
        Assert.Equal(1f, T.LocalPosition.X, 4);
    }

    [Fact]
    public void Several_objects_run_their_queues_side_by_side()
    {
        var other = new GameObject("Other");
        KezTweenTransform.KezMoveLocal(T, new Vector3(4, 0, 0), 1f, KezTweenEaseType.LinearNone);
        KezTweenTransform.KezMoveLocal(other.Transform, new Vector3(0, 8, 0), 1f, KezTweenEaseType.LinearNone);
        // Both objects are halfway after one step, 2 of 4 and 4 of 8. In a shared queue the second
        // object would still be at 0.
        _engine.Step(1, Frame);
        Assert.Equal(2f, T.LocalPosition.X, 4);
        Assert.Equal(4f, other.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Records_are_equal_field_by_field_with_callbacks_compared_by_method_and_target()
    {
        // Two conversions of the same method on the same target give equal delegates, which lets
        // the records compare equal. The empty lambda further down is a different method and
        // breaks the equality.
        Action a = Dispose;
        Action b = Dispose;
        var first = KezTweenTransform.PrepareScaleMotion(T, Vector3.One, 1f, KezTweenEaseType.BackOut, a);
        var second = KezTweenTransform.PrepareScaleMotion(T, Vector3.One, 1f, KezTweenEaseType.BackOut, b);
        Assert.Equal(first, second);
        Assert.NotEqual(first, first with { duration = 2f });
        Assert.NotEqual(first, first with { onMotionFinished = () => { } });

        var shake = KezTweenTransform.PrepareShakeMotion(T, 1, 0.5f, 3f, null);
        Assert.Equal((KezTweenMotionType.SHAKE, KezTweenMotionSpace.LOCAL, KezTweenMotionTransformType.GENERAL, Vector3.Zero, KezTweenEaseType.LinearNone, 1, 3f),
            (shake.motionType, shake.motionSpace, shake.transformType, shake.targetVector, shake.easeType, shake.axis, shake.magnitude));
    }

    [Fact]
    public void A_rectangle_scale_sets_its_size_not_its_scale()
    {
        var rect = (RectTransform)UiBuilder.CreateObject("Panel", UiBuilder.CreateCanvas("Canvas", new Vector2(1920, 1080)).Transform).Transform;
        rect.SizeDelta = new Vector2(100, 100);

        KezTweenTransform.KezScale(rect, new Vector2(200, 100), 0.5f, KezTweenEaseType.QuadInOut);
        // The 0.5 s motion is at half when queued, at its target after one step and finished after
        // two; the third step is spare.
        _engine.Step(3, Frame);

        Assert.Equal(new Vector2(200, 100), rect.SizeDelta);
        Assert.Equal(Vector3.One, rect.LocalScale);
        var motion = rect.GetComponent<KezTweenObjManager>();
        Assert.Empty(motion!.tweenMotionStack);
    }

    [Fact]
    public void A_rectangle_local_move_and_shake_work_on_the_anchored_position()
    {
        var rect = (RectTransform)UiBuilder.CreateObject("Panel", UiBuilder.CreateCanvas("Canvas", new Vector2(1920, 1080)).Transform).Transform;
        rect.AnchoredPosition = new Vector2(10, 20);
        bool done = false;

        KezTweenTransform.KezMoveLocal(rect, new Vector2(50, 60), 0.5f, KezTweenEaseType.LinearNone);
        // This overload takes the ease before the magnitude, while PrepareRectShakeMotion below
        // takes the magnitude first.
        KezTweenTransform.KezShake(rect, 1, 0.5f, KezTweenEaseType.LinearNone, 10f, () => done = true);
        Assert.Equal(new Vector2(30, 40), rect.AnchoredPosition);
        _engine.Step(2, Frame); // at the target, then done and the shake starts
        // The shake has started on y by now, so x alone has a predictable value. The rest position
        // it returns to is the (50, 60) reached by the move, not the place where it was queued.
        Assert.Equal(50f, rect.AnchoredPosition.X, 3);
        _engine.Step(4, Frame);

        Assert.True(done);
        Assert.Equal(new Vector2(50, 60), rect.AnchoredPosition);
        var shake = KezTweenTransform.PrepareRectShakeMotion(rect, 1, 0.5f, 10f, KezTweenEaseType.SineIn, null);
        Assert.Equal((KezTweenMotionTransformType.RECT, KezTweenEaseType.SineIn), (shake.transformType, shake.easeType));
    }
}
