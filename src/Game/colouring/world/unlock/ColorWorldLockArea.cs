using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// An island area that opens with a release: once released, the island scrolls over its limits; the first time
/// the map is ready after the release the camera glides to it, and that presentation is stored.
/// </summary>
public class ColorWorldLockArea : Behaviour
{
    [SerializeField] private string _categoryName = "";
    [SerializeField] private int _areaIndex;
    [SerializeField] private Fake3DControl? _fake3DControl;
    [SerializeField] private Transform? _focusToWorldPoint;
    [SerializeField] private float _moveDuration = 1f;
    [SerializeField] private Rect _limitRect;
    private const int PlayLayer = 1;
    private bool _listening;

    protected override void Start()
    {
        var plan = ColorWorldUnlockAnimalManager.Instance;
        if (plan.UnlockAreaIndex != _areaIndex || plan.LockedSceneName != _categoryName) return;
        _fake3DControl?.SetLimitLocalPosition(_limitRect);
        if (!plan.ShowNewArea) return;
        MessageCenter.Instance.AddEventListener(MessageID.Menu_Start_ColorWolrd, Present);
        _listening = true;
    }

    private void Present()
    {
        if (_fake3DControl == null || _focusToWorldPoint == null) return;
        _fake3DControl.FocusToWorldPosition(_focusToWorldPoint.Position, PlayLayer, static () => ColorWorldUnlockAnimalManager.Instance.SaveShowNewAreaState(), _moveDuration);
    }

    protected override void OnDestroy()
    {
        if (_listening) MessageCenter.Instance.RemoveEventListener(MessageID.Menu_Start_ColorWolrd, Present);
    }
}
