using System.Collections;

namespace BravikWorld.Framework;

/// <summary>
/// A resumable routine run as a task: start, pause, resume and stop it, and hear once when it has finished
/// (<c>manual</c> true when it ended by <see cref="Stop"/>). Its first step runs one frame after the start.
/// </summary>
public sealed class KezBaseTask
{
    private readonly KezBaseTaskState _task;

    public KezBaseTask(IEnumerator routine, bool autoStart = true)
    {
        _task = KezBaseTaskManager.CreateTask(routine);
        _task.Finished += manual => Finished?.Invoke(manual);
        if (autoStart) Start();
    }

    public event Action<bool>? Finished;

    public bool Running => _task.Running;

    public bool Paused => _task.Paused;

    public void Start() => _task.Start();

    public void Stop() => _task.Stop();

    public void Pause() => _task.Pause();

    public void Unpause() => _task.Unpause();
}
