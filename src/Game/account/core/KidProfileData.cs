namespace BravikWorld.Account;

/// <summary>One child's profile of the account.</summary>
[Serializable]
public sealed class KidProfileData
{
    public long id;
    public string name = "";
    public string birthday = "";
    public int age;
    public string gender = "N";
}
