using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// One layout of a binding question as a two-button popup: its window, message, OK and cancel buttons with their
/// captions, and header picture. Templates carry it beside their own layout; no page reads it.
/// </summary>
public sealed class KezAccountUIPanelBindingPopupOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public GameObject? popupContainer;
    public UiText? textMessage;
    public Button? btnOk;
    public UiText? textOk;
    public Button? btnCancel;
    public UiText? textCancel;
    public SvgImage? imageHeader;
}
