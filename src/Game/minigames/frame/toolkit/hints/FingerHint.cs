using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The shared shape of the tap and swipe hints: a finger shown on the object for three seconds.</summary>
public abstract class FingerHint : HintEntry
{
    private const float ShowTime = 3f;

    [SerializeField] protected Collider2D? _objectCollider;
    [SerializeField] protected FingerHintVisual? _hintVisual;
    private TweenHandle _hintSequence;
    private readonly Func<Vector3> _getFingerScale;
    private readonly Action<Vector3> _setFingerScale;
    private readonly Action _hideShownFinger;
    private GameObject? _shownFinger;

    // The showing's delegates are made with the entry, not at its first showing.
    protected FingerHint()
    {
        _getFingerScale = () => _shownFinger!.Transform.LocalScale;
        _setFingerScale = v => _shownFinger!.Transform.LocalScale = v;
        _hideShownFinger = () => _shownFinger?.SetActive(false);
    }

    public Collider2D? ObjectCollider => _objectCollider;

    public void Setup(Collider2D? objectCollider, FingerHintVisual visual)
    {
        _objectCollider = objectCollider;
        _hintVisual = visual;
    }

    private GameObject? Finger => _hintVisual != null && EngineObject.IsAlive(_hintVisual) ? _hintVisual.Finger : null;

    public override bool IsValid() => IsUsable(_objectCollider);

    public override void PlayHint()
    {
        var finger = Finger;
        if (_objectCollider != null && finger != null)
        {
            _hintSequence.Kill();
            finger.Transform.Position = _objectCollider.Transform.Position;
            Follow(finger);
            finger.SetActive(true);
            // Shown every few idle seconds: the tween is the same as a scale tween of the finger, with delegates made once.
            _shownFinger = finger;
            _hintSequence = Tween.To(_getFingerScale, _setFingerScale, Vector3.One, ShowTime)
                .SetTarget(finger.Transform).OnComplete(_hideShownFinger).SetRecyclable().Handle();
        }
        TryRemoveHintPoints();
    }

    protected virtual void Follow(GameObject finger)
    {
    }

    public override void HideHint()
    {
        _hintSequence.Kill();
        _hintSequence = default;
        var finger = Finger;
        if (finger != null && EngineObject.IsAlive(finger)) finger.SetActive(false);
    }
}
