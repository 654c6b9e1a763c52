using BravikWorld.Engine;

/// <summary>Screen-fitting settings stored with a scene; nothing reads them.</summary>
public sealed class ScreenRateAutoFix : Behaviour
{
#pragma warning disable CS0169 // stored scene settings only
    [SerializeField] private RectTransform? _targetRect;
    [SerializeField] private float _baseRate;
    [SerializeField] private Vector2 _baseSizeDelta;
#pragma warning restore CS0169
}
