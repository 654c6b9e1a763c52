using BravikWorld.Menu;

namespace BravikWorld.NativeShell;

/// <summary>
/// Hands a physical prize on: the claim collects the reward at the backend (the delivery address is taken by the
/// backend's own form); the claim page shows what was claimed.
/// </summary>
public static class CalendarActivityPrizeDelivery
{
    public static void Claim(string awardResource, int taskId, string awardName)
        => CalendarActivityDataManager.Instance.RequestReward(taskId);

    public static void ShowClaim(string awardResource, string awardName)
        => UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GeneralPopupTips, new UIPopupParameterButton(
            awardName, awardResource, null, CalendarActivityTexts.T(CalendarActivityTexts.Confirm), null));
}
