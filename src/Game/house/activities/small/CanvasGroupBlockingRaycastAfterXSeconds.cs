using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Lets touches pass through a UI group for a while after it appears (unscaled time), then blocks them again.</summary>
public class CanvasGroupBlockingRaycastAfterXSeconds : Behaviour
{
    public bool _disableRaycastBlockingAtAwake;
    public float _enableRaycastAfterXSeconds;
    public CanvasGroup? _canvasGroup;
    private Tween? _enableLater;

    protected override void Awake()
    {
        _canvasGroup = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException(GameObject.Name + " has no canvas group.");
        if (_disableRaycastBlockingAtAwake) _canvasGroup.BlocksRaycasts = false;
        _enableLater = Tween.DelayedCall(_enableRaycastAfterXSeconds, BlockAgain, true);
    }

    protected override void OnDestroy() => _enableLater?.Kill();

    private void BlockAgain()
    {
        _enableLater = null;
        if (_canvasGroup != null && !_canvasGroup.IsDestroyed) _canvasGroup.BlocksRaycasts = true;
    }
}
