using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;

namespace BravikWorld.Shell;

/// <summary>The splash's start button: it refuses while a framework screen is up and sends its click message unless the native shell UI is in use.</summary>
public sealed class SplashScreenButton : UiButton
{
    private const string LogTag = "SplashScreenButton";

    public override void DoClick(PointerEventData? eventData)
    {
        DoClick();
        if (!RemoteGameStateManager.Instance.UseNativeUI || !RemoteConfigManager.Instance.UseQuickLogin) return;
        bool loggedIn = KezBaseAccountProxyManager.Instance.IsUserLoggedIn();
        AnalHelper.Log("EnterButtonClick", AnalParam.ButtonName.ToString(), loggedIn ? "play" : "skip", AnalyticsType.All);
    }

    public override void DoClick()
    {
        DoClickSound();
        if (KezBase.IsOnScreen)
        {
            KezLogger.LogError(LogTag, "KezBase.IsOnScreen ");
            return;
        }
        bool nativeUI = RemoteGameStateManager.Instance.UseNativeUI;
        if (!nativeUI) GotoMenuByTimeline();
        KezLogger.Log(LogTag, "RemoteGameStateManager.Instance.UseNativeUI == " + (nativeUI ? "True" : "False"));
        CompleteClick();
    }

    /// <summary>Sends the button's click message id to every receiver.</summary>
    public void GotoMenuByTimeline() => MessageCenter.Instance.TriggerEvent((MessageID)ClickId, MessageReceiverID.UNLINKED);
}
