/*
 * Adds a button's label and callback to the common popup texts; UIPopupGeneralTips runs the
 * callback when it closes, if there is one.
 */
namespace BravikWorld.Menu;

public class UIPopupParameterButton : UIPopupParameterBase
{
    public string? buttonTxt;
    public Action? onButtonClick;

    public UIPopupParameterButton(string? title, string? msg, Action? loadComplete, string? buttonTxt, Action? onButtonClick)
        : base(title, msg, loadComplete)
    {
        this.buttonTxt = buttonTxt;
        this.onButtonClick = onButtonClick;
    }
}
