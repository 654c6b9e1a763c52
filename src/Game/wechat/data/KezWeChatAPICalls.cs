/*
 * Holds the endpoint paths and supplies the base address in front of them. The same path constants
 * feed the request key, which is why the query part is kept separately.
 */
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

public static class KezWeChatAPICalls
{
    public const string WeChatAccountBindingAPICall = "/s/wechat/bindByApp";
    public const string WeChatAccountUnbindingAPICall = "/s/wechat/unbind";
    public const string GetTempQRCodeAPICall = "/s/wechat/tempQRCode";
    public const string GetTempQRCodeAPICallParameters = "?bundleId=";
    public const string GetWeChatAccountBindingStatusAPICall = "/s/wechat/bind/status";

    public static string GetBasicURL() => KezBaseUIS.GetUrlBasedOnAccountType();
}
