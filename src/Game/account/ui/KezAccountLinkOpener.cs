using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// Opens the web page behind a tapped account link. Only absolute http and https addresses with a host are opened,
/// through the system browser; any other text (an id the page did not resolve, another scheme, a file path) is
/// refused and logged.
/// </summary>
public static class KezAccountLinkOpener
{
    public const string ClassName = "KezAccountLinkOpener";

    public static bool TryOpen(string? address)
    {
        if (!IsWebAddress(address))
        {
            KezAccountLogger.LogWarning(ClassName, "Refused to open the link '" + address + "': only http and https addresses are opened.");
            return false;
        }
        KezURLUtility.OpenURLInBrowser(address!);
        return true;
    }

    public static bool IsWebAddress(string? address)
        => Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            && !string.IsNullOrEmpty(uri.Host);
}
