namespace BravikWorld.Device;

/// <summary>The Huawei module's side of the Huawei facade. The first one initialised stays the one that raises.</summary>
public sealed class KezBaseHuaweiProxy : IKezBaseHuaweiProxy
{
    private static readonly Framework.PerEngineState<Holder> _holder = new();

    public static KezBaseHuaweiProxy? Instance
    {
        get => _holder.Value.Instance;
        private set => _holder.Value.Instance = value;
    }

    public event Action<bool>? OnInitialized;

    public event Action<string, bool>? OnAccountSignIn;

    public event Action<string, bool>? OnAccountSignOut;

    public void Initialize() => Instance ??= this;

    public void AccountSignIn() => KezHuawei.Instance?.HuaweiAccount?.SignIn();

    public void AccountSignOut() => KezHuawei.Instance?.HuaweiAccount?.SignOut();

    /// <summary>A pending sign-in is not cancelled; the account service gives up on its own time-out.</summary>
    public void AccountCancelSignIn()
    {
    }

    public void RevokeAccountAccess() => KezHuawei.Instance?.HuaweiAccount?.RevokeAccess();

    public void SendOnInitializedEvent(bool isSuccessful) => OnInitialized?.Invoke(isSuccessful);

    public void SendOnAccountSignInEvent(string result, bool isSuccessful) => OnAccountSignIn?.Invoke(result, isSuccessful);

    public void SendOnAccountSignOutEvent(string result, bool isSuccessful) => OnAccountSignOut?.Invoke(result, isSuccessful);

    private sealed class Holder
    {
        public KezBaseHuaweiProxy? Instance;
    }
}
