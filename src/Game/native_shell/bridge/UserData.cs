
namespace BravikWorld.NativeShell;

/// <summary>Who is signed in, as the shell reads it: a flat JSON object, keys in a fixed order.</summary>
public sealed class UserData
{
    public string UserToken = "";
    public string UserName = "";
    public string UserId = "";
    public string UserKezToken = "";
    public bool IsEmail;
    public string MainUserId = "";

    public string ToJson() => ServerConnectHelper.DictionaryToJSONString(new KeyValuePair<string, object?>[]
    {
        new("UserToken", UserToken),
        new("UserName", UserName),
        new("UserId", UserId),
        new("UserKezToken", UserKezToken),
        new("IsEmail", IsEmail),
        new("MainUserId", MainUserId),
    });
}
