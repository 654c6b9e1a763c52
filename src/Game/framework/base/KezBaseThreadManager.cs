using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Moves work between threads: actions queued from any thread run on the main thread in the next frame (or once
/// their delay has passed on the game clock), and <see cref="RunAsync"/> hands work to the system thread pool,
/// at most <see cref="MaxThreads"/> at once.
/// </summary>
public sealed class KezBaseThreadManager : Behaviour
{
    public const string ObjectName = "KezBaseThreadManager";
    private const string LogTag = "<color=orange>KezBaseThreadManager</color>";

    private static readonly PerEngineState<Statics> _statics = new();
    private static int _numThreads;

    private readonly List<Action> _actions = new();
    private readonly List<Action> _currentActions = new();
    private readonly List<DelayedQueueItem> _delayed = new();
    private readonly List<DelayedQueueItem> _currentDelayed = new();
    private readonly List<HandedOff> _handedOff = new();
    private readonly List<HandedOff> _finished = new();

    /// <summary>The most pool actions handed off and not yet finished.</summary>
    public static int MaxThreads { get; } = 8;

    /// <summary>Pool actions handed off and not yet finished.</summary>
    public static int NumThreads => Volatile.Read(ref _numThreads);

    public static bool Initialized => _statics.Value.Initialized;

    internal static KezBaseThreadManager? Current => _statics.Value.Current;

    /// <summary>Creates the persistent manager once; later calls, also after <see cref="Dispose"/>, do nothing.</summary>
    public static void Initialize()
    {
        var statics = _statics.Value;
        if (statics.Initialized) return;
        statics.Initialized = true;
        var go = new GameObject(ObjectName);
        statics.Current = go.AddComponent<KezBaseThreadManager>();
        EngineObject.DontDestroyOnLoad(go);
    }

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame. Safe from any thread.</summary>
    public static void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0f);

    /// <summary>
    /// With a delay, runs the action once the scaled game clock has advanced by <paramref name="time"/> seconds;
    /// the delayed form is called on the main thread.
    /// </summary>
    public static void QueueOnMainThread(Action action, float time)
    {
        ArgumentNullException.ThrowIfNull(action);
        var manager = _statics.Value.Current;
        if (manager is null)
        {
            KezLogger.LogWarning(LogTag, "The thread manager is not running; the queued action is dropped.");
            return;
        }
        if (time == 0f)
        {
            lock (manager._actions) manager._actions.Add(action);
            return;
        }
        var item = new DelayedQueueItem(Engine.Time.TimeSinceStart + time, action);
        lock (manager._delayed) manager._delayed.Add(item);
    }

    /// <summary>Hands the action to the thread pool once fewer than <see cref="MaxThreads"/> are running. Main thread.</summary>
    public static void RunAsync(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var manager = _statics.Value.Current;
        if (manager is null || manager.IsDestroyed)
        {
            KezLogger.LogWarning(LogTag, "The thread manager is not running; the pool action is dropped.");
            return;
        }
        // Counted as out until its run has ended and what it queued for the main thread has run.
        var handedOff = new HandedOff(action, WorkInFlight.Begin());
        manager._handedOff.Add(handedOff);
        manager.StartCoroutine(manager.HandOff(handedOff));
    }

    /// <summary>Drops everything still queued and removes the manager for the rest of the process.</summary>
    public static void Dispose()
    {
        var manager = _statics.Value.Current;
        if (manager is null) return;
        lock (manager._delayed) manager._delayed.Clear();
        lock (manager._currentDelayed) manager._currentDelayed.Clear();
        lock (manager._actions) manager._actions.Clear();
        lock (manager._currentActions) manager._currentActions.Clear();
        manager.EndHandOffs();
        EngineObject.Destroy(manager.GameObject);
        _statics.Value.Current = null;
    }

    protected override void Awake()
    {
        _statics.Value.Current = this;
        _statics.Value.Initialized = true;
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(_statics.Value.Current, this)) _statics.Value.Current = null;
    }

    protected override void OnDestroy() => EndHandOffs();

    protected override void Update()
    {
        // Seen finished before the queue is taken, so what a pool action queued runs in this frame before its count ends.
        _finished.Clear();
        foreach (var handedOff in _handedOff)
            if (handedOff.Done) _finished.Add(handedOff);
        lock (_actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }
        RunEach(_currentActions);

        float now = Engine.Time.TimeSinceStart;
        lock (_delayed)
        {
            _currentDelayed.Clear();
            foreach (var item in _delayed)
                if (item.Time <= now) _currentDelayed.Add(item);
            foreach (var item in _currentDelayed) _delayed.Remove(item);
        }
        foreach (var item in _currentDelayed) RunOne(item.Action);

        foreach (var handedOff in _finished)
        {
            _handedOff.Remove(handedOff);
            handedOff.Ticket.End();
        }
        _finished.Clear();
    }

    private void EndHandOffs()
    {
        foreach (var handedOff in _handedOff) handedOff.Ticket.End();
        _handedOff.Clear();
        _finished.Clear();
    }

    private static void RunEach(List<Action> batch)
    {
        foreach (var action in batch) RunOne(action);
    }

    // Each action is contained on its own so one failure never drops the rest of the batch.
    private static void RunOne(Action action)
    {
        try { action(); }
        catch (Exception e)
        {
            KezLogger.LogError(LogTag, "A queued main-thread action failed: " + e.Message);
            KezLogger.LogException(e);
        }
    }

    private IEnumerator HandOff(HandedOff handedOff)
    {
        while (Volatile.Read(ref _numThreads) >= MaxThreads) yield return null;
        Interlocked.Increment(ref _numThreads);
        ThreadPool.QueueUserWorkItem(static state =>
        {
            var work = (HandedOff)state!;
            try { work.Action(); }
            catch (Exception e)
            {
                KezLogger.LogError(LogTag, "A thread-pool action failed: " + e.Message);
                KezLogger.LogException(e);
            }
            finally
            {
                Interlocked.Decrement(ref _numThreads);
                work.Done = true;
            }
        }, handedOff);
    }

    /// <summary>A pool action and its count in <see cref="WorkInFlight"/>; <see cref="Done"/> is set by the pool thread.</summary>
    private sealed class HandedOff(Action action, WorkTicket ticket)
    {
        public readonly Action Action = action;
        public readonly WorkTicket Ticket = ticket;
        public volatile bool Done;
    }

    private sealed class Statics
    {
        public volatile KezBaseThreadManager? Current;
        public bool Initialized;
    }
}
