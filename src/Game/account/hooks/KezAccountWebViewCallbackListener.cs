using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>Lets a page in the in-app web view sign the parent in: its "weblogin" message carries a token.</summary>
public static class KezAccountWebViewCallbackListener
{
    public const string MessagePath = "weblogin";
    public const string KezTokenArgument = "keztoken";
    public const string QuorTokenArgument = "quortoken";
    public const string RegionArgument = "region";
    private const string ClassName = nameof(KezAccountWebViewCallbackListener);

    public static void Initialize()
    {
        KezBaseWebView.OnWebViewMessageReceived -= HandleMessage;
        KezBaseWebView.OnWebViewMessageReceived += HandleMessage;
    }

    public static void Dispose() => KezBaseWebView.OnWebViewMessageReceived -= HandleMessage;

    public static string GetLoginTokenFromWebViewMessageArgs(Dictionary<string, string> arguments)
    {
        string token = "";
        if (arguments.TryGetValue(QuorTokenArgument, out var quor))
        {
            if (Application.IsEditor) KezAccountLogger.Log(ClassName, "Found quortoken from webview callback but will ignore it for Editor");
            else token = quor ?? "";
        }
        if (string.IsNullOrWhiteSpace(token) && arguments.TryGetValue(KezTokenArgument, out var kez)) token = kez ?? "";
        return token;
    }

    private static void HandleMessage(string message, string path, Dictionary<string, string> arguments)
    {
        if (arguments == null || arguments.Count == 0 || !string.Equals(path, MessagePath, StringComparison.OrdinalIgnoreCase)) return;
        string token = GetLoginTokenFromWebViewMessageArgs(arguments);
        // A region the page sends plays no part: web-page sign-ins belong to the China region.
        KezAccountLogger.Log(ClassName, "Received token for login from webview: ");
        KezAccount.Instance?.AccountManager.LoginWithToken(token, KezBaseRegion.China, null);
    }
}
