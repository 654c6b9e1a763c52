/*
 * Pins down when tweens start, advance, loop, pause, finish and die, and which callbacks they
 * fire. Most of the tests drive the shared `_value` through `Linear`, whose even pace turns
 * elapsed time straight into an expected number. `Logged` records callbacks in `_log`, and
 * `Sample` records the value after each frame. xUnit creates a fresh instance per test case, so
 * `_value` starts at 0 and the log empty. Time passes through `_engine.Step`, whereas calls such
 * as `Complete`, `Rewind` and `Kill` are checked for effects that show without a further step.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class TweenTimingTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _log = new();
    private float _value;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The getter and setter close over the field, so a test can change `_value` while the tween
    /// waits and the tween will see it.
    /// </summary>
    private Tweener<float> Linear(float end = 1f, float duration = 1f)
        => Tween.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Consecutive updates are folded into one entry, which keeps the expected lists independent of
    /// the frame count. An update after another event, such as a loop step, is logged again.
    /// Setting a callback replaces the earlier one, so adding `OnComplete` after this would drop
    /// its "complete" entry.
    /// </summary>
    private T Logged<T>(T tween, string prefix = "") where T : Tween => tween
        .OnStart(() => _log.Add(prefix + "start")).OnPlay(() => _log.Add(prefix + "play"))
        .OnUpdate(() => { if (_log.Count == 0 || _log[^1] != prefix + "update") _log.Add(prefix + "update"); })
        .OnStepComplete(() => _log.Add(prefix + "step")).OnComplete(() => _log.Add(prefix + "complete"))
        .OnKill(() => _log.Add(prefix + "kill"));

    /// <summary>
    /// Rounding to four places lets the samples be compared as exact lists.
    /// </summary>
    private List<float> Sample(int frames, double seconds = 0.25)
    {
        var values = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            _engine.Step(1, seconds);
            values.Add(MathF.Round(_value, 4));
        }
        return values;
    }

    /// <summary>
    /// The loop types differ at the fourth frame, where the first loop ends: Restart already shows
    /// 0 of the second loop, while Yoyo and Incremental show 1. Incremental then builds on that end
    /// and reaches 2. The ninth frame shows that the final value holds.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f, 1f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2f })]
    public void Two_loops_play_by_their_loop_type(LoopType type, float[] expected)
    {
        int steps = 0;
        var tween = Linear().SetLoops(2, type).OnStepComplete(() => steps++);
        Assert.Equal(expected, Sample(9));
        Assert.Equal(2, steps);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Infinite_loops_never_complete_and_count_each_loop()
    {
        int steps = 0, completes = 0;
        var tween = Linear().SetLoops(-1).OnStepComplete(() => steps++).OnComplete(() => completes++);
        _engine.Step(40, 0.25);
        Assert.True(tween.IsActive);
        // Forty quarter-second frames are 10 s, hence ten one-second loops.
        Assert.Equal(10, steps);
        Assert.Equal(0, completes);
        tween.Complete(); // no end to jump to
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Callbacks_run_in_order_start_play_update_step_complete_kill()
    {
        Logged(Linear().SetDelay(0.5f).SetLoops(2));
        _engine.Step(2, 0.25);
        Assert.Equal(new[] { "start", "play", "update" }, _log); // the delay is over at 0.5 s
        // Three more seconds cover both loops. The second loop adds an update and a step, but no
        // new start or play.
        _engine.Step(12, 0.25);
        Assert.Equal(new[] { "start", "play", "update", "step", "update", "step", "complete", "kill" }, _log);
    }

    [Fact]
    public void Pausing_and_playing_again_fires_play_and_holds_the_value()
    {
        var tween = Logged(Linear());
        _engine.Step(1, 0.25);
        tween.Pause();
        _engine.Step(4, 0.25);
        Assert.Equal(0.25f, _value, 5);
        Assert.False(tween.IsPlaying);
        tween.Play();
        _engine.Step(1, 0.25);
        Assert.Equal(0.5f, _value, 5);
        // Resuming fires play a second time but not start, and the value goes on from 0.25.
        Assert.Equal(new[] { "start", "play", "update", "play", "update" }, _log);
    }

    [Fact]
    public void Killing_twice_is_harmless_and_reports_the_kill_once()
    {
        var tween = Logged(Linear());
        _engine.Step(1, 0.25);
        tween.Kill();
        tween.Kill();
        // Asking a dead tween to complete must neither move the value to its end nor fire the
        // completion callback.
        tween.Kill(complete: true);
        _engine.Step(4, 0.25);
        Assert.Equal(0.25f, _value, 5);
        Assert.Equal(1, _log.Count(e => e == "kill"));
        Assert.DoesNotContain("complete", _log);
    }

    [Fact]
    public void Setting_the_completion_callback_replaces_the_previous_one()
    {
        Linear().OnComplete(() => _log.Add("first")).OnComplete(() => _log.Add("second"));
        _engine.Step(5, 0.25);
        Assert.Equal(new[] { "second" }, _log);
    }

    [Fact]
    public void Start_values_are_read_when_the_delay_ends()
    {
        Linear(10f, 1f).SetDelay(1f);
        _engine.Step(2, 0.25);
        _value = 5f; // changed during the delay
        _engine.Step(2, 0.25); // delay over: start read now
        _engine.Step(2, 0.25);
        // With 5 read as the start, half way to 10 is 7.5. A start read at creation would have
        // given 5.
        Assert.Equal(7.5f, _value, 4);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_runs_the_callback_at_once_even_during_the_delay()
    {
        var tween = Logged(Linear(4f).SetDelay(2f));
        // No frame has run, so the start value must be read and the whole callback sequence fired
        // inside this call.
        tween.Complete();
        Assert.Equal(4f, _value);
        Assert.Equal(new[] { "start", "play", "update", "step", "complete", "kill" }, _log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_with_complete_completes_first()
    {
        var tween = Logged(Linear(4f));
        _engine.Step(1, 0.25);
        // Completing comes before the kill, so the log matches that of a tween that ran its full
        // length.
        tween.Kill(complete: true);
        Assert.Equal(4f, _value);
        Assert.Equal(new[] { "start", "play", "update", "step", "complete", "kill" }, _log);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_tweens_but_not_unscaled_ones_or_unscaled_delayed_calls()
    {
        float unscaled = 0f;
        bool scaledCall = false, unscaledCall = false;
        Linear();
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Tween.DelayedCall(0.5f, () => scaledCall = true);
        Tween.DelayedCall(0.5f, () => unscaledCall = true, ignoreTimeScale: true);
        Time.TimeScale = 0f;
        _engine.Step(3, 0.25);
        Assert.Equal(0f, _value);
        Assert.Equal(0.75f, unscaled, 5);
        Assert.False(scaledCall);
        Assert.True(unscaledCall);
        Time.TimeScale = 1f;
        // The scaled tween and call gathered no time while the scale was 0, so these two frames
        // bring both to exactly 0.5 s.
        _engine.Step(2, 0.25);
        Assert.True(scaledCall);
        Assert.Equal(0.5f, _value, 5);
    }

    [Fact]
    public void A_per_tween_time_scale_multiplies_the_engine_time()
    {
        Linear().SetTimeScale(2f);
        _engine.Step(1, 0.25);
        Assert.Equal(0.5f, _value, 5);
    }

    [Fact]
    public void A_cancelled_delayed_call_never_runs()
    {
        bool called = false;
        var call = Tween.DelayedCall(0.5f, () => called = true);
        _engine.Step(1, 0.25);
        call.Kill();
        // These frames run well past the 0.5 s at which the call was due.
        _engine.Step(4, 0.25);
        Assert.False(called);
    }

    [Fact]
    public void Relative_from_speed_based_and_snapping_change_the_end_and_duration()
    {
        _value = 2f;
        // Relative adds the given end to the start value: 2 + 3 = 5.
        Linear(3f).SetRelative();
        _engine.Step(4, 0.25);
        Assert.Equal(5f, _value, 5);

        float a = 0f;
        Tween.To(() => a, v => a = v, 10f, 5f).SetEase(Ease.Linear).SetSpeedBased(); // 10 units at 5 a second
        _engine.Step(4, 0.25);
        Assert.Equal(5f, a, 4);
        _engine.Step(4, 0.25);
        Assert.Equal(10f, a, 4);

        float b = 10f;
        Tween.To(() => b, v => b = v, 2f, 1f).SetEase(Ease.Linear).From();
        // `From` swaps the ends and writes the new start at once, before a frame runs. The tween
        // then goes from 2 back to 10, with 6 half way.
        Assert.Equal(2f, b);
        _engine.Step(2, 0.25);
        Assert.Equal(6f, b, 4);

        float c = 0f;
        Tween.To(() => c, v => c = v, 10f, 1f).SetEase(Ease.Linear).SetSnapping();
        _engine.Step(1, 0.13);
        // After 0.13 s the unsnapped value would be 1.3; snapping writes the whole number 1.
        Assert.Equal(1f, c);
    }

    [Fact]
    public void Rewind_and_restart_go_back_to_the_start_values()
    {
        var tween = Linear().SetAutoKill(false);
        _engine.Step(2, 0.25);
        tween.Rewind();
        Assert.Equal(0f, _value);
        // Rewinding also stops play, so these frames leave the value at 0 until `Restart`.
        _engine.Step(2, 0.25);
        Assert.Equal(0f, _value);
        tween.Restart();
        _engine.Step(1, 0.25);
        Assert.Equal(0.25f, _value, 5);
    }

    [Fact]
    public void Kill_target_finds_tweens_and_sequences_holding_them()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var own = a.TweenMove(Vector3.One, 1f);
        var seq = Tween.Sequence().Append(a.TweenScale(2f, 1f));
        var other = b.TweenMove(Vector3.One, 1f);
        Assert.True(Tween.IsTweening(a));
        // The count covers the move and the sequence. The sequence is found through the scale
        // tween it holds, and the two together count once.
        Assert.Equal(2, Tween.KillTarget(a));
        Assert.False(own.IsActive);
        Assert.False(seq.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_dies_quietly()
    {
        var go = new GameObject("gone");
        var tween = go.Transform.TweenMove(Vector3.One, 1f);
        _engine.Step(1, 0.25);
        EngineObject.Destroy(go);
        _engine.Step(2, 0.25);
        Assert.False(tween.IsActive);
        // The tween must end without writing to the destroyed transform in a way that logs an
        // error.
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void Capacity_grows_past_its_initial_size_and_says_so_once()
    {
        Assert.Equal(200, TweenSettings.TweenCapacity);
        Assert.Equal(125, TweenSettings.SequenceCapacity);
        var values = new float[450];
        for (int i = 0; i < values.Length; i++)
        {
            // A `for` loop shares one variable among its closures. Without this copy, the lambdas
            // would all index with the final 450, outside the array.
            int k = i;
            Tween.To(() => values[k], v => values[k] = v, 1f, 1f);
        }
        _engine.Step(5, 0.25);
        Assert.All(values, v => Assert.Equal(1f, v));
        // `Assert.Single` fails on no warning as well as on a second one, although 450 tweens are
        // more than twice the initial 200.
        Assert.Single(_engine.Log.Entries, e => e.Type == LogType.Warning && e.Text.Contains("capacity"));
    }
}
