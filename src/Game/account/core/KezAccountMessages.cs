using System.Reflection;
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
    public const string WooHoo = "Woo hoo!";
    public const string Xiaomi = "Xiaomi";
    public const string Huawei = "Huawei";
    public const string XiaomiAccount = "Xiaomi Account";
    public const string HuaweiAccount = "Huawei Account";
    public const string CorruptedAccountData = "Corrupted account data.";
    public const string MobileCodeValidation = "An SMS message with a verification code was sent to the mobile number: [MobileNumber]";
    public const string CheckYourEmailToCompleteSignup = "Check your email to complete your account registration";
    public const string DeletingAccountMessage = "The account is being cancelled. If you need to cancel the cancellation, please contact customer service";
    public const string PasswordIncorrect = "Your password is incorrect";
    public const string PasswordRequirementsNotMet = "Password must be between 8-20 characters long";
    public const string InvalidEmailFormat = "Please enter a valid email address";
    public const string InvalidMobileNumberFormat = "Please enter a valid mobile number";
    public const string EmailAlreadyExists = "This email address is already in use with a Bravik account.";
    public const string EmailDoesNotExist = "We couldn't verify your details, please check that your email address is correct and try again.";
    public const string VerifyEmailToLogin = "Login unsuccessful. Please verify your email address to log in.";
    public const string MobileNumberDoesNotExist = "This mobile number does not exist.";
    public const string SignUpComplete = "Hooray! Your account is complete.";
    public const string LogInSuccess = "You have logged in!";
    public const string LogInNotKept = "You have logged in, but your login could not be saved on this device. Please log in again next time.";
    public const string SendSMSCode = "Request code";
    public const string SendAnotherSMSCode = "Request new code";
    public const string RemainingTimeToGetSMSCode = "Try again after [Time] seconds";
    public const string ValidationCodeExpired = "Validation code expired. Please try again.";
    public const string IncorrectValidationCode = "Incorrect validation code, please try again.";
    public const string FailedToCreateAccount = "Failed to create the Bravik account.";
    public const string ThirdPartyLoginButtonText = "[Platform] log in";
    public const string AccountSuspended = "Your account has been suspended";
    public const string CreateEmailAccount = "Create Email Account";
    public const string CloseThirdPartyLoginBindMessage = "You're not logged in yet, do you want to continue?";
    public const string ContinueBinding = "Continue (Login)";
    public const string Exit = "Exit";
    public const string UpdateEmailSuccessMessage = "Check your email to verify your new email address";
    public const string ActivateYourAccount = "You account is not verified. You need to verify your email address before making any changes to your account.";
    public const string UpdatePasswordUrlExpired = "The link for updating you password is expired. Please try again.";
    public const string DeleteEmailSuccessMessage = "Check your email to complete this process and delete your account";
    public const string DeleteMobileNumberSuccessMessage = "<size=70><b>Your Bravik Account has been deleted</b></size>\\n\\n<size=60>The following information will become unrecoverable:</size>\\n\\n<size=60><color=grey>1. Profile Information\\n2. Linked Accounts\\n3. Purchase history and membership status</color></size>\\n\\n<size=60>Your Bravik account will be logged out from all devices. You will no longer be able to sign in with the account.</size>";
    public const string DeleteMobileNumberWarningMessage = "<size=95><b>Your account will be permanently deleted</b></size>\\n\\n" + DeleteAccountWarningMessage;
    public const string DeleteAccountWarningMessage = "<size=68>Your purchase history will be deleted.</size>\\n<size=60><color=grey>Once you delete your Bravik account, you will be unable to log in with that account. Any app memberships and purchase history associated with the account will be deleted permanently, and cannot be recovered.</color></size>\\n\\n<size=60><color=grey>After your account is deleted, all account information will be deleted permanently. This action is not reversible.</color></size>\\n\\n<size=60>Are you sure you want to delete your Bravik account?</size>";
    public const string DeleteAccountWarningTitle = "Your account will be permanently deleted";
    public const string ForgotPasswordSuccessMessage = "Check your email to finish resetting your password.";
    public const string Age = "Age:";
    public const string ID = "ID:";
    public const string LogoutWarningInfo = "Are you sure you want to log out?";
    public const string SwitchProfileMessage = "Are you sure you want to switch to this profile?";
    public const string KidProfileLimitReached = "Unable to create a new profile, you have reached the profile limit.";
    public const string Unlinked = "Unlinked";
    public const string PleaseCheckInternetAndTryAgain = "Please check your network connection";
    public const string ThirdPartyID = "[ThirdParty]";
    public const string AccountAuthorizationFailed = "Account authorization failed. Please restart the app and try again.";
    public const string BindingSuccess = "Account binding successful!";
    public const string BindingFailed_Generic = "Account binding failed. Please check your internet connection, restart your app and try again.";
    public const string KezAccountAlreadyBound = "This Bravik account is already linked to another [ThirdParty] account.";
    public const string ThirdPartyAccountAlreadyBound = "Account linking failed. This [ThirdParty] account is already bound to another Bravik account.";
    public const string UnbindingSuccess = "Account unlinking successful!";
    public const string UnbindingFailed = "Account unbinding failed. Please check your internet connection, restart your app and try again.";
    public const string WelcomeBackToast = "Welcome Back, [Name]";
    public const string SavingQRCodePermissionDenied = "This action requires permission to access photo";
    public const string OneClickLoginAgreement = "By creating an account, you agree to our <a href=\"cp\">[Carrier Privacy]</a> & <a href=\"tos\">Terms of Service</a> & <a href=\"pp\">Privacy Policy</a> & <a href=\"childrenprotection\">Children's Privacy Rules</a>";
    public const string PleasAcceptToSandPP = "Please accept the Terms of Service & Privacy Policy";

    // Texts that are never looked up: a caption the page sets itself, a placeholder.
    private static readonly HashSet<string> NotLookedUp = new(StringComparer.Ordinal) { SendSMSCode, Unlinked, ThirdPartyID };

    private static Dictionary<string, string>? _localizedMessagesDictionary;
    // The language manager the table was built from: a new engine has its own manager, maybe in another language.
    private static KezBaseLanguageManager? _tableLanguageManager;

    /// <summary>Every message text of the table, in declaration order.</summary>
    public static IReadOnlyList<string> AllTexts { get; } = typeof(KezAccountMessages).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(static f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(ModuleKey))
        .Select(static f => (string)f.GetRawConstantValue()!).ToList();

    /// <summary>
    /// The text in the current language once the module's texts have loaded, the English text before. The table is
    /// built on the first call after loading and kept while the language manager stays; texts outside it come back
    /// unchanged.
    /// </summary>
    public static string GetLocalizedMessage(string text)
    {
        if (!KezAccount.IsLocalizationLoaded) return text;
        var manager = KezBaseLanguageManager.Instance;
        if (_localizedMessagesDictionary == null || !ReferenceEquals(_tableLanguageManager, manager))
        {
            _localizedMessagesDictionary = BuildTable(manager);
            _tableLanguageManager = manager;
        }
        return _localizedMessagesDictionary.TryGetValue(text, out var localized) ? localized : text;
    }

    public static string GetCustomMessageLocalization(string text, bool literal)
    {
        string localized = KezBaseLanguageManager.Instance.GetModuleLocalizedText(ModuleKey, text, true);
        if (string.IsNullOrEmpty(localized)) localized = text;
        return literal ? localized.Replace("\\n", "\n", StringComparison.Ordinal) : localized;
    }

    internal static void ResetForTests()
    {
        _localizedMessagesDictionary = null;
        _tableLanguageManager = null;
    }

    private static Dictionary<string, string> BuildTable(KezBaseLanguageManager manager)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string text in AllTexts)
        {
            if (NotLookedUp.Contains(text)) continue;
            string localized = manager.GetModuleLocalizedText(ModuleKey, text);
            table[text] = string.IsNullOrEmpty(localized) ? text : localized;
        }
        return table;
    }
}
