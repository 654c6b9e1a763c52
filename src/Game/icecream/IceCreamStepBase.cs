using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The base of every step of a work flow: it is shown, the camera moves to it, it plays, and it reports its finish
/// to the game component. Objects travel on to the next step through the item collector.
/// </summary>
public abstract class IceCreamStepBase : Behaviour
{
    public Transform? _cameraPosition;
    public float _convertTime = 0.5f;
    public Invokable?[] _onStepPrepare = Array.Empty<Invokable?>();
    public Invokable?[] _onStepReady = Array.Empty<Invokable?>();

    protected Camera? _camera;
    private Action<IceCreamStepBase>? _onCameraAlready;
    private Tween? _cameraMoveTweener;
    protected bool _isFinished;

    /// <summary>Raised with the step and whether the work flow ends here (the remaining steps skipped).</summary>
    public event Action<IceCreamStepBase, bool>? OnStepFinish;

    public virtual IceCreamStepType IceCreamStep => IceCreamStepType.Unassign;

    public bool IsFinished => _isFinished;

    public virtual void Initialize()
    {
        _isFinished = false;
        _cameraMoveTweener?.Kill();
        _cameraMoveTweener = null;
    }

    public virtual void Uninitialize()
    {
        _camera = null;
        _onCameraAlready = null;
        OnStepFinish = null;
    }

    public virtual void OnStepPrepare() => _onStepPrepare.InvokeArray();

    public virtual void OnStepReady() => _onStepReady.InvokeArray();

    /// <summary>Tidies up just before the finish is reported.</summary>
    public virtual void OnBeforeStepFinish()
    {
    }

    public void FinishStep() => Finish(false);

    /// <summary>Finishes and ends the work flow now, skipping the remaining steps.</summary>
    public void FinishStepAndReStart() => Finish(true);

    private void Finish(bool restart)
    {
        OnBeforeStepFinish();
        OnStepFinish?.Invoke(this, restart);
        _isFinished = true;
    }

    /// <summary>Shows the step and moves the camera to it; the callback hears of the arrival.</summary>
    public void ApplyCamera(Camera? cam, Action<IceCreamStepBase>? cameraAlreadyCallback)
    {
        OnStepPrepare();
        _camera = cam;
        _onCameraAlready = cameraAlreadyCallback;
        _cameraMoveTweener?.Kill();
        _cameraMoveTweener = null;
        // Without a camera or a place to stand the arrival never comes; the previous step then stays.
        if (_camera == null || !EngineObject.IsAlive(_camera) || _cameraPosition == null) return;
        _cameraMoveTweener = _camera.Transform.TweenMove(_cameraPosition.Position, _convertTime).OnComplete(OnCameraArrived);
    }

    private void OnCameraArrived()
    {
        _cameraMoveTweener = null;
        OnStepReady();
        _onCameraAlready?.Invoke(this);
    }

    /// <summary>Hands an object to the next step while it stays on screen, riding with the camera.</summary>
    public void HoldSceneObjectAndKeepPosition(int id, GameObject? go)
    {
        if (go == null || !EngineObject.IsAlive(go)) return;
        var position = go.Transform.Position;
        ItemCollector.Instance.Enqueue(id, go);
        var main = Camera.Main;
        if (main == null) return;
        go.Transform.SetParent(main.Transform, true);
        go.Transform.Position = position;
        go.SetActive(true);
    }

    /// <summary>The oldest object held under the id, active under <paramref name="parent"/>; null when none is held.</summary>
    public GameObject? TakeSceneObjectAndAttach(int id, Transform? parent, bool keepWorldPosition)
    {
        var go = ItemCollector.Instance.DequeueAndAttachTo(id, parent, keepWorldPosition);
        go?.SetActive(true);
        return go;
    }

    protected override void OnDestroy()
    {
        _cameraMoveTweener?.Kill();
        _cameraMoveTweener = null;
    }
}
