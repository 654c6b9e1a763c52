using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Bounces an object's scale; an optional limit, kept across runs under the object's name, stops it for good.</summary>
public class BounceTween : Invokable
{
    [SerializeField] private float _bounceScale = 1.2f;
    [SerializeField] private float _bounceDuration = 0.15f;
    [SerializeField] private int _iterations = 1;
    [SerializeField] private Transform? _transform;
    [SerializeField] private bool _isLoop;
    [SerializeField] private int _limitInvokeCount = -1;
    [SerializeField] private bool _enableWhenStart = default;
    private Vector3 _originalScale;
    private Sequence? _bounce;
    private int _currentCount;

    public Transform? Target { get => _transform; set => _transform = value; }

    public int LimitInvokeCount { get => _limitInvokeCount; set => _limitInvokeCount = value; }

    public bool IsLoop { get => _isLoop; set => _isLoop = value; }

    public int CurrentCount => _currentCount;

    protected override void Awake()
    {
        if (_enableWhenStart) _invokeOnAwake = true;
        _originalScale = _transform != null ? _transform.LocalScale : Vector3.One;
        _currentCount = Preferences.GetInt(GameObject.Name, 0);
        if (_invokeOnAwake) InvokeAction();
    }

    public override void InvokeAction()
    {
        if (_transform == null) return;
        if (_originalScale.SqrMagnitude < 1e-10f) _originalScale = _transform.LocalScale;
        _bounce?.Kill();
        _transform.LocalScale = _originalScale;
        if (CheckInValid()) return;
        _transform.LocalScale = _originalScale;
        _bounce = TweenerHelper.BounceItem(_transform, _bounceScale, _iterations, _bounceDuration);
        if (_isLoop) _bounce.SetLoops(-1, LoopType.Yoyo);
        _bounce.Play();
    }

    /// <summary>Bound to the scene event that counts; stored at once.</summary>
    public void AddInvokeCount()
    {
        if (_limitInvokeCount >= 1 && _currentCount >= _limitInvokeCount) return;
        _currentCount++;
        Preferences.SetInt(GameObject.Name, _currentCount);
        Preferences.Save();
    }

    public bool CheckInValid() => _limitInvokeCount >= 1 && _currentCount >= _limitInvokeCount;

    protected override void OnDestroy()
    {
        _bounce?.Kill();
        if (_transform != null && EngineObject.IsAlive(_transform)) _transform.LocalScale = _originalScale;
    }
}
