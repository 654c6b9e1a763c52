/*
 * Bounces the set transform's scale with a recycled tween sequence. Awake reads the resting scale
 * and the stored count, and InvokeAction puts the resting scale back before each bounce, so
 * repeated bounces do not build on each other. Bouncing does not count by itself: AddInvokeCount
 * raises the stored count, and once it reaches the limit InvokeAction only restores the scale.
 */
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
    /// <summary>
    /// Values below 1, such as the default -1, mean no limit.
    /// </summary>
    [SerializeField] private int _limitInvokeCount = -1;
    [SerializeField] private bool _enableWhenStart = default;
    private Vector3 _originalScale;
    // A recycled sequence: only a handle on this life of it is kept.
    private TweenHandle _bounce;
    /// <summary>
    /// Kept as fields so that each bounce reuses the same two delegates; they act on _bounced,
    /// which must be set before the sequence is built.
    /// </summary>
    private Func<Vector3>? _readScale;
    private Action<Vector3>? _writeScale;
    private Transform? _bounced;
    private int _currentCount;

    public Transform? Target { get => _transform; set => _transform = value; }

    public int LimitInvokeCount { get => _limitInvokeCount; set => _limitInvokeCount = value; }

    public bool IsLoop { get => _isLoop; set => _isLoop = value; }

    public int CurrentCount => _currentCount;

    protected override void Awake()
    {
        if (_enableWhenStart) _invokeOnAwake = true;
        _originalScale = _transform != null ? _transform.LocalScale : Vector3.One;
        // The object's name is the storage key, so renaming the object starts a different count.
        _currentCount = Preferences.GetInt(GameObject.Name, 0);
        // One bounce's objects, ready before play.
        TweenSettings.ReserveRecycledSequences(1);
        // Two vector tweens are reserved per iteration, with at least one iteration assumed: 3
        // iterations reserve 6, and 0 still reserves 2.
        TweenSettings.ReserveRecycled<Vector3>(2 * Math.Max(1, _iterations));
        _readScale ??= ReadScale;
        _writeScale ??= WriteScale;
        if (_invokeOnAwake) InvokeAction();
    }

    public override void InvokeAction()
    {
        if (_transform == null) return;
        // A resting scale shorter than about 0.00001 counts as zero and is read again, for an
        // object that was scaled to nothing during Awake.
        if (_originalScale.SqrMagnitude < 1e-10f) _originalScale = _transform.LocalScale;
        _bounce.Kill();
        // Done before the limit check, so a bounce cut short by a call past the limit still ends
        // at the resting scale.
        _transform.LocalScale = _originalScale;
        if (CheckInValid()) return;
        _transform.LocalScale = _originalScale;
        _bounced = _transform;
        var bounce = TweenerHelper.BounceItemRecycled(_transform, _readScale ??= ReadScale, _writeScale ??= WriteScale, _bounceScale, _iterations, _bounceDuration);
        // Loops without end; the next InvokeAction or OnDestroy kills it.
        if (_isLoop) bounce.SetLoops(-1, LoopType.Yoyo);
        bounce.Play();
        _bounce = bounce.Handle();
    }

    private Vector3 ReadScale() => _bounced!.LocalScale;

    private void WriteScale(Vector3 scale) => _bounced!.LocalScale = scale;

    /// <summary>Bound to the scene event that counts; stored at once.</summary>
    public void AddInvokeCount()
    {
        // With a limit of 3 the count stops at 3 and nothing more is written.
        if (_limitInvokeCount >= 1 && _currentCount >= _limitInvokeCount) return;
        _currentCount++;
        Preferences.SetInt(GameObject.Name, _currentCount);
        Preferences.Save();
    }

    public bool CheckInValid() => _limitInvokeCount >= 1 && _currentCount >= _limitInvokeCount;

    protected override void OnDestroy()
    {
        _bounce.Kill();
        if (_transform != null && EngineObject.IsAlive(_transform)) _transform.LocalScale = _originalScale;
    }
}
