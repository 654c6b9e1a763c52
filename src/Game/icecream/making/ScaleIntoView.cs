using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Grows its object to full size whenever it is shown, so an offered item pops into view.</summary>
public sealed class ScaleIntoView : Behaviour
{
    public float _duration = 0.3f;

    private Tween? _tween;
    private bool _started;

    protected override void Start()
    {
        _started = true;
        Grow();
    }

    protected override void OnEnable()
    {
        if (_started) Grow();
    }

    private void Grow()
    {
        _tween?.Kill();
        _tween = Transform.TweenScale(Vector3.One, _duration);
    }

    protected override void OnDestroy() => _tween?.Kill();
}
