/*
 * Shows the reward belonging to a day and answers a tap with a popup chosen by the reward's state.
 * Initialize attaches the tap listener on its first call and only swaps the record on later ones,
 * while UpdateData swaps the record without touching the listener. OnZoomButtonClick reads the
 * stored record at the moment of the tap, so the popup follows the latest data.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using static BravikWorld.NativeShell.CalendarActivityState;
using RewardType = BravikWorld.NativeShell.CalendarActivityState.RewardType;

namespace BravikWorld.NativeShell;

/// <summary>The reward mark on a day; a tap explains the reward.</summary>
public sealed class CalendarActivityRewardItem : CalendarActivityItemBase
{
    [SerializeField] private Button? _zoomButton;
    private CalendarActivityRewardItemData? _data;
    private bool _initialized;

    public Button? ZoomButton { get => _zoomButton; set => _zoomButton = value; }

    public CalendarActivityRewardItemData? Data => _data;

    /// <summary>
    /// The two inherited overloads refuse the general item record, because the popups need the
    /// reward fields; callers must use the overloads below.
    /// </summary>
    public override void Initialize(CalendarActivityItemBaseData data) => throw new NotSupportedException("A reward mark takes its day's reward record.");

    public override void UpdateData(CalendarActivityItemBaseData data) => throw new NotSupportedException("A reward mark takes its day's reward record.");

    public void Initialize(CalendarActivityRewardItemData data)
    {
        // Returning here keeps the listener from being added twice, which would open two popups
        // per tap.
        if (_initialized)
        {
            UpdateData(data);
            return;
        }
        _data = data;
        _zoomButton?.OnClick.AddListener(OnZoomButtonClick);
        _initialized = true;
        GameObject.SetActive(true);
    }

    public void UpdateData(CalendarActivityRewardItemData data)
    {
        _data = data;
        GameObject.SetActive(true);
    }

    public override void Dispose() => _zoomButton?.OnClick.RemoveListener(OnZoomButtonClick);

    public void OnZoomButtonClick()
    {
        // A tap before any record has arrived does nothing.
        if (_data == null) return;
        // States not listed here give no popup.
        switch (_data.RewardState)
        {
            case RewardState.CanTake:
            case RewardState.Took:
                UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.ReceiveAwardPopup, new UIPopupParameterOneButton(
                    CalendarActivityTexts.T(CalendarActivityTexts.Received), _data.AwardName, null, _data.BigItemData.IconUrl,
                    CalendarActivityTexts.T(CalendarActivityTexts.Confirm), null, null));
                break;
            case RewardState.Showing:
                // Goods name a number of days, taken from the record's Index (7 puts a 7 in the
                // text); other reward types use a fixed sentence.
                string title = _data.RewardType == RewardType.Goods
                    ? CalendarActivityTexts.Format(CalendarActivityTexts.FinishDaysForReward, _data.Index)
                    : CalendarActivityTexts.T(CalendarActivityTexts.FinishForReward);
                UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.AwardDetailPopup,
                    new UIPopupParameterIcon(title, _data.AwardName, null, _data.BigItemData.IconUrl));
                break;
        }
    }
}
