/*
 * Checks the commands a web page sends and passes those that hold up to KezWeChat. Initialize
 * hooks the web view's events; OpenPage then records the id of the view it opened, and
 * HandleWebViewClosed clears it again. A message is dropped unless it has arguments and a module
 * page is open; its path then picks the command, and a method for that kind of command checks the
 * arguments before KezWeChat.Instance is called. Refusals go to the log and are not reported to
 * the page.
 */
using System.Text.RegularExpressions;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.WeChat;

/// <summary>
/// Turns the "webbridge://" commands of a page into WeChat shares and mini-program openings. Only a page the web
/// view opened for this module (<see cref="OpenPage"/>) is heard, and every argument is checked before it is used.
/// </summary>
public static partial class KezWeChatWebViewCallbackListener
{
    public const string ClassName = "KezWeChatWebViewCallbackListener";
    public const string WeChatShareImageUrlToFriend = "WeChatShareImageUrlToFriend";
    public const string WeChatShareImageUrlToMoments = "WeChatShareImageUrlToMoments";
    public const string WeChatShareUrlToFriend = "WeChatShareUrlToFriend";
    public const string WeChatShareUrlToMoments = "WeChatShareUrlToMoments";
    public const string WeChatShareToFriend = "WeChatShareToFriend";
    public const string WeChatShareToMoments = "WeChatShareToMoments";
    public const string WeChatMiniProgram = "WeChatMiniProgram";
    public const string TitleKey = "title";
    public const string DescriptionKey = "description";
    public const string UrlKey = "url";
    public const string UrlImageKey = "urlImage";
    public const string IdKey = "id";
    public const string PathKey = "path";
    public const string SchemePrefix = "webbridge://";

    private static readonly PerEngineState<Holder> _holder = new();

    public static void Initialize()
    {
        // Removing a handler that is not attached does nothing, so running this again still leaves
        // one subscription each; a second one would share twice for one command.
        KezBaseWebView.OnWebViewMessageReceived -= HandleOnWebViewMessageReceived;
        KezBaseWebView.OnWebViewMessageReceived += HandleOnWebViewMessageReceived;
        KezBaseWebView.OnWebViewClosed -= HandleWebViewClosed;
        KezBaseWebView.OnWebViewClosed += HandleWebViewClosed;
    }

    /// <summary>Opens a page of this module in the web view; its commands are heard until the view closes.</summary>
    public static int OpenPage(string url)
    {
        int id = KezBaseWebView.OpenWebView(url);
        // A failed opening leaves the id of an earlier page in place.
        if (id != KezBaseWebView.NoWebViewId) _holder.Value.ModuleViewId = id;
        return id;
    }

    /// <summary>
    /// Needs both a recorded id and an open web view; the id starts as NoWebViewId and goes back to
    /// it on closing.
    /// </summary>
    public static bool IsModulePageOpen => _holder.Value.ModuleViewId != KezBaseWebView.NoWebViewId && KezBaseWebView.IsWebViewOpen;

    public static void HandleOnWebViewMessageReceived(string rawMessage, string messagePath, Dictionary<string, string> arguments)
    {
        // Must stay ahead of the command methods: ShareImageUrl and ShareImage take Keys.First(),
        // which throws on an empty dictionary.
        if (arguments == null || arguments.Count == 0) return;
        if (!IsModulePageOpen)
        {
            KezWeChatLogger.LogError(ClassName, "A page command from a page this module did not open is ignored: " + messagePath);
            return;
        }
        // A null path becomes empty text, which equals no command; an unknown command falls
        // through the chain without a log entry.
        string path = messagePath ?? "";
        if (Is(path, WeChatShareImageUrlToFriend)) ShareImageUrl(rawMessage, path, arguments, KezWeChat.Instance.ShareImageUrlToFriend);
        else if (Is(path, WeChatShareImageUrlToMoments)) ShareImageUrl(rawMessage, path, arguments, KezWeChat.Instance.ShareImageUrlToMoments);
        else if (Is(path, WeChatShareUrlToFriend)) ShareUrl(arguments, true);
        else if (Is(path, WeChatShareUrlToMoments)) ShareUrl(arguments, false);
        else if (Is(path, WeChatShareToFriend)) ShareImage(rawMessage, path, arguments, KezWeChat.Instance.ShareImageToFriend);
        else if (Is(path, WeChatShareToMoments)) ShareImage(rawMessage, path, arguments, KezWeChat.Instance.ShareImageToMoments);
        else if (Is(path, WeChatMiniProgram)) OpenMiniProgram(arguments);
    }

    /// <summary>Everything after the first argument's "=", as the page wrote it.</summary>
    public static string GetWebViewArgValueFromRawMessage(string rawMessage, string messagePath, string argumentKey)
        => (rawMessage ?? "").Replace(SchemePrefix + messagePath + "?" + argumentKey + "=", "", StringComparison.Ordinal);

    private static bool Is(string path, string command) => string.Equals(path, command, StringComparison.InvariantCultureIgnoreCase);

    private static void ShareImageUrl(string raw, string path, Dictionary<string, string> arguments, Action<string> share)
    {
        // Cut from the raw message, so everything after the first argument's "=" counts as the
        // value, further "&" and "=" signs included. If the prefix does not match exactly, the
        // message comes back whole, and one that begins with the webbridge scheme then fails the
        // https check.
        string value = GetWebViewArgValueFromRawMessage(raw, path, arguments.Keys.First());
        if (string.IsNullOrWhiteSpace(value)) return;
        if (!IsHttpsUrl(value))
        {
            KezWeChatLogger.LogError(ClassName, "Refused an image share whose address is not an https address: " + value);
            return;
        }
        share(value);
    }

    private static void ShareImage(string raw, string path, Dictionary<string, string> arguments, Action<string> share)
    {
        string value = GetWebViewArgValueFromRawMessage(raw, path, arguments.Keys.First());
        // The header is removed for the check alone; share gets the value as it came, and
        // KezWeChatSDKManager strips the header in its own image shares.
        string base64 = KezWeChatSDKManager.GetBase64ImageData(value);
        if (!IsBase64(base64))
        {
            KezWeChatLogger.LogError(ClassName, "Refused an image share whose data is not base64 image data.");
            return;
        }
        share(value);
    }

    private static void ShareUrl(Dictionary<string, string> arguments, bool toFriend)
    {
        // A missing key ends the share silently; a key that is present but blank gets as far as
        // the logged refusal below.
        if (!arguments.TryGetValue(TitleKey, out var title) || !arguments.TryGetValue(DescriptionKey, out var description)
            || !arguments.TryGetValue(UrlKey, out var url) || !arguments.TryGetValue(UrlImageKey, out var thumb)) return;
        title = (title ?? "").Trim();
        description = (description ?? "").Trim();
        url = (url ?? "").Trim();
        thumb = (thumb ?? "").Trim();
        // Cuts the thumbnail from its last question mark on, so "a.png?w=200" becomes "a.png".
        // This comes before the checks, so a thumbnail that is only a query counts as missing.
        int query = thumb.LastIndexOf('?');
        if (query >= 0) thumb = thumb[..query];
        string target = toFriend ? "friend" : "moments";
        string values = title + " description: " + description + " url: " + url + " urlImage: " + thumb;
        KezWeChatLogger.Log(ClassName, "Share url to " + target + " title: " + values);
        if (title.Length == 0 || description.Length == 0 || url.Length == 0 || thumb.Length == 0)
        {
            KezWeChatLogger.LogError(ClassName, "Missing parameters for WeChat sharing to " + target + ": title: " + values);
            return;
        }
        if (!IsHttpsUrl(url) || !IsHttpsUrl(thumb))
        {
            KezWeChatLogger.LogError(ClassName, "Refused a page share whose page or picture is not an https address: " + values);
            return;
        }
        if (toFriend) KezWeChat.Instance.ShareUrlToFriend(title, description, url, thumb);
        else KezWeChat.Instance.ShareUrlToMoments(title, description, url, thumb);
    }

    /// <summary>
    /// An empty path is accepted and an empty id refused, as the lower bounds of the two patterns,
    /// 0 and 1, decide; a missing key of either ends the call without a log entry.
    /// </summary>
    private static void OpenMiniProgram(Dictionary<string, string> arguments)
    {
        if (!arguments.TryGetValue(IdKey, out var id) || !arguments.TryGetValue(PathKey, out var path)) return;
        id ??= "";
        path ??= "";
        if (!MiniProgramId().IsMatch(id) || !MiniProgramPath().IsMatch(path))
        {
            KezWeChatLogger.LogError(ClassName, "Refused a mini program whose id or path is malformed: " + id);
            return;
        }
        KezWeChat.Instance.OpenWeChatMiniProgram(id, path);
    }

    /// <summary>
    /// Relative text fails the check, and Uri lower-cases the scheme, so "HTTPS" passes the
    /// comparison too.
    /// </summary>
    private static bool IsHttpsUrl(string text)
        => Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;

    private static bool IsBase64(string text)
    {
        if (text.Length % 4 != 0) return false;
        // Four characters decode to at most three bytes, so 8 characters need a buffer of 6, and
        // padding only makes the result shorter. The bytes are discarded; only whether the text
        // decodes matters.
        var buffer = new byte[text.Length / 4 * 3];
        return Convert.TryFromBase64String(text, buffer, out _);
    }

    // Mini-program ids are letters, digits and underscores ("gh_" or "wx" ids); a page path has no scheme or control characters.
    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$")]
    private static partial Regex MiniProgramId();

    [GeneratedRegex("^[^\\x00-\\x1F\\x7F:]{0,1024}$")]
    private static partial Regex MiniProgramPath();

    /// <summary>
    /// Closing some other view leaves the module's page id alone.
    /// </summary>
    private static void HandleWebViewClosed(int id)
    {
        if (id == _holder.Value.ModuleViewId) _holder.Value.ModuleViewId = KezBaseWebView.NoWebViewId;
    }

    private sealed class Holder
    {
        public int ModuleViewId = KezBaseWebView.NoWebViewId;
    }
}
