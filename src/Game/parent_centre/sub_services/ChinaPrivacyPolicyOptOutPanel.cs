using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>The privacy notice with a way out: its opt-out button runs what the owner set in <see cref="OnOptOutClicked"/>.</summary>
public sealed class ChinaPrivacyPolicyOptOutPanel : Behaviour
{
    [SerializeField] private UIClickableText? _text = null;
    [SerializeField] private Button? _closeButton = null;
    [SerializeField] private Button? _optOutButton = null;

    /// <summary>Set by the owner; the opt-out button does nothing while it is empty.</summary>
    public Action? OnOptOutClicked { get; set; }

    public UIClickableText? Text => _text;

    public Button? CloseButton => _closeButton;

    public Button? OptOutButton => _optOutButton;

    public bool IsShowing => GameObject.ActiveSelf;

    public void Show()
    {
        if (_text != null)
        {
            _text.OnLinkClicked -= PrivacyPanelLinks.Open;
            _text.OnLinkClicked += PrivacyPanelLinks.Open;
            _text.ReEnable();
        }
        _optOutButton?.OnClick.RemoveListener(OptOut);
        _optOutButton?.OnClick.AddListener(OptOut);
        _closeButton?.OnClick.RemoveListener(Hide);
        _closeButton?.OnClick.AddListener(Hide);
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (_text != null) _text.OnLinkClicked -= PrivacyPanelLinks.Open;
        _optOutButton?.OnClick.RemoveListener(OptOut);
        _closeButton?.OnClick.RemoveListener(Hide);
        GameObject.SetActive(false);
    }

    private void OptOut() => OnOptOutClicked?.Invoke();
}
