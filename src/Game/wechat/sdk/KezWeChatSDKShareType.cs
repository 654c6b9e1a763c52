/*
 * Tells handlers of a successful share where it went.
 */
namespace BravikWorld.WeChat;

public enum KezWeChatSDKShareType
{
    ShareToFriend = 0,
    ShareToMoments = 1,
}
