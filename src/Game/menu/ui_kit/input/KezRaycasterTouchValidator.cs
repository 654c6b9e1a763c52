using BravikWorld.InputSound;

namespace BravikWorld.Menu;

/// <summary>Also refuses touches whose touch-down landed on a raycast receiver, so a scene hears touches on nothing.</summary>
public class KezRaycasterTouchValidator : StandartTouchValidator
{
    public KezRaycasterTouchValidator(float minNormalizedMove) : base(minNormalizedMove)
    {
    }

    public override bool TouchDownIsValid(KezTouch touch)
    {
        bool hitReceiver = KezRaycaster.ProcessTouchDown(touch);
        _cummulativeDelta = 0f;
        return !touch.isOverUI && !hitReceiver;
    }
}
