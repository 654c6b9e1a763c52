using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// Opens a tapped link's name as a web page when it is one. Only absolute https addresses are opened, through the
/// engine's URL opening; any other name (a command such as "opensettings", a quoted key, another scheme) is refused.
/// </summary>
public static class KezLinkUrl
{
    /// <summary>True when the name is an absolute https address and was handed to the system browser.</summary>
    public static bool TryOpen(string? linkName)
    {
        if (!IsOpenable(linkName))
        {
            EngineLog.Warning($"Link '{linkName}' is not opened: only absolute https addresses are.");
            return false;
        }
        return Application.OpenURL(linkName!);
    }

    public static bool IsOpenable(string? linkName)
        => Uri.TryCreate(linkName, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);
}
