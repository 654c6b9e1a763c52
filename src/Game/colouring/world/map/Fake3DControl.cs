using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// The island's pseudo-3D scroll: a follow position in map units (reference pixels of the play layer) between two
/// limits, eased towards a target; each depth layer moves by its own factor, so near layers move more.
/// A larger position shows more of the island's left end.
/// </summary>
public class Fake3DControl : Behaviour
{
    public const int LimitLeft = 1;
    public const int LimitRight = 2;

    [SerializeField] private RectTransform?[] _layers = Array.Empty<RectTransform?>();
    [SerializeField] private float[] _factors = Array.Empty<float>();
    [SerializeField] private float _limitMin;
    [SerializeField] private float _limitMax = 1000f;
    [SerializeField] private float _followSpeed = 12f;
    private float _targetX;
    private float _followX;
    private float _focusStart;
    private float _focusEnd;
    private float _focusDuration;
    private float _focusTime = -1f;
    private Action? _focusComplete;

    public float FollowX => _followX;

    public float TargetX => _targetX;

    public Vector3 LimitMinPos => new(_limitMin, 0f, 0f);

    public Vector3 LimitMaxPos => new(_limitMax, 0f, 0f);

    public bool IsFocusing => _focusTime >= 0f;

    /// <summary>The factor of a layer counted from 0; the play layer's factor is 1.</summary>
    public float FactorOfLayer(int layer) => layer >= 0 && layer < _factors.Length ? _factors[layer] : 1f;

    public void SetLimits(float min, float max)
    {
        _limitMin = min;
        _limitMax = max;
        _targetX = Math.Clamp(_targetX, min, max);
    }

    /// <summary>Moves the target by a finger's movement in reference pixels, kept inside the limits.</summary>
    public void Drag(float deltaX)
    {
        if (IsFocusing) return;
        _targetX = Math.Clamp(_targetX + deltaX, _limitMin, _limitMax);
    }

    public void SetTargetToLimit(int limitType) => _targetX = limitType == LimitRight ? _limitMax : _limitMin;

    public void MoveTarget(float deltaX) => _targetX = Math.Clamp(_targetX + deltaX, _limitMin, _limitMax);

    public void UpdateFollow(bool immediately)
    {
        if (immediately) _followX = _targetX;
        Apply();
    }

    /// <summary>Glides so that the play-layer point <paramref name="x"/> sits in the middle of the screen.</summary>
    public void FocusOn(float x, float duration, Action? onComplete)
    {
        _focusStart = _followX;
        _focusEnd = Math.Clamp(-x, _limitMin, _limitMax);
        _focusComplete = onComplete;
        if (duration <= 0f)
        {
            _targetX = _followX = _focusEnd;
            _focusTime = -1f;
            Apply();
            _focusComplete = null;
            onComplete?.Invoke();
            return;
        }
        _focusDuration = duration;
        _focusTime = 0f;
    }

    protected override void Update()
    {
        if (_focusTime >= 0f)
        {
            _focusTime += Time.DeltaTime;
            float t = Math.Clamp(_focusTime / _focusDuration, 0f, 1f);
            float eased = t * t * (3f - 2f * t);
            _targetX = _followX = _focusStart + (_focusEnd - _focusStart) * eased;
            Apply();
            if (t < 1f) return;
            _focusTime = -1f;
            var complete = _focusComplete;
            _focusComplete = null;
            complete?.Invoke();
            return;
        }
        float step = 1f - MathF.Exp(-_followSpeed * Time.DeltaTime);
        _followX += (_targetX - _followX) * step;
        if (MathF.Abs(_targetX - _followX) < 0.05f) _followX = _targetX;
        Apply();
    }

    private void Apply()
    {
        for (int i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            if (layer == null || layer.IsDestroyed) continue;
            float factor = i < _factors.Length ? _factors[i] : 1f;
            var position = layer.AnchoredPosition;
            position.X = _followX * factor;
            layer.AnchoredPosition = position;
        }
    }
}
