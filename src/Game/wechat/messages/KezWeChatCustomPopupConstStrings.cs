/*
 * Supplies the texts KezWeChat shows when WeChat is not installed.
 */
namespace BravikWorld.WeChat;

public static class KezWeChatCustomPopupConstStrings
{
    public const string WeChatNotInstalled = "您的设备未安装微信";
    public const string WeChatNotInstalledOKText = "知道了";
}
