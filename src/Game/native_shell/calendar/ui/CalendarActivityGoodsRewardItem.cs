/*
 * Drives the prize button from the reward state of the current record. The base class wires
 * ButtonClick to the button and keeps the record in ItemData; a click then shows a details popup,
 * a claim popup or a receipt popup. The last two popups carry a callback of this class, which
 * hands the record's award fields to CalendarActivityPrizeDelivery.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>The physical prize, last on the last map page: explained before it is earned, claimed afterwards.</summary>
public sealed class CalendarActivityGoodsRewardItem : CalendarActivityButtonItem<CalendarActivityGoodsRewardData>
{
    public const string OpenText = CalendarActivityTexts.ExtraPrize;
    public const string GainRewardText = CalendarActivityTexts.TakeReward;

    public CalendarActivityGoodsRewardData? Data => ItemData;

    public override ItemType ItemType => ItemType.GoodsItem;

    /// <summary>
    /// A null record is not equal to Showing, so without data the label is GainRewardText, as it is
    /// for CanTake and Took.
    /// </summary>
    protected override string LabelKey() => ItemData?.RewardState == RewardState.Showing ? OpenText : GainRewardText;

    public override void ButtonClick()
    {
        if (ItemData == null) return;
        var data = ItemData;
        // A state outside these three opens nothing, since there is no default case.
        switch (data.RewardState)
        {
            case RewardState.Showing:
                UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.AwardDetailPopup, new UIPopupParameterIcon(
                    CalendarActivityTexts.Format(CalendarActivityTexts.FinishDaysForReward, data.Index), data.AwardName, null, data.IconUrl));
                break;
            case RewardState.CanTake:
                CalendarActivitySounds.PlayPrize();
                UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GetAwardPopup, new UIPopupParameterOneButton(
                    CalendarActivityTexts.T(CalendarActivityTexts.YouGot), data.AwardName, null, data.IconUrl,
                    CalendarActivityTexts.T(CalendarActivityTexts.FillAddress), OnClickRewardPopup, null));
                break;
            case RewardState.Took:
                UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.ReceiveAwardPopup, new UIPopupParameterOneButton(
                    CalendarActivityTexts.T(CalendarActivityTexts.YouGot), data.AwardName, null, data.IconUrl,
                    CalendarActivityTexts.T(CalendarActivityTexts.SeeAddress), OnCheckRewardPopup, null));
                break;
        }
    }

    /// <summary>
    /// ItemData is read when the popup's button is pressed, not when the popup opened, so the null
    /// check of ButtonClick is repeated here.
    /// </summary>
    public void OnClickRewardPopup()
    {
        if (ItemData != null) CalendarActivityPrizeDelivery.Claim(ItemData.AwardResource, ItemData.TaskId, ItemData.AwardName);
    }

    public void OnCheckRewardPopup()
    {
        if (ItemData != null) CalendarActivityPrizeDelivery.ShowClaim(ItemData.AwardResource, ItemData.AwardName);
    }
}
