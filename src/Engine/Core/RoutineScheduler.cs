/*
 * Runs iterators as routines, spread over frames, on behalf of the behaviour that owns them. A
 * start runs the routine at once up to its first wait and keeps it in one list, which the frame,
 * end-of-frame and fixed passes share, each picking its own by two flags on the routine. Advance
 * tests whether the current wait is over, then moves the iterator on until Park sets up a new
 * wait. Stopping only marks a routine finished; the list is purged as a pass ends.
 */
using System.Collections;

namespace BravikWorld.Engine;

/// <summary>Steps routines once per frame. A yield never resumes in the frame it was made, except end-of-frame waits.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> _routines = new();

    public int Count => _routines.Count;

    /// <summary>
    /// The handle returned may already be finished, when the routine ended, failed or was stopped
    /// before its first wait.
    /// </summary>
    public Coroutine? Start(Behaviour owner, IEnumerator routine)
    {
        EngineRuntime.AssertMainThread();
        ArgumentNullException.ThrowIfNull(routine);
        if (!CanStart(owner)) return null;
        return Run(new Coroutine(owner, routine));
    }

    /// <summary>A routine's handle made ahead; nothing of it runs until <see cref="Start(Behaviour, Coroutine)"/>.</summary>
    public Coroutine Prepare(Behaviour owner, IEnumerator routine)
    {
        EngineRuntime.AssertMainThread();
        ArgumentNullException.ThrowIfNull(routine);
        // The handle is not in the list yet, so StopAll does not reach it; Stop on the handle
        // does, and a later start is then refused.
        return new Coroutine(owner, routine) { IsPrepared = true };
    }

    /// <summary>Starts a prepared routine as <see cref="Start(Behaviour, IEnumerator)"/> would start its iterator now.</summary>
    public Coroutine? Start(Behaviour owner, Coroutine prepared)
    {
        EngineRuntime.AssertMainThread();
        ArgumentNullException.ThrowIfNull(prepared);
        if (!prepared.IsPrepared || prepared.IsFinished || !ReferenceEquals(prepared.Owner, owner))
        {
            EngineLog.Error($"Routine cannot start: it was not prepared on '{owner.Name}', or was started or stopped before.");
            return null;
        }
        // Refused on an inactive object as a new routine is; the handle stays prepared for a later start.
        if (!CanStart(owner)) return null;
        // Cleared before the first part runs, so that part cannot start the same handle again.
        prepared.IsPrepared = false;
        return Run(prepared);
    }

    private static bool CanStart(Behaviour owner)
    {
        if (!owner.IsDestroyed && owner.GameObject.ActiveInHierarchy) return true;
        EngineLog.Error($"Routine cannot start: '{owner.Name}' is inactive.");
        return false;
    }

    private Coroutine Run(Coroutine co)
    {
        // Added before it runs, so a stop by owner or iterator made from its own first part finds
        // it.
        _routines.Add(co);
        Advance(co);
        return co;
    }

    /// <summary>
    /// Only marks the routine, because removing it here would shift the indices of a pass under
    /// way.
    /// </summary>
    public void Stop(Coroutine? co)
    {
        if (co == null) return;
        co.IsFinished = true;
    }

    public void Stop(Behaviour owner, IEnumerator? routine)
    {
        if (routine == null) return;
        foreach (var co in _routines)
            if (co.Owner == owner && ReferenceEquals(co.Root, routine)) co.IsFinished = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _routines)
            if (ReferenceEquals(co.Owner, owner)) co.IsFinished = true;
    }

    /// <summary>
    /// Compares the owner's own object, so routines on its children go on.
    /// </summary>
    public void StopAllOn(GameObject go)
    {
        foreach (var co in _routines)
            if (ReferenceEquals(co.Owner.GameObject, go)) co.IsFinished = true;
    }

    public void StepFrame() => StepWhere(static co => !co.AtEndOfFrame && !co.AtFixedStep);

    public void StepEndOfFrame() => StepWhere(static co => co.AtEndOfFrame);

    public void StepFixed() => StepWhere(static co => co.AtFixedStep, sameFrame: true);

    private void StepWhere(Func<Coroutine, bool> due, bool sameFrame = false)
    {
        int frame = EngineRuntime.Time.FrameCount;
        int count = _routines.Count;
        // Routines started during the pass land past the count taken before it and are not stepped
        // twice; the second bound keeps the index valid if the list shrinks meanwhile.
        for (int i = 0; i < count && i < _routines.Count; i++)
        {
            var co = _routines[i];
            if (co.IsFinished || !due(co)) continue;
            // A plain yield made in frame 10 is skipped while the frame is still 10 and resumes in
            // 11. Fixed passes drop this test, so several of them can resume a routine within one
            // frame.
            if (!sameFrame && co.YieldFrame >= frame && !co.AtEndOfFrame) continue;
            if (co.AtEndOfFrame && co.YieldFrame > frame) continue;
            Advance(co);
        }
        _routines.RemoveAll(static co => co.IsFinished);
    }

    private static void Advance(Coroutine co)
    {
        if (co.Owner.IsDestroyed) { co.IsFinished = true; return; }
        if (co.WaitKind != TimedWait.None && !co.AtEndOfFrame && !co.AtFixedStep)
        {
            var time = EngineRuntime.Time;
            double now = co.WaitKind == TimedWait.Realtime ? time.UnscaledTimeAsDouble : time.TimeAsDouble;
            // The small margin absorbs rounding: with 2.0 due, a clock at 1.9999995 resumes now
            // instead of a frame later.
            if (now + 1e-6 < co.WaitDue) return;
        }
        co.WaitKind = TimedWait.None;
        if (co.Waiting != null && !co.AtEndOfFrame && !co.AtFixedStep)
        {
            bool keepWaiting;
            try { keepWaiting = co.Waiting(); }
            catch (Exception e) { Fail(co, e); return; }
            if (keepWaiting) return;
        }
        // The old wait is cleared before the iterator moves, or a leftover flag would send the
        // next wait to the wrong pass.
        co.Waiting = null;
        co.AtEndOfFrame = false;
        co.AtFixedStep = false;

        while (!co.IsFinished)
        {
            var top = co.Top!;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Fail(co, e); return; }
            // The routine may have stopped itself while moving, and what it yielded is then
            // dropped.
            if (co.IsFinished) return;
            if (!moved)
            {
                // When a nested iterator ends, the one that yielded it goes on in the same call,
                // with no frame between.
                if (!co.Pop()) { co.IsFinished = true; return; }
                continue;
            }
            if (Park(co, top.Current)) return;
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine should continue at once.</summary>
    private static bool Park(Coroutine co, object? yielded)
    {
        var time = EngineRuntime.Time;
        co.YieldFrame = time.FrameCount;
        switch (yielded)
        {
            case null:
                return true;
            case IEnumerator nested:
                co.Push(nested);
                return false;
            case WaitForSeconds w:
                // Timed waits keep their due time in the routine: no closure per wait.
                co.WaitKind = TimedWait.Scaled;
                // At time 12.0 a wait of 0.5 is due at 12.5. Zero seconds is due at once, yet the
                // frame test in StepWhere still holds it until the next frame.
                co.WaitDue = time.TimeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                co.WaitKind = TimedWait.Realtime;
                co.WaitDue = time.UnscaledTimeAsDouble + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                co.AtEndOfFrame = true;
                // A wait asked during the end-of-frame pass belongs to the next frame.
                if (EngineRuntime.Loop.Phase == FramePhase.EndOfFrame) co.YieldFrame = time.FrameCount + 1;
                else co.YieldFrame = time.FrameCount;
                return true;
            case WaitForFixedUpdate:
                co.AtFixedStep = true;
                return true;
            case CustomYieldInstruction custom:
                co.Waiting = WhileWaiting(custom);
                return true;
            case Coroutine other:
                if (other.IsFinished) return false;
                // Polled, so the wait also ends when the other routine is stopped or fails.
                co.Waiting = WhileRunning(other);
                return true;
            case AsyncOperation op:
                if (op.IsDone) return false;
                co.Waiting = WhileNotDone(op);
                return true;
            case Task task:
                // A failed or cancelled task counts as completed too, and its exception is not
                // rethrown into the routine.
                co.Waiting = WhileNotCompleted(task);
                return true;
            default:
                // Any other value waits one frame.
                return true;
        }
    }

    // The waits' closures live in methods of their own: captured in the switch, their state would be made on every
    // park, a plain frame's too.
    private static Func<bool> WhileWaiting(CustomYieldInstruction custom) => () => custom.KeepWaiting;

    private static Func<bool> WhileRunning(Coroutine other) => () => !other.IsFinished;

    private static Func<bool> WhileNotDone(AsyncOperation op) => () => !op.IsDone;

    private static Func<bool> WhileNotCompleted(Task task) => () => !task.IsCompleted;

    /// <summary>
    /// Ends the whole routine, outer iterators included, while the pass goes on with the others.
    /// </summary>
    private static void Fail(Coroutine co, Exception e)
    {
        co.IsFinished = true;
        EngineLog.Exception(e, co.Owner);
    }
}
