/*
 * Shows a privacy notice whose link and close handlers are attached by Show and removed by Hide,
 * so they are not left attached once the notice is closed.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>A short privacy notice whose privacy link opens the privacy policy in the web view.</summary>
public sealed class ChinaPrivacyPolicyPanel : Behaviour
{
    [SerializeField] private UIClickableText? _text = null;
    [SerializeField] private Button? _closeButton = null;

    public UIClickableText? Text => _text;

    public Button? CloseButton => _closeButton;

    public bool IsShowing => GameObject.ActiveSelf;

    public void Show()
    {
        GameObject.SetActive(true);
        if (_text != null)
        {
            // Removing before adding keeps a single subscription when Show runs twice without a
            // Hide; otherwise one tap would open the link twice.
            _text.OnLinkClicked -= PrivacyPanelLinks.Open;
            _text.OnLinkClicked += PrivacyPanelLinks.Open;
            _text.ReEnable();
        }
        _closeButton?.OnClick.RemoveListener(Hide);
        _closeButton?.OnClick.AddListener(Hide);
    }

    public void Hide()
    {
        if (_text != null) _text.OnLinkClicked -= PrivacyPanelLinks.Open;
        _closeButton?.OnClick.RemoveListener(Hide);
        GameObject.SetActive(false);
    }
}
