/*
 * Checks how coroutines started on a component advance as frames are stepped by hand. A test
 * starts routines on a fresh host object, calls _engine.Step to move the clock, then compares the
 * entries in _log with the order and frame numbers expected. Steps is the shared routine that
 * writes those entries. xUnit builds a new instance of the class for a test case and disposes it
 * afterwards, so the engine, its frame count and the log start afresh. Some tests measure
 * allocated bytes instead, and those run a few frames first so that start-up costs stay out of the
 * count.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class RoutineTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _log = new();

    public void Dispose() => _engine.Dispose();

    private static Probe Host(string name = "host") => new GameObject(name).AddComponent<Probe>();

    /// <summary>
    /// Yields the given values in order and logs the frame in which it resumes from them.
    /// Steps(null, null) therefore logs "begin" at once, "after@1" and "after@2" on the next two
    /// frames, and "end" in the same frame as the last "after". With no waits it would log "begin"
    /// and "end" together.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        _log.Add("begin");
        foreach (var wait in waits)
        {
            yield return wait;
            _log.Add($"after@{Time.FrameCount}");
        }
        _log.Add("end");
    }

    [Fact]
    public void The_first_step_runs_inside_start_and_a_null_yield_resumes_next_frame()
    {
        var host = Host();
        host.StartCoroutine(Steps(null, null));
        Assert.Equal(new[] { "begin" }, _log);

        _engine.Step();
        Assert.Equal(new[] { "begin", "after@1" }, _log);
        _engine.Step();
        Assert.Equal(new[] { "begin", "after@1", "after@2", "end" }, _log);
    }

    /// <summary>
    /// Has no behaviour of its own, so the allocation tests measure the routine and not the journal
    /// a Probe keeps.
    /// </summary>
    private sealed class Runner : Behaviour
    {
    }

    /// <summary>
    /// The counter is a one-element array because an iterator cannot take ref parameters, and the
    /// test must read the count while the loop still runs.
    /// </summary>
    private static IEnumerator EveryFrame(int[] counter)
    {
        while (true)
        {
            counter[0]++;
            yield return null;
        }
    }

    /// <summary>
    /// Yields the same wait object on each pass, so an engine that kept the finished state inside
    /// it would resume too early from the second pass on.
    /// </summary>
    private static IEnumerator EveryTenthOfASecond(int[] counter, object wait)
    {
        while (true)
        {
            counter[0]++;
            yield return wait;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waiting_the_same_seconds_again_and_again_keeps_time_without_garbage(bool realtime)
    {
        var counter = new int[1];
        object wait = realtime ? new WaitForSecondsRealtime(0.1f) : new WaitForSeconds(0.1f);
        new GameObject("waiter").AddComponent<Runner>().StartCoroutine(EveryTenthOfASecond(counter, wait));
        // Half a second of warm-up: the first passes may allocate once, and that must happen
        // before the byte count is taken.
        _engine.Step(10, 0.05);

        int before = counter[0];
        // This counter covers the current thread only, so allocations made on other threads do not
        // disturb the result.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(20, 0.05);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Twenty frames of 0.05 s make one second, which holds ten waits of 0.1 s. A wait that
        // lost the remainder or rounded up to an extra frame would give fewer.
        Assert.Equal(before + 10, counter[0]);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_routine_waiting_a_frame_at_a_time_runs_each_frame_without_garbage()
    {
        var counter = new int[1];
        new GameObject("runner").AddComponent<Runner>().StartCoroutine(EveryFrame(counter));
        _engine.Step(5);

        int before = counter[0];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(10);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(before + 10, counter[0]);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The frame expected is seconds / (0.04 × timeScale): 1 / 0.02 = 50 at half speed and 1 / 0.04
    /// = 25 at full speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 50)]   // scaled wait at half speed takes twice the frames
    [InlineData(1f, 1f, 25)]
    public void Scaled_waits_follow_the_time_scale(float seconds, float timeScale, int expectedFrame)
    {
        Time.TimeScale = timeScale;
        Host().StartCoroutine(Steps(new WaitForSeconds(seconds)));
        // Stops one frame short, so the test fails on a wait that ends early as well as on one
        // that ends late.
        _engine.Step(expectedFrame - 1, 0.04);
        Assert.DoesNotContain("end", _log);
        _engine.Step(1, 0.04);
        Assert.Contains($"after@{expectedFrame}", _log);
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_stop_and_real_time_waits_go_on()
    {
        Time.TimeScale = 0f;
        var host = Host();
        var scaledLog = new List<string>();
        host.StartCoroutine(Steps(new WaitForSecondsRealtime(0.5f)));
        // Uses its own list because Steps writes to _log, and the two waits must be told apart.
        host.StartCoroutine(Wait(new WaitForSeconds(0.1f), scaledLog));

        // Thirty frames of 0.02 s are 0.6 s of real time, past the 0.5 s wait, while scaled time
        // stays at zero and never reaches 0.1 s.
        _engine.Step(30, 0.02);
        Assert.Contains("end", _log);
        Assert.Empty(scaledLog);
        Assert.Equal(0f, Time.DeltaTime);
    }

    private static IEnumerator Wait(object wait, List<string> log)
    {
        yield return wait;
        log.Add("done");
    }

    [Fact]
    public void Wait_until_and_nested_routines_resume_in_order()
    {
        bool flag = false;
        var host = Host();
        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return null;
            _log.Add("inner-end");
        }
        IEnumerator Outer()
        {
            // The lambda captures the local variable itself, so setting flag later in the test
            // changes what the waiting routine sees.
            yield return new WaitUntil(() => flag);
            _log.Add("flag");
            yield return Inner();
            _log.Add("outer-end");
        }
        host.StartCoroutine(Outer());
        _engine.Step(3);
        Assert.Empty(_log);

        flag = true;
        // The condition is met and the nested routine takes its first step within one frame;
        // nesting costs no extra frame. The next step shows the same on the way out, with
        // "inner-end" and "outer-end" together.
        _engine.Step();
        Assert.Equal(new[] { "flag", "inner" }, _log);
        _engine.Step();
        Assert.Equal(new[] { "flag", "inner", "inner-end", "outer-end" }, _log);
    }

    [Fact]
    public void Routines_nested_two_deep_unwind_in_order_and_a_later_nest_reuses_the_stack()
    {
        var host = Host();
        IEnumerator Leaf(string name)
        {
            _log.Add(name);
            yield return null;
            _log.Add(name + "-end");
        }
        IEnumerator Middle()
        {
            yield return Leaf("leaf");
            _log.Add("middle-end");
        }
        IEnumerator Outer()
        {
            yield return Middle();
            _log.Add("outer-mid");
            yield return Leaf("again");
            _log.Add("outer-end");
        }
        // Outer, Middle and Leaf all enter inside this call and stop at the leaf's null yield,
        // which is why "leaf" is logged before any frame is stepped.
        var co = host.StartCoroutine(Outer());
        Assert.Equal(new[] { "leaf" }, _log);
        _engine.Step();
        // One frame finishes the leaf, returns through Middle into Outer and enters the second
        // leaf, stopping only at its null yield.
        Assert.Equal(new[] { "leaf", "leaf-end", "middle-end", "outer-mid", "again" }, _log);
        Assert.False(co!.IsFinished);
        _engine.Step();
        Assert.Equal(new[] { "leaf", "leaf-end", "middle-end", "outer-mid", "again", "again-end", "outer-end" }, _log);
        Assert.True(co.IsFinished);
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }

    [Fact]
    public void Starting_a_routine_that_nests_nothing_makes_the_routine_alone()
    {
        var host = Host();
        host.StartCoroutine(OneFrame());
        // Runs a first routine to its end so that one-time allocations are over before measuring.
        _engine.Step(2);
        // Made before the count begins, because the iterator object itself would otherwise be
        // added to the bytes of StartCoroutine.
        var routine = OneFrame();

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        host.StartCoroutine(routine);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // The routine's own object only: no stack of iterators until one nests another.
        Assert.InRange(allocated, 1, 112);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine()
    {
        var host = Host();
        var first = host.StartCoroutine(Steps(null, null));
        var waited = new List<string>();
        host.StartCoroutine(Wait(first!, waited));
        _engine.Step();
        Assert.Empty(waited);
        // The first routine ends on frame 2. Stepping through frame 3 leaves room for the waiter
        // to resume in that frame or the one after, so the test does not fix which.
        _engine.Step(2);
        Assert.Equal(new[] { "done" }, waited);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_but_disabling_the_component_does_not()
    {
        var host = Host();
        host.StartCoroutine(Steps(null, null, null));
        host.Enabled = false;
        _engine.Step();
        Assert.Contains("after@1", _log);

        // Switching the object back on does not revive the routine. It had two yields left, so the
        // three frames below would have been enough to log "end".
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        _engine.Step(3);
        Assert.DoesNotContain("end", _log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_gives_none_and_logs()
    {
        var host = Host();
        host.GameObject.SetActive(false);
        // The cast passes an array holding one null. A bare null would be taken as the params
        // array itself, and the loop in Steps would have nothing to enumerate. The empty log then
        // shows that the routine's body was not entered.
        Assert.Null(host.StartCoroutine(Steps((object?)null)));
        Assert.Empty(_log);
        Assert.Single(_engine.Log.Errors);
    }

    [Fact]
    public void Stop_one_and_stop_all_and_destroying_the_owner_end_routines()
    {
        var host = Host();
        var one = host.StartCoroutine(Steps(null, null));
        host.StopCoroutine(one);
        // Three frames are one more than the routine needs to end, so the lone "begin", logged
        // inside StartCoroutine, proves that it was stopped.
        _engine.Step(3);
        Assert.Equal(new[] { "begin" }, _log);

        _log.Clear();
        host.StartCoroutine(Steps(null, null));
        host.StartCoroutine(Steps(null, null));
        host.StopAllCoroutines();
        _engine.Step(3);
        Assert.Equal(new[] { "begin", "begin" }, _log);

        _log.Clear();
        var other = Host("other");
        other.StartCoroutine(Steps(null, null));
        EngineObject.DestroyImmediate(other.GameObject);
        _engine.Step(3);
        Assert.Equal(new[] { "begin" }, _log);
    }

    [Fact]
    public void An_exception_ends_only_that_routine()
    {
        var host = Host();
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
        // Started before the healthy routine on the same host, so an exception that escaped the
        // loop over routines would keep the second one from reaching "end".
        host.StartCoroutine(Broken());
        host.StartCoroutine(Steps(null, null));
        _engine.Step(2);
        Assert.Contains("end", _log);
        Assert.Contains("routine failed", _engine.Log.Errors);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_rendering_of_the_same_frame()
    {
        var host = Host();
        // Minus one is no real frame number, so a wait that never resumes fails the final check.
        int frameSeen = -1;
        IEnumerator EndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            frameSeen = Time.FrameCount;
        }
        host.OnUpdate = p =>
        {
            // Starting from an update in frame 2 leaves the end of that frame still to come. A
            // wait that slipped to the next frame would not have resumed after the two steps.
            if (Time.FrameCount == 2) p.StartCoroutine(EndOfFrame());
        };
        _engine.Step(2);
        Assert.Equal(2, frameSeen);
    }
}
