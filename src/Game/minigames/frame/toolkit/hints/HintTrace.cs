using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A finger that traces along a stretch of a spline.</summary>
public class HintTrace : HintEntry
{
    [SerializeField] private SplinePath? _splineComputer;
    [SerializeField] private HintTraceVisual? _hintVisual;
    [SerializeField] private float _moveDuration;
    private TweenHandle _hintSequence;
    private Transform? _scaled;
    private Func<Vector3>? _getScale;
    private Action<Vector3>? _setScale;
    private Action? _hide;
    private bool _warmed;

    public HintTraceVisual? Visual => _hintVisual;

    public void Setup(SplinePath? computer, HintTraceVisual visual, float moveDuration)
    {
        _splineComputer = computer;
        _hintVisual = visual;
        _moveDuration = moveDuration;
        // The end of a showing hides the hint through a delegate made here, not at the first showing.
        _hide ??= HideHint;
        if (_warmed) return;
        // Registered at set-up: the showing's tween is made and let go here, so the first showing takes a spare one.
        _warmed = true;
        _scaled = visual.Transform;
        Tween.To(_getScale ??= () => _scaled!.LocalScale, _setScale ??= v => _scaled!.LocalScale = v, Vector3.One, _moveDuration)
            .SetTarget(_scaled).SetRecyclable().Kill();
    }

    public override bool IsValid() => _splineComputer != null && EngineObject.IsAlive(_splineComputer) && _splineComputer.GameObject.ActiveInHierarchy;

    public override void PlayHint()
    {
        _hintSequence.Kill();
        if (_hintVisual != null)
        {
            _hintVisual.ResetTrace(0f);
            var finger = _hintVisual.Finger;
            if (finger != null) finger.SetActive(true);
            // Shown every few idle seconds: the same scale tween of the visual as a timer, with delegates made once.
            _scaled = _hintVisual.Transform;
            _hintSequence = Tween.To(_getScale ??= () => _scaled!.LocalScale, _setScale ??= v => _scaled!.LocalScale = v, Vector3.One, _moveDuration)
                .SetTarget(_scaled).OnComplete(_hide ??= HideHint).SetRecyclable().Handle();
        }
        TryRemoveHintPoints();
    }

    public override void HideHint()
    {
        _hintSequence.Kill();
        _hintSequence = default;
        if (_hintVisual == null || !EngineObject.IsAlive(_hintVisual)) return;
        if (_hintVisual.Finger != null) _hintVisual.Finger.SetActive(false);
    }
}
