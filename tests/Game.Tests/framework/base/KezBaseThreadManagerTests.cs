/*
 * Checks how work moves between the main thread and pool threads. QueueOnMainThread hands an
 * action to a later engine frame, RunAsync runs one on a limited set of pool slots, and
 * WorkInFlight counts pool work until its results have been delivered. The manager is static, so a
 * test creates an engine, calls Initialize and then steps frames to let queued actions run. The
 * last test uses the thread pool class directly, without an engine.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

public sealed class KezBaseThreadManagerTests
{
    [Fact]
    public void Work_posted_from_worker_threads_runs_on_the_main_thread_in_order()
    {
        using var engine = new TestEngine();
        KezBaseThreadManager.Initialize();
        int main = Environment.CurrentManagedThreadId;
        var seen = new List<(int Worker, int Index, int Thread)>();
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                // The loop variable is shared by the closures of one loop, so without this copy a
                // late action would note the index of a later turn. The worker number is a lambda
                // parameter and needs no copy.
                int index = i;
                // The list needs no lock, because the actions that add to it run on the main
                // thread and not on the workers.
                KezBaseThreadManager.QueueOnMainThread(() => seen.Add((w, index, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        workers.ForEach(static t => t.Start());
        // Joining makes sure that 4 times 200 actions are queued before the single step that must
        // run them.
        workers.ForEach(static t => t.Join());
        engine.Step();

        Assert.Equal(800, seen.Count);
        Assert.All(seen, s => Assert.Equal(main, s.Thread));
        // How the workers interleave is not fixed, so the order is checked within each worker's
        // own actions.
        foreach (var group in seen.GroupBy(static s => s.Worker))
            Assert.Equal(Enumerable.Range(0, 200), group.Select(static s => s.Index));
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_of_the_batch_still_runs()
    {
        using var engine = new TestEngine();
        KezBaseThreadManager.Initialize();
        var ran = new List<string>();
        KezBaseThreadManager.QueueOnMainThread(() => ran.Add("a"));
        KezBaseThreadManager.QueueOnMainThread(() => throw new InvalidOperationException("boom"));
        KezBaseThreadManager.QueueOnMainThread(() => ran.Add("c"));
        engine.Step();

        Assert.Equal(new[] { "a", "c" }, ran);
        Assert.Contains(engine.Log.Errors, static e => e.Contains("boom"));
    }

    [Fact]
    public void Delayed_actions_wait_for_the_game_clock_and_queued_actions_run_a_frame_later()
    {
        using var engine = new TestEngine();
        KezBaseThreadManager.Initialize();
        var ran = new List<string>();
        KezBaseThreadManager.QueueOnMainThread(() => ran.Add("zero"), 0f);
        KezBaseThreadManager.QueueOnMainThread(() => ran.Add("half"), 0.5f);
        // A second action with the same delay, so that two falling due together must both run.
        KezBaseThreadManager.QueueOnMainThread(() => ran.Add("half"), 0.5f);
        // The inner action is queued while the batch is running, so it belongs to the next frame;
        // this keeps a self-queuing action from holding up a frame for ever.
        KezBaseThreadManager.QueueOnMainThread(() => KezBaseThreadManager.QueueOnMainThread(() => ran.Add("inner")));
        engine.Step();
        Assert.Equal(new[] { "zero" }, ran);
        engine.Step();
        Assert.Equal(new[] { "zero", "inner" }, ran);

        Time.TimeScale = 0f;
        // Sixty frames of 0.1 seconds pass with the game clock stopped, so the half-second delays
        // must not move.
        engine.Step(60, 0.1);
        Assert.DoesNotContain("half", ran);
        Time.TimeScale = 1f;
        // Six frames of 0.1 seconds bring the game clock past 0.5.
        engine.Step(6, 0.1);
        Assert.Equal(2, ran.Count(static r => r == "half"));
    }

    [Fact]
    public void At_most_eight_pool_actions_run_at_once()
    {
        using var engine = new TestEngine();
        KezBaseThreadManager.Initialize();
        using var release = new ManualResetEventSlim();
        int started = 0, finished = 0;
        // Ten actions for eight slots leave two waiting until a slot is given back.
        for (int i = 0; i < 10; i++)
            KezBaseThreadManager.RunAsync(() =>
            {
                Interlocked.Increment(ref started);
                // Holds the slot until the test opens the gate. The timeout keeps a failed test
                // from blocking its threads for good.
                release.Wait(TimeSpan.FromSeconds(10));
                Interlocked.Increment(ref finished);
            });
        Assert.True(engine.StepUntil(() => Volatile.Read(ref started) == 8));
        // Gives a ninth action time to start, since a count of eight read at once would prove
        // little.
        engine.StepFor(0.2);
        Assert.Equal(8, Volatile.Read(ref started));

        release.Set();
        Assert.True(engine.StepUntil(() => Volatile.Read(ref finished) == 10));
        // A slot is given back after the action's last statement, so this needs a wait of its own.
        Assert.True(engine.StepUntil(() => KezBaseThreadManager.NumThreads == 0));
    }

    [Fact]
    public void Pool_work_counts_as_out_until_what_it_queued_has_run_so_settled_frames_wait_for_it()
    {
        using var engine = new TestEngine();
        KezBaseThreadManager.Initialize();
        using var release = new ManualResetEventSlim();
        // The counter is shared beyond this manager, so the tests compare against its value at the
        // start and not against zero.
        int before = WorkInFlight.Count;
        bool delivered = false;
        KezBaseThreadManager.RunAsync(() =>
        {
            release.Wait(TimeSpan.FromSeconds(10));
            // The pool action ends here, but its result is still queued; the work counts as out
            // until this has run too.
            KezBaseThreadManager.QueueOnMainThread(() => delivered = true);
        });
        engine.Step(3);
        Assert.Equal(before + 1, WorkInFlight.Count);

        release.Set();
        double start = Time.TimeAsDouble;
        engine.StepSettled();

        // The answer came in on frames of no length, before the one timed frame.
        Assert.True(delivered);
        Assert.Equal(before, WorkInFlight.Count);
        // Only the one timed frame of a sixtieth of a second may have moved the clock, compared to
        // six decimal places.
        Assert.Equal(1.0 / 60.0, Time.TimeAsDouble - start, 6);
    }

    [Fact]
    public void Disposing_the_manager_ends_the_count_of_work_it_had_out()
    {
        using var engine = new TestEngine();
        KezBaseThreadManager.Initialize();
        using var release = new ManualResetEventSlim();
        int before = WorkInFlight.Count;
        KezBaseThreadManager.RunAsync(() => release.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(before + 1, WorkInFlight.Count);

        // Disposed while the pool action may still be blocked, so the manager has to take its
        // outstanding work off the count itself.
        KezBaseThreadManager.Dispose();
        release.Set();
        Assert.Equal(before, WorkInFlight.Count);
    }

    [Fact]
    public void A_failing_pool_action_is_logged_and_gives_its_slot_back()
    {
        using var engine = new TestEngine();
        KezBaseThreadManager.Initialize();
        KezBaseThreadManager.RunAsync(() => throw new InvalidOperationException("pool boom"));
        Assert.True(engine.StepUntil(() => engine.Log.Errors.Any(static e => e.Contains("pool boom"))));
        // A slot kept after an exception would lower the limit for good, so the number in use must
        // return to zero.
        Assert.True(engine.StepUntil(() => KezBaseThreadManager.NumThreads == 0));
    }

    [Fact]
    public void After_dispose_nothing_runs_and_initialize_does_nothing()
    {
        using var engine = new TestEngine();
        KezBaseThreadManager.Initialize();
        bool ran = false;
        KezBaseThreadManager.QueueOnMainThread(() => ran = true);
        KezBaseThreadManager.Dispose();
        // Must not bring the manager back: the later checks expect no current manager and no
        // object in the scene.
        KezBaseThreadManager.Initialize();
        engine.Step(3);

        Assert.False(ran);
        Assert.Null(KezBaseThreadManager.Current);
        Assert.Null(GameObject.Find(KezBaseThreadManager.ObjectName));
    }

    [Fact]
    public void The_thread_pool_serves_first_in_first_out_and_refuses_work_once_disposed()
    {
        var order = new List<int>();
        string? name = null;
        // With a single worker, the order of running is the order in which tasks leave the queue.
        var pool = new KezBaseThreadPool(1);
        for (int i = 0; i < 20; i++)
        {
            int n = i;
            pool.QueueTask(() =>
            {
                name ??= Thread.CurrentThread.Name;
                lock (order) order.Add(n);
            });
        }
        // Returns after the queued tasks have run, which is why the twenty entries can be checked
        // straight away.
        pool.Dispose();

        Assert.Equal(Enumerable.Range(0, 20), order);
        Assert.Equal("Worker 0", name);
        var error = Assert.Throws<ObjectDisposedException>(() => pool.QueueTask(() => { }));
        Assert.Equal("This ThreadPool instance has already been disposed", error.Message);
    }
}
