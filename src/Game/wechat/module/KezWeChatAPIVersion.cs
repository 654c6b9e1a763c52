/*
 * Holds the WeChat module's API version as a compile-time string constant.
 */
namespace BravikWorld.WeChat;

public static class KezWeChatAPIVersion
{
    public const string APIVersion = "1";
}
