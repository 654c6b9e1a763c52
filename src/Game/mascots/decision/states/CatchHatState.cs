using BravikWorld.Core;
using BravikWorld.Menu;

namespace BravikWorld.Mascots;

/// <summary>The hat-catching sequence; touch input waits while it plays.</summary>
public class CatchHatState : SequencedStepsState
{
    private const string InputKey = "CatchHatState";

    public override void OnEnter()
    {
        base.OnEnter();
        ZunInputManager.Instance?.DisableInput(InputKey, ZunInputManager.KEZINPUT_MAX_DISABLE_DURATION_DEFAULT);
    }

    public override void OnExit()
    {
        base.OnExit();
        ZunInputManager.Instance?.EnableInput(InputKey);
    }

    public void NotifyCatchingAnimationDone() => MessageCenter.Instance.TriggerEvent(MessageID.House_CaughtHatFromSplashScreen);
}
