using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Jobs;

/// <summary>
/// A doctor block whose scene content is split into stages shown one at a time: a request for the next stage
/// blocks touches for a moment, swaps the stage content and plays the stage's sequence, after which touches return.
/// </summary>
public class GenericDoctorBlock : JobBlockInteger
{
    public const string INPUT_KEY = "GenericDoctorBlock";
    public const float INPUT_MAX_SECONDS = 5f;

    public enum TaskSate
    {
        Task1 = 0,
        Task2 = 1,
        Task3 = 2,
    }

    public JobSequence? _nextTaskSequence;
    public float _delayExitTaskTime = 0.5f;
    public GameObject? _task1Obj;
    public GameObject? _task2Obj;
    public BravikWorld.InputSound.SoundInfo? _nextTaskSound;

    protected Tween? _delayRunTween;
    private TaskSate _currentTaskState;

    public TaskSate _taskSate
    {
        get => _currentTaskState;
        set
        {
            _currentTaskState = value;
            SetTaskState();
        }
    }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        _taskSate = TaskSate.Task1;
    }

    public void SetTaskState()
    {
        _task1Obj?.SetActive(_currentTaskState == TaskSate.Task1);
        _task2Obj?.SetActive(_currentTaskState == TaskSate.Task2);
    }

    /// <summary>Asks for the next stage: touches end and stay blocked until the stage's sequence has played.</summary>
    public void NextTask()
    {
        var input = ZunInputManager.Instance;
        if (input != null)
        {
            input.ClearInput();
            input.DisableInput(INPUT_KEY, INPUT_MAX_SECONDS);
        }
        _delayRunTween?.Kill();
        _delayRunTween = Tween.DelayedCall(_delayExitTaskTime, () =>
        {
            if (EngineObject.IsAlive(this)) StartNextTask();
        }, ignoreTimeScale: true);
    }

    public virtual void StartNextTask()
    {
        BravikWorld.InputSound.SoundManagerGame.PlaySfx(_nextTaskSound, Transform);
        _taskSate = TaskSate.Task2;
        PlayStageSequence(_nextTaskSequence);
    }

    protected void PlayStageSequence(JobSequence? sequence)
    {
        if (sequence == null) OnStartNextTask();
        else sequence.PlaySequence(OnStartNextTask);
    }

    public virtual void OnStartNextTask() => ZunInputManager.Instance?.EnableInput(INPUT_KEY);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _delayRunTween?.Kill();
    }
}
