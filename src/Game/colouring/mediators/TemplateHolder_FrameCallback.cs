namespace BravikWorld.Colouring;

/// <summary>A template holder that also runs a view's code each frame, late in the frame and each physics step.</summary>
public class TemplateHolder_FrameCallback : TemplateHolder
{
    private Action? _updateCallback;
    private Action? _lateUpdateCallback;
    private Action? _fixedUpdateCallback;

    public override void RegisterUpdate(Action? callback) => _updateCallback = callback;

    public override void RegisterLateUpdate(Action? callback) => _lateUpdateCallback = callback;

    public override void RegisterFixedUpdate(Action? callback) => _fixedUpdateCallback = callback;

    protected override void Update() => _updateCallback?.Invoke();

    protected override void LateUpdate() => _lateUpdateCallback?.Invoke();

    protected override void FixedUpdate() => _fixedUpdateCallback?.Invoke();

    protected override void OnDestroy()
    {
        _updateCallback = null;
        _lateUpdateCallback = null;
        _fixedUpdateCallback = null;
    }
}
