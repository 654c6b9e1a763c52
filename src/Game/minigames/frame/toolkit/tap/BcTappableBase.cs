using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>
/// Turns a touch that begins and ends on the object into a tap, when the finger stayed within half a unit, the
/// scene's shared cool-down is ready and no interface element lies under the finger.
/// </summary>
public class BcTappableBase : Behaviour
{
    public const float MAX_TOUCH_OFFSET = 0.5f;

    public GameEvent OnTapAndReleaseEvent = new();
    protected Vector3 _originTouchPosition;

    protected override void Start() => InitializeTap();

    protected virtual void InitializeTap()
    {
    }

    protected virtual void OnTouchAndRelease(KezRaycastHit hit)
    {
        if (Vector3.Distance(hit.worldPosition, _originTouchPosition) > MAX_TOUCH_OFFSET) return;
        if (!TappableGlobalCoolDown.IsReady()) return;
        TappableGlobalCoolDown.Use();
        if (IsOverInterface(hit.touch.touchPosition)) return;
        OnTapAndReleaseEvent.Invoke();
    }

    protected virtual void OnTouch(KezRaycastHit hit) => _originTouchPosition = hit.worldPosition;

    protected virtual void OnKezInputTouching(KezTouch touch)
    {
    }

    private static bool IsOverInterface(Vector2 screenPosition)
    {
        var events = EventSystem.Current;
        return events != null && events.RaycastAll(screenPosition).Count > 0;
    }
}
