using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The module's English message texts; each doubles as its localisation key in the module "KezAccount".</summary>
public static class KezAccountMessages
{
    public const string ModuleKey = "KezAccount";

    public const string OK = "OK";
    public const string Close = "Close";
    public const string SomethingWentWrong = "Something went wrong, please try again.";
    public const string Delete = "Delete";
    public const string Cancel = "Cancel";
    public const string Account = "Account";
    public const string LoginAndSignUp = "Sign Up | Log In";
    public const string NoInternet = "An error occurred, please check your internet connection and try again.";
    public const string CorruptedAccountData = "Corrupted account data.";
    public const string PasswordIncorrect = "Your password is incorrect";
    public const string SendSMSCode = "Request code";
    public const string AccountSuspended = "Your account has been suspended";
    public const string Unlinked = "Unlinked";
    public const string ThirdPartyID = "[ThirdParty]";
    public const string AccountAuthorizationFailed = "Account authorization failed. Please restart the app and try again.";
    public const string BindingSuccess = "Account binding successful!";
    public const string UnbindingSuccess = "Account unlinking successful!";

    // Texts that are never looked up (a button caption the page sets itself, a placeholder).
    private static readonly HashSet<string> NotLookedUp = new(StringComparer.Ordinal) { SendSMSCode, Unlinked, ThirdPartyID };

    private static Dictionary<string, string>? _localizedMessagesDictionary;

    /// <summary>The text in the current language once the module's texts have loaded; the English text otherwise.</summary>
    public static string GetLocalizedMessage(string text)
    {
        if (!KezAccount.IsLocalizationLoaded || NotLookedUp.Contains(text)) return text;
        _localizedMessagesDictionary ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (!_localizedMessagesDictionary.TryGetValue(text, out var localized))
        {
            localized = KezBaseLanguageManager.Instance.GetModuleLocalizedText(ModuleKey, text);
            if (string.IsNullOrEmpty(localized)) localized = text;
            _localizedMessagesDictionary[text] = localized;
        }
        return localized;
    }

    public static string GetCustomMessageLocalization(string text, bool literal)
    {
        string localized = KezBaseLanguageManager.Instance.GetModuleLocalizedText(ModuleKey, text, true);
        if (string.IsNullOrEmpty(localized)) localized = text;
        return literal ? localized.Replace("\\n", "\n", StringComparison.Ordinal) : localized;
    }

    internal static void ResetForTests() => _localizedMessagesDictionary = null;
}
