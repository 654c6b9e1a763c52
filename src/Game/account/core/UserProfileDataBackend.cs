namespace BravikWorld.Account;

/// <summary>The account as the backend sends it.</summary>
[Serializable]
public sealed class UserProfileDataBackend
{
    public string id = "";
    public string userLoginIdentifier = "";
    public string phoneNumber = "";
    public string email = "";
    public List<BoundPlatformData> boundPlatformDatas = new();
    public List<KidProfileData> kidProfileDatas = new();
    public SegmentExperiencesData segmentExperiencesData = new();
    public bool isSuspended;
    public string region = "";
    public string countryCode = "";
}
