/*
 * Supplies the wording of the connection popups by looking up English texts under the base
 * module's key. The texts are properties, looked up again on each read, so a text held by a caller
 * does not follow a later language change. Editing an English text also changes its lookup key, so
 * the translations must be changed with it.
 */
namespace BravikWorld.Framework;

/// <summary>The connection popups' texts in the current language; the English text is the key and the fallback.</summary>
public static class KezBaseConnectionLocalizedMessages
{
    public static string ConnectToKezBackendFailedPopupMessage => GetLocalizedMessage("We encountered a problem connecting to our Bravik servers. Try again?");

    /// <summary>
    /// The link markup is part of the lookup key, so changing the tag changes the key as well.
    /// </summary>
    public static string ConnectToKezBackendFailedPopupOpenSettingsMessage => GetLocalizedMessage(
        "Error connecting to server. Please open the <a href=opensettings>Settings app</a> to check the app's Internet access permissions and try again.");

    public static string GenericTryAgainPopupMessage => GetLocalizedMessage("We encountered a problem connecting to the internet. Try again?");

    public static string AppMustCloseMessage => GetLocalizedMessage(
        "There was a problem connecting to the internet and the app will need to close. Please restart the app to try again.");

    public static string ServicesPartiallyOnlineMessage => GetLocalizedMessage(
        "There was a problem connecting to some online services, you can continue playing or restart the app to try again.");

    public static string TryAgain => GetLocalizedMessage("Try Again");

    public static string PlayOffline => GetLocalizedMessage("Play Offline");

    public static string Cancel => GetLocalizedMessage("Cancel");

    public static string OK => GetLocalizedMessage("OK");

    public static string GetLocalizedMessage(string text) => KezBaseLanguageManager.Instance.GetModuleLocalizedText(KezBaseModuleKeys.KezBase, text);
}
