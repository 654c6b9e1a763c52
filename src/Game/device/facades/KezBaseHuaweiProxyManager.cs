using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// The facade over the Huawei module. Sign-in commands are forwarded only after the module reported a successful
/// initialisation; without a module they do nothing and no event is ever raised.
/// </summary>
public sealed class KezBaseHuaweiProxyManager
{
    private static readonly PerEngineState<Holder> _holder = new();

    private IKezBaseHuaweiProxy? _huaweiProxy;
    private bool _isInitialized;

    public static KezBaseHuaweiProxyManager Instance => _holder.Value.Instance;

    /// <summary>The Huawei module reported a successful initialisation (and no failure since).</summary>
    public static bool IsInitialized
    {
        get => _holder.Value.IsModuleInitialized;
        private set => _holder.Value.IsModuleInitialized = value;
    }

    public event Action<string, bool>? OnAccountSignIn;

    public event Action<string, bool>? OnAccountSignOut;

    public void Initialize()
    {
        if (_isInitialized) return;
        Initialize(KezBaseReflectionHelper.CreateInstance<IKezBaseHuaweiProxy>());
    }

    internal void Initialize(IReadOnlyList<IKezBaseHuaweiProxy> found)
    {
        if (_isInitialized) return;
        if (found.Count > 0)
        {
            var proxy = found[0];
            _huaweiProxy = proxy;
            // Subscribed first, so a result reported during the proxy's own Initialize is already seen.
            proxy.OnInitialized += RelayInitialized;
            proxy.OnAccountSignIn += RelayAccountSignIn;
            proxy.OnAccountSignOut += RelayAccountSignOut;
            proxy.Initialize();
            KezLogger.Log(nameof(KezBaseHuaweiProxyManager), "Selected Huawei Proxy: " + proxy.GetType().Name);
        }
        _isInitialized = true;
    }

    public void AccountSignIn()
    {
        if (IsInitialized) _huaweiProxy?.AccountSignIn();
    }

    public void AccountSignOut()
    {
        if (IsInitialized) _huaweiProxy?.AccountSignOut();
    }

    public void AccountCancelSignIn()
    {
        if (IsInitialized) _huaweiProxy?.AccountCancelSignIn();
    }

    public void RevokeAccountAccess()
    {
        if (IsInitialized) _huaweiProxy?.RevokeAccountAccess();
    }

    private static void RelayInitialized(bool isSuccessful) => IsInitialized = isSuccessful;

    private void RelayAccountSignIn(string result, bool isSuccessful) => OnAccountSignIn?.Invoke(result, isSuccessful);

    private void RelayAccountSignOut(string result, bool isSuccessful) => OnAccountSignOut?.Invoke(result, isSuccessful);

    private sealed class Holder
    {
        public readonly KezBaseHuaweiProxyManager Instance = new();
        public bool IsModuleInitialized;
    }
}
