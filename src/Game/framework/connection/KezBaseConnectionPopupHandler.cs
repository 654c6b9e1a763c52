/*
 * Builds popups for the connection phase and hands them to KezGenericPopupManager. Initialize must
 * run first, because it reads the two settings that decide whether a try-again popup appears and
 * whether it offers a way to play offline. TryShowTryAgainPopup files each popup's id under its
 * requester; the id leaves that record through OnTryAgainPopupClosed when the popup is answered,
 * or through ClearPendingPopups when the requester no longer needs it. The one-button popups
 * bypass the record, so ClearPendingPopups does not reach them.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Framework;

/// <summary>
/// Shows the connection popups through the generic popup service and remembers, per requester, the try-again
/// popups shown or queued and not yet closed.
/// </summary>
public sealed class KezBaseConnectionPopupHandler
{
    public const string ClassName = "KezBaseConnectionPopupHandler";
    public const string OpenSettingsHrefId = "opensettings";

    private bool _connectionScreenEnabled;
    private bool _canGamePlayOffline;
    private Dictionary<string, List<long>> _activeAndPendingPopups = new();

    public void Initialize()
    {
        var baseInformation = KezBaseDataFetcherUrl.RuntimeData().BaseInformationData;
        _connectionScreenEnabled = baseInformation.ShowConnectionScreen;
        _canGamePlayOffline = baseInformation.CanPlayOffline;
        _activeAndPendingPopups = new Dictionary<string, List<long>>();
    }

    /// <summary>The try-again popups of a requester still open or queued.</summary>
    public IReadOnlyList<long> PendingPopups(string requesterId)
        => _activeAndPendingPopups.TryGetValue(requesterId, out var ids) ? ids : Array.Empty<long>();

    public void TryShowTryAgainPopup(string requesterId, TryAgainConnectionPopupConfig configuration)
    {
        // With the connection screen off no popup is built: the requester is told at once to try
        // again, PopupShownCallback does not run and PopupId keeps its value.
        if (!_connectionScreenEnabled)
        {
            configuration.TryAgainCallback?.Invoke(true);
            return;
        }
        if (!_activeAndPendingPopups.TryGetValue(requesterId, out var ids))
            _activeAndPendingPopups[requesterId] = ids = new List<long>();
        // An empty text is passed when offline play is not allowed, whatever CancelButtonText
        // says. Otherwise a blank CancelButtonText, such as "  ", falls back to the localized
        // Cancel.
        string leftButton = !_canGamePlayOffline ? ""
            : !string.IsNullOrWhiteSpace(configuration.CancelButtonText) ? configuration.CancelButtonText
            : KezBaseConnectionLocalizedMessages.Cancel;
        string message = !string.IsNullOrWhiteSpace(configuration.Message) ? configuration.Message : KezBaseConnectionLocalizedMessages.GenericTryAgainPopupMessage;
        var popup = new KezGenericPopupConfiguration(message, KezBaseConnectionLocalizedMessages.TryAgain, leftButton, HeaderIcons.Mobo_Annoyed,
            configuration.Watermark, false, false, -1);
        long popupId = popup.PopupID;
        configuration.PopupId = popupId;
        // The id is recorded before ShowPopup, so a close callback finds it however early it
        // comes.
        ids.Add(popupId);
        KezGenericPopupManager.ShowPopup(popup, shouldTryAgain => OnTryAgainPopupClosed(requesterId, popupId, shouldTryAgain, configuration),
            configuration.PopupShownCallback, HrefTextTappedCallback);
    }

    public void ClearPendingPopups(string requesterId)
    {
        // The entry is removed before the loop, so a close callback arriving during it finds no
        // list and cannot change the one being enumerated.
        if (!_activeAndPendingPopups.Remove(requesterId, out var ids)) return;
        foreach (long id in ids) KezGenericPopupManager.ClosePopup(id);
    }

    public void ShowPartiallyOnlinePopup(Action onClosed)
        => ShowOneButtonPopup(KezBaseConnectionLocalizedMessages.ServicesPartiallyOnlineMessage, onClosed);

    public void ShowAppMustClosePopup() => ShowOneButtonPopup(KezBaseConnectionLocalizedMessages.AppMustCloseMessage, QuitApp);

    public void QuitApp() => Application.Quit();

    public void HrefTextTappedCallback(string linkId)
    {
        if (linkId != OpenSettingsHrefId) return;
        KezBaseConnectionLogger.Log(ClassName, "Open app settings");
        if (KezPermissionHandler.Instance is { } permissions) permissions.ShowAppSettings();
        else KezBaseConnectionLogger.Log(ClassName, "The permission module is not running; the settings page cannot open.");
    }

    public void OnTryAgainPopupClosed(string requesterId, long popupId, bool shouldTryAgain, TryAgainConnectionPopupConfig configuration)
    {
        // The id goes before the callback runs, so a callback that asks for a new popup starts
        // from an up-to-date list. A missing entry is normal after ClearPendingPopups.
        if (_activeAndPendingPopups.TryGetValue(requesterId, out var ids)) ids.Remove(popupId);
        configuration.TryAgainCallback?.Invoke(shouldTryAgain);
    }

    private static void ShowOneButtonPopup(string message, Action onClosed)
    {
        var popup = new KezGenericPopupConfiguration(message, KezBaseConnectionLocalizedMessages.OK, HeaderIcons.Mobo_Annoyed, "", false, false, -1);
        KezGenericPopupManager.ShowPopup(popup, onClosed);
    }
}
