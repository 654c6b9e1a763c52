using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Scales a rect between its starting scale and a target scale.</summary>
public class ScaleAnimator : RectAnimatorBase
{
    [SerializeField] private Vector2 _targetScale = Vector2.One;
    private Vector2 _originalScale = Vector2.One;

    public Vector2 TargetScale { get => _targetScale; set => _targetScale = value; }

    protected override void Awake()
    {
        base.Awake();
        var scale = Transform.LocalScale;
        _originalScale = new Vector2(scale.X, scale.Y);
    }

    protected override Tween ToTargetSequence() => ScaleTo(_targetScale);

    protected override Tween ToOriginSequence() => ScaleTo(_originalScale);

    // The z scale goes to 0 as the motion is written: the rect is flat, so only x and y show.
    private Tween ScaleTo(Vector2 scale)
        => Tween.To(() => Transform.LocalScale, v => Transform.LocalScale = v, new Vector3(scale.X, scale.Y, 0f), _animationSpeed).SetEase(Ease.InCubic);
}
