/*
 * Runs queued actions on a fixed set of background threads. One lock, taken on _tasks, guards the
 * queue, the idle list and both disposal flags. In Work a thread waits until it heads the idle
 * list and a task exists, takes both entries out, runs the task outside the lock and rejoins at
 * the tail. Dispose refuses new tasks, waits for the queue to empty and then joins the workers.
 */
namespace BravikWorld.Framework;

/// <summary>
/// A self-contained pool of named worker threads over one locked queue: first-in first-out, and the
/// longest-idle worker takes the next action. Disposal lets queued actions be taken, then ends the workers.
/// </summary>
public sealed class KezBaseThreadPool : IDisposable
{
    private readonly List<Thread> _workers = new();
    private readonly List<Thread> _allWorkers = new();
    private readonly List<Action> _tasks = new();
    private bool _disallowAdd;
    private bool _disposed;

    public KezBaseThreadPool(int size)
    {
        if (size < 1) throw new ArgumentOutOfRangeException(nameof(size), "A pool needs at least one worker.");
        for (int i = 0; i < size; i++)
        {
            var worker = new Thread(Work) { Name = "Worker " + i, IsBackground = true };
            _allWorkers.Add(worker);
            lock (_tasks) _workers.Add(worker);
        }
        // Started only after every worker is in the idle list, so the first tasks go out in
        // creation order.
        foreach (var worker in _allWorkers) worker.Start();
    }

    public void QueueTask(Action task)
    {
        ArgumentNullException.ThrowIfNull(task);
        lock (_tasks)
        {
            if (_disposed) throw new ObjectDisposedException(null, "This ThreadPool instance has already been disposed");
            if (_disallowAdd) throw new InvalidOperationException("This ThreadPool instance is in the process of being disposed, can't add anymore");
            _tasks.Add(task);
            // Wakes all waiters, since a single pulse could reach a worker that is not at the head
            // and would just wait again.
            Monitor.PulseAll(_tasks);
        }
    }

    public void Dispose()
    {
        bool wait = false;
        lock (_tasks)
        {
            if (!_disposed && !_disallowAdd)
            {
                // Set before waiting, because Wait releases the lock and the queue could otherwise
                // keep growing. _disposed has to come after the queue is empty, as workers return
                // on it without looking for tasks.
                _disallowAdd = true;
                while (_tasks.Count > 0) Monitor.Wait(_tasks);
                _disposed = true;
                Monitor.PulseAll(_tasks);
                wait = true;
            }
        }
        if (!wait) return;
        foreach (var worker in _allWorkers)
            if (worker != Thread.CurrentThread) worker.Join();
    }

    private void Work()
    {
        var self = Thread.CurrentThread;
        while (true)
        {
            Action task;
            lock (_tasks)
            {
                while (true)
                {
                    if (_disposed) return;
                    if (_workers.Count > 0 && _workers[0] == self && _tasks.Count > 0)
                    {
                        task = _tasks[0];
                        _tasks.RemoveAt(0);
                        _workers.RemoveAt(0);
                        Monitor.PulseAll(_tasks);
                        break;
                    }
                    Monitor.Wait(_tasks);
                }
            }
            // A failing action must not end its worker: the pool would silently shrink.
            try { task(); }
            catch (Exception e) { Core.KezLogger.LogException(e); }
            // Needs no pulse: if the list was empty this worker is now its head, and it checks the
            // queue itself on the next pass.
            lock (_tasks) _workers.Add(self);
        }
    }
}
