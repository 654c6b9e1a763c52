namespace BravikWorld.Device;

/// <summary>The facade over its module's proxy. No implementation is present yet, so it answers as "none installed".</summary>
public sealed class KezBaseAccountProxyManager
{
    private static KezBaseAccountProxyManager? _instance;

    public static KezBaseAccountProxyManager Instance => _instance ??= new KezBaseAccountProxyManager();

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>The signed-in account's type name ("PhoneNumber", "Email"); none while no account module is present.</summary>
    public string? GetUserAccountType() => null;

    /// <summary>Whether a user is signed in; nobody is while no account module is present.</summary>
    public bool IsUserLoggedIn() => false;
}
