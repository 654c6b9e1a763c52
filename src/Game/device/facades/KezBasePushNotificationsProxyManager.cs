using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// The facade over a push-notification provider. This build has none, so registration does nothing and never calls
/// back. Each static <see cref="Initialize"/> makes a new facade.
/// </summary>
public sealed class KezBasePushNotificationsProxyManager
{
    public const string ClassName = "KezBasePushNotificationsProxyManager";

    private static readonly PerEngineState<Holder> _holder = new();

    private IKezBasePushNotificationsProxy? _pushProxy;
    private bool _isInitialized;

    public static KezBasePushNotificationsProxyManager? Instance
    {
        get => _holder.Value.Instance;
        set => _holder.Value.Instance = value;
    }

    public event Action<string, string>? OnPushNotificationReceived;

    public event Action<string, string>? OnPushNotificationOpened;

    public static void Initialize() => Initialize(KezBaseReflectionHelper.CreateInstance<IKezBasePushNotificationsProxy>());

    internal static void Initialize(IReadOnlyList<IKezBasePushNotificationsProxy> found)
    {
        var facade = new KezBasePushNotificationsProxyManager();
        Instance = facade;
        facade.Select(found);
    }

    /// <summary>Forgets the facade; the provider is not told.</summary>
    public static void Dispose() => Instance = null;

    public void RegisterUserForPushNotifications(string userId, Action<bool, int>? onCompleteCallback)
        => _pushProxy?.RegisterUserForPushNotifications(userId, onCompleteCallback);

    public void UnregisterUserForPushNotifications(string userId, Action<bool, int>? onCompleteCallback)
        => _pushProxy?.UnregisterUserForPushNotifications(userId, onCompleteCallback);

    private void Select(IReadOnlyList<IKezBasePushNotificationsProxy> found)
    {
        if (_isInitialized) return;
        if (found.Count > 0)
        {
            var proxy = found[0];
            _pushProxy = proxy;
            proxy.OnPushNotificationReceived += RelayPushNotificationReceived;
            proxy.OnPushNotificationOpened += RelayPushNotificationOpened;
            KezLogger.Log(ClassName, "Selected KezPushNotificationsProxy: " + proxy.GetType().Name);
        }
        _isInitialized = true;
    }

    private void RelayPushNotificationReceived(string key, string data) => OnPushNotificationReceived?.Invoke(key, data);

    private void RelayPushNotificationOpened(string key, string data) => OnPushNotificationOpened?.Invoke(key, data);

    private sealed class Holder
    {
        public KezBasePushNotificationsProxyManager? Instance;
    }
}
