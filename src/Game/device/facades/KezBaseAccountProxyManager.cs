namespace BravikWorld.Device;

/// <summary>
/// The facade over the account module's proxy. Without an implementation every query answers its safe default
/// (logged out, no user, empty token) and no event is raised.
/// </summary>
public sealed class KezBaseAccountProxyManager
{
    private static KezBaseAccountProxyManager? _instance;

    private IKezBaseAccountProxy? _accountProxy;

    public static KezBaseAccountProxyManager Instance => _instance ??= new KezBaseAccountProxyManager();

    public event Action? OnInitialUserDataReceived;

    public event Action<bool>? OnUserLoginStateChanged;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>Selects the account module's implementation, initialises it and relays its events.</summary>
    public void UseProxy(IKezBaseAccountProxy proxy)
    {
        if (_accountProxy != null)
        {
            _accountProxy.OnInitialUserDataReceived -= RelayInitialUserData;
            _accountProxy.OnUserLoginStateChanged -= RelayLoginState;
        }
        _accountProxy = proxy;
        if (proxy == null) return;
        proxy.Initialize();
        proxy.OnInitialUserDataReceived += RelayInitialUserData;
        proxy.OnUserLoginStateChanged += RelayLoginState;
    }

    /// <summary>The signed-in account's type name ("PhoneNumber", "Email"); none while no account module is present.</summary>
    public string? GetUserAccountType() => _accountProxy?.GetUserAccountType();

    public bool IsCurrentAccountTypePhoneNumber() => _accountProxy?.IsCurrentAccountTypePhoneNumber() ?? false;

    public bool IsCurrentAccountTypeEmail() => _accountProxy?.IsCurrentAccountTypeEmail() ?? false;

    public bool IsUserLoggedIn() => _accountProxy?.IsUserLoggedIn() ?? false;

    public string? GetAccountUserID() => _accountProxy?.GetAccountUserID();

    public string GetAccountToken() => _accountProxy?.GetAccountToken() ?? "";

    internal static void ResetForTests() => _instance = null;

    private void RelayInitialUserData() => OnInitialUserDataReceived?.Invoke();

    private void RelayLoginState(bool isLoggedIn) => OnUserLoginStateChanged?.Invoke(isLoggedIn);
}
