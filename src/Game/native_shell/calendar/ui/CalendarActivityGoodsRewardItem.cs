using BravikWorld.Engine;
using BravikWorld.Menu;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>The physical prize, last on the last map page: explained before it is earned, claimed afterwards.</summary>
public sealed class CalendarActivityGoodsRewardItem : CalendarActivityItemBase
{
    public const string OpenText = CalendarActivityTexts.ExtraPrize;
    public const string GainRewardText = CalendarActivityTexts.TakeReward;

    [SerializeField] private Button? _button;
    [SerializeField] private UiText? _buttonText;
    private CalendarActivityGoodsRewardData? _data;
    private bool _initialized;

    public Button? Button { get => _button; set => _button = value; }
    public UiText? ButtonText { get => _buttonText; set => _buttonText = value; }
    public CalendarActivityGoodsRewardData? Data => _data;

    public override ItemType ItemType => ItemType.GoodsItem;

    public override void Initialize(CalendarActivityItemBaseData data)
    {
        _data = data as CalendarActivityGoodsRewardData;
        if (!_initialized) _button?.OnClick.AddListener(ButtonClick);
        _initialized = true;
        SetText();
    }

    public override void UpdateData(CalendarActivityItemBaseData data)
    {
        _data = data as CalendarActivityGoodsRewardData;
        SetText();
        GameObject.SetActive(true);
    }

    public override void Dispose()
    {
        _button?.OnClick.RemoveListener(ButtonClick);
        _initialized = false;
    }

    private void SetText()
    {
        if (_buttonText != null)
            _buttonText.Text = CalendarActivityTexts.T(_data?.RewardState == RewardState.Showing ? OpenText : GainRewardText);
    }

    public void ButtonClick()
    {
        if (_data == null) return;
        var data = _data;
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

    public void OnClickRewardPopup()
    {
        if (_data != null) CalendarActivityPrizeDelivery.Claim(_data.AwardResource, _data.TaskId, _data.AwardName);
    }

    public void OnCheckRewardPopup()
    {
        if (_data != null) CalendarActivityPrizeDelivery.ShowClaim(_data.AwardResource, _data.AwardName);
    }
}
