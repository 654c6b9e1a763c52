/*
 * Checks that the 2D physics warm-up runs once, away from the thread that asks for it, and that
 * throwaway worlds do not disturb a real one. WaitForWarmUp makes an engine and waits for the
 * static warm-up task to end. Scene plays a fixed set of bodies and returns their poses as raw
 * bits, followed by the contact entries, so that runs can be compared exactly. The warm-up state
 * on PhysicsWorld2D lasts for the whole process, so the tests read it without expecting a fresh
 * start.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// A worker steps a throwaway world once a process so the library is ready before a game's first step; the host's
/// world must move as it would without it.
/// </summary>
public class WarmUpTests
{
    /// <summary>
    /// The pattern also covers a task that is still null. After 60 seconds the wait gives up and
    /// the assertion fails instead of hanging.
    /// </summary>
    private static void WaitForWarmUp()
    {
        using (new TestEngine()) { }
        // Waiting on the task could run it on this thread; only its end is awaited here.
        Assert.True(SpinWait.SpinUntil(() => PhysicsWorld2D.WarmUpTask is { IsCompleted: true }, TimeSpan.FromSeconds(60)));
    }

    [Fact]
    public void The_warm_up_runs_once_a_process_on_a_worker()
    {
        WaitForWarmUp();
        // A further engine and a direct call both ask for the warm-up again; the run count must
        // stay at 1.
        using (new TestEngine()) { }
        PhysicsWorld2D.WarmUp();

        Assert.Equal(1, PhysicsWorld2D.WarmUpRuns);
        Assert.NotEqual(0, PhysicsWorld2D.WarmUpThread);
        Assert.NotEqual(PhysicsWorld2D.WarmUpCaller, PhysicsWorld2D.WarmUpThread);
    }

    [Fact]
    public void The_throwaway_world_is_the_same_each_run_and_sweeps_its_fast_body()
    {
        var first = PhysicsWorld2D.RunThrowawayWorld(40);
        var second = PhysicsWorld2D.RunThrowawayWorld(40);

        Assert.Equal(first, second);
        // The fast body (index 2) is stopped by the thin wall at x 15 instead of passing through it.
        Assert.InRange(first[6], 10f, 14.95f);
    }

    private static List<string> Scene(bool throwawayAlongside)
    {
        using var engine = new TestEngine();
        ContactJournal.Entries.Clear();
        var bodies = new List<Rigidbody2D>();
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector2(0f, -3f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 0.5f);
        floor.AddComponent<ContactJournal>();
        var gate = new GameObject("gate");
        gate.AddComponent<CircleCollider2D>().Radius = 0.8f;
        // A trigger reports bodies without stopping them: body1 and body2, at x -0.5 and 0.5, fall
        // through the gate and go on to the floor.
        gate.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        gate.AddComponent<ContactJournal>();
        for (int i = 0; i < 4; i++)
        {
            var go = new GameObject("body" + i);
            go.Transform.Position = new Vector2(-1.5f + i, 2f + 0.4f * i);
            if (i % 2 == 0) go.AddComponent<CircleCollider2D>().Radius = 0.3f;
            else go.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.4f);
            go.AddComponent<ContactJournal>();
            var rb = go.AddComponent<Rigidbody2D>();
            if (i == 3) rb.Velocity = new Vector2(-2f, -10f);
            bodies.Add(rb);
        }

        var journal = new List<string>();
        // 400 steps against the 120 below give the two worlds time to run side by side.
        var alongside = throwawayAlongside ? Task.Run(static () => PhysicsWorld2D.RunThrowawayWorld(400)) : null;
        for (int step = 0; step < 120; step++)
        {
            engine.Step(1, 0.02);
            foreach (var rb in bodies)
            {
                var p = rb.Transform.Position;
                journal.Add($"{rb.Name}:{BitConverter.SingleToInt32Bits(p.X)},{BitConverter.SingleToInt32Bits(p.Y)},{BitConverter.SingleToInt32Bits(rb.Transform.EulerAngles.Z)}");
            }
        }
        // Waits so that the other world cannot run on into the next scene, and rethrows its
        // exception if it failed.
        alongside?.GetAwaiter().GetResult();
        journal.AddRange(ContactJournal.Entries);
        return journal;
    }

    [Fact]
    public void A_world_stepped_after_throwaway_worlds_or_beside_one_moves_the_same()
    {
        // Without this wait the process's own warm-up could still be running beside the first
        // scene, which is meant to run alone.
        WaitForWarmUp();
        var before = Scene(throwawayAlongside: false);
        PhysicsWorld2D.RunThrowawayWorld(40);
        var after = Scene(throwawayAlongside: false);
        var beside = Scene(throwawayAlongside: true);

        Assert.Contains(before, e => e.Contains(":TriggerEnter:"));
        Assert.Contains(before, e => e.Contains(":CollisionEnter:floor"));
        Assert.Equal(before, after);
        Assert.Equal(before, beside);
    }
}
