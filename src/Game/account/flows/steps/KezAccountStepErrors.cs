using System.Globalization;

namespace BravikWorld.Account;

/// <summary>The inline errors of the account-change steps: the backend's code after "AccB" and the message for it.</summary>
internal static class KezAccountStepErrors
{
    public const string CodePrefix = "AccB";

    /// <summary>The message for a refused deletion or e-mail change; only a sent address can be refused as malformed.</summary>
    public static string AccountChangeRefusal(int code, bool addressSent = false) => code switch
    {
        1010 => KezAccountMessages.PasswordIncorrect,
        1014 => KezAccountMessages.EmailAlreadyExists,
        1041 => KezAccountMessages.EmailDoesNotExist,
        1045 when addressSent => KezAccountMessages.InvalidEmailFormat,
        4026 => KezAccountMessages.ActivateYourAccount,
        _ => KezAccountMessages.SomethingWentWrong,
    };

    /// <summary>The message for a refused SMS code.</summary>
    public static string CodeRefusal(int code) => code switch
    {
        1006 => KezAccountMessages.ValidationCodeExpired,
        1012 => KezAccountMessages.IncorrectValidationCode,
        _ => KezAccountMessages.SomethingWentWrong,
    };

    public static void Show(KezAccountUIErrorPopupComponent? strip, int code, string message)
        => Show(strip, CodePrefix + code.ToString(CultureInfo.InvariantCulture), message);

    /// <summary>Shows the message in the page's language with the given code text (the prefix alone for a refusal made here).</summary>
    public static void Show(KezAccountUIErrorPopupComponent? strip, string codeText, string message)
        => strip?.Show(KezAccountMessages.GetLocalizedMessage(message), codeText, null);
}
