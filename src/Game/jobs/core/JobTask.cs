using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// One thing the child does inside a block. The block starts it with its end callback; the task raises its start
/// event, may end by itself after a delay, and lets will-end listeners hold its end back until they call it.
/// </summary>
public class JobTask : Behaviour
{
    public const string MissingCallbackMessage = "Job tasks should notify the job block when they finish... Otherwise, the job block will never end!";

    public GameEvent _onTaskStartEvent = new();
    public TaskEndEvent _onTaskWillEnd = new();
    public bool _finishTask;
    public float _finishTaskDelay;

    protected Action? _onTaskEnd;

    public virtual void StartTask(Action onTaskEnd)
    {
        if (onTaskEnd == null) throw new ArgumentNullException(nameof(onTaskEnd), MissingCallbackMessage);
        EngineLog.Info(string.Format("StartTask {0}", GameObject.Name));
        _onTaskEnd = onTaskEnd;
        _onTaskStartEvent.Invoke();
        if (_finishTask) StartCoroutine(EndAfterDelay(_finishTaskDelay));
    }

    public virtual void EndTask()
    {
        EngineLog.Info(string.Format("EndTask {0}", GameObject.Name));
        var end = _onTaskEnd ?? (() => { });
        if (_onTaskWillEnd.HandlerCount == 0)
        {
            end();
            return;
        }
        _onTaskWillEnd.Invoke(end);
    }

    private IEnumerator EndAfterDelay(float delay)
    {
        // Never inside StartTask: the block still holds this task first in its list then.
        if (delay > 0f) yield return new WaitForSeconds(delay);
        else yield return null;
        EndTask();
    }
}
