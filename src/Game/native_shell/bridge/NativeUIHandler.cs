/*
 * Dispatches the shell's messages by exact, case-sensitive name. ReceiveNativeMessage invokes a
 * callback field, calls the sound or share code directly, or looks the name up in
 * MyCenterMessages, and logs a warning when nothing matches. Callbacks have to be installed before
 * messages arrive, since one without a handler is dropped silently. In the other direction,
 * quitting the application is passed on to the platform manager.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.ParentCentre;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.WeChat;

namespace BravikWorld.NativeShell;

/// <summary>
/// The shell's messages in: the shell addresses this object by its name "NativeUIHandler" with a named text. Routed
/// messages raise one event each, whose single handler the menu router installs; unrouted messages act here.
/// </summary>
public sealed class NativeUIHandler : Behaviour, INativeMessageReceiver
{
    public const string ObjectName = "NativeUIHandler";
    public const char FieldSeparator = '@';

    /// <summary>
    /// These are plain delegate fields, not events: assigning one replaces the earlier handler,
    /// which keeps a single receiver per message, while "+=" would chain a second.
    /// </summary>
    public Action<string>? OnGotoGame;
    public Action<string>? OnGotoSubMenu;
    public Action<string>? OnGotoSpecialPage;
    public Action<string>? OnLoginByUserToken;
    public Action<string>? OnOpenParentsLock;
    public Action<string>? OnGotoSubMenuByDeepLink;
    public Action<string>? OnOpenEngineAccessPoint;
    public Action<string>? OnPlayVideo;
    public Action<string>? OnChangeMusicState;
    public Action<string>? OnOpenCalenderActivityPage;
    public Action? OnOpenCalenderActivityListPage;

    /// <summary>Messages the parent-centre connector answers: the message name and its action.</summary>
    public Dictionary<string, Action> MyCenterMessages { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Keeps the object across scene loads, so the shell can still reach it by name after a scene
    /// switch.
    /// </summary>
    public void Intialize() => EngineObject.DontDestroyOnLoad(GameObject);

    public void ReceiveNativeMessage(string message, string text)
    {
        switch (message)
        {
            case "GotoGame": OnGotoGame?.Invoke(FirstField(text)); break;
            // The whole text goes on, such as "id@False", unlike GotoGame and GotoSpecialPage,
            // whose handlers get only the first field.
            case "GotoSubMenu": GotoSubMenu(text); break;
            case "GotoSpecialPage": OnGotoSpecialPage?.Invoke(FirstField(text)); break;
            case "PlaySound": SoundManagerGame.PlaySfx(text); break;
            case "ShareToWechatFriend": KezWeChat.Instance.ShareImageToFriend(text); break;
            case "ShareToWechatMoments": KezWeChat.Instance.ShareImageToMoments(text); break;
            case "ShareUrlToWechatFriend": KezWeChat.Instance.ShareImageUrlToFriend(text); break;
            case "ShareUrlToWechatMoments": KezWeChat.Instance.ShareImageUrlToMoments(text); break;
            case "LoginByUserToken": OnLoginByUserToken?.Invoke(text); break;
            case "OpenParentsLock": OnOpenParentsLock?.Invoke(text); break;
            case "GotoSubMenuByDeepLink": OnGotoSubMenuByDeepLink?.Invoke(text); break;
            case "OpenEngineAccessPoint": OnOpenEngineAccessPoint?.Invoke(text); break;
            case "PlayVideo": OnPlayVideo?.Invoke(text); break;
            case "ChangeMusicState": OnChangeMusicState?.Invoke(text); break;
            case "OpenCalenderActivityPage": OnOpenCalenderActivityPage?.Invoke(text); break;
            case "OpenCalenderActivityListPage": OnOpenCalenderActivityListPage?.Invoke(); break;
            default:
                // The cases above win, so an entry registered under one of their names is not
                // reached from here. The actions take no argument, so the message's text is lost
                // for them.
                if (MyCenterMessages.TryGetValue(message, out var action)) action();
                else KezLogger.LogWarning(ObjectName, "The native shell's message " + message + " is not known.");
                break;
        }
    }

    /// <summary>A sub-menu request, from the shell or from a pending deep link; the parent centre closes behind it.</summary>
    public void GotoSubMenu(string text)
    {
        // The handler runs before the parent centre closes, and the closing happens even when no
        // handler is installed. An exception in the handler would leave the centre open.
        OnGotoSubMenu?.Invoke(text);
        KezMyCenter.Instance.CloseMyCenter();
    }

    protected override void OnApplicationQuit() => NativeUIManager.PlatformManager.ApplicationQuit();

    /// <summary>
    /// Gives the text before the first separator: "12@False" becomes "12", a text without "@" comes
    /// back whole, and one that starts with "@" gives an empty text.
    /// </summary>
    private static string FirstField(string text)
    {
        int at = text.IndexOf(FieldSeparator);
        return at < 0 ? text : text[..at];
    }
}
