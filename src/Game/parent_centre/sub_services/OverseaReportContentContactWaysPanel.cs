/*
 * Switches the panel's own game object on and off, with the OK button wired to Hide only while the
 * panel is shown.
 */
using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>The ways to report content outside China; its OK button closes it.</summary>
public sealed class OverseaReportContentContactWaysPanel : Behaviour
{
    [SerializeField] private Button? _okButton = null;

    public Button? OkButton => _okButton;

    public bool IsShowing => GameObject.ActiveSelf;

    public void Show()
    {
        GameObject.SetActive(true);
        // Removing first keeps a repeated Show from stacking a second Hide listener.
        _okButton?.OnClick.RemoveListener(Hide);
        _okButton?.OnClick.AddListener(Hide);
    }

    public void Hide()
    {
        _okButton?.OnClick.RemoveListener(Hide);
        GameObject.SetActive(false);
    }
}
