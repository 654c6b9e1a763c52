/*
 * Checks the life of coroutine-backed tasks and of delayed calls by stepping a test engine frame
 * by frame. A task starts on construction but does not run its routine until the next frame, which
 * leaves time to attach a Finished handler. Finished passes true when the task was stopped by hand
 * and false when the routine ended by itself or threw.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

public sealed class KezBaseTaskTests
{
    /// <summary>
    /// Notes the frame number once per frame, so the list shows both how often and when the routine
    /// ran.
    /// </summary>
    private static IEnumerator Count(List<int> steps, int count)
    {
        for (int i = 0; i < count; i++)
        {
            steps.Add(Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void A_task_runs_from_the_next_frame_pauses_resumes_and_reports_a_natural_end()
    {
        using var engine = new TestEngine();
        var steps = new List<int>();
        var finished = new List<bool>();
        var task = new KezBaseTask(Count(steps, 4));
        task.Finished += finished.Add;
        int startFrame = Time.FrameCount;
        Assert.Empty(steps);

        engine.Step();
        Assert.Equal(new[] { startFrame + 1 }, steps);
        task.Pause();
        engine.Step(5);
        Assert.Single(steps);
        Assert.True(task.Paused);
        task.Unpause();
        // Three steps remain after the pause, and the surplus frames show that the routine is not
        // run beyond its end.
        engine.Step(10);

        Assert.Equal(4, steps.Count);
        Assert.Equal(new[] { false }, finished);
        Assert.False(task.Running);
    }

    [Fact]
    public void Stopping_a_paused_task_ends_it_next_frame_and_reports_manual()
    {
        using var engine = new TestEngine();
        var steps = new List<int>();
        var finished = new List<bool>();
        var task = new KezBaseTask(Count(steps, 100));
        task.Finished += finished.Add;
        engine.Step(2);
        task.Pause();
        // A paused task does not advance its routine, so it must notice the stop while paused or
        // it would never report.
        task.Stop();
        engine.Step();

        Assert.Equal(new[] { true }, finished);
        Assert.Equal(2, steps.Count);
    }

    [Fact]
    public void A_routine_that_throws_ends_its_task_and_still_reports()
    {
        using var engine = new TestEngine();
        var finished = new List<bool>();
        var task = new KezBaseTask(Throws());
        task.Finished += finished.Add;
        // The routine yields on the first frame and throws on the second, and the task still
        // reports once, as not manual.
        engine.Step(3);

        Assert.Equal(new[] { false }, finished);
        Assert.Contains(engine.Log.Errors, static e => e.Contains("task broke"));

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("task broke");
        }
    }

    [Fact]
    public void Delayed_calls_wait_in_game_or_real_time_and_can_be_cancelled()
    {
        using var engine = new TestEngine();
        var calls = new List<string>();
        // Even a delay of zero waits for the next frame and never runs inside the call.
        KezBaseInvokeHelper.Invoke(() => calls.Add("now"), 0f);
        Assert.Empty(calls);
        engine.Step();
        Assert.Equal(new[] { "now" }, calls);

        // Stops the game clock only. The ten frames of 0.1 seconds below take real time past 0.5,
        // so just the real-time call fires.
        Time.TimeScale = 0f;
        KezBaseInvokeHelper.Invoke(() => calls.Add("game"), 0.5f);
        KezBaseInvokeHelper.InvokeRealTime(v => calls.Add(v), "real", 0.5f);
        var cancelled = KezBaseInvokeHelper.Invoke(() => calls.Add("cancelled"), 0.1f);
        KezBaseInvokeHelper.CancelInvoke(cancelled);
        engine.Step(10, 0.1);
        Assert.Equal(new[] { "now", "real" }, calls);
        Time.TimeScale = 1f;
        engine.Step(10, 0.1);
        Assert.Equal(new[] { "now", "real", "game" }, calls);
        Assert.DoesNotContain(cancelled, KezBaseInvokeHelper.Invokes);
    }
}
