/*
 * Adds a picture address; UIPopupGeneralWithIcon sets no picture when it is null or empty.
 */
namespace BravikWorld.Menu;

public class UIPopupParameterIcon : UIPopupParameterBase
{
    public string? iconUrl;

    public UIPopupParameterIcon(string? title, string? msg, Action? loadComplete, string? iconUrl)
        : base(title, msg, loadComplete)
    {
        this.iconUrl = iconUrl;
    }
}
