/*
 * Names the entries KezWeChatDataManager stores between runs; renaming a value orphans what was
 * saved under it.
 */
namespace BravikWorld.WeChat;

public static class KezWeChatDataKeys
{
    public const string WeChatData_Cache_Key = "KezWeChatDataCache";
    public const string WeChatUserData_Cache_Key = "KezWeChatUserDataCache";
    public const string WeChat_Popup_Show_Count = "KezWeChatPopupShowCount";
}
