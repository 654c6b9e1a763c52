/*
 * Carries one popup's texts, fixed at construction; the close text stays empty when none is given,
 * as for the game reward popup.
 */
namespace BravikWorld.WeChat;

public sealed class KezWeChatCustomPopupData
{
    public KezWeChatCustomPopupData(string description, string okText, string closeText = "")
    {
        PopupDescriptionText = description;
        PopupOKText = okText;
        PopupCloseText = closeText;
    }

    public string PopupDescriptionText { get; }
    public string PopupOKText { get; }
    public string PopupCloseText { get; }
}
