/*
 * Connects game code to the first Xiaomi account proxy in the list and gates sign-in on the SDK's
 * own report. Initialize attaches the relays and starts the proxy; RelaySDKInitialized stores the
 * reported result in the holder, where AccountSignIn reads it. Two flags are kept apart:
 * _isInitialized says that the lookup has run, the static IsInitialized that the SDK succeeded.
 */
using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// The facade over a Xiaomi account module. This build has none, so sign-in does nothing and no event is raised;
/// with one, sign-in is forwarded only after its SDK reported a successful initialisation.
/// </summary>
public sealed class KezBaseXiaomiProxyManager
{
    private static readonly PerEngineState<Holder> _holder = new();

    private IKezBaseXiaomiProxy? _xiaomiProxy;
    private bool _isInitialized;

    public static KezBaseXiaomiProxyManager Instance => _holder.Value.Instance;

    public static bool IsInitialized
    {
        get => _holder.Value.IsSdkInitialized;
        private set => _holder.Value.IsSdkInitialized = value;
    }

    public event Action? OnStartSDKInitialize;

    public event Action<bool, string>? OnSDKInitialized;

    public event Action<string, bool>? OnAccountSignIn;

    public void Initialize()
    {
        if (_isInitialized) return;
        Initialize(KezBaseReflectionHelper.CreateInstance<IKezBaseXiaomiProxy>());
    }

    internal void Initialize(IReadOnlyList<IKezBaseXiaomiProxy> found)
    {
        if (_isInitialized) return;
        if (found.Count > 0)
        {
            var proxy = found[0];
            _xiaomiProxy = proxy;
            // The relays go on before the proxy starts, so a result raised inside its Initialize
            // still gets through; otherwise an immediate success would be lost and sign-in would
            // stay blocked.
            proxy.OnStartSDKInitialize += RelayStartSDKInitialize;
            proxy.OnSDKInitialized += RelaySDKInitialized;
            proxy.OnAccountSignIn += RelayAccountSignIn;
            proxy.Initialize();
            KezLogger.Log(nameof(KezBaseXiaomiProxyManager), "Selected Xiaomi Proxy: " + proxy.GetType().Name);
        }
        _isInitialized = true;
    }

    public void AccountSignIn()
    {
        if (IsInitialized) _xiaomiProxy?.AccountSignIn();
    }

    private void RelayStartSDKInitialize() => OnStartSDKInitialize?.Invoke();

    private void RelaySDKInitialized(bool isSuccess, string result)
    {
        // Stored before the event goes out, so a handler can call AccountSignIn at once and pass
        // its check. A later failure report sets it back to false.
        IsInitialized = isSuccess;
        OnSDKInitialized?.Invoke(isSuccess, result);
    }

    private void RelayAccountSignIn(string result, bool isSuccessful) => OnAccountSignIn?.Invoke(result, isSuccessful);

    private sealed class Holder
    {
        public readonly KezBaseXiaomiProxyManager Instance = new();
        public bool IsSdkInitialized;
    }
}
