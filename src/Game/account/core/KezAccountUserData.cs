namespace BravikWorld.Account;

/// <summary>
/// The signed-in parent's account as stored between runs. The token is held here in memory only: the stored text
/// carries it empty and the protected credential store keeps it.
/// </summary>
[Serializable]
public sealed class KezAccountUserData
{
    public string Email = "";
    public string MobileNumber = "";
    public bool IsUserLogIn;
    public string AuthorizationToken = "";
    public long ActiveKidId;
    public string Region = "";
    public string CountryCode = "";
    public UserProfileDataBackend data = new();
}
