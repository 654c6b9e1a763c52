/*
 * Tests how the frame loop works through its pending operations: it steps them in the order they
 * were added and drops one that returns true or throws. CountedStep logs its name with the frame
 * number, so one list shows both order and timing. Waiting only counts down and allocates nothing,
 * which lets a test measure the loop's own garbage.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public sealed class FrameLoopOperationsTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private sealed class CountedStep(List<string> log, string name, int frames, Action? onStep = null) : IOperationStep
    {
        private int _left = frames;

        public bool Step()
        {
            log.Add($"{name}@{Time.FrameCount}");
            onStep?.Invoke();
            // With frames at 2, the first call leaves 1 and returns false, the second leaves 0 and
            // returns true. A throwing onStep never gets this far.
            return --_left <= 0;
        }
    }

    private sealed class Waiting(int frames) : IOperationStep
    {
        private int _left = frames;

        public bool Step() => --_left <= 0;
    }

    [Fact]
    public void A_frame_with_pending_work_makes_no_garbage()
    {
        EngineRuntime.Loop.AddOperation(new Waiting(30));
        EngineRuntime.Loop.AddOperation(new Waiting(5));
        // Two unmeasured frames keep one-time costs such as JIT compilation out of the count. The
        // 5-frame operation then finishes inside the measured ten, so its removal must be free of
        // garbage too.
        _engine.Step(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Finished_work_leaves_and_work_a_step_adds_starts_the_next_frame()
    {
        var log = new List<string>();
        IOperationStep added = new CountedStep(log, "added", 1);
        EngineRuntime.Loop.AddOperation(new CountedStep(log, "once", 1, () => EngineRuntime.Loop.AddOperation(added)));
        EngineRuntime.Loop.AddOperation(new CountedStep(log, "twice", 2));
        EngineRuntime.Loop.AddOperation(new CountedStep(log, "throws", 1, () => throw new InvalidOperationException("step failed")));
        EngineRuntime.Loop.AddOperation(new CountedStep(log, "after", 2));
        int first = Time.FrameCount + 1;

        _engine.Step(3);

        // The operation added during the first frame waits for the next and runs behind the older
        // ones. The one that throws neither stops "after" nor runs again.
        Assert.Equal(new[]
        {
            $"once@{first}", $"twice@{first}", $"throws@{first}", $"after@{first}",
            $"twice@{first + 1}", $"after@{first + 1}", $"added@{first + 1}",
        }, log);
        Assert.Contains(_engine.Log.Errors, e => e.Contains("step failed"));
    }
}
