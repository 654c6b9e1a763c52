using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The parent centre's word for a page that cannot open: its address is missing or refused, or the game plays
/// offline, so the web view would show nothing. The parent reads why in the window instead.
/// </summary>
public static class KezMyCenterOfflinePage
{
    public const string MessageKey = "This page can't open while the game is offline.";
    public const string ConfirmKey = "OK";

    public static bool CannotOpen(string? url)
        => !KezBaseWebView.IsHttps(url) || !KezBaseWebView.IsAllowedHost(url)
            || KezBaseConnectionManager.Instance.ConnectionState == KezBaseConnectionState.Offline;

    /// <summary>Shows the notice; <paramref name="closed"/> runs when the parent has closed it.</summary>
    public static void Show(Action? closed)
    {
        var popup = new KezGenericPopupConfiguration(Text(MessageKey), Text(ConfirmKey), HeaderIcons.None, "", false, true, -1);
        KezGenericPopupManager.ShowPopup(popup, closed);
    }

    private static string Text(string key) => KezBaseLanguageManager.Instance.GetModuleLocalizedText(KezMyCenter.ClassName, key, false);
}
