using System.Globalization;
using System.Text.RegularExpressions;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>How the account screens show stored e-mail addresses, phone numbers and birthdays.</summary>
public static partial class KezAccountUIUtils
{
    public const string DateFormat = "yyyy-MM-dd";
    public const string ChinaPhoneNumberAreaCode = "+86";

    private const int KeptSuffix = 4;
    private const int KeptPrefix = 3;

    public static string MaskAccountInfo(string accountInfo)
        => accountInfo.Contains('@', StringComparison.Ordinal) ? MaskEmail(accountInfo) : MaskPhoneNumber(accountInfo);

    /// <summary>The first 3 characters (6 with "+86") and the last 4 stay; a number too short for that is shown as it is.</summary>
    public static string MaskPhoneNumber(string phoneNumber)
    {
        int prefix = phoneNumber.Contains(ChinaPhoneNumberAreaCode, StringComparison.Ordinal) ? ChinaPhoneNumberAreaCode.Length + KeptPrefix : KeptPrefix;
        int hidden = phoneNumber.Length - prefix - KeptSuffix;
        if (hidden <= 0) return phoneNumber;
        return phoneNumber[..prefix] + new string('*', hidden) + phoneNumber[^KeptSuffix..];
    }

    /// <summary>Keeps the first and the last character before the at sign; the domain is untouched.</summary>
    public static string MaskEmail(string email) => EmailMiddle().Replace(email, static m => new string('*', m.Length));

    /// <summary>The current year minus the birthday's year, as text; "0" for a text that is no date.</summary>
    public static string GetAgeFromFakeBirthday(string birthday)
    {
        if (!DateTime.TryParse(birthday, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return "0";
        return (WallClock.Now.Year - date.Year).ToString(CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"(?<=[\w]{1})[\w-\._\+%]*(?=[\w]{1}@)")]
    private static partial Regex EmailMiddle();
}
