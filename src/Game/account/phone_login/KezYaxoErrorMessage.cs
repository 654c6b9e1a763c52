namespace BravikWorld.Account;

/// <summary>What the parent is told when one-click login fails (the China pages' own texts).</summary>
public static class KezYaxoErrorMessage
{
    public const string RequestFailed = "请求失败，请重试或使用其他登录方式";
    public const string CheckPermission = "登录失败，请前往设置，打开电话权限后再尝试";
    public const string TimeOut = "请求超时，请重试或使用其他登录方式";
}
