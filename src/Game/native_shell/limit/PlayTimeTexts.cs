using System.Globalization;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>The play-time texts that count minutes: one minute takes the key's singular text ("One" added) where a language has one.</summary>
public static class PlayTimeTexts
{
    public const string SingularSuffix = "One";

    /// <summary>The translation of the key for that many minutes, not yet formatted.</summary>
    public static string Text(string key, int minutes)
    {
        if (minutes == 1)
        {
            string singularKey = key + SingularSuffix;
            string singular = LocalizeStringManager.Translate(singularKey);
            if (singular != singularKey) return singular;
        }
        return LocalizeStringManager.Translate(key);
    }

    /// <summary>The key's text with the minutes in it.</summary>
    public static string Minutes(string key, int minutes)
        => string.Format(CultureInfo.CurrentCulture, Text(key, minutes), minutes);
}
