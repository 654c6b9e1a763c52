using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>
/// One scene of a job: the camera moves to the block's place, the intro plays, the tasks run in order, the end
/// piece plays and the block hides itself. Derived blocks call the base in each step they override.
/// </summary>
public abstract class JobBlockBase : Behaviour
{
    public const string END_BLOCK_INPUT_KEY = "JobEndBlock";
    public const float END_BLOCK_INPUT_MAX_SECONDS = 10f;

    public Transform? _cameraPosition;
    public float _placingCameraTime = 1f;
    public float _exitCameraSize = 7.5f;
    public List<JobTask> _jobTasks = new();
    public bool _randomizeTaskSequence;
    public JobSequence? _introSequence;
    public JobSequence? _endSequence;
    public HintSystem.Hint _hint = new() { toggle = false };
    public bool _canHideWhenEndBlock;
    public float _delayHideTime = 0.5f;
    public Camera? _camera;

    protected AudioSource? _mainAudioSource;
    private Tween? _cameraMoveTweener;
    private Tween? _cameraZoomTweener;
    private Tween? _delayRun;

    protected override void Awake()
    {
        if (_camera == null) _camera = Camera.Main;
        _mainAudioSource = GetComponent<AudioSource>();
        if (_mainAudioSource != null) _mainAudioSource.Mute = !SoundPlayer.SfxGameSettingsState;
        if (_hint.toggle)
        {
            HintSystemHelper.InstantiateHint(Transform, _hint);
            return;
        }
        var running = HintSystem.Instance;
        if (running != null && EngineObject.IsAlive(running)) Destroy(running.GameObject);
    }

    protected override void OnDestroy()
    {
        _cameraMoveTweener?.Kill();
        _cameraZoomTweener?.Kill();
        _delayRun?.Kill();
    }

    /// <summary>Zooms and moves the camera to the block's place; the end of the move starts the intro.</summary>
    protected void PlaceCamera()
    {
        if (_cameraPosition == null) throw new InvalidOperationException(GameObject.Name + ": the block has no camera position.");
        if (_camera == null)
        {
            EngineLog.Error(GameObject.Name + ": no camera to move; the block goes on where the camera is.");
            OnPlaceCameraEnd();
            return;
        }
        var camera = _camera;
        _cameraZoomTweener = Tween.To(() => camera.OrthographicSize, size => camera.OrthographicSize = size, _exitCameraSize, _placingCameraTime * 0.5f);
        _cameraMoveTweener = camera.Transform.TweenMove(_cameraPosition.Position, _placingCameraTime).SetEase(Ease.OutExpo).OnComplete(OnPlaceCameraEnd);
    }

    protected virtual void OnPlaceCameraEnd()
    {
        if (_introSequence == null)
        {
            OnIntroEnd();
            return;
        }
        _introSequence.PlaySequence(OnIntroEnd);
    }

    private void OnIntroEnd()
    {
        ZunInputManager.Instance?.EnableInput(END_BLOCK_INPUT_KEY);
        OnBlockReady();
    }

    protected virtual void OnBlockReady()
    {
        if (_jobTasks.Count == 0) return;
        if (_randomizeTaskSequence) BravikWorld.Core.ListExtensions.Shuffle(_jobTasks);
        StartNextTask();
    }

    private void StartNextTask()
    {
        var task = _jobTasks[0];
        task.StartTask(OnTaskEnded);
        _jobTasks.Remove(task);
    }

    private void OnTaskEnded()
    {
        if (_jobTasks.Count > 0) StartNextTask();
        else EndBlock();
    }

    /// <summary>Ends the block: touches are blocked until the next block's intro ends, then the end piece plays.</summary>
    public virtual void EndBlock()
    {
        var input = ZunInputManager.Instance;
        if (input != null)
        {
            input.ClearInput();
            input.DisableInput(END_BLOCK_INPUT_KEY, END_BLOCK_INPUT_MAX_SECONDS);
        }
        if (_endSequence == null)
        {
            OnBlockEnded();
            return;
        }
        _endSequence.PlaySequence(OnBlockEnded);
    }

    protected virtual void OnBlockEnded()
    {
        if (!_canHideWhenEndBlock) return;
        _delayRun?.Kill();
        // Real time: a sped-up game still hides the block after the same wait.
        _delayRun = Tween.DelayedCall(_delayHideTime, () =>
        {
            if (EngineObject.IsAlive(this)) GameObject.SetActive(false);
        }, ignoreTimeScale: true);
    }
}
