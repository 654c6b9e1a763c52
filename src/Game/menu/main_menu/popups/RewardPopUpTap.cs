using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>
/// The tap area of the reward popup: a tap hands out the shown reward. It answers while the popup holds the menu's
/// input, since that hold is there to keep taps off the menu behind.
/// </summary>
public sealed class RewardPopUpTap : Behaviour, IPointerClickHandler
{
    [SerializeField] private RewardPopUp? _popUp;

    public RewardPopUp? PopUp { get => _popUp; set => _popUp = value; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_popUp == null || _popUp.HideAllPage) return;
        _popUp.Hide();
    }
}
