/*
 * Carries the picture, button label and callbacks of a one-button popup.
 */
namespace BravikWorld.Menu;

public class UIPopupParameterOneButton : UIPopupParameterBase
{
    public string? iconUrl;
    public string? buttonTxt;
    public Action? onButtonClick;
    /// <summary>
    /// Runs on each close through Hide, including the one after onButtonClick; null runs nothing.
    /// </summary>
    public Action? onHideClick;

    public UIPopupParameterOneButton(string? title, string? msg, Action? loadComplete, string? iconUrl, string? buttonTxt, Action? onButtonClick, Action? onHideClick)
        : base(title, msg, loadComplete)
    {
        this.iconUrl = iconUrl;
        this.buttonTxt = buttonTxt;
        this.onButtonClick = onButtonClick;
        this.onHideClick = onHideClick;
    }
}
