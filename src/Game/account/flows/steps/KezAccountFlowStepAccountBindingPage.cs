/*
 * Opens a question popup on Start and turns its two buttons into the statuses 1 (bind) and 0
 * (skip), from which the owning flow picks the next step.
 */
using BravikWorld.Analytics;

namespace BravikWorld.Account;

/// <summary>The binding offer: a popup asking whether to bind the account to the social app, or to skip.</summary>
public class KezAccountFlowStepAccountBindingPage : KezAccountFlowStep
{
    public const string SkippedEvent = "Account_WechatBundlePage_Skipped";

    public enum Status
    {
        BtnSkipClicked = 0,
        BtnAccountBindingClicked = 1,
    }

    private KezAccountUIGenericPopup? _genericPopup;

    public override void Start()
    {
        RaiseOnScreen(true);
        _genericPopup = KezAccountBindingStepSupport.OpenQuestion(KezAccountBindingMessages.BindingPageMessageTextKey, KezAccountUIGenericPopupIconType.BravikWave,
            KezAccountBindingMessages.BindingPageAccountBindingButtonTextKey, HandleBind, KezAccountBindingMessages.BindingPageSkipButtonTextKey, HandleSkip);
    }

    /// <summary>
    /// OpenQuestion leaves AutoClose unset on both buttons, so the popup goes away here and not on
    /// the click.
    /// </summary>
    public override void Stop() => KezAccountBindingStepSupport.Close(ref _genericPopup);

    private void HandleBind()
    {
        // The status goes out before the analytics event, so whatever the flow does in answer has
        // already run when the tap is logged.
        RaiseOnComplete((int)Status.BtnAccountBindingClicked);
        KezAccountBindingAnalyticsEvents.SendAccountBindingButtonTapEvent(KezAccountBindingStepSupport.SocialSDK);
    }

    private void HandleSkip()
    {
        RaiseOnComplete((int)Status.BtnSkipClicked);
        KezAnalytics.Instance.SensorsData.LogEvent(SkippedEvent);
    }
}
