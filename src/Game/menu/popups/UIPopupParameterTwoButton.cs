/*
 * Adds a picture address and two buttons, each with its own label and callback. UIPopupManager
 * expects this class for TaskSharePopup and passes null to the popup when given another.
 */
namespace BravikWorld.Menu;

public class UIPopupParameterTwoButton : UIPopupParameterBase
{
    public string? iconUrl;
    public string? button1Txt;
    public Action? onButton1Click;
    public string? button2Txt;
    public Action? onButton2Click;

    public UIPopupParameterTwoButton(string? title, string? msg, Action? loadComplete, string? iconUrl, string? button1Txt, Action? onButton1Click, string? button2Txt, Action? onButton2Click)
        : base(title, msg, loadComplete)
    {
        this.iconUrl = iconUrl;
        this.button1Txt = button1Txt;
        this.onButton1Click = onButton1Click;
        this.button2Txt = button2Txt;
        this.onButton2Click = onButton2Click;
    }
}
