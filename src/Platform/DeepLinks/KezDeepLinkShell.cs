using BravikWorld.Engine;

namespace BravikWorld.Platform.DeepLinks;

/// <summary>
/// The desktop stand-in for the native shell's side of deep links: an opened link "bravikworld://AccessPoint/..."
/// is stored as its access point and the link itself, for the game's deep linker to run at start or on focus.
/// A link of another form, with a user part or with a control character, is refused and stores nothing.
/// </summary>
public static class KezDeepLinkShell
{
    public const string Scheme = "bravikworld";
    public const string AccessPointKey = "KezDeepLinkerAccessPointKey";
    public const string AccessPointURLKey = "KezDeepLinkerAccessPointURLKey";
    public const int MaxLinkLength = 2048;

    /// <summary>The access point a link names (its host), or none with the reason.</summary>
    public static string? GetAccessPoint(string? link, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(link) || link.Length > MaxLinkLength)
        {
            reason = "the link is empty or longer than " + MaxLinkLength + " characters";
            return null;
        }
        // A control character could forge a log line or confuse a handler; a link carries no text of that kind.
        if (link.Any(char.IsControl))
        {
            reason = "the link holds a control character";
            return null;
        }
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || !string.Equals(uri.Scheme, Scheme, StringComparison.OrdinalIgnoreCase))
        {
            reason = "only absolute " + Scheme + ":// links are opened";
            return null;
        }
        if (uri.UserInfo.Length > 0)
        {
            reason = "the link carries a user name or password";
            return null;
        }
        string host = uri.Host;
        if (host.Length == 0 || !host.All(char.IsAsciiLetterOrDigit))
        {
            reason = "the link names no access point";
            return null;
        }
        return host;
    }

    /// <summary>Stores an opened link as the platform does; false (nothing stored) for a link of another form.</summary>
    public static bool Open(string? link)
    {
        string? accessPoint = GetAccessPoint(link, out string reason);
        if (accessPoint == null)
        {
            EngineLog.Warning("Deep link refused: " + reason + ".");
            return false;
        }
        Preferences.SetString(AccessPointKey, accessPoint);
        Preferences.SetString(AccessPointURLKey, link!);
        Preferences.Save();
        EngineLog.Info("Deep link received for the access point " + accessPoint + ".");
        return true;
    }
}
