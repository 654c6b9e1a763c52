namespace BravikWorld.Device;

// The launcher's shared account and the account-token service's reply to a token check.

[Serializable]
public sealed class KezPadLauncherSharedAccountData
{
    public int ClientId;

    public string QuorId = "";

    public string QuorToken = "";
}

[Serializable]
public sealed class KezPadLauncherCheckLoginResponse
{
    public int code = -1;

    public string message = "";

    public KezPadLauncherCheckLoginData? data;
}

[Serializable]
public sealed class KezPadLauncherCheckLoginData
{
    public string quor_token = "";
}
