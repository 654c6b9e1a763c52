/*
 * Passes calls and callbacks between game code and the first IKezBaseWeChatProxy that the
 * reflection helper returns. Initialize starts that proxy and hooks its four events to private
 * relay methods, which raise this class's own events in turn. Until then, or when the list is
 * empty, _weChatProxy stays null and the null-conditional calls fall through. Game code can
 * therefore subscribe to the facade before a proxy exists and keep the same subscription
 * afterwards.
 */
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>The facade over the WeChat module: forwards when the build has one, else answers false and does nothing.</summary>
public sealed class KezBaseWeChatProxyManager
{
    private static readonly PerEngineState<Holder> _holder = new();

    private IKezBaseWeChatProxy? _weChatProxy;
    private bool _isInitialized;

    public static KezBaseWeChatProxyManager Instance => _holder.Value.Instance;

    public event Action? OnShareToFriendSucceed;

    public event Action? OnShareToMomentsSucceed;

    public event Action? OnSDKOpenAppFromWeChat;

    public event Action<string>? OnWeChatMiniProgramOpenApp;

    public bool IsInitialized => _isInitialized;

    public void Initialize()
    {
        if (_isInitialized) return;
        Initialize(KezBaseReflectionHelper.CreateInstance<IKezBaseWeChatProxy>());
    }

    internal void Initialize(IReadOnlyList<IKezBaseWeChatProxy> found)
    {
        // Checked again because this overload can be called directly; a second pass with the same
        // proxy would hook the relays twice and raise each event twice.
        if (_isInitialized) return;
        if (found.Count > 0)
        {
            var proxy = found[0];
            _weChatProxy = proxy;
            // The relays are attached once this call has returned, so the proxy's events reach the
            // facade's subscribers from then on.
            proxy.Initialize();
            proxy.OnShareToFriendSucceed += RelayShareToFriendSucceed;
            proxy.OnShareToMomentsSucceed += RelayShareToMomentsSucceed;
            proxy.OnSDKOpenAppFromWeChat += RelaySDKOpenAppFromWeChat;
            proxy.OnWeChatMiniProgramOpenApp += RelayWeChatMiniProgramOpenApp;
        }
        // Set for an empty list too: IsInitialized says that the lookup has run, not that a module
        // was found, and later calls do not search again.
        _isInitialized = true;
    }

    /// <summary>
    /// False has two meanings here, no module or a module that answered no, and the caller cannot
    /// tell them apart.
    /// </summary>
    public bool IsWeChatAppInstalled() => _weChatProxy?.IsWeChatAppInstalled() ?? false;

    public void OpenWeChatApp() => _weChatProxy?.OpenWeChatApp();

    public void ShareImageToFriend(string data) => _weChatProxy?.ShareImageToFriend(data);

    public void ShareImageToMoments(string data) => _weChatProxy?.ShareImageToMoments(data);

    public void ShareImageUrlToFriend(string imageUrl) => _weChatProxy?.ShareImageUrlToFriend(imageUrl);

    public void ShareImageUrlToMoments(string imageUrl) => _weChatProxy?.ShareImageUrlToMoments(imageUrl);

    public void ShareUrlToFriend(string title, string description, string webPageUrl, string thumbImageUrl)
        => _weChatProxy?.ShareUrlToFriend(title, description, webPageUrl, thumbImageUrl);

    public void ShareUrlToMoments(string title, string description, string webPageUrl, string thumbImageUrl)
        => _weChatProxy?.ShareUrlToMoments(title, description, webPageUrl, thumbImageUrl);

    /// <summary>Opens the mini program; whether WeChat could is not reported.</summary>
    public void OpenWeChatMiniProgram(string miniProgramId, string miniProgramPath) => _weChatProxy?.OpenWeChatMiniProgram(miniProgramId, miniProgramPath);

    public bool IsWeChatPopupInteractionTurnedOff() => _weChatProxy?.IsWeChatPopupInteractionTurnedOff() ?? false;

    private void RelayShareToFriendSucceed() => OnShareToFriendSucceed?.Invoke();

    private void RelayShareToMomentsSucceed() => OnShareToMomentsSucceed?.Invoke();

    private void RelaySDKOpenAppFromWeChat() => OnSDKOpenAppFromWeChat?.Invoke();

    private void RelayWeChatMiniProgramOpenApp(string message) => OnWeChatMiniProgramOpenApp?.Invoke(message);

    private sealed class Holder
    {
        public readonly KezBaseWeChatProxyManager Instance = new();
    }
}
