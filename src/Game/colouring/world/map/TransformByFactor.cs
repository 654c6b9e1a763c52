using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>Places an object along a straight path by a factor: 0 and 1 are the two ends, 0.5 the middle.</summary>
public class TransformByFactor : Behaviour
{
    [SerializeField] private Vector2 _from = new(-2600f, 0f);
    [SerializeField] private Vector2 _to = new(2600f, 0f);
    [SerializeField] private float _factor;
    private float _tweenFrom;
    private float _tweenTo;
    private float _tweenDuration;
    private float _tweenTime = -1f;
    private Action? _tweenComplete;

    public float Factor
    {
        get => _factor;
        set
        {
            _factor = value;
            Apply();
        }
    }

    public bool IsTweening => _tweenTime >= 0f;

    public void TweenFactor(float to, float duration, Action? onComplete)
    {
        _tweenFrom = _factor;
        _tweenTo = to;
        _tweenDuration = Math.Max(0.0001f, duration);
        _tweenTime = 0f;
        _tweenComplete = onComplete;
    }

    protected override void Update()
    {
        if (_tweenTime < 0f) return;
        _tweenTime += Time.DeltaTime;
        float t = Math.Clamp(_tweenTime / _tweenDuration, 0f, 1f);
        Factor = _tweenFrom + (_tweenTo - _tweenFrom) * t;
        if (t < 1f) return;
        _tweenTime = -1f;
        var complete = _tweenComplete;
        _tweenComplete = null;
        complete?.Invoke();
    }

    // A rect transform moves by its anchored position, any other transform by its local position (depth kept).
    private void Apply()
    {
        var position = _from + (_to - _from) * _factor;
        if (Transform is RectTransform rect) rect.AnchoredPosition = position;
        else Transform.LocalPosition = new Vector3(position.X, position.Y, Transform.LocalPosition.Z);
    }
}
