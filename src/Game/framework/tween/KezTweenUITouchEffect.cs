using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Press feedback for a UI element: grows while the pointer is over it and shrinks back when it leaves.</summary>
public sealed class KezTweenUITouchEffect : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField] private float _duration = 0.2f;
    [SerializeField] private Vector3 _initScale = new(1f, 1f, 1f);
    [SerializeField] private Vector3 _maxScale = new(1.05f, 1.05f, 1.05f);
    [SerializeField] private KezTweenEaseType _enterEaseType = KezTweenEaseType.SineIn;
    [SerializeField] private KezTweenEaseType _exitEaseType = KezTweenEaseType.QuintOut;
    private Transform? _transform;

    protected override void Awake() => _transform = Transform;

    public void OnPointerEnter(PointerEventData eventData) => ScaleTo(_maxScale, _enterEaseType);

    public void OnPointerExit(PointerEventData eventData) => ScaleTo(_initScale, _exitEaseType);

    protected override void OnDisable()
    {
        if (!_transform) return;
        KezTweenTransform.StopAll(_transform);
        _transform!.LocalScale = _initScale;
    }

    private void ScaleTo(Vector3 scale, KezTweenEaseType ease)
    {
        if (!_transform) return;
        KezTweenTransform.StopAll(_transform);
        KezTweenTransform.Run(_transform!, KezTweenTransform.PrepareScaleMotion(_transform!, scale, _duration * 0.5f, ease, null));
    }
}
