/*
 * Drives the widgets of one message popup and turns button clicks into events for
 * KezWeChatCustomPopup. Initialize must run first: it checks the required widgets and wires the
 * clicks. Buttons can be pressed only between the end of the opening animation and the start of
 * closing, and the object destroys itself once it has animated out.
 */
using BravikWorld.Engine;

namespace BravikWorld.WeChat;

/// <summary>The widgets of a WeChat message popup; its buttons report which one was tapped.</summary>
public sealed class KezWeChatCustomPopupUI : Behaviour
{
    [SerializeField] private UiText? txt_Message = null;
    [SerializeField] private UiText? txt_OK = null;
    [SerializeField] private UiText? txt_Cancel = null;
    [SerializeField] private Button? btn_OK = null;
    [SerializeField] private Button? btn_Cancel = null;
    [SerializeField] private Button? btn_Blocker = null;
    [SerializeField] private Graphic? img_Blocker = null;
    [SerializeField] private Transform? tr_Panel = null;

    public event Action? OnOneButtonPopupButtonTapped;
    public event Action<bool>? OnTwoButtonPopupButtonTapped;

    public UiText? MessageText => txt_Message;
    public UiText? OKText => txt_OK;
    public UiText? CancelText => txt_Cancel;
    public Button? OKButton => btn_OK;
    public Button? CancelButton => btn_Cancel;
    public Button? BlockerButton => btn_Blocker;

    public void Initialize()
    {
        // The cancel button, its text and the blocker are optional, so they are not checked here
        // and are null-tested where used.
        if (txt_Message == null || txt_OK == null || btn_OK == null || tr_Panel == null)
            throw new InvalidOperationException(GameObject.Name + ": a WeChat message popup needs its message, its OK button and its panel.");
        // The presence of a cancel button decides the kind of popup: without one OK raises the
        // plain event, with one the two buttons report true and false. A second call would add the
        // listeners again.
        if (btn_Cancel == null) btn_OK.OnClick.AddListener(OneButtonPopupButtonTapped);
        else
        {
            btn_OK.OnClick.AddListener(() => TwoButtonPopupButtonTapped(true));
            btn_Cancel.OnClick.AddListener(() => TwoButtonPopupButtonTapped(false));
        }
        // Buttons stay off until AnimateIn has finished, so an early tap cannot close a half-open
        // popup.
        ToggleButtons(false);
    }

    public void SetTexts(string message, string okText, string cancelText)
    {
        txt_Message!.Text = message;
        txt_OK!.Text = okText;
        // An empty cancel text leaves the template's own wording in place.
        if (!string.IsNullOrEmpty(cancelText) && txt_Cancel != null) txt_Cancel.Text = cancelText;
    }

    public void AnimateIn()
    {
        GameObject.SetActive(true);
        KezWeChatPopupAnimator.Instance.AnimateInPopup(img_Blocker, tr_Panel!, () => ToggleButtons(true));
    }

    public void AnimateOut()
    {
        KezWeChatPopupAnimator.Instance.AnimateOutPopup(img_Blocker, tr_Panel!, () =>
        {
            ToggleButtons(false);
            // The object may already have been destroyed during the animation, so it is checked
            // before being destroyed here.
            if (EngineObject.IsAlive(this)) EngineObject.Destroy(GameObject);
        });
    }

    public void ToggleButtons(bool enable)
    {
        if (btn_Blocker != null) btn_Blocker.Interactable = enable;
        if (btn_OK != null) btn_OK.Interactable = enable;
        if (btn_Cancel != null) btn_Cancel.Interactable = enable;
    }

    public void OneButtonPopupButtonTapped() => OnOneButtonPopupButtonTapped?.Invoke();

    public void TwoButtonPopupButtonTapped(bool okTapped) => OnTwoButtonPopupButtonTapped?.Invoke(okTapped);
}
