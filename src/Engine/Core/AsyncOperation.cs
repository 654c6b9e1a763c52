namespace BravikWorld.Engine;

/// <summary>
/// Work that finishes in a later frame: never inside the call that started it.
/// Completion handlers added after it finished run on the next frame.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    public float Progress { get; protected internal set; }

    /// <summary>For scene loads: while false the load waits at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public int Priority { get; set; }

    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) EngineRuntime.Loop.Post(() => value(this));
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Marks the operation done and runs the completion handlers.</summary>
    protected internal void Finish()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers == null) return;
        foreach (Action<AsyncOperation> handler in handlers.GetInvocationList())
        {
            try { handler(this); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }
}
