namespace BravikWorld.Account;

/// <summary>How the account module is to be launched: whether its entry stays visible and whether the first connection times out by itself. Nothing reads it yet.</summary>
[Serializable]
public sealed class KezAccountLaunchConfig
{
    public bool accountAlwaysVisible;
    public bool initialConnectionAutoTimeout = true;
}
