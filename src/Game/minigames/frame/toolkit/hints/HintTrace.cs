using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A finger that traces along a stretch of a spline.</summary>
public class HintTrace : HintEntry
{
    [SerializeField] private SplinePath? _splineComputer;
    [SerializeField] private HintTraceVisual? _hintVisual;
    [SerializeField] private float _moveDuration;
    private Tween? _hintSequence;

    public HintTraceVisual? Visual => _hintVisual;

    public void Setup(SplinePath? computer, HintTraceVisual visual, float moveDuration)
    {
        _splineComputer = computer;
        _hintVisual = visual;
        _moveDuration = moveDuration;
    }

    public override bool IsValid() => _splineComputer != null && EngineObject.IsAlive(_splineComputer) && _splineComputer.GameObject.ActiveInHierarchy;

    public override void PlayHint()
    {
        _hintSequence?.Kill();
        if (_hintVisual != null)
        {
            _hintVisual.ResetTrace(0f);
            var finger = _hintVisual.Finger;
            if (finger != null) finger.SetActive(true);
            _hintSequence = _hintVisual.Transform.TweenScale(Vector3.One, _moveDuration).OnComplete(HideHint);
        }
        TryRemoveHintPoints();
    }

    public override void HideHint()
    {
        _hintSequence?.Kill();
        _hintSequence = null;
        if (_hintVisual == null || !EngineObject.IsAlive(_hintVisual)) return;
        if (_hintVisual.Finger != null) _hintVisual.Finger.SetActive(false);
    }
}
