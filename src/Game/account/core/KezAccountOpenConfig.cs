namespace BravikWorld.Account;

/// <summary>How the account screens open for one access point.</summary>
public sealed class KezAccountOpenConfig
{
    public bool ShowParentsLock;
    public bool ForceSkipProfile;
    public bool ForceSkipWelcomePageChina;
    public bool ForceSkipWelcomePageGlobal;
    public bool ShowMicroLoginPage;
    public bool ShowOneClickLoginMicroPage;
}
