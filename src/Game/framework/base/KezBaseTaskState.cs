using System.Collections;

namespace BravikWorld.Framework;

/// <summary>The running state of one task: its routine and the running, paused and stopped flags.</summary>
public sealed class KezBaseTaskState
{
    private readonly IEnumerator? _routine;
    private bool _running;
    private bool _paused;
    private bool _stopped;

    internal KezBaseTaskState(IEnumerator? routine)
    {
        _routine = routine;
    }

    /// <summary>Raised once the task ends; true when it ended because it was stopped.</summary>
    public event Action<bool>? Finished;

    public bool Running => _running;

    public bool Paused => _paused;

    public void Start()
    {
        _running = true;
        KezBaseTaskManager.Instance.StartCoroutine(CallWrapper());
    }

    /// <summary>For use inside another routine: starts the task and waits until it has ended.</summary>
    public IEnumerator StartAndWait()
    {
        _running = true;
        var wrapper = KezBaseTaskManager.Instance.StartCoroutine(CallWrapper());
        if (wrapper != null) yield return wrapper;
    }

    /// <summary>Ends the task at its next step; a stopped task stays stopped.</summary>
    public void Stop()
    {
        _stopped = true;
        _running = false;
    }

    public void Pause() => _paused = true;

    public void Unpause() => _paused = false;

    private IEnumerator CallWrapper()
    {
        yield return null;
        while (_running)
        {
            if (_paused)
            {
                yield return null;
                continue;
            }
            if (Advance()) yield return _routine!.Current;
            else _running = false;
        }
        Finished?.Invoke(_stopped);
    }

    // A failing routine ends its task like one that finished, so Finished is still raised.
    private bool Advance()
    {
        if (_routine == null) return false;
        try { return _routine.MoveNext(); }
        catch (Exception e)
        {
            Core.KezLogger.LogException(e);
            return false;
        }
    }
}
