/*
 * Connects the framework's WeChat interface to the module. Calls from the framework go inwards to
 * KezWeChat.Instance, while the Send methods go outwards and raise the matching events for the
 * framework's subscribers. Initialize publishes the proxy through the per-engine holder, and
 * Instance is null until then. Apart from that reference and the event subscribers the proxy keeps
 * no state.
 */
using BravikWorld.Device;
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>The WeChat module as the framework's WeChat facade finds it: every call goes to the module.</summary>
public sealed class KezBaseWeChatProxy : IKezBaseWeChatProxy
{
    private static readonly PerEngineState<Holder> _holder = new();

    public static KezBaseWeChatProxy? Instance => _holder.Value.Instance;

    public event Action? OnShareToFriendSucceed;

    public event Action? OnShareToMomentsSucceed;

    /// <summary>
    /// Raised only through SendSDKOpenAppFromWeChat, as a plain signal without data.
    /// </summary>
    public event Action? OnSDKOpenAppFromWeChat;

    /// <summary>
    /// Carries the message given to SendOnSDKWeChatMiniProgramOpenApp, unchanged.
    /// </summary>
    public event Action<string>? OnWeChatMiniProgramOpenApp;

    /// <summary>
    /// The first proxy initialised stays the instance; a later one leaves it in place.
    /// </summary>
    public void Initialize() => _holder.Value.Instance ??= this;

    /// <summary>
    /// The module is asked only once it is initialised; before that WeChat counts as not installed.
    /// </summary>
    public bool IsWeChatAppInstalled() => KezWeChat.Instance.IsInitialized && KezWeChat.Instance.IsWeChatAppInstalled();

    public void OpenWeChatApp() => KezWeChat.Instance.OpenWeChat();

    public void ShareImageToFriend(string data) => KezWeChat.Instance.ShareImageToFriend(data);

    public void ShareImageToMoments(string data) => KezWeChat.Instance.ShareImageToMoments(data);

    public void ShareImageUrlToFriend(string imageUrl) => KezWeChat.Instance.ShareImageUrlToFriend(imageUrl);

    public void ShareImageUrlToMoments(string imageUrl) => KezWeChat.Instance.ShareImageUrlToMoments(imageUrl);

    public void ShareUrlToFriend(string title, string description, string webPageUrl, string thumbImageUrl)
        => KezWeChat.Instance.ShareUrlToFriend(title, description, webPageUrl, thumbImageUrl);

    public void ShareUrlToMoments(string title, string description, string webPageUrl, string thumbImageUrl)
        => KezWeChat.Instance.ShareUrlToMoments(title, description, webPageUrl, thumbImageUrl);

    /// <summary>
    /// The result comes from the module, whereas the platform helper's method of the same name
    /// returns nothing.
    /// </summary>
    public bool OpenWeChatMiniProgram(string miniProgramId, string miniProgramPath) => KezWeChat.Instance.OpenWeChatMiniProgram(miniProgramId, miniProgramPath);

    public bool IsWeChatPopupInteractionTurnedOff() => KezWeChat.Instance.IsWeChatPopupInteractionTurnedOff();

    /// <summary>
    /// Events can only be raised from inside their own class, so the outcome of a share has to be
    /// reported through these Send methods. Without subscribers the call does nothing.
    /// </summary>
    public void SendShareToFriendSucceedEvent() => OnShareToFriendSucceed?.Invoke();

    public void SendShareToMomentsSucceedEvent() => OnShareToMomentsSucceed?.Invoke();

    public void SendSDKOpenAppFromWeChat() => OnSDKOpenAppFromWeChat?.Invoke();

    public void SendOnSDKWeChatMiniProgramOpenApp(string message) => OnWeChatMiniProgramOpenApp?.Invoke(message);

    private sealed class Holder
    {
        public KezBaseWeChatProxy? Instance;
    }
}
