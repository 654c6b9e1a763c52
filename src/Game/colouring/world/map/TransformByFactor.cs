using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// Blends a set of transforms between two authored poses by a factor in 0..1, applied every frame; an animated
/// change takes 1 / speed seconds whatever its size.
/// </summary>
public class TransformByFactor : Behaviour
{
    [SerializeField] private float _factor;
    [SerializeField] private List<TransformByFactorData> _datas = new();
    [SerializeField] private float _updateFactorSpeed = 1f;
    private float _updateTargetFactor;
    private float _updateStartFactor;
    private float _updateProgress;
    private bool _isInUpdateFactor;
    private Action? _updateFinish;

    public float Factor
    {
        get => _factor;
        set => _factor = value;
    }

    public List<TransformByFactorData> Datas => _datas;

    public float UpdateFactorSpeed { get => _updateFactorSpeed; set => _updateFactorSpeed = value; }

    public bool IsTweening => _isInUpdateFactor;

    /// <summary>Starts a change from the current factor; the callback replaces any pending one.</summary>
    public void UpdateToFactor(float targetFactor, Action? finish = null)
    {
        _updateStartFactor = _factor;
        _updateTargetFactor = targetFactor;
        _updateProgress = 0f;
        _isInUpdateFactor = true;
        _updateFinish = finish;
    }

    /// <summary>A change that lasts <paramref name="duration"/> seconds.</summary>
    public void TweenFactor(float to, float duration, Action? onComplete)
    {
        _updateFactorSpeed = 1f / Math.Max(0.0001f, duration);
        UpdateToFactor(to, onComplete);
    }

    protected override void Update()
    {
        if (_isInUpdateFactor)
        {
            _updateProgress += _updateFactorSpeed * Time.DeltaTime;
            if (_updateProgress >= 1f)
            {
                _isInUpdateFactor = false;
                _updateProgress = 1f;
                var finish = _updateFinish;
                _updateFinish = null;
                finish?.Invoke();
            }
            _factor = _updateStartFactor + (_updateTargetFactor - _updateStartFactor) * _updateProgress;
        }
        Apply();
    }

    /// <summary>Puts every target in its pose for the current factor.</summary>
    public void Apply()
    {
        foreach (var data in _datas)
        {
            var target = data.Target;
            if (target == null || target.IsDestroyed) continue;
            if (data.NeedMove) target.LocalPosition = data.StartPosition + (data.EndPosition - data.StartPosition) * _factor;
            if (data.NeedScale) target.LocalScale = data.StartScale + (data.EndScale - data.StartScale) * _factor;
            if (data.NeedRotate) target.LocalEulerAngles = data.StartEulerAngle + (data.EndEulerAngle - data.StartEulerAngle) * _factor;
        }
    }
}
