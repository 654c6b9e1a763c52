using System.Collections.Concurrent;

namespace BravikWorld.Engine;

/// <summary>
/// One frame in the fixed order of <see cref="FramePhase"/>. Engine features hook into their phase with
/// <see cref="Register"/>; work posted from any thread runs at the async-continuation step.
/// </summary>
public sealed class FrameLoop
{
    private readonly PhaseSystems?[] _systems = new PhaseSystems?[Enum.GetValues<FramePhase>().Length];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<IOperationStep> _operations = new();
    private readonly List<Action> _fixedSystems = new();
    // What runs this frame: a copy taken when the registrations change, so a pass never copies.
    private Action[] _fixedSnapshot = [];
    private int _nextSystemId;

    private readonly HashSet<object> _ensured = new();

    /// <summary>The loop of the running engine (a new host brings a new loop).</summary>
    public static FrameLoop Current => EngineRuntime.Loop;

    public FramePhase Phase { get; private set; }

    /// <summary>
    /// Registers a feature's per-frame work once per loop: call it on every use of the feature, with the same
    /// <paramref name="key"/>, and it registers only the first time on each new loop.
    /// </summary>
    public static void EnsureRegistered(object key, FramePhase phase, Action system, int order = 0)
    {
        var loop = Current;
        if (loop._ensured.Add(key)) loop.Register(phase, system, order);
    }

    /// <summary>Runs <paramref name="system"/> once per frame in <paramref name="phase"/>; lower order first. Dispose to remove.</summary>
    public IDisposable Register(FramePhase phase, Action system, int order = 0)
    {
        var systems = _systems[(int)phase] ??= new PhaseSystems();
        int id = _nextSystemId++;
        systems.Add(order, id, system);
        return new Registration(() => systems.Remove(id));
    }

    /// <summary>Runs <paramref name="system"/> at every fixed step, after the fixed hooks (physics steps here).</summary>
    public IDisposable RegisterFixed(Action system)
    {
        _fixedSystems.Add(system);
        _fixedSnapshot = _fixedSystems.ToArray();
        return new Registration(() =>
        {
            _fixedSystems.Remove(system);
            _fixedSnapshot = _fixedSystems.ToArray();
        });
    }

    /// <summary>Queues an action for the main thread's next async-continuation step. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    internal void AddOperation(IOperationStep step) => _operations.Add(step);

    /// <summary>Runs one whole frame that lasted <paramref name="realDelta"/> seconds.</summary>
    public void RunFrame(double realDelta)
    {
        EngineRuntime.AssertMainThread();
        var objects = EngineRuntime.Objects;
        var routines = EngineRuntime.Routines;
        var time = EngineRuntime.Time;

        Phase = FramePhase.Clock;
        time.BeginFrame(realDelta);
        RunSystems(FramePhase.Clock);

        Phase = FramePhase.FixedStep;
        int steps = time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            time.InFixedStep = true;
            try
            {
                objects.RunFixedUpdates();
                foreach (var system in _fixedSnapshot) Guard(system);
                routines.StepFixed();
            }
            finally { time.InFixedStep = false; }
        }
        RunSystems(FramePhase.FixedStep);

        Phase = FramePhase.Input;
        RunSystems(FramePhase.Input);

        Phase = FramePhase.Starts;
        objects.RunStarts();
        RunSystems(FramePhase.Starts);

        Phase = FramePhase.Update;
        objects.RunUpdates();
        RunSystems(FramePhase.Update);

        Phase = FramePhase.Routines;
        routines.StepFrame();
        RunSystems(FramePhase.Routines);

        Phase = FramePhase.AsyncContinuations;
        DrainPosted();
        StepOperations();
        RunSystems(FramePhase.AsyncContinuations);

        Phase = FramePhase.Tweens;
        RunSystems(FramePhase.Tweens);

        Phase = FramePhase.Animation;
        RunSystems(FramePhase.Animation);

        Phase = FramePhase.LateUpdate;
        objects.RunLateUpdates();
        RunSystems(FramePhase.LateUpdate);

        Phase = FramePhase.Destroys;
        objects.RunDestroys();
        RunSystems(FramePhase.Destroys);
        objects.Compact();

        Phase = FramePhase.Render;
        RunSystems(FramePhase.Render);

        Phase = FramePhase.EndOfFrame;
        routines.StepEndOfFrame();
        RunSystems(FramePhase.EndOfFrame);
        Phase = FramePhase.None;
    }

    private void DrainPosted()
    {
        // Only what was queued before the drain began; actions posting more run next frame.
        int count = _posted.Count;
        for (int i = 0; i < count && _posted.TryDequeue(out var action); i++) Guard(action);
    }

    private void StepOperations()
    {
        // In place, no copy of the list a frame: work added by a step waits for the next frame, as before.
        int count = _operations.Count;
        for (int i = 0; i < count;)
        {
            var op = _operations[i];
            bool done;
            try { done = op.Step(); }
            catch (Exception e) { EngineLog.Exception(e); done = true; }
            if (done)
            {
                _operations.RemoveAt(i);
                count--;
            }
            else i++;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        if (_systems[(int)phase] is not { } systems) return;
        foreach (var system in systems.Snapshot) Guard(system);
    }

    private static void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    /// <summary>One phase's systems in run order (lower order first, then first registered).</summary>
    private sealed class PhaseSystems
    {
        private readonly List<(int Order, int Id, Action Run)> _list = new();

        public Action[] Snapshot { get; private set; } = [];

        public void Add(int order, int id, Action run)
        {
            _list.Add((order, id, run));
            _list.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Id.CompareTo(b.Id));
            Refresh();
        }

        public void Remove(int id)
        {
            _list.RemoveAll(s => s.Id == id);
            Refresh();
        }

        private void Refresh()
        {
            var snapshot = new Action[_list.Count];
            for (int i = 0; i < snapshot.Length; i++) snapshot[i] = _list[i].Run;
            Snapshot = snapshot;
        }
    }

    private sealed class Registration(Action dispose) : IDisposable
    {
        private Action? _dispose = dispose;

        public void Dispose()
        {
            _dispose?.Invoke();
            _dispose = null;
        }
    }
}
