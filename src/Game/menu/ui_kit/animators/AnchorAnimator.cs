/*
 * Slides a rect by tweening both of its anchors between the values found at Awake and a configured
 * target. The base class decides when a move starts and tracks its state; this class only builds
 * the two tweens.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Moves a rect by its anchors, keeping the anchors' size.</summary>
public class AnchorAnimator : RectAnimatorBase
{
    public enum AnchorAnimatorPosition
    {
        ORIGIN = 0,
        TRAVELING = 1,
        TARGET = 2,
    }

    [SerializeField] private Vector2 _targetAnchorMinPosition;
    private Vector2 _originalAnchorMinPosition;
    private Vector2 _originalAnchorMaxPosition;
    private Vector2 _targetAnchorMaxPosition;

    public Vector2 TargetAnchorMin { get => _targetAnchorMinPosition; set => _targetAnchorMinPosition = value; }
    public Vector2 TargetAnchorMax => _targetAnchorMaxPosition;

    protected override void Awake()
    {
        base.Awake();
        if (_rectTransform == null) return;
        _originalAnchorMinPosition = _rectTransform.AnchorMin;
        _originalAnchorMaxPosition = _rectTransform.AnchorMax;
        // Adds the original anchor span to the target: min (0, 0), max (0.3, 0.2) and target min
        // (1, 0) give max (1.3, 0.2). It is computed once, so the target min must be set before
        // Awake.
        _targetAnchorMaxPosition = _targetAnchorMinPosition + (_originalAnchorMaxPosition - _originalAnchorMinPosition);
    }

    protected override Tween ToTargetSequence() => Anchors(_targetAnchorMinPosition, _targetAnchorMaxPosition);

    protected override Tween ToOriginSequence() => Anchors(_originalAnchorMinPosition, _originalAnchorMaxPosition);

    private Tween Anchors(Vector2 min, Vector2 max)
    {
        var rect = _rectTransform!;
        // Both anchors run together with the same duration and ease, which keeps the span constant
        // during the move.
        return Tween.Sequence()
            .Append(Tween.To(() => rect.AnchorMin, v => rect.AnchorMin = v, min, _animationSpeed).SetEase(Ease.InCubic))
            .Join(Tween.To(() => rect.AnchorMax, v => rect.AnchorMax = v, max, _animationSpeed).SetEase(Ease.InCubic));
    }
}
