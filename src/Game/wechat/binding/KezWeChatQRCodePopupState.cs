/*
 * Names the stages of KezWeChatQRCodePopup, with None as the value before its first request.
 */
namespace BravikWorld.WeChat;

public enum KezWeChatQRCodePopupState
{
    None = 0,
    Loading = 1,
    Scanning = 2,
    Bound = 3,
    Expired = 4,
    Failed = 5,
    Closed = 6,
}
