using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A finger that swipes on an object.</summary>
public class HintSwipe : FingerHint
{
    [SerializeField] private HintSwipeVisual? _hintVisual;

    public void Setup(Collider2D? objectCollider, HintSwipeVisual visual)
    {
        _objectCollider = objectCollider;
        _hintVisual = visual;
    }

    protected override GameObject? Finger => _hintVisual != null && EngineObject.IsAlive(_hintVisual) ? _hintVisual.Finger : null;
}
