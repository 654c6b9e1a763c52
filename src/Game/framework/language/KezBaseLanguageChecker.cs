/*
 * Picks one KezBaseLanguage from the engine's system language name, turning to the platform locale
 * only where that name is not enough. GetLanguage lower-cases the name and sends it down one of
 * three paths: Chinese and English get their variant from the locale, and other names are matched
 * against the enum's member names. A locale source that throws is logged and read as empty text,
 * so detection then settles on a default variant or on English.
 */
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Detects the device language, telling Chinese and English variants apart by the locale.</summary>
public static class KezBaseLanguageChecker
{
    public const string languageCheckerLogTag = "<color=magenta>" + "KezBaseLanguageChecker" + "</color>";

    /// <summary>The default locale as the platform writes it (zh_TW, en_GB, zh_CN_#Hans); replaceable in tests.</summary>
    internal static Func<string> LocaleSource { get; set; } = static () => CultureInfo.CurrentUICulture.Name.Replace('-', '_');

    /// <summary>The display language of the default locale in US English, used when the system language is unknown.</summary>
    internal static Func<string> LocaleLanguageSource { get; set; } = static () => CultureInfo.CurrentUICulture.Parent.EnglishName;

    public static KezBaseLanguage GetLanguage()
    {
        string s = GetSystemLanguageString().ToLowerInvariant();
        // The locale alone decides the variant, even when the system name already spells one out.
        if (s.Contains("chinese", StringComparison.Ordinal))
            return IsLocaleChineseTraditional() ? KezBaseLanguage.ChineseTraditional : KezBaseLanguage.ChineseSimplified;
        if (s.Contains("english", StringComparison.Ordinal)) return DetermineEnglishType();
        return ParseLanguageString(s);
    }

    private static string GetSystemLanguageString()
    {
        // A null name becomes empty text, not "Unknown", so it skips the locale look-up and ends
        // as English in ParseLanguageString.
        string system = Application.SystemLanguage ?? "";
        if (system != "Unknown") return system;
        string display = GetAndroidLanguageString();
        if (string.IsNullOrEmpty(display)) display = "English";
        LogMessage("System language unknown. Setting language to: " + display + "\n");
        return display;
    }

    private static bool IsLocaleChineseTraditional()
    {
        string locale = GetLocaleString().ToLowerInvariant();
        // After lower-casing, zh_TW, zh_HK and zh_Hant_MO give Traditional; zh_CN and an empty
        // locale give Simplified.
        return locale.Contains("tw", StringComparison.Ordinal) || locale.Contains("hk", StringComparison.Ordinal) || locale.Contains("hant", StringComparison.Ordinal);
    }

    private static KezBaseLanguage DetermineEnglishType()
    {
        string locale = GetLocaleString().ToLowerInvariant();
        // Matches the region at the end of the locale: en_IN gives EnglishGB and en_NZ gives
        // EnglishAU, while en_US, a bare en or an empty locale falls through to English.
        if (new[] { "gb", "ie", "in", "za", "sg" }.Any(end => locale.EndsWith(end, StringComparison.Ordinal))) return KezBaseLanguage.EnglishGB;
        if (locale.EndsWith("au", StringComparison.Ordinal) || locale.EndsWith("nz", StringComparison.Ordinal)) return KezBaseLanguage.EnglishAU;
        return KezBaseLanguage.English;
    }

    private static KezBaseLanguage ParseLanguageString(string s)
    {
        // Enum.TryParse also accepts digits, so "8" would come back as Finnish; the int test turns
        // such text away.
        if (Enum.TryParse(s, ignoreCase: true, out KezBaseLanguage language) && Enum.IsDefined(language) && !int.TryParse(s, out _))
            return language;
        LogMessage("Unable to parse language string. Setting language to: " + KezBaseLanguage.English + "\n");
        return KezBaseLanguage.English;
    }

    private static string GetLocaleString()
    {
        try { return LocaleSource() ?? ""; }
        catch (Exception)
        {
            LogMessage("Unable to get Android locale string.");
            return "";
        }
    }

    private static string GetAndroidLanguageString()
    {
        try { return LocaleLanguageSource() ?? ""; }
        catch (Exception)
        {
            LogMessage("Unable to get Android language string.");
            return "";
        }
    }

    private static void LogMessage(string message) => KezLogger.Log(languageCheckerLogTag, message);
}
